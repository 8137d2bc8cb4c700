using Kessik.Client.Net;

namespace Kessik.Client.Social;

/// <summary>
/// The social services' side of an awaited request for callers that pass callbacks: the request goes out at once, its answer
/// is awaited, and then one of the two callbacks runs, on the main thread, as the request's own callbacks would have run. A
/// fault in a callback is logged as an error, as the main thread logs a fault in the work it runs, and reaches nobody else.
/// </summary>
public static class CalledBack
{
    /// <summary>How the request ended: its answer, or the text of its failure.</summary>
    public static Task<ExchangeOutcome<TAnswer>> Exchange<TAnswer>(this NetworkRequest<TAnswer> request) =>
        request.Ask(answer => new ExchangeOutcome<TAnswer>(true, answer, ""), failure => new ExchangeOutcome<TAnswer>(false, default, failure ?? ""));

    /// <summary>
    /// Sends the request; <paramref name="onComplete"/> gets what <paramref name="read"/> makes of the answer, or
    /// <paramref name="onFail"/> the failure text. A callback left empty is skipped.
    /// </summary>
    public static void Answer<TAnswer, T>(
        this NetworkRequest<TAnswer> request, Func<TAnswer, T> read, Action<T>? onComplete, Action<string>? onFail)
    {
        var asked = request.Exchange();
        Flow(() => Settle(asked, read, onComplete, onFail));
    }

    /// <inheritdoc cref="Answer{TAnswer, T}"/>
    public static void Answer<TAnswer>(this NetworkRequest<TAnswer> request, Action<TAnswer>? onComplete, Action<string>? onFail) =>
        request.Answer(answer => answer, onComplete, onFail);

    /// <summary>As <see cref="Answer{TAnswer, T}"/>, for a caller that is told only that the request succeeded.</summary>
    public static void Answer<TAnswer>(this NetworkRequest<TAnswer> request, Action? onComplete, Action<string>? onFail) =>
        request.Answer(_ => true, onComplete is null ? null : _ => onComplete(), onFail);

    /// <summary>
    /// Runs a flow that awaits a request and then tells its caller; a fault in it, before or after the answer, is logged as an
    /// error and ends the flow there.
    /// </summary>
    public static void Flow(Func<Task> flow) => _ = Logged(flow);

    /// <summary>A failure callback that is told only that the request failed.</summary>
    public static Action<string>? Plain(Action? onFail) => onFail is null ? null : _ => onFail();

    private static async Task Settle<TAnswer, T>(
        Task<ExchangeOutcome<TAnswer>> asked, Func<TAnswer, T> read, Action<T>? onComplete, Action<string>? onFail)
    {
        var outcome = await asked;
        if (outcome.Succeeded)
            onComplete?.Invoke(read(outcome.Answer));
        else
            onFail?.Invoke(outcome.Failure);
    }

    private static async Task Logged(Func<Task> flow)
    {
        try
        {
            await flow();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}
