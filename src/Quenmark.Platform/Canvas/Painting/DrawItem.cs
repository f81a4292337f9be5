using SkiaSharp;

namespace Quenmark.Platform;

/// <summary>One graphic as it stands in this frame. Two equal items paint the same pixels.</summary>
/// <param name="ToPixels">From the rectangle's top left, y down, to the picture's pixels.</param>
internal readonly record struct DrawItem(
    Graphic Graphic, int Revision, Color Color, Vector2 Size, Matrix3x2 ToPixels, SKRect Clip, SKRectI Pixels);
