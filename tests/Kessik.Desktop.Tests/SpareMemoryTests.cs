using Kessik.Engine.Headless;

namespace Kessik.Desktop.Tests;

/// <summary>When the game collects its heap whole and hands back what it does not use: only while the player rests at home.</summary>
public sealed class SpareMemoryTests
{
    private long inputs;
    private bool isAtHome = true;
    private long tablesClosed;

    [Fact]
    public void It_collects_at_home_once_a_look_finds_no_input_and_garbage_worth_it()
    {
        using var memory = Memory();
        MakeGarbage();
        Assert.True(memory.CollectIfResting());

        MakeGarbage();
        inputs++;
        Assert.False(memory.CollectIfResting());

        // The look after the input finds none since: the garbage is still there, and goes.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        Assert.True(memory.CollectIfResting());
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
    }

    [Fact]
    public void Away_from_home_it_never_collects()
    {
        using var memory = Memory();
        isAtHome = false;
        MakeGarbage();
        tablesClosed++;
        Assert.False(memory.CollectIfResting());
        Assert.False(memory.CollectIfResting());
    }

    [Fact]
    public void A_table_that_closed_is_worth_a_collection_though_little_was_allocated()
    {
        using var memory = Memory();
        MakeGarbage();
        Assert.True(memory.CollectIfResting());
        Assert.False(memory.CollectIfResting());

        tablesClosed++;
        Assert.True(memory.CollectIfResting());
    }

    private SpareMemory Memory() =>
        new(new VirtualClock(), () => inputs, () => isAtHome) { TablesClosed = () => tablesClosed };

    /// <summary>More than a look counts as worth it, in arrays large enough to go straight to the large object heap.</summary>
    private static void MakeGarbage()
    {
        for (var i = 0; i < 16; i++)
            GC.KeepAlive(new byte[1 << 20]);
    }
}
