using System.Runtime.InteropServices;

namespace Quenmark.Desktop;

/// <summary>The C library's heap, in which a software renderer keeps its pictures and its work.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// The renderer frees megabytes after every pass. Left to itself the GNU library hands them back to the system, and
    /// the next pass faults each page in again.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
        {
            return;
        }

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 64 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
