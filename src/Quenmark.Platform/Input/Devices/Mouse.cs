namespace Quenmark.Platform;

/// <summary>A pointer with three buttons and a wheel.</summary>
public sealed class Mouse : Pointer
{
    public Mouse()
        : base(nameof(Mouse))
    {
        Left = Add("leftButton");
        Right = Add("rightButton");
        Middle = Add("middleButton");
        Scroll = Add("scroll", ControlKind.Motion);
        Scroll.Parts.Add((Add("scroll/y", ControlKind.Axis), Vector2.UnitY));
    }

    public InputControl Left { get; }

    public InputControl Right { get; }

    public InputControl Middle { get; }

    /// <summary>Notches turned this frame; up is positive.</summary>
    public InputControl Scroll { get; }
}
