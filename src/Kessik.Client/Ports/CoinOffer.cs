using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Ports;

/// <summary>
/// What the player meets when a price in coins cannot be paid, wherever it is asked: a match's or a lobby's admission, and a
/// lobby's making. Each popup is counted for the shop's analytics.
/// </summary>
public static class CoinOffer
{
    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>Every popup closes, and one offers the shop's coins; its button takes the player to them.</summary>
    public static void Offer()
    {
        Popups.CloseAllPopups();
        DataStore.Set<NotEnoughCreditPopupShowed>(true);
        var popup = Popups.OpenPopup<Popup_Message>(new NotEnoughCredit("coin"));
        popup.Setup(
            title_notEnoughCredits, message_notEnoughCredits, title_notEnoughCreditsConfirmButtontitle,
            confirmButtonAction: () =>
                ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), popup));
    }

    /// <summary>The coins are lacking, and the player must close the popup to go on; it offers nothing.</summary>
    public static void TellLacking()
    {
        DataStore.Set<NotEnoughCreditPopupShowed>(true);
        Popups.OpenPopup<Popup_Message>(new NotEnoughCredit("coin"))
            .Setup(title_notEnoughCredits, message_notEnoughCredits).DisableBackgroundClose().DisableBackButton();
    }
}
