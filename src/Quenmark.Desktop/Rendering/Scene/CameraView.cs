namespace Quenmark.Desktop;

/// <summary>What one camera sees in this frame.</summary>
/// <remarks>
/// A camera with a viewport still projects onto the whole of the frame's targets and is confined to its part of
/// them, so that a split screen in motion never needs targets of a new size.
/// </remarks>
internal sealed class CameraView(Device device, SceneIndex scene)
{
    private static readonly Comparison<Drawable> s_nearestFirst = (a, b) => a.SortKey.CompareTo(b.SortKey);

    private Frustum m_frustum;

    public Camera Camera { get; private set; } = null!;

    public FrameTargets Targets { get; private set; } = null!;

    /// <summary>The camera's part of the targets.</summary>
    public PixelBox Pixels { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>Nearest first.</summary>
    public List<Drawable> Visible { get; } = [];

    public void Look(Camera camera, FrameTargets targets)
    {
        (Camera, Targets, Position) = (camera, targets, camera.Transform.Position);
        Pixels = PixelBox.Of(camera.Viewport, targets.Width, targets.Height);
        m_frustum = Frustum.Of(camera);
        Publish();

        Visible.Clear();
        foreach (var drawable in scene.Drawables)
        {
            if (!Shows(drawable) || !m_frustum.Holds(drawable.Box))
                continue;

            // By the far side, so that floors come after the furniture that covers them.
            drawable.SortKey = Vector3.Distance(drawable.Box.Center, Position) + drawable.Box.Extents.Length();
            Visible.Add(drawable);
        }

        Visible.Sort(s_nearestFirst);
    }

    /// <summary>Whether it is on a layer and storey that the camera draws, in view or not.</summary>
    public bool Shows(Drawable drawable) => Shows(drawable.Traits.Layer, drawable.Traits.Storey);

    public bool Shows(Entity entity) => Shows(entity.Layer, Camera.StoreyAt(entity.Transform.Position.Y));

    public bool Sees(in Box box) => m_frustum.Holds(box);

    /// <summary>The camera's pixels that a box can cover.</summary>
    public PixelBox Covered(in Box box) =>
        new PixelBox(0, 0, Targets.Width, Targets.Height).Covered(box, WorldToClip).Within(Pixels);

    /// <summary>Directs drawing to the camera's part of some of the frame's targets.</summary>
    public void SetTarget(RenderTarget color, RenderTarget? depth = null, RenderTarget? second = null)
    {
        device.SetTarget(color, depth, second);
        if (Pixels.Width < Targets.Width || Pixels.Height < Targets.Height)
            device.Confine(PixelBox.Of(Camera.Viewport, color.Width, color.Height));
    }

    private bool Shows(int layer, int storey) =>
        Camera.CullingMask.Contains(layer) && (Camera.VisibleStorey ?? storey) == storey;

    private void Publish()
    {
        var (viewport, spread, near, far) = (Camera.Viewport, Camera.Spread, Camera.Near, Camera.Far);
        var size = new Vector2(viewport.Width, viewport.Height);
        var center = new Vector2(viewport.X, viewport.Y) + size / 2;
        var intoViewport = Matrix4x4.CreateScale(size.X, size.Y, 1)
            * Matrix4x4.CreateTranslation(center.X * 2 - 1, center.Y * 2 - 1, 0);
        Matrix4x4.Invert(Camera.CameraToWorld, out var worldToCamera);
        WorldToClip = worldToCamera * Frustum.Perspective(spread, near, far) * intoViewport;

        var slope = spread * 2 / size;
        var values = device.Values;
        values.Set("_WorldToClip", WorldToClip);
        values.Set("_CameraToWorld", Camera.CameraToWorld);
        values.Set("_ViewRay", new Vector4(slope.X, slope.Y, -center.X * slope.X, -center.Y * slope.Y));
        values.Set("_Viewport", new Vector4(center.X, center.Y, size.X, size.Y));
        values.Set("_DepthToDistance", new Vector4(1 / far - 1 / near, 1 / near, 0, 0));
        values.Set("_CameraDepth", Targets.Depth);
        values.Set("_CameraNormals", Targets.Normals);
        values.Set("_StoreyHeights", Camera.VisibleStorey is { } storey
            ? new Vector4(Drawable.FloorOf(storey) - 1, Drawable.FloorOf(storey + 1) - 1, 0, 0)
            : new Vector4(-far, far, 0, 0) + new Vector4(Position.Y));
    }
}
