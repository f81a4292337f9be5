namespace Quenmark.Desktop;

/// <summary>The targets that a picture passes through, for one size. Those never drawn into cost nothing.</summary>
internal sealed class FrameTargets : IDisposable
{
    private readonly List<RenderTarget> m_all = [];
    private readonly List<RenderTarget> m_spare = [];

    public FrameTargets(int width, int height, int lamplightDivisor)
    {
        (Width, Height) = (width, height);
        (Paint, Normals, Picture) = (Make(TargetFormat.Color), Make(TargetFormat.Color), Make(TargetFormat.Color));
        (Depth, Lamplight) = (Make(TargetFormat.DepthStencil), Make(TargetFormat.HalfColor, lamplightDivisor));
        (Occlusion, OcclusionBlurred) = (Make(TargetFormat.Color, 2), Make(TargetFormat.Color, 2));
        (Blurred, HalfBlurred) = (Make(TargetFormat.Color, 4), Make(TargetFormat.Color, 4));
        Depth.Filter = TextureFilter.Point;
        Lamplight.Filter = lamplightDivisor == 1 ? TextureFilter.Point : TextureFilter.Bilinear;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The surfaces' own colours; alpha is a quarter of their glow.</summary>
    public RenderTarget Paint { get; }

    /// <summary>Which way the surfaces face; alpha is their gloss.</summary>
    public RenderTarget Normals { get; }

    public RenderTarget Depth { get; }

    public RenderTarget Lamplight { get; }

    public RenderTarget Occlusion { get; }

    public RenderTarget OcclusionBlurred { get; }

    /// <summary>The lit scene; alpha is still a quarter of the glow.</summary>
    public RenderTarget Picture { get; }

    public RenderTarget Blurred { get; }

    public RenderTarget HalfBlurred { get; }

    public RenderTarget Borrow(TargetFormat format, TextureFilter filter)
    {
        var index = m_spare.Count - 1;
        while (index >= 0 && m_spare[index].Format != format)
            index--;

        var target = index >= 0 ? m_spare[index] : Make(format);
        m_spare.Remove(target);
        target.Filter = filter;
        return target;
    }

    public void Return(RenderTarget target) => m_spare.Add(target);

    public void Dispose() => m_all.ForEach(target => target.Release());

    private RenderTarget Make(TargetFormat format, int divisor = 1)
    {
        m_all.Add(new RenderTarget(Width / divisor, Height / divisor, format));
        return m_all[^1];
    }
}
