/*
 * Maps a platform and its hardware facts to one of the tiers of GraphicsQualityConnection.
 * Consoles, phones and the web get a fixed tier, and a Mac with an Apple chip is judged by memory
 * and core count. Other machines, including other Macs, get points for graphics, memory and cores,
 * and the sum picks the tier.
 */
namespace Quenmark.Game;

/// <summary>Guesses from the hardware which quality preset a device can carry.</summary>
public static class DevicePerformanceDetector
{
    public static int DetectTier() => DetectTier(App.Platform, App.Device);

    public static int DetectTier(HostPlatform platform, DeviceFacts device) => platform switch
    {
        HostPlatform.Console => GraphicsQualityConnection.TierHigh,
        HostPlatform.MacOS when IsAppleSilicon(device) => AppleSiliconTier(device),
        HostPlatform.IPhone or HostPlatform.Android => GraphicsQualityConnection.TierLow,
        HostPlatform.Web => GraphicsQualityConnection.TierMedium,
        _ => DesktopScore(device) switch
        {
            >= 80 => GraphicsQualityConnection.TierHigh,
            >= 42 => GraphicsQualityConnection.TierMedium,
            _ => GraphicsQualityConnection.TierLow,
        },
    };

    private static bool IsAppleSilicon(DeviceFacts device) =>
        device.Processor.StartsWith("Apple", StringComparison.Ordinal)
        || device.GraphicsName.StartsWith("Apple", StringComparison.Ordinal);

    /// <summary>
    /// Both limits of an arm must hold, and the arms are tried from the top: 32768 MB with 8 cores
    /// gives high, 16384 MB with 4 cores only medium.
    /// </summary>
    private static int AppleSiliconTier(DeviceFacts device) => (device.MemoryMegabytes, device.ProcessorCount) switch
    {
        ( >= 32768, >= 10) => GraphicsQualityConnection.TierVeryHigh,
        ( >= 16384, >= 8) => GraphicsQualityConnection.TierHigh,
        ( >= 8192, _) => GraphicsQualityConnection.TierMedium,
        _ => GraphicsQualityConnection.TierLow,
    };

    /// <summary>
    /// A card with "rtx" in its name and 8192 MB, beside 16000 MB of memory and 8 cores, scores 55
    /// + 25 + 17 = 97, which is high. Integrated graphics in the same machine score 8 + 25 + 17 =
    /// 50, medium, and cannot pass 53.
    /// </summary>
    private static int DesktopScore(DeviceFacts device)
    {
        // The name patterns are lower case and Contains is case-sensitive.
        var name = device.GraphicsName.ToLowerInvariant();
        var graphics =
            IsIntegrated(name) ? 8 : GraphicsMemoryScore(device.GraphicsMemoryMegabytes) + GraphicsClassScore(name);
        var memory =
            device.MemoryMegabytes switch { >= 16000 => 25, >= 12000 => 22, >= 8000 => 18, >= 6000 => 13, _ => 7 };
        var cores = device.ProcessorCount switch { >= 12 => 20, >= 8 => 17, >= 6 => 14, >= 4 => 10, _ => 5 };
        return graphics + memory + cores;
    }

    private static int GraphicsMemoryScore(int megabytes) =>
        megabytes switch { >= 8192 => 30, >= 6144 => 27, >= 4096 => 24, >= 2048 => 18, >= 1024 => 10, _ => 6 };

    /// <summary>
    /// The first match wins, so narrow patterns stand before wide ones: a name with both "geforce"
    /// and "rtx" gets 25, not 14.
    /// </summary>
    private static int GraphicsClassScore(string name) => name switch
    {
        _ when HasAny(name, "rtx") => 25,
        _ when HasAny(name, "gtx") => 16,
        _ when HasAny(name, "nvidia", "geforce", "quadro") => 14,
        _ when HasAny(name, "rx") => 22,
        _ when HasAny(name, "radeon") => 12,
        _ when HasAny(name, "arc") => 15,
        _ when HasAny(name, "apple") => 22,
        _ => 12,
    };

    private static bool IsIntegrated(string name) => HasAny(name, "intel")
        ? !HasAny(name, "arc")
        : HasAny(name, "radeon", "vega") && !HasAny(name, "rx", "r9", "r7", "radeon hd");

    private static bool HasAny(string name, params string[] parts) => parts.Any(name.Contains);
}
