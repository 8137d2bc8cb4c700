using Features.LayerThree.MessagePopUp;
using Kessik.Engine.Input;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social;

/// <summary>Says that a phone number is needed first; put on a field, it says so when the field is tapped.</summary>
public sealed class PhoneNumberRequiredClickHandler : Component, IClickHandler
{
    public static void ShowPopup() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_phoneNumberRequired, message_phoneNumberRequired);

    public void OnPointerClick(PointerEvent pointer) => ShowPopup();
}
