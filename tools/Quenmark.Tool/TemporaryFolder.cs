namespace Quenmark.Tool;

/// <summary>An empty folder that is deleted afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quenmark-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
