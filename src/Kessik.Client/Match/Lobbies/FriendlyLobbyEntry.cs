/*
 * Gives the social pages their way into friendly lobbies. Creation first fetches the match terms
 * and stores them, and only then opens the lobby-making step; joining is handed to the join flow,
 * which fetches terms itself.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// The friendly lobbies as the social pages reach them: a group's is made from the catalogue's terms, and joined by the lobby's
/// join flow.
/// </summary>
public sealed class FriendlyLobbyEntry(FriendlyMatchJoinFlowHandlerService flow) : FriendlyLobbies
{
    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    public void OpenLobbyCreation(SetupLobby kind) =>
        new GetMatchTypesRequest { handleError = false }.SendRequest(
            terms =>
            {
                // The terms are stored before the making step opens, and the entry cost kept with
                // them is the friendly one; the normal cost goes into its own field below.
                JoinFlow.KeepLobbyTerms(
                    terms.matchTypeID, terms.winCupAmount, terms.loseCupAmount, terms.winCoinAmount, terms.loseCoinAmount,
                    terms.matchMakingQuery, entryCost: terms.friendlyMatchEntryCost, terms.sharedRatio);
                DataStore.Set<NormalMatchEntryCost>(terms.normalMatchEntryCost);
                JoinFlow.OpenLobbyMaking(kind);
            },
            _ =>
            {
                // On failure no terms are stored and the making step stays closed; the player is
                // only told.
                Log.Info("Failed to get essential data for friendly match.");
                JoinFlow.TellNotReached();
            });

    /// <summary>
    /// A kind outside the enum makes the flow return at once, with neither callback run.
    /// </summary>
    public void TryJoinALobby(SetupLobby setupLobby, int lobbyID, Action? onAllowedToJoinLobby, Action? onNotAllowedToJoinLobby) =>
        flow.TryJoinALobby(setupLobby, lobbyID, onAllowedToJoinLobby, onNotAllowedToJoinLobby);

    public void OpenLobby(SetupLobby kind) => Popups.OpenPopup<Popup_Lobby>().Setup(kind);
}
