using System.Security.Cryptography;
using System.Text;

namespace Quenmark.Game;

/// <summary>
/// What this device remembers of each save key: the last payload both sides had, and whether it has written since.
/// </summary>
public static class CloudSyncMarks
{
    public const string UnsyncedLocalWritesPrefix = "QuenmarkCloudUnsyncedWrites.";
    public const string ConfirmedCloudPayloadPrefix = "QuenmarkCloudConfirmedPayload.";

    public static string PayloadHash(string? payload) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(payload ?? "")));

    /// <summary>
    /// The hash of the last payload known to be both here and in the cloud; empty when there was none.
    /// </summary>
    public static string Baseline(string key) => Preferences.GetString(ConfirmedCloudPayloadPrefix + key);

    public static bool HasUnsyncedLocalWrites(string key) =>
        key.Length > 0 && Preferences.GetInt(UnsyncedLocalWritesPrefix + key) == 1;

    public static void MarkLocalUnsynced(string key)
    {
        if (key.Length == 0 || HasUnsyncedLocalWrites(key))
            return;

        Preferences.SetInt(UnsyncedLocalWritesPrefix + key, 1);
        Preferences.Save();
    }

    public static void AcknowledgeLocalSnapshot(string key, string? payload)
    {
        Preferences.SetString(ConfirmedCloudPayloadPrefix + key, PayloadHash(payload));
        ClearLocalUnsynced(key);
        Preferences.Save();
    }

    private static void ClearLocalUnsynced(string key) => Preferences.Delete(UnsyncedLocalWritesPrefix + key);
}
