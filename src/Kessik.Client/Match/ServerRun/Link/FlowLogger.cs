/*
 * Collects log lines for the current stage of a join and posts them as one JSON document. Callers
 * move through the stages with ChangeState and add lines with AddLogToState; SendAndClearLogs then
 * takes the send semaphore, runs the attempts, enters Done and clears the lines. In Done further
 * lines are refused until ChangeState enters another stage, which lets the same instance record
 * again. Whether it is active is read from the data store at each use, while the record itself
 * exists only if the logger was active at construction.
 */
using System.Globalization;
using System.Net;
using Features.Core.DataManagement;
using Kessik.Client.Net.Transport;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Newtonsoft.Json;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// A diagnostic record of one server-run join, state by state, posted whole to the configured endpoint when the join ends
/// or fails, and then cleared. It never disturbs the join: whatever fails inside it is logged and swallowed. It posts only
/// to an https address or to this machine, and never shows the client's match token.
/// </summary>
public sealed partial class FlowLogger : Service, IDisposable
{
    /// <summary>
    /// Counts failed attempts, the first included: three posts at most, with two pauses between
    /// them. If each one times out, a send lasts about 3 × 2 minutes + 2 × 2 seconds = 6 minutes 4
    /// seconds.
    /// </summary>
    public const int MaxRetries = 3;
    private const string Unknown = "Unknown";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromMinutes(2), RetryPause = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Null for the whole life of the logger when it was inactive at construction; switching the
    /// setting on later does not create it.
    /// </summary>
    private readonly StateController? _stateController;
    /// <summary>
    /// Admits one send at a time; a second caller is turned away, not queued.
    /// </summary>
    private readonly SemaphoreSlim _sendSemaphore = new(1, 1);
    /// <summary>
    /// Volatile because a send still running may read it after another thread has called Dispose.
    /// </summary>
    private volatile bool _isDisposed;
    /// <summary>
    /// Survives ClearLogs and stays until SetMatchTicket brings another non-empty ticket.
    /// </summary>
    private string? matchTicket;

    public FlowLogger()
    {
        try
        {
            if (!IsActive)
            {
                Lines.Log("[FlowLogger] Logger is not active");
                return;
            }
            Lines.Log("[FlowLogger] Initializing logger");
            _stateController = new StateController();
            // All stages are added before the first Enter, which can only find stages already in
            // the list.
            foreach (var state in new State[]
                     {
                         new Initializer(), new BeforeRequestJoinMatch(), new RequestJoinMatch(), new MatchMaking(), new MatchMade(),
                         new GamePlay(), new Finished(), new Done(),
                     })
                _stateController.Add(state);
            _stateController.Enter<Initializer>();
            Lines.Log("[FlowLogger] Logger initialized successfully");
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Critical error during initialization: " + error.Message);
        }
    }

    ~FlowLogger() => Dispose();

    /// <summary>Whether the game-server link is up; the link sets it when it is built.</summary>
    public static Func<bool>? GetGameServerSocketConnection { get; set; }

    /// <summary>Whether the match-making socket is up; the match-maker sets it when it is built.</summary>
    public static Func<bool>? GetMatchMakerSocketConnection { get; set; }

    /// <summary>
    /// Read from the data store at each call, as are the three properties below, so a record
    /// carries the values at the time of posting. A missing value or a failed read gives "Unknown".
    /// </summary>
    public string playerQuorvelId => Read<QuorvelID>();

    public string gameServerMatchGuid => Read<SagaMatchId>();

    public string playerGameServerGuid => Read<ClientGuid>();

    public string matchType => Read<DesiredMatchTypeName>();

    public bool IsActive
    {
        get
        {
            try
            {
                // Only a stored true counts: a missing field, a false value and a failed read all
                // leave the logger off.
                return DataStore.FieldOrNull<MatchMakerLoggerActivate>() is { value: true };
            }
            catch (Exception error)
            {
                Lines.LogError("[FlowLogger] Error checking active status: " + error.Message);
                return false;
            }
        }
    }

    /// <summary>The record while it is kept: none when the logger was off as it was built, is off now, or is disposed.</summary>
    private StateController? Recording => IsActive && !_isDisposed ? _stateController : null;

    /// <summary>
    /// Ignores the line when nothing is being recorded or the record is already Done. BuildEntry is
    /// handed over as a callback, so the text is built only once the record has accepted step and
    /// data.
    /// </summary>
    public void AddLogToState(string step, string data)
    {
        if (Recording is not { } record || record.Current is Done)
            return;
        try
        {
            record.Add(step, data, BuildEntry);
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Silent error adding log - Step: " + step + ", Error: " + error.Message);
        }
    }

    public void ChangeState<T>() where T : State
    {
        if (Recording is not { } record)
            return;
        try
        {
            record.Enter<T>();
        }
        catch (Exception error)
        {
            Lines.LogError($"[FlowLogger] Silent error changing state to {typeof(T).Name}: " + error.Message);
        }
    }

    /// <summary>
    /// Hands out the live stage, not a copy, and does so even when the logger is now off or
    /// disposed.
    /// </summary>
    public State? GetCurrentState() => _stateController?.Current;

    public void SetMatchTicket(string ticket)
    {
        if (!string.IsNullOrEmpty(ticket))
            matchTicket = ticket;
    }

    /// <summary>
    /// Does not ask whether the logger is disposed, so a send that outlives Dispose can still clear
    /// its lines.
    /// </summary>
    public void ClearLogs()
    {
        if (IsActive && _stateController is not null)
            _stateController.Clear();
    }

    /// <summary>Posts the record, then ends it: the record is cleared and done, whether or not the post went through.</summary>
    public async Task SendAndClearLogs()
    {
        if (Recording is not { } record)
            return;
        // Zero wait, so the caller never blocks. This stands before the try on purpose: a caller
        // turned away must not reach the finally, which would end the running send's record and
        // release a semaphore it does not hold.
        if (!_sendSemaphore.Wait(0))
        {
            Lines.LogWarning("[FlowLogger] Send already in progress, skipping");
            return;
        }
        try
        {
            switch (record.Current)
            {
                case null:
                    Lines.LogWarning("[FlowLogger] No current state, skipping send");
                    break;
                // Nothing is posted before the first real stage or after the end, but the finally
                // still runs, so a call in Initializer also ends in Done.
                case Initializer or Done:
                    Lines.Log("[FlowLogger] Skipping send in " + record.Current.GetType().Name + " state");
                    break;
                default:
                    try
                    {
                        // The record stays open while the attempts run. A line added during a
                        // retry pause is included in the next attempt, yet one added after the
                        // last document was built is cleared without being posted.
                        await Send(record);
                    }
                    catch (Exception error)
                    {
                        Lines.LogError("[FlowLogger] Silent error sending logs: " + error.Message);
                    }
                    break;
            }
        }
        finally
        {
            // Done comes before the clearing, so that AddLogToState is already refusing lines when
            // the lists are emptied.
            record.Enter<Done>();
            ClearLogs();
            // Release on a disposed semaphore would throw out of the finally and reach the caller.
            if (!_isDisposed)
                _sendSemaphore.Release();
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        try
        {
            // Set before the semaphore is disposed, so a send that is finishing sees the flag and
            // skips its Release. A post in flight is not cancelled.
            _isDisposed = true;
            _sendSemaphore.Dispose();
            GC.SuppressFinalize(this);
            Lines.Log("[FlowLogger] Disposed");
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error during disposal: " + error.Message);
        }
    }

    /// <summary>Where a record may go: over https, or to this machine.</summary>
    public static bool IsSafeEndpoint(string endpoint) =>
        Uri.TryCreate(endpoint, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && IsThisMachine(uri));

    private static bool IsThisMachine(Uri uri) =>
        uri.IsLoopback || IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);

    private async Task Send(StateController record)
    {
        try
        {
            await Attempts(record);
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Unexpected error sending logs: " + error.Message + "\nStackTrace: " + error.StackTrace);
        }
    }

    /// <summary>
    /// Posts until one attempt succeeds, fails for good, or the retries run out. Timeouts and
    /// network errors are tried again; a missing or refused endpoint, a failed serialization and
    /// other HTTP error statuses end it at once.
    /// </summary>
    private async Task Attempts(StateController record)
    {
        // Has no condition: each pass either returns or raises retries, which is what bounds the
        // loop.
        for (var retries = 0; ;)
        {
            if (retries > 0)
            {
                Lines.Log($"[FlowLogger] Retry attempt {retries}/{MaxRetries}");
                await Clock.Delay(RetryPause);
            }
            // Endpoint and document are built afresh in each pass, so a changed setting is
            // honoured and checked again, and lines added since are included.
            var endpoint = Endpoint();
            if (string.IsNullOrEmpty(endpoint))
            {
                Lines.LogWarning("[FlowLogger] No endpoint configured");
                return;
            }
            if (!IsSafeEndpoint(endpoint))
            {
                Lines.LogWarning("[FlowLogger] The endpoint is neither https nor on this machine; the logs are not sent");
                return;
            }
            if (Document(record) is not { } payload)
            {
                Lines.LogWarning("[FlowLogger] Failed to serialize log data");
                return;
            }
            Lines.Log("[FlowLogger] Sending logs to " + endpoint);
            Lines.Log($"[FlowLogger] Payload size: {payload.Length} bytes");
            var response = await Post(endpoint, payload);
            var status = (HttpStatusCode)response.Status;
            switch (response.Error?.Failure)
            {
                case null:
                    Lines.Log("[FlowLogger] Logs sent successfully. Response: " + response.Text);
                    Lines.Log("[FlowLogger] Logs successfully sent and cleared");
                    return;
                // Only 408 and 504 are worth another try here; a 500 or 404, for example, falls to
                // the next case and ends the send.
                case RestFailure.Status when status is HttpStatusCode.RequestTimeout or HttpStatusCode.GatewayTimeout:
                    retries++;
                    Lines.LogWarning($"[FlowLogger] Request timed out (Status: {status}). Retry {retries}/{MaxRetries}");
                    // Checked after the increment: the first and second failures loop back to the
                    // pause, the third gives up.
                    if (retries >= MaxRetries)
                    {
                        Lines.LogError($"[FlowLogger] Failed after {MaxRetries} retries due to timeout");
                        return;
                    }
                    break;
                case RestFailure.Status:
                    Lines.LogWarning($"[FlowLogger] Failed to send logs: {status} - {response.Text}");
                    return;
                case RestFailure.Timeout:
                    retries++;
                    Lines.LogWarning($"[FlowLogger] Client-side timeout. Retry {retries}/{MaxRetries}");
                    if (retries >= MaxRetries)
                    {
                        Lines.LogError($"[FlowLogger] Failed after {MaxRetries} retries due to client timeout");
                        return;
                    }
                    break;
                // Takes each failure that is neither an HTTP status nor a timeout and treats it as
                // a passing network fault.
                default:
                    retries++;
                    Lines.LogWarning($"[FlowLogger] Network error: {response.Error.Message}. Retry {retries}/{MaxRetries}");
                    if (retries >= MaxRetries)
                    {
                        Lines.LogError($"[FlowLogger] Failed after {MaxRetries} retries due to network error");
                        return;
                    }
                    break;
            }
        }
    }

    // The game's one HTTP road: its time-out is on the game's clock, and the exchange counts as in flight.
    private static Task<RestResponse> Post(string endpoint, string payload)
    {
        // Turns the transport's callback into a task. Without RunContinuationsAsynchronously the
        // rest of Attempts could run inside the transport's own callback. SetResult throws on a
        // second call, so the callback must come only once, and if it never came the send would
        // wait forever and keep the semaphore.
        var answered = new TaskCompletionSource<RestResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        HttpTransport.Send(new RestRequest(HttpMethod.Post, endpoint)
        {
            Body = payload,
            Headers = [new("Content-Type", "application/json")],
            Timeout = RequestTimeout,
        }, answered.SetResult);
        return answered.Task;
    }

    private string? Endpoint()
    {
        try
        {
            // A failed read becomes null, which Attempts reports as no endpoint configured.
            return DataStore.Field<MatchMakerLoggerEndpoint>().Text;
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error getting endpoint: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Gives null when gathering or serializing fails, and the caller then stops without retrying.
    /// The property names of the anonymous object are the JSON field names, so renaming one changes
    /// the posted format.
    /// </summary>
    private string? Document(StateController record)
    {
        object document;
        try
        {
            // Read once, so the comparison below judges a single value even if the store changes
            // meanwhile.
            var token = playerGameServerGuid;
            document = new
            {
                states = record.Snapshot(),
                playerQuorvelId,
                gameServerMatchGuid,
                matchTicket = matchTicket ?? Unknown,
                // The client's match token is a credential in its match: the record names only whether there was one.
                playerGameServerGuid = token == Unknown ? Unknown : WireLog.Mask,
                matchType,
            };
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error building log data: " + error.Message);
            return null;
        }
        try
        {
            // Null values are written out, so the fields are present in each document, and times
            // are written as UTC.
            return JsonConvert.SerializeObject(document, new JsonSerializerSettings
            {
                NullValueHandling = NullValueHandling.Include,
                ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
                DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            });
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error serializing log data: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Runs under the record's lock, called from its Add. The entry is the time, the step, the data
    /// and then the two connection states as they are at this moment. The invariant culture keeps
    /// the time format the same on every device.
    /// </summary>
    private static string BuildEntry(string step, string data)
    {
        var now = Clock.UtcNow;
        try
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"[{now:yyyy-MM-dd HH:mm:ss}]\n{step}\n{data}\n[NetworkStatus]\n"
                + $"GameServerSocketConnection: {Status(GetGameServerSocketConnection)}\n"
                + $"MatchMakerSocketConnection: {Status(GetMatchMakerSocketConnection)}\n");
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error building log entry: " + error.Message);
            return string.Create(CultureInfo.InvariantCulture, $"[{now:yyyy-MM-dd HH:mm:ss}]\n{step}\n{data}\n[Error building full log]");
        }
    }

    /// <summary>
    /// False means down, no probe set, or a probe that threw; only the last is logged. Catching
    /// here keeps one failing probe from costing the entry its other state.
    /// </summary>
    private static bool Status(Func<bool>? probe)
    {
        try
        {
            return probe?.Invoke() ?? false;
        }
        catch (Exception error)
        {
            Lines.LogError("[FlowLogger] Error getting connection status: " + error.Message);
            return false;
        }
    }

    private static string Read<T>() where T : StringDataField
    {
        try
        {
            // Only null becomes "Unknown"; an empty text is returned as it is, so an empty client
            // token still counts as present in Document.
            return DataStore.FieldOrNull<T>()?.value is { } text ? text : Unknown;
        }
        catch (Exception)
        {
            // Silent, unlike the other handlers: the caller sees only "Unknown".
            return Unknown;
        }
    }
}
