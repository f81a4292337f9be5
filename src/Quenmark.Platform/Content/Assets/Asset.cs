namespace Quenmark.Platform;

/// <summary>Designer data that is loaded once and shared: named by path in content, or written in place.</summary>
public abstract class Asset
{
    /// <summary>The path within the asset's folder, without extension; empty for one written in place.</summary>
    public string AssetPath { get; internal set; } = "";

    /// <summary>The last part of the path, unless code has named it.</summary>
    public string Name
    {
        get => field ?? AssetPath[(AssetPath.LastIndexOf('/') + 1)..];
        set;
    }

    /// <summary>Where it was written, as "file:line".</summary>
    public string Source { get; internal set; } = "";

    public override string ToString() => $"{GetType().Name} {AssetPath}";
}
