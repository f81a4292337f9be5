namespace Quenmark.Platform;

/// <summary>
/// Turns paints into colours: first by the repaints of the object and its model, then by the house's.
/// </summary>
internal sealed record ColorScheme(IReadOnlyDictionary<string, Paint> Own, HouseStyle? House)
{
    public static ColorScheme Of(HouseStyle? style) => new(new Dictionary<string, Paint>(), style);

    /// <summary>The same for all schemes that paint alike.</summary>
    public (string Own, string House) Key => (KeyOf(Own), House?.ColorsKey ?? "");

    public static string KeyOf(IReadOnlyDictionary<string, Paint> repaints) =>
        string.Join(',', repaints.Select(entry => $"{entry.Key}={entry.Value.Name}*{entry.Value.Shade}"));

    public Color ColorOf(Paint paint) => paint.Repainted(Own).Repainted(House?.Colors).ToColor();

    /// <summary>Adds repaints that hold only where this scheme has none.</summary>
    public ColorScheme Over(IReadOnlyDictionary<string, Paint> defaults) =>
        defaults.Count == 0 ? this : this with { Own = Own.UnionBy(defaults, entry => entry.Key).ToDictionary() };
}
