/*
 * Lights the chosen menu item and opens a popup for it; nothing here removes anyone.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Menus;

/// <summary>Asks first, in the popup that <see cref="PopupType"/> names, with the item lit meanwhile.</summary>
public class MenuItemBtn_RemoveFriendService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        // MenuItemBtnComponent.ComputeCanAction sets this flag; when it is false there is no
        // sound, highlight or popup.
        if (!baseFields.CanAction)
            return;
        AudioManager.Play(SoundType.OpenPopup);
        baseFields.Selected = true;
        PopupAndStateManagerInstance.OpenPopupUntyped(PopupType());
    }

    protected override void HandleException(Exception exception) { }

    /// <summary>
    /// An override changes which popup opens and keeps the other steps.
    /// </summary>
    public virtual Type PopupType() => typeof(Popup_ChatMenuRemoveFriend);
}
