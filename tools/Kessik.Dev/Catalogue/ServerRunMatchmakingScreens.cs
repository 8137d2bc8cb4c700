/*
 * Pictures the search for a server-run table by walking the live client there from the home page.
 * Searching does the shared part: it launches, taps through the start choices, waits for the
 * matchmaking page and lets it settle. Each entry then supplies one last action on the page, its
 * presenters or the game.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>The search for a table of our game server, from the home page's choice of engine.</summary>
internal sealed class ServerRunMatchmakingScreens : CatalogueSection
{
    private static readonly string[] Waiting = ["me", "a", "b", "c", "d"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Searching("server-run-matchmaking", (_, page) => page.UpdateInPoolPlayers(Waiting)),
        Searching("server-run-matchmaking-made", (_, page) =>
        {
            page.UpdateInPoolPlayers(Waiting);
            var initializer = Stage.Find<MatchMakingPageInitializer>(includeInactive: true)!;
            // The leave button is taken away before the match is announced, and the pool is
            // already filled.
            initializer.GetMatchMakingPagePresenter().PresentLeaveMatchmakingButton(false);
            Stage.Find<MatchMadeInitializer>(includeInactive: true)!.GetMatchMadePresenter().Present();
        }, seconds: 1.5),
        Searching("server-run-matchmaking-game-master", (_, _) =>
            Stage.Find<MatchMakingPageInitializer>(includeInactive: true)!.GetMatchMakingPagePresenter()
                .ContinueFillingPoolPlayers(["me"])),
        Searching("server-run-matchmaking-give-up", (game, _) => game.Tap("لغو جست‌وجو")),
    ];

    /// <summary>A plain search for a server-run table, held before the bots take the seats.</summary>
    private static CatalogueEntry Searching(string name, Action<HeadlessGame, MatchmakingPageEngineView> act, double seconds = 1) =>
        Live(name, scenario =>
        {
            var game = scenario.LaunchToHome();
            // Stored before the first tap, so the value is in place for the whole walk.
            DataStore.Set<AgeClassificationCode>(2);
            // The taps find their targets by the text on screen, so these strings must follow the
            // client's wording and order.
            game.Tap("شروع بازی");
            game.Tap("بدون ناظر");
            game.Tap("میز سرور");
            game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
            // The pages slide by on the way to this one.
            game.Advance(3.5);
            // Looked up only after arrival. The one-minute patience set below far outlasts the 3.5
            // seconds of settling and the 1.5 at most that an entry asks for.
            act(game, Stage.Find<MatchmakingPageEngineView>()!);
        }, seconds, options => options with { ServerRunPatience = TimeSpan.FromMinutes(1) });
}
