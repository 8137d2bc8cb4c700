/*
 * Opens the donation popup when the button's operation runs, without reading its fields.
 */
using Kessik.Client.Social.Groups.Donations;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_OpenGiftTabService : GroupBtnService<GroupBtn_OpenGiftTabFields>
{
    protected override void Operation() => GroupScreens.Popups.OpenPopup<Popup_Donation>();
}
