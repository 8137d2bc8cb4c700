using Kessik.Client.Net;

namespace Kessik.Client.Economy.Payments;

/// <summary>How one request to the meta server ended: its answer, or the text of its failure.</summary>
public readonly record struct ExchangeOutcome<T>(bool Succeeded, T? Answer, string Failure)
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
    /// not be reached, it sends a new one, which for a purchase carries the same attempt key, so the server charges once.
    /// The first answer of the server wins; a failure to reach it counts only once every send has failed.
    /// </summary>
    public static async Task<ExchangeOutcome<T>> Send<T>(
        Func<GeneralPurposeMainServerRequest<T>> make, TimeSpan limit, int attempts = 2) where T : IData
    {
        var pending = new List<Task<ExchangeOutcome<T>>>();
        var last = default(ExchangeOutcome<T>);
        for (var sent = 1; ; sent++)
        {
            pending.Add(Send(make()));
            using var patience = new CancellationTokenSource();
            Task? resend = sent < attempts ? Clock.Delay(limit, patience.Token) : null;
            while (pending.Count > 0)
            {
                var first = resend is null ? await Task.WhenAny(pending) : await Task.WhenAny([.. pending, resend]);
                if (first == resend)
                {
                    Log.Warning($"[TimedExchange]: no answer within {limit.TotalMilliseconds} ms; asking again (send {sent + 1}).");
                    break;
                }

                var done = (Task<ExchangeOutcome<T>>)first;
                pending.Remove(done);
                last = await done;
                if (last.Succeeded || last.Code.Length > 0)
                {
                    await patience.CancelAsync();
                    return last;
                }
            }

            await patience.CancelAsync();
            if (pending.Count == 0 && sent >= attempts)
                return last;
        }
    }

    /// <summary>Sends without a limit of its own; the request layer's time-out still holds.</summary>
    public static Task<ExchangeOutcome<T>> Send<T>(GeneralPurposeMainServerRequest<T> request) where T : IData
    {
        var done = new TaskCompletionSource<ExchangeOutcome<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        request.SendRequest(answer => done.TrySetResult(new(true, answer, "")), failure => done.TrySetResult(new(false, default, failure ?? "")));
        return done.Task;
    }
}
