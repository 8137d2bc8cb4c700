using System.Globalization;
using System.Numerics;
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Relay;
using Kessik.Client.App.Home;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Economy;

/// <summary>The event as a player follows it: its icon and page, a match at the game server's table that pays into it, and the page after.</summary>
public sealed class LiveOpsScenarios
{
    private static void MoveIntoActiveRound(Scenario scenario) => MoveInto(scenario, TimeSpan.FromDays(1));

    /// <summary>Moves the clock to <paramref name="into"/> after the start of a round, the one that holds now or the next.</summary>
    private static void MoveInto(Scenario scenario, TimeSpan into)
    {
        var now = scenario.Time.GetUtcNow();
        var target = EventRules.RoundAt(now).Start + into;
        scenario.Time.Advance(target > now ? target - now : target + EventRules.Active + EventRules.Break - now);
    }

    private static LiveOpsMainPageScreenView OpenPage(HeadlessGame game)
    {
        game.WaitUntil(() => Stage.Find<LiveOpsIconScreenView>() is { content.ActiveInTree: true }, 30);
        game.Tap(Stage.Find<LiveOpsIconScreenView>()!.button);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsIntroduction>() is not null, 10);
        game.Advance(1);
        game.Tap(Stage.Find<Popup_LiveOpsIntroduction>()!.Button);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsIntroduction>() is null, 10);
        return Stage.Find<LiveOpsMainPageScreenView>()!;
    }

    // The match earned a badge, whose gift the home page hands out first, a tap a gift.
    private static void TakeGifts(HeadlessGame game)
    {
        game.WaitUntil(() => Stage.Find<Popup_ClaimPackage>() is not null, 60);
        var popup = Stage.Find<Popup_ClaimPackage>()!;
        for (var gifts = 0; popup.IsAlive(); gifts++)
        {
            Assert.True(gifts < 5, "The gifts' popup stayed open.");
            game.WaitUntil(() => !popup.IsAlive() || game.TryTap("دریافت هدیه"), 30);
            game.Advance(1);
        }
    }

    // A device eight hours behind UTC, far from the server's own zone.
    private static readonly TimeZoneInfo Alaska = TimeZoneInfo.CreateCustomTimeZone("Test/Alaska", TimeSpan.FromHours(-8), "(UTC-08:00) Alaska", "Alaska");

    /// <summary>The active countdown's words for what is left of the round, give or take the seconds since it was read.</summary>
    private static string[] ClockTexts(TimeSpan left) =>
        [.. new[] { -2, 0, 2 }.Select(drift => LiveOpsText.Left(left + TimeSpan.FromSeconds(drift)))];

    [Fact]
    public void A_finished_event_match_at_the_game_servers_table_raises_the_stars_and_tickets_that_the_page_shows()
    {
        var botCards = 0;
        using var scenario = new Scenario(new VirtualClock { Zone = Alaska }, tune: options => options with
        {
            Tables = new TableDraws(Seed: 3) { FirstRole = RoleList.NormalCitizen1 },
            // A bot's card would be asked for under its negative id.
            ExtraRoutes = routes => routes.SignedIn.Get("/api/player/{id:int:max(0)}/", _ =>
            {
                Interlocked.Increment(ref botCards);
                return new Reply(404);
            }),
        });
        MoveIntoActiveRound(scenario);
        var game = scenario.LaunchToHome();
        var account = int.Parse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture);

        // Before any match: no stars, no tickets, and the event's countdown to its end, right on a device in another zone.
        var page = OpenPage(game);
        game.WaitUntil(() => page.activationTimer.Text != "", 10);
        Assert.Equal(("۰", "۰"), (page.currencyCountText.Text, page.ticketsCountText.Text));
        Assert.True(page.activeStateFooter.Active);
        var round = EventRules.RoundAt(scenario.Time.GetUtcNow());
        Assert.Contains(page.activationTimer.Text, ClockTexts(round.End - scenario.Time.GetUtcNow()));

        // Three banners, which a swipe either way moves through, each showing in the middle slot.
        var carousel = page.liveOpsBannerCarouselView;
        Assert.Equal(3, carousel.carouselImages.Count);
        foreach (var shift in new[] { 300f, -300f, -300f })
        {
            game.WaitUntil(() => !carousel.isTweening, 10);
            var before = carousel.centerDataIndex;
            var middle = carousel.Node.WorldRect.Center;
            game.Drag(middle, middle + new Vector2(shift, 0));
            game.Advance(0.5);
            Assert.Equal(LiveOpsBannerCarouselView.Mod(before + (shift > 0 ? -1 : 1), 3), carousel.centerDataIndex);
            Assert.Same(carousel.carouselImages[carousel.centerDataIndex], carousel.SlotImages[1].Sprite);
        }

        page.ClosePopup();
        game.Advance(1);

        ServerRunSteps.EnterServerRunMatch(scenario, GamePlayTheme.New);
        var record = ServerRunSteps.PlayUntil(scenario.Game, seen => seen.Result is not null && seen.RolesRevealed == 12, seconds: 60 * 60);
        Assert.NotNull(record.Result);
        var stars = scenario.Backend.Store.Scalar<long>($"SELECT score FROM event_scores WHERE player_id = {account}");
        Assert.True(stars is EventRules.WinStars or EventRules.LoseStars, record.ToString());
        // The result shows the stars that the match paid into the event.
        game = scenario.Game;
        game.WaitUntil(() => record.Result!.ShowsStars && record.Result.StarText == $"+{Persian.Digits((int)stars)}", 10);

        record.Result!.PressContinue();
        scenario.WaitForScene(Scenes.Meta);
        TakeGifts(game);
        page = OpenPage(game);
        game.WaitUntil(() => page.currencyCountText.Text == Persian.Digits((int)stars), 10);
        Assert.Equal("۱", page.ticketsCountText.Text);
        // The standings hold the player and the bots of the table, and the player's row opens the player's card.
        game.WaitUntil(() => page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>().Count() >= 12, 10);
        var own = page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>().Single(row => row.UserId == account);
        Assert.Equal(Persian.Digits((int)stars), own.currencyAmountText.Text);
        // A bot's row opens the card that its seat shows, its name and face, and asks the server for none.
        var bot = page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>().First(row => row.UserId < 0);
        Assert.False(bot.HasProfile);
        var standings = page.Node.Find<ScrollView>()!;
        standings.ScrollTo(bot.button, Align.Center);
        game.Advance(0.5);
        game.Tap(bot.button);
        game.WaitUntil(() => Stage.Find<Popup_Profile>() is not null, 10);
        Assert.Equal((bot.UserId, bot.ProfileName, 0), (Stage.Find<Popup_Profile>()!.UserData!.ID, Stage.Find<Popup_Profile>()!.UserData!.ProfileName, botCards));
        Assert.False(game.Shows("درخواست دوستی"));
        Stage.Find<Popup_Profile>()!.Close();
        game.WaitUntil(() => Stage.Find<Popup_Profile>() is null, 10);

        // The player's own row, tapped as a player taps it, opens their card.
        standings.ScrollTo(own.button, Align.Center);
        game.Advance(0.5);
        game.Tap(own.button);
        game.WaitUntil(() => Stage.Find<Popup_Profile>() is { UserData.ID: var shown } && shown == account, 10);

        // The tickets popup lists the one ticket.
        Stage.Find<Popup_Profile>()!.Close();
        game.Advance(1);
        standings.ScrollToStart();
        game.Advance(0.5);
        game.Tap(page.showTicketsButton);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsTickets>() is { Rows.Count: 1 }, 10);
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM event_tickets WHERE player_id = {account}"));
        Assert.Empty(game.TakeErrors().Where(error => !error.Message.StartsWith("No presenter takes", StringComparison.Ordinal)).Select(error => error.Message));
    }

    [Fact]
    public void The_older_page_shows_the_rounds_standings_a_moment_after_it_opens_with_a_countdown_to_the_rounds_end()
    {
        using var scenario = new Scenario();
        MoveIntoActiveRound(scenario);
        var round = EventRules.RoundAt(scenario.Time.GetUtcNow());
        var game = scenario.LaunchToHome();
        var account = int.Parse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture);
        // The player second behind a bot of the game server's.
        foreach (var (player, stars) in new[] { (account, 40), (-1, 70) })
        {
            scenario.Backend.Store.Execute($"""
                INSERT INTO event_scores (event_id, round_start, player_id, score, tickets, reached)
                VALUES ({EventRules.EventId}, {round.Start.ToUnixTimeSeconds()}, {player}, {stars}, 1, {round.Start.ToUnixTimeMilliseconds()})
                """);
        }

        var home = Stage.Find<State_Main>()!;
        home.SetUpLegacyLiveOps();
        game.WaitUntil(() => home.LegacyLiveOpsButtons.Count > 0, 10);
        game.Tap(home.LegacyLiveOpsButtons[0].button);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsMainPage>() is not null && Stage.Find<Popup_LiveOpsIntroduction>() is not null, 10);
        game.Advance(1);
        game.Tap(Stage.Find<Popup_LiveOpsIntroduction>()!.Button);
        var board = (LeaderboardGeneralController)Stage.Find<Popup_LiveOpsMainPage>()!.leaderboardGeneral;
        game.WaitUntil(() => board.LeaderboardTypeToContent?.leaderboardContentList.Count == 2, 10);
        var content = board.LeaderboardTypeToContent!;
        Assert.Equal([(-1, "۱", "۷۰"), (account, "۲", "۴۰")], content.leaderboardContentList.Select(row => (row.UserId, row.rankText.Text, row.StarText)));
        Assert.Equal((2, 40), (board.GetRank(), board.GetCupAmount()));
        Assert.Equal(2, content.thisPlayerLeaderboardSingleRow.leaderboard!.rank);

        // Days, hours and minutes to the round's end, counting down a second a second.
        var left = round.Start + EventRules.Active - scenario.Time.GetUtcNow();
        Assert.Matches("^[۰-۹]{2}:[۰-۹]{2}:[۰-۹]{2}$", board.liveOpsTimer.Text);
        Assert.StartsWith(Persian.Digits(left.Days.ToString("00", CultureInfo.InvariantCulture)), board.liveOpsTimer.Text, StringComparison.Ordinal);
        var before = board.leaderboardTimer;
        game.Advance(3);
        Assert.InRange((before - board.leaderboardTimer).TotalSeconds, 2, 4);

        // A bot's row opens no card; the player's own opens the player's profile.
        game.Tap(content.leaderboardContentList[0].Node);
        game.Advance(2);
        Assert.Null(Stage.Find<Popup_Profile>());
        game.Tap(content.leaderboardContentList[1].Node);
        game.WaitUntil(() => Stage.Find<Popup_Profile>() is not null, 10);
        Assert.Empty(game.TakeErrors().Where(error => !error.Message.StartsWith("No presenter takes", StringComparison.Ordinal)).Select(error => error.Message));
    }

    [Fact]
    public void In_the_day_of_break_the_page_shows_the_round_that_ended_finished_with_its_final_standings_stars_and_tickets()
    {
        using var scenario = new Scenario();
        MoveInto(scenario, EventRules.Active + TimeSpan.FromHours(3));
        var ended = EventRules.RoundAt(scenario.Time.GetUtcNow());
        var game = scenario.LaunchToHome();
        var account = int.Parse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture);
        // What the round's matches left: the player second behind a bot.
        foreach (var (player, stars, tickets) in new[] { (account, 40, 2), (-1, 70, 3) })
        {
            scenario.Backend.Store.Execute($"""
                INSERT INTO event_scores (event_id, round_start, player_id, score, tickets, reached)
                VALUES ({EventRules.EventId}, {ended.Start.ToUnixTimeSeconds()}, {player}, {stars}, {tickets}, {ended.Start.ToUnixTimeMilliseconds()})
                """);
        }

        var page = OpenPage(game);
        game.WaitUntil(() => page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>().Count() == 2, 10);
        Assert.Equal(("۴۰", "۲"), (page.currencyCountText.Text, page.ticketsCountText.Text));
        Assert.Equal((false, false, true), (page.upcomingStateFooter.Active, page.activeStateFooter.Active, page.finishStateFooter.Active));
        Assert.Equal([(-1, "۱", "۷۰"), (account, "۲", "۴۰")], page.leaderBoardTransform.FindAll<LiveOpsLeaderboardStandingScreenView>()
            .Select(row => (row.UserId, row.rankText.Text, row.currencyAmountText.Text)));
        Assert.Empty(game.TakeErrors().Where(error => !error.Message.StartsWith("No presenter takes", StringComparison.Ordinal)).Select(error => error.Message));
    }

    [Fact]
    public void The_older_pages_start_searches_the_game_servers_table_for_the_events_own_match_with_its_seed_and_the_match_pays_into_the_event()
    {
        using var scenario = new Scenario(tune: options => options with
        {
            Tables = new TableDraws(Seed: 3) { FirstRole = RoleList.NormalCitizen1 },
        });
        MoveIntoActiveRound(scenario);
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        DataStore.Set<GamePlayThemeOverrideForceType>(GamePlayThemeSelectionService.ForceNew);
        var account = int.Parse(DataStore.Field<ID>().Text, CultureInfo.InvariantCulture);
        var coins = scenario.Backend.Wallets.Balance(account, Kessik.Backend.Meta.Wallet.Currency.Coin);

        // Home's older entry, which its own flow does not put up, opens the older page over its introduction.
        var home = Stage.Find<State_Main>()!;
        home.SetUpLegacyLiveOps();
        game.WaitUntil(() => home.LegacyLiveOpsButtons.Count > 0, 10);
        game.Tap(home.LegacyLiveOpsButtons[0].button);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsMainPage>() is not null && Stage.Find<Popup_LiveOpsIntroduction>() is not null, 10);
        game.Advance(1);
        game.Tap(Stage.Find<Popup_LiveOpsIntroduction>()!.Button);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsIntroduction>() is null, 10);

        game.Tap("شروع بازی");
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING, 30);
        Assert.Equal((MatchTypeNames.ServerRunLiveOps, MatchTypes.ServerRunEvent.Id, EventRules.Seed),
            (DataStore.Field<DesiredMatchTypeName>().Text, DataStore.Field<SagaMatchTypeId>().value, StaticDataContainer.BackendMatchmakingSeed));
        // The server took the entry of the event's own match, which it takes only with the event's seed.
        game.WaitUntil(() => scenario.Backend.Wallets.Balance(account, Kessik.Backend.Meta.Wallet.Currency.Coin) == coins - MatchTypes.ServerRunEvent.EntryCost, 30);
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);

        var record = ServerRunSteps.PlayUntil(scenario.Game, seen => seen.Result is not null && seen.RolesRevealed == 12, seconds: 60 * 60);
        Assert.NotNull(record.Result);
        var stars = scenario.Backend.Store.Scalar<long>($"SELECT score FROM event_scores WHERE player_id = {account}");
        Assert.True(stars is EventRules.WinStars or EventRules.LoseStars, record.ToString());
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT tickets FROM event_scores WHERE player_id = {account}"));
        Assert.Empty(scenario.Game.TakeErrors().Where(error => !error.Message.StartsWith("No presenter takes", StringComparison.Ordinal)).Select(error => error.Message));
    }
}
