/*
 * Both methods send the same request and differ only in what they take from the answer, so asking
 * for the count still fetches the whole list.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class LiveOpsTicketsDataGetterRequesterImplementation : LiveOpsTicketsDataGetterRequester
{
    public Task<List<LiveOpsTicketData>> RequestToGetTickets(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificLiveOpsTicketsRequest(liveOpsId), answer => answer.data);
    }

    public Task<int> RequestToGetTicketsCount(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificLiveOpsTicketsRequest(liveOpsId), answer => answer.data.Count);
    }
}
