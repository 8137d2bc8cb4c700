using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Night;

// The features of the night: the intro night and its teammates, the start of every night, its three parts, and the moves
// between the phases. Each builds its presenter from the products of earlier features and registers it.

public sealed class TeammatesIntroductionNightInitializer : FeatureInitializer
{
    private TeammatesIntroductionNightPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewConfigProvider!, playerInfoViewFactory!, sharedGameModelInitializer!.GetGameModel(), viewManagerContainer!,
            uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public TeammatesIntroductionNightPresenter? GetTeammatesIntroductionNightPresenter() => presenter;
}

/// <summary>The board's day and night, which only the developer tools drive directly: nothing is registered.</summary>
public sealed class DayAndNightEngineInitializer : FeatureInitializer
{
    private DayAndNightPresenter? presenter;

    public UnityDayAndNightView? dayAndNightView { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(dayAndNightView!);
    });

    public DayAndNightPresenter? GetDayAndNightPresenter() => presenter;
}

public sealed class AnnounceIntroNightInitializer : FeatureInitializer
{
    private AnnounceIntroNightPresenter? presenter;

    public UnityDayAndNightView? dayAndNightView { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var voiceChat = voiceChatFactory!.GetVoiceChat();
        presenter = new(viewManagerContainer!, dayAndNightView!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChat,
            sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public AnnounceIntroNightPresenter? GetAnnounceIntroNightPresenter() => presenter;
}

public sealed class AnnounceStartNightInitializer : FeatureInitializer
{
    private AnnounceStartNightPresenter? presenter;

    public UnityDayAndNightView? dayAndNightView { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public MuteMicrophoneEngineViewFactory? microphoneViewFactory { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var voiceChat = voiceChatFactory!.GetVoiceChat();
        presenter = new(viewManagerContainer!, dayAndNightView!, sharedGameModelInitializer!.GetGameModel(), playerInfoViewFactory!,
            viewConfigProvider!, microphoneViewFactory!, voiceChat, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public AnnounceStartNightPresenter? GetAnnounceStartNightPresenter() => presenter;
}

/// <summary>The three parts of the night, over one clock of the server.</summary>
public sealed class NightPartsInitializer : FeatureInitializer
{
    private NightPartOnePresenter? partOne;
    private NightPartTwoPresenter? partTwo;
    private NightPartThreePresenter? partThree;

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        VoiceChat? voiceChat = null;
        try
        {
            voiceChat = voiceChatFactory?.GetVoiceChat();
        }
        catch (Exception)
        {
            // The night's parts need no voice: they go on without it, and say nothing of it.
        }
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        var utility = new GameplayUtility();
        PresenterRegistry.Register(partOne = new(gameModel, viewManagerContainer!, utility));
        PresenterRegistry.Register(partTwo = new(gameModel, viewManagerContainer!, utility));
        PresenterRegistry.Register(partThree = new(gameModel, viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), utility, voiceChat));
    });

    public NightPartOnePresenter? GetNightPartOnePresenter() => partOne;

    public NightPartTwoPresenter? GetNightPartTwoPresenter() => partTwo;

    public NightPartThreePresenter? GetNightPartThreePresenter() => partThree;
}

public sealed class DayToNightTransitionInitializer : FeatureInitializer
{
    private DayToNightTransitionPresenter? presenter;

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public DayToNightTransitionPresenter? GetDayToNightTransitionPresenter() => presenter;
}

public sealed class NightPartOneToTwoTransitionInitializer : FeatureInitializer
{
    private NightPartOneToTwoTransitionPresenter? presenter;

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    /// <summary>The move from the night's first part to its second, under the name the developer tools read it by.</summary>
    public NightPartOneToTwoTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}

public sealed class NightPartTwoToThreeTransitionInitializer : FeatureInitializer
{
    private NightPartTwotoThreeTransitionPresenter? presenter;

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    /// <summary>The move from the night's second part to its third, under the name the developer tools read it by.</summary>
    public NightPartTwotoThreeTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}

public sealed class NightToDayTransitionInitializer : FeatureInitializer
{
    private NightToDayTransitionPresenter? presenter;

    public VoiceChatEngineFactory? voiceChatFactory { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var voiceChat = voiceChatFactory!.GetVoiceChat();
        presenter = new(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChat, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
    });

    public NightToDayTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}
