using System.Text;
using Kessik.Engine.Drawing;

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

    /// <summary>The picture that the answer brought, decoded where it was downloaded; null when it was not asked for, or is none.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>
    /// Decodes the answer's picture, where it is a picture that came. Whatever else a decoder throws is left for the main thread
    /// to meet again where it takes the answer up, so that the exchange still ends.
    /// </summary>
    internal RestResponse WithPicture()
    {
        try
        {
            if (Error is null && Status == 200 && Header("Content-Type").StartsWith("image/", StringComparison.Ordinal))
                Picture = this.ToTexture();
        }
        catch (Exception unexpected) when (unexpected is not OutOfMemoryException)
        {
            Picture = null;
        }

        return this;
    }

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
