/*
 * Runs the presenter of decorative items, where a pin stands for the equipped item of a sub-type
 * such as chair or frame. Initialize reads the items and sub-tabs, Swap moves an item onto a pin,
 * and Save sends the items that changed as item, selection id and index. The repository built here
 * answers an accepted request by giving the equipped item a new selection id. The presenter
 * therefore has to take over the server's ids after a save before it can send the next change.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Tabs;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Tests.Economy.Inventory.Tabs;

public sealed class DecorativePresenterTests
{
    private readonly FakePageView<DecorativeViewData> page = new();
    /// <summary>
    /// Starts well above the ids 77 to 79 that the tests hand out, so an id given by the repository
    /// is easy to recognise.
    /// </summary>
    private int nextSelectionId = 500;

    /// <summary>
    /// The grave is equipped too, but no sub-tab is known for it, so it gets no pin and its
    /// category is the bare sub-type.
    /// </summary>
    [Fact]
    public async Task The_equipped_item_of_each_known_sub_tab_is_pinned_and_named_after_it()
    {
        var (_, presenter) = Build(Item(1, "chair", 77), Item(2, "chair"), Item(3, "frame", 78), Item(4, "grave", 79));
        await presenter.Initialize();
        presenter.Activate();

        Assert.Equal(
            [(true, "صندلی"), (false, "صندلی"), (true, "قاب"), (false, "grave")],
            page.Shown.OrderBy(view => view.ViewIndex).Select(view => (view.IsPinned, view.Category)));
    }

    [Fact]
    public async Task An_item_put_on_a_pin_is_equipped_under_the_pins_selection()
    {
        var (repository, presenter) = Build(Item(1, "chair", 77), Item(2, "chair"));
        await presenter.Initialize();
        // Item 2 takes the place of item 1, which is equipped under selection 77. The request must
        // carry that id and not item 2's own -1.
        page.Swap!(1, 0);
        await presenter.Save();

        Assert.Equal([new List<(int, int, int)> { (2, 77, 0) }], repository.Sent);
        Assert.Equal(["2"], repository.PinEvents);
    }

    /// <summary>
    /// The first Save sends item 2 under 77, and the repository stores it under 500. The second
    /// finds nothing changed. Putting item 1 back must then name 500, since 77 is no longer held.
    /// The frame never moves and so is in neither request.
    /// </summary>
    [Fact]
    public async Task Putting_back_a_saved_change_is_sent_under_the_selection_the_server_now_holds()
    {
        var (repository, presenter) = Build(Item(1, "chair", 77), Item(2, "chair"), Item(3, "frame", 78));
        await presenter.Initialize();
        page.Swap!(1, 0);
        await presenter.Save();
        await presenter.Save();
        page.Swap!(1, 0);
        await presenter.Save();

        Assert.Equal([new List<(int, int, int)> { (2, 77, 0) }, new List<(int, int, int)> { (1, 500, 0) }], repository.Sent);
    }

    /// <summary>
    /// The first Save comes before the swap and must send nothing, so the count of 2 belongs to the
    /// two refused tries.
    /// </summary>
    [Fact]
    public async Task A_refused_selection_is_sent_again_and_nothing_changed_sends_nothing()
    {
        var (repository, presenter) = Build(Item(1, "chair", 77), Item(2, "chair"));
        await presenter.Initialize();
        await presenter.Save();
        repository.Refuses = true;
        page.Swap!(1, 0);
        await presenter.Save();
        await presenter.Save();

        Assert.Equal(2, repository.Sent.Count);
    }

    /// <summary>
    /// A selection id above 0 makes the item equipped; the default of -1 means that it is not.
    /// </summary>
    private static Decorative Item(int id, string subType, int selectionId = -1) =>
        new(id, 4, subType, $"{subType}-{id}", selectionId > 0, selectionId, null);

    // Equipping an item unequips the others of its sub-type; a reused selection keeps its id for this server only once.
    private (FakeRepository, DecorativePresenter) Build(params Decorative[] items)
    {
        var repository = new FakeRepository(new(8, 8, null, null))
        {
            Apply = (request, held) =>
            {
                // ToDictionary throws if one request names the same item twice, so such a request
                // would fail the test.
                var equipped = ((List<(int item, int selectionId, int index)>)request).ToDictionary(entry => entry.item);
                var stored = held.Cast<Decorative>().ToList();
                // The sub-types are collected before any item is changed, because an item to
                // unequip may stand earlier in the list than the one that replaces it.
                var subTypes = stored.Where(item => equipped.ContainsKey(item.Id)).Select(item => item.SubType).ToHashSet();
                // For item 2 sent under 77, item 2 becomes selected under 500, item 1 of the same
                // sub-type drops to -1, and the frame keeps 78.
                return [.. stored.Select(item => equipped.ContainsKey(item.Id)
                    ? item with { IsSelected = true, SelectionId = nextSelectionId++ }
                    : subTypes.Contains(item.SubType) ? item with { IsSelected = false, SelectionId = -1 } : item)];
            },
        };
        repository.SubTabs.AddRange([new ChairSubTab("chair", 0, "صندلی"), new FrameSubTab("frame", 1, "قاب")]);
        repository.Hold(items);
        var tab = new DecorativeTab(4, "تزئینی", 2, "decorative-tab", false);
        return (repository, new DecorativePresenter(tab, page, new FakeTabView(), repository, new FakeAssets()));
    }
}
