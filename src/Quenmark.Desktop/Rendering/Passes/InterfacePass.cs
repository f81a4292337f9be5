/*
 * Keeps a GPU copy of the interface picture and draws the tiles of it that hold anything. Draw
 * uploads the changed box, looks again at the tiles it touches, and then turns the painted tiles
 * into quads on the window's framebuffer. The tile grid describes the copy, so the two are
 * replaced together when the picture changes size. The vertex list is not cleared here and relies
 * on DrawStream emptying it.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>
/// Lays the painted interface over the window. Only what changed is uploaded, only what shows is drawn.
/// </summary>
internal sealed class InterfacePass(Device device)
{
    /// <summary>The interface is drawn in tiles of this side, since in a level nearly all of them are empty.</summary>
    private const int TileSide = 64;

    private readonly Material m_material = new("Hidden/Interface");
    private readonly List<Vertex> m_vertices = [];
    private RenderTarget m_copy = new(1, 1);
    /// <summary>
    /// The texture that got the last upload. If the copy now has another one, a dirty box is not
    /// enough and the whole picture is sent, which also fills a new tile grid.
    /// </summary>
    private GpuTexture? m_uploadedTo;

    // One tile, like the copy: a first picture of that size keeps both.
    private bool[,] m_isPainted = new bool[1, 1];

    public void Draw(int width, int height)
    {
        var picture = Interface.Paint();
        if (picture.Pixels == 0)
            return;

        if (picture.Width != m_copy.Width || picture.Height != m_copy.Height)
        {
            // The tile counts below are rounded up so that a partial tile at the edge is kept:
            // 1920 by 1080 gives 30 by 17.
            m_copy.Release();
            m_copy = new RenderTarget(picture.Width, picture.Height);
            m_isPainted =
                new bool[(picture.Width + TileSide - 1) / TileSide, (picture.Height + TileSide - 1) / TileSide];
        }

        // In these boxes "bottom" is the first row, which for the painting is its top one.
        var texture = device.Resources.Textures[m_copy];
        var changed = texture == m_uploadedTo
            ? new PixelBox(picture.Dirty.Left, picture.Dirty.Top, picture.Dirty.Right, picture.Dirty.Bottom)
            : new PixelBox(0, 0, picture.Width, picture.Height);
        m_uploadedTo = texture;
        if (!changed.IsEmpty)
        {
            Upload(picture, changed, texture);
            FindPaintedTiles(picture, changed);
        }

        AddPaintedTiles();
        // At equal sizes each texel falls on one pixel and needs no filter; otherwise the picture
        // is stretched and is smoothed.
        m_copy.Filter =
            picture.Width == width && picture.Height == height ? TextureFilter.Point : TextureFilter.Bilinear;
        m_material.Values.Set("_MainTex", m_copy);
        device.SetFramebuffer(0, width, height);
        device.SetState(BlendMode.Alpha);
        device.DrawStream(m_material, m_vertices);
    }

    private unsafe void Upload(in InterfacePicture picture, PixelBox box, GpuTexture texture)
    {
        texture.Bind(GpuTexture.WorkUnit, m_copy.Filter);
        // The source rows are as long as the whole picture, not the box. The pointer starts at the
        // box's first pixel: left 10 and bottom 2 in a width of 1920 is pixel 3850. The setting is
        // global to the context, so it is put back to 0 for other uploads.
        device.Gl.PixelStore(PixelStoreParameter.UnpackRowLength, picture.Width);
        device.Gl.TexSubImage2D(TextureTarget.Texture2D, 0, box.Left, box.Bottom, (uint)box.Width, (uint)box.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, (uint*)picture.Pixels + box.Bottom * picture.Width + box.Left);
        device.Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private unsafe void FindPaintedTiles(in InterfacePicture picture, PixelBox changed)
    {
        var pixels = new ReadOnlySpan<uint>((void*)picture.Pixels, picture.Width * picture.Height);
        // Changed rows 60 to 70 touch tile rows 0 and 1. Each touched tile is searched whole,
        // since pixels outside the changed box may still be painted when those inside it were
        // wiped.
        for (var row = changed.Bottom / TileSide; row * TileSide < changed.Top; row++)
        {
            for (var column = changed.Left / TileSide; column * TileSide < changed.Right; column++)
            {
                var (tile, isPainted) = (TileAt(column, row), false);
                for (var y = tile.Bottom; y < tile.Top && !isPainted; y++)
                    isPainted = pixels.Slice(y * picture.Width + tile.Left, tile.Width).ContainsAnyExcept(0u);
                m_isPainted[column, row] = isPainted;
            }
        }
    }

    /// <summary>
    /// Tiles at the far edges are cut to the picture: at height 1080 the last row spans 1024 to
    /// 1080. Uncut, the search would read past the pixels.
    /// </summary>
    private PixelBox TileAt(int column, int row) =>
        new PixelBox(column * TileSide, row * TileSide, (column + 1) * TileSide, (row + 1) * TileSide)
            .Within(new PixelBox(0, 0, m_copy.Width, m_copy.Height));

    private void AddPaintedTiles()
    {
        for (var row = 0; row < m_isPainted.GetLength(1); row++)
        {
            for (var column = 0; column < m_isPainted.GetLength(0); column++)
            {
                if (!m_isPainted[column, row])
                    continue;

                var (left, bottom, right, top) = TileAt(column, row);
                var (a, b, c, d) = (Corner(left, bottom), Corner(left, top), Corner(right, top), Corner(right, bottom));
                m_vertices.AddRange(a, b, c, a, c, d);
            }
        }
    }

    /// <summary>
    /// Only the texture coordinate tells the corners apart; the position stays zero, so the shader
    /// has to place them from it.
    /// </summary>
    private Vertex Corner(float x, float y) =>
        new(default, default, new Vector2(x / m_copy.Width, y / m_copy.Height), default);
}
