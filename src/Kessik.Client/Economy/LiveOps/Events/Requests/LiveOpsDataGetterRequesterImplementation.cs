/*
 * Sends the event requests through LiveOpsRequesting and converts successful answers to models.
 */
using Kessik.Client.Economy.GameModes;

namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsDataGetterRequesterImplementation : LiveOpsDataGetterRequester
{
    /// <summary>
    /// An empty answer gives an empty list, not a failure; the server's order is kept, which
    /// matters because the flow shows the first event.
    /// </summary>
    public Task<List<LiveOpsModel>> RequestToGetAllLiveOpsEventsData()
    {
        return LiveOpsRequesting.Send(new GetAllLiveOpsEventsRequest(), answer => answer.LiveOpsEventsData.Select(LiveOpsModelAdapter.Convert).ToList());
    }

    public Task<LiveOpsModel> RequestToGetSpecificLiveOpsEventData(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificLiveOpsEventRequest(liveOpsId), answer => LiveOpsModelAdapter.Convert(answer.LiveOpsEventData));
    }
}
