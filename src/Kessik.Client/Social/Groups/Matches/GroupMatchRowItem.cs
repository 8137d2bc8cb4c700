/*
 * Shows one lobby as a list row. Layout arranges the widgets held in groupMatchRowItemFields, and
 * Setup writes a lobby's data into them and into the join button's component. The row's state
 * decides which of its three end widgets is visible.
 */
using Kessik.Client.Ui.Avatars;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>One lobby of the group: its owner, its seats, who pays, and the button for its state.</summary>
public sealed class GroupMatchRowItem : Component
{
    public GroupMatchRowItemFields groupMatchRowItemFields { get; } = new();

    public void Setup(GroupMatchItemDto dto)
    {
        // Reading Node first gets the layout built, because Layout sets fields.row; while that is
        // null, the owner's name assigned below would be dropped silently.
        _ = Node;
        var fields = groupMatchRowItemFields;
        fields.ownerName = dto.ownerName;
        fields.memberCount.Text = Persian.Digits(dto.memberCount);
        fields.lobbyCostStats.Text = dto.lobbyCostStats;
        // At most one of the three is active: JoinLobby shows only the join button, and Null hides
        // them all.
        fields.fullRoom.Active = dto.identifier == GroupMatchRowItemStatus.LobbyIsFull;
        fields.spectateBtn.Active = dto.identifier == GroupMatchRowItemStatus.Spectate;
        fields.joinBtn.Active = dto.identifier == GroupMatchRowItemStatus.JoinLobby;
        fields.identifier = dto.identifier;
        fields.AddFriendToGroupLobbyDto = dto.AddFriendToGroupLobbyDto;
        // The join service reads the button's own fields, not the row's, so without this line a
        // press would join with the empty default.
        GroupButtons.Of(fields.joinBtn).groupBtn_JoinLobbyInGroupMatchFields.AddFriendToGroupLobbyDto = dto.AddFriendToGroupLobbyDto;
        face.Picture = LobbyFaces.Of(dto.AddFriendToGroupLobbyDto.AvatarFace ?? "", dto.AddFriendToGroupLobbyDto.Id ?? "");
    }

    private readonly Portrait face = new(side: Extent.Medium);

    protected override Node Layout()
    {
        var fields = groupMatchRowItemFields;
        return fields.row = new ListRow(face, "", fields.lobbyCostStats)
        {
            new Row(Gap.Tiny) { new Icon(Glyph.Friends, Extent.Small), fields.memberCount },
            fields.fullRoom.Hidden(), fields.spectateBtn.Hidden(), fields.joinBtn,
        };
    }
}
