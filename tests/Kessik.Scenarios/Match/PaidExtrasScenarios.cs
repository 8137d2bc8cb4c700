using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Match;

/// <summary>What a player buys with gems at the game server's table: the special inquiry and the day's last speech.</summary>
public sealed class PaidExtrasScenarios
{
    private const int Gem = 2;

    [Fact]
    public void Gems_spent_on_the_special_inquiry_and_the_auction_leave_the_screen_and_the_wallet_alike_and_a_rejoin_keeps_the_prices()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        try
        {
            BuyBothAndComeBack(scenario, scenario.Game);
        }
        catch (Exception failure)
        {
            // The errors logged on the way are told with the failure, rather than in place of it when the client closes.
            throw new InvalidOperationException(
                string.Join("\n", scenario.Game.TakeErrors().Select(error => error.Message.Split('\n')[0])), failure);
        }
        AssertOnlyUnpresented(scenario.Game);
    }

    private static void BuyBothAndComeBack(Scenario scenario, HeadlessGame game)
    {
        var player = int.Parse(DataStore.Field<ID>().Text);
        // The backend's own numbers for the auction reached the client with the common configuration.
        Assert.Equal(2, SpecialChallengeRemoteConfigCache.GetIntroductionLimit());
        int Banked() => scenario.Backend.Store.Scalar<int>($"SELECT amount FROM balances WHERE player_id = {player} AND currency = {Gem}");

        // The day's offer: the bubble shows the gems the server's wallet holds.
        PlayUntil(game, () => Stage.Find<SpecialInquirySceneView>() is { IsIconShown: true }, seconds: 20 * 60);
        var inquiry = Stage.Find<SpecialInquirySceneView>()!;
        // The seal is found by the word under it, which tells a player what the magnifier sells.
        game.Tap(SpecialInquirySceneView.Title);
        game.Advance(1);
        var before = Banked();
        Assert.Equal(before, inquiry.GemAmount);
        var price = inquiry.Price;
        Assert.True(price > 0);

        game.Tap(inquiry.Node.Find("SpecialInquiryBuy")!);
        game.Tap("تایید");
        game.WaitUntil(() => Stage.Find<SpecialInquiryAnnouncementPopupSceneView>() is not null, 30, "the purchase's announcement");
        Assert.Contains(Scenario.PlayerName, Stage.Find<SpecialInquiryAnnouncementPopupSceneView>()!.Body);
        game.Advance(1);
        Assert.Equal(before - price, Banked());
        Assert.Equal(before - price, inquiry.GemAmount);
        var nextPrice = inquiry.Price;
        Assert.True(nextPrice > price);

        // The auction of the last speech: the player's bid is charged by the server, and shown as the server's wallet says.
        PlayUntil(game, () => Stage.Find<SpecialChallengeIconSceneView>() is { IsShown: true, TakesTaps: true }, seconds: 10 * 60);
        var icon = Stage.Find<SpecialChallengeIconSceneView>()!;
        game.Advance(1);
        game.Tap(icon.Node.Find("SpecialChallengeIcon")!);
        game.Advance(1);
        var popup = Stage.Find<SpecialChallengePopupSceneView>()!;
        var bid = popup.DisplayedPrice;
        game.Tap(popup.Node.Find("SpecialChallengeBuy")!);
        var me = Stage.Find<SharedGameModelInitializer>()!.GetGameModel().GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        game.WaitUntil(() => icon.ShownSeatNumber == me + 1, 30, "the player's bid on the icon");
        game.Advance(1);
        Assert.Equal(before - price - bid, Banked());
        Assert.Equal(before - price - bid, popup.Pills.Single(pill => pill.CurrencyName == "gem").DisplayedAmount);
        var nextBid = popup.DisplayedPrice;
        Assert.True(nextBid > bid);
        // Each charge is one row of the match's purchases, open until what it bought has been given: the inquiry's result, the
        // auction's close.
        Assert.Equal($"special_inquiry:{price}:open bid:{bid}:open", scenario.Backend.Store.Scalar<string>(
            $"SELECT group_concat(kind || ':' || gems || ':' || state, ' ') FROM (SELECT * FROM match_purchases WHERE player_id = {player} ORDER BY id)"));

        // The player quits during the auction and launches again: the server replays the match, and the table is back with the
        // auction the player's at its next price, the inquiry at its next price, and the wallet as the server keeps it.
        AssertOnlyUnpresented(game);
        scenario.Quit();
        scenario.Launch();
        game = scenario.Game;
        PlayUntil(game, () => Stage.Find<SpecialChallengeIconSceneView>() is { ShownSeatNumber: var seat } && seat == me + 1, seconds: 60);
        var replayed = Stage.Find<SpecialChallengeIconSceneView>()!;
        Assert.Equal(SpecialChallengeIconState.Owned, replayed.State);
        AssertOnlyUnpresented(game);
        game.Advance(1);
        // The link's notice of coming back may still lie over the table; the icon is pressed as the table would press it.
        replayed.Tap();
        game.Advance(1);
        Assert.Equal(nextBid, Stage.Find<SpecialChallengePopupSceneView>()!.DisplayedPrice);
        var again = Stage.Find<SpecialInquirySceneView>(includeInactive: true)!;
        Assert.Equal(nextPrice, again.Price);
        Assert.Equal(Banked(), again.GemAmount);
        Assert.Equal(before - price - bid, Banked());
    }

    [Fact]
    public void The_auctions_bubble_that_the_player_opened_stays_until_they_close_it_from_the_icon_beside_it_or_with_the_back_key()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        PlayUntil(game, () => Stage.Find<SpecialChallengeIconSceneView>() is { IsShown: true, TakesTaps: true }, seconds: 10 * 60);
        var icon = Stage.Find<SpecialChallengeIconSceneView>()!;
        game.Tap(SpecialChallengeIconSceneView.Title);
        var popup = Stage.Find<SpecialChallengePopupSceneView>()!;

        // Speeches, reactions and bids come and go meanwhile; the bubble waits for the player's hand to reach its button.
        var sent = NightAbilitySteps.SentTo(scenario.Backend).Count;
        for (var waited = 0.0; waited < 15; waited += 0.5)
        {
            ServerRunSteps.Pass(game, 0.5);
            Assert.True(popup.IsOpen && popup.Node.Active, $"closed by itself after {waited + 0.5} s");
        }
        // The table moved on meanwhile (a speaker's turn, or the reactions to one that is long, as the player's own is).
        Assert.NotEmpty(NightAbilitySteps.SentTo(scenario.Backend).Skip(sent));
        Assert.True(icon.TakesTaps);
        game.Tap("خرید با ۵");

        game.Tap(SpecialChallengeIconSceneView.Title);
        game.Advance(1);
        Assert.False(popup.IsOpen || popup.Node.Active);

        // It says what it is: an auction, at the price of the moment.
        game.Tap(SpecialChallengeIconSceneView.Title);
        game.Advance(1);
        Assert.True(popup.IsOpen);
        // The line names the price that the server gave; the button may still be counting up to it after a bid just made.
        var named = System.Text.RegularExpressions.Regex.Match(popup.AuctionLine, "^حراج: قیمت فعلی ([۰-۹]+) الماس");
        Assert.True(named.Success, popup.AuctionLine);
        var linePrice = named.Groups[1].Value.Aggregate(0, static (sum, digit) => (sum * 10) + (digit - '۰'));
        Assert.InRange(popup.DisplayedPrice, 1, linePrice);
        // Its balances are written as the bar writes them, thousands apart.
        Assert.Contains(popup.Pills, pill => pill.DisplayedAmount >= 1000);
        Assert.All(popup.Pills, pill => Assert.Equal(Kessik.Engine.Localization.Persian.Number(pill.DisplayedAmount), pill.AmountText));
        // A tap on the table beside it closes it, as the special inquiry's bubble closes.
        var table = popup.BackgroundCatcher!.WorldRect;
        game.Click(new(table.Min.X + table.Size.X * 0.85f, table.Min.Y + table.Size.Y * 0.7f));
        game.Advance(1);
        Assert.False(popup.IsOpen || popup.Node.Active);
        // So does the back key, and the table is still there under it.
        game.Tap(SpecialChallengeIconSceneView.Title);
        game.Advance(1);
        Assert.True(popup.IsOpen);
        game.Press(Kessik.Engine.Input.Key.Escape);
        game.Advance(1);
        Assert.False(popup.IsOpen || popup.Node.Active);
        Assert.NotNull(Stage.Find<SpecialChallengeIconSceneView>());
        AssertOnlyUnpresented(game);
    }

    [Fact]
    public void Of_two_who_bid_for_the_last_speech_the_outbid_one_is_refunded_and_told_and_the_last_bidder_speaks_last()
    {
        using var table = new SharedTable();
        var (sara, nima) = (table.Launch("sara"), table.Launch("nima"));
        foreach (var (client, name) in new[] { (sara, "سارا"), (nima, "نیما") })
            client.Give($"home {name}");
        foreach (var order in new[] { "", "tap شروع بازی", "tap بله", "tap بدون ناظر", "tap میز سرور" })
        {
            foreach (var client in new[] { sara, nima }.Where(_ => order != ""))
                client.Give(order);
            sara.Carried();
            nima.Carried();
        }
        var seats = new[] { sara, nima }.Select(client =>
            client.WaitFor(report => report.Scene == ServerRun && report.Seats.Count == 12 && report.Card != "", 600, "the deal")).ToArray();
        int Player(SeatProcess client) => int.Parse(client.Account().Id, System.Globalization.CultureInfo.InvariantCulture);
        var (saraId, nimaId) = (Player(sara), Player(nima));
        string Bids(int player) => table.Backend.Store.Scalar<string>(
            $"SELECT coalesce(group_concat(gems || ':' || state, ' '), '') FROM (SELECT * FROM match_purchases WHERE player_id = {player} AND kind = 'bid' ORDER BY id)") ?? "";
        int Gems(int player) => table.Backend.Wallets.Balance(player, Kessik.Backend.Meta.Wallet.Currency.Gem);
        var welcome = Gems(saraId);

        // The day's speeches open the auction; it is bid on at a pace a player could follow.
        table.SetPace(TwoClientsScenarios.Scale);
        sara.WaitFor(report => report is { Day: >= 1, IsNight: false, Speaker: >= 0 }, 3600, "the day's speeches");
        table.SetPace(1);
        sara.Order($"tap {SpecialChallengeIconSceneView.Title}");
        sara.Order("tap خرید با ۵");
        Assert.True(SpinWait.SpinUntil(() => Bids(saraId) == "5:open", TimeSpan.FromSeconds(30)), Bids(saraId));
        Assert.Equal(welcome - 5, Gems(saraId));

        nima.Order($"tap {SpecialChallengeIconSceneView.Title}");
        nima.Order("tap خرید با ۱۰");
        Assert.True(SpinWait.SpinUntil(() => Bids(nimaId) == "10:open", TimeSpan.FromSeconds(30)), Bids(nimaId));
        sara.Order("see کس دیگری بیشتر داد و چالش آخر مال او شد.");
        Assert.Equal(("5:refunded", welcome), (Bids(saraId), Gems(saraId)));

        // The auction closes with the day's last ordinary turn; the bid is kept, and its bidder has the last speech.
        table.SetPace(TwoClientsScenarios.Scale);
        Assert.True(SpinWait.SpinUntil(() => Bids(nimaId) == "10:kept", TimeSpan.FromMinutes(5)), Bids(nimaId));
        var last = sara.WaitFor(report => report.Speaker == seats[1].Me || report.IsNight, 600, "the last speech");
        Assert.False(last.IsNight, "The night came without the bought speech.");
        Assert.All(new[] { sara, nima }, client => Assert.All(client.Errors, error => Assert.Contains("No presenter takes", error, StringComparison.Ordinal)));
    }

    private const string ServerRun = nameof(Scenes.ServerAuthoritativeGameplay);

    /// <summary>What the table has not built yet is not heard; nothing that it has built fails.</summary>
    private static void AssertOnlyUnpresented(HeadlessGame game)
    {
        game.Step();
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    // The player's steps through the match, at a pace that leaves the link's pings time to come back.
    private static void PlayUntil(HeadlessGame game, Func<bool> done, double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds && !done(); elapsed += 0.5)
        {
            ServerRunSteps.PlayUntil(game, _ => false, seconds: 0.5);
            Thread.Sleep(15);
        }
        Assert.True(done(), $"after {seconds} s of the match");
    }
}
