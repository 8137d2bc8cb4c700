/*
 * Presents copies of one fixed limited offer through the real presenter, with no requester
 * involved. Execute reads the clock once, clears the presentation and builds each copy with Offer.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using static Kessik.Client.Economy.Shop.Page.ShopSamples;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Six copies of one sample limited offer for supporters: a "hot_deal" badge, 642 gems, on sale from an hour from now to
/// two, the first turn of two, 23 left.
/// </summary>
public sealed class MockedShopLimitedSectionController(LimitedShopSectionPresenter limitedShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<LimitedSectionType>, ShopLimitedSectionController
{
    /// <summary>
    /// Price is what the offer costs in gems, not what it grants; Remaining is the count shown as
    /// left.
    /// </summary>
    public const int Copies = 6, Price = 642, Remaining = 23;

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        // Read once and shared, so that all copies have exactly the same time window.
        var now = Kessik.Engine.Clock.UtcNow;
        limitedShopSectionPresenter.ResetPresentation();
        await limitedShopSectionPresenter.Present([.. Enumerable.Range(0, Copies).Select(_ => Offer(now))], sectionData);
    }

    /// <summary>
    /// The time window depends only on the argument: with now at 12:00 it runs from 13:00 to 14:00.
    /// Each call makes a new model but with the same id, 300, so the copies cannot be told apart by
    /// id. The buyer gets 1500 coins and the "star" sticker.
    /// </summary>
    public static LimitedShopPackageModel Offer(DateTime now) => new(
    [
        new OfferTimeWindowAttribute(now.AddHours(1), now.AddHours(2)),
        new ShopPackageNameAttribute("بستهٔ حامیان"),
        new ShopPackageIdAttribute(300),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", Price, [new ItemVisualSlugAttribute("gem")]))),
        new ShopPackageItemsAttribute(
        [
            new(new NormalCurrency<VirtualCurrency>("coin", 1500, [new ItemVisualSlugAttribute("coin")])),
            new(new NormalAsset<Sticker>("star", [new ItemVisualSlugAttribute("star")])),
        ]),
        new IterationVisibilityAttribute(true),
        new TimerVisibilityAttribute(true),
        new OfferTurnAttribute(1, 2),
        new RemainingOfferCountAttribute(Remaining),
        new ShopPackageBadgeAttribute("hot_deal", "پیشنهاد داغ", ""),
        new ShopPackageSupporterAttribute(TopSupportType),
    ]);
}
