/*
 * Opens the two relay test scenes by loading them straight after a launch to the home page,
 * without tapping through any menu.
 */
using Kessik.Client.Ui.Navigation;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>The developers' two relay test scenes, on a signed-in game and its backend.</summary>
internal sealed class RelayTestScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("relay-test-meta", scenario =>
        {
            scenario.LaunchToHome();
            SceneDirector.Load($"{Scenes.Nakama__TestingMeta}");
        }, seconds: 3),
        Live("relay-test-gameplay", scenario =>
        {
            scenario.LaunchToHome();
            SceneDirector.Load($"{Scenes.Nakama__TestingMeta}");
            // The gameplay scene is loaded only once the meta scene is there, so the two loads
            // cannot overlap.
            scenario.WaitForScene(Scenes.Nakama__TestingMeta);
            SceneDirector.Load($"{Scenes.Nakama__TestingGameplay}");
        }, seconds: 4),
    ];
}
