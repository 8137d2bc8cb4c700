namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>What a limited offer's timer shows.</summary>
public enum TimerVisualState
{
    /// <summary>No countdown: the text shown until the offer's next state.</summary>
    ShowUntil = 0,

    /// <summary>Counting down to the end of the offer's window.</summary>
    DuringStartOffer = 1,

    /// <summary>Counting down to the start of the window.</summary>
    OfferPreview = 2,

    /// <summary>None left in the window, and no turn to come: the next offer's title, fixed.</summary>
    DurationSoldOutOffer = 3,

    /// <summary>The window is over and the next turn's time unknown: the time left reads zero.</summary>
    OfferDurationHoldForNextIteration = 4,

    /// <summary>Counting down to the next turn.</summary>
    OfferDurationCountDownForNextIteration = 5,
}
