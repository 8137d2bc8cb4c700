/*
 * Plays the special inquiry offer through a headless client, from the server's offer to the
 * purchase, the announcement and the last result. Each test builds a TestClient and then a
 * PaidTable, feeds server responses through Live or Rejoin, lets game time pass with Advance, and
 * reads the outcome from the table's view, context, wallet, analytics and toasts. Live stands for
 * responses during play, and Rejoin for those replayed when a player returns, which must update
 * the state without announcing it. Live and Rejoin take no table, so the table has to exist before
 * they are called.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Tests.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using static Kessik.Client.Tests.Match.ServerRun.SpecialChallenge.PaidTable;

namespace Kessik.Client.Tests.Match.ServerRun.SpecialInquiry;

public sealed class SpecialInquiryTests
{
    private static SpecialInquiryAvailableResponse Offer(int price) =>
        new() { Price = price, CurrencyName = "gem", RemainingPurchaseCount = 2, LimitUsagePerGame = 2 };

    /// <summary>
    /// The response names the next price but not the one just charged, so the charge has to come
    /// from the price held before it arrives. After Offer(10), Bought(Me, next: 20) must take 10
    /// from the wallet and leave 20 as the price.
    /// </summary>
    private static SpecialInquiryPurchasedResponse Bought(int buyer, int next, int left = 1) =>
        new() { BuyerId = buyer, BuyerName = "بازیکن", NextPrice = next, CurrencyName = "gem", RemainingPurchaseCount = left };

    [Fact]
    public void The_player_confirms_a_purchase_that_the_server_charges_and_the_balance_on_screen_drops_by_the_price_before_the_next_is_shown()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(Offer(10));
        client.Game.Advance(1);
        Assert.True(table.Inquiry.IsIconShown && table.Inquiry.IsGlowing);
        Assert.True(table.Inquiry.ShowLastShown);
        Assert.False(table.Inquiry.ShowLastInteractable);

        client.Game.Tap(table.Inquiry.Node.Find("SpecialInquiryIcon")!);
        client.Game.Advance(1);
        Assert.True(table.Inquiry.IsBubbleOpen);
        Assert.Equal((25, 300), (table.Inquiry.GemAmount, table.Inquiry.CoinAmount));

        // The button is pressed twice before the dialog is confirmed, and the single request in
        // table.Sent shows that the second press adds nothing.
        client.Game.Tap(table.Inquiry.Node.Find("SpecialInquiryBuy")!);
        table.Inquiry.TapBuy();
        client.Game.Tap("تایید");
        Assert.Equal(Me, Assert.IsType<SpecialInquiryPurchaseRequest>(Assert.Single(table.Sent)).requesterId);
        // The button stays off while the server's answer is awaited, which keeps a second request
        // from going out at a price that may have moved.
        Assert.False(table.Inquiry.BuyInteractable);

        Live(Bought(Me, next: 20, left: 0));
        client.Game.Advance(1);
        // The wallet starts at 25 gems and the held price is 10, so 15 remain. Taking the new
        // price of 20 by mistake would leave 5.
        Assert.Equal(["-10 gem"], table.Wallet.Changes);
        Assert.Equal(15, table.Inquiry.GemAmount);
        Assert.Equal(20, table.Inquiry.Price);
        // The answer releases the button even with no purchases left; only the glow goes out at a
        // remaining count of 0.
        Assert.True(table.Inquiry.BuyInteractable);
        Assert.False(table.Inquiry.IsGlowing);
        Assert.Equal(["bought"], table.Analytics.Reported);
        var announcement = table.Day.Screen.Find<SpecialInquiryAnnouncementPopupSceneView>();
        Assert.StartsWith("بازیکن استعلام ویژه خریداری کرد!", announcement.Body);
        // The announcement closes by itself, with no tap from the player.
        client.Game.Advance(5);
        Assert.True(announcement.IsDestroyed);
    }

    [Fact]
    public void The_icon_stays_on_the_board_over_the_footer_and_under_the_announcements_and_the_dialogs()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(Offer(10));
        client.Game.Advance(1);
        var icon = table.Inquiry.Node.Find("SpecialInquiryIcon")!;
        var middle = icon.WorldRect.Center;
        // A button over the whole stage on a layer stands for what that layer may show there.
        Node Cover<TLayer>() where TLayer : Node
        {
            var cover = new Button { Name = typeof(TLayer).Name }.Fill();
            Stage.Find<TLayer>()!.Add(cover);
            // One step lets the new cover take its place in the tree and layout before the pointer
            // is tested against it.
            client.Game.Step();
            return cover;
        }

        // This cover is never destroyed, so the footer stays covered during the checks of the
        // higher layers as well.
        Cover<FooterLayer>();
        Assert.True(Pointer.HitTest(middle)?.IsWithin(icon), "The footer covers the icon.");
        // The array holds functions, not covers, so each cover is created only on its turn and
        // destroyed before the next. With both present at once, the upper one would hide whether
        // the lower one covers the icon.
        foreach (var covering in new Func<Node>[] { Cover<AnnouncerLayer>, Cover<TablePopupLayer> })
        {
            var cover = covering();
            Assert.True(cover == Pointer.HitTest(middle), $"{Pointer.HitTest(middle)?.Name} {Pointer.HitTest(middle)?.Parent?.Name} lies over {cover.Name}.");
            // The icon must be covered by the layer above it, not hidden by its own view.
            Assert.True(table.Inquiry.IsIconShown);
            cover.Destroy();
        }
    }

    [Fact]
    public void A_purchase_replayed_on_rejoining_moves_the_price_on_so_that_the_next_purchase_takes_what_the_server_charges()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Rejoin(Offer(10));
        // Buyer 7 is another player, and the replay only moves the price from 10 to 20. The view
        // and the context each hold a price, so both are checked.
        Rejoin(Bought(7, next: 20));

        Assert.Equal(20, table.Inquiry.Price);
        Assert.Equal(20, table.Context.CurrentPrice);
        // A replayed purchase is old news, so it brings no popup and no analytics report.
        Assert.Null(table.Day.Screen.Find<SpecialInquiryAnnouncementPopupSceneView>(optional: true));
        Assert.Empty(table.Analytics.Reported);

        Live(Bought(Me, next: 30));
        // The live purchase takes 20, the price set by the replay. A charge of 10 would mean the
        // replay was ignored, and 30 that the next price was used too early.
        Assert.Equal(["-20 gem"], table.Wallet.Changes);
    }

    [Fact]
    public void A_refusal_for_too_few_gems_is_noted_until_the_bubble_is_dismissed_and_a_free_price_never_is()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        // The price of 40 is above the 25 gems in the wallet, so the refusal that follows counts
        // as one for too few gems.
        Live(Offer(40));
        client.Game.Advance(0.5);
        table.Inquiry.TapIcon();
        Live(new SpecialInquiryToastResponse { playerId = Me, message = "الماس کافی نداری" });
        Assert.Contains("الماس کافی نداری", table.ToastTexts);
        Assert.True(table.Context.IsNotEnoughCurrencyState);
        // Dismissing the bubble while the shortage is noted is what reports "closed"; nothing is
        // reported at the refusal itself.
        table.Inquiry.TapBackground();
        Assert.False(table.Inquiry.IsBubbleOpen);
        Assert.Equal(["closed"], table.Analytics.Reported);

        // A price of 0 can't be refused for lack of gems, so the same kind of toast must leave the
        // state unset.
        Live(Offer(0));
        Live(new SpecialInquiryToastResponse { playerId = Me, message = "نشد" });
        Assert.False(table.Context.IsNotEnoughCurrencyState);
    }

    [Fact]
    public void The_limit_the_status_and_an_inquirys_result_turn_the_offers_parts_on_and_off()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(Offer(10));
        // Wiggle and Interaction are independent: the icon may draw attention while buying is off.
        Live(new SpecialInquiryAvailabilityStatusResponse { Wiggle = true, Interaction = false });
        Assert.True(table.Inquiry.IsWiggling);
        Assert.False(table.Inquiry.BuyInteractable);
        Assert.False(table.Inquiry.ShowLastInteractable);

        // A new result gives the show-last button something to open and ends the wiggle.
        Live(new InquiryVoteResultAnnouncementResponse { CitizenCount = 1, RizovCount = 1, RorivaCount = 0 });
        Assert.True(table.Inquiry.ShowLastInteractable);
        Assert.False(table.Inquiry.IsWiggling);

        // The cap puts out the glow but leaves the buy button on, and its toast appears even when
        // the response is a replay.
        Rejoin(new SpecialInquiryCapReachedResponse { IsGameLimitReached = true });
        Assert.True(table.Inquiry.BuyInteractable);
        Assert.False(table.Inquiry.IsGlowing);
        Assert.Contains("استعلام‌های ویژهٔ این بازی تمام شده است.", table.ToastTexts);
    }

    [Fact]
    public void An_eliminated_player_opens_the_bubble_to_find_the_buy_button_off()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        // The player is marked as eliminated before the offer arrives, so the offer is set up with
        // buying already off. The bubble itself must still open.
        table.Day.Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(Me);
        Live(Offer(10));
        client.Game.Advance(0.5);
        table.Inquiry.TapIcon();
        Assert.True(table.Inquiry.IsBubbleOpen);
        Assert.False(table.Inquiry.BuyInteractable);
    }

    [Fact]
    public void The_bubble_opens_the_last_inquirys_result_in_the_inquirys_own_popup_with_the_counts_the_model_holds_at_the_press()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(Offer(10));
        // The inquiry's presenter stores each result in the model; this one only learns that there is one.
        var stored = new InquiryVoteResultAttribute(1, 2, 0);
        table.Day.Model.AddGameStateAttribute(stored);
        Live(new InquiryVoteResultAnnouncementResponse { CitizenCount = 1, RizovCount = 2, RorivaCount = 0 });
        client.Game.Advance(0.5);

        table.Inquiry.TapIcon();
        client.Game.Advance(0.5);
        // Pressing this button opens the result popup, closes the bubble and reports one opening
        // to the inquiry analytics.
        client.Game.Tap(table.Inquiry.Node.Find("SpecialInquiryShowLast")!);
        client.Game.Advance(2);
        var popup = Assert.Single(OpenResults(table));
        Assert.Equal((1, 2, 0), (popup.citizenCount, popup.rizovCount, popup.rorivaCount));
        Assert.Equal(1, table.InquiryAnalytics.Opened);
        Assert.False(table.Inquiry.IsBubbleOpen);

        // The first popup has to be gone before the second is opened, or the next single-popup
        // check would find two. The stored counts are then changed in place without a new
        // response, so showing 3, 0 and 1 proves that they are read at the press and not kept from
        // the first opening.
        popup.ClosePopup();
        client.Game.Advance(1);
        (stored.CitizenCount, stored.RizovCount, stored.RorivaCount) = (3, 0, 1);
        table.Inquiry.TapIcon();
        client.Game.Advance(0.5);
        client.Game.Tap(table.Inquiry.Node.Find("SpecialInquiryShowLast")!);
        var latest = Assert.Single(OpenResults(table));
        Assert.Equal((3, 0, 1), (latest.citizenCount, latest.rizovCount, latest.rorivaCount));
        Assert.Equal(2, table.InquiryAnalytics.Opened);
    }

    [Fact]
    public void A_player_held_to_the_restricted_game_is_offered_nothing_yet_still_sees_the_purchases_and_the_toasts()
    {
        using var client = new TestClient();
        var table = new PaidTable(foreign: true);
        Live(Offer(10));
        Live(new SpecialInquiryAvailabilityStatusResponse { Wiggle = true, Interaction = true });
        client.Game.Advance(1);
        // Neither the offer nor the status may leave a trace: no view, no model attribute and no
        // scene node.
        Assert.Null(table.Context.View);
        Assert.Null(table.Day.Model.GetGameStateAttribute<SpecialInquiryActiveAttribute>());
        Assert.Null(table.Day.Screen.Find<SpecialInquirySceneView>(optional: true));

        // Purchases and toasts take a path that doesn't depend on the offer's view, which is null
        // here. The buyer is player 7, so this player's wallet stays untouched.
        Live(Bought(7, next: 20));
        Live(new SpecialInquiryToastResponse { playerId = Me, message = "نشد" });
        client.Game.Advance(1);
        Assert.NotNull(table.Day.Screen.Find<SpecialInquiryAnnouncementPopupSceneView>());
        Assert.Contains("نشد", table.ToastTexts);
        Assert.Empty(table.Wallet.Changes);
    }

    [Fact]
    public void A_purchase_by_a_buyer_the_table_has_no_face_for_is_still_announced_and_moves_the_offer_on()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(Offer(10));
        client.Game.Advance(0.5);
        table.Inquiry.TapIcon();
        client.Game.Tap(table.Inquiry.Node.Find("SpecialInquiryBuy")!);
        client.Game.Tap("تایید");
        Assert.False(table.Inquiry.BuyInteractable);

        // Buyer 40 has no seat at the table, so the announcement must manage without a face. The
        // player's own request is still pending, and another player's purchase must release the
        // buy button too, or it would stay off.
        Live(Bought(40, next: 20, left: 0));
        client.Game.Advance(1);
        Assert.NotNull(table.Day.Screen.Find<SpecialInquiryAnnouncementPopupSceneView>());
        Assert.Equal(20, table.Inquiry.Price);
        Assert.True(table.Inquiry.BuyInteractable);
        Assert.False(table.Inquiry.IsGlowing);
    }

    /// <summary>
    /// Inactive popups are searched as well, so one that is open but not yet active is counted.
    /// Destroyed ones are filtered out, which lets a test close a popup and then expect a single
    /// new one.
    /// </summary>
    private static List<Popup_InquiryResultSceneView> OpenResults(PaidTable table) =>
        [.. table.Day.Screen.Root.FindAll<Popup_InquiryResultSceneView>(includeInactive: true).Where(popup => !popup.IsDestroyed)];
}
