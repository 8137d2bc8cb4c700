using Kessik.Client.Net;

namespace Kessik.Client.Economy.Payments;

/// <summary>How one request to the meta server ended: its answer, or the text of its failure.</summary>
public readonly record struct ExchangeOutcome<T>(bool Succeeded, T? Answer, string Failure, bool TimedOut = false)
{
    /// <summary>The server's error code of a failure; empty when it sent none.</summary>
    public string Code => Succeeded ? "" : ErrorBody.Read(Failure).Code;

    public string Detail => Succeeded ? "" : ErrorBody.Read(Failure).Detail;
}

/// <summary>Sends requests with a time limit of the game's clock, and gives their outcome as a task.</summary>
public static class TimedExchange
{
    /// <summary>
    /// Sends what <paramref name="make"/> builds and waits at most <paramref name="limit"/>; a request that times out is
    /// sent once more, built anew, which for a purchase carries the same attempt key, so the server charges it once.
    /// </summary>
    public static async Task<ExchangeOutcome<T>> Send<T>(
        Func<GeneralPurposeMainServerRequest<T>> make, TimeSpan limit, int attempts = 2) where T : IData
    {
        var outcome = default(ExchangeOutcome<T>);
        for (var attempt = 0; attempt < Math.Max(1, attempts); attempt++)
        {
            outcome = await SendOnce(make(), limit);
            if (!outcome.TimedOut)
                return outcome;
            Log.Warning($"[TimedExchange]: no answer within {limit.TotalMilliseconds} ms (attempt {attempt + 1}).");
        }

        return outcome;
    }

    /// <summary>Sends without a limit of its own; the request layer's time-out still holds.</summary>
    public static Task<ExchangeOutcome<T>> Send<T>(GeneralPurposeMainServerRequest<T> request) where T : IData
    {
        var done = new TaskCompletionSource<ExchangeOutcome<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        request.SendRequest(answer => done.TrySetResult(new(true, answer, "")), failure => done.TrySetResult(new(false, default, failure ?? "")));
        return done.Task;
    }

    private static async Task<ExchangeOutcome<T>> SendOnce<T>(GeneralPurposeMainServerRequest<T> request, TimeSpan limit) where T : IData
    {
        using var patience = new CancellationTokenSource();
        var answer = Send(request);
        var timer = Clock.Delay(limit, patience.Token);
        if (await Task.WhenAny(answer, timer) == answer)
        {
            await patience.CancelAsync();
            return await answer;
        }

        return new(false, default, FailureText.Timeout, TimedOut: true);
    }
}
