/*
 * Drives the reward-result popup through its different Setup forms: a named currency or asset, a
 * shop package, and a list of reward items. Simple cases go through Result, which launches home
 * and opens the popup through Open; cases that need the backend's address, a configuration or a
 * later action write their own steps. Two entries reach the popup by tapping through the
 * page-reward flow instead of opening it. The last entry shows the separate lucky-wheel claim
 * popup.
 */
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Ui.Popups;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The reward-result popup with each kind of prize, against a real backend. A table item's picture comes from the server;
/// the second variant is the same prize when that picture cannot be had.
/// </summary>
internal sealed class RewardResultScreens : CatalogueSection
{
    /// <summary>
    /// The avatar, sticker and first coupon pass -1 as the amount, while the coupon from the wheel
    /// passes 2.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Result("reward-result-coins", popup => popup.Setup("coin", 950)),
        Result("reward-result-gems", popup => popup.Setup("gem", 25)),
        Result("reward-result-avatar", popup => popup.Setup("avatar", -1, "7")),
        Result("reward-result-sticker", popup => popup.Setup("sticker_wave", -1, "wave")),
        Result("reward-result-coupon", popup => popup.Setup("coupon_kiss", -1, "1104")),
        Result("reward-result-coupon-from-wheel", popup => popup.Setup("coupon_tomato", 2, "tomato")),
        Live("reward-result-coins-flying", scenario =>
        {
            // Captures the popup while it is closing: it is open for 1.5 seconds, is closed, and
            // the entry then asks for 0.45 seconds where the others ask for 1.5.
            var game = scenario.LaunchToHome();
            // Open returns nothing, so the popup is carried out through this captured variable.
            // The callback runs inside Open, which is why it is set by the time OnClose is called.
            Popup_RewardResult? shown = null;
            Open(popup => shown = popup.Setup("coin", 950));
            game.Advance(1.5);
            shown!.OnClose();
        }, seconds: 0.45),
        Result("reward-result-package-with-supporter", popup => popup.Setup(new ShopPackage(
            131, "1", "", "", 149_000, "", "kessik.support.vip", [new ShopItem(300, 300, "", "gem", CurrencyType.Gem)], "", "", "حامی طلایی",
            "vip-supporter", -1, 0, 0))),
        Result("reward-result-daily-list", popup => popup.Setup(
        [
            new RewardCurrencyItemImplementation(1, "Coin", 500, RewardItemType.CoinReward),
            new RewardCurrencyItemImplementation(2, "Gem", 15, RewardItemType.GemReward),
            new RewardCouponItemImplementation(1105, "coupon_bomb", 2, 1105, RewardItemType.CouponReward),
            new RewardCurrencyItemImplementation(1, "Coin", 250, RewardItemType.CoinReward),
        ])),
        Live("reward-result-table-item-server", scenario =>
        {
            // Launched for its effect alone; the returned game is not needed because nothing is
            // tapped.
            scenario.LaunchToHome();
            // Asks the running backend for the picture's address, so the popup loads it as it
            // would a real item's. Settle comes after opening, once that load has begun.
            var url = scenario.Backend.Shop.Art("item_frame");
            Open(popup => popup.Setup([new RewardAssetItemImplementation(1306, "table_dice", AssetType.TableItem, url, RewardItemType.FrameReward)]));
            scenario.Settle();
        }, seconds: 1.5),
        Live("reward-result-table-item-shipped", scenario =>
        {
            scenario.LaunchToHome();
            // Same item as the entry above with only the address changed, so any difference
            // between the two pictures comes from the missing image.
            Open(popup => popup.Setup([new RewardAssetItemImplementation(1306, "table_dice", AssetType.TableItem, $"{scenario.Backend.Address}/media/missing.png", RewardItemType.FrameReward)]));
            scenario.Settle();
            // The missing image is this entry's purpose, so its failure is taken here after
            // Settle.
            scenario.TakePictureFailures();
        }, seconds: 1.5),
        Live("reward-result-page-reward", scenario =>
        {
            // The social pages are configured before launch so that home starts with them.
            scenario.Backend.Configuration.Switches = new() { SocialPages = [new("کانال خبرها", "https://news.invalid/")] };
            var game = scenario.LaunchToHome();
            game.Tap("جایزه");
            game.Tap("دیدن");
            game.WaitFor<Popup_RewardResult>();
        }, seconds: 1.5),
        Live("gift-popup-page-paid", scenario =>
        {
            // Two pages are configured and one is visited, so the gift popup is pictured with one
            // page paid and another still to visit.
            scenario.Backend.Configuration.Switches = new() { SocialPages = [new("کانال خبرها", "https://news.invalid/"), new("صفحهٔ بازی", "https://page.invalid/")] };
            var game = scenario.LaunchToHome();
            game.Tap("جایزه");
            game.Tap("دیدن");
            // Closing is not immediate, so the entry waits until the popup can no longer be found
            // on the stage; otherwise it could cover the gift popup.
            game.WaitFor<Popup_RewardResult>().OnClose();
            game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is null);
        }, seconds: 1.5),
        Live("wheel-claim-popup", scenario =>
        {
            scenario.LaunchToHome();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClaimLuckyWheelReward>().Setup("wheel_gem", 10, null, isGem: true);
        }, seconds: 1.5),
    ];

    /// <summary>
    /// The popup is set up when the entry runs, not when the list of entries is built.
    /// </summary>
    private static CatalogueEntry Result(string name, Action<Popup_RewardResult> setUp) => Live(name, scenario =>
    {
        scenario.LaunchToHome();
        Open(setUp);
    }, seconds: 1.5);

    /// <summary>
    /// Opens first and sets up second, because Setup is a method of the opened popup.
    /// </summary>
    private static void Open(Action<Popup_RewardResult> setUp) =>
        setUp(PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>());
}
