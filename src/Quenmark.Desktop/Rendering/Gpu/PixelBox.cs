namespace Quenmark.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left up to but not including the top right.</summary>
internal readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public int Width => Math.Max(0, Right - Left);

    public int Height => Math.Max(0, Top - Bottom);

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>The share of a target that a viewport takes. Neighbours meet without a gap.</summary>
    public static PixelBox Of(Rect viewport, int width, int height) => new PixelBox(
        (int)MathF.Round(viewport.X * width),
        (int)MathF.Round(viewport.Y * height),
        (int)MathF.Round((viewport.X + viewport.Width) * width),
        (int)MathF.Round((viewport.Y + viewport.Height) * height)).Within(new PixelBox(0, 0, width, height));

    /// <summary>The same area of a target that is some times smaller.</summary>
    public PixelBox Shrunk(int times) =>
        new(Left / times, Bottom / times, (Right + times - 1) / times, (Top + times - 1) / times);

    public PixelBox Widened(int pixels) => new(Left - pixels, Bottom - pixels, Right + pixels, Top + pixels);

    public PixelBox Within(PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom),
        Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelBox Including(PixelBox other) => IsEmpty ? other : other.IsEmpty ? this : new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom),
        Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>The pixels of this viewport that a box of the world can cover.</summary>
    public PixelBox Covered(in Box box, in Matrix4x4 worldToClip)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = Vector4.Transform(box.Corner(corner), worldToClip);
            if (clip.W < 0.01f)
                return this;

            var share = Vector2.Clamp(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), Vector2.Zero, Vector2.One);
            (low, high) = (Vector2.Min(low, share), Vector2.Max(high, share));
        }

        return new PixelBox(
            Left + (int)(low.X * Width), Bottom + (int)(low.Y * Height),
            Left + (int)MathF.Ceiling(high.X * Width), Bottom + (int)MathF.Ceiling(high.Y * Height));
    }
}
