/*
 * Runs the advert that stands before a spin: Setup stores the placement and the callback, then
 * goes straight on to ShowAd. The advert manager reports back through the three handlers, and only
 * OnAdWatchedSuccessfully invokes the stored callback, while the other two open a message popup.
 * The steps are also propagated as events, but an unavailable advert has no event of its own.
 */
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The rewarded advert that unlocks one spin. The server cannot see an advert, so this gate is the client's: only an advert
/// watched to its end goes on to the spin.
/// </summary>
public sealed class LuckywheelAdPresenter
{
    private AdPlacement adPlacement;
    private Action? onWatchedVideoSuccessfully;

    public void Setup(AdPlacement adPlacement, Action? onWatchedVideoSuccessfully)
    {
        ServiceLocator.Find<AdManager>().PrepareAdForLuckywheelIfItsOkay();
        (this.adPlacement, this.onWatchedVideoSuccessfully) = (adPlacement, onWatchedVideoSuccessfully);
        // Comes last, because it reads the placement and can lead to the callback stored above.
        OnShowAdButtonClicked();
    }

    public void OnShowAdButtonClicked()
    {
        // Any other placement ends here with no advert, popup or callback.
        if (adPlacement == AdPlacement.LuckyWeel)
            ShowAd();
    }

    public void ShowAd()
    {
        Propagate(new GameLuckyWheelAdEvent(AdStatus.Request));
        var adverts = ServiceLocator.Find<AdManager>();
        if (!adverts.IsLuckywheelAdAvailable())
        {
            OnAdNotAvailable();
            return;
        }

        Propagate(new GameLuckyWheelAdEvent(AdStatus.Ready));
        // OnAdNotAvailable is handed over too, so that popup can follow Ready as well as a failed
        // check.
        adverts.ShowLuckyWheelAd(OnAdNotAvailable, OnAdWatchedSuccessfully, OnAdNotSeenCompletely);
    }

    public void OnAdNotAvailable() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_AdNotAvailable, message_AdNotAvailable);

    public void OnAdWatchedSuccessfully()
    {
        Propagate(new GameLuckyWheelAdEvent(AdStatus.Complete));
        onWatchedVideoSuccessfully?.Invoke();
    }

    public void OnAdNotSeenCompletely()
    {
        Propagate(new GameLuckyWheelAdEvent(AdStatus.Incomplete));
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_AdNotSeenCompletely, message_AdNotSeenCompletely);
    }

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
