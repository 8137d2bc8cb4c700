/*
 * Drives a limited offer's timer as a small state machine. Present copies the package's attributes
 * into fields, DetermineState picks a state from those fields and the clock, and ApplyState shows
 * it and, where there is a time to wait for, starts a countdown through ShopCountdown. The last
 * tick of a countdown goes through DetermineState and ApplyState again, and then Announce tells
 * listeners of a start or a finish. The countdown's cancellation source and the ended flag are
 * shared by all these steps, and a package must be presented before a state can be applied.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>
/// The timer of a limited offer: before its window, during it, sold out, and between its turns, counting down once a second
/// on the shop's clock. When a countdown runs out the timer moves on, and says on the package's own propagator when the offer
/// has started or finished. Disposed as its card goes back to the pool, it stops counting and leaves the card alone.
/// </summary>
public sealed class ShopPackageTimerPresenter : Presenter, EventListener, IDisposable
{
    private readonly EventPropagator eventPropagator;
    private readonly ShopClock timeProvider;
    private readonly DelayExecutor delayExecutor;
    private readonly AssetProvider assetProvider;

    private ShopPackageTimerAttributeView? timerAttributeView;

    /// <summary>The card's timer, from the moment a package is shown on it.</summary>
    private ShopPackageTimerAttributeView TimerView =>
        timerAttributeView ?? throw new InvalidOperationException("The package's timer is asked for before a package is shown.");
    /// <summary>
    /// The source of the countdown now running, or null when none is. It is replaced with each new
    /// countdown, so comparing it with a tick's own source tells whether that tick's countdown is
    /// still the current one.
    /// </summary>
    private CancellationTokenSource? cts;
    private DateTime startOfferTime;
    private DateTime endOfferTime;
    private DateTime? nextOfferTime;
    private string remainingTimeLabel = "";
    private string remainingTimeToStartOfferLabel = "";
    private string remainingTimeTillNextOfferLabel = "";
    private string visibleUntilText = "";
    /// <summary>
    /// Turns still to come after the current one; zero means that the end of the window is the end
    /// of the offer.
    /// </summary>
    private int remainingCountOfIteration;
    private int remainingCountOfOffer;
    private bool isTimerVisible = true;
    /// <summary>
    /// Set by Dispose and not cleared again, so that work resumed after an await can tell that the
    /// card is no longer this presenter's.
    /// </summary>
    private bool isEnded;

    public ShopPackageTimerPresenter(ShopClock timeProvider, DelayExecutor delayExecutor, EventPropagator eventPropagator, AssetProvider assetProvider)
    {
        this.timeProvider = timeProvider ?? throw new ArgumentNullException(nameof(timeProvider));
        this.delayExecutor = delayExecutor ?? throw new ArgumentNullException(nameof(delayExecutor));
        this.eventPropagator = eventPropagator ?? throw new ArgumentNullException(nameof(eventPropagator));
        this.assetProvider = assetProvider ?? throw new ArgumentNullException(nameof(assetProvider));
    }

    /// <summary>The state shown last.</summary>
    public TimerVisualState State { get; private set; }

    /// <summary>Days are not capped: a hundred days or more take three digits.</summary>
    public static string Format(TimeSpan remaining)
    {
        // The last tick usually comes a little after the end, so a negative time is shown as zero.
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        // Fractions of a second are dropped: 1 day, 2 hours, 3 minutes and 4.9 seconds gives
        // 01:02:03:04 before the digits are converted.
        return Persian.Digits($"{remaining.Days:00}:{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    /// <summary>Completes once the first state shows, after the timer's background has loaded.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        // Stopped before the view is swapped, because ticks write to whatever view the field
        // holds: an old countdown would put the last offer's time on the new card, or go on behind
        // a timer hidden below.
        StopCountdown();
        timerAttributeView = view.RequireAttributeView<ShopPackageTimerAttributeView>();
        if (model.GetAttribute<OfferTimeWindowAttribute>() is not { } window)
        {
            TimerView.SetActivationState(false);
            return;
        }

        if (model.GetAttribute<VisualConfigsAttribute>() is { } visuals)
        {
            await LoadBackground(visuals);
            // The card may have been disposed while the picture loaded. Going on would start a
            // countdown after Dispose had already stopped them.
            if (isEnded)
                return;
            if (visuals.GetAttribute<TimerTitlesAttribute>() is { } titles)
            {
                // OfferStartTimerTitle heads the countdown to the window's end, while
                // OfferPreviewTimerText heads the one to its start.
                visibleUntilText = titles.VisibleUntilNextStateText;
                remainingTimeLabel = titles.OfferStartTimerTitle;
                remainingTimeToStartOfferLabel = titles.OfferPreviewTimerText;
                remainingTimeTillNextOfferLabel = titles.RemainingTimeTillNextOfferTitle;
            }

            if (visuals.GetAttribute<LimitedTimerFontColorAttribute>() is { } color)
                TimerView.SetTextColor(color.FontColor);
        }

        if (model.GetAttribute<TimerVisibilityAttribute>() is { } visibility)
            isTimerVisible = visibility.IsTimerAndIterationVisible;
        if (model.GetAttribute<RemainingOfferCountAttribute>() is { } remaining)
            remainingCountOfOffer = remaining.RemainingCount;
        // On turn 2 of 5 this leaves 3; on the last turn it leaves 0.
        if (model.GetAttribute<OfferTurnAttribute>() is { } turn)
            remainingCountOfIteration = turn.TotalTurn - turn.CurrentTurn;
        if (model.GetAttribute<NextOfferStartTimeAttribute>() is { } next)
            nextOfferTime = next.NextOfferStartTime;
        (startOfferTime, endOfferTime) = (window.StartTime, window.EndTime);

        // Applied before the timer is activated, so that it does not appear with the texts of an
        // earlier state.
        ApplyState(DetermineState());
        TimerView.SetActivationState(true);
    }

    public void OnEvent(Event propagatedEvent)
    {
        // Changes the title alone: State and a running countdown stay as they are, and ticks do
        // not rewrite the title, so it lasts until the next state is applied. Before a package is
        // shown there is no view and the event does nothing.
        if (propagatedEvent is PackageSoldOutInCurrentIterationTurnEvent && !isEnded)
            timerAttributeView?.SetTimerTitleText(remainingTimeTillNextOfferLabel);
    }

    public void Dispose()
    {
        // Set before the countdown stops, and also seen by a background load still under way,
        // which then leaves the card untouched.
        isEnded = true;
        StopCountdown();
    }

    private async Task LoadBackground(VisualConfigsAttribute visuals)
    {
        if (visuals.GetAttribute<TimerBackgroundConfig>() is not { } background)
            return;
        var container = assetProvider.RequireAssetContainer<TimerBackgroundAssetContainer>();
        // A missing picture throws, which ends Present before any state is applied.
        var picture = await container.GetAsset(background.ImageUrl)
            ?? throw new InvalidOperationException("The shop has no picture for a timer.");
        if (!isEnded)
            TimerView.SetBackgroundImage(picture);
    }

    /// <summary>Counts compare with zero only: a negative count is not zero.</summary>
    private TimerVisualState DetermineState()
    {
        var now = timeProvider.GetCurrenctTime();
        // The window includes its start and excludes its end: for 10:00 to 12:00, the offer is on
        // at 10:00 exactly and over at 12:00 exactly. A countdown that reaches zero therefore
        // always finds itself past the boundary it counted to.
        if (now < startOfferTime)
            return TimerVisualState.OfferPreview;
        if (now >= endOfferTime)
        {
            if (remainingCountOfIteration == 0)
                return TimerVisualState.ShowUntil;
            return nextOfferTime is not null
                ? TimerVisualState.OfferDurationCountDownForNextIteration
                : TimerVisualState.OfferDurationHoldForNextIteration;
        }

        // Inside the window the stock decides first. With none left, 2 turns to come give the
        // countdown to the next turn, and 0 turns give the sold-out title.
        if (remainingCountOfOffer != 0)
            return TimerVisualState.DuringStartOffer;
        return remainingCountOfIteration != 0
            ? TimerVisualState.OfferDurationCountDownForNextIteration
            : TimerVisualState.DurationSoldOutOffer;
    }

    /// <exception cref="InvalidOperationException">The next turn's countdown has no time to count to.</exception>
    private void ApplyState(TimerVisualState state)
    {
        State = state;
        var view = TimerView;
        switch (state)
        {
            case TimerVisualState.ShowUntil:
                ShowTitleOnly(visibleUntilText);
                break;
            case TimerVisualState.DuringStartOffer:
                CountDownTo(endOfferTime, remainingTimeLabel);
                break;
            case TimerVisualState.OfferPreview:
                CountDownTo(startOfferTime, remainingTimeToStartOfferLabel);
                break;
            case TimerVisualState.DurationSoldOutOffer:
                ShowTitleOnly(remainingTimeTillNextOfferLabel);
                break;
            case TimerVisualState.OfferDurationHoldForNextIteration:
                view.SetRemainingTimeText(Format(TimeSpan.Zero));
                break;
            // Must stand before the unguarded case of the same state. It starts no countdown and
            // needs no next time, so the question mark stays until another state is applied.
            case TimerVisualState.OfferDurationCountDownForNextIteration when !isTimerVisible:
                view.HideVisibleUntilText();
                view.SetRemainingTimeText("?");
                view.SetTimerTitleText(remainingTimeTillNextOfferLabel);
                break;
            case TimerVisualState.OfferDurationCountDownForNextIteration:
                var next = nextOfferTime ?? throw new InvalidOperationException("The offer has no next offer time.");

                // A next turn already due would count from zero to the same state again, without end: until fresh data comes,
                // the timer holds at zero under the next turn's title.
                if (next <= timeProvider.GetCurrenctTime())
                {
                    // When reached from a countdown's last tick, this cancels that very countdown;
                    // the tick then answers false, so its loop ends without waiting again.
                    StopCountdown();
                    ShowCountdownLook(remainingTimeTillNextOfferLabel);
                    view.SetRemainingTimeText(Format(TimeSpan.Zero));
                    break;
                }

                CountDownTo(next, remainingTimeTillNextOfferLabel);
                break;
        }
    }

    private void ShowTitleOnly(string text)
    {
        StopCountdown();
        TimerView.HideCountDownTimer();
        TimerView.SetVisibleUntilText(text);
    }

    private void ShowCountdownLook(string title)
    {
        TimerView.SetTimerTitleText(title);
        TimerView.ShowCountDownTimer();
        TimerView.HideVisibleUntilText();
    }

    private void CountDownTo(DateTime end, string title)
    {
        ShowCountdownLook(title);
        StopCountdown();
        // Stored before the countdown starts, because the first tick can run before the call below
        // returns and compares this field with its own source.
        cts = new CancellationTokenSource();
        RunCountdownAsync(end, cts).Forget("ShopPackageTimer", "to count an offer down");
    }

    private void StopCountdown()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    /// <summary>Reads the clock at every tick, so the time shown follows it even when ticks come late.</summary>
    private Task RunCountdownAsync(DateTime end, CancellationTokenSource source)
    {
        // The state this countdown began in, kept so that its last tick can tell a real start of
        // the offer from other changes.
        var previous = DetermineState();
        return ShopCountdown.Run(end, timeProvider, delayExecutor, () => timerAttributeView, remaining =>
        {
            TimerView.SetRemainingTimeText(Format(remaining));
            // Tests the exact time, not the text: with half a second left the card already reads
            // zero, but one more tick follows before the state changes.
            if (remaining.TotalSeconds > 0)
                return true;
            var state = DetermineState();
            // The card changes before listeners hear of it, so they find the new state already in
            // State.
            ApplyState(state);
            Announce(state, previous);
            // ApplyState may have started the next countdown, whose source is then in the field
            // and must not be cancelled. If the new state left this one in place, as the question
            // mark does, it is released here.
            if (cts == source)
                StopCountdown();
            return false;
        }, source.Token);
    }

    private void Announce(TimerVisualState state, TimerVisualState previous)
    {
        // Called only from a last tick, so an offer already running or over when presented
        // announces nothing. Preview at 09:59 and on sale at 10:00 announces a start; a window
        // that closes with turns still to come announces no finish.
        if (state == TimerVisualState.DuringStartOffer && previous == TimerVisualState.OfferPreview)
            eventPropagator.Propagate(new OfferStartedEvent());
        else if (state == TimerVisualState.ShowUntil)
            eventPropagator.Propagate(new OfferFinishedEvent());
    }
}
