/*
 * Hands the avatar picked in the change-avatar popup to the fields holder and the settings popup,
 * then closes the picker; no request is sent from here.
 */
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Takes the avatar chosen in the change-avatar popup into the settings popup, for display.</summary>
public sealed class GroupBtn_ConfirmChangeAvatarService : GroupBtnService<GroupBtn_ConfirmChangeAvatarFields>
{
    public string SelectedImage { get; private set; } = "";

    protected override void Operation()
    {
        // Without an avatar list or a selection this becomes "", which is still kept and passed to
        // the settings popup.
        SelectedImage = Objects_Meta.GroupCreationAvatars?.SelectedAvatar() ?? "";
        fields.Image = SelectedImage;
        Popups.GetPopup<Popup_GroupSetting>()?.ShowAvatar(SelectedImage);
        if (Popups.GetPopup<Popup_ChangeGroupAvatar>() is { } current)
            CloseWithSound(current);
    }
}
