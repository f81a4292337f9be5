/*
 * Turns target controls and scene objects into canvas rectangles, and hands those to a graphic
 * that dims the rest. ShowMaskMixed, where the ShowMask overloads end up, replaces the targets and
 * then animates or goes straight to Settle; HideMask runs the animation backwards or goes straight
 * to Clear. UpdateTargetRects rebuilds the holes in Update and in each animation step, so that
 * they follow moving targets, and pointer tests read the same list of holes. OnCreate has to run
 * before a mask is shown, as it finds the canvas and makes the graphic.
 */
using System.Runtime.InteropServices;

namespace Quenmark.Game;

/// <summary>
/// Dims the screen except for holes that follow controls or scene objects, and takes pointers outside them.
/// </summary>
public sealed class TutorialFocusMask : Component, IHitFilter
{
    /// <summary>Raised when the holes have closed in on their targets.</summary>
    public readonly Event OnAnimationEnd = new();

    [Designer] public Color m_maskColor = new(0, 0, 0, 0.7f);
    [Designer] public Material? m_maskMaterial;
    [Designer] public float m_animationDuration = 0.5f;
    [Designer] public Curve m_animationCurve = Curve.EaseInOut(0, 0, 1, 1);
    [Designer] public float m_targetPadding = 10;

    /// <summary>Half the size, in pixels, of the hole around a scene object that has no renderer.</summary>
    [Designer] public float m_worldObjectScreenPadding = 50;
    [Designer] public Camera? m_worldCamera;

    private readonly List<UIRect> m_targetUIObjects = [];
    private readonly List<Entity> m_targetWorldObjects = [];
    /// <summary>
    /// Runs parallel to m_targetWorldObjects, so one index fits both; a null entry keeps the place
    /// of an object without a renderer.
    /// </summary>
    private readonly List<MeshRenderer?> m_targetRenderers = [];
    private readonly List<Rect> m_targetRects = [];
    private UIRect m_canvas = null!;
    private TutorialMaskGraphic m_maskGraphic = null!;
    private bool m_isAnimating;

    /// <summary>0 has the holes as large as the canvas, 1 at their targets.</summary>
    private float m_currentAnimationProgress = 1;

    public bool IsActive() => m_maskGraphic.IsAlive() && m_maskGraphic.Entity.ActiveSelf;

    public void ShowMask(UIRect target, bool animated = true) => ShowMaskMixed([target], null, animated);

    public void ShowMask(IReadOnlyList<UIRect>? targets, bool animated = true) =>
        ShowMaskMixed(targets, null, animated);

    public void ShowMask(Entity target, bool animated = true) => ShowMaskMixed(null, [target], animated);

    public void ShowMask(IReadOnlyList<Entity>? targets, bool animated = true) =>
        ShowMaskMixed(null, targets, animated);

    /// <summary>
    /// Null lists count as empty. A refused call returns before Clear, so a mask that is already up
    /// stays as it was.
    /// </summary>
    public void ShowMaskMixed(
        IReadOnlyList<UIRect>? uiTargets, IReadOnlyList<Entity>? worldTargets, bool animated = true)
    {
        uiTargets ??= [];
        worldTargets ??= [];
        if (uiTargets.Count + worldTargets.Count == 0)
        {
            Log.Warning("No targets provided for tutorial mask");
            return;
        }

        if (worldTargets.Count > 0 && !m_worldCamera.IsAlive())
        {
            Log.Error("World camera not set for 3D object highlighting");
            return;
        }

        Clear();
        m_targetUIObjects.AddRange(uiTargets);
        m_targetWorldObjects.AddRange(worldTargets);
        m_targetRenderers.AddRange(worldTargets.Select(target => target.OrNull()?.GetInChildren<MeshRenderer>()));
        // The graphic has to be on before the holes are worked out, because UpdateTargetRects does
        // nothing while it is off.
        m_maskGraphic.Entity.SetActive(true);
        if (animated)
            StartRoutine(Animate(isShowing: true));
        else
            Settle();
    }

    /// <summary>
    /// Hiding does not raise OnAnimationEnd. The targets stay listed until Clear, so the holes
    /// still follow them while they widen.
    /// </summary>
    public void HideMask(bool animated = true)
    {
        StopAllRoutines();
        if (animated && Entity.ActiveInHierarchy)
            StartRoutine(Animate(isShowing: false));
        else
            Clear();
    }

    public void SetMaskColor(Color color)
    {
        m_maskColor = color;
        m_maskGraphic.Color = color * (m_maskMaterial?.Color ?? Color.White);
    }

    /// <summary>
    /// At 0 the loop in Animate is skipped, so its division by the duration is not reached.
    /// </summary>
    public void SetAnimationDuration(float duration) => m_animationDuration = MathF.Max(duration, 0);

    public void SetTargetPadding(float padding)
    {
        m_targetPadding = padding;
        UpdateTargetRects();
    }

    public void SetWorldObjectScreenPadding(float padding)
    {
        m_worldObjectScreenPadding = padding;
        UpdateTargetRects();
    }

    public void SetWorldCamera(Camera? camera) => m_worldCamera = camera;

    /// <summary>The smallest rectangle of the canvas that holds every hole; all zero without one.</summary>
    public Rect GetMaskBounds()
    {
        // Starting from an all-zero rectangle would stretch the bounds to the origin. Holes from
        // (10, 10) to (20, 20) and from (30, 5) to (40, 15) give (10, 5) to (40, 20).
        Rect bounds = m_targetRects.Count > 0 ? m_targetRects[0] : default;
        foreach (Rect hole in m_targetRects)
            bounds = Rect.FromMinMax(Vector2.Min(bounds.Min, hole.Min), Vector2.Max(bounds.Max, hole.Max));
        return bounds;
    }

    /// <summary>True where the mask keeps the pointer from whatever lies below it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (m_isAnimating)
            return true;
        // Without a hole, as when every target has been destroyed, pointers pass instead of being
        // held with nothing to click.
        if (!IsActive() || m_targetRects.Count == 0)
            return false;

        Vector2 point = m_canvas.ScreenToLocal(screenPoint);
        foreach (Rect hole in m_targetRects)
        {
            if (hole.Contains(point))
                return false;
        }

        return true;
    }

    bool IHitFilter.CatchesPoint(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    protected override void OnCreate()
    {
        m_canvas = UIRect.Of(GameManager.Instance.UIManager.Entity);
        m_worldCamera ??= Camera.Main;
        m_maskGraphic = new Entity("MaskGraphic", Transform).Add(new TutorialMaskGraphic { HitTarget = true });
        m_maskGraphic.Rect.Stretch();
        m_maskGraphic.Entity.SetActive(false);
        SetMaskColor(m_maskColor);
    }

    // The graphic repaints only when a hole really moved.
    protected override void Update() => UpdateTargetRects();

    private IEnumerator<Wait> Animate(bool isShowing)
    {
        m_isAnimating = true;
        for (float elapsed = 0; elapsed < m_animationDuration;)
        {
            // Time is added before the curve is read, so the last pass reaches or passes the end:
            // 0.5 s in steps of 0.2 s gives ratios of 0.4, 0.8 and 1.2.
            elapsed += Time.Delta;
            float eased = m_animationCurve.Evaluate(elapsed / m_animationDuration);
            m_currentAnimationProgress = Maths.Clamp01(isShowing ? eased : 1 - eased);
            UpdateTargetRects();
            yield return Wait.NextFrame;
        }

        if (isShowing)
            Settle();
        else
            Clear();
    }

    private void Settle()
    {
        // Progress and flag are set before the rebuild so that AddHole uses the exact targets, and
        // the event comes last so that listeners find the final holes.
        m_currentAnimationProgress = 1;
        m_isAnimating = false;
        UpdateTargetRects();
        OnAnimationEnd.Raise();
    }

    private void Clear()
    {
        StopAllRoutines();
        m_isAnimating = false;
        m_maskGraphic.Entity.SetActive(false);
        m_targetUIObjects.Clear();
        m_targetWorldObjects.Clear();
        m_targetRenderers.Clear();
        m_targetRects.Clear();
    }

    private void UpdateTargetRects()
    {
        if (!IsActive())
            return;

        m_targetRects.Clear();
        foreach (UIRect target in m_targetUIObjects)
        {
            if (target.IsAlive())
                AddHole(target.ScreenRect);
        }

        for (int i = 0; i < m_targetWorldObjects.Count; i++)
        {
            // A destroyed target gets no hole, but one behind the camera gets an empty hole, which
            // keeps the list filled and the mask blocking.
            if (m_targetWorldObjects[i].IsAlive())
                AddHole(Project(m_targetWorldObjects[i], m_targetRenderers[i]));
        }

        // The span looks into the list's own storage and must not outlive this call; the graphic
        // copies what it needs.
        m_maskGraphic.SetCutoutRects(CollectionsMarshal.AsSpan(m_targetRects));
    }

    private void AddHole(Rect? onScreen)
    {
        // This padding is in canvas units and is added after the conversion, unlike
        // m_worldObjectScreenPadding, which is added in screen pixels.
        var padding = new Vector2(m_targetPadding);
        Rect hole = onScreen is { } seen
            ? Rect.FromMinMax(m_canvas.ScreenToLocal(seen.Min) - padding, m_canvas.ScreenToLocal(seen.Max) + padding)
            : default;
        if (m_isAnimating)
        {
            // Each edge travels from the canvas edge to its target: at progress 0.5, edges at -960
            // and -100 give -530.
            Rect whole = m_canvas.Rect;
            hole = Rect.FromMinMax(
                Vector2.Lerp(whole.Min, hole.Min, m_currentAnimationProgress),
                Vector2.Lerp(whole.Max, hole.Max, m_currentAnimationProgress));
        }

        m_targetRects.Add(hole);
    }

    /// <summary>What the object covers of the screen; null when all of it is behind the camera.</summary>
    private Rect? Project(Entity target, MeshRenderer? renderer)
    {
        if (!m_worldCamera.IsAlive())
            return null;

        if (!renderer.IsAlive())
        {
            Vector3 centre = m_worldCamera.WorldToScreen(target.Transform.Position);
            var reach = new Vector2(m_worldObjectScreenPadding);
            return centre.Z > 0 ? Rect.FromMinMax(centre.XY() - reach, centre.XY() + reach) : null;
        }

        Bounds box = renderer.Bounds;
        // The inverted start gives way to the first corner in front of the camera. If there is
        // none it stays inverted, which the test at the end turns into null.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the counter pick the low or high side of each axis: corner 5,
            // binary 101, takes high X, low Y and high Z.
            Vector3 point = m_worldCamera.WorldToScreen(
                box.Min + box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2));
            if (point.Z > 0)
                (min, max) = (Vector2.Min(min, point.XY()), Vector2.Max(max, point.XY()));
        }

        return min.X <= max.X ? Rect.FromMinMax(min, max) : null;
    }
}
