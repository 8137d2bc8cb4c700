using Kessik.Client.Economy.LiveOps.OlderEventPage;

namespace Kessik.Client.App.Home;

// The older events' entries among the left-side icons, each with the game server's search of the event.
public sealed partial class State_Main
{
    /// <summary>The older events' entries, one for each event of the answer, in its order.</summary>
    public List<LiveOpsButtonController> LegacyLiveOpsButtons { get; } = [];

    /// <summary>
    /// Asks for the older interface's events and gives each an entry among the left-side icons; a failed request shows
    /// nothing. Home's own flow does not run it: the newer event's icon stands there.
    /// </summary>
    public void SetUpLegacyLiveOps()
    {
        if (IsRestrictedForMeta())
            return;
        new GetAllLiveOpsEventsRequest { handleError = false }.SendRequest(
            answer =>
            {
                if (IsDestroyed)
                    return;
                foreach (var (liveOps, order) in answer.GetLiveOpsEvents().Select((liveOps, order) => (liveOps, order)))
                {
                    var button = new Template<LiveOpsButtonController>(() => new()).Instantiate(view.LeftSideIcons);
                    button.Setup(liveOps, StartLegacyLiveOpsSearch, order);
                    LegacyLiveOpsButtons.Add(button);
                }
            },
            _ => { });
    }

    /// <summary>A server-run match left unfinished is joined again; otherwise the search for the event's match begins.</summary>
    private async void StartLegacyLiveOpsSearch()
    {
        if (await RejoinAnyMatch() || IsDestroyed)
            return;
        SagaLiveOpsOnFindNewMatch();
    }
}
