namespace Quenmark.Desktop;

/// <summary>One light's part of a shadow atlas, and what was last drawn into it.</summary>
internal sealed class ShadowTile(int index)
{
    public int Index { get; } = index;

    public Light? Light { get; set; }

    public int UsedAt { get; set; }

    /// <summary>The part of the light's view that the tile covers.</summary>
    public ShadowWindow Window { get; } = new();

    /// <summary>Stands for the light's view and everything at rest in it.</summary>
    public int RestingKey { get; set; }

    /// <summary>Stands for the poses of everything that moves in it.</summary>
    public int MovingKey { get; set; }

    /// <summary>The pixels that the moving things covered.</summary>
    public PixelBox Moved { get; set; }
}
