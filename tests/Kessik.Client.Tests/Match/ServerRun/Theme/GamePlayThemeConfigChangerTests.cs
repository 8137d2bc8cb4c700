/*
 * Checks that the art configuration and the scene objects settle on the same theme, both when one
 * is forced and when the theme service is missing. The test prepares the service first, then shows
 * one changer and two activators together, and reads the outcome straight after Show. The
 * changer's choice is seen in the initializer it was given, the activators' choice in which table
 * node is active.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Player.Themes;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Theme;

public sealed class GamePlayThemeConfigChangerTests
{
    /// <summary>
    /// The null row installs no service and still expects the new theme, so New is the fallback.
    /// </summary>
    [Theory]
    [InlineData(GamePlayThemeSelectionService.ForceOld, GamePlayTheme.Old)]
    [InlineData(GamePlayThemeSelectionService.ForceNew, GamePlayTheme.New)]
    [InlineData(null, GamePlayTheme.New)]
    public void The_configurations_and_the_scene_objects_follow_one_theme_and_one_fallback(string? forced, GamePlayTheme shown)
    {
        using var client = new TestClient();
        // A fresh client has no theme service, as when it fails to install.
        if (forced is not null)
        {
            new GamePlayThemeSelectionService_Installer().Install();
            DataStore.Set<GamePlayThemeOverrideForceType>(forced);
        }
        var (oldArt, newArt) = (Theme(GamePlayTheme.Old), Theme(GamePlayTheme.New));
        var root = new ServerAuthoritativeGameInitializer();
        // Only the nodes are kept, because the activators' work shows in whether their nodes are
        // active.
        var (oldTable, newTable) = (new GamePlayThemeActivator(GamePlayTheme.Old).Node, new GamePlayThemeActivator(GamePlayTheme.New).Node);

        client.Game.Show(new Node
        {
            new GamePlayThemeConfigChanger { gameInitializer = root, oldThemeConfig = oldArt, newThemeConfig = newArt }.Node,
            oldTable,
            newTable,
        });

        var expected = shown == GamePlayTheme.New ? newArt : oldArt;
        // Compared by reference, so an equal configuration built separately would not pass.
        Assert.Same(expected.EngineAssetContainerRepository, root.assetContainerRepository);
        Assert.Same(expected.EngineViewConfigProvider, root.configProvider);
        Assert.Equal((shown == GamePlayTheme.Old, shown == GamePlayTheme.New), (oldTable.Active, newTable.Active));
        var warnings = client.Game.Lines.Count(line =>
            line.Level == LogLevel.Warning && line.Message.StartsWith("there was exception on trying to change art theme", StringComparison.Ordinal));
        // Without the service, three objects need a theme, the changer and two activators, which
        // matches the three warnings expected. A forced theme must give none.
        Assert.Equal(forced is null ? 3 : 0, warnings);
    }

    private static ThemeConfig Theme(GamePlayTheme theme) => new(MatchScene.RepositoryFor(theme), MatchScene.ConfigProviderFor(theme));
}
