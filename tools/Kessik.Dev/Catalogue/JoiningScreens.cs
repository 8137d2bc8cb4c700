/*
 * Shows the matchmaking page at several moments of a search. Searching launches to home, requests
 * a match, waits for the page and then runs the entry's own action on it, such as completing the
 * found players or failing the search. The target indicator is shown alone, without a game.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Home;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class JoiningScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Searching("matchmaking", (_, _) => { }, seconds: 3),
        Searching("matchmaking-made", (_, page) =>
        {
            page.DisableBackButton();
            page.CompleteTheRemainingFoundPlayersIndicator();
        }, seconds: 2),
        Searching("matchmaking-give-up", (game, page) => page.BackButtonPressed()),
        Searching("matchmaking-failed", (_, page) => page.OnMatchFindFail("mw")),
        Show("matchmaking-target", () => new GodTargetIndictor(), seconds: 0.3),
    ];

    /// <summary>A plain search from the home page, held before its table fills.</summary>
    private static CatalogueEntry Searching(string name, Action<HeadlessGame, MatchJoinFlowPage> act, double seconds = 1) =>
        Live(name, scenario =>
        {
            var game = scenario.LaunchToHome();
            game.Advance(3.5);
            // The cap and, below, the match type are stored before the request, so that they are
            // in place when the search begins.
            DataStore.Set<MatchmakingIndicatorCap>(5);
            var home = Stage.Find<State_Main>()!;
            DataStore.Set<DesiredMatchTypeName>("simple");
            home.RequestToFindAMatch();
            // Navigation takes some frames, and the lookup after it assumes the page is already on
            // the stage.
            game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.MATCHMAKINGINDEX);
            var page = Stage.Find<MatchJoinFlowPage>()!;
            game.Advance(1.5);
            act(game, page);
        }, seconds);
}
