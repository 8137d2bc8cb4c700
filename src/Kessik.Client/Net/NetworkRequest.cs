namespace Kessik.Client.Net;

/// <summary>Marks the answer of a request.</summary>
public interface IData;

public interface NetworkRequest<out T>
{
    /// <summary>
    /// One of the callbacks runs, on the main thread. A failure carries the error body or a <see cref="FailureText"/>.
    /// </summary>
    void SendRequest(Action<T>? onSucceed, Action<string>? onFailure);
}

/// <summary>A request whose refusals go, by their code, to a handler of that code before its failure callback.</summary>
public interface CodedRefusals
{
    /// <summary>The handler gets the detail of a refusal with this code. The failure callback runs as well, after it.</summary>
    void AddSpecificError(string code, Action<string>? handler);
}

/// <summary>
/// A request that met an expired access token, as the account service sees it. Its caller has heard nothing yet,
/// and hears nothing until one of these is called.
/// </summary>
public interface ResendableRequest
{
    /// <summary>How often <see cref="Resend"/> has run since the caller sent the request.</summary>
    int ResendCount { get; }

    /// <summary>Builds the request again with the stored access token, and sends it for the same callbacks.</summary>
    void Resend();

    /// <summary>Gives up: the caller's failure callback gets the text.</summary>
    void Fail(string text);
}

/// <summary>What a failure callback gets in place of an error body.</summary>
public static class FailureText
{
    public const string HostUnreachable = "hostUnreachable";
    public const string Timeout = "timeout";

    /// <summary>The server reported success, but its answer could not be read.</summary>
    public const string InvalidResponse = "invalidResponse";
}

/// <summary>Requests as tasks, for callers that await.</summary>
public static class NetworkRequests
{
    /// <summary>Ends with what <paramref name="read"/> makes of the answer, or <paramref name="failed"/> of the failure.</summary>
    public static Task<TResult> Ask<TAnswer, TResult>(
        this NetworkRequest<TAnswer> request, Func<TAnswer, TResult> read, Func<string, TResult> failed)
    {
        var done = new TaskCompletionSource<TResult>();
        request.SendRequest(answer => done.TrySetResult(read(answer)), failure => done.TrySetResult(failed(failure)));
        return done.Task;
    }

    /// <summary>True when the server accepted the request; its answer is not read.</summary>
    public static Task<bool> Succeeds<TAnswer>(this NetworkRequest<TAnswer> request) => request.Ask(_ => true, _ => false);
}
