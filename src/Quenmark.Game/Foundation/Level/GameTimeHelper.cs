/*
 * Sums the amounts passed to AddTime into CurTime, but only between TimeStart and TimeEnd and
 * while not paused. Pausing also stops the whole game through Time.Scale.
 */
namespace Quenmark.Game;

/// <summary>The level's clock.</summary>
public sealed class GameTimeHelper
{
    private bool m_timeBegin;
    private bool m_timePause;
    private float m_reservedTimeScale = 1;

    public float CurTime { get; set; }

    /// <summary>Also undoes a pause that the previous scene left behind.</summary>
    public void TimeStart()
    {
        SetTimePause(false);
        CurTime = 0;
        m_timeBegin = true;
    }

    public void SetTimePause(bool isPause)
    {
        if (isPause)
            m_reservedTimeScale = Time.Scale;
        // Resuming restores the scale reserved on pausing, so a game running at 0.5 returns to
        // 0.5.
        Time.Scale = isPause ? 0 : m_reservedTimeScale;
        m_timePause = isPause;
    }

    public void TimeEnd() => m_timeBegin = false;

    public void AddTime(float time)
    {
        if (m_timeBegin && !m_timePause)
            CurTime += time;
    }

    public string GetFormatTime() => TextUtility.FormatTime(CurTime);
}
