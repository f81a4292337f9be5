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
        [.. Enumerable.Range(0, tilesAcross * tilesAcross).Select(_ => new ShadowTile())];
    private readonly List<Drawable> m_restingCasters = [];
    private readonly List<Drawable> m_movingCasters = [];
    private readonly List<(PixelBox Box, Matrix4x4 WorldToClip, Range Casters)> m_waiting = [];

    public RenderTarget Map { get; } = new(size, size, TargetFormat.Shadow);

    /// <summary>Keeps both maps in memory through frames in which no light needs them.</summary>
    public void Touch() => _ = (device.Resources.Textures[Map], device.Resources.Textures[m_resting]);

    /// <summary>
    /// Brings a light's tile up to date, but for what <see cref="DrawMoving"/> adds, and returns its pixels, which
    /// are empty when no tile is free.
    /// </summary>
    public PixelBox Render(Light light, in Matrix4x4 worldToClip, int largestTile)
    {
        var index = Claim(light);
        if (index < 0)
            return default;

        var (tile, pitch) = (m_tiles[index], size / tilesAcross);
        var (left, bottom, side) =
            (index % tilesAcross * pitch, index / tilesAcross * pitch, Math.Min(pitch, largestTile));
        var box = new PixelBox(left, bottom, left + side, bottom + side);
        var firstMoving = m_movingCasters.Count;
        var (restingKey, movingKey, moved) = SortCasters(worldToClip, box);
        var stale = tile.Moved;
        if (restingKey != tile.RestingKey)
        {
            Draw(m_resting, box, worldToClip, CollectionsMarshal.AsSpan(m_restingCasters), clear: true);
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

        m_waiting.Add((box, worldToClip, firstMoving..m_movingCasters.Count));
        (tile.RestingKey, tile.MovingKey, tile.Moved) = (restingKey, movingKey, moved);
        return box;
    }

    /// <summary>Finishes the tiles together, since each one's copy would wait for the drawing before it.</summary>
    public void DrawMoving()
    {
        foreach (var (box, worldToClip, casters) in m_waiting)
            Draw(Map, box, worldToClip, CollectionsMarshal.AsSpan(m_movingCasters)[casters], clear: false);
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

    private int Claim(Light light)
    {
        var best = 0;
        for (var i = 0; i < m_tiles.Length && m_tiles[best].Light != light; i++)
        {
            if (m_tiles[i].Light == light || m_tiles[i].UsedAt < m_tiles[best].UsedAt)
                best = i;
        }

        if (m_tiles[best].Light != light && m_tiles[best].UsedAt == scene.Frame)
            return -1;

        (m_tiles[best].Light, m_tiles[best].UsedAt) = (light, scene.Frame);
        return best;
    }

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
                moved = moved.Including(box.Covered(drawable.Box, worldToClip));
            }
        }

        return (restingKey, movingKey, moved);
    }

    private void Draw(RenderTarget map, PixelBox box, in Matrix4x4 worldToClip, Span<Drawable> casters, bool clear)
    {
        device.SetTarget(null, map);
        device.Gl.Viewport(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
        device.Confine(box);
        if (clear)
            device.Clear();

        device.SetState(BlendMode.Opaque, DepthMode.Write, cullBackFaces: true);
        foreach (var drawable in casters)
        {
            m_depthOnly.Values.Set("_ObjectToClip", drawable.ToWorld * worldToClip);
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
