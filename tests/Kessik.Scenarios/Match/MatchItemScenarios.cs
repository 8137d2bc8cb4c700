/*
 * Checks the match item catalogue and the welcome stickers after launch, then buys two emotes
 * inside a match opened directly on the backend. Each purchase goes through the client's consume
 * service, and its effect is read from the client's wallet and from the backend's own records. The
 * match must be open and its id stored before the first purchase, and the scenario must settle
 * before balances are compared.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Wallets = Kessik.Backend.Meta.Wallet.Wallets;

namespace Kessik.Scenarios.Match;

public sealed class MatchItemScenarios
{
    [Fact]
    public void The_items_and_stickers_arrive_at_start_and_a_thrown_emote_is_paid_on_both_sides()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var emotes = ServiceLocator.Find<MatchItemRetrieverService>().RetrieveMatchItemsWithReadAccess(MatchItemType.Emote);
        Assert.Equal(["heart", "tomato", "egg", "slipper", "kiss", "bomb"], emotes.Select(emote => emote.GetName()));
        Assert.Equal(Wallets.WelcomeStickers, DataStore.Field<StickerInventory>().value);

        // The server sells only to a member of the running match that the purchase names.
        var coins = Coins();
        var player = int.Parse(DataStore.Field<ID>().Text);
        var uuid = scenario.Backend.Store.Scalar<string>($"SELECT uuid FROM players WHERE id = {player}")!;
        // The player takes one seat and eleven bots fill the rest, with ids running from -2 down
        // to -12 so that no two seats share one.
        var match = scenario.Backend.Matches.Open(
        [
            new MatchSeat(new("me", "4", player, uuid)),
            .. Enumerable.Range(0, 11).Select(index => new MatchSeat(new($"bot {index}", "1", -2 - index, $"{Guid.NewGuid()}"), IsBot: true)),
        ], seed: 1);
        NakamaServicesUtility_PlayerPrefsKeyManager.Set_LastOngoingMatchId(match.Id);
        ServiceLocator.Find<MatchItemConsumeService>().Consume("Kiss");
        scenario.Settle();
        Assert.Equal(coins - 40, Coins());
        Assert.Equal(coins - 40, scenario.Backend.Wallets.Balance(player, Kessik.Backend.Meta.Wallet.Currency.Coin));

        // A new player has two heart coupons, and a coupon pays before any price.
        ServiceLocator.Find<MatchItemConsumeService>().Consume("Heart");
        scenario.Settle();
        // Coins stay where the kiss left them, so the heart cost none; its coupons went from two
        // to one on both sides.
        Assert.Equal((coins - 40, 1, 1), (Coins(), Amount("coupon_heart"), scenario.Backend.Inventories.Find(player, "heart")!.Amount));
    }

    private static int Coins() => Amount("coin");

    private static int Amount(string currency) =>
        ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess(currency)!.GetAmount();
}
