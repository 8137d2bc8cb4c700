namespace Layer_3.Advertisements.Scripts;

/// <summary>A sponsor's picture on the match table, with the analytics events of its showing (empty for none).</summary>
public sealed record GameScreenAdData(
    string? AdImageUrl, int AdImageShowTimeInSeconds, string? showEventAnalytics, string? showEventFirstTimeAnalytics);
