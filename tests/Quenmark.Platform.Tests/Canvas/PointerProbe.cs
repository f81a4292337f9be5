namespace Quenmark.Platform.Tests;

/// <summary>A button that writes down what it hears, and lets points left of a line fall through.</summary>
public sealed class PointerProbe : Button, IHitFilter
{
    public List<string> Heard { get; } = [];

    [Designer] public float CatchesFrom { get; set; }

    public bool CatchesPoint(Vector2 screenPoint) => screenPoint.X >= CatchesFrom;

    public override void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

    public override void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

    public override void OnPointerClick(PointerEvent pointer)
    {
        Heard.Add("click");
        base.OnPointerClick(pointer);
    }

    protected override void OnCreate() => Clicked.Add(() => Heard.Add("pressed"));
}
