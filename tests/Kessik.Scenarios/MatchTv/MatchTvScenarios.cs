/*
 * Drives a headless game through the home page's list of running matches and into one of them as a
 * watcher, against a backend that runs tables of bots. The tests share a path: a tuned scenario
 * launches to home, taps the watch button, waits for rows in the popup's first list, and calls
 * Spectate on a row, which leads to the match scene unless the relay fails. Entering a match
 * leaves its id in LastSpectatingID, and the test of a second launch relies on that field
 * outliving the first. Waits run on the game's clock, so a list must have rows before one is
 * picked.
 */
using System.Numerics;
using Features.Core.DataManagement;
using Features.Global;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.MatchTv;

/// <summary>Match TV from the home page: the backend's tables of bots are listed a page at a time, and one is watched.</summary>
public sealed class MatchTvScenarios
{
    /// <summary>
    /// Seconds played after Spectate before the failure test waits for the overlay to go. Without
    /// them, that wait could be met before the overlay had even come up.
    /// </summary>
    private const double RejoinCountdown = 6;

    [Fact]
    public void Match_tv_lists_a_running_match_pages_to_the_next_and_the_player_watches_it_to_its_end()
    {
        // With two matches and one row to a page, a second row can come only from a second page.
        using var scenario = new Scenario(tune: options => options with { TvBotMatches = 2, TvPageSize = 1 });
        var game = scenario.LaunchToHome();
        game.Tap(GeneralStaticTexts.Watch);
        var list = game.WaitFor<Popup_RizovTv>().Lists[0];
        game.WaitUntil(() => Items(list).Count > 0, 30);
        // The extra second gives an unasked second page time to show itself before the single row
        // is asserted.
        game.Advance(1);
        Assert.Single(Items(list));

        // The first pull to the end only readies the pager; one two seconds later loads the next page.
        for (var pull = 0; pull < 3 && Items(list).Count < 2; pull++)
        {
            // The loop stops as soon as two rows are listed, so when the second pull loads the
            // page, the third is a spare. The 2.5 s after each pull outlast the two seconds the
            // pager needs between them.
            game.Drag(list.WorldRect.Center, list.WorldRect.Center + new Vector2(0, 400));
            game.Advance(2.5);
            scenario.Settle();
        }

        var shown = Items(list);
        Assert.Equal(2, shown.Count);
        // Different ids show that the second page brought the other match and did not repeat the
        // first.
        Assert.NotEqual(shown[0].dto!.GameId, shown[1].dto!.GameId);

        var watched = shown[1].dto!.GameId;
        shown[1].Spectate();
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);
        Assert.Equal($"{watched}.nakama-node-1", DataStore.Field<LastSpectatingID>().Text);
        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.Match?.Game is not null, 120);
        Assert.True(manager.Match!.Game.playerController.myId > PlayerController.GodSeat);

        // The bots' seats wear the default chair of every table.
        game.WaitUntil(() => manager.mainGamePresenterManager?.playerInfoPresenterController.GetInGamePlayers()
            .Any(seat => seat.cosmetics.Worn?.Of("chair") == "chair_wooden") == true, 60);
        // While Match is null the pattern sees null and keeps waiting, as it does for None. The
        // limit is 10,800 s, or three hours.
        game.WaitUntil(() => manager.Match?.Game.winnerSide is not null and not TeamsideRole.None, 3 * 3600);
    }

    [Fact]
    public void A_watcher_who_comes_in_while_the_cards_are_dealt_sees_the_table_at_once()
    {
        // The list makes a new table, so the watcher arrives while the host is still showing the deal.
        using var scenario = new Scenario(tune: options => options with { TvBotMatches = 1 });
        var game = scenario.LaunchToHome();
        game.Tap(GeneralStaticTexts.Watch);
        var list = game.WaitFor<Popup_RizovTv>().Lists[0];
        game.WaitUntil(() => Items(list).Count > 0, 30);
        game.Advance(1);
        Items(list)[0].Spectate();
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);

        var manager = Stage.Find<GamePlayManager>()!;
        var overlay = ServiceLocator.Find<LoadingOverlay>();
        // The short limit of 5 s is what tests "at once": the presenters must exist and the
        // overlay be gone by then.
        game.WaitUntil(() => manager.mainGamePresenterManager is not null && !overlay.IsLoadingOverlayBeingShown(), 5);
        // Proves that the watcher really came in during the deal; at a later state the wait above
        // would show nothing about it.
        Assert.Equal(GameStates.StartGame, manager.Match!.Game.currentGameState);
    }

    [Fact]
    public void A_spectator_who_quit_is_offered_the_match_again_on_the_next_launch()
    {
        using var scenario = new Scenario(tune: options => options with { TvBotMatches = 1 });
        var game = scenario.LaunchToHome();
        game.Tap(GeneralStaticTexts.Watch);
        var list = game.WaitFor<Popup_RizovTv>().Lists[0];
        game.WaitUntil(() => Items(list).Count > 0, 30);
        game.Advance(1);
        Items(list)[0].Spectate();
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);
        // Read before the relaunch, to compare with what the store holds afterwards.
        var watched = DataStore.Field<LastSpectatingID>().Text;

        game = scenario.LaunchToHome();
        // Gives the home page time to start up, so the next check shows that doing so leaves the
        // stored id alone.
        game.Advance(3);
        Assert.Equal(watched, DataStore.Field<LastSpectatingID>().Text);
        game.WaitFor<Popup_RejoinSpectator>();
        game.Tap("آره، ببینیم");
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);
    }

    /// <summary>
    /// A watcher whose relay cannot be reached is told so at home; one whose history and seats' equipment could not be had
    /// still watches. Either way the overlay comes down.
    /// </summary>
    [Theory]
    [InlineData("/v2/account/authenticate/device", true)]
    [InlineData("/ws", true)]
    [InlineData("/v2/storage/ /api/match/*/cosmetics/", false)]
    public void A_watch_whose_step_keeps_failing_takes_the_overlay_down(string failing, bool staysHome)
    {
        // Stays off until the list has loaded, so that launch and listing get through. Volatile
        // access is used because the backend's request handler can run on another thread than the
        // test.
        var isSpoiling = false;
        var paths = failing.Split(' ');
        using var scenario = new Scenario(tune: options => options with
        {
            TvBotMatches = 1,
            Faults = (context, next) =>
            {
                var path = $"{context.Request.Path}";
                if (!Volatile.Read(ref isSpoiling) || !paths.Any(spoiled => Matches(path, spoiled)))
                    return next(context);
                // Equipment requests get an answer with an error status, while the others lose
                // their connection with no answer.
                if (path.EndsWith("/cosmetics/", StringComparison.Ordinal))
                    context.Response.StatusCode = 502;
                else
                    context.Abort();
                return Task.CompletedTask;
            },
        });
        var game = scenario.LaunchToHome();
        game.Tap(GeneralStaticTexts.Watch);
        var list = game.WaitFor<Popup_RizovTv>().Lists[0];
        game.WaitUntil(() => Items(list).Count > 0, 30);
        game.Advance(1);
        Volatile.Write(ref isSpoiling, true);
        Items(list)[0].Spectate();
        var overlay = ServiceLocator.Find<LoadingOverlay>();
        game.Advance(RejoinCountdown);
        game.WaitUntil(() => !overlay.IsLoadingOverlayBeingShown(), 120, what: "the overlay to come down");
        if (staysHome)
        {
            game.WaitFor(MessagePopupTitleAndContentContainer.title_UnknownErrorInRejoin);
            Assert.True(GameScenes.IsActive(Scenes.Meta));
            Assert.Null(ServiceLocator.FindOrNull<NakamaManager>());
        }
        else
        {
            scenario.WaitForScene(Scenes.MainRizovNakamaTest);
            var manager = Stage.Find<GamePlayManager>()!;
            game.WaitUntil(() => manager.mainGamePresenterManager is not null && !overlay.IsLoadingOverlayBeingShown(), 120);
            // Both log lines must appear, or the test could pass without either fault having been
            // met.
            game.WaitUntil(() => Logged("Command History Received From Server Is Null") && Logged("equipment could not be had"), 60);
            // Faults go off before settling, so that no new 502 arises once the expected ones are
            // taken.
            Volatile.Write(ref isSpoiling, false);
            scenario.Settle();
            scenario.TakeRefusals(502);
        }

        bool Logged(string text) => game.Lines.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

        static bool Matches(string path, string pattern) => pattern.Split('*') is [var head, var tail]
            ? path.StartsWith(head, StringComparison.Ordinal) && path.EndsWith(tail, StringComparison.Ordinal)
            : path.StartsWith(pattern, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a new list from the scroll's children on each call, so a kept result does not grow
    /// with later pages. Children without the row component are dropped by OfType, which skips
    /// nulls.
    /// </summary>
    private static List<SetupRizovTvItemComponent> Items(ListView list) =>
        [.. list.Scroll.Content.Children.Select(child => child.Get<SetupRizovTvItemComponent>()).OfType<SetupRizovTvItemComponent>()];
}
