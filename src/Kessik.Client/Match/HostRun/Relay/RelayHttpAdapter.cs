using System.Text.Json;
using Kessik.Client.Net.Transport;
using Nakama;

namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>
/// Carries the backend client's HTTP calls on the client's own transport, so that they keep time on the game's clock and are
/// counted while they are on their way. The answer arrives on the main thread.
/// </summary>
public sealed class RelayHttpAdapter : IHttpAdapter
{
    public ILogger? Logger { get; set; }

    /// <summary>Only a connection that broke or timed out is worth trying again.</summary>
    public TransientExceptionDelegate TransientExceptionDelegate { get; } = error =>
        error is ApiResponseException { StatusCode: 0 or 408 or 502 or 503 or 504 };

    public Task<string> SendAsync(
        string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec,
        CancellationToken? userCancelToken)
    {
        var answer = new TaskCompletionSource<string>();
        HttpTransport.Send(
            () => Message(method, uri, headers, body),
            TimeSpan.FromSeconds(Math.Max(1, timeoutSec)),
            response => Finish(response, answer));
        return userCancelToken is { } token ? answer.Task.WaitAsync(token) : answer.Task;
    }

    private static HttpRequestMessage Message(string method, Uri uri, IDictionary<string, string> headers, byte[]? body)
    {
        var message = new HttpRequestMessage(new(method), uri);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = new("application/json");
        }

        foreach (var (name, value) in headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static void Finish(RestResponse response, TaskCompletionSource<string> answer)
    {
        if (response.Error is null)
        {
            answer.SetResult(response.Text);
            return;
        }

        if (response.Status == 0)
        {
            answer.SetException(new ApiResponseException(response.Error.Message, response.Error));
            return;
        }

        // The backend's refusals carry the gRPC code and a message, as the library expects of them.
        var (code, text) = (0, response.Text);
        try
        {
            using var refusal = JsonDocument.Parse(response.Text);
            if (refusal.RootElement.TryGetProperty("code", out var number) && number.ValueKind == JsonValueKind.Number
                && number.TryGetInt32(out var parsed))
                code = parsed;
            if (refusal.RootElement.TryGetProperty("message", out var message) && message.ValueKind == JsonValueKind.String)
                text = message.GetString() ?? text;
        }
        catch (JsonException)
        {
            // Not the backend's body; the status says enough.
        }

        answer.SetException(new ApiResponseException(response.Status, text, code));
    }
}
