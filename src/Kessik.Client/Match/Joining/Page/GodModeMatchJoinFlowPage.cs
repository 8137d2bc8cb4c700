using Kessik.Core.Services;

namespace Kessik.Client.Match.Joining.Page;

/// <summary>The page that waits for a table with a game master: the base page, run by the game master's join flow.</summary>
public sealed class GodModeMatchJoinFlowPage : MatchJoinFlowPage
{
    /// <summary>The base page's field of this name stays empty here.</summary>
    private new GodModeMatchJoinFlowHandlerService? matchJoinFlowHandlerService;

    protected override MatchJoinFlowHandlerService Service => matchJoinFlowHandlerService!;

    protected override MatchJoinFlowHandlerService StartSearch()
    {
        matchJoinFlowHandlerService = ServiceLocator.Find<GodModeMatchJoinFlowHandlerService>();
        matchJoinFlowHandlerService.PrepareTheGameplayAndRequestToFindMatchGodMode(
            OnMatchFindSuccessfully, OnMatchFindFail, DisableBackButton);
        return matchJoinFlowHandlerService;
    }
}
