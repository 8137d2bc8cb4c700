/*
 * Wires the night abilities into the match. For each feature, the delegate that Initialize hands
 * to FeatureTask.Of takes the game server, model, factories and state cleaner from the inherited
 * Kit, constructs a presenter, passes it through Register and stores the result in a field. The
 * getters only read that field, so they give null until the delegate has run. The two letter
 * features also stay null for a restricted player, and the Al Capone feature builds two helpers
 * that only its presenter receives.
 */
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Activation;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

// The features of the night's abilities. Each builds its presenter on the table's kit and registers it.

public sealed class ProfessionalShotInitializer : FeatureInitializer
{
    private ProfessionalShotPresenter? presenter;

    /// <summary>
    /// Kit is read inside the delegate, so constructing the initializer resolves nothing; the parts
    /// must be available by the time FeatureTask.Of runs it.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ProfessionalShotPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, Kit.StateCleaner)));

    /// <summary>
    /// Null until Initialize has done its work, so callers have to allow for an ability that is not
    /// set up yet.
    /// </summary>
    public ProfessionalShotPresenter? GetPresenter() => presenter;
}

public sealed class MagicianRoleInitializer : FeatureInitializer
{
    private MagicianRolePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new MagicianRolePresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, Kit.StateCleaner)));

    public MagicianRolePresenter? GetPresenter() => presenter;
}

/// <summary>Al Capone's choice, and the two abilities it hands over to, which the registry never reaches itself.</summary>
public sealed class AlCaponeChooseAbilityInitializer : FeatureInitializer
{
    private AlCaponeChooseAbilityPresenter? presenter;
    private GameServer? gameServerConnection;

    /// <summary>
    /// The shot and the guess come first because the choice presenter takes both in its
    /// constructor. Only the choice goes through Register, so the other two are reached through it
    /// alone.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServerConnection = Kit.GameServer;
        // One cleaner serves all three objects, so views that any of them files under the same
        // state are reset by a single CleanState call.
        var (gameModel, cleaner) = (Kit.GameModel, Kit.StateCleaner);
        var shot = new AlCaponeShotViewManager(
            gameServerConnection, gameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, cleaner);
        // Takes a role-guessing popup factory of its own besides the shared gameplay popups.
        var guess = new AlCaponeGuessRoleViewManager(
            gameServerConnection, gameModel, Kit.Part<GuessRolePopupViewFactoryImplementation>(), Kit.Popups, Kit.Assets, Kit.ViewConfigs,
            Kit.ViewManagers, cleaner);
        presenter = Register(new AlCaponeChooseAbilityPresenter(
            Kit.Popups, Kit.Assets, Kit.ViewConfigs, shot, guess, gameModel, cleaner, Kit.ViewManagers));
    });

    public AlCaponeChooseAbilityPresenter? GetAlCaponeChooseAbilityPresenter() => presenter;

    /// <summary>
    /// Looked up in the kit on each call, so it does not depend on Initialize having run here.
    /// </summary>
    public SharedGameModelInitializer GetSharedGameModelInitializer() => Kit.Feature<SharedGameModelInitializer>();
}

public sealed class RorivaShotInitializer : FeatureInitializer
{
    private RorivaShotPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter(GetGameServerConnectionService())));

    public GameServer GetGameServerConnectionService() => Kit.GameServer;

    /// <summary>
    /// Gives a new presenter on each call and neither registers nor stores it; Initialize does
    /// both. A presenter made by calling this directly is therefore not the one the getter returns.
    /// The connection may be null.
    /// </summary>
    public RorivaShotPresenter CreatePresenter(GameServer? gameServerConnection) =>
        new(Kit.ViewConfigs, Kit.Assets, Kit.ViewManagers, Kit.Popups, gameServerConnection, Kit.GameModel,
            Kit.StateCleaner);

    public RorivaShotPresenter? GetRorivaShotPresneter() => presenter;
}

/// <summary>The letter's writing; a restricted player has no letters at all.</summary>
public sealed class RorivaWriteLetterInitializer : FeatureInitializer
{
    private RorivaWriteLetterPresenter? presenter;

    /// <summary>
    /// The restriction is read once, when the delegate runs. If it applies, the conditional skips
    /// the whole right-hand side: no factory is requested, nothing is constructed and nothing
    /// reaches Register. A restriction that changes later does not add or remove the presenter.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = PlayerRestriction.Applies() ? null : Register(new RorivaWriteLetterPresenter(
        Kit.Part<RorivaPopupSceneViewFactory>(), Kit.GameModel, Kit.GameServer, Kit.ViewConfigs, Kit.StateCleaner, Kit.ViewManagers,
        new GameplayUtility())));

    /// <summary>
    /// Null has two meanings here: not initialized yet, or a restricted player.
    /// </summary>
    public RorivaWriteLetterPresenter? GetPresenter() => presenter;
}

/// <summary>The letter's reading and its report; a restricted player has no letters at all.</summary>
public sealed class RorivaWrittenLetterInitializer : FeatureInitializer
{
    private RorivaWrittenLetterPresenter? presenter;

    /// <summary>
    /// Repeats the restriction check of the writing feature; the two must agree, or a player could
    /// have one half of the letters without the other. The report requester is created for this
    /// presenter rather than taken from the kit.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = PlayerRestriction.Applies() ? null : Register(new RorivaWrittenLetterPresenter(
        Kit.Part<RorivaPopupSceneViewFactory>(), Kit.ViewConfigs, new RorivaLetterReportSubmitRequesterImplementation(), Kit.ViewManagers,
        Kit.StateCleaner, new GameplayUtility())));

    public RorivaWrittenLetterPresenter? GetPresenter() => presenter;
}

public sealed class OceanRoleInitalizer : FeatureInitializer
{
    private OceanAbilityPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter(GetGameServerConnectionService())));

    public GameServer GetGameServerConnectionService() => Kit.GameServer;

    /// <summary>
    /// Builds only, like its Roriva counterpart: registration and the field are left to Initialize.
    /// </summary>
    public OceanAbilityPresenter CreatePresenter(GameServer? gameServerConnection) =>
        new(Kit.ViewConfigs, Kit.Assets, Kit.ViewManagers, Kit.Popups, gameServerConnection, Kit.GameModel,
            Kit.StateCleaner);

    public OceanAbilityPresenter? GetOceanPresenter() => presenter;
}

public sealed class OceanWakeupInitializer : FeatureInitializer
{
    private OceanWakeupPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    /// <summary>
    /// This presenter is handed no game server and no view managers, unlike the Ocean ability's
    /// own.
    /// </summary>
    public OceanWakeupPresenter CreatePresenter() => new(Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.GameModel, Kit.StateCleaner);

    public OceanWakeupPresenter? GetOceanWakeupPresenter() => presenter;
}

/// <summary>The Ocean's team at night: their seats' marks and their microphone.</summary>
public sealed class RevealOceanMemberInitializer : FeatureInitializer
{
    private RevealOceanMembersPresenter? presenter;

    /// <summary>
    /// The presenter keeps to the voice chat found when this runs, which may be null; the other
    /// parts are requested as required ones.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    /// <summary>Asks for the match's voice chat first, then builds the presenter over it; without a voice service it has none.</summary>
    public RevealOceanMembersPresenter CreatePresenter() => new(
        Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Assets, Kit.GameModel, Kit.StateCleaner,
        Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.Part<MuteMicrophoneEngineViewFactory>(), Kit.ViewConfigs);

    public RevealOceanMembersPresenter? GetOceanMembersPresenter() => presenter;
}

public sealed class DoctorHealInitializer : FeatureInitializer
{
    private DoctorHealPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new DoctorHealPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers, Kit.StateCleaner)));

    public DoctorHealPresenter? GetPresenter() => presenter;
}

public sealed class DetectiveInitializer : FeatureInitializer
{
    private DetectivePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    public GameServer GetGameServerConnectionService() => Kit.GameServer;

    /// <summary>
    /// Fetches the connection itself instead of taking it as a parameter, so a caller cannot
    /// substitute another or pass null.
    /// </summary>
    public DetectivePresenter CreatePresenter() =>
        new(GetGameServerConnectionService(), Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs,
            Kit.ViewManagers, Kit.StateCleaner);

    public DetectivePresenter? GetDetectivePresenter() => presenter;
}
