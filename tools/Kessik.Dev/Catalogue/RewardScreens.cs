/*
 * Shows the package-claim popup twice: with just coins and gems, and with a long title and seven
 * items of differing kinds. Claim wraps the items in a package and passes it to the popup three
 * times over.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Ui.Popups;

namespace Kessik.Dev.Catalogue;

internal sealed class RewardScreens : CatalogueSection
{
    /// <summary>
    /// Builds a new item at each read, so entries do not share instances.
    /// </summary>
    private static PackageItem Coins => new(new CurrencyImplementation(1, "coin", 12500));

    private static PackageItem Gems => new(new CurrencyImplementation(2, "gem", 15));

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Claim("reward-claim", "جایزهٔ جدول هفتگی", () => [Coins, Gems]),
        Claim("reward-claim-every-kind", "هدیهٔ شب یلدا برای همهٔ بازیکن‌های قدیمی و وفادار کسیک", () =>
        [
            Coins, new(new AssetImplementation(9, "avatar_9", "9", AssetType.Avatar)),
            new(new CurrencyImplementation(5, "coupon", 3)), new(RewardType.Supporter, 1, ""),
            new(RewardType.Searchable, 1, ""), new(RewardType.Discount, 20, ""), Gems,
        ]),
    ];

    /// <summary>
    /// Items come as a function, so they are created when the entry runs, after home has launched.
    /// </summary>
    private static CatalogueEntry Claim(string name, string title, Func<PackageItem[]> items) => Live(name, scenario =>
    {
        scenario.LaunchToHome();
        var package = new BasePackageType(BasePackageType.ServerTypeCode, false, 1, title, items());
        // One package instance fills all three places, so they have identical contents.
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClaimPackage>().Setup([package, package, package]);
    }, seconds: 2);
}
