namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>The window, in UTC, in which a limited offer runs.</summary>
public sealed class OfferTimeWindowAttribute(DateTime startTime, DateTime endTime) : ShopPackageAttribute
{
    public DateTime StartTime { get; } = startTime;

    public DateTime EndTime { get; } = endTime;
}

/// <summary>When the next turn of a repeating offer starts, in UTC.</summary>
public sealed class NextOfferStartTimeAttribute(DateTime nextOfferStartTime) : ShopPackageAttribute
{
    public DateTime NextOfferStartTime { get; } = nextOfferStartTime;
}

/// <summary>The turn a repeating offer is in, and how many turns it has.</summary>
public sealed class OfferTurnAttribute(int currentTurn, int totalTurn) : ShopPackageAttribute
{
    public int CurrentTurn { get; set; } = currentTurn;

    public int TotalTurn { get; } = totalTurn;
}

/// <summary>Whether the turn counter shows.</summary>
public sealed class IterationVisibilityAttribute(bool isTimerAndIterationVisible) : ShopPackageAttribute
{
    public bool IsTimerAndIterationVisible { get; set; } = isTimerAndIterationVisible;
}

/// <summary>Whether the offer's timer shows.</summary>
public sealed class TimerVisibilityAttribute(bool isTimerAndIterationVisible) : ShopPackageAttribute
{
    public bool IsTimerAndIterationVisible { get; set; } = isTimerAndIterationVisible;
}

/// <summary>An offer's title and description.</summary>
public sealed class OfferInfoAttribute(string title, string description) : ShopPackageAttribute
{
    public string Title { get; } = title;

    public string Description { get; } = description;
}

/// <summary>How many of a limited offer are left in its window; the turn counter lowers it on each purchase.</summary>
public sealed class RemainingOfferCountAttribute(int remainingCount) : ShopPackageAttribute
{
    public int RemainingCount { get; set; } = remainingCount;
}
