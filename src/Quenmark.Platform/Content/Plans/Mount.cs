namespace Quenmark.Platform;

/// <summary>How a plan places a template.</summary>
internal enum Mount
{
    /// <summary>In the middle of its cell.</summary>
    Free,

    /// <summary>With its back to the neighbouring wall.</summary>
    Back,

    /// <summary>On the neighbouring wall, which is left standing as high as it needs.</summary>
    Wall,

    /// <summary>In a gap in the wall.</summary>
    Door,

    /// <summary>In the wall, over a sill.</summary>
    Window,
}
