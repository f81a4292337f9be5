namespace Quenmark.Platform;

/// <summary>A control that goes one back or one on: by left and right, by its two arrows, or on by a press.</summary>
public sealed class Stepper : Button
{
    [Designer] private Button? m_previous;
    [Designer] private Button? m_next;

    public Event<int> Stepped { get; } = new();

    public override bool OnMove(Vector2 direction)
    {
        if (direction.X == 0 || !IsInteractable)
            return false;

        Stepped.Raise(MathF.Sign(direction.X));
        return true;
    }

    protected override void OnCreate()
    {
        Clicked.Add(() => Stepped.Raise(1));
        m_previous?.Clicked.Add(() => Stepped.Raise(-1));
        m_next?.Clicked.Add(() => Stepped.Raise(1));
    }
}
