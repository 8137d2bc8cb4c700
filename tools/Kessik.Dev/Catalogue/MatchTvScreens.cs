using Features.Global;
using Kessik.Client.Social.Tv;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class MatchTvScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("match-tv", scenario => OpenTv(scenario)),
        Live("match-tv-recent", scenario => OpenTv(scenario).Tap(RizovTvStrings.RecentList)),
        Live("match-tv-groups", scenario => OpenTv(scenario).Tap(RizovTvStrings.GroupTab)),
    ];

    /// <summary>Match TV from the home page's button, with the backend's table of bots and one with a game master on it.</summary>
    private static HeadlessGame OpenTv(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        game.Tap(GeneralStaticTexts.Watch);
        game.WaitFor(RizovTvStrings.Spectate, 20);
        return game;
    }
}
