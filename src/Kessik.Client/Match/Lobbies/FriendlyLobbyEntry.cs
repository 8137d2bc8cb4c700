using Features.Core.DataManagement;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using MatchType = Features.Core.DataManagement.MatchType;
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
                DataStore.Set<MatchType>(terms.matchTypeID);
                DataStore.Set<ThisMatchLoseCoinAmount>(terms.loseCoinAmount);
                DataStore.Set<ThisMatchWinCoinAmount>(terms.winCoinAmount);
                DataStore.Set<ThisMatchLoseCupAmount>(terms.loseCupAmount);
                DataStore.Set<ThisMatchWinCupAmount>(terms.winCupAmount);
                DataStore.Set<ThisMatchStringQuery>(terms.matchMakingQuery);
                DataStore.Set<NormalMatchEntryCost>(terms.normalMatchEntryCost);
                DataStore.Set<FriendlyMatchEntryCost>(terms.friendlyMatchEntryCost);
                DataStore.Set<FriendlyMatchSharedRatio>(terms.sharedRatio);
                JoinFlow.OpenLobbyMaking(kind);
            },
            _ =>
            {
                Log.Info("Failed to get essential data for friendly match.");
                JoinFlow.TellNotReached();
            });

    public void TryJoinALobby(SetupLobby setupLobby, int lobbyID, Action? onAllowedToJoinLobby, Action? onNotAllowedToJoinLobby) =>
        flow.TryJoinALobby(setupLobby, lobbyID, onAllowedToJoinLobby, onNotAllowedToJoinLobby);

    public void OpenLobby(SetupLobby kind) => Popups.OpenPopup<Popup_Lobby>().Setup(kind);
}
