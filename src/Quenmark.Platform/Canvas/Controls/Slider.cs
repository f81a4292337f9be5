namespace Quenmark.Platform;

/// <summary>A value between two ends, dragged along a track or stepped with left and right.</summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>The stretch that the value runs along; the slider's own rectangle when unset.</summary>
    [Designer] private Entity? m_track = null;

    /// <summary>A child of the track that reaches from its left end to the value.</summary>
    [Designer] private Entity? m_fill = null;

    /// <summary>A child of the track that sits at the value.</summary>
    [Designer] private Entity? m_handle = null;

    [Designer] private float m_value;

    private bool m_isHeld;

    [Designer] public float Min { get; set; }
    [Designer] public float Max { get; set; } = 1;

    /// <summary>Values are whole numbers of this step; at 0 they are free and a key moves a tenth of the way.</summary>
    [Designer] public float Step { get; set; }

    public Event<float> Changed { get; } = new();

    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    private UIRect Track => UIRect.Of(m_track ?? Entity);

    public void Set(float value, bool notify)
    {
        var previous = m_value;
        m_value = Maths.Clamp(Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value, Min, Max);
        ShowValue();
        if (notify && m_value != previous)
            Changed.Raise(m_value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // A slider may be a whole row of settings; a press on its caption must not throw the value to one end.
        var track = Track.Rect;
        var beyond = MathF.Abs(Track.ScreenToLocal(pointer.Position).X - track.Center.X) - track.Width / 2;
        m_isHeld = beyond < Rect.Rect.Height / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Track.Rect;
        if (m_isHeld && IsInteractable)
            Value = Maths.Lerp(
                Min, Max, Maths.InverseLerp(track.X, track.XMax, Track.ScreenToLocal(pointer.Position).X));
    }

    public override bool OnMove(Vector2 direction)
    {
        if (direction.X == 0 || !IsInteractable)
            return false;

        Value += direction.X * (Step > 0 ? Step : (Max - Min) / 10);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = Maths.InverseLerp(Min, Max, m_value);
        if (m_fill is not null)
            UIRect.Of(m_fill).AnchorMax = new Vector2(share, 1);
        if (m_handle is not null && UIRect.Of(m_handle) is var handle)
            handle.AnchorMin = handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
