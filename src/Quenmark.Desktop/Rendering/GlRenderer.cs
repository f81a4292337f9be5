/*
 * Turns the world's cameras into one window picture for each call of Draw. Draw first follows the
 * settings and refreshes the scene index, then draws the cameras in order and lays the interface
 * on top, and last ends the frame for the passes and the device's resources. DrawCamera runs the
 * passes in a fixed order; they were built around one CameraView, which has to be aimed before
 * them. All of them issue their GL calls through the one Device.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>
/// Draws the render world and the interface with OpenGL 3.3. docs/rendering.md follows a frame through it.
/// </summary>
public sealed class GlRenderer : IDisposable
{
    private static readonly Comparison<Camera> s_byOrder = (a, b) => a.Order.CompareTo(b.Order);

    private readonly Device m_device;
    private readonly SceneIndex m_scene;
    private readonly CameraView m_view;
    private readonly ShadowPass m_shadows;
    private readonly SurfacePass m_surfaces;
    private readonly LightingPass m_lighting;
    private readonly AirPass m_air;
    private readonly OutlinePass m_outlines;
    private readonly PostPass m_post;
    private readonly InterfacePass m_interface;
    private readonly Painter m_painter;
    private readonly List<Camera> m_cameras = [];
    /// <summary>
    /// Only a placeholder: FollowSettings never asks for less than 4 by 4, so the first frame
    /// replaces it.
    /// </summary>
    private FrameTargets m_targets = new(1, 1, 1);
    private (int Wanted, int Granted) m_samples = (1, 1);

    public GlRenderer(GL gl)
    {
        m_device = new Device(gl);
        m_scene = new SceneIndex(m_device.Resources);
        m_view = new CameraView(m_device, m_scene);
        m_shadows = new ShadowPass(m_device, m_scene, m_view);
        m_surfaces = new SurfacePass(m_device, m_view);
        m_lighting = new LightingPass(m_device, m_view, m_shadows);
        m_air = new AirPass(m_device, m_view);
        m_outlines = new OutlinePass(m_device, m_scene, m_view);
        m_post = new PostPass(m_device, m_view);
        m_interface = new InterfacePass(m_device);
        m_painter = new Painter(m_device, m_view);
        // The world holds one painter, so a renderer built later takes the place of an earlier one
        // here.
        RenderWorld.Current.Painter = m_painter;
    }

    /// <summary>What the last frame took, and how many meshes, textures, buffers and framebuffers are held.</summary>
    public (int DrawCalls, int Triangles, int Objects) Statistics =>
        (m_device.DrawCalls, m_device.Triangles, m_device.Resources.Count);

    /// <summary>Draws one frame into the window, whose size is given in pixels.</summary>
    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        var world = RenderWorld.Current;
        (m_device.DrawCalls, m_device.Triangles) = (0, 0);
        // Starts over each hour, so 3725 seconds become 125, because a shader's floats grow coarse
        // for large numbers.
        m_device.Values.Set("_Time", Time.Now % 3600);
        FollowSettings(width, height);
        m_scene.Refresh(world.Renderers);
        // Sorting a copy leaves the world's own list in its order, and the kept list spares an
        // allocation each frame.
        m_cameras.Clear();
        m_cameras.AddRange(world.Cameras);
        m_cameras.Sort(s_byOrder);

        m_device.SetFramebuffer(0, width, height);
        // The clear is skipped only for a single camera that fills the window; with no camera at
        // all, the window turns black.
        if (m_cameras is not [{ IsOverlay: false, Viewport: { X: 0, Y: 0, Width: 1, Height: 1 } }])
            m_device.Clear(new Color(0, 0, 0, 1));
        for (var i = 0; i < m_cameras.Count; i++)
        {
            if (!IsCovered(i, width, height))
                DrawCamera(m_cameras[i], width, height);
        }

        m_device.StartFilling();
        m_painter.ReadBack();
        m_interface.Draw(width, height);
        m_shadows.EndFrame();
        m_surfaces.EndFrame();
        m_outlines.EndFrame();
        m_device.Resources.EndFrame();
    }

    public void Dispose()
    {
        m_shadows.Dispose();
        m_surfaces.Dispose();
        m_outlines.Dispose();
        m_device.Dispose();
    }

    private void FollowSettings(int width, int height)
    {
        var settings = PipelineSettings.Current;
        // At a scale of 0.5, a window of 1920 by 1080 gets targets of 960 by 540 and lamplight of
        // 480 by 270. The least size of 4 leaves the quarter-size targets one pixel.
        var scale = Math.Clamp(settings.RenderScale, 0.1f, 2);
        (width, height) = (Math.Max(4, (int)(width * scale)), Math.Max(4, (int)(height * scale)));
        if (width != m_targets.Width || height != m_targets.Height)
        {
            m_targets.Dispose();

            // Whoever gives up this much sharpness wants speed, and lamps are the dearest part of the picture.
            m_targets = new FrameTargets(width, height, lamplightDivisor: scale < 0.7f ? 2 : 1);
        }

        // Compares with the number asked for, since the granted one may be lower and would then be
        // worked out anew each frame.
        if (settings.MsaaSamples != m_samples.Wanted)
            m_samples = (settings.MsaaSamples, MultisampleBuffer.Clamp(m_device.Gl, settings.MsaaSamples));
    }

    /// <summary>Whether the cameras after this one leave nothing of it, as those of a split screen do.</summary>
    private bool IsCovered(int index, int width, int height)
    {
        var own = PixelBox.Of(m_cameras[index].Viewport, width, height);
        var left = own.Left;
        for (var round = index; round < m_cameras.Count; round++)
        {
            for (var i = index + 1; i < m_cameras.Count; i++)
            {
                var other = PixelBox.Of(m_cameras[i].Viewport, width, height);
                if (!m_cameras[i].IsOverlay && other.Left <= left && other.Bottom <= own.Bottom && other.Top >= own.Top)
                    left = Math.Max(left, other.Right);
            }
        }

        return own.IsEmpty || left >= own.Right;
    }

    private void DrawCamera(Camera camera, int width, int height)
    {
        m_view.Look(camera, m_targets);
        m_painter.BeginCamera();
        m_lighting.Prepare();
        m_surfaces.DrawOpaque(m_samples.Granted);

        // Without a GPU, the surfaces' pixels are filled while these triangles are set up.
        m_shadows.DrawMoving();
        m_lighting.Draw();
        m_painter.RunPasses(RenderStage.AfterSky);
        m_surfaces.DrawTransparent();
        m_air.Draw();
        m_outlines.Draw();
        m_painter.RunPasses(RenderStage.AfterTransparents);
        // Goes by the samples asked for, so edges are smoothed even where fewer are granted.
        if (m_samples.Wanted > 1)
            m_post.SmoothEdges();
        m_post.Present(width, height);
        m_painter.EndCamera();
    }
}
