/*
 * Puts the newest lobby of the last opened group on the chat's banner. Operation starts Load,
 * which fetches the lobbies and passes them to Announce; that picks one, hands it to the join
 * button and decides whether the banner shows. A null answer from the fetch leaves the banner as
 * it was.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>Announces the newest lobby of the shown group, unless it is the player's own. The payload is not read.</summary>
public sealed class SetupNotification_GroupService
    : ServiceAbstract<SetupNotification_GroupFields, Empty, GroupGameLobbyCreatedResponse, SetupNotificationBaseFields>
{
    protected override void Operation()
    {
        var shown = fields;
        GroupScreens.RunFlow(() => Load(shown, DataStore.Field<LastOpenedGroup>().value), "to announce the newest lobby");
    }

    private static async Task Load(SetupNotification_GroupFields shown, int groupId)
    {
        if (await GroupRequesters.GetLobbies(groupId) is { } lobbies)
            Announce(shown, lobbies.Lobbies);
    }

    protected override void HandleException(Exception exception)
    {
    }

    /// <summary>The newest by its creation time, compared as text; a list without lobbies changes nothing.</summary>
    public static void Announce(SetupNotification_GroupFields shown, IReadOnlyList<Lobby> lobbies)
    {
        if (lobbies.Count == 0)
            return;
        // Text order equals time order only for times of one fixed-width format: "09:30" sorts
        // before "10:15", but "9:30" after it. A missing time sorts first, and of equal times the
        // one listed later wins, as OrderBy is stable.
        var newest = lobbies.OrderBy(lobby => lobby.created_at ?? "", StringComparer.Ordinal).Last();
        shown.AddFriendToGroupLobbyDto = new()
        {
            GroupId = newest.group,
            Id = (newest.owner?.id ?? 0).ToString(CultureInfo.InvariantCulture),
            LobbyName = newest.id.ToString(CultureInfo.InvariantCulture),
            AvatarFace = newest.owner?.avatar?.current ?? "",
            FriendName = newest.owner?.profile_name ?? "",
            IsShared = newest.shared,
        };
        var lobby = shown.AddFriendToGroupLobbyDto;
        // The join button reads its own fields, so it must get the same lobby that the banner
        // names.
        shown.ChatBtnComponent.groupChatBtn_JoinLobbyFields.AddFriendToGroupLobbyDto = lobby;
        // The group is checked again because another may have been opened during the fetch. Only
        // the newest lobby counts: if it is the player's own, the banner hides even when another
        // member has an older one.
        shown.banner.Active = lobby.Id != DataStore.Field<ID>().Text && lobby.GroupId == DataStore.Field<LastOpenedGroup>().value;
        shown.inviter.Text = "بازیکن " + lobby.FriendName + " میزبان یک بازی شده";
    }
}
