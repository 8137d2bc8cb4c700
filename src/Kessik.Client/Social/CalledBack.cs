using Kessik.Client.Net;

namespace Kessik.Client.Social;

/// <summary>
/// The social services' side of an awaited request for callers that pass callbacks: the request goes out at once, its answer
/// is awaited, and then one of the two callbacks runs, on the main thread, as the request's own callbacks would have run.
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
    /// <param name="tag">Names the service in the warning of a callback that fails.</param>
    public static void Answer<TAnswer, T>(
        this NetworkRequest<TAnswer> request, Func<TAnswer, T> read, Action<T>? onComplete, Action<string>? onFail, string tag) =>
        Unawaited.Forget(Settle(request.Exchange(), read, onComplete, onFail), tag, "to hand on an answer");

    /// <inheritdoc cref="Answer{TAnswer, T}"/>
    public static void Answer<TAnswer>(
        this NetworkRequest<TAnswer> request, Action<TAnswer>? onComplete, Action<string>? onFail, string tag) =>
        request.Answer(answer => answer, onComplete, onFail, tag);

    /// <summary>As <see cref="Answer{TAnswer, T}"/>, for a caller that is told only that the request succeeded.</summary>
    public static void Answer<TAnswer>(this NetworkRequest<TAnswer> request, Action? onComplete, Action<string>? onFail, string tag) =>
        request.Answer(_ => true, onComplete is null ? null : _ => onComplete(), onFail, tag);

    /// <summary>A failure callback that is told only that the request failed.</summary>
    public static Action<string>? Plain(Action? onFail) => onFail is null ? null : _ => onFail();

    private static async Task Settle<TAnswer, T>(
        Task<ExchangeOutcome<TAnswer>> asked, Func<TAnswer, T> read, Action<T>? onComplete, Action<string>? onFail)
    {
        var outcome = await asked;
        if (outcome.Succeeded)
            onComplete?.Invoke(read(outcome.Answer!));
        else
            onFail?.Invoke(outcome.Failure);
    }
}
