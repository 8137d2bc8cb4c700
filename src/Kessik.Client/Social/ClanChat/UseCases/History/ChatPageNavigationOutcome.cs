namespace Brindlemoor.Features.Chat.Application;

public enum ChatPageNavigationOutcome
{
    /// <summary>Nothing was fetched: the session holds what the list needs, or the answer came for a cleared timeline.</summary>
    AppliedFromCache = 0,

    FetchedFromGateway = 1,

    /// <summary>The server has nothing beyond this cursor.</summary>
    Exhausted = 2,
}
