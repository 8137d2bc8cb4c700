using System.Collections.Specialized;
using System.Globalization;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Ports;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using SocketIOClient;

namespace Kessik.Client.Social.Socket;

/// <summary>
/// The one realtime channel to the social server. It connects each time the meta scene has loaded, with the player's access
/// token, subscribes the player's own room, and turns each server event into one of its events, on the main thread.
/// Everything sent on it goes through <see cref="Emit(string, Dictionary{string, string})"/> and its kin.
/// </summary>
/// <remarks>
/// The address is the data field <see cref="SocketIP"/>: scheme, "//", host, "/", namespace. Every event that the server
/// asks to have acknowledged is acknowledged once it has been handled, and every emit asks the server for one: until then
/// the message counts in flight, so that a shared virtual clock waits for it.
/// </remarks>
public sealed partial class SocketIOManager : LobbyInvitations, EventListener
{
    private const string Tag = "[SocketIOManager]";
    private const string NotAuthorized = "NOT AUTHORIZED";
    private const int ReconnectionDelayMaxMilliseconds = 5000;

    private static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(20);

    // Keys are read exactly as the records spell them; numbers may come as text. Only the generated payloads are known.
    internal static readonly JsonSerializerOptions Reading = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = SocialSocketJson.Default,
    };

    internal static readonly JsonSerializerOptions Writing = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = SocialSocketJson.Default,
    };

    /// <summary>A payload, by the generated description of its own type; an unlisted type fails.</summary>
    internal static T? Read<T>(JsonElement payload) => (T?)payload.Deserialize(Reading.GetTypeInfo(typeof(T)));

    /// <inheritdoc cref="Read{T}(JsonElement)"/>
    internal static T? Read<T>(string text) => (T?)JsonSerializer.Deserialize(text, Reading.GetTypeInfo(typeof(T)));

    /// <summary>A payload's text, by the generated description of what it is; an unlisted type fails.</summary>
    internal static string Json(object? payload) =>
        payload is null ? "null" : JsonSerializer.Serialize(payload, Writing.GetTypeInfo(payload.GetType()));

    private readonly RegisterRemoveAction registerRemoveAction = new();
    /// <summary>From a refresh that a refusal asked for until the next connection: one refused token is refreshed once.</summary>
    private bool hasRefreshed;
    private string serverUrl = "";
    /// <summary>The current connection: its transport, its reconnection and the socket of its namespace.</summary>
    private SocketConnection? socketManager;

    public SocketIOManager()
    {
        Log.Info("SocketIOManager");
        ServiceLocator.Find<EventManager>().Register(this);
        Device.Quitting += OnApplicationQuit;
    }

    /// <summary>The player's own id in decimal, from the server's "connected".</summary>
    public static string? MyId { get; set; }

    /// <summary>The same id, which the chat compares senders with.</summary>
    public string? MySocketId { get; private set; }

    // Counts every connection and disconnection asked for, so that a deferred one knows whether another came meanwhile.
    private int connectionsAsked;

    /// <summary>The socket of the social namespace; it stays after <see cref="DisconnectSocket"/>.</summary>
    public SocketIO? Socket { get; private set; }

    /// <summary>True once the server has said "connected"; false after a disconnection.</summary>
    public bool Connected { get; set; }

    /// <summary>Called once for every "subscribe" answer, until <see cref="SetActionToNull"/>.</summary>
    public Action<Empty>? OnSubscribed { get; set; }

    /// <summary>Connects anew, with <paramref name="accessToken"/> or else the stored one. The token is never logged.</summary>
    public void ConnectToSocket(string? accessToken)
    {
        connectionsAsked++;
        serverUrl = DataStore.FieldOrNull<SocketIP>()?.Text ?? "";
        var pieces = serverUrl.Split('/');
        if (socketManager is not null)
            Log.Info("socket already a socket connection and if its not connected it will try to reconnect automatically");
        accessToken ??= DataStore.FieldOrNull<AccessToken>()?.Text;

        if (pieces.Length < 4)
        {
            Log.Warning($"{Tag} The social server's address \"{serverUrl}\" names no namespace; there is no connection.");
            return;
        }

        var address = $"{pieces[0]}{pieces[1]}//{pieces[2]}/{pieces[3]}";
        var options = new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = true,
            ReconnectionAttempts = int.MaxValue,
            ReconnectionDelayMax = ReconnectionDelayMaxMilliseconds,
            ConnectionTimeout = ConnectionTimeout,
            Query = new NameValueCollection { ["token"] = accessToken ?? "" },
        };

        Detach();
        socketManager = new SocketConnection(new Uri(address), options);
        Socket = socketManager.Socket;
        BindBuiltInEvents(socketManager);
        BindServerEvents(socketManager);
        socketManager.Open();
        Log.Info("Connecting Async");
    }

    /// <summary>Emits the map as the one argument.</summary>
    public void Emit(string eventName, Dictionary<string, string> message)
    {
        // What a player writes is not logged, only which keys went.
        Log.Info($"Emit {eventName} {string.Join(',', message.Keys)}");
        socketManager?.Send(eventName, [message]);
    }

    /// <summary>
    /// Emits the map as the one argument, and hands <paramref name="answered"/> the server's acknowledgement on the main
    /// thread: its first argument, or null when the map was not sent or its answer was lost with the connection.
    /// </summary>
    public void Emit(string eventName, Dictionary<string, string> message, Action<JsonElement?> answered)
    {
        Log.Info($"Emit {eventName} {string.Join(',', message.Keys)}, waiting for its answer");
        if (socketManager is { } connection)
            connection.Send(eventName, [message], answered);
        else
            MainThread.Post(() => answered(null));
    }

    /// <summary>Emits these arguments.</summary>
    public void Emit(string eventName, object[] args)
    {
        Log.Info($"Emit {eventName} with {args.Length} arguments");
        socketManager?.Send(eventName, args);
    }

    /// <summary>Emits the map that a JSON text holds, or null for an empty text. Nothing is logged.</summary>
    public void Emit(string eventName, string message)
    {
        Dictionary<string, string>? map = null;
        if (!string.IsNullOrEmpty(message))
        {
            try
            {
                map = Read<Dictionary<string, string>>(message);
            }
            catch (JsonException error)
            {
                Log.Warning($"{Tag} {eventName} is not sent: its text is not a map of texts ({error.Message}).");
                return;
            }
        }

        // Every emit carries one argument, which an empty text leaves null.
        socketManager?.Send(eventName, [map!]);
    }

    /// <summary>
    /// Lets go of the connection, whose handlers hear nothing more; the events keep their subscribers, and the next
    /// meta scene connects anew.
    /// </summary>
    public void DisconnectSocket()
    {
        connectionsAsked++;
        SetActionToNull();
        Detach();
    }

    public void SetActionToNull() => OnSubscribed = null;

    public void OnEvent(GameEvent evt, object? sender)
    {
        // A frame after the meta scene, so that home is drawn without waiting for the socket to set out; a connection made or
        // let go of meanwhile stands.
        if (evt is not MetaSceneWasLoaded)
            return;
        var asked = ++connectionsAsked;
        Stage.Persistent.After(Yield.Frame, () =>
        {
            if (asked == connectionsAsked)
                ConnectToSocket(null);
        });
    }

    /// <summary>A date-time text as local time. A text without an offset is taken to be local already.</summary>
    public static DateTime ConvertToSystemTimeZone(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal).ToLocalTime().DateTime;

    /// <summary>The connection before this one is closed, so that it neither reconnects nor keeps the player's rooms.</summary>
    private void Detach()
    {
        socketManager?.Close();
        socketManager = null;
        Connected = false;
    }

    private void OnApplicationQuit()
    {
        Device.Quitting -= OnApplicationQuit;
        DisconnectSocket();
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        if (ServiceLocator.FindOrNull<SocketIOManager>() == this)
            ServiceLocator.UnRegister<SocketIOManager>();
    }

    private void BindBuiltInEvents(SocketConnection socket)
    {
        socket.Connected += OnConnect;
        socket.Refused += OnSocketError;
        socket.Disconnected += OnDisconnect;
    }

    private void OnConnect()
    {
        hasRefreshed = false;
        Log.Info($"{Tag} Connected {Json(new Dictionary<string, string> { ["id"] = Socket?.Id ?? "" })}");
        onConnected?.Invoke(this, EventArgs.Empty);
        Emit("subscribe", new Dictionary<string, string> { ["room"] = "single" });
    }

    private void OnDisconnect(string reason)
    {
        Log.Info("Socket Disconnect");
        Connected = false;
    }

    /// <summary>
    /// A refused token, on the first attempt or on a reconnection, is refreshed, and the channel connects with the new one. A
    /// token is refreshed once until a connection is made, so that a refused refresh is not refreshed again and again.
    /// </summary>
    private void OnSocketError(CustomError? error)
    {
        if (error?.message != NotAuthorized || hasRefreshed)
            return;
        hasRefreshed = true;
        Log.Warning($"{Tag} Refused: {Json(error)}");
        new RefreshTokenRequest(
            DataStore.FieldOrNull<RefreshToken>()?.Text ?? "", DataStore.FieldOrNull<DeviceID>()?.Text ?? "")
            .SendRequest(OnSucceed, OnFailure);
    }

    /// <summary>The new token is kept, as every refresh keeps it: the next connection would otherwise offer the old one.</summary>
    private void OnSucceed(RefreshTokenResponseData answer)
    {
        DataStore.Set<AccessToken>(answer.GetAccessToken());
        ConnectToSocket(answer.GetAccessToken());
    }

    private void OnFailure(string failure)
    {
        Log.Error("SocketIoManger : OnFailure");
        ConnectToSocket(DataStore.FieldOrNull<AccessToken>()?.Text);
    }

    /// <summary>A text with a UTC designator or an offset becomes local time; one without either stays as it is.</summary>
    private static DateTime ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : default;
}
