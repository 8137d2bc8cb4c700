/*
 * Drives the clan popups by taps and typing while ClanWorld connects them to a backend whose
 * store, wallets and clans the tests can read. A test makes players, founds a clan through the
 * requester, places the presenters it needs and opens a popup with Setup. The player made last, or
 * chosen with As, is the one who acts, so the order of these calls decides whose view is tested.
 * Settle lets requests finish, and Advance then gives popups and toasts time to appear or go.
 * Results are checked on both sides: what the player is shown and what the backend holds.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Tests.Social.Clans.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Social.Clans.Pages;

/// <summary>The clan management popups with the clan feature wired as the game wires it, against the real backend.</summary>
public sealed class ClanManageLiveTests
{
    /// <summary>
    /// Founds a clan as the current player and returns the id the server gave it; the 0 passed in
    /// is only a filler. The policy admits everyone, so other players can join with one request and
    /// no approval.
    /// </summary>
    private static int Found(ClanWorld world, string name)
    {
        var result = world.Await(new ClanCreateRequester().RequestToCreateClan(
            new ClanImplementation(0, name, [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(1, "", "")]), ""), new AddEveryonePolicy()));
        Assert.True(result.IsSucceed);
        return ((RequesterResult<int>)result).GetResponseData();
    }

    /// <summary>Reads the leader's wallet as the home page does, and keeps what the popups say from then on.</summary>
    private static SaidMessages ReadWallet(ClanWorld world)
    {
        // Both installers have to run before the wallet request is sent, because the request
        // service is found through the locator.
        new Kessik.Client.Player.Inventory.InventoryContainer_ServiceInstaller().Install();
        new Kessik.Client.Player.Wallet.WalletDataGetterRequestServiceInstaller().Install();
        ServiceLocator.Find<Kessik.Client.Player.Wallet.WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        world.Net.Settle();
        var said = new SaidMessages();
        // Registered only after the wallet has been read, so the list starts empty and holds just
        // what the later taps cause.
        ServiceLocator.Register(said);
        return said;
    }

    /// <summary>
    /// Wraps the component in a new parent node and lets a little time pass so that it wakes. The
    /// object returned is the one on the stage.
    /// </summary>
    private static T Place<T>(ClanWorld world, T component) where T : Component
    {
        // Installed only when missing, since some tests place two presenters in one world.
        if (ServiceLocator.FindOrNull<Kessik.Client.Net.Assets.AssetManagerService>() is null)
            new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        new Template<Node>(() => new Node { component.Node }, typeof(T).Name).Instantiate();
        world.Net.Game.Advance(0.1);
        return component;
    }

    /// <summary>
    /// Looked up through the same configuration as the toast, so a change of wording does not break
    /// the tests.
    /// </summary>
    private static string Thanks => ToastMessagesConfig.Instance.GetMessage(ToastKey.ReportWillBeReviewed);

    [Fact]
    public void A_report_of_another_clan_reaches_the_server_and_is_thanked_for_once_it_is_kept_and_a_second_one_says_why_not()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        var reported = Found(world, "دژ گزارش");
        // The second player becomes the current one, so the clan is reported by somebody outside
        // it.
        world.NewPlayer();
        var game = world.Net.Game;
        var detail = Place(world, new OtherClanDetailPresenter());

        // Walks the whole way each time: load the detail, open the popup, tap report, confirm,
        // wait for the answer. The popup is looked up afresh on each run because Setup may put up
        // a new one.
        void Report()
        {
            detail.Setup(reported);
            world.Net.Settle();
            game.Advance(0.5);
            var popup = Stage.Find<Popup_OtherClanDetail>()!;
            game.Tap(popup.reportButton);
            game.Advance(0.3);
            // The report button only brings up a question; the request is sent after this
            // confirmation.
            game.Tap(ClanConfirmations.Yes);
            world.Net.Settle();
            game.Advance(0.3);
        }

        Report();
        Assert.Contains($"POST /v1/api/clan/{reported}/report/", world.Wire.Sent);
        Assert.True(game.Shows(Thanks));
        Assert.Equal(1, world.Net.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_reports WHERE clan_id = {reported}"));

        // Gives the first toast time to leave. Otherwise the thanks from the first report could
        // still be showing and spoil the check after the second.
        game.Advance(4);
        Report();
        Assert.False(game.Shows(Thanks));
        Assert.True(game.Shows("این اتحاد را به‌تازگی گزارش کرده‌ای."));
        // Still one row, so the refused report was not stored beside the first.
        Assert.Equal(1, world.Net.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_reports WHERE clan_id = {reported}"));

        // A server that cannot be reached thanks nobody either: the overlay goes, and the toast says so.
        game.Advance(4);
        // The fault names the report's path alone, so the clan's detail still loads and its report
        // button can be tapped.
        world.Wire.Fail($"/v1/api/clan/{reported}/report/", 0, FailureText.HostUnreachable);
        Report();
        Assert.False(game.Shows(Thanks));
        Assert.True(game.Shows(RequesterFailureError.ConnectionFailureText));
        // The overlay must come down on failure too, or the player would be left behind it.
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void A_bought_tag_whose_wallet_cannot_be_read_just_then_is_still_shown_as_bought_and_the_wallet_is_read_again_later()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        world.LoadBaseData();
        Found(world, "سه‌حرفی‌ها");
        // A clan without a tag ends the load early, with the clan known.
        world.LoadClan();
        var said = ReadWallet(world);
        var game = world.Net.Game;
        var presenter = Place(world, new ClanSubmitTagPresenter());
        // Read before the purchase, so the check below depends on the price alone and not on how
        // many gems a new player starts with.
        var gems = world.Net.Backend.Wallets.Balance(leader.Id, Currency.Gem);

        presenter.Setup();
        game.Advance(0.5);
        var popup = presenter.popupClanSubmitTag!;
        popup.tagInput.Text = "kes";
        // Set after ReadWallet has had its answer and before the tap, so the purchase goes through
        // and only the wallet read that follows it fails.
        world.Wire.Fail("/api/player/wallet/");
        game.Tap(popup.submitButton);
        world.Net.Settle();
        game.Advance(0.5);

        // One entry only: the failed wallet read is not reported to the player as a failed
        // purchase.
        Assert.Equal([typeof(SubmitTagSucceed)], said.All);
        Assert.Contains("POST /v1/api/clan/tag/buy/", world.Wire.Sent);
        Assert.Equal(0, Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount());
        // The gems are gone on the backend although the client could not read the new balance,
        // which is why a later read is needed.
        Assert.Equal(gems - 20, world.Net.Backend.Wallets.Balance(leader.Id, Currency.Gem));

        // Counts the earlier reads, failed ones included, so that the check below can ask for
        // exactly one more.
        var reads = world.Wire.Sent.Count(sent => sent.StartsWith("GET /api/player/wallet/", StringComparison.Ordinal));
        world.Wire.Faults.Clear();
        // One second beyond the delay, so the reread is certainly due. The faults were cleared
        // first so that it can succeed.
        game.Advance(ClanOutcomes.WalletRereadDelay.TotalSeconds + 1);
        world.Net.Settle();
        Assert.Equal(reads + 1, world.Wire.Sent.Count(sent => sent.StartsWith("GET /api/player/wallet/", StringComparison.Ordinal)));
        // Only the wallet is read again. Sending the purchase a second time would charge the
        // player twice.
        Assert.Single(world.Wire.Sent, sent => sent == "POST /v1/api/clan/tag/buy/");
    }

    [Fact]
    public void Another_clans_detail_shows_its_members_from_the_server_and_its_join_button_makes_the_player_a_member()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        var open = Found(world, "یاران باز");
        // Made after the clan was founded, so the detail is seen by a player who belongs to no
        // clan and is offered the join button.
        var joiner = world.NewPlayer();
        var said = new SaidMessages();
        ServiceLocator.Register(said);
        var game = world.Net.Game;
        // The result is dropped because the test never calls this presenter; it only has to be on
        // the stage when the join button is tapped.
        Place(world, new ClanJoinPresenter());
        var detail = Place(world, new OtherClanDetailPresenter());

        detail.Setup(open);
        world.Net.Settle();
        game.Advance(0.5);
        var popup = Stage.Find<Popup_OtherClanDetail>()!;
        Assert.Single(popup.otherClanDetailPresentation.membersContainer.Children);
        // The count is written in Persian digits and reads 16 and 1: the founder is the only
        // member, as the single row above also shows.
        Assert.Equal(("پیوستن به اتحاد", "۱۶ / ۱"), (popup.otherClanDetailPresentation.membershipButton.buttonText, popup.otherClanDetailPresentation.membersCount.Text));

        game.Tap(popup.otherClanDetailPresentation.membershipButton.button);
        world.Net.Settle();
        game.Advance(0.5);

        Assert.Equal([typeof(JoinedToClanSucceed)], said.All);
        // Asks the backend and not the client, so a join that was merely displayed would not pass.
        Assert.Equal(open, world.Net.Backend.Clans.ClanOf(joiner.Id));
        Assert.Equal(0, Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount());
    }

    [Fact]
    public void The_leader_sees_his_clans_members_in_the_manage_popup_and_kicks_one_after_the_warning()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        world.LoadBaseData();
        var clanId = Found(world, "دژ ما");
        var member = world.NewPlayer();
        Assert.True(world.Await(new ClanJoinRequester().RequestToJoinClan(clanId)).IsSucceed);
        // The member was current for the join. Without switching back, the popup would open from
        // his side and not the leader's.
        world.As(leader);
        var said = new SaidMessages();
        ServiceLocator.Register(said);
        var game = world.Net.Game;
        Place(world, new ClanKickMemberPresenter());
        var manage = Place(world, new Kessik.Client.Social.Clans.Manage.ManageClanPresenter());

        manage.Setup();
        world.Net.Settle();
        game.Advance(0.5);
        var popup = Stage.Find<Kessik.Client.Social.Clans.Manage.Popup_ManageClan>()!;
        var rows = popup.myClanDetailPresenter.myClanDetailPresentation.GetMembersContainer().Children
            .Select(child => child.Get<ClanDetailMemberUserPresenter>()!).ToList();
        // The rows come leader first. His own row has no options bubble, and the other member's
        // row has one.
        Assert.Equal([false, true], rows.Select(row => row.memberOptionBubblePresentation.Node.Active));
        Assert.True(popup.myClanDetailPresenter.myClanDetailPresentation.settingsButton.Active);

        game.Tap(rows[1].memberOptionBubblePresentation.button);
        game.Advance(0.4);
        // The second option is the kick, as the result below confirms. A change in the order of
        // the options would make this tap do something else.
        game.Tap(rows[1].bubbleOptionPresentations[1].button);
        game.Advance(0.4);
        game.Tap(ClanConfirmations.Yes);
        world.Net.Settle();
        game.Advance(0.5);

        Assert.Equal([typeof(KickMemberSucceed)], said.All);
        // Null means the backend has the player in no clan at all.
        Assert.Null(world.Net.Backend.Clans.ClanOf(member.Id));
        Assert.Equal(0, Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount());
    }

    [Fact]
    public void A_member_kicked_before_his_clan_opens_is_shown_no_clan_of_his_own()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        var clanId = Found(world, "دژ رفتگان");
        world.NewPlayer();
        Assert.True(world.Await(new ClanJoinRequester().RequestToJoinClan(clanId)).IsSucceed);
        // Loads the clan while the player is still in it, so the client has something out of date
        // to hold when he is removed below.
        world.LoadClan();
        var manage = Place(world, new Kessik.Client.Social.Clans.Manage.ManageClanPresenter());
        // Gone on the server, as a kick by the leader would have it, while the game still holds the clan.
        Assert.True(world.Await(new ClanLeaveRequester().RequestToLeaveClan(
            new ClanImplementation(clanId, "دژ رفتگان", [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(1, "", "")]), ""))).IsSucceed);

        manage.Setup();
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        // The server's answer has to win over the clan held in memory. The loading popup is
        // checked as well, since giving up on the clan must not leave it standing.
        Assert.Null(Stage.Find<Kessik.Client.Social.Clans.Manage.Popup_ManageClan>());
        Assert.Null(Stage.Find<Kessik.Client.Ui.Loading.Popup_Loading>());
    }

    [Fact]
    public void A_clan_without_a_tag_types_one_in_lower_case_at_the_servers_price_and_gets_it_in_capitals()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        world.LoadBaseData();
        Found(world, "تگ‌داران");
        world.LoadClan();
        var said = ReadWallet(world);
        var game = world.Net.Game;
        var tags = Place(world, new ClanTagManagementPresenter());

        // The state is set before Setup, so that the popup is built for a clan with no tag.
        tags.SetTagState(new NoneTag());
        tags.Setup();
        game.Advance(0.5);
        var popup = tags.Popup!;
        Assert.Equal(2, popup.submitTagTogglePresenter.toggles.Count);
        // The Persian digits read 20, the same number of gems that the purchase test above sees
        // leave the wallet.
        Assert.Equal("۲۰", popup.submitTagPresentation.price.priceText.Text);
        // The tap gives the field the focus; the typed letters would otherwise have nowhere to go.
        game.Tap(popup.submitTagPresentation.tagInput.Input);
        game.Type("kes");
        game.Tap(popup.submitTagPresentation.submitButton);
        world.Net.Settle();
        game.Advance(0.5);

        Assert.Equal([typeof(SubmitTagSucceed)], said.All);
        // Read from the backend's record, so the capitals are what was stored and not just how the
        // field shows them. A player without a clan record gives null here and fails the
        // comparison without throwing.
        Assert.Equal("KES", (string?)world.Net.Backend.Clans.ClanRecordOf(leader.Id)?["tag"]);
    }
}
