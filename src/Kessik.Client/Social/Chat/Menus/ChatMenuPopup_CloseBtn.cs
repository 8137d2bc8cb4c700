using Features.LayerOne.Sound;
using Kessik.Client.Social.Presenters;

namespace Kessik.Client.Social.Chat;

/// <summary>Closes the question and leaves the more menu as it was.</summary>
public sealed class ChatMenuPopup_CloseBtn(ChatMenuPopupAbstract popup)
{
    public GameButton Button { get; } = new(Tone.Quiet, "انصراف", size: ButtonSize.Small);

    public ChatMenuPopupAbstract Popup { get; } = popup;

    /// <summary>The more menu's item that asked.</summary>
    public Menus.MenuItemBtnComponent? selectedButton =>
        Objects_Meta.ChatMoreMenuItemBtns.FirstOrDefault(item => item.identifier == Popup.identifier);

    public void Execute()
    {
        AudioManager.Play(SoundType.ClosePopup);
        selectedButton?.baseFields.Selected = false;
        Popup.Close(null, 0.1f);
    }
}
