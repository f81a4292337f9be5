/*
 * Chooses the subtitle for the current playback time and shows it on the skip panel. InitSubtitles
 * must run before OpenCutscenePanel, which opens the panel only if there is a valid subtitle or
 * the scene can be skipped. UpdateSubtitles then runs each frame and touches the panel only when
 * the chosen index changes. ReleaseSubtitles clears this state when the cut-scene ends or is
 * destroyed.
 */
namespace Quenmark.Game;

// The subtitles, and the panel that they share with the skip button.
public sealed partial class CutsceneController
{
    private const int NoSubtitle = -1;

    [Designer] private List<CutsceneSubtitleEntry?> m_subtitles = [];

    private readonly List<CutsceneSubtitleEntry> m_sortedSubtitles = [];
    private int m_currentSubtitleIndex = NoSubtitle;
    private UICutSceneSkipPanel? m_subtitlePanel;
    private bool m_isPanelOpenedForSubtitlesOnly;

    private bool HasSubtitles() => m_sortedSubtitles.Count > 0;

    private double GetPlaybackTime() => m_videoPlayer?.Time ?? m_timeLine?.Time ?? 0d;

    private void InitSubtitles()
    {
        m_sortedSubtitles.Clear();
        // OfType drops the null entries of the designer's list. FindSubtitleIndex relies on the
        // order by start time.
        foreach (CutsceneSubtitleEntry entry
            in m_subtitles.OfType<CutsceneSubtitleEntry>().OrderBy(entry => entry.m_startTime))
        {
            if (entry.m_text != "" && entry.m_startTime < entry.m_endTime)
                m_sortedSubtitles.Add(entry);
            else
                Log.Warning($"CutsceneController: Invalid subtitle entry ignored (term '{entry.m_text}', "
                    + $"{entry.m_startTime}-{entry.m_endTime}s)");
        }

        m_currentSubtitleIndex = NoSubtitle;
    }

    private void OpenCutscenePanel()
    {
        if (!m_isCanSkip && !HasSubtitles())
            return;

        UIManager ui = Game.UIManager;
        ui.CreatePanel(UINameEnum.CutSceneSkip, new UICutSceneSkipPanel.Param { OnSkip = Skip, CanSkip = m_isCanSkip });
        // Remembers that the panel has no skip button, so that ReleaseSubtitles closes it.
        m_isPanelOpenedForSubtitlesOnly = !m_isCanSkip;
        if (!HasSubtitles())
            return;

        m_subtitlePanel = ui.GetPanel(UINameEnum.CutSceneSkip) as UICutSceneSkipPanel;
        if (m_subtitlePanel == null)
            Log.Error("CutsceneController: UICutSceneSkipPanel not found, subtitles will not be shown");
    }

    private void UpdateSubtitles()
    {
        // Until the video has really started, its time is not used, so a subtitle that begins at 0
        // does not show early.
        int index = m_videoPlayer != null && !m_hasVideoStarted ? NoSubtitle : FindSubtitleIndex(GetPlaybackTime());
        if (index == m_currentSubtitleIndex)
            return;

        m_currentSubtitleIndex = index;
        RefreshSubtitleText();
    }

    /// <summary>Of entries that overlap, the one that starts last.</summary>
    private int FindSubtitleIndex(double time)
    {
        // Searches from the latest start backwards, with the end time excluded. Given entries 1-5
        // and 3-4, time 3.5 finds the second and 4.5 falls back to the first. With no match the
        // index runs down to -1, which is NoSubtitle.
        int index = m_sortedSubtitles.Count - 1;
        while (index >= 0
            && (time < m_sortedSubtitles[index].m_startTime || time >= m_sortedSubtitles[index].m_endTime))
            index--;
        return index;
    }

    private void RefreshSubtitleText()
    {
        if (m_currentSubtitleIndex == NoSubtitle)
            m_subtitlePanel.OrNull()?.HideSubtitle();
        else
            m_subtitlePanel.OrNull()?.ShowSubtitle(m_sortedSubtitles[m_currentSubtitleIndex].m_text);
    }

    private void ReleaseSubtitles()
    {
        // The index is reset first so that the refresh hides the text while the panel is still
        // held.
        m_currentSubtitleIndex = NoSubtitle;
        RefreshSubtitleText();
        m_subtitlePanel = null;
        if (m_isPanelOpenedForSubtitlesOnly)
            Game.UIManager.ClosePanel(UINameEnum.CutSceneSkip, false);
        m_isPanelOpenedForSubtitlesOnly = false;
    }
}
