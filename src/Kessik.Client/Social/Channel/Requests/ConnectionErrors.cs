namespace Kessik.Client.Social.Socket.Requests;

/// <summary>The record of a refused connection: the server's connect-error packet.</summary>
public class SocketIOError
{
    /// <summary>For example "NOT AUTHORIZED".</summary>
    public string? message { get; set; }
}

/// <summary>A refusal with the server's code and text.</summary>
public sealed class CustomError : SocketIOError
{
    public ErrorData? data { get; set; }

    public override string ToString() => $"[CustomError {message}, {data?.code.ToString() ?? ""}, {data?.content ?? ""}]";
}

public sealed class ErrorData
{
    public int code { get; set; }

    public string? content { get; set; }
}
