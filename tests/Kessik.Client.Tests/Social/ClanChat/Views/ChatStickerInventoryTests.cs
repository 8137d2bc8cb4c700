/*
 * Checks how the sticker picker's options are built from the player's inventory. The provider
 * drops its cached inventory, requests the stickers, filters and sorts them, and pins as many
 * leading places as the configuration allows. Stickers and Limits stand in for the inventory and
 * the configuration, with answers fixed by each test.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Tests.Social.ClanChat.Views;

public sealed class ChatStickerInventoryTests
{
    [Fact]
    public async Task The_picker_offers_the_usable_stickers_by_priority_with_the_pinned_places_first()
    {
        // Three entries are dropped: the one with id 0, the one with neither a currency id nor a
        // usable currency name, and the one with a blank slug. A currency name alone is enough, as
        // by-name shows.
        var requester = new Stickers(new(true,
        [
            Sticker(1, 10, "late", priority: 0),
            Sticker(2, 11, "third", priority: 3),
            Sticker(3, 12, "first", priority: 1),
            Sticker(0, 13, "no-id", priority: 1),
            Sticker(4, 0, "no-currency", priority: 1, currencyName: " "),
            Sticker(5, 0, "by-name", priority: 2, currencyName: "sticker_by_name"),
            Sticker(6, 14, " ", priority: 1),
        ], ""));
        var provider = new GeneralPurposeChatStickerInventoryProvider(requester, new Limits(2));

        var options = await provider.LoadAsync();

        // Priorities run upwards from 1, and priority 0 goes last instead of first. The pin limit
        // of 2 then covers first and by-name.
        Assert.Equal(["first", "by-name", "third", "late"], options.Select(option => option.StickerSlug));
        Assert.Equal([true, true, false, false], options.Select(option => option.IsPinned));
        Assert.Equal("sticker_by_name", options[1].CurrencyName);
        Assert.Equal(1, requester.Invalidations);

        // Each opening of the picker asks the inventory anew, and a place that is not there pins nothing.
        await new GeneralPurposeChatStickerInventoryProvider(requester, new Limits(-1)).LoadAsync();
        Assert.Equal(2, requester.Invalidations);
        Assert.All(await new GeneralPurposeChatStickerInventoryProvider(requester, new Limits(-1)).LoadAsync(), option => Assert.False(option.IsPinned));
    }

    [Fact]
    public async Task A_failed_inventory_fails_the_load_with_its_reason()
    {
        var provider = new GeneralPurposeChatStickerInventoryProvider(new Stickers(new(false, [], "offline")), new Limits(8));

        // A failed answer becomes an exception that carries the inventory's own reason, so it is
        // not mistaken for an empty picker.
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(provider.LoadAsync);

        Assert.Equal("Loading chat sticker inventory failed: offline", failure.Message);
    }

    private static Sticker Sticker(int id, int currencyId, string slug, int priority, string currencyName = "") =>
        new(id, currencyId, currencyName, slug, 0, priority, null);

    private sealed class Stickers(InventoryResult<List<Sticker>> answer) : InventorySectionItemRequester
    {
        public int Invalidations { get; private set; }

        /// <summary>
        /// The cast goes through object because the compiler cannot relate List&lt;T&gt; to
        /// List&lt;Sticker&gt;. It succeeds when T is Sticker; another type would throw an
        /// InvalidCastException. The section id is ignored.
        /// </summary>
        public Task<InventoryResult<List<T>>> SendRequest<T>(int sectionId) =>
            Task.FromResult((InventoryResult<List<T>>)(object)answer);

        /// <summary>
        /// Only counts the calls; the fixed answer stays the same.
        /// </summary>
        public void InvalidateCache() => Invalidations++;
    }

    private sealed class Limits(int pins) : InventoryConfigProvider
    {
        /// <summary>
        /// Everything but the pin limit comes from the fallback configuration.
        /// </summary>
        public Task<RepositoryConfig> GetConfig() => Task.FromResult(RepositoryConfig.Fallback with { PinItemLimit = pins });
    }
}
