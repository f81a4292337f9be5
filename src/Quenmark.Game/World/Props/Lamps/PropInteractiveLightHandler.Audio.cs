/*
 * Plays the sounds of a timed lamp, either as one state sound or as a routine that spreads several
 * over the turn-off time. PlayTimedAudio starts the routine, TimedAudioSequence posts the sounds
 * with waits between them, and PlayOffAudio picks the closing sound. The routine field stays set
 * after the sequence has run out, until the next off, which is how PlayOffAudio knows that a
 * complex sequence was in use.
 */
namespace Quenmark.Game;

// The sounds of a timed lamp: a start, a loop, up to two warnings and an end.
public sealed partial class PropInteractiveLightHandler
{
    [Designer] private bool m_isEnableComplexTimedLightAudio;
    [Designer] private SoundEvent? m_startAudioEvent;
    [Designer] private SoundEvent? m_postponedStartAudioEvent;
    [Designer] private SoundEvent? m_loopingAudioEvent;
    [Designer] private SoundEvent? m_advancedEndAudioEvent;
    [Designer] private SoundEvent? m_advancedEndAudioEvent2;

    // The sequence never stops its loop: these two, or the off sound, have to.
    [Designer] private SoundEvent? m_endAudioEvent;
    [Designer] private SoundEvent? m_interruptLoopingAudioEvent;

    [Designer] private float m_postponedStartAudioOffset;
    [Designer] private float m_advancedEndAudioOffset;
    [Designer] private float m_advancedEndAudioOffset2;

    private Routine? m_timedLightAudioCoroutine;
    /// <summary>
    /// The loop now playing, or 0 for none.
    /// </summary>
    private uint m_loopingAudioID;

    protected override void OnDisable() => StopLoopingAudio();

    private void PlayTimedAudio()
    {
        if (!m_isEnableComplexTimedLightAudio)
        {
            PlayRelatedStateAudio(IntProp.PropState.Timed);
            return;
        }

        // A lamp that is timed again during its sequence would otherwise have two sequences, and
        // two loops, running at once.
        m_timedLightAudioCoroutine?.Stop();
        StopLoopingAudio();
        m_timedLightAudioCoroutine = StartRoutine(TimedAudioSequence(m_selfTurnoffTime));
    }

    private void PlayOffAudio(bool isInterrupted)
    {
        // Without an interrupt event, even a complex sequence closes with the plain off sound.
        if (m_timedLightAudioCoroutine == null || m_interruptLoopingAudioEvent == null)
            PlayRelatedStateAudio(IntProp.PropState.Off);
        else
            Sound.Post(isInterrupted ? m_interruptLoopingAudioEvent : m_endAudioEvent, Entity);

        // Stopping the routine also drops any warning that is still waiting.
        m_timedLightAudioCoroutine?.Stop();
        m_timedLightAudioCoroutine = null;
    }

    private void StopLoopingAudio()
    {
        if (m_loopingAudioID != 0)
            Sound.Stop(m_loopingAudioID);
        m_loopingAudioID = 0;
    }

    private IEnumerator<Wait> TimedAudioSequence(float duration)
    {
        Sound.Post(m_startAudioEvent, Entity);
        if (m_postponedStartAudioOffset != 0f)
        {
            yield return PropArt.PlayerSeconds(m_postponedStartAudioOffset);
            Sound.Post(m_postponedStartAudioEvent, Entity);
        }

        m_loopingAudioID = Sound.Post(m_loopingAudioEvent, Entity);
        // Both offsets count back from the end, so the larger one is due first, and 0 means no
        // warning. With a duration of 10, a postponed start of 1 and offsets of 3 and 1, the waits
        // are 1, then 10 - 1 - 3 = 6, then 3 - 1 = 2, which puts the warnings at 7 and 9 seconds.
        float first = MathF.Max(m_advancedEndAudioOffset, m_advancedEndAudioOffset2);
        if (m_isLoopForever || first == 0f)
            yield break;

        yield return PropArt.PlayerSeconds(duration - m_postponedStartAudioOffset - first);
        // A tripped lamp keeps its sequence until the next off, but has nothing left to warn of.
        if (m_propState != IntProp.PropState.Timed)
            yield break;
        PostWarningsDueAt(first);

        float second = MathF.Min(m_advancedEndAudioOffset, m_advancedEndAudioOffset2);
        if (second == 0f || Maths.Approximately(second, first))
            yield break;
        yield return PropArt.PlayerSeconds(first - second);
        if (m_propState == IntProp.PropState.Timed)
            PostWarningsDueAt(second);
    }

    /// <summary>
    /// Matches by offset, so either event may be the earlier one. With equal offsets the first call
    /// posts both, which is why the sequence then ends without a second call.
    /// </summary>
    private void PostWarningsDueAt(float secondsLeft)
    {
        if (Maths.Approximately(secondsLeft, m_advancedEndAudioOffset))
            Sound.Post(m_advancedEndAudioEvent, Entity);
        if (Maths.Approximately(secondsLeft, m_advancedEndAudioOffset2))
            Sound.Post(m_advancedEndAudioEvent2, Entity);
    }
}
