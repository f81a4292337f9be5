namespace Quenmark.Platform;

/// <summary>Runs the game without window, graphics or sound, as fast as it will go.</summary>
public sealed class HeadlessHost(EngineOptions options) : IHost
{
    public Engine Engine { get; } = new(options);

    public void Frame(double seconds) => Engine.Frame(seconds);

    public void Dispose() => Engine.Dispose();
}
