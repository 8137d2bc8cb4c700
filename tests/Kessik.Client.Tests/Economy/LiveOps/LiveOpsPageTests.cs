/*
 * Plays an event from the server's list through its icon to its page, with the real presenter and
 * views and with fakes for the pictures, the standings and the event list. Home ties these
 * together: it registers what the views need, hangs a root on the stage and gives the presenter a
 * fixed clock. A typical test shows an event placed relative to Now, advances the game until the
 * icon is there, clicks it, advances again and reads the page. The last test starts one step
 * earlier, with the flow that picks the event from the list and records whether there was one.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Economy.LiveOps;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.LiveOps;

/// <summary>The event from its list to its page, on the real views, with the server's answers given here.</summary>
public class LiveOpsPageTests
{
    /// <summary>
    /// The presenter gets this same moment whenever it asks for the time, so a countdown in these
    /// tests moves with the game time that Advance adds and not with the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The moment has to be of UTC kind, as Now is; adding a TimeSpan keeps the kind. For a local
    /// or unspecified time DateTimeOffset would bring in the machine's own offset and shift the
    /// event.
    /// </summary>
    private static long Unix(DateTime moment) => new DateTimeOffset(moment).ToUnixTimeSeconds();

    /// <summary>Every address is a picture, but those that name a failure.</summary>
    private sealed class Pictures : AssetProvider
    {
        public List<string> Loaded { get; } = [];

        /// <summary>
        /// A failure is a null result and not an exception, and a failed address is left out of
        /// Loaded. The tasks are finished when they are returned, so loading takes no game time.
        /// </summary>
        public Task<ViewAsset?> Load(string? url)
        {
            if (string.IsNullOrEmpty(url) || url.Contains("broken", StringComparison.Ordinal))
                return Task.FromResult<ViewAsset?>(null);
            Loaded.Add(url);
            return Task.FromResult<ViewAsset?>(new SpriteViewAsset(KitArt.Of(url.Contains("ticket", StringComparison.Ordinal) ? Emblem.Ticket : Emblem.Star)));
        }
    }

    /// <summary>
    /// With fails set, both requests return faulted tasks instead of throwing at the call, so the
    /// caller meets the exception where it awaits, as with a real request.
    /// </summary>
    private sealed class Board(bool fails = false) : LiveOpsLeaderboardDataGetterRequester
    {
        /// <summary>
        /// The ranks go 1, 2, 4, so the third row lies outside the medals and its rank differs from
        /// its place in the list. The clans cover an owner, a member and a player without one.
        /// </summary>
        public List<PlayerLeaderboardData> Rows { get; } =
        [
            new() { UserId = 5, Rank = 1, ProfileName = "آرش", LiveOpsCurrencyCount = 90, TicketCount = 4, ClanAssociationData = new() { TagName = "چای", ClanUserRole = "owner" } },
            new() { UserId = 6, Rank = 2, ProfileName = "لاله", LiveOpsCurrencyCount = 60, TicketCount = 3, ClanAssociationData = new() { TagName = "قند", ClanUserRole = "member" } },
            new() { UserId = 7, Rank = 4, ProfileName = "کاوه", LiveOpsCurrencyCount = 10, TicketCount = 1 },
        ];

        public Task<List<PlayerLeaderboardData>?> RequestToGetLeaderboardData(int liveOpsId) => fails
            ? Task.FromException<List<PlayerLeaderboardData>?>(new LiveOpsRequestFailedException("down"))
            : Task.FromResult<List<PlayerLeaderboardData>?>(Rows);

        public Task<LiveOpsMyPlayerWallet> RequestToGetLiveOpsMyPlayerWallet(int liveOpsId) => fails
            ? Task.FromException<LiveOpsMyPlayerWallet>(new LiveOpsRequestFailedException("down"))
            : Task.FromResult(new LiveOpsMyPlayerWallet { LiveOpsCurrencyCount = 40, TicketCount = 3 });
    }

    /// <summary>
    /// A null list makes the request for the events fail, while an empty one is a good answer
    /// without events. The flow has to tell the two apart.
    /// </summary>
    private sealed class Events(List<LiveOpsModel>? events) : LiveOpsDataGetterRequester
    {
        public Task<List<LiveOpsModel>> RequestToGetAllLiveOpsEventsData() => events is null
            ? Task.FromException<List<LiveOpsModel>>(new LiveOpsRequestFailedException("down"))
            : Task.FromResult(events);

        public Task<LiveOpsModel> RequestToGetSpecificLiveOpsEventData(int liveOpsId) => Task.FromResult(events![0]);
    }

    /// <summary>
    /// Holds one root with its own presenter, so that a test can build a second Home and find none
    /// of the first one's icons or pages under it.
    /// </summary>
    private sealed class Home
    {
        public Home(TestClient client, Board? board = null)
        {
            _ = client.Popups;
            if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
                new AssetManagerServiceImplementation_Installer().Install();
            Root = new Node().Fill();
            Stage.Root.Add(Root);
            // Pictures has an initialiser, which runs before the constructor's body, so it is
            // ready here. Root has to be set first, as it is handed to the view factory.
            Presenter = new(Pictures, new LiveOpsScreenViewFactory(Root, () => Root), board ?? new Board(), () => Now);
        }

        public Node Root { get; }

        public Pictures Pictures { get; } = new();

        public AdvancedLiveOpsPresenter Presenter { get; }

        public int Introductions { get; private set; }

        /// <summary>
        /// Single throws when there is no icon or more than one, so each use also checks that
        /// showing the event made exactly one.
        /// </summary>
        public LiveOpsIconScreenView Icon => Root.FindAll<LiveOpsIconScreenView>(includeInactive: true).Single();

        /// <summary>
        /// A tap adds a page, so the last one found is the newest. Last throws when no page is
        /// there; to check that pages are gone, search Root directly.
        /// </summary>
        public LiveOpsMainPageScreenView Page => Root.FindAll<LiveOpsMainPageScreenView>(includeInactive: true).Last();

        /// <summary>
        /// Searched afresh at each read and within the newest page, so rows of an earlier page are
        /// not counted.
        /// </summary>
        public LiveOpsLeaderboardStandingScreenView[] Rows => [.. Page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>(includeInactive: true)];

        public void Show(LiveOpsModel model) => Presenter.Present(model, _ => Introductions++, null);
    }

    /// <summary>
    /// The middle banner address is one that Pictures refuses, so each event built here has two
    /// usable banners out of three. The id is the same for each event, so tests tell them apart by
    /// reference. Without a duration the event ends at the moment it starts.
    /// </summary>
    private static LiveOpsModel Event(int state, DateTime start, TimeSpan duration = default) => new()
    {
        Id = 1,
        LeaderboardId = 101,
        State = state,
        StartDatetime = Unix(start),
        Duration = (int)duration.TotalSeconds,
        IconTitle = "جشن",
        IconUrl = "icon",
        CurrencyUrl = "star",
        TicketUrl = "ticket",
        Motto = "شعار",
        BannerImageUrls = ["b1", "broken", "b3"],
    };

    [Fact]
    public void The_icon_opens_the_introduction_and_a_page_of_stars_tickets_banners_in_order_and_the_servers_rows()
    {
        using var client = new TestClient();
        var home = new Home(client);
        home.Show(Event(1, Now - TimeSpan.FromDays(1), TimeSpan.FromDays(7)));
        client.Game.Advance(0.5);
        Assert.True(home.Icon.content.Active);
        Assert.Equal("جشن", home.Icon.Title);

        home.Icon.button.Click();
        client.Game.Advance(1);
        home.Icon.button.Click();
        client.Game.Advance(1);

        // Each tap brings the introduction and a page of its own.
        Assert.Equal(2, home.Introductions);
        Assert.Equal(2, home.Root.FindAll<LiveOpsMainPageScreenView>(includeInactive: true).Count());
        var page = home.Page;
        // The page keeps clear of home's bar and of the arch of its selected tab.
        Assert.True(page.Node.Find("LiveOpsMainPage")!.WorldRect.Min.Y >= -Stage.Size.Y / 2
            + Kessik.Client.Ui.Navigation.NavigationController.BarHeight + Kessik.Client.Ui.Navigation.NavigationController.ArchRise);
        // The 40 and 3 are the fake wallet's amounts in Persian digits, and not those of a row in
        // the standings.
        Assert.Equal(("۴۰", "۳", "شعار"), (page.currencyCountText.Text, page.ticketsCountText.Text, page.mottoText.Text));
        // The banner that failed is left out and the others keep their order.
        Assert.Equal(2, page.liveOpsBannerCarouselView.carouselImages.Count);
        // The last banner stands after the broken one, so its being loaded shows that a failure
        // does not stop the ones behind it.
        Assert.Contains("b3", home.Pictures.Loaded);
        // A faulted task throws nothing until somebody awaits it. The inner exception is made the
        // failure's text here, before the checks on the rows, which would report no more than a
        // wrong list.
        foreach (var step in home.Presenter.Steps.Where(step => step.IsFaulted)) Assert.Fail(step.Exception!.InnerException!.ToString());
        Assert.Equal(["آرش", "لاله", "کاوه"], home.Rows.Select(row => row.Attributes.OfType<UserProfileImplementation>().Single().GetName()));
        // The first three wear medals; the owner's tag has the crown, a member's none, and a player without clan no tag.
        Assert.Equal([true, true, false], home.Rows.Select(row => row.topPlayersRankImage.Active));
        // The row has to show the rank the server gave, 4, and not its third place on the page.
        Assert.Equal("۴", home.Rows[2].rankText.Text);
        // The number is the count of crowns on the tag, and -1 means that the row has no tag at
        // all: 1 for the owner, 0 for the member, -1 for the player without a clan.
        Assert.Equal([1, 0, -1], home.Rows.Select(row => row.Attributes.OfType<UserTagImplementation>().SingleOrDefault() is { } tag
            ? tag.GetTagCosmetic()!.GetTagAssets().OfType<TagCrownTopAssetImplementation>().Count()
            : -1));
        Assert.Empty(client.Game.TakeErrors());
    }

    /// <summary>
    /// The columns are the state's number, the time until the start (negative once it has begun),
    /// the duration, the upcoming text, the active text and whether the match button shows. For
    /// example, begun a day ago with 2 days 2:03:40 to run leaves 1 day 2:03:40, read as 1 day, 2
    /// hours, 3 minutes. A unit that is zero is left out, so 120 days and 10 seconds read as 120
    /// days. The odd seconds in the running rounds keep the text from changing while the test lets
    /// time pass.
    /// </summary>
    public static TheoryData<int, TimeSpan, TimeSpan, string, string, bool> Countdowns => new()
    {
        // Upcoming: the first step takes a second off, and seconds are never shown.
        { 0, new(2, 3, 4, 5), TimeSpan.Zero, "۲ روز ۳ ساعت ۴ دقیقه", "", true },
        { 0, TimeSpan.FromHours(1), TimeSpan.Zero, "۵۹ دقیقه", "", true },
        { 0, TimeSpan.FromSeconds(30), TimeSpan.Zero, "", "", true },
        // Active, and any state the server does not name: what is left in words, which a clock of days read as hours; in the
        // last minute, that less than one is left; a round that has ended invites no match.
        { 1, -TimeSpan.FromDays(1), new(2, 2, 3, 40), "", "۱ روز ۲ ساعت ۳ دقیقه", true },
        { 5, -TimeSpan.FromDays(1), new(121, 0, 0, 10), "", "۱۲۰ روز", true },
        { 1, -TimeSpan.FromDays(1), new(1, 0, 0, 40), "", LiveOpsText.LessThanAMinute, true },
        { 1, -TimeSpan.FromDays(8), TimeSpan.FromDays(7), "", LiveOpsText.Ended, false },
        // In its break the round that ended keeps its standings, and takes no more matches.
        { 2, -TimeSpan.FromDays(8), TimeSpan.FromDays(7), "", "", false },
    };

    /// <summary>
    /// Opens the page for one row of Countdowns and checks the footer, both timers and the match
    /// button. The timer that does not belong to the state has to stay empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_footer_of_the_events_state_counts_down_on_the_servers_clock(
        int state, TimeSpan untilStart, TimeSpan duration, string upcoming, string active, bool invitesMatches)
    {
        using var client = new TestClient();
        var home = new Home(client);
        home.Show(Event(state, Now + untilStart, duration));
        client.Game.Advance(0.5);
        home.Icon.button.Click();
        client.Game.Advance(0.5);

        var page = home.Page;
        var shown = AdvancedLiveOpsPresenter.StateOf(state);
        // A round whose time is out says that it is over, whatever state the server names.
        var over = active == LiveOpsText.Ended;
        // Exactly one of the three footers may be on. An active state whose time has run out has
        // to move from the active footer to the finished one, which is why over counts in both
        // places.
        Assert.Equal(
            (shown == LiveOpsState.Upcoming, shown == LiveOpsState.Active && !over, shown == LiveOpsState.Finished || over),
            (page.upcomingStateFooter.Active, page.activeStateFooter.Active, page.finishStateFooter.Active));
        Assert.Equal((upcoming, active), (page.upcomingTimer.Text, page.activationTimer.Text));
        client.Game.Advance(1);
        // One more second must not change the active text: a round in its last minute keeps saying
        // so, and one that has ended stays ended.
        Assert.Equal(active, page.activationTimer.Text);
        Assert.Equal(invitesMatches, page.findMatchButton.Active);
    }

    /// <summary>A round that ends while its page is open stops inviting matches into it.</summary>
    [Fact]
    public void A_round_that_ends_while_its_page_is_open_invites_no_more_matches()
    {
        using var client = new TestClient();
        var home = new Home(client);
        // The start is seven days less three seconds ago, so three seconds of the round are left
        // when the event is shown.
        home.Show(Event(1, Now - TimeSpan.FromDays(7) + TimeSpan.FromSeconds(3), TimeSpan.FromDays(7)));
        client.Game.Advance(0.5);
        home.Icon.button.Click();
        client.Game.Advance(0.5);
        Assert.Equal((LiveOpsText.LessThanAMinute, true), (home.Page.activationTimer.Text, home.Page.findMatchButton.Active));

        // These four seconds outlast the three that were left, wherever in the opening of the page
        // the countdown began.
        client.Game.Advance(4);
        Assert.Equal((LiveOpsText.Ended, false), (home.Page.activationTimer.Text, home.Page.findMatchButton.Active));
        // Its footer no longer reads that the round has ended "until its end", but that it is over.
        Assert.Equal((false, true), (home.Page.activeStateFooter.Active, home.Page.finishStateFooter.Active));
    }

    [Fact]
    public void A_page_whose_standing_cannot_be_had_takes_the_overlay_down_and_says_the_data_could_not_be_had()
    {
        using var client = new TestClient();
        var home = new Home(client, new Board(fails: true));
        home.Show(Event(1, Now, TimeSpan.FromDays(7)));
        client.Game.Advance(0.5);
        home.Icon.button.Click();
        client.Game.Advance(1);

        // Both the standings and the wallet fail here. The page has to stay open with no rows and
        // a zero in Persian digits, and the overlay must not be left covering it.
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.NotNull(client.Popups.GetPopup<Popup_Message>());
        Assert.True(home.Page.IsOpen);
        Assert.Empty(home.Rows);
        Assert.Equal("۰", home.Page.currencyCountText.Text);
    }

    [Fact]
    public void The_pages_find_match_opens_the_choosers_stored_action_and_closes_the_page()
    {
        using var client = new TestClient();
        var caller = new MatchmakerCallerServiceImplementation();
        ServiceLocator.Register(caller);
        var opened = 0;
        // The action is stored before the page exists; the click has to reach it through the
        // registered service.
        caller.SetOpenGameModesAction(() => opened++);
        var home = new Home(client);
        home.Show(Event(1, Now, TimeSpan.FromDays(7)));
        client.Game.Advance(0.5);
        home.Icon.button.Click();
        client.Game.Advance(1);

        home.Page.findMatchButton.Click();
        client.Game.Advance(1);

        Assert.Equal(1, opened);
        // Inactive views are searched too, so the page must be gone from the tree and not just
        // hidden.
        Assert.Empty(home.Root.FindAll<LiveOpsMainPageScreenView>(includeInactive: true));
    }

    [Fact]
    public void The_flow_shows_the_first_event_only_records_whether_any_was_listed_and_keeps_the_flag_when_the_list_fails()
    {
        using var client = new TestClient();
        var service = new LiveOpsDataService();
        ServiceLocator.Register(service);
        // This event ended two days ago and is listed first, while the second is running. The flow
        // has to keep the server's order and take the first, whatever its state.
        var finished = Event(2, Now - TimeSpan.FromDays(9), TimeSpan.FromDays(7));
        var home = new Home(client);
        var flow = new AdvanceLiveOpsFlowInitializer(home.Pictures, new Events([finished, Event(1, Now, TimeSpan.FromDays(7))]), home.Presenter);
        flow.Execute();
        client.Game.Advance(0.5);

        Assert.True(DataStore.Field<IsLiveOpsActive>().value);
        Assert.Same(finished, flow.ChosenEvent);
        // The flow has to hand the event's currency picture to the registered service as well,
        // from where it can be fetched without the presenter.
        Assert.True(service.IsIconUsable() && service.GetLiveOpsCurrencyIcon() is not null);
        Assert.Single(home.Root.FindAll<LiveOpsIconScreenView>(includeInactive: true));

        // The list fails now, and the flag is still true from the run above. The order matters:
        // after the empty list below it would be false, and keeping it could not be told from
        // setting it.
        new AdvanceLiveOpsFlowInitializer(home.Pictures, new Events(null), home.Presenter).Execute();
        client.Game.Advance(0.5);
        Assert.True(DataStore.Field<IsLiveOpsActive>().value);

        // The first Home already has an icon under its root, so the empty list gets a fresh one,
        // where finding no icon means that none was made.
        var empty = new Home(client);
        new AdvanceLiveOpsFlowInitializer(empty.Pictures, new Events([]), empty.Presenter).Execute();
        client.Game.Advance(0.5);
        Assert.False(DataStore.Field<IsLiveOpsActive>().value);
        Assert.Empty(empty.Root.FindAll<LiveOpsIconScreenView>(includeInactive: true));
    }
}
