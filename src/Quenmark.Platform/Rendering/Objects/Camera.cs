namespace Quenmark.Platform;

/// <summary>Draws the scene into a rectangle of the screen. Screen points start at the bottom left.</summary>
public sealed class Camera : Component
{
    public const float StoreyHeight = 4;

    /// <summary>The first enabled camera marked as main, else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.Cameras;
            foreach (var camera in cameras)
            {
                if (camera.IsMain)
                    return camera;
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    [Designer] public bool IsMain { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    [Designer] public float FieldOfView { get; set; } = 35;

    [Designer] public float Near { get; set; } = 0.3f;

    [Designer] public float Far { get; set; } = 150;

    /// <summary>Its share of the screen, from 0 to 1 each way.</summary>
    [Designer] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras are drawn in rising order.</summary>
    [Designer] public int Order { get; set; }

    [Designer] public LayerMask CullingMask { get; set; } = new(~0);

    /// <summary>Draws over the cameras before it, without sky, custom passes or post-processing.</summary>
    [Designer] public bool IsOverlay { get; set; }

    /// <summary>When set, only this storey of a house is drawn, so that those above do not hide it.</summary>
    [Designer] public int? VisibleStorey { get; set; }

    public Rect PixelRect => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height,
        Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => Math.Max(PixelRect.Width, 1) / Math.Max(PixelRect.Height, 1);

    public Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Half the view's width and height at distance 1.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>A storey reaches from a metre below its floor to a metre below the next.</summary>
    public static int StoreyAt(float height) => Math.Max(0, (int)MathF.Floor((height + 1) / StoreyHeight));

    /// <summary>x and y run from 0 to 1 across the view, unclamped; z is the signed depth.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        return new Vector3(local.AsVector2() / (Spread * depth * 2) + new Vector2(0.5f), local.Z);
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var (view, rect) = (WorldToViewport(point), PixelRect);
        return new Vector3(rect.X + view.X * rect.Width, rect.Y + view.Y * rect.Height, view.Z);
    }

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenToRay(Vector2 point)
    {
        var rect = PixelRect;
        var view = new Vector2((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        var along = Vector3.Transform(new Vector3((view * 2 - Vector2.One) * Spread, 1), Transform.Rotation);
        return (Transform.Position + along * Near, Vector3.Normalize(along));
    }

    protected override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);
}
