/*
 * Turns the game server's notices about the game master's actions into dialogs with a single
 * button. Each live response has a Present overload that chooses a text key, an optional number
 * for the text and whether the dialog is registered for cleaning, then leaves the rest to Show.
 * Show builds the button and the dialog, registers the dialog with the UI state cleaner when
 * asked, and displays it. The rejoin overloads are empty, so a returning player sees no old
 * notices.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// The game server's word on what the game master did, each a dialog with one button: to the player acted on, to everybody,
/// or to the game master. All but two close by themselves with the next step of the day; a rejoin shows none of them again.
/// </summary>
public sealed class GameMasterModeMessagesPresenter(
    MessageDialogBuilder messageDialogBuilder, MessageDialogButtonBuilder messageDialogButtonBuilder, UIStateCleaner uiStateCleaner,
    LocalizedTextProvider<GameMasterDialogTextKey> localizedTextProvider)
    : Presenter<GeneralResponseModel<GameMasterUsedUpEliminationAbilityResponse>>, Presenter<RejoinResponseModel<GameMasterUsedUpEliminationAbilityResponse>>,
        Presenter<GeneralResponseModel<GameMasterActionRejectedResponse>>, Presenter<RejoinResponseModel<GameMasterActionRejectedResponse>>,
        Presenter<GeneralResponseModel<GameMasterPrivateRevokedVotePermissionResponse>>, Presenter<RejoinResponseModel<GameMasterPrivateRevokedVotePermissionResponse>>,
        Presenter<GeneralResponseModel<GameMasterPrivateSkippedTurnResponse>>, Presenter<RejoinResponseModel<GameMasterPrivateSkippedTurnResponse>>,
        Presenter<GeneralResponseModel<GameMasterPrivateWarningResponse>>, Presenter<RejoinResponseModel<GameMasterPrivateWarningResponse>>,
        Presenter<GeneralResponseModel<GameMasterPublicRevokedVotePermissionResponse>>, Presenter<RejoinResponseModel<GameMasterPublicRevokedVotePermissionResponse>>,
        Presenter<GeneralResponseModel<GameMasterPublicWarningResponse>>, Presenter<RejoinResponseModel<GameMasterPublicWarningResponse>>,
        Presenter<GeneralResponseModel<GameMasterUsedUpChallengeAbilityResponse>>, Presenter<RejoinResponseModel<GameMasterUsedUpChallengeAbilityResponse>>,
        Presenter<GeneralResponseModel<GameMasterUsedUpRevokeVotePermissionAbilityResponse>>, Presenter<RejoinResponseModel<GameMasterUsedUpRevokeVotePermissionAbilityResponse>>,
        Presenter<GeneralResponseModel<GameMasterPrivateEliminationResponse>>, Presenter<RejoinResponseModel<GameMasterPrivateEliminationResponse>>
{
    // Left unregistered, so the state cleaner does not close it. The limit goes into the text:
    // with a MaximumUsage of 2, the message is formatted with 2.
    public void Present(GeneralResponseModel<GameMasterUsedUpEliminationAbilityResponse> data) =>
        Show(GameMasterDialogTextKey.UsedUpEliminationAbilityMessage, registered: false, data.response.MaximumUsage);

    // The other unregistered notice. Its text takes no number, so the argument stays null.
    public void Present(GeneralResponseModel<GameMasterActionRejectedResponse> data) =>
        Show(GameMasterDialogTextKey.ActionRejectedMessage, registered: false);

    // The private notices speak to the player concerned and so pass no seat number, unlike the
    // public ones below.
    public void Present(GeneralResponseModel<GameMasterPrivateRevokedVotePermissionResponse> data) =>
        Show(GameMasterDialogTextKey.PrivateRevokedVotePermissionMessage, registered: true);

    public void Present(GeneralResponseModel<GameMasterPrivateSkippedTurnResponse> data) =>
        Show(GameMasterDialogTextKey.PrivateSkippedTurnMessage, registered: true);

    public void Present(GeneralResponseModel<GameMasterPrivateWarningResponse> data) =>
        Show(GameMasterDialogTextKey.PrivateWarningMessageAsPlayer, registered: true);

    // The public form has to say who is meant, so the target goes through SeatNumber.Shown and the
    // result fills the text.
    public void Present(GeneralResponseModel<GameMasterPublicRevokedVotePermissionResponse> data) =>
        Show(GameMasterDialogTextKey.PublicRevokedVotePermissionMessage, registered: true, SeatNumber.Shown(data.response.Target));

    public void Present(GeneralResponseModel<GameMasterPublicWarningResponse> data) =>
        Show(GameMasterDialogTextKey.PublicWarningMessageAsPlayer, registered: true, SeatNumber.Shown(data.response.Target));

    // Carries its limit as the elimination notice does, but is registered, so it can be cleared
    // along with the other registered dialogs.
    public void Present(GeneralResponseModel<GameMasterUsedUpChallengeAbilityResponse> data) =>
        Show(GameMasterDialogTextKey.UsedUpChallengeAbilityMessage, registered: true, data.response.MaximumUsage);

    public void Present(GeneralResponseModel<GameMasterUsedUpRevokeVotePermissionAbilityResponse> data) =>
        Show(GameMasterDialogTextKey.UsedUpRevokeVotePermissionAbilityMessage, registered: true, data.response.MaximumUsage);

    // The only notice that replaces the default title and button text. Naming those arguments
    // skips the numeric one, which stays null, so the message is fetched without a value.
    public void Present(GeneralResponseModel<GameMasterPrivateEliminationResponse> data) =>
        Show(GameMasterDialogTextKey.EliminatedMessage, registered: true, title: GameMasterDialogTextKey.EliminatedTitle, button: GameMasterDialogTextKey.Okay);

    // What was said is past by the time a player rejoins.
    public void Present(RejoinResponseModel<GameMasterUsedUpEliminationAbilityResponse> data)
    {
    }

    // The empty bodies have to stay: the class declares the rejoin interface for each of these
    // responses and would not compile without them.
    public void Present(RejoinResponseModel<GameMasterActionRejectedResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPrivateRevokedVotePermissionResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPrivateSkippedTurnResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPrivateWarningResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPublicRevokedVotePermissionResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPublicWarningResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterUsedUpChallengeAbilityResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterUsedUpRevokeVotePermissionAbilityResponse> data)
    {
    }

    public void Present(RejoinResponseModel<GameMasterPrivateEliminationResponse> data)
    {
    }

    // Shared by every live notice. The defaults suit a warning, with the WarningTitle and Confirm
    // texts, so a caller names a title or button only to depart from that.
    private void Show(GameMasterDialogTextKey message, bool registered, int? argument = null,
        GameMasterDialogTextKey title = GameMasterDialogTextKey.WarningTitle, GameMasterDialogTextKey button = GameMasterDialogTextKey.Confirm)
    {
        // The button must exist before the dialog that holds it, yet its click has to hide that
        // dialog. The handler therefore captures this variable, which is null now and assigned
        // below before anything is shown.
        MessageDialogView? dialog = null;
        var close = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(button))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() => dialog?.Hide())
            .Build();
        // Only a null argument selects the plain text. Zero still counts as a value, so a limit of
        // 0 is formatted into the message and not dropped.
        dialog = messageDialogBuilder
            .SetTitle(localizedTextProvider.GetText(title))
            .SetMessage(argument is { } value ? localizedTextProvider.GetText(message, value) : localizedTextProvider.GetText(message))
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .AddMessageDialogButton(close)
            .SetCanForceClose(true)
            .Build();
        // Registration files the dialog under GameMasterModeMessagesState and comes before Show,
        // so the cleaner already knows the dialog when it appears. Unregistered dialogs skip this
        // and depend on their own button or a forced close.
        if (registered)
            uiStateCleaner.RegisterViewToGetClean<GameMasterModeMessagesState>(dialog);
        dialog.Show();
    }
}
