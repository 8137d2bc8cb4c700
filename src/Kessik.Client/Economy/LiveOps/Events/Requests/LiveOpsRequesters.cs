using Kessik.Client.Economy.GameModes;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.LiveOps.Events;

// The requests of the event as results that the presenter waits on.

/// <summary>A request of the event that failed: the step that waits on it ends there.</summary>
public sealed class LiveOpsRequestFailedException(string error) : Exception(error);

public interface LiveOpsDataGetterRequester
{
    Task<List<LiveOpsModel>> RequestToGetAllLiveOpsEventsData();

    Task<LiveOpsModel> RequestToGetSpecificLiveOpsEventData(int liveOpsId);
}

public interface LiveOpsLeaderboardDataGetterRequester
{
    /// <returns>No list when the standings hold none.</returns>
    Task<List<PlayerLeaderboardData>?> RequestToGetLeaderboardData(int liveOpsId);

    Task<LiveOpsMyPlayerWallet> RequestToGetLiveOpsMyPlayerWallet(int liveOpsId);
}

public interface LiveOpsTicketsDataGetterRequester
{
    Task<List<LiveOpsTicketData>> RequestToGetTickets(int liveOpsId);

    Task<int> RequestToGetTicketsCount(int liveOpsId);
}

/// <summary>
/// The requesters' one way of failing: the error goes to the log, and the result fails with it, so that the step waiting on
/// it ends rather than waiting for ever.
/// </summary>
internal static class LiveOpsRequesting
{
    /// <summary>How the log's line of a failed request begins; the error that the request layer delivers follows, its credentials masked.</summary>
    public const string FailureLine = "[LiveOps] The event's data could not be had from the server";

    public static async Task<T> Send<TAnswer, T>(PlainRequest<TAnswer> request, Func<TAnswer, T> convert)
        where TAnswer : IData
    {
        var outcome = await request.Ask(
            answer => new ExchangeOutcome<TAnswer>(true, answer, ""), error => new ExchangeOutcome<TAnswer>(false, default, error ?? ""));
        if (outcome is not { Succeeded: true, Answer: { } answer })
        {
            Log.Error(outcome.Failure is "" ? FailureLine : $"{FailureLine}: {Kessik.Client.Net.Logging.Redaction.ResponseBody(outcome.Failure)}");
            throw new LiveOpsRequestFailedException(outcome.Failure);
        }

        return convert(answer);
    }
}

public sealed class LiveOpsDataGetterRequesterImplementation : LiveOpsDataGetterRequester
{
    public Task<List<LiveOpsModel>> RequestToGetAllLiveOpsEventsData()
    {
        return LiveOpsRequesting.Send(new GetAllLiveOpsEventsRequest(), answer => answer.LiveOpsEventsData.Select(LiveOpsModelAdapter.Convert).ToList());
    }

    public Task<LiveOpsModel> RequestToGetSpecificLiveOpsEventData(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificLiveOpsEventRequest(liveOpsId), answer => LiveOpsModelAdapter.Convert(answer.LiveOpsEventData));
    }
}

public sealed class LiveOpsLeaderboardDataGetterRequesterImplementation : LiveOpsLeaderboardDataGetterRequester
{
    public Task<List<PlayerLeaderboardData>?> RequestToGetLeaderboardData(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificSortedLeaderboardRequest(liveOpsId), answer => LeaderboardAdapter.ToPlayerLeaderboardDataList(answer.data.TopPlayers));
    }

    public Task<LiveOpsMyPlayerWallet> RequestToGetLiveOpsMyPlayerWallet(int liveOpsId)
    {
        return LiveOpsRequesting.Send(new GetSpecificSortedLeaderboardRequest(liveOpsId), answer => LeaderboardAdapter.ToMyPlayerWallet(answer.data));
    }
}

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
