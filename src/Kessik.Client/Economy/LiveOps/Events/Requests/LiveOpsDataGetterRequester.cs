/*
 * Fetches events as ready models; a failed request surfaces as an exception.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public interface LiveOpsDataGetterRequester
{
    Task<List<LiveOpsModel>> RequestToGetAllLiveOpsEventsData();

    Task<LiveOpsModel> RequestToGetSpecificLiveOpsEventData(int liveOpsId);
}
