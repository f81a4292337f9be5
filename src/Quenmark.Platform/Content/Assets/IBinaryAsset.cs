namespace Quenmark.Platform;

/// <summary>An asset that may also be a file other than YAML, such as a picture.</summary>
public interface IBinaryAsset
{
    /// <summary>With their dots.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>
    /// Takes the path of the file, for <see cref="ContentFiles.ReadBytes"/> now or when it is needed.
    /// </summary>
    void Open(string contentPath);
}
