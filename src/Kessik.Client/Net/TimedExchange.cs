using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Net;

/// <summary>How one request to the meta server ended: its answer, or the text of its failure.</summary>
public readonly record struct ExchangeOutcome<T>([property: MemberNotNullWhen(true, nameof(ExchangeOutcome<T>.Answer))] bool Succeeded, T? Answer, string Failure)
{
    /// <summary>The server's error code of a failure; empty when it sent none.</summary>
    public string Code => Succeeded ? "" : ErrorBody.Read(Failure).Code;

    public string Detail => Succeeded ? "" : ErrorBody.Read(Failure).Detail;
}

/// <summary>Sends requests with a time limit of the game's clock, and gives their outcome as a task.</summary>
public static class TimedExchange
{
    /// <summary>
    /// Sends what <paramref name="make"/> builds; when no answer has come within <paramref name="limit"/>, or the server could
    /// not be reached, it sends a new one, which for a purchase carries the same attempt key: the server answers a repeat with
    /// the first outcome and charges once, so the answer to the last send is the answer to them all.
    /// </summary>
    public static async Task<ExchangeOutcome<T>> Send<T>(
        Func<GeneralPurposeMainServerRequest<T>> make, TimeSpan limit, int attempts = 2) where T : IData
    {
        for (var sent = 1; ; sent++)
        {
            var answer = Send(make());
            if (sent < attempts)
            {
                using var patience = new CancellationTokenSource();
                if (await Task.WhenAny(answer, Clock.Delay(limit, patience.Token)) != answer)
                {
                    Log.Warning($"[TimedExchange]: no answer within {limit.TotalMilliseconds} ms; asking again.");
                    continue;
                }

                patience.Cancel();
            }

            var outcome = await answer;
            if (outcome.Succeeded || outcome.Code.Length > 0 || sent >= attempts)
                return outcome;
        }
    }

    /// <summary>Sends without a limit of its own; the request layer's time-out still holds.</summary>
    public static Task<ExchangeOutcome<T>> Send<T>(GeneralPurposeMainServerRequest<T> request) where T : IData
    {
        // Completed on the main thread, in the answer's own frame, so that what awaits it goes on there, while the answer is
        // still counted in flight: a hop through the thread pool would leave a moment in which nothing seems to be waiting.
        var done = new TaskCompletionSource<ExchangeOutcome<T>>();
        request.SendRequest(answer => done.TrySetResult(new(true, answer, "")), failure => done.TrySetResult(new(false, default, failure ?? "")));
        return done.Task;
    }
}
