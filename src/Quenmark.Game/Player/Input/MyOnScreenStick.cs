namespace Quenmark.Game;

/// <summary>The touch stick. However little it is dragged, it asks for full speed in that direction.</summary>
public sealed partial class MyOnScreenStick : OnScreenControl, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public enum Behaviour
    {
        /// <summary>The knob moves as far as the finger has since it came down.</summary>
        RelativePositionWithStaticOrigin,

        /// <summary>The knob goes to the finger.</summary>
        ExactPositionWithStaticOrigin,

        /// <summary>The whole stick appears where the finger comes down.</summary>
        ExactPositionWithDynamicOrigin,
    }

    private const string kDynamicOriginClickable = "DynamicOriginClickable";

    /// <summary>How far the knob can get from its origin, in canvas units.</summary>
    [Designer] private float m_MovementRange = 50;

    /// <summary>The radius within which a touch starts a dynamic origin.</summary>
    [Designer] private float m_DynamicOriginRange = 100;

    [Designer] private Behaviour m_Behaviour;

    /// <summary>The knob's picture.</summary>
    [Designer] private Entity? m_stickObj;

    /// <summary>The picture of the stick's range.</summary>
    [Designer] private UIRect? m_areaRect;

    /// <summary>A hint that shows while the knob does not.</summary>
    [Designer] private UIRect? m_hideTipRect;

    /// <summary>Pixels kept free between the range of a dynamic origin and the left and bottom of the screen.</summary>
    [Designer] private float m_edgeOffset = 30;

    private UIRect? m_clickableArea;
    private Vector2 m_StartPos;
    private Vector2 m_PointerDownPos;
    private bool m_isPointerInteracting;

    public float movementRange { get => m_MovementRange; set => m_MovementRange = value; }

    public Behaviour behaviour { get => m_Behaviour; set => m_Behaviour = value; }

    public float dynamicOriginRange
    {
        get => m_DynamicOriginRange;
        set
        {
            m_DynamicOriginRange = value;
            m_clickableArea?.SizeDelta = new Vector2(value * 2);
        }
    }

    private UIRect Rect => UIRect.Of(Entity);

    public static Vector2 GetFixedMoveVlaue(float x, float y) => new Vector2(x, y).Normalized();

    public Vector2 CheckStartPos(Vector2 position) => Vector2.Max(position, new Vector2(movementRange + m_edgeOffset));

    public bool IsInteracting() => m_stickObj?.ActiveInHierarchy == true;

    public void HideStickObject() => ShowStickObject(false);

    public void ResetStick() => CancelInteraction(resetStickObject: true);

    public void OnPointerDown(PointerEvent eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (useIsolatedInputActions)
            return;

        ShowStickObject(true);
        BeginInteraction(eventData.Position);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (m_isPointerInteracting && !useIsolatedInputActions)
            MoveStick(eventData.Position);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (useIsolatedInputActions)
            return;

        HideStickObject();
        EndInteraction();
    }

    protected override void Start()
    {
        if (useIsolatedInputActions)
            ListenInIsolation();

        m_PointerDownPos = m_StartPos = Rect.AnchoredPosition;
        m_stickObj?.SetActive(false);
        m_areaRect?.SizeDelta = new Vector2(movementRange * 2);
        if (behaviour != Behaviour.ExactPositionWithDynamicOrigin)
            return;

        var clickable = new Entity(kDynamicOriginClickable, Transform);
        m_clickableArea = clickable.Add<UIRect>();
        m_clickableArea.SizeDelta = new Vector2(dynamicOriginRange * 2);
        clickable.Add(new Image { Color = Color.White.WithAlpha(0), HitTarget = true });
        clickable.Add<RoundHitArea>();
    }

    protected override void OnDisable()
    {
        CancelInteraction(resetStickObject: false);
        base.OnDisable();
    }

    private void ShowStickObject(bool isShown)
    {
        m_stickObj?.SetActive(isShown);
        m_areaRect?.Entity.SetActive(isShown);
        m_hideTipRect?.Entity.SetActive(!isShown);
    }

    private void CancelInteraction(bool resetStickObject)
    {
        if (!m_isPointerInteracting)
            return;

        if (resetStickObject)
            HideStickObject();

        EndInteraction();
    }

    private void BeginInteraction(Vector2 pointer)
    {
        if (Transform.Parent?.Entity.GetInParent<Canvas>() is null)
        {
            Log.Error("OnScreenStick needs to be attached as a child to a UI Canvas to function properly.");
            return;
        }

        m_isPointerInteracting = true;
        bool isDynamic = behaviour == Behaviour.ExactPositionWithDynamicOrigin;
        var origin = isDynamic ? CheckStartPos(pointer) : pointer;
        m_PointerDownPos = ToAnchored(origin);
        if (isDynamic)
        {
            Rect.AnchoredPosition = m_PointerDownPos;
            m_areaRect?.AnchoredPosition = m_PointerDownPos;
        }

        if (origin != pointer || behaviour == Behaviour.ExactPositionWithStaticOrigin)
            MoveStick(pointer);
    }

    private void MoveStick(Vector2 pointer)
    {
        var from = behaviour == Behaviour.ExactPositionWithStaticOrigin ? m_StartPos : m_PointerDownPos;
        var delta = (ToAnchored(pointer) - from).ClampLength(movementRange);
        Rect.AnchoredPosition =
            (behaviour == Behaviour.ExactPositionWithDynamicOrigin ? m_PointerDownPos : m_StartPos) + delta;
        SendValue(GetFixedMoveVlaue(delta.X / movementRange, delta.Y / movementRange));
    }

    private void EndInteraction()
    {
        m_isPointerInteracting = false;
        Rect.AnchoredPosition = m_PointerDownPos = m_StartPos;
        SendValue(Vector2.Zero);
    }

    /// <summary>
    /// The anchored position that would put the stick on a point of the screen, wherever it is anchored.
    /// </summary>
    private Vector2 ToAnchored(Vector2 screenPoint)
    {
        var parent = Rect.Parent!;
        return parent.ScreenToLocal(screenPoint) - (parent.Rect.Min + parent.Rect.Size * Rect.AnchorMin);
    }

    protected override void DrawDebug()
    {
        DrawCircle(movementRange, new Color(84 / 255f, 173 / 255f, 219 / 255f));
        if (behaviour == Behaviour.ExactPositionWithDynamicOrigin)
            DrawCircle(dynamicOriginRange, new Color(158 / 255f, 84 / 255f, 219 / 255f));
    }

    // Debug lines live in the world, so the circle is drawn just in front of the camera.
    private void DrawCircle(float radius, Color color)
    {
        const int Segments = 32;
        if (Camera.Main is not { } camera)
            return;

        for (int i = 0; i < Segments; i++)
            DebugLines.Line(PointAt(i), PointAt(i + 1), color);

        Vector3 PointAt(int segment)
        {
            var (sin, cos) = MathF.SinCos(segment * MathF.Tau / Segments);
            var onScreen =
                Rect.LocalToScreen(m_PointerDownPos - Rect.AnchoredPosition + new Vector2(cos, sin) * radius);
            var (origin, direction) = camera.ScreenToRay(onScreen);
            return origin + direction;
        }
    }

    /// <summary>Lets touches in the corners of a square fall through.</summary>
    private sealed class RoundHitArea : Component, IHitFilter
    {
        public bool CatchesPoint(Vector2 screenPoint)
        {
            var area = UIRect.Of(Entity).ScreenRect;
            return Vector2.Distance(screenPoint, area.Center) <= area.Width / 2;
        }
    }
}
