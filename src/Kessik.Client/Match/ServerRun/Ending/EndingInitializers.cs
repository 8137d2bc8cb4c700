using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>Builds the two builders of the match's message dialogs, for the features that show one.</summary>
public sealed class MessageDialogInitializer : FeatureInitializer
{
    private MessageDialogBuilderImplementation? messageDialogBuilder;
    private MessageDialogButtonBuilderImplementation? messageDialogButtonBuilder;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        messageDialogButtonBuilder = new(Kit.Assets, Kit.Part<MessageDialogButtonSceneViewFactory>(), Kit.ViewConfigs);
        messageDialogBuilder = new(Kit.Part<MessageDialogSceneViewFactory>(), Kit.ViewConfigs);
    });

    /// <summary>None until <see cref="Initialize"/> has run.</summary>
    public MessageDialogBuilder GetMessageDialogBuilder() => Made(messageDialogBuilder);

    public MessageDialogButtonBuilder GetMessageDialogButtonBuilder() => Made(messageDialogButtonBuilder);
}

/// <summary>Builds the presenter that forgets the match and goes home when the game server closes it.</summary>
public sealed class GameEndInitializer : FeatureInitializer
{
    private readonly MetaNavigator metaNavigator = new MetaNavigatorImplementation();
    private readonly MatchDataCleaner matchDataCleaner = new MatchDataCleanerImpl();
    private GameEndPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameEndPresenter(() =>
    {
        matchDataCleaner.CleanMatch();
        metaNavigator.NavigateToMeta();
    })));

    public GameEndPresenter GetPresenter() => Made(presenter);
}

/// <summary>Builds the presenter of the match's result.</summary>
public sealed class FinishGameEngineInitializer : FeatureInitializer
{
    private FinishGamePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var metaNavigator = new MetaNavigatorImplementation();
        var matchDataCleaner = new MatchDataCleanerImpl();
        presenter = Register(new FinishGamePresenter(
            Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Part<OpenGameResultButtonSceneViewFactory>(),
            Kit.Part<GameResultSceneViewFcatory>(), Kit.ViewConfigs, Kit.Assets, Kit.ViewManagers, metaNavigator, Kit.GameModel,
            Kit.StateCleaner, matchDataCleaner, Kit.GameServer, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
            Kit.OptionalPart<Footer.FooterViewFactory>()));
    });

    public FinishGamePresenter GetFinishGamePresenter() => Made(presenter);
}

/// <summary>
/// Builds the two presenters of the game server's cancellation: the dialog that leads home, then the analytics event.
/// </summary>
public sealed class CancelGameInitializer : FeatureInitializer
{
    public static StringTable GeneralGamePlayTable { get; } = new("GeneralGamePlay", new Dictionary<string, string>
    {
        [nameof(GeneralGamePlayTextKey.Confirm)] = "بازگشت به خانه",
        [nameof(GeneralGamePlayTextKey.CancelGameTitle)] = "بازی لغو شد",
        [nameof(GeneralGamePlayTextKey.CancelGameDescription)] = "سرور این بازی را لغو کرد. چیزی از شما کم نشده است؛ می‌توانید دوباره دنبال بازی بگردید.",
        [nameof(GeneralGamePlayTextKey.FakeGunButton)] = "مشقی",
        [nameof(GeneralGamePlayTextKey.RealGunButton)] = "جنگی",
    });

    private readonly MetaNavigator metaNavigator = new MetaNavigatorImplementation();
    private readonly MatchDataCleaner matchDataCleaner = new MatchDataCleanerImpl();
    private CancelGamePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = Register(new CancelGamePresenter(
            OnClickReturnToMeta, Kit.Feature<MessageDialogInitializer>().GetMessageDialogBuilder(),
            Kit.Feature<MessageDialogInitializer>().GetMessageDialogButtonBuilder(),
            new EngineLocalizedTextProvider<GeneralGamePlayTextKey>(GeneralGamePlayTable)));
        PresenterRegistry.Register(new MatchmakingCanceledByServerAnalyticsPresenter(SendCanceledByServerAnalytic));
    });

    public CancelGamePresenter GetCancelGamePresenter() => Made(presenter);

    /// <summary>
    /// The dialog's button: notes the cancellation in the join's record, forgets the match and goes home. The link notes it
    /// too, before it posts the record on the cancellation's arrival, so the line is never lost; once posted, the record takes
    /// no more lines and this one is dropped.
    /// </summary>
    public void OnClickReturnToMeta()
    {
        ServiceLocator.FindOrNull<FlowLogger>()?.AddLogToState(FlowLogger.StepsName.GamePlay, CanceledLine);
        matchDataCleaner.CleanMatch();
        metaNavigator.NavigateToMeta();
    }

    public void SendCanceledByServerAnalytic()
    {
        var matchType = DataStore.Field<DesiredMatchTypeName>().Text;
        ServiceLocator.Find<EventManager>().Propagate(new MatchmakingCanceledByServerAnalyticEvent(matchType), this);
    }

    public const string CanceledLine = "[Failed] canceled game";
}

/// <summary>Builds the presenter that quietly takes the replayed toasts of a special inquiry.</summary>
public sealed class FailedResponseInitializer : FeatureInitializer
{
    private FailedResponsePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new FailedResponsePresenter()));

    public FailedResponsePresenter GetPresenter() => Made(presenter);
}

/// <summary>Builds the way out for an eliminated player, and the request that tells the game server.</summary>
public sealed class PlayerExitInitializer : FeatureInitializer
{
    private MetaNavigator? metaNavigator;
    private PlayerExitPresenter? presenter;
    private string _matchUuid = "";

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        metaNavigator = CreateMetaNavigator();
        _matchUuid = DataStore.Field<SagaMatchId>().Text;
        presenter = Register(CreatePresenter());
    });

    public MetaNavigator CreateMetaNavigator() => new MetaNavigatorImplementation();

    public PlayerExitPresenter CreatePresenter() => new(
        Kit.Part<PlayerExitPopupSceneViewFactory>(), Kit.ViewConfigs, Kit.ViewManagers, Kit.Part<PlayerExitButtonSceneViewFactory>(),
        metaNavigator ?? CreateMetaNavigator(), Kit.StateCleaner, new MatchDataCleanerImpl(), new PlayerKillRequesterImplementation(Kit.GameServer),
        Kit.GameModel, _matchUuid);

    public PlayerExitPresenter GetPlayerExitPresenter() => Made(presenter);
}
