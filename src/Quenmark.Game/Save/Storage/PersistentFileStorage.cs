/*
 * Stores each text as a UTF-8 file whose name comes from its key. The Try methods do the work:
 * they catch exceptions, log them and return false, while SetString, GetString and Delete wrap
 * them and drop that result. GetFilePath gives all of them the same path for a key, and the folder
 * is created only when a write needs it.
 */
using System.Text;

namespace Quenmark.Game;

/// <summary>One file for each key, in a subfolder of the player's data folder.</summary>
public sealed class PersistentFileStorage(string subdirectory)
    : ISaveStorage, IReliableSaveStorageReader, IReliableSaveStorageWriter
{
    public const string FileExtension = ".sav";

    private readonly string m_directory = Path.Combine(App.DataFolder, subdirectory);

    public string DirectoryPath => m_directory;

    /// <summary>Hears each step of a write; a test cuts the write off by throwing.</summary>
    internal Action<AtomicFile.Step>? OnWriteStep { get; init; }

    public void SetString(string key, string value) => TrySetString(key, value);

    /// <summary>
    /// Gives the empty text for a missing key and for a failed read alike; only TryGetString tells
    /// them apart.
    /// </summary>
    public string GetString(string key) => TryGetString(key, out var value) ? value : "";

    public void Delete(string key) => TryDelete(key);

    /// <summary>
    /// Promises nothing about the disk: a folder that cannot be used shows up in the results of the
    /// Try methods.
    /// </summary>
    public bool IsAvailable() => true;

    public bool TryGetString(string key, out string value)
    {
        value = "";
        try
        {
            value = File.ReadAllText(GetFilePath(key), Encoding.UTF8);
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Asking File.Exists first would also take a save in an unreadable folder for a missing one.
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"[PersistentFileStorage] Read failed for key '{key}': {error.Message}");
            return false;
        }
    }

    public bool TrySetString(string key, string value)
    {
        try
        {
            EnsureDirectoryExists();
            // GetBytes leaves out the byte order mark, so it is put in front by hand: "ab" becomes
            // five bytes. ReadAllText strips it again on reading.
            byte[] bytes = [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(value)];
            AtomicFile.Write(GetFilePath(key), bytes, OnWriteStep);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"[PersistentFileStorage] Write failed for key '{key}': {error.Message}");
            return false;
        }
    }

    public bool TryDelete(string key)
    {
        try
        {
            var path = GetFilePath(key);
            if (File.Exists(path))
                File.Delete(path);
            // Deleting a key that has no file counts as success, since what is reported is that no
            // file is found afterwards.
            return !File.Exists(path);
        }
        catch (Exception error)
        {
            Log.Error($"[PersistentFileStorage] Delete failed for key '{key}': {error.Message}");
            return false;
        }
    }

    public bool TryGetLastWriteTimeUtc(string key, out DateTime modifiedUtc)
    {
        modifiedUtc = default;
        try
        {
            var path = GetFilePath(key);
            // Needed because GetLastWriteTimeUtc does not throw for a missing file but returns a
            // date in 1601.
            if (!File.Exists(path))
                return false;

            modifiedUtc = File.GetLastWriteTimeUtc(path);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[PersistentFileStorage] Modification time unavailable for key '{key}': {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Characters not allowed in file names are dropped, separators among them, so "a/b" becomes
    /// ab.sav. Keys must therefore differ in more than such characters, or they share a file.
    /// </summary>
    public string GetFilePath(string key) =>
        Path.Combine(m_directory, string.Concat(key.Split(Path.GetInvalidFileNameChars())) + FileExtension);

    public void EnsureDirectoryExists() => Directory.CreateDirectory(m_directory);
}
