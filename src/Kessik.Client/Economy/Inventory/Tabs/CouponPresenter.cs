using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Player.Inventory;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>
/// The coupon page: every coupon kind in the player's order, the first ones pinned. On closing it sends the coupons on the
/// pinned places, by slug, as the new order.
/// </summary>
public sealed class CouponPresenter(
    CouponTab tab, PinnablePageView<CouponViewData> pageView, TabView tabView, Repository repository, AssetProvider assetProvider)
    : PinnablePagePresenter<Coupon, CouponViewData>(tab, pageView, tabView, repository, assetProvider)
{
    private PinPolicy<int> pinPolicy = new StandardPinPolicy(0);
    private int pinnedSlotCount;

    // By slug: every coupon that the player does not own has the id 0, and the slug is what the order is kept by.
    private List<string> initialOrder = [];

    public override async Task Initialize()
    {
        var config = await repository.GetConfig();
        pinnedSlotCount = config.PinItemLimit;
        pinPolicy = new StandardPinPolicy(pinnedSlotCount);
        pageView.Swapped(Swap);

        var page = await repository.GetSectionItems<Coupon>(sectionId, 0);
        modelList.AddRange(ByPriority(page.Items, coupon => coupon.Priority));
        initialOrder = CurrentOrder();
        timerVisual = await LoadTimerVisual(config);

        for (var i = 0; i < modelList.Count; i++)
        {
            var coupon = modelList[i];
            var icon = await LoadIcon(coupon);
            var isPinned = pinPolicy.ShouldPin(coupon.Priority);
            var expiry = coupon.Expiry.CreateItemExpiry();
            viewDataList.Add(new CouponViewData(i, icon, coupon.Quantity, isPinned, expiry, GetTimerVisual(expiry)));
        }

        await RenderTab();
        BuildAndMapViews();
    }

    /// <summary>The sprite of <paramref name="slug"/>, or none when it cannot be loaded; no default is tried.</summary>
    public Task<Sprite?> LoadSprite(string slug) => TryLoadSprite(slug);

    public Task<object?> LoadIcon(Coupon coupon) =>
        PageAssets.LoadOrDefault<object>(assetProvider, coupon.Slug, coupon.Type);

    /// <summary>
    /// Sends the coupons of the pinned places, 1 for the first. Once the server holds the new order it is the one that later
    /// changes are measured against, so that putting a saved order back is sent too.
    /// </summary>
    public override async Task Save()
    {
        if (modelList.Count == 0 || CurrentOrder().SequenceEqual(initialOrder))
            return;

        // A limit below 0 from the server pins nothing; it must not fail the close.
        var priorityBySlug = new Dictionary<string, int>(Math.Max(0, pinnedSlotCount));
        for (var i = 0; i < pinnedSlotCount && i < modelList.Count; i++)
        {
            priorityBySlug[modelList[i].Slug] = i + 1;
            repository.SendPinEvent(modelList[i]);
        }

        var sent = CurrentOrder();
        await repository.SortSectionItems<Coupon>(priorityBySlug);
        if (await IsStored(priorityBySlug))
            initialOrder = sent;
    }

    private List<string> CurrentOrder() => modelList.ConvertAll(coupon => coupon.Slug);

    // The sorting service keeps the order it had when the server refuses, and the inventory's coupons take their priorities
    // from it: they tell whether this order is the one now stored.
    private async Task<bool> IsStored(Dictionary<string, int> priorityBySlug)
    {
        if (priorityBySlug.Count == 0)
            return true;
        var stored = (await repository.RefreshSectionItems<Coupon>(sectionId)).Items;
        return priorityBySlug.All(entry =>
            stored.Any(coupon => string.Equals(coupon.Slug, entry.Key, StringComparison.OrdinalIgnoreCase)
                && coupon.Priority == entry.Value));
    }
}
