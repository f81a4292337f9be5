namespace Quenmark.Platform;

/// <summary>
/// Shows the graphics below it while enabled. The outermost canvas covers the screen, with its origin in the middle;
/// one inside it only switches its part on and off and may give it another place in the drawing order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// Higher orders are drawn over lower ones. Without one, a canvas has that of the canvas around it.
    /// </summary>
    [Designer] public int? Order { get; set; }

    [Designer] public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>
    /// 0 scales with the screen's width and 1 with its height; without a value, with whichever is tighter.
    /// </summary>
    public float? Match { get; set; }

    public UIRect Rect => UIRect.Of(Entity);

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return Match is { } match ? ratio.X * MathF.Pow(ratio.Y / ratio.X, match) : MathF.Min(ratio.X, ratio.Y);
        }
    }

    internal bool IsRoot => Transform.Parent?.Entity.GetInParent<Canvas>() is null;

    internal Placement Placement => new(
        new Rect(-Screen.Size / Scale / 2, Screen.Size / Scale),
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2));

    protected override void OnEnable() => Interface.Current.Canvases.Add(this);

    protected override void OnDisable() => Interface.Current.Canvases.Remove(this);
}
