/*
 * Supplies the view configs that tie the game master's speech panel, ability panel and their
 * option buttons to the scene views that draw them. The theme is reduced to one flag, which every
 * template hands to its view's constructor. A new panel or ability needs its own entry in this
 * list.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>The templates of the game master's panels, for each art.</summary>
public sealed class GameMasterViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme)
    {
        // Only New selects the new art; any other theme, including one added later, gives false.
        var isNewArt = theme == GamePlayTheme.New;
        // The lambdas capture the flag, so a view made later still gets the art of the theme
        // passed in this call.
        return
        [
            new GameMasterSpeechPanelSceneViewConfig { ViewPrefab = new Template<GameMasterSpeechPanelSceneView>(() => new(isNewArt)) },
            new GameMasterMuteOptionSceneViewConfig { ViewPrefab = new Template<GameMasterMuteOptionSceneView>(() => new(isNewArt)) },
            new GameMasterSkipOptionSceneViewConfig { ViewPrefab = new Template<GameMasterSkipOptionSceneView>(() => new(isNewArt)) },
            new GameMasterAbilityPanelSceneViewConfig { ViewPrefab = new Template<GameMasterAbilityPanelSceneView>(() => new(isNewArt)) },
            new KickAbilitySceneViewConfig { ViewPrefab = new Template<KickAbilitySceneView>(() => new(isNewArt)) },
            new RevokeVoteAbilitySceneViewConfig { ViewPrefab = new Template<RevokeVoteAbilitySceneView>(() => new(isNewArt)) },
            new SkipAbilitySceneViewConfig { ViewPrefab = new Template<SkipAbilitySceneView>(() => new(isNewArt)) },
            new SpeechAbilitySceneViewConfig { ViewPrefab = new Template<SpeechAbilitySceneView>(() => new(isNewArt)) },
            new WarningAbilitySceneViewConfig { ViewPrefab = new Template<WarningAbilitySceneView>(() => new(isNewArt)) },
        ];
    }
}
