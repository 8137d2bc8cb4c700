using Features.Core.DataManagement;
using Kessik.Backend.Meta.Shop;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Microsoft.AspNetCore.Http;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The day's sticker as a new player meets it: its preview from the day's card, with the server's pictures and with the
/// game's own when those cannot be had; and the match's sticker popup once it is bought, after the welcome stickers.
/// </summary>
internal sealed class ShopStickerScreens : CatalogueSection
{
    private const int Package = 210;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { true, false }.Select(served =>
            Live($"shopsticker-preview-{(served ? "served" : "shipped")}", scenario => Preview(scenario, served), seconds: 1)),
        // A sticker that the player has already, as a gift or a pack brings it: its card says it is in the backpack.
        Live("shopsticker-card-owned", Owned, seconds: 1),
        OverWall("sticker-popup-bought", popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            DataStore.Field<StickerInventory>().SetValue(new List<string> { "wave", "laugh", "love", "cool", "think", "cry", "angry", "sleep", "tea", "star" });
            popups.OpenPopup<Popup_Sticker>().Setup(null, null).OnExtendPopup();
        }),
    ];

    /// <summary>On a day whose rotation holds the sticker, the shop's day tab, and the preview its card opens.</summary>
    private static void Preview(Scenario scenario, bool served)
    {
        var day = ShopRules.DayOf(scenario.Time.GetUtcNow()) + 1;
        while (!ShopCatalogue.DailyOn(day).Any(package => package.Id == Package))
            day++;
        scenario.Time.Advance(ShopRules.StartOfDay(day).AddHours(1) - scenario.Time.GetUtcNow());
        var game = scenario.LaunchToHome();
        if (!served)
        {
            scenario.StopBackend();
            scenario.StartBackend(routes => routes.Raw(HttpMethods.Get, "/media/{digest}.png", context =>
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }));
        }

        game.Tap("فروشگاه");
        var card = StickerCard(game);
        Stage.Find<RedesignedShopPage>()!.Initializer!.pageNavigator!.NavigateToRect(card.Node);
        game.Advance(2.5);
        game.Tap(card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton);
        game.WaitFor<StickerShopPackagePurchasePreviewPopup>();
        for (var round = 0; round < 3; round++)
        {
            scenario.Settle();
            game.Advance(1);
        }

        if (!served)
            scenario.TakePictureFailures();
    }

    private static void Owned(Scenario scenario)
    {
        var day = ShopRules.DayOf(scenario.Time.GetUtcNow()) + 1;
        while (!ShopCatalogue.DailyOn(day).Any(package => package.Id == Package))
            day++;
        scenario.Time.Advance(ShopRules.StartOfDay(day).AddHours(1) - scenario.Time.GetUtcNow());
        scenario.LaunchToHome();
        scenario.Backend.Inventories.Grant(int.Parse(DataStore.Field<ID>().Text), ShopCatalogue.Find(Package)!.Goods[0].Slug!);
        var game = scenario.LaunchToHome();
        game.Tap("فروشگاه");
        var page = game.WaitFor<RedesignedShopPage>();
        game.WaitUntil(() => page.isShopContentPresented && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked());
        game.Advance(2.5);
        game.Tap("بسته‌های روز");
        ShopPackageUnityView? card = null;
        game.WaitUntil(() => (card = page.Views.Scroll.Content.FindAll<ShopPackageUnityView>(includeInactive: true)
            .FirstOrDefault(candidate => candidate.Node.FindAll<Label>().Any(label => label.ActiveInTree
                && label.Text == Kessik.Client.Economy.ShopCore.PurchaseButtons.PurchaseButtonVisualApplier.OwnedText))) is not null);
        page.Initializer!.pageNavigator!.NavigateToRect(card!.Node);
        game.Advance(2.5);
    }

    /// <summary>The day's card that sells the sticker: the one at its price, as no other of the day costs that.</summary>
    private static ShopPackageUnityView StickerCard(HeadlessGame game)
    {
        var price = Persian.Number(ShopCatalogue.Find(Package)!.Price.Charged);
        var page = game.WaitFor<RedesignedShopPage>();
        game.WaitUntil(() => page.isShopContentPresented && page.Views.Scroll.Content.FindAll<ShopPackageUnityView>().Any()
            && !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked());
        game.Advance(2.5);
        game.Tap("بسته‌های روز");
        game.Advance(2.5);
        ShopPackageUnityView? card = null;
        game.WaitUntil(() => (card = page.Views.Scroll.Content.FindAll<ShopPackageUnityView>(includeInactive: true)
            .FirstOrDefault(candidate => candidate.Node.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == price))) is not null);
        return card!;
    }
}
