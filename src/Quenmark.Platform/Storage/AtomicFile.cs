namespace Quenmark.Platform;

/// <summary>Replaces a file so that, wherever the process is cut off, it holds the old bytes or the new.</summary>
public static class AtomicFile
{
    /// <summary>The points between the steps of a write.</summary>
    public enum Step
    {
        Opened,
        HalfWritten,
        Flushed,
        Renamed,
    }

    /// <summary>
    /// Makes the folder if need be. A test cuts the write off by throwing from <paramref name="reached"/>.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<Step>? reached = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string beside = path + ".tmp";
        using (var file = new FileStream(beside, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            reached?.Invoke(Step.Opened);
            file.Write(bytes[..(bytes.Length / 2)]);
            reached?.Invoke(Step.HalfWritten);
            file.Write(bytes[(bytes.Length / 2)..]);
            file.Flush(flushToDisk: true);
        }

        reached?.Invoke(Step.Flushed);
        File.Move(beside, path, overwrite: true);
        reached?.Invoke(Step.Renamed);
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
