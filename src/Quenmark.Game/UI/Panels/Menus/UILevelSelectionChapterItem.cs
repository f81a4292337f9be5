namespace Quenmark.Game;

/// <summary>A chapter's number in words, as in "Chapter 2".</summary>
public sealed class UILevelSelectionChapterItem : SubView
{
    public const string ChapterTitleTerm = "UI/ChapterTitle";

    [Designer] private Label m_text = null!;

    public void SetChapterIndex(int chapterIndex) =>
        m_text.Text = $"{Localization.Translate(ChapterTitleTerm)} {chapterIndex}";
}
