using Kessik.Client.App.Home;
using Kessik.Client.App.Home.GameModes;
using Kessik.Client.Economy.GameModes;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The game-mode chooser: its button on the home page, and the chooser folded and with a game mode unfolded, over the backend's
/// own catalogue.
/// </summary>
internal sealed class GameModeScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Home("home-game-modes-button", (_, _) => { }),
        Home("home-game-modes-folded", (game, _) => Unfold(game, -1), seconds: 1.5),
        Home("home-game-modes-with-master", (game, _) => Unfold(game, 0), seconds: 1.5),
        Home("home-game-modes-classic", (game, _) => Unfold(game, 1), seconds: 1.5),
    ];

    /// <param name="mode">The mode to unfold; with -1, none.</param>
    private static void Unfold(HeadlessGame game, int mode)
    {
        ServiceLocatorOpen();
        // The catalogue comes over the network; the chooser opens once it has, and makes its modes' buttons one by one. A busy
        // machine may take a while.
        for (var waited = 0; waited < 240 && Stage.Root.FindAll<GameModeButtonScreenView>().Count() <= Math.Max(mode, 1); waited++)
            game.Advance(0.25);
        game.Advance(0.5);
        if (mode < 0)
            return;
        var buttons = Stage.Root.FindAll<GameModeButtonScreenView>().ToList();
        buttons[mode].gameModeButton.Click();
    }

    // The chooser that the home page's composition put in the match-making caller.
    private static void ServiceLocatorOpen() =>
        Kessik.Core.Services.ServiceLocator.Find<MatchmakerCallerServiceImplementation>().GetOpenGameModesAction()!();

    private static CatalogueEntry Home(string name, Action<HeadlessGame, State_Main> act, double seconds = 1) =>
        Live(name, scenario =>
        {
            var game = scenario.LaunchToHome();
            game.Advance(3.5);
            act(game, Stage.Find<State_Main>()!);
        }, seconds, options => options with { OffersServerRunMatches = true });
}
