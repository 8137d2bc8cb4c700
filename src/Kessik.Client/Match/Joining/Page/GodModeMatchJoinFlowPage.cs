using Kessik.Core.Services;

namespace Kessik.Client.Match.Joining.Page;

/// <summary>The page that waits for a table with a game master: the base page, run by the game master's join flow.</summary>
public sealed class GodModeMatchJoinFlowPage : MatchJoinFlowPage
{
    private GodModeMatchJoinFlowHandlerService? godModeService;

    protected override MatchJoinFlowHandlerService Service => godModeService!;

    protected override MatchJoinFlowHandlerService StartSearch()
    {
        godModeService = ServiceLocator.Find<GodModeMatchJoinFlowHandlerService>();
        godModeService.PrepareTheGameplayAndRequestToFindMatchGodMode(
            OnMatchFindSuccessfully, OnMatchFindFail, DisableBackButton);
        return godModeService;
    }
}
