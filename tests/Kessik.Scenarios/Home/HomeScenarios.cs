/*
 * Plays the home page in a headless game against the backend its scenario holds: starting a match,
 * the popups and their order, returning from a match, side icons, and rejoining. Each scenario
 * launches to home first, since the player's id and the page are looked up in shared static state
 * (DataStore, Stage, ServiceLocator). It then taps labels or calls the page directly, waits for a
 * condition, and checks the client's fields, the popups or the backend's own records.
 * LaunchAsAdult gets the age question out of the way, and ReturnFromMatch replaces the page, so
 * whatever a new page should read must be set before it is called.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Home;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.App.Startup;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Json;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Home;

public sealed class HomeScenarios
{
    /// <summary>
    /// Cost is the text ×50 in Persian digits, the same 50 coins that a plain match takes from the
    /// balance below.
    /// </summary>
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", Cost = "×۵۰";

    // The host-run table, where the backend offers both engines.
    private const string PlayersTable = "میز بازیکن‌ها";

    /// <summary>
    /// Parsed from the client's data at each use, so it fails unless a launch has already filled in
    /// the id.
    /// </summary>
    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    /// <summary>
    /// Looked up afresh each time, because ReturnFromMatch destroys the page; a reference kept
    /// across it would point at the old one.
    /// </summary>
    private static State_Main Page => Stage.Find<State_Main>()!;

    /// <summary>
    /// Loading overlays count too, so a scenario waits for zero where an overlay may still be
    /// closing.
    /// </summary>
    private static int OpenPopups => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount();

    /// <summary>
    /// The age question is answered on the first press of play. The friendly game afterwards opens
    /// its popup with no such answer in between, which shows that the age was kept.
    /// </summary>
    [Fact]
    public void The_play_button_asks_the_age_once_and_a_search_given_up_costs_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var welcome = Wallets.Welcome[0].Amount;
        game.Tap(Play);
        game.Tap("بله");
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        WaitForPage(game, GamePages.MATCHMAKINGINDEX);
        // Waiting until the charge has reached the backend gives the later check its meaning: a
        // balance back at the welcome amount is then a refund, not a charge that had yet to
        // happen.
        game.WaitUntil(() => Coins(scenario) == welcome - 50);
        // The backend has stored the answer as 2, the value that LaunchAsAdult puts in the
        // client's data.
        Assert.Equal(2, scenario.Backend.Store.Scalar<int>($"SELECT age_range FROM players WHERE id = {PlayerId}"));

        Stage.Find<MatchJoinFlowPage>()!.BackButtonPressed();
        // Going back from the search asks first; the search is given up on confirming.
        game.Tap(game.WaitFor<Popup_Message>().confirm);
        WaitForPage(game, GamePages.HOME);
        game.WaitUntil(() => Coins(scenario) == welcome);

        game.Tap("بازی دوستانه");
        game.WaitFor<Popup_InitializeFriendlyMatch>();
        Dismiss(game);
    }

    [Fact]
    public void A_player_without_coins_is_led_to_the_shop_and_one_without_a_server_gets_the_page_back()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        // Takes back exactly the welcome coins, so the balance is 0 and below the 50 a match
        // costs.
        scenario.Backend.Wallets.Withdraw(PlayerId, Wallets.Welcome[0]);
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        // The texts come from the client's own message container, so the scenario follows any
        // change of their wording.
        game.WaitFor(message_notEnoughCredits);
        game.Tap(title_notEnoughCreditsConfirmButtontitle);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SHOP);

        game.Tap("خانه");
        game.WaitUntil(() => OpenPopups == 0);
        // Stopped once home is clear of popups, so the next attempt starts from a clean page and
        // fails for want of a server, not of coins.
        scenario.StopBackend();
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        // The choice must be gone before the next wait. Until the attempt starts there is no
        // loading popup and the home page is present, so that condition would hold too early.
        game.WaitUntil(() => Stage.Find<Popup_GameMode>() is null);
        game.WaitUntil(() => Stage.Find<Popup_Loading>() is null && Stage.Find<State_Main>() is not null);
        // The errors gathered on the way are taken without a check, as a stopped backend makes
        // failed requests expected here.
        game.TakeErrors();
    }

    [Fact]
    public void Escape_asks_before_it_quits()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Press(Key.Escape);
        // The two buttons work against their names: confirm keeps the player in the game, and
        // cancel, tapped below, is the one that quits.
        game.Tap(confirmButtonTitle_ExitApp);
        game.WaitUntil(() => OpenPopups == 0);
        Assert.False(game.HasQuit);

        game.Press(Key.Escape);
        game.Tap(game.WaitFor<Popup_Message>().cancel);
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void Escape_closes_the_game_mode_chooser_before_it_asks_to_quit()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        game.Tap("حالت‌های بازی");
        game.WaitUntil(() => Stage.Root.FindAll<Kessik.Client.App.Home.GameModes.GameModeButtonScreenView>().Any(), what: "the chooser");
        game.Advance(1);

        game.Press(Key.Escape);
        game.WaitUntil(() => Stage.Find<Kessik.Client.App.Home.GameModes.GameModePopupScreenView>() is null, what: "the chooser to close");
        game.Advance(1);
        // No popup at all means that the first Escape was spent on the chooser and did not also
        // bring up the question about quitting.
        Assert.Equal(0, OpenPopups);

        game.Press(Key.Escape);
        game.Tap(game.WaitFor<Popup_Message>().cancel);
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void Escape_closes_the_question_of_how_to_play_as_it_closes_the_other_popups()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        game.Tap(Play);
        var chooser = game.WaitFor<Popup_GameMode>();
        game.Step(2);

        game.Press(Key.Escape);
        // Watches the very popup that was open, so another one of the same type could not pass for
        // it or hide that it closed.
        game.WaitUntil(() => chooser.IsDestroyed, what: "the question to close");
        // The loading overlay that may follow goes by itself.
        game.WaitUntil(() => OpenPopups == 0);
        // Escape gave up the choice and nothing more: the game runs on and the play button is
        // back.
        Assert.False(game.HasQuit);
        Assert.True(game.Shows(Play));
    }

    [Fact]
    public void A_gift_that_comes_while_the_modes_are_offered_waits_until_the_choice_has_closed()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        var friend = scenario.CreateRival();
        var store = scenario.Backend.Store;
        // The gift is written straight into the store: the friend pays and the player is gift_to.
        // The returned id ties the received gift below to this purchase.
        var purchase = store.Scalar<long>($"""
            INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, gift_to, at)
            VALUES ({friend}, 301, 0, 'gem', 180, {PlayerId}, 0) RETURNING id
            """);
        store.Execute($"INSERT INTO received_gifts (purchase_id, sender_id, receiver_id, package_id, sent_at) VALUES ({purchase}, {friend}, {PlayerId}, 301, 0)");

        game.Tap(Play);
        var chooser = game.WaitFor<Popup_GameMode>();
        // As the page looks for gifts each time it shows.
        Page.HandleReceivedGift();
        // Gives the gift time to arrive and open, so that its absence below means it was held back
        // and not merely slow.
        scenario.Settle();
        game.Advance(2);
        Assert.Null(Stage.Find<Kessik.Client.Economy.Gifting.Received.Popup_RecivedGifts>());
        Assert.Same(chooser, PrimitiveGameManager.PopupAndStateManagerInstance.CurrentPopup);

        // Closing the choice must be enough to release the gift; the page is not asked to look
        // again.
        game.Tap(chooser.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);
        game.WaitFor<Kessik.Client.Economy.Gifting.Received.Popup_RecivedGifts>();
        Assert.True(chooser.IsDestroyed);
    }

    [Fact]
    public void A_mandatory_message_whose_turn_comes_while_the_modes_are_offered_waits_until_the_choice_has_closed()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        game.Tap(Play);
        var chooser = game.WaitFor<Popup_GameMode>();
        // As when the match that this client kept has ended while it was away: the summary is read again, and what it holds
        // that must be read takes its turn.
        scenario.Backend.Mail.Send(null, "خبر مهم", "برای همه", isMandatory: true);
        var inbox = ServiceLocator.Find<Kessik.Client.Social.Inbox.InboxManager>();
        // No callbacks are passed, so the outcome is seen through the popups alone. The mail was
        // sent after launch, hence the fresh read.
        inbox.GetSummaryFromServer(null, null, fresh: true);
        inbox.EnqueueMandatoryMails(GameStartupFlowHandler.InboxPriority);
        scenario.Settle();
        game.Advance(2);
        // As with the gift, the absence counts because requests have settled and two seconds have
        // passed.
        Assert.Null(Stage.Find<Kessik.Client.Social.Inbox.Popup_Mail>());
        Assert.Same(chooser, PrimitiveGameManager.PopupAndStateManagerInstance.CurrentPopup);

        game.Tap(chooser.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);
        game.WaitFor("خبر مهم");
        Assert.True(chooser.IsDestroyed);
    }

    [Fact]
    public void The_page_after_a_match_shows_the_cost_and_hears_events()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // Set before the return so that the new page finds it; with a game master available the
        // cost is not shown, as the game master's scenario checks.
        DataStore.Set<IsAvailableGod>(false);
        ReturnFromMatch(scenario);
        game.WaitFor(Cost);

        // The backend tells the shop's news, and the news counts on the tab until the shop is opened.
        Assert.True(DataStore.Field<AdvanceNotificationActive>().value);
        // Two objects are listed under shop_package, so the badge should read 2 once the page
        // hears that the player is home.
        LiveNotifyResponseCache.Set(new(JsonNode.ParseJsonString("""{"shop_package":[{"object_id":1},{"object_id":2}]}""")));
        var badge = Stage.Find<NavigationController>()!.navItems[(int)GamePages.SHOP].Badge;
        ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);
        Assert.Equal(2, badge.Count);
        ServiceLocator.Find<EventManager>().Propagate(new OnShopOpenedEvent(), this);
        Assert.Equal(0, badge.Count);

        // The hidden button's fiftieth press, and not the one before it, leaves the page deaf to the shop.
        for (var press = 1; press < 50; press++)
            Page.OnHiddenLogoutButtonPressed();
        // After 49 presses the page must still listen: this event lifts the badge from 0 back to
        // 2. That also sets up the last check, where a page that still heard the shop open would
        // drop it to 0.
        ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);
        Assert.Equal(2, badge.Count);
        Page.OnHiddenLogoutButtonPressed();
        ServiceLocator.Find<EventManager>().Propagate(new OnShopOpenedEvent(), this);
        Assert.Equal(2, badge.Count);
    }

    /// <summary>
    /// The side icons come with the occasional offer's data, and wait for it fifteen seconds; the offer's own icon also needs
    /// its switch.
    /// </summary>
    [Fact]
    public void The_side_icons_wait_for_the_offer_and_its_icon_for_its_switch()
    {
        using var scenario = new Scenario(
            Kessik.Scenarios.Economy.SaleClock.InTurn(Kessik.Backend.Meta.Offers.OfferCatalogue.EditionPeriod), tune: options => options with { Offers = true });
        var game = scenario.LaunchToHome();
        // The offer must have arrived before the page is made anew, so that its icon depends on
        // the switch alone.
        game.Until(ServiceLocator.Find<Kessik.Client.Economy.Offers.SpecialOfferManager>().IsSpecialOfferAvailable);
        FlagsHolder.IsFirstTimeGettingOccasionalOffer = false;
        ReturnFromMatch(scenario);
        // The free reward icon shows that the side icons have been set up, so the offer's icon can
        // be checked right after without a wait of its own.
        game.WaitUntil(() => Shows("FreeRewardIcon"));
        Assert.NotNull(Stage.Find<SpecialOfferIconPresenter>());

        DataStore.Set<OccasionalOfferActive>(false);
        ReturnFromMatch(scenario);
        game.WaitUntil(() => Shows("FreeRewardIcon"));
        Assert.Null(Stage.Find<SpecialOfferIconPresenter>());
        // Exactly one icon is left on the stage: the pages made before took theirs with them.
        Assert.Single(Stage.FindAll<Node>(), node => node.Name == "FreeRewardIcon");
    }

    /// <summary>The offer's data that comes after fifteen seconds sets nothing up on that page; the next page has it at once.</summary>
    [Fact]
    public void Side_icons_whose_data_comes_too_late_wait_for_the_next_page()
    {
        using var scenario = new Scenario();
        scenario.StopBackend();
        // The refusing route has to be in place before launch, because the offer is requested
        // during startup.
        scenario.StartBackend(routes => routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => new Reply(503)));
        var game = scenario.LaunchToHome();
        // Sixteen seconds is just past the fifteen that the page waits.
        game.Advance(16);
        scenario.UntilStartupGivesUp("GetSpecialOfferData");
        scenario.TakeRefusals(503);
        // Marks the offer's feature ready by hand, which plays the part of data that comes after
        // the page has stopped waiting.
        ServiceLocator.Find<FeatureInitBufferService>().MarkReady(FeatureKeys.SpecialOffer);
        game.Step(2);
        Assert.False(Shows("FreeRewardIcon"));

        // The feature is already marked when this page is made, so its icons need no further
        // signal.
        ReturnFromMatch(scenario);
        game.WaitUntil(() => Shows("FreeRewardIcon"));
    }

    [Fact]
    public void The_hint_keeps_the_engine_and_a_game_master_needs_cups()
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        DataStore.Set<IsAvailableGod>(true);
        DataStore.Set<IsActiveGod>(true);
        game.Tap(Play);
        game.Tap("با ناظر");
        game.Tap(PlayersTable);
        game.WaitUntil(() => Stage.Find<Popup_GameMode>() is null);
        Assert.False(game.Shows(Cost));
        game.Tap("فرقشون چیه؟");
        game.Tap("فهمیدم");
        game.Tap("میز رو تو بگردون و داور بازی باش.");
        game.WaitFor("۱۰۰ کاپ است.");
        // The table was picked before the hint was opened. The players' table alone gives
        // "simple", and taking the game master's role from the hint turns it into "simple_god"
        // without asking for the table again.
        Assert.Equal("simple_god", DataStore.Field<DesiredMatchTypeName>().Text);
        Assert.True(DataStore.Field<AmIGod>().value);

        game.Tap("باشه");
        // Exactly the 100 cups that the message named, written to the backend, so the limit itself
        // is shown to be enough.
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 100 WHERE id = {PlayerId}");
        Page.RequestToFindAMatchAsAGod();
        WaitForPage(game, GamePages.GODMODEMATCHMAKING);
        // Being game master costs 100 coins. The client's own figure is checked at once, while the
        // backend's balance is waited for.
        Assert.Equal(Wallets.Welcome[0].Amount - 100, DataStore.Field<SimulationOfEnteringTheGodMode>().value);
        game.WaitUntil(() => Coins(scenario) == Wallets.Welcome[0].Amount - 100);
    }

    [Theory]
    [InlineData("میز سرور", "server_authoritative")]
    [InlineData("میز بازیکن", "simple")]
    public void Where_both_engines_are_allowed_the_player_picks_one(string button, string matchType)
    {
        using var scenario = new Scenario();
        var game = LaunchAsAdult(scenario);
        DataStore.Set<IsAvailableGod>(true);
        // Emptied first, so that a match type left from before cannot satisfy the check at the
        // end.
        DataStore.Set<DesiredMatchTypeName>("");
        // Both engines are active, and the button texts given here are the labels that the cases
        // tap.
        ServiceLocator.Find<GameServerConfigContainerService>().SetGameServerConfig(new(null, new()
        {
            GameServerMode = MatchModes.Both,
            ServerAuthoritative = new() { IsActive = true, ButtonText = "میز سرور", MaximumVersion = -1 },
            ClientAuthoritative = new() { IsActive = true, ButtonText = "میز بازیکن", MaximumVersion = -1 },
        }));
        game.Tap(Play);
        game.Tap("بدون ناظر");
        game.Tap(button);
        scenario.Settle();
        Assert.Equal(matchType, DataStore.Field<DesiredMatchTypeName>().Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejoin_takes_its_overlay_down_however_it_ends(bool succeeds)
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var match = new UnfinishedMatch(succeeds);
        // Repeated until none is found, as more than one flow may be registered; the page must
        // then get the one registered next.
        while (ServiceLocator.FindOrNull<MatchRejoinFlow>() is not null)
            ServiceLocator.UnRegister<MatchRejoinFlow>();
        ServiceLocator.Register(match);
        var asked = Clock.UtcNow;
        Page.CheckRejoinAutomatically();
        if (succeeds)
        {
            // A player's own match runs on while they are away: the way back counts nothing down in front of the table.
            game.WaitUntil(() => match.Steps.Contains("enter"));
            Assert.InRange((Clock.UtcNow - asked).TotalSeconds, 0, 1);
        }
        else
        {
            // A refused rejoin says so, once its overlay is down.
            game.WaitFor("مشکلی پیش اومد و نتونستیم تو رو به میزت برگردونیم.");
            game.Tap("CloseButton");
        }
        game.WaitUntil(() => OpenPopups == 0);
        // The order matters as well as the steps: the game is prepared before the rejoin, and a
        // refused rejoin must not go on to enter.
        Assert.Equal(succeeds ? ["prepare", "rejoin", "enter"] : ["prepare", "rejoin"], match.Steps);
    }

    /// <summary>
    /// With a limit of 10, stopping 3 minutes ago is recent enough and 30 is too long ago. A time 3
    /// minutes ahead and an empty time are not offered either.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(3, true)]
    [InlineData(30, false)]
    [InlineData(-3, false)]
    public void Watching_is_offered_again_only_soon_after_it_stopped(int? minutesAgo, bool isOffered)
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<LastSpectatingID>("match");
        DataStore.Set<SpectatorRejoinTimeout>(10);
        // Stored as the ticks of the time of day, without a date: at 12:00, 3 minutes ago becomes
        // the ticks of 11:57.
        DataStore.Set<LastSpectatingTime>(minutesAgo is { } ago ? $"{Clock.UtcNow.AddMinutes(-ago).TimeOfDay.Ticks}" : "");
        ReturnFromMatch(scenario);
        // Checked without a wait, since ReturnFromMatch has already given the new page a second
        // and let requests settle.
        Assert.Equal(isOffered, Stage.Find<Popup_RejoinSpectator>() is not null);
        if (isOffered)
            game.Tap("نه");
        // Declining the offer clears the remembered match; where nothing was offered, the id stays
        // as it was.
        Assert.Equal(isOffered ? "" : "match", DataStore.Field<LastSpectatingID>().Text);
    }

    /// <summary>
    /// Read from the backend's wallet, not from what the client displays, so it proves what was
    /// really charged or returned.
    /// </summary>
    private static int Coins(Scenario scenario) => scenario.Backend.Wallets.Balance(PlayerId, Currency.Coin);

    private static void WaitForPage(HeadlessGame game, GamePages page) =>
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)page);

    /// <summary>
    /// Sets the age in the client's data after launch, so that play leads straight to the choice of
    /// mode. The backend is not told here.
    /// </summary>
    private static HeadlessGame LaunchAsAdult(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        return game;
    }

    /// <summary>
    /// Compares the node's exact name, not a label's text as the taps on Persian words do.
    /// </summary>
    private static bool Shows(string icon) => Stage.FindAll<Node>().Any(node => node.Name == icon);

    /// <summary>
    /// The old page is held before the scene changes and its destruction awaited; otherwise a
    /// lookup straight afterwards could still find it. The last second and the settling let the new
    /// page finish its first requests.
    /// </summary>
    private static void ReturnFromMatch(Scenario scenario)
    {
        var earlier = Page;
        ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(autoStartMatch: false);
        scenario.Game.WaitUntil(() => earlier.IsDestroyed);
        scenario.Game.Advance(1);
        scenario.Settle();
    }

    /// <summary>One Escape must clear the screen: a second message, or an overlay, would stay.</summary>
    private static void Dismiss(HeadlessGame game)
    {
        game.Advance(1);
        game.Press(Key.Escape);
        game.WaitUntil(() => OpenPopups == 0);
    }

    /// <summary>
    /// A rejoin flow that answers at once and notes the steps asked of it, so a scenario can check
    /// their order. Its argument decides whether the rejoin succeeds.
    /// </summary>
    private sealed class UnfinishedMatch(bool letsIn) : MatchRejoinFlow
    {
        public List<string> Steps { get; } = [];

        public void CheckIfCanUserCanRejoinAMatch(Action allowed, Action refused) => allowed();

        public bool CheckingTrueTheHostAndPortBeforeJoinOfSpectatorToTheMatch() => false;

        /// <summary>
        /// Refused, while the player's own match above is allowed, so the page has just the
        /// player's way back to follow.
        /// </summary>
        public void CheckIfCanUserCanJoinAMatchAsASpectator(Action allowed, Action refused) => refused();

        public void PrepareTheGameplayToRejoin() => Steps.Add("prepare");

        public void RejoinPreviousMatch(Action onRejoinComplete, Action onRejoinFail)
        {
            // Noted before the answer, so a refused rejoin leaves its step in the list too.
            Steps.Add("rejoin");
            (letsIn ? onRejoinComplete : onRejoinFail)();
        }

        public void ChangeToGameplayScene() => Steps.Add("enter");
    }
}
