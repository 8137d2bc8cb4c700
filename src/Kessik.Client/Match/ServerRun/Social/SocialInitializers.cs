using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Social;

/// <summary>Builds the presenter of another player's profile, which the seat's bubble opens; it takes no message.</summary>
public sealed class InGameProfileInitializer : FeatureInitializer
{
    private InGameProfilePresenter? presenter;

    /// <summary>A missing game model faults the task.</summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = new InGameProfilePresenter(
        Kit.Part<InGameProfileSceneViewFactory>(), Kit.ViewConfigs, Kit.Assets, Kit.ViewManagers, SocialServices.AddFriend,
        SocialServices.Profiles, Kit.GameModel));

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public InGameProfilePresenter? GetPresenter() => presenter;
}

/// <summary>Builds the presenter of the report against another player, which the seat's bubble opens; it takes no message.</summary>
public sealed class InGameReportInitializer : FeatureInitializer
{
    private InGameReportPresenter? presenter;

    /// <summary>A missing product of an earlier feature faults the task.</summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = new InGameReportPresenter(
        Kit.Part<InGameReportSceneViewFactory>(), Kit.ViewConfigs, SocialServices.Submit, Kit.Assets,
        Kit.Part<GuessRolePopupViewFactoryImplementation>(), Kit.GameModel, Kit.ViewManagers, SocialServices.Reasons, Kit.StateCleaner,
        new GameplayUtility()));

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public InGameReportPresenter? GetPresenter() => presenter;
}

/// <summary>
/// The meta server's services of the table's panels, as the app's start-up installs them. A scene started without them, as
/// on its own, gets its own, so that the match still starts; they keep nothing that the app's would have.
/// </summary>
public static class SocialServices
{
    public static InGameReportSubmitRequester Submit =>
        ServiceLocator.FindOrNull<InGameReportSubmitRequesterService>() ?? new InGameReportSubmitRequestImplementation();

    public static InGameReportOptionsGetterRequester Reasons =>
        ServiceLocator.FindOrNull<InGameReportOptionsGetterRequestService>() ?? new InGameReportOptionsGetterRequesterImplementation();

    public static AddFriendRequester AddFriend =>
        ServiceLocator.FindOrNull<AddFriendRequesterService>() ?? new AddFriendRequesterImplementation();

    public static PlayerProfileGetterRequester Profiles =>
        ServiceLocator.FindOrNull<PlayerProfileGetterRequestService>() ?? new PlayerProfileGetterRequesterImplementation();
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
