/*
 * Switches a lamp between on, off, timed and broken, and keeps its lights, glowing material,
 * sounds, particles and flicker handler in step. SetLightSystemState stores the muting and the
 * turn-off time, then SwitchLightState records the state, cancels a pending turn-off and calls the
 * Show method for that state. A timed lamp comes back to SwitchLightState with Off by itself,
 * through TurnOffInTime or at the end of a glitch, unless it loops forever.
 */
namespace Quenmark.Game;

/// <summary>The look and sound of a lamp. What its light makes safe is its receiver's business.</summary>
public sealed partial class PropInteractiveLightHandler : BasePropInteractiveHandler
{
    private const string GlitterPrefix = "M_Glitter";
    private const int IndicatorDelayFrames = 3;
    private const float IndicatorTime = 0.2f;

    public IntProp.PropState m_propState;

    /// <summary>
    /// The child lights and, at the same index in the next list, the intensity each had at
    /// creation. The two must stay the same length and order, because the brightness of each light
    /// is computed from its pair.
    /// </summary>
    private readonly List<Light> renderLightList = [];
    private readonly List<float> standardLightIntensity = [];

    [Designer] private MeshRenderer? m_meshRend;

    /// <summary>The glowing part's material when off, when on, and when glitching, endless or broken.</summary>
    [Designer] private Material?[] lightMaterials = new Material?[3];

    [Designer] private ParticleEmitter? m_parti;
    [Designer] private PropInteractiveFlickerHandler? m_flickerHandler;

    /// <summary>While timed, the lamp flickers along a curve instead of burning steadily.</summary>
    [Designer] private bool m_useGlitch;

    /// <summary>While timed, the lamp stays lit until it is switched off.</summary>
    [Designer] private bool m_isLoopForever;

    [Designer] private bool isSpecialLight;
    [Designer] private SpecialLight m_specialLight;

    private Color m_standardEmiColor = Color.Black;
    private bool isStandardColorSaved;
    private IntProp.PropState m_previousPropState;
    private float m_selfTurnoffTime = 3f;
    private Routine? m_timedLightTurningOffCoroutine;

    public enum SpecialLight
    {
        Microwave,
        TV,
        Glitch,
    }

    /// <summary>
    /// Gives -1 without a mesh; callers take a negative slot to mean that there is no glowing part
    /// to change.
    /// </summary>
    private int GlitterSlot => m_meshRend?.FindSlot(GlitterPrefix) ?? -1;

    /// <summary>A lamp that is missing counts as off; a timed or broken one does not.</summary>
    public static bool AreBothOff(PropInteractiveLightHandler? a, PropInteractiveLightHandler? b) =>
        a is null or { m_propState: IntProp.PropState.Off } && b is null or { m_propState: IntProp.PropState.Off };

    public IntProp.PropState GetLightPropState() => m_propState;

    /// <summary>Records a state without showing it.</summary>
    public void ChangePropState(IntProp.PropState aPropState) =>
        (m_previousPropState, m_propState) = (m_propState, aPropState);

    public void SetLightSystemState(IntProp.PropState aState, bool aIsMuted, float aTurnOffTime)
    {
        // Muting and turn-off time have to be in place before the switch, which plays the sound
        // and starts the countdown.
        SetIsMutedOnce(aIsMuted);
        m_selfTurnoffTime = aTurnOffTime;
        SwitchLightState(aState);
    }

    public void SwitchLightState(IntProp.PropState aState)
    {
        // Comes before any material change, which would replace the material whose emission is to
        // be remembered. It does nothing if OnCreate has already recorded it.
        RecordEmission();
        ChangePropState(aState);

        // Read before the routine field is cleared below. A lamp that ends by itself has already
        // reset its own marker, so its off is not an interruption, while an off after 1 of 3
        // seconds is. An endless lamp has no end of its own, so any off interrupts it.
        bool isInterrupted =
            (m_useGlitch && m_isGlitching) || m_timedLightTurningOffCoroutine != null || m_isLoopForever;
        // A turn-off left pending would put out a lamp that has been switched on again, or cut a
        // new timed period short.
        m_timedLightTurningOffCoroutine?.Stop();
        m_timedLightTurningOffCoroutine = null;

        switch (aState)
        {
            case IntProp.PropState.On:
                ShowOn();
                break;
            case IntProp.PropState.Off:
                ShowOff(isInterrupted);
                break;
            case IntProp.PropState.Timed:
                ShowTimed();
                break;
            case IntProp.PropState.Broken:
                ShowBroken();
                break;
        }
    }

    /// <summary>
    /// Calling this switches nothing by itself: the returned steps have to be run as a routine, and
    /// the switch then comes a frame later.
    /// </summary>
    public IEnumerator<Wait> WaitAndSwitchLightState(IntProp.PropState state)
    {
        yield return Wait.NextFrame;
        SwitchLightState(state);
    }

    public void InitFlicker() => StartRoutine(SetUpIndicator());

    protected override void OnCreate()
    {
        Entity.CollectInChildren(renderLightList, includeInactive: true);
        // A light on the lamp's own entity is left out, so it is neither dimmed nor disabled here.
        // The removal comes before the intensities are read, or the two lists would not line up.
        renderLightList.RemoveAll(light => light.Entity == Entity);
        standardLightIntensity.AddRange(renderLightList.Select(light => light.Intensity));
        RecordEmission();
    }

    protected override void Start() => InitFlicker();

    private void ShowOn()
    {
        SetGlitterMaterial(IntProp.PropState.On);
        EnableLights(true);
        ScaleLights(1f);
        PlayRelatedStateAudio(IntProp.PropState.On);
        m_flickerHandler?.RunFlickerSystem(IntProp.PropState.On, 0f);
        isSpecialLightOn |= isSpecialLight;
    }

    private void ShowOff(bool isInterrupted)
    {
        Darken();
        PlayOffAudio(isInterrupted);
        m_flickerHandler?.RunFlickerSystem(IntProp.PropState.Off, 0f);
        isSpecialLightOn = false;
    }

    private void ShowTimed()
    {
        EnableLights(true);
        isSpecialLightOn |= isSpecialLight;
        if (m_isLoopForever)
        {
            SetGlitterMaterial(IntProp.PropState.Broken);
            ScaleLights(1f);
            // The handler is told On and given no duration, because an endless lamp will not go
            // out by itself.
            m_flickerHandler?.RunFlickerSystem(IntProp.PropState.On, 0f);
        }
        else
        {
            if (m_useGlitch)
                BeginGlitching();
            else
                BeginBurningDown();
            m_flickerHandler?.RunFlickerSystem(IntProp.PropState.Timed, m_selfTurnoffTime);
        }

        PlayTimedAudio();
    }

    private void BeginBurningDown()
    {
        SetGlitterMaterial(IntProp.PropState.On);
        ScaleLights(1f);
        Routine turningOff = StartRoutine(TurnOffInTime());
        // If the routine finishes inside StartRoutine, TurnOffInTime has already cleared this
        // field. Storing the finished routine would make the next switch look like an
        // interruption.
        m_timedLightTurningOffCoroutine = turningOff.IsRunning ? turningOff : null;
    }

    private void ShowBroken()
    {
        SetGlitterMaterial(IntProp.PropState.Broken);
        EnableLights(true);
        // Starts the countdown that StepBreaking works off; the lamp goes dark when it runs out,
        // after 0.35 seconds by default.
        m_brokenProgress = m_brokenFXTime;
        m_parti?.Play();
        PlayRelatedStateAudio(IntProp.PropState.Broken);
        m_flickerHandler?.RunFlickerSystem(IntProp.PropState.Broken, 0f);
    }

    private IEnumerator<Wait> TurnOffInTime()
    {
        yield return PropArt.PlayerSeconds(m_selfTurnoffTime);
        // Cleared first, so that SwitchLightState neither counts this as an interruption nor stops
        // the routine that is calling it.
        m_timedLightTurningOffCoroutine = null;
        SwitchLightState(IntProp.PropState.Off);
    }

    private IEnumerator<Wait> SetUpIndicator()
    {
        for (int frame = 0; frame < IndicatorDelayFrames; frame++)
            yield return Wait.NextFrame;
        // Passes on the state the lamp has after the wait, which may differ from the one it had
        // when the routine began.
        m_flickerHandler?.RunFlickerSystem(m_propState, IndicatorTime);
    }

    /// <summary>
    /// Stores the glow once and then leaves it alone, so later material swaps cannot change it.
    /// Without a glowing slot nothing is stored, and the next switch tries again. Alpha is set to 1
    /// for the comparison with black, so only red, green and blue decide it.
    /// </summary>
    private void RecordEmission()
    {
        if (isStandardColorSaved || GlitterSlot is not (>= 0 and var slot))
            return;
        m_standardEmiColor = m_meshRend!.GetMaterial(slot).Emission;
        // A model's glowing part is made unlit; the glow that a glitch flickers about is then the lit one's.
        if (m_standardEmiColor with { A = 1f } == Color.Black && lightMaterials.ElementAtOrDefault(1) is { } lit)
            m_standardEmiColor = lit.Emission;
        isStandardColorSaved = true;
    }

    /// <summary>
    /// Timed and Broken share the third material, but only Timed goes on to write a flickering
    /// glow. A missing slot, a short array or an empty entry leaves the mesh as it is.
    /// </summary>
    private void SetGlitterMaterial(IntProp.PropState state)
    {
        int slot = GlitterSlot;
        int index = state switch
        {
            IntProp.PropState.Off => 0,
            IntProp.PropState.On => 1,
            _ => 2,
        };
        if (slot < 0 || index >= lightMaterials.Length || lightMaterials[index] is not { } material)
            return;

        m_meshRend!.SetMaterial(slot, material);
        if (state != IntProp.PropState.Timed)
            return;
        // A curve value of 0.5 gives 3 * 0.5 = 1.5 times the standard glow. With no glitch time
        // left the evaluator returns 0, and so the glow is zero.
        Color glow = m_standardEmiColor * (GlitchGlow * GlitchCurveEvaluator(m_glitchProgress));
        m_meshRend.GetInstance(slot).Values.Set(Material.EmissionColor, glow);
    }

    /// <summary>
    /// The lights are left at zero intensity as well as disabled, so enabling them is not enough to
    /// make them shine again. ShowOn scales them at once, while ShowBroken leaves that to
    /// StepBreaking.
    /// </summary>
    private void Darken()
    {
        SetGlitterMaterial(IntProp.PropState.Off);
        ScaleLights(0f);
        EnableLights(false);
    }

    private void EnableLights(bool isEnabled)
    {
        foreach (Light light in renderLightList)
            light.Enabled = isEnabled;
    }

    /// <summary>
    /// A factor of 1 restores the saved intensities, and 0 puts the lights out without losing them.
    /// </summary>
    private void ScaleLights(float factor)
    {
        for (int i = 0; i < renderLightList.Count; i++)
            renderLightList[i].Intensity = factor * standardLightIntensity[i];
    }
}
