namespace Quenmark.Platform;

/// <summary>A texture that is drawn into. It starts transparent black and lasts until its scene ends.</summary>
public sealed class RenderTarget(int width, int height, TargetFormat format = TargetFormat.Color) : Texture
{
    public int Width { get; } = Math.Max(1, width);

    public int Height { get; } = Math.Max(1, height);

    public TargetFormat Format { get; } = format;

    public bool IsReleased { get; private set; }

    /// <summary>When set, receives the pixels (RGBA, bottom row first) after each frame that drew into it.</summary>
    public Action<ReadOnlySpan<byte>>? ReadBack { get; set; }

    /// <summary>Gives the memory back early. The target must not be used afterwards.</summary>
    public void Release() => IsReleased = true;
}
