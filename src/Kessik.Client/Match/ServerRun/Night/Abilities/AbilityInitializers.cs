using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

// The features of the night's abilities. Each builds its presenter from the products of earlier features and registers it;
// those that send requests look the game server up guarded, and a missing one is logged and leaves them silent.

/// <summary>What the ability initializers share.</summary>
internal static class AbilityFeatures
{
    /// <summary>Runs a build, its failure as a failed task, as the composition root expects.</summary>
    public static Task Build(Action build)
    {
        try
        {
            build();
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }
}

public sealed class ProfessionalShotInitializer : FeatureInitializer
{
    private ProfessionalShotPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => AbilityFeatures.Build(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public ProfessionalShotPresenter? GetPresenter() => presenter;
}
