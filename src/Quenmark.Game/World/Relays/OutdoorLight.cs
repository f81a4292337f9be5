/*
 * Runs a revealer, its art and its sound through a repeating cycle of shining and cooldown. Update
 * steps a small state machine whose deadlines all derive from m_lastTimeTriggeredHeadlights, the
 * start of the latest shining. Shine and CoolDown both finish through EndPhase, which goes back to
 * WaitingNextPhase, and ChooseNextPhase reads the clock a frame later to pick what follows. A
 * Static light is set up in Start and takes no part in the cycle.
 */
namespace Quenmark.Game;

/// <summary>
/// Light from outside that nobody switches: the moon, or lightning and passing cars that come and go.
/// </summary>
public sealed class OutdoorLight : Component
{
    [Designer] private OutdoorLightType m_outdoorLightType;
    [Designer] private FogOfWarRevealer m_fogOfWarRevealer = null!;
    [Designer] private float m_shiningDuration = 5f;
    [Designer] private float m_shiningCooldown = 5f;

    /// <summary>
    /// The sound leads the light by minus this many seconds; with a positive offset it is never heard.
    /// </summary>
    [Designer] private float m_audioOffset;

    /// <summary>Carries the car's sound past the house.</summary>
    [Designer] private Entity? m_orbitalObject;

    [Designer] private bool m_reverseMovement;
    [Designer] private PropWindowTrafficLightControl? m_trafficLightControl;
    [Designer] private SoundEvent? m_orbitalAudio;
    [Designer] private float m_audioDistance = 3f;
    [Designer] private SoundEvent? m_thunderAudio;
    [Designer] private ModArtControllerConfig? m_artControllerConfig;
    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];

    private ShiningPhase m_shiningPhase;
    /// <summary>
    /// Marks the start of the latest shining for thunder as well as for cars.
    /// </summary>
    private float m_lastTimeTriggeredHeadlights = -1f;
    private ParentConstraint? m_parentConstraint;
    private bool m_audioTriggered;

    public enum OutdoorLightType
    {
        Static,
        Thunder,
        Headlights,
    }

    public enum ShiningPhase
    {
        WaitingNextPhase,
        Shining,
        Cooldown,
    }

    public enum ConstraintState
    {
        Static,
        Traffic,
    }

    private bool IsCar => m_outdoorLightType == OutdoorLightType.Headlights;

    private float ShiningEnd => m_lastTimeTriggeredHeadlights + m_shiningDuration;

    /// <summary>
    /// With the default durations, a shining that starts at 20 ends at 25 and its cooldown ends at
    /// 30.
    /// </summary>
    private float CooldownEnd => ShiningEnd + m_shiningCooldown;

    public OutdoorLightType GetOutdoorLightType() => m_outdoorLightType;

    public IntProp.PropState GetInitialArtControllerState() =>
        Enum.IsDefined(m_outdoorLightType) ? IntProp.PropState.On : IntProp.PropState.Off;

    protected override void Start()
    {
        if (!m_fogOfWarRevealer.IsAlive())
        {
            Log.Error($"OutdoorLight: {Name} has no revealer.");
            // Update uses the revealer without a check, so the component must not run without one.
            Enabled = false;
            return;
        }

        m_parentConstraint = Entity.GetInChildren<ParentConstraint>();
        m_fogOfWarRevealer.Enabled = true;
        if (IsCar)
            m_fogOfWarRevealer.Transform.Rotation = Quaternion.Identity;
        SetConstraintState(IsCar ? ConstraintState.Traffic : ConstraintState.Static);

        // Puts CooldownEnd at the present moment, so the first shining begins as soon as the clock
        // moves on, without an initial wait.
        m_lastTimeTriggeredHeadlights = Time.Now - m_shiningDuration - m_shiningCooldown;
        // The config's controllers replace the designed list, which serves only when there is no
        // config.
        m_artControllerList = m_artControllerConfig?.GetArtController() ?? m_artControllerList;
        m_artControllerList.ShowState(GetInitialArtControllerState(), isMuted: true, m_shiningDuration);
    }

    protected override void Update()
    {
        if (m_outdoorLightType == OutdoorLightType.Static)
            return;

        switch (m_shiningPhase)
        {
            case ShiningPhase.WaitingNextPhase:
                ChooseNextPhase();
                break;
            case ShiningPhase.Shining:
                Shine();
                break;
            case ShiningPhase.Cooldown:
                CoolDown();
                break;
        }
    }

    private void SetConstraintState(ConstraintState state)
    {
        // Source 0 is followed for traffic and source 1 at rest, so a constraint with fewer than
        // two sources is left alone.
        if (m_parentConstraint is not { SourceCount: >= 2 } constraint)
            return;
        constraint.SetWeight(0, state == ConstraintState.Traffic ? 1f : 0f);
        constraint.SetWeight(1, state == ConstraintState.Static ? 1f : 0f);
    }

    private void ChooseNextPhase()
    {
        // The later deadline must be tested first. Once CooldownEnd has passed, ShiningEnd has
        // passed too, and the other order would enter the cooldown again and again.
        if (Time.Now > CooldownEnd)
        {
            m_fogOfWarRevealer.Enabled = true;
            m_shiningPhase = ShiningPhase.Shining;
            m_lastTimeTriggeredHeadlights = Time.Now;
        }
        else if (Time.Now > ShiningEnd)
        {
            m_orbitalObject?.SetActive(false);
            m_fogOfWarRevealer.Enabled = false;
            m_shiningPhase = ShiningPhase.Cooldown;
        }
    }

    private void Shine()
    {
        if (IsCar)
        {
            // Runs from 0 to 1 over the shining. The end is tested after the move, so the last
            // step can pass 1 slightly: 5.02 seconds into a shining of 5 gives 1.004.
            float progress = (Time.Now - m_lastTimeTriggeredHeadlights) / m_shiningDuration;
            m_trafficLightControl?.position = m_reverseMovement ? 1f - progress : progress;
            if (m_orbitalObject != null)
                MoveCarSound(m_orbitalObject.Transform);
        }

        if (Time.Now > ShiningEnd)
            EndPhase(IntProp.PropState.Off);
    }

    private void MoveCarSound(Transform sound)
    {
        // The sound sits beyond the car as seen from Aim, and m_audioDistance multiplies the gap
        // between them: with the car at 10, Aim at 8 and a factor of 3, it lands at 16. Both
        // children are found by name, so renaming either one stops the movement.
        if (Transform.Find("TrafficEvaluator") is { } car && Transform.Find("Aim") is { } aim)
            sound.Position = car.Position + (car.Position - aim.Position) * m_audioDistance;
        else
            Log.Error("Orbital Object -> failed to find gameobject trafficEvaluator or aim!!!");
    }

    private void CoolDown()
    {
        // The flag limits the sound to one per cooldown. With CooldownEnd at 30 and an offset of
        // -2 it plays just after 28. This test precedes the end of the phase, so an offset of 0 is
        // still heard in the last frame.
        if (!m_audioTriggered && Time.Now > CooldownEnd + m_audioOffset)
        {
            m_audioTriggered = true;
            if (!IsCar)
            {
                Sound.Post(m_thunderAudio, m_fogOfWarRevealer.Entity);
            }
            else if (m_orbitalObject != null)
            {
                // ChooseNextPhase switched this object off as the cooldown began, so it is
                // switched on again before the sound is posted on it.
                m_orbitalObject.SetActive(true);
                Sound.Post(m_orbitalAudio, m_orbitalObject);
            }
        }

        if (Time.Now <= CooldownEnd)
            return;
        m_audioTriggered = false;
        EndPhase(IntProp.PropState.On);
    }

    private void EndPhase(IntProp.PropState art)
    {
        m_shiningPhase = ShiningPhase.WaitingNextPhase;
        m_artControllerList.ShowState(art, isMuted: false, m_shiningDuration);
    }
}
