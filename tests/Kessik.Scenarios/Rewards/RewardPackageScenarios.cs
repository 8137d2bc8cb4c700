/*
 * Checks reward packages twice over: as a queue of popups that a launch brings up, and as JSON
 * turned into package items. The first scenario grants packages on the backend, relaunches the
 * client and stops the backend during a claim, so one package fails and the other succeeds. The
 * second needs no game and feeds GetRewardPackagesResponseData directly.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Content.Rewards;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Json;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Rewards;

public sealed class RewardPackageScenarios
{
    private const string Claim = "دریافت هدیه";

    [Fact]
    public void Packages_are_claimed_in_turn_and_one_that_fails_is_offered_again_at_the_next_launch()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var (player, rewards) = (int.Parse(DataStore.Field<ID>().Text), scenario.Backend.Rewards);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        // The first launch gives the player an id to grant to; the packages are then offered by
        // the second launch.
        rewards.Grant(player, "هدیهٔ اول", new Money(Currency.Gem, 7));
        rewards.Grant(player, "هدیهٔ دوم", new Money(Currency.Coin, 250), new Money(Currency.Gem, 5));

        var game = scenario.LaunchToHome();
        game.WaitFor("۱/۲");
        // Escape must leave the popup open, as the claim button is tapped next.
        game.Press(Key.Escape);
        scenario.StopBackend();
        game.Tap(Claim);
        game.WaitFor(message_ClaimPackage);
        game.TakeErrors();
        scenario.StartBackend();
        // Confirming the message moves on to the second package and does not claim the first
        // again, which is why the last launch offers that one as 1 of 1.
        game.Tap(confirmButtonTitle_ClaimPackage);
        game.WaitFor("۲/۲");
        game.Tap(Claim);
        // A second press straight after the tap must not claim twice: the counter ends at coins +
        // 250, not coins + 500.
        Stage.Find<Popup_ClaimPackage>()!.OnClaimPackageButtonPressed();
        game.WaitUntil(() => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0);
        game.WaitFor(Persian.Number(coins + 250));

        game = scenario.LaunchToHome();
        game.WaitFor("هدیهٔ اول");
        game.WaitFor("۱/۱");
    }

    [Fact]
    public void Only_claimable_packages_are_read_and_an_items_name_counts_before_its_type()
    {
        var package = Assert.Single(new GetRewardPackagesResponseData(JsonNode.ParseJsonString("""
            [
              {"id": 1, "package": {"items": []}},
              {"id": 2, "package": {"is_claimable": true, "items": [
                {"amount": 1, "currency": {"name": "Has_Supporter", "type": 1}},
                {"amount": 2, "currency": {"name": "discount_banner"}},
                {"amount": 3, "currency": {"name": "ticket", "type": 3}},
                {"amount": 4, "currency": {"name": "wink", "type": 2, "image": {"id": "12"}}},
                {"amount": 5, "currency": {"name": "frame", "type": 5}}
              ]}}
            ]
            """)).GetRewardPackages());

        Assert.Equal(2, package.packageId);
        // Package 1 lacks is_claimable and is dropped. Has_Supporter and discount_banner are told
        // by their names, wink by its type 2, which yields the image id 12 and not the amount 4.
        // The frame, with neither a known name nor a known type, becomes zero coins.
        Assert.Equal(["Supporter 1", "Banner 2", "ticket 3", "Sticker 12", "Coin 0"], package.items.Select(Describe));

        static string Describe(PackageItem item) => item.PlayerResource switch
        {
            CurrencyReadAccess currency => $"{currency.GetName()} {currency.GetAmount()}",
            AssetReadAccess asset => $"{asset.GetAssetType()} {asset.GetImageId()}",
            _ => $"{item.itemType} {item.Amount}",
        };
    }
}
