/*
 * Opens the profile of the group whose chat is open, handing the group's id over through the data
 * store.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Profiles;

/// <summary>The group of the open group chat: its profile, from the chat's header.</summary>
public sealed class ShowProfile_GroupViewService : ServiceAbstract<Empty, Empty, Empty, Empty>
{
    protected override void Operation()
    {
        // Without an open group chat, or with an id that is not a whole number, nothing happens,
        // not even the sound.
        if (!int.TryParse(CreateChatViewComponent.Open(Identifiers.ChatView.Group)?.baseFields.Id, out var group))
            return;
        AudioManager.Play(SoundType.OpenPopup);
        DataStore.Set<LastOpenedGroup>(group);
        // A group profile that is already open is closed first, so the popup opens anew for this
        // group.
        if (PopupAndStateManagerInstance.GetPopup<Popup_GroupProfile>() is { } open)
            PopupAndStateManagerInstance.ClosePopup(open, 0);
        PopupAndStateManagerInstance.OpenPopup<Popup_GroupProfile>();
    }

    protected override void HandleException(Exception exception) { }
}
