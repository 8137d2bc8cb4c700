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

    // The exchanges set out ahead of their requests, by what they send, and the game that set them out: another game's are
    // forgotten.
    private static readonly Dictionary<string, (Task<RestResponse> Answer, IDisposable Counted)> AskedAhead = [];
    private static CancellationToken askedAheadFor;

    public static Exchange Send(RestRequest request, Action<RestResponse>? onDone = null)
    {
        if (TakeAskedAhead(request) is not var (answer, counted))
            return Send(request.ToMessage, request.Timeout, onDone);

        // The exchange taken up counts as the request's own from now on, and once only: a clock that waits on what is in
        // flight must see one exchange where there is one, or it cannot tell when the backend holds that one back.
        var exchange = Send((_, _) => answer, request.Timeout, onDone);
        counted.Dispose();
        return exchange;
    }

    /// <summary>
    /// Sets out now a reading that the game is sure to ask for a little later, such as the launch's configuration while the
    /// splash fades: the first <see cref="Send(RestRequest, Action{RestResponse}?)"/> of the same request, with the same headers,
    /// takes this exchange up in place of a new one, and its answer or failure is handled then, as if it had just come. Only
    /// the main thread asks ahead, and only a GET.
    /// </summary>
    public static void AskAhead(RestRequest request)
    {
        if (request.Method != HttpMethod.Get || KeyOf(request) is not { } key)
            throw new ArgumentException("Only a plain reading is asked ahead.", nameof(request));
        var game = Stage.Root.Lifetime;
        if (askedAheadFor != game)
            (askedAheadFor, _) = (game, ForgetAskedAhead());
        if (AskedAhead.ContainsKey(key))
            return;

        // Counted while it is on its way until a request takes it up, as any exchange is; a game that has ended must not keep
        // a shared clock waiting on it.
        var counted = InFlight.Begin();
        var releaseAtEnd = game.Register(counted.Dispose);
        var deadline = Clock.Timeout(request.Timeout);
        AskedAhead[key] = (Task.Run(async () =>
        {
            using (counted)
            using (releaseAtEnd)
            using (deadline)
                return await Run(request.ToMessage, new(), deadline.Token);
        }), counted);
    }

    /// <summary>What was asked ahead and not taken up is dropped: a request sent from now on asks anew.</summary>
    /// <returns>How many exchanges were dropped.</returns>
    public static int ForgetAskedAhead()
    {
        var dropped = AskedAhead.Count;
        AskedAhead.Clear();
        return dropped;
    }

    private static (Task<RestResponse> Answer, IDisposable Counted)? TakeAskedAhead(RestRequest request)
    {
        if (AskedAhead.Count == 0 || askedAheadFor != Stage.Root.Lifetime || KeyOf(request) is not { } key)
            return null;
        return AskedAhead.Remove(key, out var asked) ? asked : null;
    }

    /// <summary>What a reading sends, in order; null for a request with content other than a text body.</summary>
    private static string? KeyOf(RestRequest request) =>
        request is { RawBody: null or [], Form: [], Sections: [] }
            ? string.Join('\n', [
                $"{request.Method} {request.Url}{RestRequest.QueryText(request.Query)}",
                .. request.Headers.Select(header => $"{header.Key}: {header.Value}"),
                request.Body ?? ""])
            : null;

    /// <summary>A plain GET without headers, to be awaited.</summary>
    public static Task<RestResponse> Get(string url)
    {
        var response = new TaskCompletionSource<RestResponse>();
        Send(new RestRequest(HttpMethod.Get, url), response.SetResult);
        return response.Task;
    }

    /// <summary>
    /// A plain GET of a picture, to be awaited: a picture that comes is decoded on the worker that downloaded it, so that the main
    /// thread only takes it up (<see cref="RestResponse.Picture"/>).
    /// </summary>
    public static Task<RestResponse> GetPicture(string url)
    {
        var request = new RestRequest(HttpMethod.Get, url);
        var response = new TaskCompletionSource<RestResponse>();
        Send(async (exchange, deadline) => (await Run(request.ToMessage, exchange, deadline)).WithPicture(), request.Timeout,
            response.SetResult);
        return response.Task;
    }

    /// <param name="createMessage">Runs on a worker thread; if it throws, the exchange fails.</param>
    public static Exchange Send(Func<HttpRequestMessage> createMessage, TimeSpan timeout, Action<RestResponse>? onDone) =>
        Send((exchange, deadline) => Run(createMessage, exchange, deadline), timeout, onDone);

    private static Exchange Send(
        Func<Exchange, CancellationToken, Task<RestResponse>> run, TimeSpan timeout, Action<RestResponse>? onDone)
    {
        var exchange = new Exchange();
        var deadline = Clock.Timeout(timeout);
        var counted = InFlight.Begin();

        // A game that has ended handles nothing more, and must not keep a shared clock waiting.
        var game = Stage.Root.Lifetime;
        var releaseAtEnd = game.Register(counted.Dispose);

        _ = Task.Run(async () =>
        {
            var response = await run(exchange, deadline.Token);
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
