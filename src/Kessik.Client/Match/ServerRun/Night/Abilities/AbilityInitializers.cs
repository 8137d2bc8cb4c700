using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

// The features of the night's abilities. Each builds its presenter from the products of earlier features and registers it;
// those that send requests look the game server up guarded, and a missing one is logged and leaves them silent.

/// <summary>What the ability initializers share.</summary>
internal static class AbilityFeatures
{
    /// <summary>
    /// Whether the player is held to the restricted version of the game, asked once; a missing or failing restriction
    /// service counts as no restriction.
    /// </summary>
    public static bool IsRestricted()
    {
        try
        {
            return Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.App.Activation.RestrictionService>().IsRestricted();
        }
        catch (Exception)
        {
            return false;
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

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public ProfessionalShotPresenter? GetPresenter() => presenter;
}

public sealed class MagicianRoleInitializer : FeatureInitializer
{
    private MagicianRolePresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public MagicianRolePresenter? GetPresenter() => presenter;
}

/// <summary>Al Capone's choice, and the two abilities it hands over to, which the registry never reaches itself.</summary>
public sealed class AlCaponeChooseAbilityInitializer : FeatureInitializer
{
    private AlCaponeChooseAbilityPresenter? presenter;
    private GameServer? gameServerConnection;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public GuessRolePopupViewFactoryImplementation? guessRolePopupViewFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServerConnection = DayFeatures.FindGameServer();
        var (gameModel, cleaner) = (sharedGameModelInitializer!.GetGameModel(), uiStateCleanerInitializer!.GetUIStateCleaner());
        var shot = new AlCaponeShotViewManager(gameServerConnection, gameModel, popupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!, cleaner);
        var guess = new AlCaponeGuessRoleViewManager(
            gameServerConnection, gameModel, guessRolePopupViewFactory!, popupFactory!, assetProvider!, viewConfigProvider!, viewManagerContainer!, cleaner);
        presenter = new(popupFactory!, assetProvider!, viewConfigProvider!, shot, guess, gameModel, cleaner, viewManagerContainer!);
        PresenterRegistry.Register(presenter);
    });

    public AlCaponeChooseAbilityPresenter? GetAlCaponeChooseAbilityPresenter() => presenter;

    public SharedGameModelInitializer? GetSharedGameModelInitializer() => sharedGameModelInitializer;
}

public sealed class RorivaShotInitializer : FeatureInitializer
{
    private RorivaShotPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter(GetGameServerConnectionService());
        PresenterRegistry.Register(presenter);
    });

    public GameServer? GetGameServerConnectionService() => DayFeatures.FindGameServer();

    public RorivaShotPresenter CreatePresenter(GameServer? gameServerConnection) =>
        new(viewConfigProvider!, assetProvider!, viewManagerContainer!, popupFactory!, gameServerConnection, sharedGameModelInitializer!.GetGameModel(),
            uiStateCleanerInitializer!.GetUIStateCleaner());

    public RorivaShotPresenter? GetRorivaShotPresneter() => presenter;
}

/// <summary>The letter's writing; a restricted player has no letters at all.</summary>
public sealed class RorivaWriteLetterInitializer : FeatureInitializer
{
    private RorivaWriteLetterPresenter? presenter;

    public RorivaPopupSceneViewFactory? rorivaViewFactory { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        if (AbilityFeatures.IsRestricted())
            return;
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(rorivaViewFactory!, sharedGameModelInitializer!.GetGameModel(), gameServer, viewConfigProvider!,
            uiStateCleanerInitializer!.GetUIStateCleaner(), viewManagerContainer!, new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public RorivaWriteLetterPresenter? GetPresenter() => presenter;
}

/// <summary>The letter's reading and its report; a restricted player has no letters at all.</summary>
public sealed class RorivaWrittenLetterInitializer : FeatureInitializer
{
    private RorivaWrittenLetterPresenter? presenter;

    public RorivaPopupSceneViewFactory? rorivaViewFactory { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        if (AbilityFeatures.IsRestricted())
            return;
        presenter = new(rorivaViewFactory!, viewConfigProvider!, new RorivaLetterReportSubmitRequesterImplementation(), viewManagerContainer!,
            uiStateCleanerInitializer!.GetUIStateCleaner(), new GameplayUtility());
        PresenterRegistry.Register(presenter);
    });

    public RorivaWrittenLetterPresenter? GetPresenter() => presenter;
}

public sealed class OceanRoleInitalizer : FeatureInitializer
{
    private OceanAbilityPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter(GetGameServerConnectionService());
        PresenterRegistry.Register(presenter);
    });

    public GameServer? GetGameServerConnectionService() => DayFeatures.FindGameServer();

    public OceanAbilityPresenter CreatePresenter(GameServer? gameServerConnection) =>
        new(viewConfigProvider!, assetProvider!, viewManagerContainer!, popupFactory!, gameServerConnection, sharedGameModelInitializer!.GetGameModel(),
            uiStateCleanerInitializer!.GetUIStateCleaner());

    public OceanAbilityPresenter? GetOceanPresenter() => presenter;
}

public sealed class OceanWakeupInitializer : FeatureInitializer
{
    private OceanWakeupPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public OceanWakeupPresenter CreatePresenter() =>
        new(popupFactory!, assetProvider!, viewConfigProvider!, sharedGameModelInitializer!.GetGameModel(), uiStateCleanerInitializer!.GetUIStateCleaner());

    public OceanWakeupPresenter? GetOceanWakeupPresenter() => presenter;
}

/// <summary>The Ocean's team at night: their seats' marks and their microphone.</summary>
public sealed class RevealOceanMemberInitializer : FeatureInitializer
{
    private RevealOceanMembersPresenter? presenter;

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }
    public VoiceChatEngineFactory? voiceChatFactory { get; set; }
    public MuteMicrophoneEngineViewFactory? microphoneViewFactory { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    /// <summary>Asks for the match's voice chat first, then builds the presenter over it; without a voice service it has none.</summary>
    public RevealOceanMembersPresenter CreatePresenter()
    {
        var voiceChat = voiceChatFactory?.GetVoiceChat();
        return new(playerInfoViewFactory!, assetProvider!, sharedGameModelInitializer!.GetGameModel(), uiStateCleanerInitializer!.GetUIStateCleaner(),
            voiceChat, microphoneViewFactory!, viewConfigProvider!);
    }

    public RevealOceanMembersPresenter? GetOceanMembersPresenter() => presenter;
}

public sealed class DoctorHealInitializer : FeatureInitializer
{
    private DoctorHealPresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var gameServer = DayFeatures.FindGameServer();
        presenter = new(gameServer, sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public DoctorHealPresenter? GetPresenter() => presenter;
}

public sealed class DetectiveInitializer : FeatureInitializer
{
    private DetectivePresenter? presenter;

    public GameplayPopupSceneViewFactory? popupFactory { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public EngineViewConfigProvider? viewConfigProvider { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public GameServer? GetGameServerConnectionService() => DayFeatures.FindGameServer();

    public DetectivePresenter CreatePresenter() =>
        new(GetGameServerConnectionService(), sharedGameModelInitializer!.GetGameModel(), popupFactory!, assetProvider!, viewConfigProvider!,
            viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());

    public DetectivePresenter? GetDetectivePresenter() => presenter;
}
