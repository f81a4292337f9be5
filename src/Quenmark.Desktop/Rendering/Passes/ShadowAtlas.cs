using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Shadow maps in a grid of tiles.</summary>
/// <remarks>
/// What is at rest is drawn once into a second map. When a child walks through a lamp's light, the pixels that she
/// covered are copied back from there and she alone is drawn again.
/// </remarks>
internal sealed class ShadowAtlas(Device device, SceneIndex scene, CameraView view, int size, int tilesAcross)
    : IDisposable
{
    private const int FramesToRest = 180;

    private readonly Material m_depthOnly = new("Hidden/Shadow");
    private readonly RenderTarget m_resting = new(size, size, TargetFormat.Shadow);
    private readonly ShadowTile[] m_tiles =
        [.. Enumerable.Range(0, tilesAcross * tilesAcross).Select(index => new ShadowTile(index))];
    private readonly List<Drawable> m_restingCasters = [];
    private readonly List<Drawable> m_movingCasters = [];
    private readonly List<(PixelBox Box, ShadowFrame Frame, Range Casters)> m_waiting = [];

    public RenderTarget Map { get; } = new(size, size, TargetFormat.Shadow);

    /// <summary>Keeps both maps in memory through frames in which no light needs them.</summary>
    public void Touch() => _ = (device.Resources.Textures[Map], device.Resources.Textures[m_resting]);

    /// <summary>
    /// The light's tile: the one it had, else the one used longest ago. None when every tile is taken in this frame.
    /// </summary>
    public ShadowTile? Claim(Light light)
    {
        var best = m_tiles[0];
        for (var i = 0; i < m_tiles.Length && best.Light != light; i++)
        {
            if (m_tiles[i].Light == light || m_tiles[i].UsedAt < best.UsedAt)
                best = m_tiles[i];
        }

        if (best.Light != light)
        {
            if (best.UsedAt == scene.Frame)
                return null;

            best.Window.Forget();
        }

        (best.Light, best.UsedAt) = (light, scene.Frame);
        return best;
    }

    /// <summary>Brings a tile up to date, but for what <see cref="DrawMoving"/> adds, and returns its pixels.</summary>
    public PixelBox Render(ShadowTile tile, in ShadowFrame frame, int largestTile)
    {
        var pitch = size / tilesAcross;
        var (left, bottom, side) =
            (tile.Index % tilesAcross * pitch, tile.Index / tilesAcross * pitch, Math.Min(pitch, largestTile));
        var box = new PixelBox(left, bottom, left + side, bottom + side);
        var firstMoving = m_movingCasters.Count;
        var (restingKey, movingKey, moved) = SortCasters(frame.WorldToClip, box);
        var stale = tile.Moved;
        if (restingKey != tile.RestingKey)
        {
            Draw(m_resting, box, frame, CollectionsMarshal.AsSpan(m_restingCasters), clear: true);
            stale = box;
        }
        else if (movingKey == tile.MovingKey)
        {
            return box;
        }

        if (!stale.IsEmpty)
        {
            var (from, to) =
                (device.Resources.FramebufferOf(null, m_resting), device.Resources.FramebufferOf(null, Map));
            device.Copy(from, to, stale, ClearBufferMask.DepthBufferBit);
        }

        m_waiting.Add((box, frame, firstMoving..m_movingCasters.Count));
        (tile.RestingKey, tile.MovingKey, tile.Moved) = (restingKey, movingKey, moved);
        return box;
    }

    /// <summary>Finishes the tiles together, since each one's copy would wait for the drawing before it.</summary>
    public void DrawMoving()
    {
        foreach (var (box, frame, casters) in m_waiting)
            Draw(Map, box, frame, CollectionsMarshal.AsSpan(m_movingCasters)[casters], clear: false);
        m_waiting.Clear();
        m_movingCasters.Clear();
    }

    public void Dispose()
    {
        Map.Release();
        m_resting.Release();
    }

    /// <summary>Glass, glowing lamp shades and whatever can dissolve let light through.</summary>
    private static bool Blocks(Material material) => material is { Blend: BlendMode.Opaque, Shader: Shaders.Lit }
        && material.Emission.ToVector4().AsVector3().LengthSquared() < 0.5f
        && !material.HasProperty(Material.DissolveAmount);

    private (int RestingKey, int MovingKey, PixelBox Moved) SortCasters(in Matrix4x4 worldToClip, PixelBox box)
    {
        var frustum = new Frustum(worldToClip);
        var (restingKey, movingKey, moved) = (HashCode.Combine(worldToClip, box), 0, default(PixelBox));
        m_restingCasters.Clear();
        foreach (var drawable in scene.Drawables)
        {
            if (!drawable.Traits.CastsShadows || !view.Shows(drawable) || !frustum.Holds(drawable.Box))
                continue;

            var key = HashCode.Combine(RuntimeHelpers.GetHashCode(drawable), drawable.MovedAt);
            if (drawable.Renderer == null || scene.Frame - drawable.MovedAt > FramesToRest)
            {
                m_restingCasters.Add(drawable);
                restingKey += key;
            }
            else
            {
                m_movingCasters.Add(drawable);
                movingKey += key;
                // Drawn a texel fatter where it turns from the light, a caster reaches a pixel beyond its box.
                moved = moved.Including(box.Covered(drawable.Box, worldToClip).Widened(1).Within(box));
            }
        }

        return (restingKey, movingKey, moved);
    }

    private void Draw(RenderTarget map, PixelBox box, in ShadowFrame frame, Span<Drawable> casters, bool clear)
    {
        device.SetTarget(null, map);
        device.Gl.Viewport(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
        device.Confine(box);
        if (clear)
            device.Clear();

        device.SetState(BlendMode.Opaque, DepthMode.Write, cullBackFaces: true);
        m_depthOnly.Values.Set("_WorldToMap", frame.WorldToClip);
        m_depthOnly.Values.Set("_ToLight", frame.ToLight);
        m_depthOnly.Values.Set("_MapTexel", frame.Width / box.Width);

        // The faces toward the light where they are, then the faces away from it a texel fatter. The nearer of the
        // two stays in the map, so the fatter faces can only add shadow: the map is never lighter than the casters'
        // own shapes would make it, wherever a push might part or turn a face.
        DrawCasters(casters, isFatter: false);
        device.Gl.CullFace(TriangleFace.Front);
        DrawCasters(casters, isFatter: true);
        device.Gl.CullFace(TriangleFace.Back);
    }

    private void DrawCasters(Span<Drawable> casters, bool isFatter)
    {
        m_depthOnly.Values.Set("_Fatter", isFatter ? 1f : 0f);
        foreach (var drawable in casters)
        {
            m_depthOnly.Values.Set("_ObjectToWorld", drawable.ToWorld);
            if (!device.Use(m_depthOnly))
                return;

            for (var slot = 0; slot < drawable.SubmeshCount; slot++)
            {
                if (Blocks(drawable.Materials[slot]))
                    device.DrawMesh(device.Resources.MeshOf(drawable), slot);
            }
        }
    }
}
