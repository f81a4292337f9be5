/*
 * Casts a ray through each corner of the screen onto the map every frame, converts the four points
 * to shares of the fog world's bounds and draws the outline between them into a texture. Start
 * makes that texture only if there is a live map collider, and without it Update does nothing. The
 * bounds and the planar axes come from FogOfWarWorld, as they do for the fog's shaders.
 */
namespace Quenmark.Game;

/// <summary>Draws the outline of what the main camera sees of the map, for laying over the minimap.</summary>
public sealed class MiniMapFrustum : Component
{
    [Designer] public Collider? MapCollider;
    [Designer] public float RayDistance = 100f;
    [Designer] public int ResolutionX = 256;
    [Designer] public int ResolutionY = 256;
    [Designer] public TargetImage? RawImageComponent;
    [Designer] public Color LineColor = Color.White;

    /// <summary>As a share of the way from the edge to the footprint's centre.</summary>
    [Designer] public float LineWidth = 0.05f;

    private readonly Material blitMaterial = new(Shaders.VertexColored);
    private readonly Vector2[] UVs = new Vector2[4];
    private Plane fallbackPlane;
    private RenderTarget? Frustum_RT;

    /// <summary>The footprint's corners in the map's texture coordinates, clockwise from the bottom left.</summary>
    public ReadOnlySpan<Vector2> Corners => UVs;

    public RenderTarget? GetFrustumRT() => Frustum_RT;

    protected override void Start()
    {
        if (!MapCollider.IsAlive())
        {
            Log.Error($"MiniMapFrustum: {Entity} has no map collider.");
            return;
        }

        Frustum_RT = new RenderTarget(ResolutionX, ResolutionY, TargetFormat.HalfColor);
        if (RawImageComponent.IsAlive())
            RawImageComponent.Target = Frustum_RT;
        // Holds the map's height as it is at the start: with up (0, 1, 0) and the collider at y =
        // 3, the plane is y = 3.
        fallbackPlane = new Plane(
            FogOfWarWorld.UpVector, -Vector3.Dot(FogOfWarWorld.UpVector, MapCollider.Transform.Position));
    }

    protected override void Update()
    {
        if (Frustum_RT == null || FogOfWarWorld.instance is not { } world || Camera.Main is not { } camera)
            return;

        Vector4 bounds = world.GetBoundsVectorForShader();
        // Neighbours must follow one another, because DrawEdges joins each corner to the next and
        // the last to the first.
        ReadOnlySpan<Vector2> screenPositions =
            [new(0f, 0f), new(0f, Screen.Height), Screen.Size, new(Screen.Width, 0f)];
        for (int i = 0; i < UVs.Length; i++)
        {
            Vector2 planar = world.GetFowPositionFromWorldPosition(PointOnMap(camera, screenPositions[i]));
            // With a size of 20 and a centre of 5, the coordinates -5, 5 and 15 become 0, 0.5 and
            // 1. Points outside the bounds fall outside that range.
            UVs[i] = (planar - new Vector2(bounds.Y, bounds.W)) / new Vector2(bounds.X, bounds.Z) + new Vector2(0.5f);
        }

        // Corners is already up to date here, even when there is no painter.
        if (RenderWorld.Current.Painter is { } painter)
            DrawEdges(painter, Frustum_RT);
    }

    protected override void OnDestroy() => Frustum_RT?.Release();

    private Vector3 PointOnMap(Camera camera, Vector2 screenPosition)
    {
        (Vector3 origin, Vector3 direction) = camera.ScreenToRay(screenPosition);
        if (MapCollider.IsAlive() && MapCollider.Raycast(origin, direction, out RayHit rayHit, RayDistance))
            return rayHit.Point;

        // A ray almost parallel to the plane would divide by nearly zero, so it yields its origin.
        float approach = Plane.DotNormal(fallbackPlane, direction);
        return MathF.Abs(approach) < 1e-6f
            ? origin
            : origin - direction * (Plane.DotCoordinate(fallbackPlane, origin) / approach);
    }

    private void DrawEdges(IPainter painter, RenderTarget target)
    {
        Vector2 frustumCenterUV = (UVs[0] + UVs[1] + UVs[2] + UVs[3]) / 4f;
        painter.Clear(target, Color.Clear);
        for (int i = 0; i < UVs.Length; i++)
        {
            (Vector2 from, Vector2 to) = (UVs[i], UVs[(i + 1) % UVs.Length]);
            // With the centre at (0.5, 0.5), a width of 0.05 moves the corner (0, 0) to (0.025,
            // 0.025). Adjoining bands share these inner corners and so meet without a gap.
            Vector2 innerFrom = Vector2.Lerp(from, frustumCenterUV, LineWidth);
            Vector2 innerTo = Vector2.Lerp(to, frustumCenterUV, LineWidth);
            painter.DrawTriangles(target, blitMaterial, [from, to, innerTo, from, innerTo, innerFrom], LineColor);
        }
    }
}
