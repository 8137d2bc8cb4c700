/*
 * Makes one catalogue entry per GamePlayTheme value: each builds its own ScreenStage, fills the
 * header through the stage's view managers, lets half a second pass, then shows the exit button.
 */
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>What a whole match through the screens turned up: the eliminated player's way out, under a title, in both arts.</summary>
internal sealed class PlayScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().Select(theme => Play($"sr-exit-{(theme == GamePlayTheme.New ? "new" : "old")}", game =>
        {
            var stage = ScreenStage.Build(theme);
            stage.Manager<LoadingOverlayViewManager>().HideLoading();
            stage.Manager<HeaderDayIndicatorViewManager>().PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Day, false, "۲");
            stage.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PlayerSpeaking, 4);
            game.Advance(0.5);
            // The factory is looked up inside the header layer, not from the root, and it takes
            // its config from the stage, so the button matches the stage's theme. A missing layer
            // or factory fails here with a null reference.
            var exit = stage.Root.Find<HeaderLayer>()!.Find<PlayerExitButtonSceneViewFactory>()!
                .Create(stage.Configs.GetConfig<PlayerExitButtonViewConfig>()!);
            exit.Show();
        }, seconds: 3)),
    ];
}
