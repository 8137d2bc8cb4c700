using System.Runtime.InteropServices;

namespace Kessik.Desktop;

/// <summary>How the C library's allocator, which the drawing and shaping libraries use, gives memory back.</summary>
internal static class NativeHeap
{
    // The allocator's own name for the size from which a block has pages of its own.
    private const int MapThreshold = -3;

    /// <summary>A block this large or larger is mapped on its own, and unmapped when it is freed.</summary>
    private const int LargeBlock = 128 << 10;

    /// <summary>
    /// Large blocks go back to the system as they are freed. By default the allocator raises that threshold to the largest block
    /// freed so far, up to 32 MB, and from then on keeps freed pictures, decoding buffers and the like in its arenas, where they
    /// stay resident: at home after the launch some 10 MB, and as much again after the shop's first opening. Where the allocator
    /// is another one, this does nothing.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "mallopt", out var option))
            ((delegate* unmanaged<int, int, int>)option)(MapThreshold, LargeBlock);
    }
}
