namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>The timer's captions in each of its states.</summary>
public sealed class TimerTitlesAttribute(
    string visibleUntilNextStateText,
    string offerStartTimerTitle,
    string remainingTimeTillNextOfferTitle,
    string offerPreviewTimerText) : VisualConfigAttribute
{
    /// <summary>Shown until the timer's next state.</summary>
    public string VisibleUntilNextStateText { get; } = visibleUntilNextStateText;

    /// <summary>The title while a turn runs.</summary>
    public string OfferStartTimerTitle { get; } = offerStartTimerTitle;

    /// <summary>The title while the next turn is awaited.</summary>
    public string RemainingTimeTillNextOfferTitle { get; } = remainingTimeTillNextOfferTitle;

    /// <summary>Shown before the offer opens.</summary>
    public string OfferPreviewTimerText { get; } = offerPreviewTimerText;
}
