namespace Quenmark.Game;

/// <summary>Draws the dark over one camera's picture.</summary>
public sealed class FogOfWarPass : RenderPass
{
    /// <summary>The pass of the camera that was set up last.</summary>
    public static FogOfWarPass? instance;

    public bool EffectEnabled = true;

    private RenderTarget source = null!;
    private RenderTarget destination = null!;
    private RenderTarget m_sight = null!;

    public TextureFilter filterMode { get; set; }

    public override void OnCameraSetup(ICameraPainter painter)
    {
        instance = this;
        source = painter.Picture;
        destination = painter.Borrow(source.Format, filterMode);
        m_sight = painter.Borrow(TargetFormat.Grey, TextureFilter.Point);

        // Now, since partially hidden meshes read it before this pass runs.
        FogOfWarWorld.instance?.RefreshReach(painter);
    }

    public override void Execute(ICameraPainter painter)
    {
        if (FogOfWarWorld.instance is not { Enabled: true, FogOfWarMaterial: { } material } world
            || !EffectEnabled || painter.Camera.IsOverlay)
            return;

        DescribeCamera(painter.Camera, material.Values, world.is2D);
        world.DrawSight(painter, m_sight);

        // Shared with every shader, since glass, mist and rain are drawn later and must be dark in the dark too.
        Shaders.Globals.Set("_Sight", m_sight);
        Shaders.Globals.Set("_DarkTint", world.UnknownColor);
        painter.Blit(source, destination, material);
        painter.Adopt(destination);
    }

    public override void FrameCleanup(ICameraPainter painter)
    {
        Shaders.Globals.Set("_Sight", (Texture?)null);
        painter.Return(destination);
        painter.Return(m_sight);
    }

    [StaticReset]
    private static void ResetStatics() => instance = null;

    private static void DescribeCamera(Camera camera, PropertyBlock values, bool is2D)
    {
        if (!is2D)
        {
            values.Set("_camToWorldMatrix", camera.CameraToWorld);
            return;
        }

        // Half the height of what the camera sees of the plane z = 0.
        Vector3 position = camera.Transform.Position;
        values.Set("_cameraSize", camera.Spread.Y * MathF.Abs(position.Z));
        values.Set("_cameraPosition", new Vector4(position, 0f));
        values.Set("_cameraRotation", Maths.DeltaAngle(0f, camera.Transform.EulerAngles.Z));
    }
}
