namespace Quenmark.Platform;

/// <summary>Keys by their place on the board, named as on a US layout: "w", "1", "escape", "upArrow".</summary>
public sealed class Keyboard : InputDevice
{
    /// <summary>Stands for every key that has no name here, so that "press any key" means any.</summary>
    public const string OtherKey = "other";

    /// <summary>The letter and digit keys, in the order of their USB codes.</summary>
    public const string Characters = "abcdefghijklmnopqrstuvwxyz1234567890";

    public Keyboard()
        : base(nameof(Keyboard))
    {
        foreach (char key in Characters)
            Add(key.ToString());

        Add("enter", usage: "Submit");
        Add("escape", usage: "Cancel");
        ReadOnlySpan<string> named =
        [
            "space", "tab", "backspace", "pageUp", "pageDown", "upArrow", "downArrow", "leftArrow", "rightArrow",
            OtherKey,
        ];
        foreach (string key in named)
            Add(key);
    }
}
