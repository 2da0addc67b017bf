using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace HuntingStand.Engine.Core;

/// <summary>
/// Asks the processor to start fetching memory a pass will read shortly. PERF: a pass over a crowd visits thousands of
/// objects spread over the heap and waits on memory for each in turn; asking for the next few while working on one
/// lets the waits overlap. Only a hint: an address the collector has since moved costs nothing but the hint.
/// </summary>
internal static class MemoryHint
{
    private const int Line = 64;

    /// <summary>The first <paramref name="bytes"/> of an object: its fields, or an array's length and first items.</summary>
    public static unsafe void Prefetch(object? target, int bytes = Line)
    {
        if (Sse.IsSupported && target is not null)
        {
            Lines((byte*)Unsafe.As<object, nint>(ref target), bytes);
        }
    }

    /// <summary>
    /// <paramref name="count"/> items of an array from <paramref name="first"/>. The array's length is not checked:
    /// reading it would wait on the very line being asked for, and a fetch past the end only fetches.
    /// </summary>
    public static unsafe void Prefetch<T>(T[]? items, int first, int count)
        where T : struct
    {
        if (Sse.IsSupported && items is not null && count > 0 && first >= 0)
        {
            var start = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(items));
            Lines(start + (nint)first * Unsafe.SizeOf<T>(), count * Unsafe.SizeOf<T>());
        }
    }

    /// <summary>The first <paramref name="bytes"/> from an item anywhere in memory (a library's unmanaged data).</summary>
    public static unsafe void Prefetch<T>(ref T item, int bytes)
    {
        if (Sse.IsSupported)
        {
            Lines((byte*)Unsafe.AsPointer(ref item), bytes);
        }
    }

    // Every line the bytes touch: an object rarely starts on a line, so its first 64 bytes usually span two.
    private static unsafe void Lines(byte* at, int bytes)
    {
        var end = at + bytes;
        for (var line = (byte*)((nint)at & ~(nint)(Line - 1)); line < end; line += Line)
        {
            Sse.Prefetch0(line);
        }
    }
}
