/*
 * Shows a wait that ends only when StopLoading is called. LoadingOverlay comes in through Setup
 * and a presenter through StartLoading, which forwards to it. Setup either shows a fixed message
 * or starts a routine that rewrites the message each second.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Ui.Loading;

/// <summary>A wait, as a presenter sees it.</summary>
public interface LoadingView
{
    void StartLoading(string message = "", int targetDurationTimespan = 0, Action? targetActionAfterTimerFinish = null);

    void StopLoading();
}

/// <summary>A spinner with a message and perhaps a countdown. The player cannot close it.</summary>
[PopupImplements(typeof(LoadingView))]
public sealed class Popup_Loading : BasePopup, LoadingView
{
    private const float WidestCard = 900;

    private readonly Paragraph message = new Paragraph().Hidden();
    private Routine? countdown;

    public override bool HoldsQueuedPopups => false;

    /// <summary>With a timespan it counts down real seconds and then runs the action, but stays open.</summary>
    public Popup_Loading Setup(string? messageText, int targetTimespan = 0, Action? doneActionAfterTimerFinish = null)
    {
        Visible = true;
        // Without this, a second Setup would leave two countdowns overwriting one message, and
        // both would run their actions.
        countdown?.Stop();
        // Below 1 there is no countdown, and the action is not run.
        if (targetTimespan < 1)
            Say(messageText ?? "");
        else
            countdown = StartRoutine(CountDown(messageText, targetTimespan, doneActionAfterTimerFinish));
        return this;
    }

    public void StartLoading(string message = "", int targetDurationTimespan = 0, Action? targetActionAfterTimerFinish = null) =>
        Setup(message, targetDurationTimespan, targetActionAfterTimerFinish);

    public void StopLoading()
    {
        // Stopping the routine before its end also drops its action.
        countdown?.Stop();
        Close();
    }

    protected override Node Layout() => new Card { new Spinner(Extent.Huge), message }.Padded(Gap.Huge)
        .With(static card => (card.Spacing, card.MaxSize) = (Gap.Large, card.MaxSize with { X = WidestCard }));

    /// <summary>
    /// An empty text hides the label, leaving the spinner alone in the card.
    /// </summary>
    private void Say(string text) => (message.Text, message.Active) = (text, text != "");

    /// <summary>
    /// With 3 seconds it shows 3, 2 and 1 for a second each, then runs the action; 0 is not shown.
    /// </summary>
    private IEnumerable<Yield> CountDown(string? messageText, int seconds, Action? done)
    {
        for (var counter = seconds; counter >= 1; counter--)
        {
            Say($"{messageText} \n {Persian.Digits(counter)} ثانیه ");
            yield return Yield.RealSeconds(1);
        }

        done?.Invoke();
    }
}
