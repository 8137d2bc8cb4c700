/*
 * Lays out the built-in avatars above a confirm button. Closing, handed to the frame, closes the
 * popup with a sound and applies no choice; the confirm button is told apart by its
 * ConfirmChangeAvatar identifier.
 */
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>The built-in avatars, to choose one for the group.</summary>
public sealed class Popup_ChangeGroupAvatar() : SocialBasePopup
{
    public GroupCreationAvatars Avatars { get; } = new();

    public void Closing() => CloseWithSound(this);

    protected override Node Layout() => new DialogFrame(GroupSettingTexts.AvatarTitle, Closing)
    {
        Avatars.FillWidth(),
        GroupButtons.Make(Tone.Primary, GroupSettingTexts.AvatarConfirm, Identifiers.GroupBtn.ConfirmChangeAvatar, Glyph.Check,
            setUp: button => button.groupBtn_ConfirmChangeAvatarFields = new()),
    };
}
