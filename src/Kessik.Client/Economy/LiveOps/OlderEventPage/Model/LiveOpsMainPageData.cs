namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

// The older interface's events, read from the JSON tree: a missing key is 0, false or empty, a missing object an empty one.

public sealed record LiveOpsMainPageData(string sortingKey, int leaderboardId, string bannerLink, string ticketBtnText);
