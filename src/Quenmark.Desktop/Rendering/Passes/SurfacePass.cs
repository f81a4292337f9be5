/*
 * Draws one camera's visible meshes in two passes. DrawOpaque fills paint, depth and normals, by
 * way of a multisampled buffer when more than one sample is asked for, and DrawTransparent later
 * blends over the picture against that depth. PlaceCutaway, run within DrawOpaque, sets the box
 * and shader values by which Draw opens walls in both passes, so DrawOpaque must come first for
 * each camera. The view must already have looked through its camera, since its list, targets and
 * pixels are read here.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>
/// Draws meshes: the opaque ones into the surface targets, later the transparent ones over the picture.
/// </summary>
internal sealed class SurfacePass(Device device, CameraView view) : IDisposable
{
    /// <summary>How far towards the camera from a character walls are opened.</summary>
    private const float CutawayDepth = 2.2f;

    private readonly GpuCache<(int Width, int Height, int Samples), MultisampleBuffer> m_multisampled =
        new(key => new MultisampleBuffer(device, key.Width, key.Height, key.Samples));

    private Box m_cutaway;

    public void DrawOpaque(int samples)
    {
        var targets = view.Targets;
        var multisampled = samples > 1 ? m_multisampled[(targets.Width, targets.Height, samples)] : null;
        if (multisampled == null)
        {
            view.SetTarget(targets.Paint, targets.Depth, targets.Normals);
        }
        else
        {
            device.SetFramebuffer(multisampled.Handle, targets.Width, targets.Height);
            // Setting the framebuffer directly goes round view.SetTarget, which would otherwise
            // confine drawing to the camera's part.
            device.Confine(view.Pixels);
        }

        device.Clear();
        PlaceCutaway();
        var silhouetted = OutlinePass.Silhouettes?.Layers.Bits ?? 0;
        foreach (var drawable in view.Visible)
        {
            // The bits include the layers of all parents, so a part on another layer still counts
            // with its silhouetted parent. With no silhouettes the mask is 0 and this loop takes
            // everything.
            if ((drawable.Traits.InheritedLayers & silhouetted) == 0)
                Draw(drawable, transparent: false);
        }

        // These come last and claim their pixels, or a child's head would count as hiding her feet.
        device.BeginClaiming(StencilFunction.Always);
        foreach (var drawable in view.Visible)
        {
            if ((drawable.Traits.InheritedLayers & silhouetted) != 0)
                Draw(drawable, transparent: false);
        }

        device.EndClaiming();
        multisampled?.Resolve(targets, view.Pixels);
    }

    public void DrawTransparent()
    {
        view.SetTarget(view.Targets.Picture, view.Targets.Depth);
        // Visible is sorted nearest first, so going backwards blends far surfaces before near
        // ones.
        for (var i = view.Visible.Count - 1; i >= 0; i--)
            Draw(view.Visible[i], transparent: true);
    }

    public void EndFrame() => m_multisampled.EndFrame();

    public void Dispose() => m_multisampled.Dispose();

    private void PlaceCutaway()
    {
        m_cutaway = Box.Empty;
        // Each tracker that qualifies overwrites the box and both shader values, so the last one
        // decides.
        foreach (var tracker in RenderWorld.Current.Trackers)
        {
            if (tracker.Openness == 0 || tracker.Hidden is not { IsDestroyed: false } player || !view.Shows(player))
                continue;

            // TrackedRenderer adds the same offset to what is drawn, so the opening stays with the
            // character as seen.
            var feet = player.Transform.Position + (player.Get<SmoothMotion>()?.Offset ?? Vector3.Zero);
            m_cutaway = new Box(
                feet + new Vector3(-tracker.Radius, 1.33f, -CutawayDepth), feet + new Vector3(tracker.Radius, 3, 0));
            device.Values.Set("_Cutaway", new Vector4(feet, tracker.Radius));
            device.Values.Set("_CutawayShape", new Vector4(CutawayDepth, tracker.Openness, 0, 0));
        }
    }

    private void Draw(Drawable drawable, bool transparent)
    {
        for (var slot = 0; slot < drawable.Materials.Count; slot++)
        {
            var material = drawable.Materials[slot];
            // Skips a slot whose blending does not belong to this pass: for an alpha material in
            // the opaque pass, true != false holds.
            if (material.Blend != BlendMode.Opaque != transparent || material.Shader == Shaders.Outline)
                continue;

            var isCut = (material.SeeThrough || drawable.Traits.SeeThrough) && drawable.Box.Overlaps(m_cutaway);
            var keywords = material.Blend switch
            {
                BlendMode.Opaque => isCut ? "CUTAWAY" : "",
                BlendMode.Alpha => isCut ? "TRANSPARENT CUTAWAY" : "TRANSPARENT",
                _ => "TRANSPARENT ADDITIVE",
            };

            // A cut wall shows its inside, and a mirrored mesh is wound the other way.
            var cull = !material.DoubleSided && !isCut && drawable.ToWorld.GetDeterminant() > 0;
            device.SetState(material.Blend, transparent ? DepthMode.Test : DepthMode.Write, cull);
            device.Values.Set("_ObjectToWorld", drawable.ToWorld);
            // A batch has no renderer and so passes no property block.
            if (device.Use(material, 0, keywords, drawable.Renderer?.FindBlock(slot)))
                device.DrawMesh(device.Resources.MeshOf(drawable), slot);
        }
    }
}
