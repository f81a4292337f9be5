namespace Quenmark.Game;

/// <summary>One tutorial card. Its texts are terms.</summary>
public sealed class ZurovTutorialData : Asset
{
    [Designer] public string m_tutorialId = "";
    [Designer] public string m_tutorialTitle = "";
    [Designer] public string m_tutorialText = "";

    /// <summary>
    /// The term of a picture that differs by language, for a card without <see cref="m_tutorialImage"/>.
    /// </summary>
    [Designer] public string m_tutorialImageKey = "";
    [Designer] public Sprite? m_tutorialImage;
    [Designer] public string m_buttonText = "";

    /// <summary>Fills the parts of a panel. A part that the card leaves unset keeps what it shows.</summary>
    public void ShowOn(LocalizedLabel? title, LocalizedLabel? text, Image? picture, LocalizedLabel? button = null)
    {
        Show(title, m_tutorialTitle);
        Show(text, m_tutorialText);
        Show(button, m_buttonText);
        if (picture != null)
            picture.Sprite = m_tutorialImage ?? LocalizedPicture() ?? picture.Sprite;
    }

    private static void Show(LocalizedLabel? label, string term)
    {
        if (label != null && Localization.Has(term))
            label.Term = term;
    }

    private Sprite? LocalizedPicture() =>
        Localization.Picture(m_tutorialImageKey) is { } path ? Assets.Load<Sprite>(path) : null;
}
