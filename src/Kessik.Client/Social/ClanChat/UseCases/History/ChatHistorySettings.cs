namespace Brindlemoor.Features.Chat.Application;

/// <summary>How much history a page holds and how much the timeline keeps after a page load.</summary>
public readonly struct ChatHistorySettings
{
    public ChatHistorySettings(int newestPageLimit, int maxTimelineItems)
    {
        if (newestPageLimit < 1)
            throw new ArgumentOutOfRangeException(nameof(newestPageLimit), newestPageLimit, "Newest page limit must be positive.");
        if (maxTimelineItems < 1)
            throw new ArgumentOutOfRangeException(nameof(maxTimelineItems), maxTimelineItems, "Max timeline items must be positive.");
        NewestPageLimit = newestPageLimit;
        MaxTimelineItems = maxTimelineItems;
    }

    /// <summary>The size of the newest page, and of every older or newer page asked for later.</summary>
    public int NewestPageLimit { get; }

    public int MaxTimelineItems { get; }
}
