using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>
/// What the viewer may do to a member of the group on screen, by the viewer's role there: the owner promotes, demotes, kicks
/// and, once the group has unlocked it, gives nicknames; an admin kicks and gives nicknames; anyone else has no menu. The
/// server checks every action again.
/// </summary>
public static class GroupMemberMenu
{
    public static List<SetupMenuItemDto> Items()
    {
        var group = OpenGroup;
        var nickname = DataStore.IsOpen && DataStore.Field<HasGroupNicknameOption>().value;
        List<SetupMenuItemDto> items = nickname ? [Item(Identifiers.Identidier_MenuItem.Nickname, GroupMemberMenuTexts.Nickname)] : [];
        if (GroupRoles.IsAdminOf(group))
            return [.. items, Item(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick)];
        if (GroupRoles.IsOwnerOf(group))
        {
            return
            [
                .. items, Item(Identifiers.Identidier_MenuItem.Promote, GroupMemberMenuTexts.Promote),
                Item(Identifiers.Identidier_MenuItem.Demote, GroupMemberMenuTexts.Demote),
                Item(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick),
            ];
        }

        return [];
    }

    /// <summary>The first selected member row, if any.</summary>
    public static GroupMember? Selected() => Objects_Meta.GroupMembers.FirstOrDefault(row => row.IsSelected && row.IsAlive());

    /// <summary>Fills the group profile on screen again.</summary>
    public static void RefreshProfile() => Stage.FindAll<SetupProfileComponent>().FirstOrDefault()?.Execute();

    /// <summary>The member menu closes after each of its actions.</summary>
    public static void Close() =>
        Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
            ?.Execute(new ActiveDeactiveMenuDto { Active = false });

    private static SetupMenuItemDto Item(Identifiers.Identidier_MenuItem identifier, string name) =>
        new() { Identifier = identifier, Name = name };
}
