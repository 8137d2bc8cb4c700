using Kessik.Client.Social.Menus;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>The member menu's items, by the viewer's role in the group on screen.</summary>
public sealed class SetupMenu_GroupMemberService : SetupMenu_FriendsService
{
    public override List<SetupMenuItemDto> CreateDto() => GroupMemberMenu.Items();
}
