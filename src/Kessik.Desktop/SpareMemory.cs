using System.Runtime;
using System.Runtime.InteropServices;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Input;

namespace Kessik.Desktop;

/// <summary>
/// Gives back to the system, now and then, what the game holds and does not use.
/// <list type="bullet">
/// <item>The C library's allocator, which the drawing and shaping libraries use, keeps freed pictures, decoding buffers and the
/// like in its arenas, resident, until it is asked: after the shop's first opening some 14 MB. Where the allocator is another
/// one, nothing is asked of it.</item>
/// <item>The managed heap keeps what it once committed, and a match leaves the home page with tens of megabytes of it: its
/// scene's pages and what its table heard, dead but in the old generation, which no collection at home reaches while the home
/// page allocates next to nothing, and free regions beside them. While the player rests at home, having touched nothing since
/// the last look, the heap is collected whole and compacted, and what it no longer needs goes back to the system. The pause
/// (some tens of milliseconds) falls where nothing moves under the player's hand, once after the launch's answers and once
/// after each match, since a look finds nothing worth it again until the heap has grown.</item>
/// </list>
/// </summary>
internal sealed class SpareMemory : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(20);

    /// <summary>Committed beyond the heap's size, or allocated since the last giving back, that makes a collection worth it.</summary>
    private const long WorthIt = 8 << 20;

    private readonly ITimer timer;
    private readonly unsafe delegate* unmanaged<nuint, int> trim;
    private readonly Func<long> inputs;
    private readonly Func<bool> isAtHome;
    private long inputsSeen, allocatedThen, tablesClosedThen;

    public SpareMemory(TimeProvider time)
        : this(time, static () => InputQueue.Given, static () => SceneDirector.Active.Name == nameof(Scenes.Meta))
    {
    }

    /// <param name="inputs">How many input events the player has given so far.</param>
    /// <param name="isAtHome">Whether the player is on the pages of home, away from any table.</param>
    internal unsafe SpareMemory(TimeProvider time, Func<long> inputs, Func<bool> isAtHome)
    {
        (this.inputs, this.isAtHome) = (inputs, isAtHome);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var export))
            trim = (delegate* unmanaged<nuint, int>)export;

        timer = time.CreateTimer(_ => Look(), null, Every, Every);
    }

    /// <summary>
    /// How many tables the backend in this process has closed: each leaves the whole of its match to be collected, though the
    /// game allocates next to nothing as it closes.
    /// </summary>
    public Func<long> TablesClosed { get; set; } = static () => 0;

    public void Dispose() => timer.Dispose();

    /// <summary>On a worker: the allocator locks one arena at a time, and a frame that allocates meanwhile waits only for that one.</summary>
    private unsafe void Look()
    {
        MainThread.Post(() => CollectIfResting());
        if (trim != null)
            trim(0);
    }

    /// <summary>On the main thread, which the collection stops anyway, between two frames.</summary>
    /// <returns>Whether the heap was collected.</returns>
    internal bool CollectIfResting()
    {
        // Any input since the last look, or a page other than home's, and the player is busy.
        var given = inputs();
        var isResting = given == inputsSeen && isAtHome();
        inputsSeen = given;
        if (!isResting)
            return false;

        var last = GC.GetGCMemoryInfo();
        var tablesClosed = TablesClosed();
        if (last.TotalCommittedBytes - last.HeapSizeBytes < WorthIt && GC.GetTotalAllocatedBytes() - allocatedThen < WorthIt
            && tablesClosed == tablesClosedThen)
            return false;

        tablesClosedThen = tablesClosed;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        allocatedThen = GC.GetTotalAllocatedBytes();
        return true;
    }
}
