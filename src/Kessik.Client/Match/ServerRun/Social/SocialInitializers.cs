using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Social;

/// <summary>Builds the presenter of another player's profile, which the seat's bubble opens; it takes no message.</summary>
public sealed class InGameProfileInitializer : FeatureInitializer
{
    private InGameProfilePresenter? presenter;

    public InGameProfileSceneViewFactory? viewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    /// <summary>A missing service, or the game model's initializer, faults the task.</summary>
    public override Task Initialize()
    {
        try
        {
            var addFriendRequester = ServiceLocator.Find<AddFriendRequesterService>();
            var profileGetterRequester = ServiceLocator.Find<PlayerProfileGetterRequestService>();
            presenter = new InGameProfilePresenter(viewFactory!, configProvider!, assetProvider!, viewManagerContainer!,
                addFriendRequester, profileGetterRequester, sharedGameModelInitializer!.GetGameModel());
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public InGameProfilePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the presenter of the report against another player, which the seat's bubble opens; it takes no message.</summary>
public sealed class InGameReportInitializer : FeatureInitializer
{
    private InGameReportPresenter? presenter;

    public InGameReportSceneViewFactory? factory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public GuessRolePopupViewFactoryImplementation? guessRolePopupViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    /// <summary>A missing service, or an initializer whose product it reads, faults the task.</summary>
    public override Task Initialize()
    {
        try
        {
            var utility = new GameplayUtility();
            var uiStateCleaner = uiStateCleanerInitializer!.GetUIStateCleaner();
            var submitRequester = ServiceLocator.Find<InGameReportSubmitRequesterService>();
            var getterRequester = ServiceLocator.Find<InGameReportOptionsGetterRequestService>();
            presenter = new InGameReportPresenter(factory!, configProvider!, submitRequester, assetProvider!, guessRolePopupViewFactory!,
                sharedGameModelInitializer!.GetGameModel(), viewManagerContainer!, getterRequester, uiStateCleaner, utility);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public InGameReportPresenter? GetPresenter() => presenter;
}

/// <summary>The templates of the report, the profile and the seat's bubble, the same in both arts.</summary>
public sealed class SocialViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new InGameReportSceneViewConfig { ViewPrefab = Template.Of<InGameReportSceneView>() },
        new ReportOptionSceneViewConfig { ViewPrefab = Template.Of<InGameProfileOptionSceneView>() },
        new InGameProfileSceneViewConfig { ViewPrefab = Template.Of<InGameProfileSceneView>() },
        new InGameBubbleOptionPopupSceneViewConfig
        {
            ViewPrefab = Template.Of<InGameBubbleOptionPopupSceneView>(),
            FlippedViewPrefab = new Template<InGameBubbleOptionPopupSceneView>(() => new(mirrored: true)),
        },
        new GameMasterInGameBubbleOptionPopupSceneViewConfig
        {
            ViewPrefab = Template.Of<InGameBubbleOptionPopupSceneView>(),
            FlippedViewPrefab = new Template<InGameBubbleOptionPopupSceneView>(() => new(mirrored: true)),
        },
    ];
}
