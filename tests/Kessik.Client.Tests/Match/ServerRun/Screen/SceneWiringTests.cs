/*
 * Builds the match scene's shared screen features in their listed order and checks that the view
 * managers, factories and presenters they provide can be reached afterwards. The local Run
 * instantiates each feature under the scene's Features node, lets the kit build it and collects it
 * in a list, while the test advances the game until that task ends. The assertions then pick the
 * built features out of the list by type.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class SceneWiringTests
{
    [Fact]
    public void The_scenes_initializers_find_the_screens_factories_on_its_layers_and_the_overlay_covers_the_table_at_once()
    {
        using var client = new TestClient();
        // Installed before the scene is instantiated, so the asset service is in place for
        // whatever the build asks of it.
        new AssetManagerServiceImplementation_Installer().Install();
        var scene = SceneObject.Instantiate(new Template<Node>(MatchScene.Build, "ServerAuthoritativeGameplay"));
        // The root would join a match first; here the features are built as it builds them, without one.
        scene.Find<ServerAuthoritativeGameInitializer>()!.Enabled = false;
        var features = scene.Find("Features")!;
        var kit = new TableKit(MatchScene.ConfigProviderFor(GamePlayTheme.New), MatchScene.RepositoryFor(GamePlayTheme.New));

        var built = new List<FeatureInitializer>();
        // Started without being awaited, since the build may need frames that come from the game
        // loop advanced on the next line.
        var run = Run();
        client.Game.Until(() => run.IsCompleted);
        // Passing the exception's text as the message makes a failed build report its cause.
        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());

        var container = built.OfType<ViewManagerEngineContainer>().Single();
        Assert.NotNull(container.GetViewManager<HeaderTitleViewManager>());
        Assert.NotNull(container.GetViewManager<SFXViewManager>());
        Assert.NotNull(container.GetViewManager<ToastViewManager>());
        Assert.NotNull(container.playerVisualViewFactory);
        Assert.Equal("به نظرت نقش بازیکن شمارهٔ ۵ چیست؟",
            container.GetViewManager<Kessik.Client.Ui.ViewPorts.LocalizedTextProvider<Kessik.Client.Match.ServerRun.Screen.Dialogs.GameplayPopupTextKey>>()
                .GetText(Kessik.Client.Match.ServerRun.Screen.Dialogs.GameplayPopupTextKey.GuessPlayerRole, 5));
        Assert.True(scene.Find<LoadingOverlayUnityView>()!.IsShown);
        Assert.NotNull(built.OfType<HeaderDayIndicatorInitializer>().Single().GetHeaderDayIndicatorPresenter());
        Assert.NotNull(built.OfType<EngineSoundPlayerInitializer>().Single().GetSoundPlayerPresenter());
        // A type that was never registered raises an exception instead of returning null, so
        // callers need no null check.
        Assert.Throws<InvalidOperationException>(() => container.GetViewManager<SceneWiringTests>());

        async Task Run()
        {
            // The scene's own features and the shared screen's, which come before all others.
            var screen = MatchFeatures.Repository.FeatureInitializers!.OfType<Template<FeatureInitializer>>().ToList();
            // Takes the features up to and including the day indicator: found at index 3, it gives
            // four. If the name were missing, FindIndex would return -1, nothing would be built,
            // and the Single call for the container would throw.
            foreach (var template in screen.Take(screen.FindIndex(template => template.Name == nameof(HeaderDayIndicatorInitializer)) + 1))
            {
                var feature = template.Instantiate(features);
                // Awaited one at a time, so each feature is complete before the next one, which
                // may rely on it, is built.
                await kit.Build(feature);
                built.Add(feature);
            }
        }
    }
}
