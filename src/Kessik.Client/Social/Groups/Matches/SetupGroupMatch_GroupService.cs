/*
 * Fills the group match popup with a row for each lobby. Operation raises the loading overlay and
 * starts Load, which fetches the lobbies and either hands them to Show or, on a null answer,
 * empties the list and toasts an error. Show clears the list, instantiates the rows and fills each
 * from RowOf. Both outcomes take the overlay down again.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>
/// Lists the open lobbies of the group last opened, in the server's order. Every row shows the table's twelve seats and its
/// join button; who pays is the lobby's own.
/// </summary>
public sealed class SetupGroupMatch_GroupService : ServiceAbstract<SetupGroupMatch_GroupFields, Empty, Empty, Empty>
{
    public const string Shared = "با پرداخت هزینه", Free = "رایگان", Seats = "12";

    protected override void Operation()
    {
        LoadingOverlay.Show();
        // The flow keeps this reference, so it goes on filling the same list across its awaits.
        var shown = fields;
        GroupScreens.RunFlow(() => Load(shown, DataStore.Field<LastOpenedGroup>().value), "to list the lobbies");
    }

    private static async Task Load(SetupGroupMatch_GroupFields shown, int groupId)
    {
        // Null is a failed fetch; a group without lobbies gives a list with Count 0, which goes to
        // Show and raises no error.
        if (await GroupRequesters.GetLobbies(groupId) is { } lobbies)
        {
            await Show(shown, lobbies);
            return;
        }
        LoadingOverlay.Hide();
        shown.content.Show([]);
        GroupScreens.Toast(ToastKey.DataFetchError);
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();

    private static async Task Show(SetupGroupMatch_GroupFields shown, GroupLobbyDeserializer lobbies)
    {
        try
        {
            // Removes the rows of an earlier load, since the loop only adds.
            shown.content.Show([]);
            foreach (var lobby in lobbies.Lobbies)
            {
                // A lobby whose row cannot be made is skipped, and the ones after it are still
                // tried.
                if (shown.Instantiate is null || await shown.Instantiate(shown.GroupMatchRowItem, shown.content.Scroll.Content) is not { } row)
                    continue;
                row.Setup(RowOf(lobby));
            }

            // Rows were added straight to the scroll content, so the list has to be told to show
            // it; without lobbies it stays as Show([]) left it.
            if (lobbies.Lobbies.Count > 0)
                shown.content.ShowContent();
        }
        finally
        {
            // In a finally, so that an exception while building a row cannot leave the overlay up.
            LoadingOverlay.Hide();
        }
    }

    /// <summary>The row of one lobby, as the list shows it.</summary>
    public static GroupMatchItemDto RowOf(Lobby lobby) => new()
    {
        identifier = GroupMatchRowItemStatus.JoinLobby,
        memberCount = Seats,
        lobbyCostStats = lobby.shared ? Shared : Free,
        ownerName = lobby.owner?.profile_name ?? "",
        AddFriendToGroupLobbyDto = new()
        {
            Id = (lobby.owner?.id ?? 0).ToString(CultureInfo.InvariantCulture),
            LobbyName = lobby.id.ToString(CultureInfo.InvariantCulture),
            AvatarFace = lobby.owner?.avatar?.current ?? "",
            FriendName = lobby.owner?.profile_name ?? "",
            IsShared = lobby.shared,
        },
    };
}
