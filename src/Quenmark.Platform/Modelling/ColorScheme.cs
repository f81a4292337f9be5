namespace Quenmark.Platform;

/// <summary>
/// Turns paints into colours: first by the repaints of the object and its model, then by the house's.
/// </summary>
internal sealed record ColorScheme(IReadOnlyDictionary<string, Paint> Own, IReadOnlyDictionary<string, Paint>? House)
{
    public static ColorScheme Of(HouseStyle? style) => new(new Dictionary<string, Paint>(), style?.Colors);

    /// <summary>The same for all schemes that paint alike.</summary>
    public string Key => $"{string.Join(',', Own)};{string.Join(',', House ?? Own)}";

    public Color ColorOf(Paint paint) => paint.Repainted(Own).Repainted(House).ToColor();

    /// <summary>Adds repaints that hold only where this scheme has none.</summary>
    public ColorScheme Over(IReadOnlyDictionary<string, Paint> defaults) =>
        defaults.Count == 0 ? this : this with { Own = Own.UnionBy(defaults, entry => entry.Key).ToDictionary() };
}
