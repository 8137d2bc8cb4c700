/*
 * Picks a title, message and button text by the currency's name, opens a message popup with them,
 * and leaves the event that leads to the shop's virtual currency section to the popup's confirm
 * button.
 */
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Wallet;

/// <summary>Tells the player that a currency has run short, and offers the way to the shop.</summary>
public sealed class WalletExceptionHandlerPresenterImplementation : WalletExceptionHandlerPresenter
{
    public void HandleNotEnoughCurrencyException(string currencyName)
    {
        // Lowered first because the wallet accepts names in any letter case: "GEM" gets the gem
        // texts, while a name other than gem and coin, such as "cash", gets the credits texts.
        var (title, message, confirm) = currencyName.ToLowerInvariant() switch
        {
            "gem" => (title_notEnoughGem, message_notEnoughGem, title_notEnoughGemConfirmButtontitle),
            "coin" => (title_notEnoughCoin, message_notEnoughCoin, title_notEnoughCoinConfirmButtontitle),
            _ => (title_notEnoughCredits, message_notEnoughCredits, title_notEnoughCreditsConfirmButtontitle),
        };
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>(new NotEnoughCredit(currencyName))
            .Setup(title, message, confirm, confirmButtonAction: GoToShop);
    }

    private void GoToShop() =>
        ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this);
}
