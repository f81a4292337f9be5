namespace Quenmark.Game;

/// <summary>A term shown from one time of a cut-scene up to another, in seconds.</summary>
public sealed class CutsceneSubtitleEntry
{
    [Designer] public float m_startTime;
    [Designer] public float m_endTime;
    [Designer] public string m_text = "";
}
