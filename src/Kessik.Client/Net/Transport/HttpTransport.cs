using System.Net;

namespace Kessik.Client.Net.Transport;

/// <summary>One exchange on its way.</summary>
public sealed class Exchange
{
    /// <summary>How much of the answer has arrived; 0 while its length is unknown.</summary>
    public int Percent { get; internal set; }

    /// <summary>Set on the main thread when the exchange has ended.</summary>
    public RestResponse? Response { get; internal set; }
}

/// <summary>
/// The one road under every HTTP request of the client. Sending never throws, and each exchange ends exactly once,
/// on the main thread and in a later frame, unless the game ends first.
/// </summary>
public static class HttpTransport
{
    private const int MaxAnswerBytes = 128 << 20;
    private const int ChunkBytes = 16 << 10;

    // Time-outs are per request and on the game's clock, so the client itself has none.
    private static readonly Lazy<HttpClient> Client = new(() =>
        new(new SocketsHttpHandler { Proxy = new SystemProxy(), UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>
    /// Asks once, before any game loop runs, down the same road as the game's own requests, so that the first of them find it
    /// ready and a connection open in the pool. Its answer and any failure are dropped.
    /// </summary>
    public static Task WarmUp(string url) =>
        Run(new RestRequest(HttpMethod.Get, url) { Headers = [new("Accept", "application/json")] }.ToMessage, new(), default);

    public static Exchange Send(RestRequest request, Action<RestResponse>? onDone = null) =>
        Send(request.ToMessage, request.Timeout, onDone);

    /// <summary>A plain GET without headers, to be awaited.</summary>
    public static Task<RestResponse> Get(string url)
    {
        var response = new TaskCompletionSource<RestResponse>();
        Send(new RestRequest(HttpMethod.Get, url), response.SetResult);
        return response.Task;
    }

    /// <param name="createMessage">Runs on a worker thread; if it throws, the exchange fails.</param>
    public static Exchange Send(Func<HttpRequestMessage> createMessage, TimeSpan timeout, Action<RestResponse>? onDone)
    {
        var exchange = new Exchange();
        var deadline = Clock.Timeout(timeout);
        var counted = InFlight.Begin();

        // A game that has ended handles nothing more, and must not keep a shared clock waiting.
        var game = Stage.Root.Lifetime;
        var releaseAtEnd = game.Register(counted.Dispose);

        _ = Task.Run(async () =>
        {
            var response = await Run(createMessage, exchange, deadline.Token);
            deadline.Dispose();
            MainThread.Post(() => Finish(response));
        });
        return exchange;

        void Finish(RestResponse response)
        {
            using (counted)
            using (releaseAtEnd)
            {
                if (game.IsCancellationRequested)
                    return;
                exchange.Response = response;
                onDone?.Invoke(response);
            }
        }
    }

    private static async Task<RestResponse> Run(
        Func<HttpRequestMessage> createMessage, Exchange exchange, CancellationToken deadline)
    {
        try
        {
            using var request = createMessage();
            using var answer = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline);
            var data = await Download(answer.Content, exchange, deadline);
            var headers = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
                headers[name] = values.ToString();
            var refusal = answer.StatusCode >= HttpStatusCode.BadRequest
                ? new RestException(RestFailure.Status, $"HTTP/{answer.Version} {(int)answer.StatusCode} {answer.ReasonPhrase}")
                : null;
            return new((int)answer.StatusCode, data, headers, refusal);
        }
        catch (Exception error)
        {
            return new(error switch
            {
                OperationCanceledException when deadline.IsCancellationRequested =>
                    new(RestFailure.Timeout, "Request timeout", error),
                HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } =>
                    new(RestFailure.UnresolvedHost, "Cannot resolve destination host", error),
                _ => new(RestFailure.Connection, error.Message, error),
            });
        }
    }

    private static async Task<byte[]> Download(HttpContent content, Exchange exchange, CancellationToken deadline)
    {
        await using var source = await content.ReadAsStreamAsync(deadline);
        using var data = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, deadline) is > 0 and var count)
        {
            data.Write(chunk, 0, count);
            if (data.Length > MaxAnswerBytes)
                throw new InvalidDataException("The answer is too large.");
            if (content.Headers.ContentLength is > 0 and var length)
                exchange.Percent = (int)(100 * data.Length / length);
        }
        return data.ToArray();
    }
}
