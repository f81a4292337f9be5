/*
 * Advances the lamp's effects each frame: the timed glitch, the dying light of a broken lamp and
 * the loops of special lights. Each effect scales the lights from their saved intensities, so
 * nothing builds up from frame to frame. StepGlitch switches the lamp off through SwitchLightState
 * when its countdown ends, whereas StepBreaking only darkens it and leaves the state at Broken.
 */
namespace Quenmark.Game;

// What a lamp does from frame to frame: glitching, breaking, and the loops of the television and the microwave.
public sealed partial class PropInteractiveLightHandler
{
    private const float GlitchGlow = 3f;

    /// <summary>Seconds that each half of the glitch curve lasts, and so the length of the last warning.</summary>
    private const float GlitchLoop = 3f;

    private const float TvLoopsPerSecond = 0.1f;
    private const float MicrowaveLoopsPerSecond = 0.55f;

    [Designer] private float m_brokenFXTime = 0.35f;

    private bool m_isGlitching;
    private float m_glitchProgress;
    private float m_autoGlitchTimer;
    private float m_brokenProgress;
    private bool isSpecialLightOn;
    private float m_tvSequenceTimer;
    private float m_microwaveSequenceTimer;

    protected override void Update()
    {
        if (m_isGlitching)
            StepGlitch();
        if (m_brokenProgress > 0f)
            StepBreaking();
        if (!isSpecialLightOn)
            return;

        switch (m_specialLight)
        {
            case SpecialLight.Microwave:
                StepLoop(PropArt.Config.microwaveCurve, MicrowaveLoopsPerSecond, ref m_microwaveSequenceTimer);
                break;
            case SpecialLight.TV:
                StepLoop(PropArt.Config.tvLightCurve, TvLoopsPerSecond, ref m_tvSequenceTimer);
                break;
            case SpecialLight.Glitch:
                StepGlitch();
                break;
        }
    }

    private void BeginGlitching()
    {
        SetGlitterMaterial(IntProp.PropState.Timed);
        m_isGlitching = true;
        m_glitchProgress = m_selfTurnoffTime;
    }

    private void StepGlitch()
    {
        // Keeps a glitch from overwriting the lights of a lamp that has since been switched on,
        // off or broken.
        if (m_propState != IntProp.PropState.Timed)
            return;

        for (int i = 0; i < renderLightList.Count; i++)
            renderLightList[i].Intensity = GlitchCurveEvaluator(m_glitchProgress) * standardLightIntensity[i];
        SetGlitterMaterial(IntProp.PropState.Timed);
        // The countdown holds while the controlled character has its pause flag set, and runs when
        // there is no such character. The flicker itself goes on either way, because it follows
        // m_autoGlitchTimer.
        if (WorldModel.ControlledCharacter is not { m_isPauseTimerOfSwallowingByDarkness: true })
            m_glitchProgress -= Time.Delta;
        if (m_glitchProgress >= 0f)
            return;

        m_parti?.Play();
        m_propState = IntProp.PropState.Off;
        // Cleared before the switch, so that SwitchLightState does not take this natural end for
        // an interruption.
        m_isGlitching = false;
        SwitchLightState(IntProp.PropState.Off);
    }

    /// <summary>Every reading moves the pattern on, so that a lamp's lights and glow flicker out of step.</summary>
    private float GlitchCurveEvaluator(float progress)
    {
        float value = 0f;
        if (progress > 0f)
        {
            if (m_autoGlitchTimer > GlitchLoop)
                m_autoGlitchTimer = 0f;
            // The first half of the curve serves until three seconds are left, the second half
            // after that. With the timer at 1.5, a progress of 5 reads 0 + 1.5 / 6 = 0.25, and a
            // progress of 2 reads 0.5 + 0.25 = 0.75.
            float half = progress > GlitchLoop ? 0f : 0.5f;
            value = PropArt.Config.glitchCurve.Evaluate(half + m_autoGlitchTimer / (2f * GlitchLoop));
        }

        m_autoGlitchTimer += Time.Delta;
        return value;
    }

    private void StepBreaking()
    {
        if (m_propState != IntProp.PropState.Broken)
            return;

        // The progress counts down from m_brokenFXTime, so the curve is read backwards, from 1
        // towards 0.
        ScaleLights(PropArt.Config.brokenCurve.Evaluate(m_brokenProgress / m_brokenFXTime));
        SetGlitterMaterial(IntProp.PropState.Timed);
        m_brokenProgress -= Time.Delta;
        if (m_brokenProgress <= 0f)
            Darken();
    }

    /// <summary>
    /// The timer counts seconds, and the ref lets each loop keep its own place. At 0.1 loops a
    /// second the television's curve repeats about every 10 seconds. The restart comes after the
    /// reading, so one reading may lie just past 1.
    /// </summary>
    private void StepLoop(Curve curve, float loopsPerSecond, ref float timer)
    {
        float position = timer * loopsPerSecond;
        ScaleLights(curve.Evaluate(position));
        timer = (position > 1f ? 0f : timer) + Time.Delta;
    }
}
