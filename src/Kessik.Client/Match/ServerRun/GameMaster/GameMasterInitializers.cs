/*
 * Wires the game master's presenters into the match. Each initializer takes what its presenter
 * needs from Kit, constructs it, passes it through Register and keeps the result in a field that a
 * getter exposes. The getters therefore return null until Initialize has done its work, and
 * callers have to allow for that. Initializers whose presenters show dialogs also draw their
 * builders from MessageDialogInitializer, so they depend on that feature, and they read their
 * string table while initializing.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>Builds the cards that show the game master every seat's role.</summary>
public sealed class RevealRolesForGameMasterInitializer : FeatureInitializer
{
    /// <summary>
    /// Null until Initialize has assigned it; the getter below passes that null on instead of
    /// building the presenter on demand.
    /// </summary>
    private RevealRolesForGameMasterPresenter? presenter;

    /// <summary>
    /// The assignment stores what Register returns, so the getter exposes the registered presenter.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new RevealRolesForGameMasterPresenter(
        Kit.Part<PlayerInfoUnityViewFactory>(), Kit.ViewConfigs, Kit.Assets, Kit.GameModel)));

    /// <summary>
    /// The name mentions the start of the game mode, but what comes back is the role-revealing
    /// presenter kept above.
    /// </summary>
    public RevealRolesForGameMasterPresenter? GetStartGameModePresenter() => presenter;
}

/// <summary>Builds the morning's announcement of the players the game master sent out overnight.</summary>
public sealed class GameMasterNightEliminationInitializer : FeatureInitializer
{
    private GameMasterNightEliminationPresenter? presenter;

    /// <summary>
    /// The asset resolver is created here for this presenter alone; the instant elimination below
    /// creates another from the same assets and game model. The constructor takes no dialog
    /// builders or game server, because the night's elimination only announces and marks seats.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterNightEliminationPresenter(
        Kit.GameModel, Kit.ViewManagers, Kit.ViewConfigs, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Assets,
        new PlayerEliminationAssetResolverImplementation(Kit.Assets, Kit.GameModel))));

    public GameMasterNightEliminationPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the instant kick: its announcement, and the survey and rating that follow it on the players' devices.</summary>
public sealed class GameMasterInstantEliminationInitializer : FeatureInitializer
{
    private GameMasterInstantEliminationPresenter? presenter;

    /// <summary>
    /// Starts as GameMasterTexts.Table and can be replaced, but it is read only when Initialize
    /// builds the text provider. A table set after that does not reach the presenter already built.
    /// </summary>
    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        // Both ids are read from the data store as text once, here, and handed over as plain
        // strings. They must be in the store before this runs, since the presenter does not look
        // them up again; it uses them for the match and the reporter of a report.
        var matchId = DataStore.Field<SagaMatchId>().Text;
        var myServerId = DataStore.Field<ID>().Text;
        // Two halves of one exchange: Reasons supplies the options from which the presenter picks
        // the unfair conduct entry, and Submit sends the report carrying that entry's index. Both
        // come from the static SocialServices, not from Kit.
        var reports = Social.SocialServices.Submit;
        var reasons = Social.SocialServices.Reasons;
        var texts = new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable);
        var resolver = new PlayerEliminationAssetResolverImplementation(Kit.Assets, Kit.GameModel);
        // Voice chat is the one dependency taken as an optional part: without its factory the
        // presenter receives null, which its nullable parameter accepts. Kit.GameServer also fills
        // a nullable parameter, and without a server the rating popup closes without sending a
        // score.
        presenter = Register(new GameMasterInstantEliminationPresenter(
            Kit.GameModel, Kit.ViewManagers, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.ViewConfigs,
            Kit.Part<PlayerInfoUnityViewFactory>(), Kit.Feature<MessageDialogInitializer>().GetMessageDialogBuilder(),
            Kit.Feature<MessageDialogInitializer>().GetMessageDialogButtonBuilder(), Kit.Part<RateGodPopupSceneViewFactory>(),
            Kit.GameServer, reports, reasons, Kit.Assets, matchId, myServerId, texts, resolver));
    });

    public GameMasterInstantEliminationPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the speech control's answer to a standing reservation.</summary>
public sealed class GameMasterReservedChallengeSpeakingInitializer : FeatureInitializer
{
    private GameMasterReservedChallengeSpeakingPresenter? presenter;

    /// <summary>
    /// Needs only the ability panel's factory and the view configs, the same pair as the withdrawn
    /// reservation below, so a change to what one of them needs probably concerns the other.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterReservedChallengeSpeakingPresenter(
        Kit.Part<GameMasterAbilityPanelSceneViewFactory>(), Kit.ViewConfigs)));

    public GameMasterReservedChallengeSpeakingPresenter? GetGameMasterReservedChallengeSpeakingPresenter() => presenter;
}

/// <summary>Builds the speech control's answer to a withdrawn reservation.</summary>
public sealed class GameMasterRevokedChallengeSpeakingInitializer : FeatureInitializer
{
    private GameMasterRevokedChallengeSpeakingPresenter? presenter;

    /// <summary>
    /// Registered separately from the reservation's presenter, with a field of its own, so either
    /// one can be initialized without the other.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterRevokedChallengeSpeakingPresenter(
        Kit.Part<GameMasterAbilityPanelSceneViewFactory>(), Kit.ViewConfigs)));

    public GameMasterRevokedChallengeSpeakingPresenter? GetGameMasterRevokedChallengeSpeakingPresenter() => presenter;
}

/// <summary>Builds the dialogs of the game server's word on the game master's actions and limits.</summary>
public sealed class GameMasterModeMessagesInitializer : FeatureInitializer
{
    private GameMasterModeMessagesPresenter? presenter;

    /// <summary>
    /// The same kind of replaceable table as for the instant elimination, held separately:
    /// replacing it here leaves the other initializers' texts unchanged.
    /// </summary>
    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    /// <summary>
    /// The state cleaner goes in beside the dialog builders because the presenter registers some of
    /// its dialogs there to be cleared.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterModeMessagesPresenter(
        Kit.Feature<MessageDialogInitializer>().GetMessageDialogBuilder(), Kit.Feature<MessageDialogInitializer>().GetMessageDialogButtonBuilder(),
        Kit.StateCleaner, new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable))));

    public GameMasterModeMessagesPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the end of the game master's right to act.</summary>
public sealed class GameMasterActionsPermissionRevokeInitializer : FeatureInitializer
{
    private GameMasterActionsPermissionRevokePresenter? presenter;

    /// <summary>
    /// Draws on the ability panel and footer factories, both of which the granting initializer
    /// below also uses, and on the game model. It needs no dialog builders or text provider, hence
    /// no string table here.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterActionsPermissionRevokePresenter(
        Kit.Part<GameMasterAbilityPanelSceneViewFactory>(), Kit.Part<FooterViewFactory>(), Kit.ViewConfigs, Kit.GameModel)));

    public GameMasterActionsPermissionRevokePresenter? GetGameMasterActionsPermissionRevokePresenter() => presenter;
}

/// <summary>Builds the game master's ability panel and its confirmations.</summary>
public sealed class GameMasterActionPermissionGrantedInitializer : FeatureInitializer
{
    private GameMasterActionPermissionGrantedPresenter? presenter;

    public StringTable gameMasterMessagesStringTable { get; set; } = GameMasterTexts.Table;

    /// <summary>
    /// The widest wiring among these initializers: besides the ability panel and footer it takes
    /// the speech panel, the player visuals, the game server and the dialog parts. The arguments
    /// are positional, so a change to the presenter's constructor must be matched here in the same
    /// order.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new GameMasterActionPermissionGrantedPresenter(
        Kit.Part<GameMasterAbilityPanelSceneViewFactory>(), Kit.GameServer, Kit.ViewManagers, Kit.ViewConfigs,
        Kit.Feature<MessageDialogInitializer>().GetMessageDialogBuilder(), Kit.Feature<MessageDialogInitializer>().GetMessageDialogButtonBuilder(),
        Kit.Part<FooterViewFactory>(), Kit.GameModel, Kit.Part<GameMasterSpeechPanelSceneViewFactory>(), Kit.Part<PlayerVisualUnityViewFactory>(),
        Kit.Assets, Kit.StateCleaner, new EngineLocalizedTextProvider<GameMasterDialogTextKey>(gameMasterMessagesStringTable))));

    public GameMasterActionPermissionGrantedPresenter? GetGameMasterActionPermissionGrantedPresenter() => presenter;
}

/// <summary>Builds the button through which players rate the game master while the server allows it.</summary>
public sealed class RateGodInitializer : FeatureInitializer
{
    private RateGodButtonPresenter? presenter;

    /// <summary>
    /// Builds and registers directly in the method body, without FeatureTask, so the presenter is
    /// in place before the completed task is returned.
    /// </summary>
    public override Task Initialize()
    {
        presenter = Register(new RateGodButtonPresenter(Kit.ViewConfigs, Kit.Part<RateGodPopupSceneViewFactory>(), Kit.GameServer, Kit.GameModel));
        return Task.CompletedTask;
    }

    public RateGodButtonPresenter? GetRateGodButtonPresenter() => presenter;
}
