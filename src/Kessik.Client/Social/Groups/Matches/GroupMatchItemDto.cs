/*
 * Carries one lobby from SetupGroupMatch_GroupService.RowOf to GroupMatchRowItem.Setup, with the
 * display texts already chosen and the data for joining beside them.
 */
using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>One row's data.</summary>
public sealed class GroupMatchItemDto
{
    public string ownerName { get; set; } = "";

    public string memberCount { get; set; } = "";

    public string lobbyCostStats { get; set; } = "";

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();

    public GroupMatchRowItemStatus identifier { get; set; }
}
