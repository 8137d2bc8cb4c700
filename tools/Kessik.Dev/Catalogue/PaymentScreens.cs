/*
 * Draws the payment gateway popup, the house adverts with their result messages, and the buttons
 * that start an advert. The popup entries pass made-up orders and callbacks that do nothing or
 * answer false, so no payment is made from them. The two live entries launch the game and use its
 * advert services, and the second shows its buttons in AdvertButtonsSheet, which exists to hold
 * them.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Dev.Catalogue;

internal sealed class PaymentScreens : CatalogueSection
{
    private static PaymentOrder Order(string title, int amount) => new("5f1c0a9e2b7d4c3a8e6f0b1d", 103, title, amount, "toman", "open");

    /// <summary>
    /// Nothing in the two house advert entries ends the advert: they differ in advert type and in
    /// running time, 2 seconds against 7, so the ended one depends on its longer run.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_PaymentGateway>("payment-gateway",
            popup => popup.Setup(Order("صندوق الماس", 99_000), _ => Task.FromResult(false))),
        Popup<Popup_PaymentGateway>("payment-gateway-long-title",
            popup => popup.Setup(Order("بستهٔ مهمانی با ده کوپن بوسه و ده کوپن بمب و صد و پنجاه الماس", 1_259_000), _ => Task.FromResult(false))),
        OverWall("payment-gateway-paying", popups =>
        {
            var popup = popups.OpenPopup<Popup_PaymentGateway>();
            // Nobody keeps the completion source, so its task can never finish and the popup stays
            // waiting once Pay is chosen. Setup comes before Choose so that this callback is in
            // place.
            popup.Setup(Order("کیسهٔ الماس", 45_000), _ => new TaskCompletionSource<bool>().Task);
            popup.Choose(GatewayChoice.Pay);
        }),
        Popup<Popup_HouseAdvert>("advert-shop-playing", popup => popup.Setup(HouseAdvert.For(AdType.Shop), () => { }, () => { }), seconds: 2),
        Popup<Popup_HouseAdvert>("advert-wheel-ended", popup => popup.Setup(HouseAdvert.For(AdType.LuckyWheel), () => { }, () => { }), seconds: 7),
        Popup<Popup_Message>("advert-success", popup => popup.Setup(title_AdWatchedSuccessfully, message_AdWatchedSuccessfully)),
        Popup<Popup_Message>("advert-not-seen", popup => popup.Setup(title_AdNotSeenCompletely, message_AdNotSeenCompletely)),
        Live("advert-social-links", scenario =>
        {
            var game = scenario.LaunchToHome();
            // The tap waits for the handler to report a shop advert, which may not be so right
            // after launch.
            game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
            game.Tap("جایزه");
        }, seconds: 2),
        Live("advert-buttons", scenario =>
        {
            scenario.LaunchToHome();
            var adverts = ServiceLocator.Find<AdManager>();
            adverts.GetVideoRewardPackageInfo(null, null);
            scenario.Settle();
            // Set after the request has settled, so that whatever its answer stores is already in
            // place and cannot replace the 7.
            DataStore.Set<AdsCount>(7);
            var (coin, gem) = (new CoinAdPresenter(), new GemAdPresenter());
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<AdvertButtonsSheet>().Show(coin, gem);
            coin.Setup(AdPlacement.Shop, 0);
            gem.Setup(AdPlacement.Shop, 0);
        }, seconds: 2),
    ];
}

/// <summary>The two advert buttons of the older shop page, side by side, as its sheet holds them.</summary>
internal sealed class AdvertButtonsSheet() : BasePopup(ClosedBy.Back)
{
    /// <summary>
    /// Held in a field because Show fills it and Layout places it; sharing one row lets the two run
    /// in either order.
    /// </summary>
    private readonly Row buttons = new(Gap.Large);

    /// <summary>
    /// Adds to the row without clearing it, so a second call would append to the first call's
    /// buttons.
    /// </summary>
    public void Show(params AdPresenter[] presenters)
    {
        foreach (var presenter in presenters)
            buttons.Add(presenter.Node);
    }

    protected override Node Layout() => new DialogFrame("ویدیوی جایزه‌دار") { buttons };
}
