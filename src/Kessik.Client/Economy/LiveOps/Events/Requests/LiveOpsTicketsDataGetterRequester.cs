/*
 * Asks for one event's tickets, as a list or only as their number.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public interface LiveOpsTicketsDataGetterRequester
{
    Task<List<LiveOpsTicketData>> RequestToGetTickets(int liveOpsId);

    Task<int> RequestToGetTicketsCount(int liveOpsId);
}
