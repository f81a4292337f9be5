using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Platform;

/// <summary>Tests for references that may be unset or may have outlived their object.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : SceneObject => item.IsAlive() ? item : null;
}
