/*
 * Runs the presenter for items placed on numbered table slots, where one item may stand on several
 * slots with a selection id for each. The test calls Fill and Unpin as the player would, and the
 * presenter rebuilds the page after a change. Save compares the slots with those the server last
 * held, sends the removals as a list of selection ids, and only then the additions. The repository
 * built here applies both kinds of request to its items, so the next Save has a new baseline to
 * measure against.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Tabs;

namespace Kessik.Client.Tests.Economy.Inventory.Tabs;

public sealed class TableItemPresenterTests
{
    private readonly FakeTableItemPage page = new();
    /// <summary>
    /// Begins far from the two-digit ids in the tests, so selections made by the repository stand
    /// out.
    /// </summary>
    private int nextSelectionId = 900;

    [Fact]
    public async Task The_slots_follow_the_slot_numbers_and_the_list_holds_every_item()
    {
        // Item 1 gives its slots out of order, 2 then 1, and the pins must still follow the slot
        // numbers. Item 3 stands on slot 4, past the three there are, and so gets no pin. The list
        // starts at index 3, after the pins, and repeats the pinned items.
        var (repository, presenter) = Build(3, Item(1, [2, 1], [20, 10]), Item(2, [3], [30]), Item(3, [4], [40]), Item(4));
        await presenter.Initialize();
        await presenter.Save();

        Assert.Equal([(0, "item-1"), (1, "item-1"), (2, "item-2")], page.Pins.Select(pin => (pin.Model!.ViewIndex, (string)pin.Model.Visual!)));
        Assert.Equal([3, 4, 5, 6], page.Items.Select(item => item.Model!.ViewIndex));
        Assert.False(page.PlusSlotVisible);
        Assert.Empty(repository.Sent);
    }

    /// <summary>
    /// Emptying slot 1 moves item 2 from slot 2 to slot 1, so both slots have changed. Selections
    /// 10 and 20 go in one removal, and item 2 is then added on slot 1, where -1 stands for a
    /// selection not yet made.
    /// </summary>
    [Fact]
    public async Task Emptying_a_slot_removes_every_changed_selection_before_adding_the_new_ones()
    {
        var (repository, presenter) = Build(3, Item(1, [1], [10]), Item(2, [2], [20]));
        await presenter.Initialize();
        page.Unpin!(page.Pins[0].Model!);
        await presenter.Save();

        Assert.Equal(["2"], repository.PinEvents);
        Assert.Equal<object>([new List<int> { 10, 20 }, new List<(int, int, int)> { (2, -1, 1) }], repository.Sent);
        Assert.True(page.PlusSlotVisible);
    }

    [Fact]
    public async Task One_item_can_fill_several_slots_but_no_more_than_there_are()
    {
        var (repository, presenter) = Build(2, Item(3));
        await presenter.Initialize();
        // The view is looked up again before each call, because a rebuild replaces the views. The
        // third call finds both slots taken and must change nothing.
        page.Fill!(page.Items[0].Model!);
        page.Fill!(page.Items[0].Model!);
        page.Fill!(page.Items[0].Model!);
        await presenter.Save();

        Assert.Equal(2, page.Pins.Count);
        Assert.Equal<object>([new List<(int, int, int)> { (3, -1, 1), (3, -1, 2) }], repository.Sent);
    }

    /// <summary>
    /// Filling adds item 1 on slot 2, which the repository stores under selection 900. The second
    /// Save has nothing to send, and emptying that slot removes 900 alone while selection 10 on
    /// slot 1 stays.
    /// </summary>
    [Fact]
    public async Task After_a_save_the_slots_the_server_holds_are_the_baseline()
    {
        var (repository, presenter) = Build(3, Item(1, [1], [10]));
        await presenter.Initialize();
        page.Fill!(page.Items[0].Model!);
        await presenter.Save();
        await presenter.Save();
        page.Unpin!(page.Pins[1].Model!);
        await presenter.Save();

        Assert.Equal<object>([new List<(int, int, int)> { (1, -1, 2) }, new List<int> { 900 }], repository.Sent);
    }

    /// <summary>
    /// Slot 1 passes from item 1 to item 2, which needs a removal and then an addition. As the
    /// removal of 10 is refused, the addition must wait, and the next Save starts with the same
    /// removal.
    /// </summary>
    [Fact]
    public async Task A_refused_removal_adds_nothing_and_is_tried_again()
    {
        var (repository, presenter) = Build(3, Item(1, [1], [10]), Item(2));
        await presenter.Initialize();
        repository.Refuses = true;
        page.Unpin!(page.Pins[0].Model!);
        page.Fill!(page.Items[1].Model!);
        await presenter.Save();
        await presenter.Save();

        Assert.Equal<object>([new List<int> { 10 }, new List<int> { 10 }], repository.Sent);
    }

    /// <summary>
    /// Slots and selections are paired by position, so a second slot without a selection has no id
    /// to remove it by. Initialize must throw and not drop the slot.
    /// </summary>
    [Fact]
    public async Task An_item_on_more_slots_than_it_has_selections_fails_the_page()
    {
        var (_, presenter) = Build(3, Item(1, [1, 2], [10]));

        await Assert.ThrowsAsync<InvalidOperationException>(presenter.Initialize);
    }

    [Fact]
    public async Task A_change_made_while_the_page_is_rebuilt_leaves_one_set_of_views()
    {
        var assets = new GatedAssets();
        var repository = new FakeRepository(new(8, 3, null, null));
        repository.Hold(Item(1), Item(2));
        var presenter = new TableItemPresenter(Tab, page, new FakeTabView(), repository, assets);
        // Opened before Initialize, which would otherwise wait for its pictures without end.
        assets.Open();
        await presenter.Initialize();

        // Taken while the first set of views is complete, because the rebuild that the first Fill
        // starts may clear the list.
        var (first, second) = (page.Items[0].Model!, page.Items[1].Model!);
        assets.Close();
        page.Fill!(first);
        page.Fill!(second);
        page.Fill!(first);
        assets.Open();
        page.Fill!(page.Items[1].Model!);

        // Four fills were asked for but only two pins result, matching the first fill and the one
        // made after the gate opened again. The list then starts at 2, with each item in it once.
        Assert.Equal(["item-1", "item-2"], page.Pins.Select(pin => (string)pin.Model!.Visual!));
        Assert.Equal([2, 3], page.Items.Select(item => item.Model!.ViewIndex));
    }

    private static TableItemTab Tab => new(5, "روی میز", 3, "table-tab", false);

    /// <summary>
    /// An item on no slot carries -1 in both lists, not empty lists.
    /// </summary>
    private static TableItem Item(int id, List<int>? slots = null, List<int>? selections = null) =>
        new(id, 5, $"item-{id}", slots ?? [-1], selections ?? [-1], null);

    // A removal frees its selections; an addition makes a new one on its slot.
    private (FakeRepository, TableItemPresenter) Build(int slots, params TableItem[] items)
    {
        // A removal drops the pairs whose selection id is listed. An addition appends a pair of
        // slot and new id to the item's own. The ids are drawn lazily, so the sequence must be run
        // through only once, or the same slot would use up a second id.
        var repository = new FakeRepository(new(8, slots, null, null))
        {
            Apply = (request, held) => [.. held.Cast<TableItem>().Select(item => request switch
            {
                List<int> removed => Placed(item, item.Indexes.Zip(item.SelectionIds).Where(slot => !removed.Contains(slot.Second))),
                List<(int item, int selectionId, int index)> added => Placed(item, item.Indexes.Zip(item.SelectionIds)
                    .Concat(added.Where(entry => entry.item == item.Id).Select(entry => (entry.index, nextSelectionId++)))),
                _ => item,
            })],
        };
        repository.Hold(items);
        return (repository, new TableItemPresenter(Tab, page, new FakeTabView(), repository, new FakeAssets()));
    }

    private static TableItem Placed(TableItem item, IEnumerable<(int Slot, int Selection)> slots)
    {
        // Copies the sequence once and drops the -1 pair of an unplaced item. Item 3 filled on
        // slots 1 and 2 thus becomes slots [1, 2] with selections [900, 901] and no leftover -1.
        var kept = slots.Where(slot => slot.Slot > 0).ToList();
        // When the last slot is gone the item goes back to -1 in both lists, the same form as an
        // item that was never placed.
        return kept.Count == 0
            ? item with { Indexes = [-1], SelectionIds = [-1] }
            : item with { Indexes = kept.ConvertAll(slot => slot.Slot), SelectionIds = kept.ConvertAll(slot => slot.Selection) };
    }

    /// <summary>Pictures that arrive only while it is open, so that a rebuild can be overtaken.</summary>
    private sealed class GatedAssets : Kessik.Client.Content.Assets.AssetProvider
    {
        private TaskCompletionSource gate = new();

        public void Open() => gate.TrySetResult();

        /// <summary>
        /// Puts a new, unfinished gate in place. Loads that begin afterwards wait on it until the
        /// next Open, while those that waited on the earlier gate depend on that one.
        /// </summary>
        public void Close() => gate = new();

        public async Task<T?> Load<T>(string identifier) where T : class
        {
            // Reads the gate as it is at the moment of the call, so a load started while closed
            // resumes when Open completes that gate.
            await gate.Task;
            return identifier as T;
        }

        public Task<T?> LoadDefault<T>(int assetType) where T : class => Task.FromResult<T?>(null);
    }
}
