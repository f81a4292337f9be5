using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenmark.Platform;

/// <summary>A fixed number of records of one type, each a whole number of 32-bit words.</summary>
public sealed class ShaderBuffer<T>(int count) : ShaderBuffer(count * Unsafe.SizeOf<T>() / sizeof(int))
    where T : unmanaged
{
    public void Write(ReadOnlySpan<T> records, int start) =>
        WriteWords(MemoryMarshal.Cast<T, int>(records), start * Unsafe.SizeOf<T>() / sizeof(int));
}
