/*
 * Opens the nickname popup and closes the member menu; the row has to stay selected, because
 * confirming the nickname looks up GroupMemberMenu.Selected again.
 */
using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>Asks for the selected member's nickname.</summary>
public sealed class MenuItemBtn_NicknameService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        Popups.OpenPopup<Popup_GroupMemberNickname>();
        GroupMemberMenu.Close();
    }

    protected override void HandleException(Exception exception) { }
}
