/*
 * Passes a match's requests on to the application's own services and holds no state: each call
 * looks up its target afresh. Popups go through the game manager's shared instance, and scene
 * changes through the current scene controller. Hiding the overlay and sending the leave request
 * do nothing when their service is not registered.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Context;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>The application around a person's match: its overlay, its message popups, the wallet and the way home.</summary>
public sealed class ClientMatchShell : IMatchShell
{
    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    public void ShowLoadingOverlay() => LoadingOverlay.Show();

    public void StopShowingLoadingOverlay()
    {
        // An overlay that is missing or not being shown is left alone, so a repeated call does no
        // harm.
        if (ServiceLocator.FindOrNull<LoadingOverlay>() is { } overlay && overlay.IsLoadingOverlayBeingShown())
            overlay.StopShowingLoadingOverlay();
    }

    public void CloseAllClosablePopup(float delay) => Popups.CloseAllClosablePopup(delay);

    public void ShowMessage(MatchNotice notice, Action onConfirm)
    {
        // Any notice without its own arm, a newly added one included, shows the connection problem
        // texts.
        var (title, message) = notice switch
        {
            MatchNotice.MatchTerminate => (title_MatchTerminate, message_MatchTerminate),
            MatchNotice.MatchNotSetup => (title_MatchNotSetup, message_MatchNotSetup),
            _ => (title_ConnectionProblem, message_ConnectionProblem),
        };
        // Background and back button closing are off, so neither can dismiss the notice without
        // running onConfirm.
        Popups.OpenPopup<Popup_Message>()
            .Setup(title, message, confirmButtonAction: onConfirm, cancelButtonTitle: null)
            .DisableBackgroundClose()
            .DisableBackButton();
    }

    /// <summary>
    /// With both callbacks null, the caller is not told how the request ends.
    /// </summary>
    public void SendInventoryDataGetterRequest() =>
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);

    /// <summary>
    /// A failure is ignored: the player stays in the match. Once the session has ended, on the way home, there is no match to
    /// tell of the leave.
    /// </summary>
    public void SendKillRequest(Action onSuccess)
    {
        // Without a matchmaker nothing is sent and onSuccess does not run, so no essential step
        // may wait on it.
        if (ServiceLocator.FindOrNull<NakamaMatchmaker>() is { } matchmaker)
        {
            GameplayRequestsAndResponses.SendKillRequest(
                matchmaker.GetCleanedMatchID(), DataStore.Field<UUID>().Text, onSuccess, () => { });
        }
    }

    public void ChangeSceneToMetaAfterGameplaySession(bool mustWipeMatchId, bool autoStartMatch) =>
        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId, autoStartMatch);
}
