/*
 * Follows the special challenge auction from opening through bids, refusals and takeovers to its
 * end, as the player sees it in the icon, the bubble, the toasts and the wallet. Most tests build
 * a client and a PaidTable, send responses with Live or Rejoin, tap the views and advance the
 * clock past the animations before reading the result. Prices and balances come from the
 * responses, while the table's wallet starts at 300 coins and 25 gems. The last test works on the
 * static remote configuration alone and has to reset it afterwards.
 */
using System.Numerics;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Kit;
using Kessik.Engine.Input;
using static Kessik.Client.Tests.Match.ServerRun.SpecialChallenge.PaidTable;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Tests.Match.ServerRun.SpecialChallenge;

public sealed class SpecialChallengeTests
{
    private static ContractCurrency Gems(int amount) => new() { name = "gem", amount = amount };

    /// <summary>
    /// Coins stay at the wallet's own 300, so an inventory built here can differ from the wallet
    /// only in gems.
    /// </summary>
    private static List<ContractCurrency> Inventory(int gems) => [new() { name = "coin", amount = 300 }, Gems(gems)];

    [Fact]
    public void A_live_auction_is_bid_on_taken_over_refunded_and_won_with_the_servers_prices_and_balances()
    {
        using var client = new TestClient();
        var table = new PaidTable();

        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        // A live opening counts as an auction seen; the rejoin test below expects a replayed one
        // not to.
        Assert.Equal(1, table.Counts.Count);
        Assert.True(table.Icon.IsShown);
        Assert.Equal(SpecialChallengeIconState.Empty, table.Icon.State);
        Assert.True(table.Day.Screen.Root.WorldRect.Contains(table.Icon.Node.WorldRect.Center), $"{table.Day.Screen.Root.WorldRect} {table.Icon.Node.WorldRect} {table.Icon.Node.Parent?.WorldRect} {table.Icon.Node.Parent?.Parent?.WorldRect}");
        // Lets the icon finish showing before it is tapped.
        client.Game.Advance(0.6);

        table.Icon.Tap();
        var popup = table.Popup!;
        Assert.True(popup.IsOpen);
        Assert.Equal(SpecialChallengePopupTheme.Gold, popup.Theme);
        // Nobody has bid yet, so the bubble has no owner row.
        Assert.False(popup.OwnerShown);
        Assert.Equal(5, popup.DisplayedPrice);
        Assert.Equal(["coin", "gem"], popup.Pills.Select(pill => pill.CurrencyName));
        Assert.All(popup.Pills, pill => Assert.False(pill.PlusShown));

        // Two taps in a row must send one request: the first puts the bubble into processing, and
        // the second is dropped until an answer comes.
        popup.TapBuy();
        popup.TapBuy();
        Assert.Equal(Me, Assert.IsType<BidOnSpecialChallengeRequest>(Assert.Single(table.Sent)).requesterId);
        Assert.True(popup.IsProcessing);

        // The server has charged the bid: it names the new owner and the next price, then sends the wallet after the charge.
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = Me, nextChallengePriceOptions = [Gems(10)] });
        Live(new UpdateInventoryResponse { newInventory = Inventory(20) });
        Assert.Contains(table.ToastTexts, text => text.StartsWith("شما صاحب فعلی چالش ویژه شدید.", StringComparison.Ordinal) && text.Contains("الماس", StringComparison.Ordinal));
        Assert.False(popup.IsProcessing);
        Assert.Equal(SpecialChallengePopupTheme.Purple, popup.Theme);
        // The server's 20 gems against the 25 held make one charge of 5, and the equal coins leave
        // no entry.
        Assert.Equal(["-5 gem"], table.Wallet.Changes);
        // The displayed price and balance are read only after a second, when they have reached
        // their new values.
        client.Game.Advance(1);
        Assert.Equal(10, popup.DisplayedPrice);
        // Seats are shown as the player id plus one, in Persian digits.
        Assert.Equal("۵", popup.OwnerSeat);
        Assert.Equal(20, popup.Pills.Single(pill => pill.CurrencyName == "gem").DisplayedAmount);
        // The seat number on the icon is read once the bid's comet has had time to land, 2.5
        // seconds after the bid.
        client.Game.Advance(1.5);
        Assert.Equal(5, table.Icon.ShownSeatNumber);
        // The bubble's new colours have grown its parts back, the owner's row with them.
        Assert.True(popup.OwnerShown);

        // Opened again, the bubble names its owner at once.
        table.Icon.Tap();
        client.Game.Advance(0.6);
        Assert.False(popup.IsOpen);
        table.Icon.Tap();
        client.Game.Advance(0.6);
        Assert.Equal((true, "۵"), (popup.IsOpen, popup.OwnerSeat));
        Assert.True(popup.OwnerShown);

        // Seat 10 takes it over; the server gives the player's bid back.
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 9, nextChallengePriceOptions = [Gems(15)] });
        Live(new UpdateInventoryResponse { newInventory = Inventory(25) });
        // The answer says how many gems came back: the price that the player's own bid cost.
        Assert.Contains("صاحب چالش ویژه عوض شد. موجودی شما به حسابتان بازگشت.\n۵ الماس به حسابت برگشت", table.ToastTexts);
        // The balance rises from 20 back to 25, so the refund is a single deposit of 5, not the 10
        // that the new owner paid.
        Assert.Equal(["-5 gem", "+5 gem"], table.Wallet.Changes);
        Assert.Equal((9, Me), (table.Challenge.CurrentOwnerPlayerId, table.Challenge.PreviousOwnerPlayerId));

        // Winning and ending are separate steps: the win finalises the icon and stops its taps
        // while it stays in view, and only the end takes it away.
        Live(new SpecialChallengeAuctionWonResponse { winnerPlayerId = 9 });
        Assert.Equal(SpecialChallengeIconState.Finalised, table.Icon.State);
        Assert.False(table.Icon.TakesTaps);
        client.Game.Advance(3);
        Assert.False(popup.IsOpen);

        Live(new SpecialChallengeAuctionEndedResponse());
        client.Game.Advance(1);
        Assert.False(table.Icon.IsShown);
        // Still the one bid from the start; neither the takeover nor the win made the client send
        // anything.
        Assert.Single(table.Sent);
    }

    [Fact]
    public void The_bubble_says_it_is_an_auction_closes_on_a_tap_beside_it_or_the_back_key_and_says_why_when_it_closes_by_itself()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);

        table.Icon.Tap();
        var popup = table.Popup!;
        Assert.Contains("حراج", popup.AuctionLine, StringComparison.Ordinal);
        Assert.Contains("قیمت فعلی ۵ الماس", popup.AuctionLine, StringComparison.Ordinal);

        // A tap on the table beside the bubble closes it, and reaches nothing under it.
        client.Game.Click(table.Day.Screen.Root.WorldRect.Min + new Vector2(30, 30));
        client.Game.Advance(0.6);
        Assert.False(popup.IsOpen);
        // A catcher left active would go on swallowing taps meant for the table.
        Assert.False(popup.BackgroundCatcher!.Active);

        // So does the back key; the icon opens it again, at the next price.
        table.Icon.Tap();
        client.Game.Advance(0.6);
        Assert.True(popup.IsOpen);
        // Arrives while the bubble is open, so the auction line has to change in place from 5 to
        // 10.
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 9, nextChallengePriceOptions = [Gems(10)] });
        Assert.Contains("قیمت فعلی ۱۰ الماس", popup.AuctionLine, StringComparison.Ordinal);
        client.Game.Send(new KeyPressed(Key.Escape, Modifiers.None), new KeyReleased(Key.Escape));
        client.Game.Advance(0.6);
        Assert.False(popup.IsOpen);
        // Closing the bubble by either way must not count as a bid.
        Assert.Empty(table.Sent);

        // Open when the auction is won, it says so as it closes; open when it ends, it says that buying is over.
        table.Icon.Tap();
        client.Game.Advance(0.6);
        Live(new SpecialChallengeAuctionWonResponse { winnerPlayerId = 9 });
        // Follows the win with no time between, when the bubble may still be closing; the message
        // about the winner must not be joined by the one that buying is over.
        Live(new SpecialChallengeAuctionEndedResponse());
        Assert.Contains("حراج تمام شد: چالش آخر مال بازیکن شمارهٔ ۱۰ است.", table.ToastTexts);
        Assert.DoesNotContain("زمان خرید چالش ویژه به پایان رسیده است.", table.ToastTexts);

        // The same presenter takes a second auction after the first has ended, this time without a
        // winner, so the end itself must give the reason.
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();
        client.Game.Advance(0.6);
        Live(new SpecialChallengeAuctionEndedResponse());
        Assert.Contains("زمان خرید چالش ویژه به پایان رسیده است.", table.ToastTexts);
        // Accepts both a bubble that is closed and one that is no longer found.
        Assert.False(table.Popup?.IsOpen ?? false);
    }

    [Fact]
    public void A_rejoin_replays_the_auction_to_its_owner_and_price_in_silence_without_counting_it_or_moving_the_wallet_to_a_stale_inventory()
    {
        using var client = new TestClient();
        var table = new PaidTable();

        // The replay runs through two owners, a refusal and an old inventory with no clock steps
        // between, so only the last owner and price may remain.
        Rejoin(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        Rejoin(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = Me, nextChallengePriceOptions = [Gems(10)] });
        Rejoin(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 2, nextChallengePriceOptions = [Gems(15)] });
        Rejoin(new CannotBuySpecialChallengeResponse { reason = CannotBuySpecialChallengeReason.AlreadyBought });
        // Ten gems against the 25 in the wallet would show up as a change of 15 if the replayed
        // inventory were applied.
        Rejoin(new UpdateInventoryResponse { newInventory = Inventory(10) });

        Assert.Equal(0, table.Counts.Count);
        Assert.Empty(table.ToastTexts);
        Assert.Empty(table.Wallet.Changes);
        // Player 2 is shown as seat 3, and at once, since the clock has not moved since the
        // replay.
        Assert.Equal(3, table.Icon.ShownSeatNumber);
        Assert.Equal(SpecialChallengeIconState.Owned, table.Icon.State);
        Assert.Equal(15, table.Challenge.CurrentPrice.amount);

        client.Game.Advance(0.6);
        table.Icon.Tap();
        // The bubble is purple for another player's ownership as well as for one's own.
        Assert.Equal(SpecialChallengePopupTheme.Purple, table.Popup!.Theme);
        Assert.Equal(15, table.Popup.DisplayedPrice);
        Assert.Equal("۳", table.Popup.OwnerSeat);
        // The digit is Latin here because the name comes from the table's own visuals, while the
        // seat number is formatted by the bubble.
        Assert.Equal("بازیکن 3", table.Popup.OwnerName);

        Rejoin(new SpecialChallengeAuctionEndedResponse());
        Assert.False(table.Icon.IsShown);
    }

    /// <summary>
    /// Each row pairs a reason with the start of its toast. The value 42 is not a named reason and
    /// must fall back to the general failure text, the same one that IsDead gets.
    /// </summary>
    [Theory]
    [InlineData(CannotBuySpecialChallengeReason.AuctionClosed, "زمان خرید چالش ویژه به پایان رسیده است.")]
    [InlineData(CannotBuySpecialChallengeReason.IsDead, "درخواست خرید با خطا مواجه شد.")]
    [InlineData(CannotBuySpecialChallengeReason.IsMutedByPsychiatrist, "شما مجاز به صحبت در روز نیستید.")]
    [InlineData(CannotBuySpecialChallengeReason.AlreadyBought, "شما هم اکنون صاحب چالش ویژه هستید.")]
    [InlineData(CannotBuySpecialChallengeReason.InsufficientBidCredit, "موجودی شما برای خرید چالش ویژه کافی نیست.")]
    [InlineData(CannotBuySpecialChallengeReason.SomeBodyElseOnTheDeal, "خرید فرد دیگری در حال پردازش است.")]
    [InlineData(CannotBuySpecialChallengeReason.YourBidProcessing, "درخواست خرید قبلی شما در حال پردازش است.")]
    [InlineData((CannotBuySpecialChallengeReason)42, "درخواست خرید با خطا مواجه شد.")]
    public void A_refused_bid_is_told_by_its_reason_and_frees_the_buy_button(CannotBuySpecialChallengeReason reason, string toast)
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();
        // The price of 5 is within the 25 gems, so the bid goes out and the button is busy;
        // without this the last check would prove nothing.
        table.Popup!.TapBuy();

        Live(new CannotBuySpecialChallengeResponse { reason = reason });

        // The answer says what is at stake: the price, and the gems in the wallet.
        var told = Assert.Single(table.ToastTexts);
        Assert.StartsWith(toast, told, StringComparison.Ordinal);
        // Only the wording before the player's gem count is checked, not the count itself.
        Assert.Contains("قیمت: ۵ الماس، الماس‌های تو:", told, StringComparison.Ordinal);
        Assert.False(table.Popup.IsProcessing);
    }

    [Fact]
    public void A_price_the_wallet_cannot_cover_is_refused_on_the_device_and_a_bid_left_unanswered_frees_the_button_after_its_time()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        // Thirty gems is more than the 25 held, so the refusal has to come from the client and no
        // request may be sent.
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(30)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();

        Assert.False(table.Popup!.IsAffordable);
        table.Popup.TapBuy();
        Assert.Empty(table.Sent);
        Assert.Equal(["موجودی شما برای خرید چالش ویژه کافی نیست."], table.ToastTexts);

        // A price of zero is covered by any balance, and the open bubble must work this out again
        // when the new price arrives.
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 2, nextChallengePriceOptions = [Gems(0)] });
        Assert.True(table.Popup.IsAffordable);
        table.Popup.TapBuy();
        Assert.Single(table.Sent);
        Assert.True(table.Popup.IsProcessing);
        // No answer is ever sent here, so only the bubble's own time limit can free the button,
        // and it must run out within 6.5 seconds.
        client.Game.Advance(6.5);
        Assert.False(table.Popup.IsProcessing);
    }

    /// <summary>
    /// Each row sets one of the two conditions, so either alone must be enough to bar the player.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_game_master_and_the_eliminated_see_the_auction_but_cannot_open_it(bool gameMaster, bool eliminated)
    {
        using var client = new TestClient();
        var table = new PaidTable();
        // The role is set before the auction opens, so the icon already finds it when it is shown.
        if (gameMaster)
            table.Day.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = Me;
        if (eliminated)
            table.Day.Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(Me);

        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 2, nextChallengePriceOptions = [Gems(10)] });

        Assert.False(table.Icon.Participating);
        Assert.False(table.Icon.TakesTaps);
        Assert.Equal(3, table.Icon.ShownSeatNumber);
        // Calls the icon directly, so the refusal must come from the icon or its presenter and not
        // from input that failed to reach it; the bubble is never made.
        table.Icon.Tap();
        Assert.Null(table.Popup);
    }

    [Fact]
    public void A_theme_with_a_bubble_size_resizes_the_bubble_at_once_or_while_its_content_is_hidden_in_the_morph()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();
        var popup = table.Popup!;
        client.Game.Advance(0.6);
        // The size the bubble has before any theme names one, kept to show at the end that it did
        // not come back.
        var natural = popup.BubbleSize;

        // The theme is replaced by a changed copy, which takes effect only when SetTheme applies
        // it.
        popup.goldTheme = popup.goldTheme with { bubbleSize = new(700, 520) };
        popup.SetTheme(SpecialChallengePopupTheme.Gold, animated: false);
        Assert.Equal(new(700, 520), popup.BubbleSize);

        popup.purpleTheme = popup.purpleTheme with { bubbleSize = new(740, 600) };
        popup.SetTheme(SpecialChallengePopupTheme.Purple, animated: true);
        // Early in the morph the old size must still hold; by 1.05 seconds in all the new one must
        // be there.
        client.Game.Advance(0.15);
        Assert.Equal(new(700, 520), popup.BubbleSize);
        client.Game.Advance(0.9);
        Assert.Equal(new(740, 600), popup.BubbleSize);

        // A theme without a size keeps the one the bubble has.
        popup.SetTheme(SpecialChallengePopupTheme.Green, animated: false);
        Assert.Equal(new(740, 600), popup.BubbleSize);
        Assert.NotEqual(natural, popup.BubbleSize);
    }

    [Fact]
    public void The_balances_take_the_themes_colours_and_pills_made_later_take_the_current_ones()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();
        var popup = table.Popup!;
        client.Game.Advance(0.6);

        // Compares the text and background colours of each pill with the given theme, the
        // background at 0.7 opacity.
        void AssertDressed(ThemeSprites set) => Assert.All(popup.Pills, pill => Assert.Equal(
            (Shades.Of(set.inventoryText).Accent, set.currencyAmountBackground.WithAlpha(0.7f)), (pill.AmountColor, pill.AmountBackgroundColor)));
        // The check on all pills would pass with none, so there must be some first.
        Assert.NotEmpty(popup.Pills);
        AssertDressed(popup.goldTheme);
        // Were the two backgrounds alike, the next check could not fully tell a recoloured pill
        // from an untouched one.
        Assert.NotEqual(popup.goldTheme.currencyAmountBackground, popup.purpleTheme.currencyAmountBackground);

        popup.SetTheme(SpecialChallengePopupTheme.Purple, animated: true);
        // Checked without advancing the clock, so the pills must change at once even when the
        // theme change is animated.
        AssertDressed(popup.purpleTheme);

        // A wallet of other currencies builds the row again, in the theme that the bubble has now.
        popup.SetInventory([new CurrencyImplementation(1, "gem", 7)], animated: false);
        Assert.Equal(["gem"], popup.Pills.Select(pill => pill.CurrencyName));
        AssertDressed(popup.purpleTheme);
    }

    [Fact]
    public void The_introduction_gives_way_to_the_short_description_once_the_player_has_seen_more_auctions_than_its_limit()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        // The live opening below raises the count to 4, past the shipped limit of 3.
        table.Counts.Count = 3;
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        table.Icon.Tap();
        Assert.Equal("چالش آخر را بخرید تا نوبت صحبت اضافه بگیرید.", table.Popup!.Description);
    }

    [Fact]
    public void The_servers_texts_and_limit_override_the_shipped_ones_one_by_one()
    {
        try
        {
            // Created before the JSON is set, so the texts must be looked up on each call and not
            // kept from construction.
            var strings = new SpecialChallengeUITextProviderConfig();
            // Mixes usable and unusable values: the blank title falls back to the shipped one
            // while the toast beside it is replaced, and zero seconds for hiding reads as no
            // value.
            SpecialChallengeRemoteConfigCache.SetRawJson("""{"introduction_limit": 1, "auto_hide_seconds": 0, "texts": {"short_title": "", "toast_failed": "نشد"}}""");
            Assert.Equal(("چالش آخر", "نشد"), (strings.GetShortTitle(), strings.GetToastFailed()));
            Assert.Equal(1, new SpecialChallengeIntroductionLimitConfig().GetIntroductionOpenLimit());
            Assert.Null(SpecialChallengeRemoteConfigCache.GetAutoHideSeconds());

            // Text that cannot be parsed also drops the values set before it, so the toast and the
            // limit both return to the shipped ones.
            SpecialChallengeRemoteConfigCache.SetRawJson("{ not json");
            Assert.Equal("درخواست خرید با خطا مواجه شد.", strings.GetToastFailed());
            Assert.Equal(3, new SpecialChallengeIntroductionLimitConfig().GetIntroductionOpenLimit());
        }
        finally
        {
            // The cache is static and would carry these values into other tests, so it is cleared
            // even when a check fails.
            SpecialChallengeRemoteConfigCache.SetRawJson(null);
        }
    }
}
