using System.Text;

namespace Kessik.Client.Net.Transport;

public enum RestFailure
{
    /// <summary>The server answered with a status of 400 or above.</summary>
    Status,
    UnresolvedHost,
    Timeout,

    /// <summary>Anything else that kept a whole answer from arriving: a refused or broken connection, a malformed URL.</summary>
    Connection,
}

public sealed class RestException(RestFailure failure, string message, Exception? cause = null) : Exception(message, cause)
{
    public RestFailure Failure { get; } = failure;
}

/// <summary>How an exchange ended. Without a whole answer the status is 0 and there are no headers and no data.</summary>
public sealed class RestResponse(int status, byte[] data, IReadOnlyDictionary<string, string?> headers, RestException? error)
{
    public RestResponse(RestException error) : this(0, [], new Dictionary<string, string?>(), error)
    {
    }

    public int Status { get; } = status;

    public byte[] Data { get; } = data;

    /// <summary>Names match in any letter case.</summary>
    public IReadOnlyDictionary<string, string?> Headers { get; } = headers;

    public RestException? Error { get; } = error;

    public string Text => field ??= Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    /// <summary>What a failure callback is told.</summary>
    public string FailureReason => Error?.Failure switch
    {
        RestFailure.UnresolvedHost => FailureText.HostUnreachable,
        RestFailure.Timeout => FailureText.Timeout,
        _ => Text,
    };

    /// <summary>A header's value as messages show it.</summary>
    internal string Header(string name) => Headers.GetValueOrDefault(name) ?? "<null>";
}
