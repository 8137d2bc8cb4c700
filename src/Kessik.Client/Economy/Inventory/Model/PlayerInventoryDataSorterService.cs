/*
 * Holds two maps from slug to place, one for coupons and one for stickers, and serves them from
 * memory. InitializeAsync has to be called to fill them from the repositories; until a load has
 * succeeded, LoadSortedData gives an empty map. A save goes to the repository first and changes
 * the kept order only when that answers true, so memory does not run ahead of the server. The type
 * argument picks the order: saving ignores other kinds, while loading refuses them.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>
/// Keeps the coupon and sticker orders in memory, loaded once at start-up and replaced by what the inventory screen saves once
/// the server has taken it. The service made last is the one registered.
/// </summary>
public sealed class PlayerInventoryDataSorterService : InventoryDataSorterService, IDisposable
{
    /// <summary>The coupon order of a player who has none of their own.</summary>
    private static readonly (string Slug, int Place)[] DefaultCouponOrder =
    [
        ("tomato", 1), ("egg", 2), ("axe", 3), ("soda", 4), ("boxing", 5), ("heart", 6), ("bomb", 7), ("slipper", 8),
    ];

    private readonly CouponSortingRepository couponSortingRepository;
    private readonly StickerSortingRepository stickerSortingRepository;
    private Dictionary<string, int> couponSortedData = [];
    private Dictionary<string, int> stickerSortedData = [];
    /// <summary>
    /// Set by the first load that succeeds and not cleared afterwards; it tells an order not yet
    /// known from one that is known to be empty.
    /// </summary>
    private bool isInitialized;
    private bool isInitializing;

    public PlayerInventoryDataSorterService(
        CouponSortingRepository couponSortingRepository, StickerSortingRepository stickerSortingRepository)
    {
        this.couponSortingRepository = couponSortingRepository;
        this.stickerSortingRepository = stickerSortingRepository;
        // The former service is taken out before this one goes in, so its registration does not
        // stand beside the new one.
        if (ServiceLocator.FindOrNull<InventoryDataSorterService>() is not null)
            ServiceLocator.UnRegister<InventoryDataSorterService>();
        ServiceLocator.Register(this);
    }

    // A load already under way is not started twice; one asked for after it ends loads again.
    public void InitializeAsync()
    {
        if (!isInitializing)
            _ = Initialize();
    }

    public Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug) => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => SaveStickerSortedData(itemPriorityByItemSlug),
        var kind when kind == typeof(Coupon) => SaveCouponSortedData(itemPriorityByItemSlug),
        _ => Task.CompletedTask,
    };

    public Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug) =>
        typeof(T) == typeof(Sticker) ? SaveStickerSortedData(itemPriorityByItemSlug) : Task.CompletedTask;

    /// <summary>
    /// Once loaded, the caller gets the kept map itself, so changing it changes the order for
    /// everyone who reads it. A save puts another map in its place, and a caller still holding the
    /// former one does not see the new order.
    /// </summary>
    public Dictionary<string, int> LoadSortedData<T>() => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => LoadStickerSortedData(),
        var kind when kind == typeof(Coupon) => LoadCouponSortedData(),
        var kind => throw new NotSupportedException($"{kind.Name} has no order."),
    };

    public void Dispose()
    {
        // A newer service may have taken the registration over; disposing this one must then leave
        // the newer one in place.
        if (ReferenceEquals(ServiceLocator.FindOrNull<InventoryDataSorterService>(), this))
            ServiceLocator.UnRegister<InventoryDataSorterService>();
    }

    private async Task Initialize()
    {
        // Set before the first await, so it already holds when InitializeAsync returns and a
        // second call finds it.
        isInitializing = true;
        try
        {
            // The two reads run side by side, each setting its own map. WhenAll waits for both to
            // end even if one fails, so neither can write its map after the catch block has
            // emptied them.
            await Task.WhenAll(RetrieveCouponData(), RetrieveStickerData());
            isInitialized = true;
        }
        catch (Exception error)
        {
            // One failed read empties both maps, also the one that was read well. The error stops
            // here, since nobody awaits this task.
            Log.Warning($"[PlayerInventoryDataSorterService]: The orders could not be loaded: {error.Message}");
            (couponSortedData, stickerSortedData) = ([], []);
        }
        finally
        {
            isInitializing = false;
        }
    }

    private async Task RetrieveCouponData() =>
        couponSortedData = await couponSortingRepository.GetCouponPrioritiesAsync() ?? [];

    private async Task RetrieveStickerData() =>
        stickerSortedData = await stickerSortingRepository.GetStickerPrioritiesAsync() ?? [];

    private Dictionary<string, int> LoadStickerSortedData() => isInitialized ? stickerSortedData : [];

    private Dictionary<string, int> LoadCouponSortedData()
    {
        // Before a load the defaults are held back, because the player may have an order of their
        // own that is still on its way.
        if (!isInitialized)
            return [];
        // An empty order after loading means the player has none, so the defaults are put in and
        // kept: tomato 1, egg 2, up to slipper 8. They are not sent to the server.
        if (couponSortedData.Count == 0)
            couponSortedData = DefaultCouponOrder.ToDictionary(entry => entry.Slug, entry => entry.Place);
        return couponSortedData;
    }

    private async Task SaveCouponSortedData(Dictionary<string, int> itemPriorityByCouponSlug)
    {
        ArgumentNullException.ThrowIfNull(itemPriorityByCouponSlug);
        // InventoryModelAdapter looks places up by the lower-cased slug, so "Axe" has to be kept
        // as "axe". Two slugs that differ only in case make Add throw, before anything is sent.
        var lowerCased = new Dictionary<string, int>();
        foreach (var (slug, place) in itemPriorityByCouponSlug)
            lowerCased.Add(slug.ToLowerInvariant(), place);
        if (await couponSortingRepository.SaveCouponPrioritiesAsync(lowerCased))
            couponSortedData = lowerCased;
    }

    private async Task SaveStickerSortedData(Dictionary<string, int> itemPriorityByStickerSlug)
    {
        ArgumentNullException.ThrowIfNull(itemPriorityByStickerSlug);
        // The given map itself becomes the kept order, with its slugs as they are, so the caller
        // must not change it afterwards.
        if (await stickerSortingRepository.SaveStickerPrioritiesAsync(itemPriorityByStickerSlug))
            stickerSortedData = itemPriorityByStickerSlug;
    }

    private async Task SaveStickerSortedData(Dictionary<int, int> itemPriorityByStickerSlug)
    {
        ArgumentNullException.ThrowIfNull(itemPriorityByStickerSlug);
        // The kept order is by slug and this map is by item id, so it cannot simply take its
        // place; the order is read again instead. The save does not wait for that read, so
        // LoadSortedData may still give the former order for a moment.
        if (await stickerSortingRepository.SaveStickerPrioritiesAsync(itemPriorityByStickerSlug))
            _ = RetrieveStickerData();
    }
}
