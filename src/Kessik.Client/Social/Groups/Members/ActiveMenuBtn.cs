using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>
/// A member row's button: a short tap opens the member's profile, a long press the member's menu where the viewer's role
/// offers one.
/// </summary>
public sealed class ActiveMenuBtn(GroupMember row, ShowProfileComponent profile)
{
    public ShowProfileComponent Profile => profile;

    public void Execute()
    {
        Build();
        Menu()?.Execute(Dto());
    }

    /// <summary>As a long press: the row's menu button opens the menu at once.</summary>
    public void ExecuteHeld()
    {
        Build();
        Menu()?.ExecuteHeld(Dto(), row.MenuButton);
    }

    public void ShowProfile() => profile.Execute();

    /// <summary>The items follow the viewer's role as the group's last retrieval said it.</summary>
    private static void Build() =>
        Objects_Meta.SetupMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
            ?.Execute(new SetupMenuDto { MenuItems = GroupMemberMenu.Items() });

    private ActiveDeactiveMenuDto Dto() => new() { Active = true, OpenProfile = ShowProfile, Id = row.Id };

    private static ActiveDeactiveMenuComponent? Menu() =>
        Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
        ?? throw new InvalidOperationException("There is no member menu.");
}
