/*
 * Runs the render passes that pipeline features add for a camera, and offers them and other
 * callers the drawing operations. For each camera, BeginCamera collects and sets up the passes,
 * RunPasses executes those of one stage, and EndCamera cleans up and empties the list. Drawing
 * goes through Begin, which binds the target, sets the blending and notes targets that want their
 * pixels; ReadBack hands these over later.
 */
using Silk.NET.OpenGL;
using Texture = Quenmark.Platform.Texture;

namespace Quenmark.Desktop;

/// <summary>Carries out the game's own drawing, between frames or as a custom pass of a camera.</summary>
internal sealed class Painter(Device device, CameraView view) : ICameraPainter
{
    private readonly Material m_copy = new(Shaders.Copy);
    private readonly List<RenderPass> m_passes = [];
    private readonly HashSet<RenderFeature> m_created = [];
    private readonly HashSet<RenderTarget> m_toReadBack = [];
    private readonly List<Vertex> m_vertices = [];
    private byte[] m_pixels = [];
    private bool m_isInCamera;

    public Camera Camera => view.Camera;

    public RenderTarget Picture => view.Targets.Picture;

    /// <summary>Asks the pipeline's features for this camera's passes.</summary>
    public void BeginCamera()
    {
        m_isInCamera = true;
        foreach (var feature in PipelineSettings.Current.Features)
        {
            // Add returns true only the first time, so a feature is created once for this painter,
            // even if it is inactive.
            if (m_created.Add(feature))
                feature.Create();
            if (feature.IsActive)
                feature.AddRenderPasses(m_passes);
        }

        foreach (var pass in m_passes)
            pass.OnCameraSetup(this);
    }

    public void RunPasses(RenderStage stage)
    {
        foreach (var pass in m_passes)
        {
            if (pass.Stage == stage)
                pass.Execute(this);
        }
    }

    public void EndCamera()
    {
        foreach (var pass in m_passes)
            pass.FrameCleanup(this);
        // The features add their passes again for the next camera; left in the list, the old ones
        // would run a second time.
        m_passes.Clear();
        m_isInCamera = false;
    }

    /// <summary>Hands over the pixels of the targets that asked for them.</summary>
    public void ReadBack()
    {
        foreach (var target in m_toReadBack)
        {
            // Four bytes for each pixel: 256 by 128 takes 131072. The buffer only grows, so it can
            // be longer than this target needs, and the callback gets just the first part.
            var size = target.Width * target.Height * 4;
            if (m_pixels.Length < size)
                m_pixels = new byte[size];
            device.SetTarget(target);
            device.Gl.ReadPixels(
                0, 0, (uint)target.Width, (
                    uint)target.Height, PixelFormat.Rgba, PixelType.UnsignedByte, m_pixels.AsSpan());
            // The next target overwrites the same buffer, so a callback must copy what it wants to
            // keep. It must not draw to a further target that wants reading back, since adding to
            // the set during this loop throws.
            target.ReadBack?.Invoke(m_pixels.AsSpan(0, size));
        }

        m_toReadBack.Clear();
    }

    public RenderTarget Borrow(TargetFormat format, TextureFilter filter) => view.Targets.Borrow(format, filter);

    public void Return(RenderTarget target) => view.Targets.Return(target);

    public void Adopt(RenderTarget target) => device.Resources.Swap(Picture, target);

    public void Clear(RenderTarget target, Color color)
    {
        Begin(target, BlendMode.Opaque);
        device.Clear(color);
    }

    public void Blit(Texture? source, RenderTarget target, Material? material = null, int pass = 0)
    {
        // Set on the device's values, not the material's, so a caller's material is not changed by
        // the source.
        device.Values.Set("_MainTex", source);
        DrawQuads(target, material ?? m_copy, pass, 1, BlendMode.Opaque);
    }

    public void DrawQuads(RenderTarget target, Material material, int pass, int count, BlendMode blend)
    {
        Begin(target, blend);
        device.DrawQuads(material, pass, "", count);
    }

    public void DrawTriangles(RenderTarget target, Material material, ReadOnlySpan<Vector2> corners, Color color)
    {
        Begin(target, material.Blend);
        foreach (var corner in corners)
            m_vertices.Add(new Vertex(new Vector3(corner, 0), default, corner, color));
        device.DrawStream(material, m_vertices);
    }

    private void Begin(RenderTarget target, BlendMode blend)
    {
        // Only within a camera, and only at the picture's exact size, is a target bound through
        // the view. For a 1920 by 1080 picture, one of 960 by 540 is bound through the device.
        if (m_isInCamera && target.Width == Picture.Width && target.Height == Picture.Height)
            view.SetTarget(target);
        else
            device.SetTarget(target);
        device.SetState(blend);
        if (target.ReadBack != null)
            m_toReadBack.Add(target);
    }
}
