/*
 * Turns Socket.IO events into calls on the chat's receive ports. Open leads through RequestToken
 * to Connect, which lets Listen register the handlers before the connection starts; JoinRoom
 * follows once it is made. Message and notification events pass through Dispatch to Created,
 * Updated, Deleted or Notified, which use ChatSocketMessageMapper. Callbacks carry the number of
 * their opening, and IsCurrent compares it with the shared state before they act. Close must come
 * before another Open can take effect.
 */
using System.Text.Json;
using Brindlemoor.Features.Chat.Application;
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Social.Socket;
using Kessik.Core.Data;
using Kessik.Core.Services;
using SocketIOClient;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// The clan chat's live channel. Each opening asks for a clan socket token, connects with both of the player's tokens in the
/// handshake, joins the clan's room after every connection and hands every event to the chat on the main thread. It connects
/// again by itself when the connection is lost; a refused connection is tried once more with a fresh token. Every opening and
/// closing counts a generation, and what an earlier one still delivers is dropped. What the server or the network refuses is
/// told as a warning, as every refusal is.
/// </summary>
public sealed class SocketIoClanChatClient : ChatSocketLifecycle
{
    public const string Tag = "[ClanChat]";

    /// <summary>
    /// Listen registers one handler per name. A name whose notification maps to no chat line still
    /// belongs here if the clan's pages must follow it, because Notified calls clanChanged either
    /// way.
    /// </summary>
    public static readonly IReadOnlyList<string> NotificationEventNames =
    [
        "user_joined", "user_left", "user_kicked", "name_changed", "join_changed", "tag_submitted", "tag_extended", "tag_revoked",
        "tag_expired", "ownership_transferred", "asset_selected", "user_promoted", "join_req_accept", "join_req_decline",
    ];

    private const string NotAuthorized = "NOT AUTHORIZED";
    /// <summary>
    /// Caps the wait between the library's own reconnection attempts at 5 seconds.
    /// </summary>
    private const int ReconnectionDelayMaxMilliseconds = 5000;
    private static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(20);

    private readonly ChatSocketTransportConfiguration configuration;
    private readonly ChatSocketMessageMapper mapper;
    private readonly ReceiveConfirmedChatMessageInputPort createdInputPort;
    private readonly ReceiveUpdatedChatMessageInputPort updatedInputPort;
    private readonly ReceiveDeletedChatMessageInputPort deletedInputPort;
    private readonly ChatMainThreadDispatcher mainThreadDispatcher;
    private readonly ClanSelfKickNotificationHandler? selfKickNotificationHandler;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly Action? clanChanged;
    /// <summary>
    /// The connection whose events count now; null before Connect installs one and after Close.
    /// Access goes through Volatile or Interlocked so that other threads see the change.
    /// </summary>
    private SocketConnection? socket;
    /// <summary>
    /// Set by Open and cleared by Close alone, so losing the connection does not clear it.
    /// </summary>
    private volatile bool isOpen;
    private volatile bool isDisposed;
    /// <summary>
    /// Tells the first successful join of an opening from later ones, which raise Reconnected.
    /// </summary>
    private bool hasConnectedOnce;
    /// <summary>
    /// Rises by one on each effective Open and Close. If the first opening is 1, closing makes it 2
    /// and the next opening is 3, so a late token answer for 1 no longer matches.
    /// </summary>
    private int generation;

    // One refused connection is tried again with a new token; the next connection that succeeds allows another.
    private bool hasRenewedToken;

    public SocketIoClanChatClient(
        ChatSocketTransportConfiguration configuration, ChatClientMessageIdProvider clientMessageIdProvider,
        ReceiveConfirmedChatMessageInputPort createdInputPort, ReceiveUpdatedChatMessageInputPort updatedInputPort,
        ReceiveDeletedChatMessageInputPort deletedInputPort, ChatMainThreadDispatcher? mainThreadDispatcher = null,
        ClanSelfKickNotificationHandler? selfKickNotificationHandler = null,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, Action? clanChanged = null)
    {
        this.configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        ArgumentNullException.ThrowIfNull(clientMessageIdProvider);
        this.createdInputPort = createdInputPort ?? throw new ArgumentNullException(nameof(createdInputPort));
        this.updatedInputPort = updatedInputPort ?? throw new ArgumentNullException(nameof(updatedInputPort));
        this.deletedInputPort = deletedInputPort ?? throw new ArgumentNullException(nameof(deletedInputPort));
        mapper = new ChatSocketMessageMapper(clientMessageIdProvider);
        // Without a given dispatcher, the current synchronization context is captured here, so
        // construction must happen on the thread that is to receive the events; a thread without a
        // context throws.
        this.mainThreadDispatcher = mainThreadDispatcher ?? new SynchronizationContextChatMainThreadDispatcher(
            SynchronizationContext.Current ?? throw new InvalidOperationException("The clan socket must be built on the main thread."));
        this.selfKickNotificationHandler = selfKickNotificationHandler;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        this.clanChanged = clanChanged;
    }

    /// <summary>The clan socket of our own backend when the common configuration names none.</summary>
    public static string DefaultSocketUrl => ClientSettings.Current.ClanChatSocket;

    public event Action? Reconnected;

    /// <summary>Whether an opening is under way or established.</summary>
    public bool IsOpen => isOpen;

    /// <summary>Whether the current opening has a connection, made or being made.</summary>
    public bool HasConnection => Volatile.Read(ref socket) is not null;

    /// <summary>
    /// Without a provider, receiving is allowed. IsCurrent reads this afresh each time, so
    /// switching it off also silences a channel that is already open.
    /// </summary>
    private bool MayReceive => historyAvailabilityProvider?.IsHistoryReceivingActive ?? true;

    public bool Open()
    {
        ObjectDisposedException.ThrowIf(isDisposed, nameof(SocketIoClanChatClient));
        if (!MayReceive || isOpen)
            return false;
        // The state is reset and the number taken before the token is requested, because the
        // answer is accepted only if IsCurrent already holds for this opening.
        hasConnectedOnce = false;
        hasRenewedToken = false;
        isOpen = true;
        selfKickNotificationHandler?.BeginSocketLifecycle();
        var opening = Interlocked.Increment(ref generation);
        RequestToken(opening);
        return true;
    }

    public void Close()
    {
        var connection = Volatile.Read(ref socket);
        if (!isOpen && connection is null)
            return;
        // The state changes before the connection is closed, so callbacks raised by that closing
        // count as stale and are dropped.
        isOpen = false;
        Volatile.Write(ref socket, null);
        Interlocked.Increment(ref generation);
        connection?.Close();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        // Close runs before the flag is set; from then on IsCurrent is false and Open throws,
        // while a second Dispose does nothing.
        Close();
        isDisposed = true;
    }

    private bool IsCurrent(int opening) =>
        !isDisposed && isOpen && Volatile.Read(ref generation) == opening && MayReceive;

    /// <summary>
    /// The number alone is not enough: a token renewal replaces the connection within the same
    /// opening, and events from the replaced one must fail here.
    /// </summary>
    private bool IsCurrent(SocketConnection connection, int opening) => IsCurrent(opening) && Volatile.Read(ref socket) == connection;

    private void RequestToken(int opening) =>
        new GetClanChatSocketTokenRequest(configuration.TokenEndpoint).SendRequest(
            answer => Connect(opening, answer.Token),
            failure =>
            {
                // A failure that arrives after closing is of no interest and is not logged.
                if (IsCurrent(opening))
                    Log.Warning($"{Tag} Socket token request failed: {Failure(failure)}");
            });

    private void Connect(int opening, string? token)
    {
        // The token answer arrives later, and the channel may have been closed or reopened since
        // it was asked for.
        if (!IsCurrent(opening))
            return;
        if (string.IsNullOrWhiteSpace(token))
        {
            Log.Warning($"{Tag} Socket token response did not contain token.");
            return;
        }

        try
        {
            var accessToken = DataStore.FieldOrNull<AccessToken>()?.value;
            // Thrown to reach the catch below, which reports it like an unusable address: as a
            // warning, with no connection made.
            if (string.IsNullOrWhiteSpace(accessToken))
                throw new InvalidOperationException("Access token is missing.");
            // Stored as well as sent in the headers, because ClanChatSocketAuthenticator reads the
            // additional token from the data store.
            DataStore.Set<ClanChatSocketAdditionalToken>(token);
            var configured = DataStore.FieldOrNull<ClanChatSocketUrl>()?.value;
            // A blank configured address counts as none and gives way to the default; Resolve
            // throws FormatException for text it cannot use.
            var endpoint = ClanChatSocketEndpoint.Resolve(string.IsNullOrWhiteSpace(configured) ? DefaultSocketUrl : configured);
            var connection = new SocketConnection(endpoint, new SocketIOOptions
            {
                Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
                AutoUpgrade = false,
                Path = "/socket.io",
                ExtraHeaders = new Dictionary<string, string> { ["authorization"] = accessToken, ["additional_token"] = token },
                Reconnection = true,
                ReconnectionAttempts = int.MaxValue,
                ReconnectionDelayMax = ReconnectionDelayMaxMilliseconds,
                ConnectionTimeout = ConnectionTimeout,
            });
            // Handlers are attached before Open, so no early event or connection notice is missed.
            Listen(connection, opening);
            // Until it is stored in the socket field, Close cannot reach this connection, so it is
            // closed here if the opening ended in the meantime.
            if (!IsCurrent(opening))
            {
                connection.Close();
                return;
            }

            // Installed before it opens, because its callbacks pass IsCurrent only when the field
            // holds it. The exchange also returns the earlier connection, such as one that was
            // refused, and closes it.
            Interlocked.Exchange(ref socket, connection)?.Close();
            connection.Open();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException or UriFormatException)
        {
            if (IsCurrent(opening))
                Log.Warning($"{Tag} Opening clan socket failed: {error.Message}");
        }
    }

    private void Listen(SocketConnection connection, int opening)
    {
        // The arrival is logged at once, while the mapping waits for the main thread.
        connection.On<JsonElement>(configuration.MessageCreatedEventName, payload =>
        {
            if (IsCurrent(connection, opening))
                Log.Info($"{Tag} Clan socket message created: {EventIdOf(payload)}");
            Dispatch(connection, opening, () => Created(payload.GetRawText()));
        }, log: false);
        connection.On<JsonElement>(configuration.MessageUpdatedEventName,
            payload => Dispatch(connection, opening, () => Updated(payload.GetRawText())), log: false);
        connection.On<JsonElement>(configuration.MessageDeletedEventName,
            payload => Dispatch(connection, opening, () => Deleted(payload.GetRawText())), log: false);
        // Each pass of the loop has its own name variable, so every handler passes on the event it
        // was registered for.
        foreach (var name in NotificationEventNames)
            connection.On<JsonElement>(name, payload => Dispatch(connection, opening, () => Notified(name, payload.GetRawText())), log: false);
        // The payload goes through Redaction before it is logged, and nothing is dispatched to the
        // chat.
        connection.On<JsonElement>("error", payload =>
        {
            if (IsCurrent(connection, opening))
                Log.Warning($"{Tag} Clan socket event error: {Redaction.UnparsedBody(payload.GetRawText())}");
        }, log: false);
        connection.Connected += () => JoinRoom(connection, opening);
        connection.Disconnected += reason =>
        {
            if (IsCurrent(connection, opening))
                Log.Info($"{Tag} Clan socket disconnected: {reason}");
        };
        connection.Refused += error => Refused(connection, opening, error?.message, error?.data?.content);
    }

    /// <summary>Runs on the main thread once the connection is made, and again after every reconnection.</summary>
    private void JoinRoom(SocketConnection connection, int opening)
    {
        Log.Info($"{Tag} Clan socket connected: {opening}");
        try
        {
            var clanId = ServiceLocator.FindOrNull<ClanInitializerService>()?.RetrieveInitializer<ClanContainer>()?.RetrieveClan()
                ?.GetOrganizationID();
            if (!IsCurrent(connection, opening))
                return;
            // The id is formatted without regard to locale, so 12 is sent as "12"; when no clan is
            // found, the join is still sent with a null clan_id.
            connection.Send(configuration.JoinRoomEventName,
                [new ChatSocketJoinRoomDto { clan_id = clanId is null ? null : Convert.ToString(clanId, System.Globalization.CultureInfo.InvariantCulture) }]);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            if (IsCurrent(connection, opening))
                Log.Warning($"{Tag} Joining clan socket room failed: {error.Message}");
            // A failed join leaves both flags as they were, so it neither allows another token
            // renewal nor counts as a connection.
            return;
        }

        // The join has been sent, so a later refusal may fetch a fresh token again.
        hasRenewedToken = false;
        mainThreadDispatcher.Dispatch(() =>
        {
            if (!IsCurrent(connection, opening))
                return;
            // The first join of an opening only sets the flag; the second and later ones raise
            // Reconnected, on which listeners can catch up on what they missed.
            if (hasConnectedOnce)
                Reconnected?.Invoke();
            else
                hasConnectedOnce = true;
        });
    }

    /// <summary>
    /// The server turned the handshake away, as when the clan token has run out during a long loss: one more connection is
    /// made with a fresh token, and its first success counts as a reconnection of this opening.
    /// </summary>
    private void Refused(SocketConnection connection, int opening, string? reason, string? detail)
    {
        if (!IsCurrent(connection, opening))
            return;
        // The server's word on what was wrong names the token's fault, never the token.
        Log.Warning($"{Tag} Clan socket error: {reason}{(string.IsNullOrEmpty(detail) ? "" : $" ({detail})")}");
        // Only this exact reason leads to a new token. First refusal: the flag is set and a token
        // requested. Second refusal without a join between: it is only logged, which prevents an
        // endless loop of token requests.
        if (reason != NotAuthorized || hasRenewedToken)
            return;
        hasRenewedToken = true;
        // The same opening number is kept, so Connect accepts the answer and hasConnectedOnce
        // keeps its value.
        RequestToken(opening);
    }

    private void Dispatch(SocketConnection connection, int opening, Action step) => mainThreadDispatcher.Dispatch(() =>
    {
        // Checked when the step runs, not when it is queued, so an event waiting in the queue
        // while the channel closes is dropped.
        if (!IsCurrent(connection, opening))
            return;
        // One malformed event costs a warning and later events go on. The filter matches what the
        // mapper throws; other exceptions leave the dispatched action.
        try
        {
            step();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Warning($"{Tag} Invalid clan socket event: {error.Message}");
        }
    });

    private void Created(string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false);
        // Null stands for a message type the chat does not show, and nothing is passed on.
        if (mapper.MapMessage(envelope, configuration.MessageCreatedEventName) is { } message)
            createdInputPort.ReceiveConfirmed(new(message));
    }

    private void Updated(string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false);
        if (mapper.MapMessage(envelope, configuration.MessageUpdatedEventName) is { } message)
            updatedInputPort.ReceiveUpdated(new(message));
    }

    private void Deleted(string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false);
        // An event without a usable id throws in the mapper, so the port is not called for it.
        deletedInputPort.ReceiveDeleted(new(mapper.MapDeletedMessageId(envelope, configuration.MessageDeletedEventName)));
    }

    private void Notified(string name, string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketNotificationEnvelopeDto>(argument, notification: true);
        // Comes first, so that the player's own kick makes no chat line and does not reach
        // clanChanged; the handler runs its own refresh.
        if (selfKickNotificationHandler?.TryHandle(envelope) == true)
            return;
        if (mapper.MapNotification(envelope, name) is { } message)
            createdInputPort.ReceiveConfirmed(new(message));
        // Every notice is of a change to the clan: its pages follow it, as the chat's line does.
        clanChanged?.Invoke();
    }

    /// <summary>Only the line's id goes to the log, never what it says.</summary>
    private static string EventIdOf(JsonElement payload)
    {
        // The payload may be the envelope or an array holding it, as in ReadEnvelope.
        // [{"message":{"lookup_id":"a1"}}] gives "a1".
        var envelope = payload.ValueKind == JsonValueKind.Array && payload.GetArrayLength() > 0 ? payload[0] : payload;
        // Each kind is checked before its members are read, because TryGetProperty throws on
        // anything but an object; any mismatch gives an empty id, so logging cannot stop the
        // event.
        return envelope.ValueKind == JsonValueKind.Object && envelope.TryGetProperty("message", out var message)
            && message.ValueKind == JsonValueKind.Object && message.TryGetProperty("lookup_id", out var id) && id.ValueKind == JsonValueKind.String
            ? id.GetString() ?? "" : "";
    }

    private static string Failure(string failure)
    {
        var error = ErrorBody.Read(failure);
        // Trim removes the space left when one part is empty: code "expired" without detail gives
        // "expired".
        return error.Code == "" && error.Detail == "" ? "no answer" : $"{error.Code} {error.Detail}".Trim();
    }
}
