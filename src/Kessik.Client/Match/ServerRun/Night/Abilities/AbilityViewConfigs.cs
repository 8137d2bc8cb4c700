using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>The abilities' own views in each art: the dialogs with a row of codes or guns, and the Roriva's letter.</summary>
public sealed class AbilityViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new GameplayBoomberPopupSceneViewConfig { ViewPrefab = Dialog(() => new Popup_BoomberGameplayDialogue(theme)), Theme = theme },
        new GameplayGunnerGiveGunPopupSceneViewConfig { ViewPrefab = Dialog(() => new Popup_GunnerGiveGunGameplayDialogue(theme)), Theme = theme },
        new RorivaWriteLetterSceneViewConfig { ViewPrefab = new Template<RorivaWriteLetterSceneView>(() => new RorivaWriteLetterSceneView(theme)) },
        new RorivaWrittenLetterSceneViewConfig { ViewPrefab = new Template<RorivaWrittenLetterSceneView>(() => new RorivaWrittenLetterSceneView(theme)) },
    ];

    // The dialogs with choices are made through the gameplay dialog's builder, which takes the general dialog's template.
    private static Template<Popup_GameplayDialog> Dialog(Func<Popup_GameplayDialog> create) => new(create);
}
