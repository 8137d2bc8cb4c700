/*
 * Drives an advert button from setup through the video to the next countdown. Setup stores the
 * package id, then asks AdManager for the waiting time, and StartCountdown runs once the answer is
 * in. A press goes through OnShowAdButtonClicked to AdManager.ShowAd, which reports back through
 * the OnAd... methods. The stored AdsCount is shared through DataStore and the waiting time
 * through AdManager, while each presenter runs at most one countdown of its own. Subclasses supply
 * the package and the four events.
 */
using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>
/// One advert button: it shows how many videos are ready or a countdown to the next, runs the shop's advert when pressed,
/// and answers every outcome with a message.
/// </summary>
public abstract class AdPresenter : Component
{
    /// <summary>
    /// Null when no countdown was started or the last was stopped; one that ran to its end stays
    /// here until the next StopCoroutine.
    /// </summary>
    private Routine? nextAdTimerCoroutine;
    private AdPlacement adPlacement;
    private int packageId;
    /// <summary>
    /// A copy of the stored AdsCount, read again at setup, after a claimed video and at the end of
    /// a countdown, since other code may have changed the store.
    /// </summary>
    private int adsCount;

    protected AdPresenter(Emblem emblem)
    {
        adImage = new Icon(emblem, Extent.Large);
        showAd = new GameButton(Tone.Primary, GeneralStaticTexts.Watch, OnShowAdButtonClicked, ButtonSize.Small);
    }

    public Icon adImage { get; }

    public GameButton showAd { get; }

    public Caption nextAvailableAdText { get; } = new();

    public Subheading shopVideoPackageAmount { get; } = new();

    /// <summary>Other buttons whose count or countdown shows the same.</summary>
    public List<AdPresenter> siblingPresenters { get; } = [];

    /// <summary>
    /// The four events stay null until a subclass sets them, and Propagate skips a null one.
    /// </summary>
    protected GameAdEvent? request { get; set; }

    protected GameAdEvent? ready { get; set; }

    protected GameAdEvent? complete { get; set; }

    protected GameAdEvent? incomplete { get; set; }

    protected static AdManager Service => ServiceLocator.Find<AdManager>();

    public virtual void Setup(AdPlacement adPlacement, int packageId)
    {
        this.packageId = packageId;
        Node.Active = true;
        adsCount = DataStore.Field<AdsCount>().value;
        // Ends the countdown of an earlier setup at once, as the new one starts only when the
        // server has answered; if that request fails, no countdown starts.
        StopCoroutine();
        Service.UpdateAdTime(StartCountdown);
        Service.PrepareAdIfItsOkay();
        this.adPlacement = adPlacement;
    }

    public void OnShowAdButtonClicked()
    {
        if (adPlacement != AdPlacement.Shop)
            return;
        Propagate(request);
        // Asks only whether the handler has a video ready. Whether the player may watch it now is
        // the server's decision, which ShowAd asks for next.
        if (!Service.IsAdAvailable())
        {
            OnAdNotAvailable();
            return;
        }

        Propagate(ready);
        Service.ShowAd(packageId, OnAdShowingNotAllowed, OnAdNotAvailable, OnAdWatchedSuccessfully, OnAdWatchFailGenerally,
            OnAdNotSeenCompletely, OnAdRewardNotClaimedProperly);
    }

    public void StopCoroutine()
    {
        nextAdTimerCoroutine?.Stop();
        nextAdTimerCoroutine = null;
    }

    public void OnAdShowingNotAllowed()
    {
        Message(title_AdShowingNotAllowed, message_AdShowingNotAllowed);
        StopCoroutine();
        // AdManager stores the waiting time from the refusal before it calls this, so the
        // countdown needs no further request.
        nextAdTimerCoroutine = StartRoutine(Countdown(Service.GetTimeRemaining()));
    }

    public void OnAdNotAvailable() => Message(title_AdNotAvailable, message_AdNotAvailable);

    /// <summary>Only a claimed video uses one of the day's adverts, so only this outcome lowers the count.</summary>
    public void OnAdWatchedSuccessfully()
    {
        Propagate(complete);
        // The floor keeps the stored count from going negative: 3 becomes 2, and 0 stays 0.
        DataStore.Set<AdsCount>(Math.Max(0, adsCount - 1));
        adsCount = DataStore.Field<AdsCount>().value;
        // Reads the new waiting time, as the claim may have changed it; the countdown then ends by
        // showing the lowered count.
        Service.UpdateAdTime(StartCountdown);
        Message(title_AdWatchedSuccessfully, message_AdWatchedSuccessfully);
    }

    public void OnAdNotSeenCompletely()
    {
        Propagate(incomplete);
        Message(title_AdNotSeenCompletely, message_AdNotSeenCompletely);
    }

    public void OnAdRewardNotClaimedProperly() => Message(title_AdRewardNotClaimedProperly, message_AdRewardNotClaimedProperly);

    public void OnAdWatchFailGenerally()
    {
        Propagate(incomplete);
        Message(title_AdWatchFailGenerally, message_AdWatchFailGenerally);
    }

    /// <summary>The package's amount, or the gift word for a package that names none.</summary>
    protected void ShowAmount(AdPackage package)
    {
        // -1 marks a package without items, and an item whose amount is -1 reads as the gift word
        // too. The cast drops any fraction, so 2.9 shows as 2.
        var amount = package.Item is { } item ? (int)item.amount : -1;
        shopVideoPackageAmount.Text = amount == -1 ? GeneralStaticTexts.Gift : Persian.Number(amount);
    }

    protected override Node Layout() => new Card(Tone.Primary)
    {
        adImage,
        shopVideoPackageAmount,
        nextAvailableAdText.Lines(1),
        showAd,
    };

    private void StartCountdown()
    {
        // The answer can arrive after the button has left the active tree, and then no routine is
        // started on it.
        if (!Node.ActiveInTree)
            return;
        var remaining = Service.GetTimeRemaining();
        // Without this, an older countdown would go on and both would write their times into the
        // same caption.
        StopCoroutine();
        nextAdTimerCoroutine = StartRoutine(Countdown(remaining));
        Log.Info($"NEXT AD: {remaining}");
    }

    /// <summary>
    /// Shows the time left once a second, then the ready count. With nothing left to wait the loop
    /// is skipped and the count shows at once; 2.5 seconds show as 2, 1 and 0 first. The picture is
    /// hidden while the time runs.
    /// </summary>
    private IEnumerable<Yield> Countdown(TimeSpan remaining)
    {
        adImage.Active = false;
        while (remaining > TimeSpan.Zero)
        {
            // Uses the total hours so that days are not lost: 1 day, 2 hours, 3 minutes and 4
            // seconds give 26:03:04.
            ShowStatus(Persian.Digits(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}",
                (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds)));
            yield return Yield.Seconds(1);
            remaining -= TimeSpan.FromSeconds(1);
        }

        adImage.Active = true;
        adsCount = DataStore.Field<AdsCount>().value;
        ShowStatus(string.Format(System.Globalization.CultureInfo.InvariantCulture, GeneralStaticTexts.ReadyCount, Persian.Number(Math.Max(0, adsCount))));
    }

    private void ShowStatus(string text)
    {
        // Copies only the caption, and only to the direct siblings; their pictures and own
        // countdowns are untouched, so siblings may list each other without a loop.
        nextAvailableAdText.Text = text;
        foreach (var sibling in siblingPresenters)
            sibling.nextAvailableAdText.Text = text;
    }

    private static void Message(string title, string message) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message);

    private void Propagate(GameEvent? evt)
    {
        if (evt is not null)
            ServiceLocator.Find<EventManager>().Propagate(evt, this);
    }
}
