namespace Quenmark.Platform;

/// <summary>Keeps the image on its object showing a term's picture for the current language.</summary>
public sealed class LocalizedImage : Component
{
    [Designer(IsMain = true)] private string m_term = "";

    /// <summary>The sprite that a term names in the current language, if it names one.</summary>
    public static Sprite? Find(string? term) =>
        !string.IsNullOrEmpty(term) && Localization.Picture(term) is { Length: > 0 } path
            ? Assets.Load<Sprite>(path)
            : null;

    protected override void OnEnable()
    {
        Localization.Changed.Add(Refresh);
        Refresh();
    }

    protected override void OnDisable() => Localization.Changed.Remove(Refresh);

    private void Refresh()
    {
        if (Get<Image>() is { } image && Find(m_term) is { } sprite)
            image.Sprite = sprite;
    }
}
