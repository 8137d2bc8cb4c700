using Features.Core.DataManagement;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Relay;
using Kessik.Client.App.Boot;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.LiveOps.Legacy;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Economy;

/// <summary>The event as a player follows it: its icon and page, a match at the game server's table that pays into it, and the page after.</summary>
public sealed class LiveOpsScenarios
{
    private static void MoveIntoActiveRound(Scenario scenario)
    {
        var now = scenario.Time.GetUtcNow();
        var round = EventRules.RoundAt(now);
        var target = round.Start + TimeSpan.FromDays(1);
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

    [Fact]
    public void A_finished_event_match_at_the_game_servers_table_raises_the_stars_and_tickets_that_the_page_shows()
    {
        using var scenario = new Scenario(tune: options => options with
        {
            Tables = new TableDraws(Seed: 3) { FirstRole = RoleList.NormalCitizen1 },
        });
        MoveIntoActiveRound(scenario);
        var game = scenario.LaunchToHome();
        var account = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

        // Before any match: no stars, no tickets, and the event's countdown to its end.
        var page = OpenPage(game);
        game.WaitUntil(() => page.activationTimer.Text != "", 10);
        Assert.Equal(("۰", "۰"), (page.currencyCountText.Text, page.ticketsCountText.Text));
        Assert.True(page.activeStateFooter.Active);
        Assert.Equal(3, page.liveOpsBannerCarouselView.carouselImages.Count);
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
        own.button.Click();
        game.WaitUntil(() => Stage.Find<Popup_Profile>() is not null, 10);

        // The tickets popup lists the one ticket.
        Stage.Find<Popup_Profile>()!.Close();
        game.Advance(1);
        game.Tap(page.showTicketsButton);
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsTickets>() is { Rows.Count: 1 }, 10);
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM event_tickets WHERE player_id = {account}"));
        Assert.Empty(game.TakeErrors().Where(error => !error.Message.StartsWith("No presenter takes", StringComparison.Ordinal)).Select(error => error.Message));
    }
}
