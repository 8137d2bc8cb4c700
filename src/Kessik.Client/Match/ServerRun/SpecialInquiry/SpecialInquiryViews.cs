using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.SpecialInquiry;

/// <summary>
/// The special inquiry on the table: an icon whose bubble offers the purchase at the server's price, shows the player's gems
/// and coins, and reopens the last inquiry's result.
/// </summary>
public interface SpecialInquiryView : View
{
    void ShowIcon();

    void HideIcon();

    void SetDescription(string text);

    void SetBuyButtonText(string text);

    void SetPrice(int price, string? currencyName);

    void SetCurrencies(int gemAmount, int coinAmount);

    void SetBuyButtonInteractable(bool interactable);

    void SetShowLastInquiryButtonInteractable(bool interactable);

    void SetShowLastInquiryButtonActive(bool active);

    void SetOnBuyClicked(Action onBuyClicked);

    void SetOnShowLastInquiryClicked(Action onShowLastInquiryClicked);

    void SetOnOpenShopClicked(Action onOpenShopClicked);

    void SetOnDismissed(Action onDismissed);

    void SetOnIconClicked(Action onIconClicked);

    void SetAutoCloseDuration(float seconds);

    void OpenBubble();

    void CloseBubble();

    void StartGlowEffect();

    void StopGlowEffect();

    void StartPulseAnimation();

    void StopPulseAnimation();
}

/// <summary>Tells every player who bought the special inquiry, with the buyer's face, name and seat.</summary>
public interface SpecialInquiryAnnouncementPopupView
{
    ViewPlacement GetBuyerVisualViewPlacement();

    void Setup(string? buyerName, int buyerNumber, Action? onConfirm);

    void Open();

    void Close();

    void CloseInDelay(float delayInSecond);
}

public interface SpecialInquiryViewConfig : ViewConfig
{
    string DescriptionText { get; }

    string BuyButtonText { get; }

    string GameLimitReachedToastText { get; }

    string PurchaseFailedClientToastText { get; }

    string PurchaseFailedServerToastText { get; }

    float BubbleAutoCloseDelay { get; }
}

public interface SpecialInquiryViewFactory
{
    /// <summary>The match's one special-inquiry view, made at the first call.</summary>
    SpecialInquiryView GetOrCreate(ViewConfig viewConfig);

    /// <summary>A new announcement for each purchase.</summary>
    SpecialInquiryAnnouncementPopupView CreateAnnouncementPopup();
}
