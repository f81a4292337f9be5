/*
 * Fades tentacle materials in and out by moving one dissolve amount towards the end that the last
 * SetDissolveState call chose. OnCreate collects the renderer slots to drive, OnEnable opens a
 * silent period, and Start sets the trigger that selects the animation. Update then moves the
 * amount and writes it to the collected slots, so callers only flip the target and the visible
 * change follows over later frames.
 */
namespace Quenmark.Game;

/// <summary>A wisp of the dark that sways where no light falls and dissolves when some does.</summary>
public sealed class PropInteractiveTentacleHandler : Component
{
    private const string TargetMaterialName = "M_TentacleDissolve";
    private const string DissolvePropertyName = Material.DissolveAmount;

    private readonly List<(MeshRenderer Renderer, int Slot)> dissolveTargets = [];

    [Designer] private AnimationTrigger selectedAnimation;
    [Designer] private float dissolveSpeed = 2f;
    [Designer] private SoundEvent? appearAudio;
    [Designer] private SoundEvent? disappearAudio;

    /// <summary>Keeps the level's set-up quiet.</summary>
    [Designer] private float initialSilenceDuration = 1f;

    /// <summary>
    /// The time before which state changes make no sound, set anew on each enable.
    /// </summary>
    private float audibleFromTime;

    /// <summary>How it moves, by the prop it clings to. Each name is a trigger of its animator.</summary>
    public enum AnimationTrigger
    {
        Generic_Idle,
        CND_Door,
        CND_StandLight,
        CND_TurnableLight,
        CND_CeilingLight,
        CND_WallLight,
        CND_Switch,
        JP_CeilingLight,
        JP_StandLight,
        JP_TurnableLight,
        JP_Switch,
        FR_Switch,
        FR_TurnableLight,
        FR_GroundLight,
        FR_CeilingLight,
        FR_WallLamp,
        FR_WallSpotLight,
    }

    /// <summary>From 0 (there) to 1 (gone).</summary>
    public float dissolveAmount { get; private set; }

    public bool dissolveState { get; private set; }

    /// <summary>
    /// A call that repeats the current state does nothing, so a caller may call this every frame
    /// without restarting the sound. During the silent period the state still changes; only its
    /// sound is dropped, and it is not made up for later.
    /// </summary>
    public void SetDissolveState(bool state)
    {
        if (state == dissolveState)
            return;
        dissolveState = state;
        if (Time.Now >= audibleFromTime)
            Sound.Post(state ? disappearAudio : appearAudio, Entity);
    }

    protected override void OnCreate()
    {
        foreach (MeshRenderer renderer in Entity.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            for (int slot = 0; slot < renderer.MaterialCount; slot++)
            {
                Material material = renderer.GetMaterial(slot);
                string name = material.Name.Replace(Material.InstanceSuffix, "", StringComparison.Ordinal);
                if (name == TargetMaterialName && material.HasProperty(DissolvePropertyName))
                    dissolveTargets.Add((renderer, slot));
            }
        }
    }

    protected override void OnEnable() => audibleFromTime = Time.Now + initialSilenceDuration;

    protected override void Start()
    {
        if (Get<Animator>() is { } animator)
            animator.SetTrigger(selectedAnimation.ToString());
        else
            Log.Error($"PropInteractiveTentacleHandler: No animator was found on {Name}.");
    }

    protected override void Update()
    {
        // At the default speed of 2 a full fade takes 1 / 2 = 0.5 seconds. A reversal halfway
        // carries on from the current amount instead of jumping.
        dissolveAmount = Maths.MoveTowards(dissolveAmount, dissolveState ? 1f : 0f, dissolveSpeed * Time.Delta);
        foreach ((MeshRenderer renderer, int slot) in dissolveTargets)
            renderer.GetBlock(slot).Set(DissolvePropertyName, dissolveAmount);
    }
}
