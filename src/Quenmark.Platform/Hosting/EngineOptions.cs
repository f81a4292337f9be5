using System.Reflection;

namespace Quenmark.Platform;

/// <summary>Everything in which one run differs from another; a host fills it in.</summary>
public sealed record EngineOptions
{
    /// <summary>Content folders; a file in an earlier one hides the same file in a later one.</summary>
    public required IReadOnlyList<string> ContentFolders { get; init; }

    /// <summary>Those folders, when the host has begun to read them already.</summary>
    public ContentIndex? ContentIndex { get; init; }

    /// <summary>Where saves, preferences and the log live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where components and start-up hooks are looked for, besides the platform itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The scene to start in; the first of the build list when unset.</summary>
    public string? StartScene { get; init; }

    public string Edition { get; init; } = "standard";
    public HostPlatform Platform { get; init; }
    public bool IsDevelopmentBuild { get; init; }
    public DeviceFacts Device { get; init; } = new();
    public int Seed { get; init; }
    public DateTime StartedAtUtc { get; init; } = new(2026, 1, 1, 20, 0, 0, DateTimeKind.Utc);
    public Action<string>? OpenLink { get; init; }
}
