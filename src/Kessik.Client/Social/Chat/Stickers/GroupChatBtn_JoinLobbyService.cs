/*
 * Takes the player from a lobby's notice into the lobby. Operation either asks about the shared
 * cost first or goes straight to JoinTheLobby, which checks the lobby's id and starts the join.
 * OnSuccess then stores the lobby's details and opens its screen, and OnFail only takes the
 * loading overlay away. JoinTheLobby shows that overlay, so every way out of a join has to hide
 * it.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Chat;

/// <summary>Joins the group lobby, after saying that its cost is shared when it is.</summary>
public sealed class GroupChatBtn_JoinLobbyService
    : ServiceAbstract<GroupChatBtn_JoinLobbyFields, Empty, Empty, GroupChatBtnBaseFields>
{
    public const string SharedCost = "هزینه بازی به صورت دنگی دونگی است (هزینه بازی پس از شروع بازی کسر می شود)";
    public const string Okay = "باشه", Shut = "بستن";

    /// <summary>
    /// Read anew at each use, so the fields must still hold the lobby when the join ends.
    /// </summary>
    private AddFriendToGroupLobbyDto Lobby => fields.AddFriendToGroupLobbyDto
        ?? throw new InvalidOperationException("The lobby's notice has named no lobby.");

    protected override void Operation()
    {
        // Reading the lobby first makes a missing one throw before a popup opens or the notice is
        // hidden.
        var lobby = Lobby;
        if (lobby.IsShared)
        {
            var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
            // Background taps, forced closing and the back button are all switched off, which
            // leaves the popup's own two buttons to answer the question.
            popup.isBackgroundClickable = popup.canForceClose = popup.backButtonWorks = false;
            popup.Setup("", SharedCost, Okay, Shut, JoinTheLobby, () => popup.Close(null, 0.1f), mustDisableBackgroundButton: true);
        }
        else
            JoinTheLobby();
        fields.NotificationTab?.Active = false;
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();

    /// <summary>
    /// The four values are stored before OpenLobby, so that whatever it opens can already read the
    /// lobby's id and its owner's id, name and avatar.
    /// </summary>
    public void OnSuccess()
    {
        var lobby = Lobby;
        DataStore.Set<LastFriendlyLobbyID>(lobby.LobbyName);
        DataStore.Set<LastFriendlyLobbyOwner>(lobby.Id);
        DataStore.Set<LastFriendlyLobbyOwnerName>(lobby.FriendName);
        DataStore.Set<LastFriendlyMatchOwnerAvatar>(lobby.AvatarFace);
        ServiceLocator.Find<FriendlyLobbies>().OpenLobby(Identifiers.SetupLobby.Group);
        LoadingOverlay.Hide();
    }

    public void OnFail() => LoadingOverlay.Hide();

    private void JoinTheLobby()
    {
        LoadingOverlay.Show();
        var flow = ServiceLocator.FindOrNull<FriendlyLobbies>();
        // LobbyName carries the id as text: "42" is parsed to 42, while null or "abc" fails. That
        // case and a missing FriendlyLobbies service both end in OnFail, which hides the overlay
        // shown just above.
        if (flow is null || !int.TryParse(Lobby.LobbyName, out var lobbyId))
        {
            OnFail();
            return;
        }

        flow.TryJoinALobby(Identifiers.SetupLobby.Group, lobbyId, OnSuccess, OnFail);
    }
}
