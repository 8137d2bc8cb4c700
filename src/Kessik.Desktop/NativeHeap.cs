using System.Runtime.InteropServices;

namespace Kessik.Desktop;

/// <summary>
/// Gives the memory that the C library's allocator holds free, which the drawing and shaping libraries use, back to the system
/// now and then. The allocator keeps freed pictures, decoding buffers and the like in its arenas, resident, until it is asked:
/// after the shop's first opening some 14 MB. Where the allocator is another one, this does nothing.
/// </summary>
internal sealed class NativeHeap : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(20);

    private readonly ITimer? timer;

    public unsafe NativeHeap(TimeProvider time)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            return;

        // On a worker: the allocator locks one arena at a time, and a frame that allocates meanwhile waits only for that one.
        var giveBack = (delegate* unmanaged<nuint, int>)trim;
        timer = time.CreateTimer(_ => giveBack(0), null, Every, Every);
    }

    public void Dispose() => timer?.Dispose();
}
