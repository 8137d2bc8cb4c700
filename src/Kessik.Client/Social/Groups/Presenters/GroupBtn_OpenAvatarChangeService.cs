/*
 * Opens the avatar picker, whose choice GroupBtn_ConfirmChangeAvatarService later hands to the
 * settings popup.
 */
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_OpenAvatarChangeService : GroupBtnService<Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_ChangeGroupAvatar>();
}
