/*
 * Pairs the view configs of the match's ending, of its cancellation and of a player's exit with
 * the templates their views are made from, as one list for a given theme.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>The templates of the match's end and of leaving it, for each theme.</summary>
public sealed class EndingViewConfigs : ViewConfigSet
{
    /// <summary>
    /// Only the result view is handed the theme, through its own constructor lambda; the other
    /// entries come out the same for each theme.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new PlayerRoleSceneViewConfig
        {
            // Both sides name the same view type, so a flipped role has no separate layout here.
            ViewPrefab = Template.Of<RevealedRoleSceneView>(), FlippedViewPrefab = Template.Of<RevealedRoleSceneView>(),
        },
        new OpenMatchResultButtonSceneViewConfig { ViewPrefab = Template.Of<OpenGameResultButtonSceneView>() },
        new SceneGameResultViewConfig { ViewPrefab = new Template<GameResultSceneView>(() => new(theme)) },
        new CancelGameSceneViewConfig { ViewPrefab = Template.Of<CancelGameSceneView>() },
        new PlayerExitButtonSceneViewConfig { ViewPrefab = Template.Of<PlayerExitButtonSceneView>() },
        new RateGodPopupSceneViewConfig { ViewPrefab = Template.Of<RateGodPopupSceneView>() },
        new RateGodOptionSceneViewConfig { ViewPrefab = Template.Of<RateGodButtonSceneView>() },
    ];
}
