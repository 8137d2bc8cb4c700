using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>The ways into a group's lobbies from the group's screens: making one, and joining one that a member has made.</summary>
public static class GroupLobbyEntry
{
    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    private static FriendlyLobbies Lobbies => ServiceLocator.Find<FriendlyLobbies>();

    /// <summary>The player becomes the owner of a new lobby of the group last opened: its creation popup opens with the terms.</summary>
    public static void Create()
    {
        DataStore.Set<LastFriendlyLobbyOwner>(DataStore.Field<ID>().Text);
        DataStore.Set<LastFriendlyMatchOwnerAvatar>(DataStore.Field<AvatarID>().Text);
        DataStore.Set<LastFriendlyLobbyOwnerName>(DataStore.Field<ProfileName>().Text);
        CloseTopmost();
        Lobbies.OpenLobbyCreation(SetupLobby.Group);
    }

    /// <summary>Joins a listed lobby; one whose cost is shared says so first, and only its confirmation goes on.</summary>
    public static void Join(AddFriendToGroupLobbyDto lobby)
    {
        CloseTopmost();
        if (!lobby.IsShared)
        {
            Admit(lobby);
            return;
        }

        var notice = Popups.OpenPopup<Popup_Message>();
        notice.Setup(
            "", GroupStaticTexts.FriendlyMatchIsDangiDongi, GroupStaticTexts.OkeOke, GroupStaticTexts.Close,
            confirmButtonAction: () => Admit(lobby), cancelButtonAction: () => { });
        notice.DisableBackgroundClose();
        notice.DisableBackButton();
        notice.canForceClose = false;
    }

    private static void Admit(AddFriendToGroupLobbyDto lobby)
    {
        LoadingOverlay.Show();
        var id = int.TryParse(lobby.LobbyName, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        var (owner, name, face) = (lobby.Id ?? "", lobby.FriendName ?? "", lobby.AvatarFace ?? "");
        Lobbies.TryJoinALobby(
            SetupLobby.Group, id,
            () =>
            {
                DataStore.Set<LastFriendlyLobbyID>(lobby.LobbyName ?? "");
                DataStore.Set<LastFriendlyLobbyOwner>(owner);
                DataStore.Set<LastFriendlyLobbyOwnerName>(name);
                DataStore.Set<LastFriendlyMatchOwnerAvatar>(face);
                Lobbies.OpenLobby(SetupLobby.Group);
                LoadingOverlay.Hide();
            },
            LoadingOverlay.Hide);
    }

    private static void CloseTopmost()
    {
        if (Popups.CurrentPopup is { } top)
            Popups.ClosePopup(top);
    }
}
