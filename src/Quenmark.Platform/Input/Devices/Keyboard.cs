namespace Quenmark.Platform;

/// <summary>Keys by their place on the board, named as on a US layout: "w", "1", "escape", "upArrow".</summary>
public sealed class Keyboard : InputDevice
{
    /// <summary>Stands for every key that has no name here, so that "press any key" means any.</summary>
    public const string OtherKey = "other";

    public Keyboard()
        : base(nameof(Keyboard))
    {
        foreach (char key in "abcdefghijklmnopqrstuvwxyz0123456789")
            Add(key.ToString());

        Add("enter", usage: "Submit");
        Add("escape", usage: "Cancel");
        ReadOnlySpan<string> named =
        [
            "space", "tab", "backspace", "pageUp", "pageDown", "upArrow", "downArrow", "leftArrow", "rightArrow",
            "leftShift", "leftCtrl", OtherKey,
        ];
        foreach (string key in named)
            Add(key);
    }
}
