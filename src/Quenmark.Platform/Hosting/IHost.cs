namespace Quenmark.Platform;

/// <summary>Drives an <see cref="Platform.Engine"/>: in a window, or without one.</summary>
public interface IHost : IDisposable
{
    Engine Engine { get; }

    /// <summary>Runs one frame of exactly that length, however long it really takes.</summary>
    void Frame(double seconds);
}
