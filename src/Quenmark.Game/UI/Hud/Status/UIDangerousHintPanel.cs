/*
 * Turns the danger reported through SetDangerousState into a single arrow, worked out anew every
 * frame. ChooseTarget picks the living character with the greatest progress, leaving out the
 * controlled one, and that progress also sets how fast the arrow flashes. MeasureBoundary then
 * lays a rectangle around the middle of the canvas, and PlaceArrow puts the arrow at the target if
 * it lies inside, or else on the rectangle's edge towards it. A report stays in force until it is
 * overwritten, cleared or its character is found dead.
 */
namespace Quenmark.Game;

/// <summary>Points a flashing arrow at whichever of the other children is closest to being swallowed.</summary>
public sealed class UIDangerousHintPanel : TopView
{
    private const float FlashPerFrame = 0.1f;

    /// <summary>Its artwork points up; it is anchored at the middle of the canvas.</summary>
    [Designer] private Image m_arrowUI = null!;
    [Designer] private Vector2 m_insideCanvasOffset = Vector2.Zero;

    /// <summary>
    /// The arrow keeps within this fraction (one over it) of the canvas to either side of the middle.
    /// </summary>
    [Designer] private float m_interval = 3;

    private readonly OrderedDictionary<PlayerModel, float> m_dangerousTargets = [];
    private readonly Vector2[] m_canvasBoundary = new Vector2[4];
    private PlayerModel? m_followingTarget;
    private float m_flashingSpeed;
    private float m_flashingAlpha = 1;

    /// <summary>Where the segments from a to b and from c to d meet, end points included.</summary>
    public static bool SegmentsInterPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 point)
    {
        // t and u are the fractions along each segment at which the lines meet. For (0,0)-(4,0)
        // and (2,-1)-(2,1), cross is 8 and both are 4 / 8 = 0.5, giving (2,0). Parallel segments
        // make cross zero; the float divisions do not throw, and the test below rejects them.
        float cross = Vector2.Cross(b - a, d - c);
        float t = Vector2.Cross(c - a, d - c) / cross;
        float u = Vector2.Cross(c - a, b - a) / cross;
        bool meet = cross != 0 && t is >= 0 and <= 1 && u is >= 0 and <= 1;
        point = meet ? a + (b - a) * t : default;
        return meet;
    }

    /// <summary>
    /// The arctangent of cross and dot is the signed angle from the axis to the direction, whatever
    /// their lengths. An up axis and a downward direction give half a turn.
    /// </summary>
    public static void UILookAt(Transform transform, Vector2 direction, Vector2 lookAxis) =>
        transform.Rotation = Rotations.AngleAxis(
            MathF.Atan2(
                Vector2.Cross(lookAxis, direction), Vector2.Dot(lookAxis, direction)) * Maths.Rad2Deg, Vectors.Forward);

    public void SetDangerousState(PlayerModel? target, float dangerProgress)
    {
        if (target.IsAlive())
            m_dangerousTargets[target] = dangerProgress;
    }

    public void ClearDangerousState(PlayerModel? target)
    {
        if (target != null)
            m_dangerousTargets.Remove(target);
    }

    public void EnableArrorUI() => m_arrowUI.Entity.SetActive(true);

    public void DisableArrorUI() => m_arrowUI.Entity.SetActive(false);

    public bool IsPositionInsideCanvasBoundary(Vector2 point) =>
        Vector2.GreaterThanAll(point, m_canvasBoundary[0]) && Vector2.LessThanAll(point, m_canvasBoundary[2]);

    protected override void AwakeBeforeRegister() => DisableArrorUI();

    protected override void OnUpdate()
    {
        PlayerModel? controlled = WorldModel.ControlledCharacter;
        ChooseTarget(controlled);
        if (m_followingTarget == null || controlled == null || Camera.Main is not { } camera)
        {
            DisableArrorUI();
            return;
        }

        EnableArrorUI();
        UIRect canvas = UIManager.Instance.Canvas.Rect;
        // The division gives half the rectangle's size: a canvas of 1920 by 1080 and an interval
        // of 3 make it reach 640 to either side and 360 up and down.
        MeasureBoundary(canvas.Rect.Size / m_interval);
        PlaceArrow(
            canvas.ScreenToLocal(camera.WorldToScreen(m_followingTarget.Transform.Position).XY()),
            canvas.ScreenToLocal(camera.WorldToScreen(controlled.Transform.Position).XY()));

        m_arrowUI.Alpha = m_flashingAlpha;
        // The alpha climbs and wraps to the start below 1. A progress of 0.5 adds 0.05 a frame,
        // about twenty frames a flash, so the pace follows the frame rate.
        m_flashingAlpha = (m_flashingAlpha + m_flashingSpeed * FlashPerFrame) % 1;
    }

    private void ChooseTarget(PlayerModel? controlled)
    {
        (m_followingTarget, m_flashingSpeed) = (null, 0);
        // Walking by index lets dead characters be removed on the way; i-- keeps the next entry
        // from being skipped. On equal progress the earlier entry wins.
        for (int i = 0; i < m_dangerousTargets.Count; i++)
        {
            (PlayerModel character, float progress) = m_dangerousTargets.GetAt(i);
            if (!character.IsAlive())
                m_dangerousTargets.RemoveAt(i--);
            else if (character != controlled && (m_followingTarget == null || progress > m_flashingSpeed))
                (m_followingTarget, m_flashingSpeed) = (character, progress);
        }
    }

    /// <summary>
    /// The corners run around the rectangle, so neighbours form its sides, while 0 and 2 are the
    /// lowest and highest corners that the inside test compares with.
    /// </summary>
    private void MeasureBoundary(Vector2 half)
    {
        m_canvasBoundary[0] = -half;
        m_canvasBoundary[1] = half with { Y = -half.Y };
        m_canvasBoundary[2] = half;
        m_canvasBoundary[3] = half with { X = -half.X };
    }

    private void PlaceArrow(Vector2 target, Vector2 controlled)
    {
        (Vector2 position, Vector2 direction) = (target + m_insideCanvasOffset, -Vector2.UnitY);
        // A target inside skips the loop and keeps the downward arrow at its offset position.
        // Otherwise each side is tried against the line from the target to the controlled
        // character; if none is crossed, the same default stands.
        for (int i = 0; i < m_canvasBoundary.Length && !IsPositionInsideCanvasBoundary(target); i++)
        {
            Vector2 next = m_canvasBoundary[(i + 1) % m_canvasBoundary.Length];
            if (SegmentsInterPoint(target, controlled, next, m_canvasBoundary[i], out Vector2 meeting))
            {
                (position, direction) = (meeting, target - controlled);
                break;
            }
        }

        m_arrowUI.Rect.AnchoredPosition = position;
        UILookAt(m_arrowUI.Transform, direction, Vector2.UnitY);
    }
}
