/*
 * Keeps the clan chat's live connection and turns its events into calls on the chat's input ports.
 * Opening requests a room token, builds a connection to the resolved endpoint, attaches the
 * listeners and only then connects; each successful connection sends a join request for the clan's
 * room. Incoming payloads are read into envelopes, mapped to chat messages and delivered through
 * the main thread dispatcher. A kick of the local player is taken out of that path and handled
 * separately. Callbacks carry their opening's number and are ignored once it is no longer current.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Social.Socket;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.EventManagement;
using SocketIOClient;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Asks the meta server for a short-lived token that admits this player to their clan's socket room.</summary>
public sealed class GetClanChatSocketTokenRequest(string endpoint) : GeneralPurposeMainServerRequest<ClanChatSocketTokenResponse>
{
    public string endpoint { get; } = endpoint;

    protected override string GetLink() => endpoint;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) =>
        OnSucceed(new ClanChatSocketTokenResponse(response));
}

public sealed class ClanChatSocketTokenResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    /// <summary>
    /// Null when the answer is empty or has no token; Connect checks for a blank value before using
    /// it.
    /// </summary>
    public string? Token { get; } = ChatRestJson.Read<ChatSocketTokenDto>(answer)?.token;
}

public sealed class ChatSocketTokenDto
{
    [JsonProperty("token")] public string? token;
}

/// <summary>
/// The outgoing join request. It names its member for both JSON libraries, and it is a property
/// because System.Text.Json leaves out fields by default.
/// </summary>
public sealed class ChatSocketJoinRoomDto
{
    [JsonProperty("clan_id")]
    [JsonPropertyName("clan_id")]
    public string? clan_id { get; set; }
}

/// <summary>
/// Wraps created, updated and deleted lines. It repeats the event's name, which is compared with
/// the channel the event came in on.
/// </summary>
public sealed class ChatSocketEventEnvelopeDto
{
    [JsonProperty("clan_id")] public JToken? clan_id;
    [JsonProperty("initiator")] public JToken? initiator;
    [JsonProperty("event_name")] public string? event_name;
    [JsonProperty("message")] public ChatRestMessageDto? message;
    [JsonProperty("target")] public JToken? target;
    [JsonProperty("metadata")] public JToken? metadata;
}

/// <summary>
/// Wraps a clan notice. The kind is stated twice, here as event_name and inside metadata as
/// notification_type, and both must match the channel for a line to be written.
/// </summary>
public sealed class ChatSocketNotificationEnvelopeDto
{
    [JsonProperty("event_name")] public string? event_name;
    [JsonProperty("metadata")] public ChatSocketNotificationMetadataDto? metadata;
}

public sealed class ChatSocketNotificationMetadataDto
{
    [JsonProperty("id")] public long? id;
    [JsonProperty("notification_type")] public string? notification_type;
    [JsonProperty("initiator")] public ChatRestSenderDto? initiator;
    [JsonProperty("target")] public ChatRestSenderDto? target;
    /// <summary>
    /// A second metadata level inside the first, holding details that belong only to some kinds of
    /// notice.
    /// </summary>
    [JsonProperty("metadata")] public ChatSocketNotificationDetailsDto? metadata;
}

public sealed class ChatSocketNotificationDetailsDto
{
    [JsonProperty("extend_duration")] public long? extend_duration;
}

/// <summary>Reads the clan socket's events into the chat's messages.</summary>
public sealed class ChatSocketMessageMapper
{
    private readonly ChatRestMessageMapper messageMapper;
    private readonly ClanChatNotificationMapper notificationMapper = new();
    private readonly ChatClientMessageIdProvider clientMessageIdProvider;

    /// <summary>
    /// The id provider is shared with the REST mapper, so lines from history and from the socket
    /// get client ids from the same source.
    /// </summary>
    public ChatSocketMessageMapper(ChatClientMessageIdProvider clientMessageIdProvider)
    {
        this.clientMessageIdProvider = clientMessageIdProvider ?? throw new ArgumentNullException(nameof(clientMessageIdProvider));
        messageMapper = new ChatRestMessageMapper(clientMessageIdProvider);
    }

    /// <summary>An argument as its envelope; an array holds the envelope as its first element.</summary>
    public static T ReadEnvelope<T>(string? argumentText, bool notification) where T : class
    {
        // Starts each exception message, so the warning in the log tells which sort of payload was
        // bad.
        var kind = notification ? "Socket notification payload" : "Socket event payload";
        if (string.IsNullOrWhiteSpace(argumentText))
            throw new InvalidOperationException(kind + " is empty.");
        try
        {
            var token = JToken.Parse(argumentText);
            // For [{"event_name":"user_joined"}] the object inside is taken and later elements are
            // ignored; [] is refused as an empty array.
            if (argumentText.TrimStart().StartsWith('['))
            {
                if (token is not JArray { Count: > 0 } array)
                    throw new InvalidOperationException(kind + " array is empty.");
                token = array[0];
            }
            // Valid JSON that is not an object, such as 5 or null, is refused here, as is an
            // object the reader gives back as null.
            return token is JObject ? ChatRestJson.Read<T>(token) ?? throw new InvalidOperationException(kind + " is not a valid envelope.")
                : throw new InvalidOperationException(kind + " is not a valid envelope.");
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Parse errors become InvalidOperationException because Dispatch catches that type; a
            // JsonException would pass through it.
            throw new InvalidOperationException(kind + " is not a valid envelope.");
        }
    }

    /// <summary>
    /// The match is exact, case included. A null envelope and a wrong name both throw, and Dispatch
    /// turns either into a warning.
    /// </summary>
    public static void ValidateEnvelope(ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ArgumentNullException.ThrowIfNull(envelope);
        if (!string.Equals(envelope.event_name, expectedEventName, StringComparison.Ordinal))
            throw new FormatException("Chat socket envelope event_name did not match its registered event channel.");
    }

    /// <summary>
    /// Null means a well-formed event whose type is neither text nor sticker, which callers skip
    /// quietly. An event without a message throws instead.
    /// </summary>
    public ChatMessage? MapMessage(ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ValidateEnvelope(envelope, expectedEventName);
        var message = envelope!.message ?? throw new FormatException("A chat socket message event must contain message.");
        return message.message_type is "text" or "sticker" ? messageMapper.Map(message) : null;
    }

    /// <summary>
    /// Only lookup_id is needed to delete a line, so the rest of the message may be missing. A
    /// blank id throws, as there would be nothing to identify.
    /// </summary>
    public ChatServerMessageId MapDeletedMessageId(ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ValidateEnvelope(envelope, expectedEventName);
        return string.IsNullOrWhiteSpace(envelope!.message?.lookup_id)
            ? throw new FormatException("A message_deleted socket event must contain message.lookup_id.")
            : new ChatServerMessageId(envelope.message.lookup_id);
    }

    /// <summary>A clan event as a line of the chat; none for a kind the clan feature does not write.</summary>
    public ChatMessage? MapNotification(ChatSocketNotificationEnvelopeDto? envelope, string expectedEventName)
    {
        // Unlike ValidateEnvelope, a mismatch or a missing id gives null here and not an
        // exception, so the caller carries on without a line.
        if (envelope is null || !string.Equals(envelope.event_name, expectedEventName, StringComparison.Ordinal)
            || envelope.metadata is not { } metadata || !string.Equals(metadata.notification_type, expectedEventName, StringComparison.Ordinal)
            || metadata.id is not { } id)
            return null;
        if (notificationMapper.Map(metadata.notification_type, ClanChatNotificationMapper.CreateUserData(metadata.initiator),
                ClanChatNotificationMapper.CreateUserData(metadata.target), metadata.metadata?.extend_duration) is not { } content)
            return null;
        // The envelope has no client id, so one is created and also recorded in the metadata. The
        // server id is the notification prefix followed by the number, so notice 42 gets the same
        // server id each time it is mapped.
        var clientId = clientMessageIdProvider.Create();
        return ChatMessage.Confirmed(new(ChatRestMessageMapper.NotificationIdPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            clientId, new(0), content, [new("client_message_id", clientId.Value)]);
    }
}

/// <summary>
/// Hears the notice that the local player was kicked: the clan feature learns it, the player is told once per opening of the
/// channel, and the notice stays out of the timeline.
/// </summary>
public sealed class ClanSelfKickNotificationHandler
{
    public const string UserKickedNotificationType = "user_kicked";
    public const string RemovalTitle = "اخراج از اتحاد", RemovalText = "شما از اتحاد اخراج شدید.", RemovalConfirm = "باشه";

    private readonly ChatParticipantId localParticipantId;
    private readonly Action publishNoClanState;
    private readonly Action showRemovalPopup;
    private readonly Action refreshClanData;
    /// <summary>
    /// Stays set until the channel is opened again, so repeated kick notices cause one popup and
    /// one refresh.
    /// </summary>
    private bool removalHandled;

    public ClanSelfKickNotificationHandler(
        ChatParticipantId localParticipantId, Action publishNoClanState, Action showRemovalPopup, Action refreshClanData)
    {
        this.localParticipantId = localParticipantId;
        this.publishNoClanState = publishNoClanState ?? throw new ArgumentNullException(nameof(publishNoClanState));
        this.showRemovalPopup = showRemovalPopup ?? throw new ArgumentNullException(nameof(showRemovalPopup));
        this.refreshClanData = refreshClanData ?? throw new ArgumentNullException(nameof(refreshClanData));
    }

    /// <summary>
    /// The services are looked up when a kick arrives, not when the handler is built. If one is not
    /// registered by then, its step is skipped.
    /// </summary>
    public static ClanSelfKickNotificationHandler CreateProduction(ChatParticipantId localParticipantId) => new(
        localParticipantId,
        () => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new UserClanState(false), typeof(ClanSelfKickNotificationHandler)),
        ShowRemovalPopup,
        () => ServiceLocator.FindOrNull<ClanDataGetterRequesterService>()?.SendClanDataRequest());

    public static void ShowRemovalPopup() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            RemovalTitle, RemovalText, RemovalConfirm, DialogDto.DefaultLabel, confirmButtonAction: static () => { });

    /// <summary>
    /// Both names must say user_kicked and the target must be the local player. A kick of another
    /// member fails the last comparison and goes on to become an ordinary line of the chat.
    /// </summary>
    public bool IsSelfKick(ChatSocketNotificationEnvelopeDto? envelope) =>
        envelope?.metadata is { } metadata
        && envelope.event_name == UserKickedNotificationType
        && metadata.notification_type == UserKickedNotificationType
        && metadata.target?.id == localParticipantId.Value;

    /// <summary>
    /// The result tells whether the notice was a self kick, not whether anything was done. A
    /// repeated one still returns true, which keeps it out of the timeline.
    /// </summary>
    public bool TryHandle(ChatSocketNotificationEnvelopeDto? envelope)
    {
        if (!IsSelfKick(envelope))
            return false;
        if (removalHandled)
            return true;
        // Set before the callbacks run, so a second notice arriving during them, or after one of
        // them throws, does not start them again.
        removalHandled = true;
        publishNoClanState();
        showRemovalPopup();
        refreshClanData();
        return true;
    }

    /// <summary>
    /// Called when the channel is opened, not on a reconnection, so a kick notice repeated after a
    /// lost connection stays quiet.
    /// </summary>
    public void BeginSocketLifecycle() => removalHandled = false;
}

/// <summary>The connect payload of the clan socket for the generic socket runtime: both of the player's tokens.</summary>
public sealed class ClanChatSocketAuthenticator : ISocketAuthenticator
{
    /// <summary>
    /// Reads the stored tokens at the moment of the call and ignores its argument. The keys are the
    /// same names Connect uses for its headers; a token not yet stored is sent as null.
    /// </summary>
    public object? GetAuthPayload(object? payload) => new Dictionary<string, string?>
    {
        ["authorization"] = DataStore.FieldOrNull<AccessToken>()?.value,
        ["additional_token"] = DataStore.FieldOrNull<ClanChatSocketAdditionalToken>()?.value,
    };
}

public sealed class ClanChatSocketAuthenticatorConfig : SocketAuthenticateConfig<ClanChatSocketAuthenticator>
{
    public const string MenuEntry = "Socket/Clan Chat Socket Authenticator Config", DefaultAssetName = "ClanChatSocketAuthenticatorConfig";

    public override ClanChatSocketAuthenticator GetInternalAuthenticator() => new();
}

/// <summary>
/// Where the clan socket connects. Both of the player's tokens travel in its handshake, so beyond this machine the channel is
/// encrypted and the server's certificate checked: a plain address of another host is taken as its secure form.
/// </summary>
public static class ClanChatSocketEndpoint
{
    /// <summary>The address the library is given: its scheme, host, port and the namespace as its path.</summary>
    /// <exception cref="FormatException">The text is no socket address.</exception>
    public static Uri Resolve(string address)
    {
        // A null address fails here too, since TryCreate returns false for it, so callers have one
        // exception type to expect.
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("ws" or "wss" or "http" or "https"))
            throw new FormatException("The clan socket address is not a socket address.");
        // Plain http remains only for a loopback host. A ws address of another host becomes https,
        // and a ws address of this machine becomes http.
        var secure = uri.Scheme is "wss" or "https" || !IsLoopback(uri);
        // A default port is cleared with -1 so that it follows the new scheme: ws on 80 turned
        // into https uses 443. An explicit 8080 is kept. Any query is dropped.
        return new UriBuilder(uri) { Scheme = secure ? "https" : "http", Port = uri.IsDefaultPort ? -1 : uri.Port, Query = "" }.Uri;
    }

    /// <summary>
    /// Numeric hosts are parsed as well. Names are not looked up, so a name that merely maps to
    /// this machine counts as another host and gets the secure scheme.
    /// </summary>
    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}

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
    /// Each entry is the channel listened on and also the name expected inside the envelope. A kind
    /// missing from this list is not heard at all, even if the mapper could write it.
    /// </summary>
    public static readonly IReadOnlyList<string> NotificationEventNames =
    [
        "user_joined", "user_left", "user_kicked", "name_changed", "join_changed", "tag_submitted", "tag_extended", "tag_revoked",
        "tag_expired", "ownership_transferred", "asset_selected", "user_promoted", "join_req_accept", "join_req_decline",
    ];

    /// <summary>
    /// Compared exactly with the reason of a refusal; only this text leads to a token renewal.
    /// </summary>
    private const string NotAuthorized = "NOT AUTHORIZED";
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
    /// The connection events are currently accepted from. It is null while the first token is being
    /// fetched and after closing, and it is replaced when a token is renewed.
    /// </summary>
    private SocketConnection? socket;
    private volatile bool isOpen;
    private volatile bool isDisposed;
    /// <summary>
    /// Tells the first join of an opening from later ones, so that only the later ones raise
    /// Reconnected.
    /// </summary>
    private bool hasConnectedOnce;
    /// <summary>
    /// Goes up on every opening and every effective closing. Callbacks keep the value they started
    /// with and compare it when they run.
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
        // Without a given dispatcher the current synchronization context is captured, so
        // construction has to happen on the thread where events should be delivered.
        this.mainThreadDispatcher = mainThreadDispatcher ?? new SynchronizationContextChatMainThreadDispatcher(
            SynchronizationContext.Current ?? throw new InvalidOperationException("The clan socket must be built on the main thread."));
        this.selfKickNotificationHandler = selfKickNotificationHandler;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        this.clanChanged = clanChanged;
    }

    /// <summary>The clan socket of our own backend when the common configuration names none.</summary>
    public static string DefaultSocketUrl => ClientSettings.Current.ClanChatSocket;

    /// <summary>
    /// Raised through the dispatcher after the join request of a later connection has been sent,
    /// never for the first connection of an opening.
    /// </summary>
    public event Action? Reconnected;

    /// <summary>Whether an opening is under way or established.</summary>
    public bool IsOpen => isOpen;

    /// <summary>Whether the current opening has a connection, made or being made.</summary>
    public bool HasConnection => Volatile.Read(ref socket) is not null;

    /// <summary>
    /// Without a provider receiving is allowed. IsCurrent asks again each time, so switching
    /// receiving off also drops events of a connection that is still open.
    /// </summary>
    private bool MayReceive => historyAvailabilityProvider?.IsHistoryReceivingActive ?? true;

    /// <summary>
    /// Returns true when a token request has been started, which does not yet mean a connection. It
    /// returns false, changing nothing, when the channel is already open or receiving is inactive.
    /// </summary>
    public bool Open()
    {
        ObjectDisposedException.ThrowIf(isDisposed, nameof(SocketIoClanChatClient));
        if (!MayReceive || isOpen)
            return false;
        hasConnectedOnce = false;
        hasRenewedToken = false;
        isOpen = true;
        selfKickNotificationHandler?.BeginSocketLifecycle();
        // This number goes along with the token request and every listener, tying whatever they
        // deliver to this opening.
        var opening = Interlocked.Increment(ref generation);
        RequestToken(opening);
        return true;
    }

    public void Close()
    {
        var connection = Volatile.Read(ref socket);
        if (!isOpen && connection is null)
            return;
        // The state is cleared and the generation raised before the connection is closed, so
        // callbacks set off by the closing find themselves outdated.
        isOpen = false;
        Volatile.Write(ref socket, null);
        Interlocked.Increment(ref generation);
        connection?.Close();
    }

    /// <summary>
    /// May be called repeatedly. Afterwards Open throws, and IsCurrent refuses whatever still
    /// arrives.
    /// </summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        Close();
        isDisposed = true;
    }

    /// <summary>
    /// If opening 1 is closed, the generation becomes 2, and the next opening is 3. A token that
    /// arrives late for 1 is then ignored although the channel is open again.
    /// </summary>
    private bool IsCurrent(int opening) =>
        !isDisposed && isOpen && Volatile.Read(ref generation) == opening && MayReceive;

    /// <summary>
    /// A token renewal keeps the opening's number, so the number alone would still accept events
    /// from the connection that was replaced.
    /// </summary>
    private bool IsCurrent(SocketConnection connection, int opening) => IsCurrent(opening) && Volatile.Read(ref socket) == connection;

    /// <summary>
    /// Used for the first token and for a renewal alike. A failure is logged and not repeated here.
    /// </summary>
    private void RequestToken(int opening) =>
        new GetClanChatSocketTokenRequest(configuration.TokenEndpoint).SendRequest(
            answer => Connect(opening, answer.Token),
            failure =>
            {
                if (IsCurrent(opening))
                    Log.Warning($"{Tag} Socket token request failed: {Failure(failure)}");
            });

    private void Connect(int opening, string? token)
    {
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
            if (string.IsNullOrWhiteSpace(accessToken))
                throw new InvalidOperationException("Access token is missing.");
            // Stored so that the authenticator's payload carries the same token as the headers
            // below.
            DataStore.Set<ClanChatSocketAdditionalToken>(token);
            var configured = DataStore.FieldOrNull<ClanChatSocketUrl>()?.value;
            var endpoint = ClanChatSocketEndpoint.Resolve(string.IsNullOrWhiteSpace(configured) ? DefaultSocketUrl : configured);
            // The tokens are fixed in the options at this point, which is why a renewed token
            // leads to a new connection rather than an update of the old one.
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
            // Listeners are attached before the connection is opened, so no early event or
            // connected notice is missed.
            Listen(connection, opening);
            // Checked again because the channel may have been closed meanwhile. The new connection
            // is not yet in the socket field, so Close could not have reached it and it is closed
            // here.
            if (!IsCurrent(opening))
            {
                connection.Close();
                return;
            }

            // The new connection takes the field and the previous one, such as a refused one, is
            // closed. It has to be in the field before Open, or JoinRoom would not see it as
            // current.
            Interlocked.Exchange(ref socket, connection)?.Close();
            connection.Open();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException or UriFormatException)
        {
            // Missing tokens and bad addresses end as a warning, and only while this opening still
            // matters. Other kinds of exception are not caught.
            if (IsCurrent(opening))
                Log.Warning($"{Tag} Opening clan socket failed: {error.Message}");
        }
    }

    private void Listen(SocketConnection connection, int opening)
    {
        // The check here only guards the log line; Dispatch checks again when the queued step
        // runs.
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
        // Each pass of the loop has its own name variable, so every handler keeps the channel it
        // was registered for.
        foreach (var name in NotificationEventNames)
            connection.On<JsonElement>(name, payload => Dispatch(connection, opening, () => Notified(name, payload.GetRawText())), log: false);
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
            // If any link of this chain is missing the id is null, and the join request is sent
            // with a null clan_id.
            var clanId = ServiceLocator.FindOrNull<ClanInitializerService>()?.RetrieveInitializer<ClanContainer>()?.RetrieveClan()
                ?.GetOrganizationID();
            if (!IsCurrent(connection, opening))
                return;
            // The id is sent as text in invariant form, so 42 goes out as "42".
            connection.Send(configuration.JoinRoomEventName,
                [new ChatSocketJoinRoomDto { clan_id = clanId is null ? null : Convert.ToString(clanId, System.Globalization.CultureInfo.InvariantCulture) }]);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            if (IsCurrent(connection, opening))
                Log.Warning($"{Tag} Joining clan socket room failed: {error.Message}");
            // When joining fails the flags below stay untouched, so the attempt counts neither as
            // a connection nor as a reason to allow another renewal.
            return;
        }

        hasRenewedToken = false;
        mainThreadDispatcher.Dispatch(() =>
        {
            // The step may run later than it was queued, and the channel may have been closed or
            // its connection replaced in between.
            if (!IsCurrent(connection, opening))
                return;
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
        // Refusals for other reasons end after the warning. So does a second one in a row for the
        // same reason, which prevents an endless loop of token requests.
        if (reason != NotAuthorized || hasRenewedToken)
            return;
        hasRenewedToken = true;
        // The opening's number is kept, and hasConnectedOnce with it, so Reconnected follows the
        // renewal only if this opening had joined before.
        RequestToken(opening);
    }

    /// <summary>
    /// The check is inside the queued action, so it judges the state when the step runs and not
    /// when the event arrived.
    /// </summary>
    private void Dispatch(SocketConnection connection, int opening, Action step) => mainThreadDispatcher.Dispatch(() =>
    {
        if (!IsCurrent(connection, opening))
            return;
        // One malformed event costs a warning and the later ones are still handled. Only the
        // exception types thrown for bad content are caught; others go on to the dispatcher.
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
        // A null message, from a type the chat does not show, is dropped without a warning.
        if (mapper.MapMessage(envelope, configuration.MessageCreatedEventName) is { } message)
            createdInputPort.ReceiveConfirmed(new(message));
    }

    private void Updated(string argument)
    {
        // Same path as a created line, but the name is checked against the update channel and the
        // result goes to the port for updates.
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false);
        if (mapper.MapMessage(envelope, configuration.MessageUpdatedEventName) is { } message)
            updatedInputPort.ReceiveUpdated(new(message));
    }

    private void Deleted(string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false);
        // The port gets only the id. A missing id throws inside the mapping, so the port is not
        // called.
        deletedInputPort.ReceiveDeleted(new(mapper.MapDeletedMessageId(envelope, configuration.MessageDeletedEventName)));
    }

    private void Notified(string name, string argument)
    {
        var envelope = ChatSocketMessageMapper.ReadEnvelope<ChatSocketNotificationEnvelopeDto>(argument, notification: true);
        // A self kick stops here: it adds no line and does not call clanChanged, because the
        // handler runs its own refresh.
        if (selfKickNotificationHandler?.TryHandle(envelope) == true)
            return;
        // A notice that gives no line still reaches clanChanged below. An unreadable payload
        // reaches neither, since ReadEnvelope throws first.
        if (mapper.MapNotification(envelope, name) is { } message)
            createdInputPort.ReceiveConfirmed(new(message));
        // Every notice is of a change to the clan: its pages follow it, as the chat's line does.
        clanChanged?.Invoke();
    }

    /// <summary>Only the line's id goes to the log, never what it says.</summary>
    private static string EventIdOf(JsonElement payload)
    {
        // This runs outside the error handling of Dispatch, so each shape is tested before it is
        // read. An empty array stays an array, fails the object test and gives an empty id.
        var envelope = payload.ValueKind == JsonValueKind.Array && payload.GetArrayLength() > 0 ? payload[0] : payload;
        return envelope.ValueKind == JsonValueKind.Object && envelope.TryGetProperty("message", out var message)
            && message.ValueKind == JsonValueKind.Object && message.TryGetProperty("lookup_id", out var id) && id.ValueKind == JsonValueKind.String
            ? id.GetString() ?? "" : "";
    }

    private static string Failure(string failure)
    {
        var error = ErrorBody.Read(failure);
        // With only a code present, the trailing space is trimmed away. When both parts are empty,
        // the log says "no answer".
        return error.Code == "" && error.Detail == "" ? "no answer" : $"{error.Code} {error.Detail}".Trim();
    }
}
