using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Wallet;

public interface CurrencyChangePresenter : CurrencyChangeNotifierOutputPort;

public interface WalletExceptionHandlerPresenter
    : CurrencyNotFoundExceptionHandlerOutputPort, NotEnoughCurrencyExceptionHandlerOutputPort;

/// <summary>Screens hear of a changed wallet through <c>WalletDataWasUpdated</c>, which the features raise after a fetch.</summary>
public sealed class CurrencyChangePresenterImplementation : CurrencyChangePresenter
{
    public void NotifyCurrencyChange(CurrencyReadAccess currency, int oldAmount, int deltaAmount) { }
}

/// <summary>Tells the player that a currency has run short, and offers the way to the shop.</summary>
public sealed class WalletExceptionHandlerPresenterImplementation : WalletExceptionHandlerPresenter
{
    public void HandleNotEnoughCurrencyException(string currencyName) => ShowErrorPopup(currencyName);

    /// <summary>A payment in a currency that the wallet does not hold is taken as one short of gems.</summary>
    public void HandleCurrencyNotFoundException() => ShowErrorPopup(nameof(CurrencyName.Gem));

    private void ShowErrorPopup(string currencyName)
    {
        var texts = TextsFor(currencyName);
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>(new NotEnoughCredit(currencyName))
            .Setup(texts.Title, texts.Content, texts.ConfirmButtonText, texts.CancelButtonText, confirmButtonAction: GoToShop);
    }

    /// <summary>The cancel text is left to the popup, which then shows the confirming button alone.</summary>
    public static MessagePopupTextsDto TextsFor(string currencyName) => currencyName.ToLowerInvariant() switch
    {
        "gem" => new(title_notEnoughGem, message_notEnoughGem, title_notEnoughGemConfirmButtontitle, DialogDto.DefaultLabel),
        "coin" => new(title_notEnoughCoin, message_notEnoughCoin, title_notEnoughCoinConfirmButtontitle, DialogDto.DefaultLabel),

        // Any other currency gets the general texts: a popup without words would leave the player guessing.
        _ => new(title_notEnoughCredits, message_notEnoughCredits, title_notEnoughCreditsConfirmButtontitle, DialogDto.DefaultLabel),
    };

    private void GoToShop() =>
        ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this);
}

/// <summary>The words of a message popup.</summary>
public sealed record MessagePopupTextsDto(string Title, string Content, string ConfirmButtonText, string CancelButtonText);
