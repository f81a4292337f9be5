using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>The painted interface: premultiplied RGBA bytes, top row first, valid until the next painting.</summary>
/// <param name="Dirty">What differs from the previous painting; empty when nothing does.</param>
/// <param name="Covered">Holds everything visible; empty when the picture is fully transparent.</param>
public readonly record struct InterfacePicture(nint Pixels, int Width, int Height, SKRectI Dirty, SKRectI Covered);
