using Kessik.Client.Net;

namespace Kessik.Client.Economy.LiveOps.Events;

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
