namespace Quenmark.Desktop;

/// <summary>How a light looks at the part of the world that its shadow map covers.</summary>
/// <param name="Width">The window's longer side: in the world for the main light, at unit distance for a lamp.</param>
/// <param name="ToLight">The way to the main light (w = 0), or where a lamp stands (w = 1).</param>
internal readonly record struct ShadowFrame(Matrix4x4 WorldToClip, float Width, Vector4 ToLight);
