/*
 * Shows a limited offer's countdown inside its preview. Present reads the time window and the
 * counts from the model, DetermineState picks a state from them and the shop's clock, and
 * HandleState applies it, starting a countdown for two of the states. When that countdown reaches
 * zero, its callback asks DetermineState again, so a wait for the start can turn into a countdown
 * to the end. The running countdown's source is kept in cts, which Present, the callback and
 * Dispose end through StopCountdown.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// The preview's countdown to the start of the offer's window, or to its end, once a second on the shop's clock; when one
/// runs out the timer moves on. An offer over with turns to come reads zero.
/// </summary>
public sealed class PreviewLimitedShopPackageTimerPresenter : Presenter, IDisposable
{
    public const string ZeroTime = "00:00:00:00";

    private readonly ShopClock timeProvider;
    private readonly DelayExecutor delayExecutor;
    private readonly AssetProvider assetProvider;
    private PreviewLimitedShopPackageTimerAttributeView? timerAttributeView;
    private CancellationTokenSource? cts;
    private CancellationToken lifetime;
    private DateTime startOfferTime;
    private DateTime endOfferTime;
    /// <summary>
    /// Turns still to come after the current one: turn 2 of 5 gives 3. It matters once the window
    /// has ended.
    /// </summary>
    private int remainingCountOfIteration;
    /// <summary>
    /// Read only inside the window, where zero means sold out and starts no countdown.
    /// </summary>
    private int remainingCountOfOffer;

    public PreviewLimitedShopPackageTimerPresenter(ShopClock timeProvider, DelayExecutor delayExecutor, AssetProvider assetProvider)
    {
        this.timeProvider = timeProvider ?? throw new ArgumentNullException(nameof(timeProvider));
        this.delayExecutor = delayExecutor ?? throw new ArgumentNullException(nameof(delayExecutor));
        this.assetProvider = assetProvider ?? throw new ArgumentNullException(nameof(assetProvider));
    }

    /// <summary>The state shown last.</summary>
    public TimerVisualState State { get; private set; }

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        // Must come before the view and lifetime are replaced, or the earlier countdown would go
        // on writing its time into the new view.
        StopCountdown();
        lifetime = view.PresentationLifetime;
        timerAttributeView = view.RetrieveAttributeView<PreviewLimitedShopPackageTimerAttributeView>();
        // Without a window there is nothing to count towards, so the timer is hidden and State
        // stays as it was.
        if (model.GetAttribute<OfferTimeWindowAttribute>() is not { } window)
        {
            timerAttributeView?.SetActivationState(false);
            return Task.CompletedTask;
        }

        if (model.GetAttribute<VisualConfigsAttribute>() is { } visuals)
        {
            LoadBackground(visuals.GetAttribute<PreviewTimerBackgroundConfig>()?.ImageUrl ?? "");
            if (visuals.GetAttribute<PreviewLimitedTimerFontColorAttribute>() is { } color)
                timerAttributeView?.SetTextColor(color.FontColor);
        }

        if (model.GetAttribute<RemainingOfferCountAttribute>() is { } count)
            remainingCountOfOffer = count.RemainingCount;
        if (model.GetAttribute<OfferTurnAttribute>() is { } turn)
            remainingCountOfIteration = turn.TotalTurn - turn.CurrentTurn;
        (startOfferTime, endOfferTime) = (window.StartTime, window.EndTime);
        HandleState(DetermineState());
        timerAttributeView?.SetActivationState(true);
        return Task.CompletedTask;
    }

    public void Dispose() => StopCountdown();

    /// <summary>
    /// The window includes its start and excludes its end. From 10:00 to 12:00, 09:59 is
    /// OfferPreview, 10:00 is already inside, and 12:00 is over.
    /// </summary>
    private TimerVisualState DetermineState()
    {
        var now = timeProvider.GetCurrenctTime();
        if (now < startOfferTime)
            return TimerVisualState.OfferPreview;
        if (now >= endOfferTime)
            return remainingCountOfIteration != 0 ? TimerVisualState.OfferDurationHoldForNextIteration : TimerVisualState.ShowUntil;
        return remainingCountOfOffer != 0 ? TimerVisualState.DuringStartOffer : TimerVisualState.DurationSoldOutOffer;
    }

    /// <summary>
    /// ShowUntil and DurationSoldOutOffer have no case here: they change State alone, leaving the
    /// text untouched and no countdown running.
    /// </summary>
    private void HandleState(TimerVisualState state)
    {
        State = state;
        switch (state)
        {
            case TimerVisualState.DuringStartOffer:
                timerAttributeView?.ShowCountDownTimer();
                StartCountdown(endOfferTime);
                break;
            case TimerVisualState.OfferPreview:
                timerAttributeView?.ShowCountDownTimer();
                StartCountdown(startOfferTime);
                break;
            case TimerVisualState.OfferDurationHoldForNextIteration:
                timerAttributeView?.SetRemainingTimeText(Persian.Digits(ZeroTime));
                break;
        }
    }

    private void StartCountdown(DateTime target)
    {
        cts = new CancellationTokenSource();
        CountDown(target, cts.Token).Forget("ShopPreviewTimer", "to count an offer's preview down");
    }

    /// <summary>A preview is a popup over the page, never slid aside with it.</summary>
    private Task CountDown(DateTime target, CancellationToken token) =>
        ShopCountdown.Run(target, timeProvider, delayExecutor, () => null, remaining =>
        {
            // The view's lifetime can end without StopCountdown being called, so it is checked
            // here apart from the token.
            if (lifetime.IsCancellationRequested)
                return false;
            timerAttributeView?.SetRemainingTimeText(ShopPackageTimerPresenter.Format(remaining));
            if (remaining > TimeSpan.Zero)
                return true;
            // Stopping comes first because HandleState may put a new source in cts, which a later
            // stop would cancel.
            StopCountdown();
            HandleState(DetermineState());
            return false;
        }, token);

    /// <summary>
    /// Can be called repeatedly, as cts is null afterwards. Cancel precedes Dispose because a
    /// disposed source throws on Cancel.
    /// </summary>
    private void StopCountdown()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private void LoadBackground(string identifier)
    {
        // Copied so that the check after the await concerns the view this load began for, even if
        // Present has since replaced the field.
        var lifetime = this.lifetime;
        // Being async, it keeps a missing container's exception in its task instead of throwing it
        // out of Present before the timer is shown.
        async Task Load()
        {
            var container = assetProvider.RequireAssetContainer<PreviewTimerBackgroundAssetContainer>();
            var picture = await container.GetAsset(identifier);
            if (!lifetime.IsCancellationRequested)
                timerAttributeView?.SetBackgroundImage(picture);
        }

        Load().Forget("ShopPreviewTimer", "to show the timer's picture");
    }
}
