namespace Quenmark.Platform;

/// <summary>What the host knows about the machine.</summary>
public sealed record DeviceFacts
{
    public string Model { get; init; } = "Simulated";
    public string OperatingSystem { get; init; } = "Simulated";
    public string Processor { get; init; } = "Simulated";
    public int ProcessorCount { get; init; } = 8;
    /// <summary>0 when the system does not say.</summary>
    public int ProcessorMegahertz { get; init; }

    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The graphics processor's name without its driver suffix.</summary>
    public string GraphicsName { get; init; } = "Simulated";

    /// <summary>0 when the driver does not say.</summary>
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>The user's language as a tag such as "en-US".</summary>
    public string Language { get; init; } = "en-US";
}
