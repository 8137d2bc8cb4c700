using System.Text;
using System.Text.Json;
using Kessik.Client.Match.HostRun.Chat;
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Nakama;

namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>
/// The one connection of a host-run session to the game backend: it signs in, keeps the socket, sends match states and hands
/// each received one to the listeners of its range of codes. Everything it calls back runs on the main thread.
/// </summary>
public sealed partial class NakamaManager : IMatchTransport, IChatStateRelay
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";
    private const string UsernameKey = "nakama_username";
    private const int HistoryAttempts = 3;

    private readonly List<Action<int, string>> recievedEmoteStateCallbacks = [];
    private readonly List<Action<int, string>> recievedChatStateCallbacks = [];
    private readonly List<Action<int, string>> recievedLobbyStateCallbacks = [];
    private readonly List<Action<RelayMessage>> recievedMatchStateCallbacks = [];
    private NakamaConnectionStatus connectionStatus = NakamaConnectionStatus.Disconnected;
    private IClient? client;
    private ISocket? socket;
    private ISession? session;
    private NakamaClientSettings clientSettings;
    private NakamaCredentialSettings credentialSettings;
    private bool credentialSettingsWasSet;
    private Action<int, string, string>? receivedFriendlyMatchStateCallbacks;
    private Action<string> matchPresencesUpdatedCallback;
    private Action<bool>? onSocketCloseInGameCallback;
    private Action? onSocketCloseInMatchmakingCallback;
    private Action? onSocketCloseInLobbyCallback;
    private bool closedBeforeTheMatchListened;
    private Action<string>? matchDataRetrievedCallback;
    private Action<string>? matchStartFailedCallback;
    private Action<string>? recievedMatchMakingMatchedForGod;
    private Action? recievedMatchMakingTimeOutForGod;
    private readonly bool isFriendly;

    public NakamaManager(bool isFriendly)
    {
        this.isFriendly = isFriendly;
        Matchmaker = new NakamaMatchmaker(this);
        ServiceLocator.Register(Matchmaker);
        Presences = new NakamaMatchPresenceManager(
            GetThisUserUsername, () => Matchmaker.GetMatchmakingStatus() == NakamaMatchmakingStatus.Done);
        matchPresencesUpdatedCallback = Presences.NakamaMatchPresenceUpdateCallback;
        ServiceLocator.Register(Presences);
    }

    public NakamaMatchmaker Matchmaker { get; }

    public NakamaMatchPresenceManager Presences { get; }

    /// <summary>True once <see cref="KillTheSession"/> has run: the manager then neither connects nor sends again.</summary>
    public bool IsKilled { get; private set; }

    public void SetClientSettings(NakamaClientSettings settings) => clientSettings = settings;

    public void SetCredentials(string username)
    {
        credentialSettings = new(username);
        credentialSettingsWasSet = true;
    }

    public bool IsFriendlyMatch() => isFriendly;

    public NakamaConnectionStatus GetConnectionStatus() => connectionStatus;

    public ISocket? GetSocket() => socket;

    public IClient? GetClient() => client;

    public string GetThisUserUID() => session?.UserId ?? "";

    /// <summary>Who the player is: the backend user name up to its first "___", which is new on every connection.</summary>
    public string GetThisUserUsername() => session?.Username is { } name ? name.Split("___", 2)[0] : "";

    public void RegisterMatchStateOutsideNakamaSecondaryCallback(Action<RelayMessage> callback) =>
        recievedMatchStateCallbacks.Add(callback);

    public void RegisterSpecificOpcodesCallback(Action<int, string> callback) => recievedEmoteStateCallbacks.Add(callback);

    public void RegisterLobbyStateCallback(Action<int, string> callback) => recievedLobbyStateCallbacks.Add(callback);

    /// <summary>A lobby that has been left, or has become its match, hears no more of the lobby's messages.</summary>
    public void UnRegisterLobbyStateCallback(Action<int, string> callback) => recievedLobbyStateCallbacks.Remove(callback);

    public void RegisterChatStateCallback(Action<int, string> callback) => recievedChatStateCallbacks.Add(callback);

    public void RegisterFriendlyMatchStateCallback(Action<int, string, string> callback) =>
        receivedFriendlyMatchStateCallbacks = callback;

    public void RegisterMatchPresenceUpdateMessageCallback(Action<string> callback) => matchPresencesUpdatedCallback = callback;

    public void RegisterMatchDataRetrieveCallback(Action<string> callback) => matchDataRetrievedCallback = callback;

    public void UnRegisterMatchDataRetrieveCallback() => matchDataRetrievedCallback = null;

    public void RegisterMatchStartFailedCallback(Action<string> callback) => matchStartFailedCallback = callback;

    public void UnRegisterMatchStartFailedCallback() => matchStartFailedCallback = null;

    /// <summary>The search could not start here, as when the relay says that it cannot: the page hears it as the relay's.</summary>
    public void OnMatchStartFailed() => matchStartFailedCallback?.Invoke("nakama");

    /// <summary>A socket that closed after the match was joined but before anyone listened is told at once, on a later frame.</summary>
    public void RegisterOnSocketCloseInGameCallback(Action<bool> callback)
    {
        onSocketCloseInGameCallback = callback;
        if (!closedBeforeTheMatchListened)
            return;
        closedBeforeTheMatchListened = false;
        Log.Warning("[NakamaManager] The socket had closed before the match listened; it hears of it now.");
        MainThread.Post(() =>
        {
            if (!IsKilled && onSocketCloseInGameCallback == callback)
                callback(false);
        });
    }

    public void RegisterOnSocketCloseInMatchmakingCallback(Action callback) => onSocketCloseInMatchmakingCallback = callback;

    public void RegisterOnSocketCloseInLobbyCallback(Action callback) => onSocketCloseInLobbyCallback = callback;

    public void RegisterMatchMakingMatchedForGodCallback(Action<string> callback) => recievedMatchMakingMatchedForGod = callback;

    public void RegisterMatchMakingTimeOutForGodCallback(Action callback) => recievedMatchMakingTimeOutForGod = callback;

    /// <summary>Sends into the current match once connected: at once, or after the connection that is under way.</summary>
    /// <param name="userPresences">The addressees; none means everyone in the match.</param>
    public void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null)
    {
        Log.Info($"[NakamaManager] Sending {opCode}: {message}");
        HandleNakamaActivityPrequesites(() => Send(opCode, message, userPresences), false);
    }

    public void LeaveMatch() => Matchmaker.LeaveMatch();

    public async Task<string> GetCurrentUTCTimeFromServer() => (await InFlight.Covering(Socket().RpcAsync("get_utc_time"))).Payload;

    public async Task<bool> GetMatchAliveFromServer(string matchId)
    {
        var reply = await InFlight.Covering(Socket().RpcAsync("get_match_alive", JsonSerializer.Serialize(
            new Dictionary<string, string> { ["match_id"] = matchId }, RelayJson.Default.DictionaryStringString)));
        using var answer = JsonDocument.Parse(reply.Payload.Replace("[", "").Replace("]", ""));
        return answer.RootElement.TryGetProperty("is_alive", out var alive) && alive.ValueKind == JsonValueKind.True;
    }

    /// <summary>The current match's stored commands, still enciphered, in the order in which the backend lists them.</summary>
    public async Task<List<string>> GetCommandHistoryFromServer()
    {
        const int PageSize = 100, MostPages = 1000;
        var (collection, history) = (Matchmaker.GetMatchID(), new List<string>());
        var current = session ?? throw new InvalidOperationException("The relay has no session.");
        string? cursor = null;
        for (var page = 0; page < MostPages; page++)
        {
            var listing = await Client().ListStorageObjectsAsync(current, collection, PageSize, cursor);
            foreach (var stored in listing.Objects)
            {
                if (DataOf(stored.Value) is { } data)
                    history.Add(data);
            }

            if (string.IsNullOrEmpty(listing.Cursor) || listing.Cursor == cursor)
                break;
            cursor = listing.Cursor;
        }

        Log.Info($"[NakamaManager] Command history: {history.Count}");
        return history;
    }

    /// <summary>
    /// Hands the history to <paramref name="onReceived"/>. A failure is logged and tried again after a pause; after the last
    /// try none is handed, so that a rejoin goes on from the host's snapshot instead of waiting for ever. A session that has
    /// been killed hands nothing.
    /// </summary>
    public async void GetCommandHistoryFromServer(Action<List<string>?> onReceived)
    {
        List<string>? history = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                history = await GetCommandHistoryFromServer();
                break;
            }
            catch (Exception error)
            {
                Log.Warning($"[NakamaManager] The command history could not be had: {error.Message}");
                if (error is InvalidOperationException || attempt == HistoryAttempts || IsKilled)
                    break;
            }

            await Clock.Delay(PauseAfter(attempt));
        }

        if (!IsKilled)
            onReceived(history);
    }

    /// <summary>Ends the session for good: the socket closes and the backend forgets the session. Neither is awaited.</summary>
    public void KillTheSession()
    {
        IsKilled = true;
        while (waiting.TryDequeue(out var request))
            Abandon(request.Abandoned);
        if (socket is { } open)
            open.CloseAsync().Forget("NakamaManager", "closing the socket");
        if (client is { } backend && session is { } current)
            backend.SessionLogoutAsync(current).Forget("NakamaManager", "logging out");
    }

    private static string? DataOf(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return null;
        try
        {
            using var stored = JsonDocument.Parse(value);
            return stored.RootElement.ValueKind == JsonValueKind.Object
                && stored.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String
                ? data.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }


    private ISocket Socket() => socket ?? throw new InvalidOperationException("The relay is not connected.");

    private IClient Client() => client ?? throw new InvalidOperationException("The relay is not connected.");

    private async void Send(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences)
    {
        var matchId = isFriendly ? Matchmaker.GetFriendlyMatchId() : Matchmaker.GetMatchID();
        var targets = userPresences is { Count: > 0 }
            ? userPresences.Select(presence => (IUserPresence)new Addressee(presence.UserId, presence.Username)).ToList()
            : null;
        try
        {
            await Socket().SendMatchStateAsync(matchId, opCode, Encoding.UTF8.GetBytes(message), targets);
        }
        catch (Exception error)
        {
            Log.Warning($"[NakamaManager] Sending {opCode} failed: {error.Message}");
        }
    }

    internal string NewUsername()
    {
        var name = credentialSettingsWasSet
            ? $"{credentialSettings.username}___{RandomText(5, 7)}"
            : RandomText(4, 7) is var random ? $"{random}___{random}" : "";
        Device.Preferences.SetString(UsernameKey, name);
        return name;
    }

    private static string RandomText(int shortest, int longest) =>
        string.Concat(Enumerable.Range(0, Chance.Range(shortest, longest + 1)).Select(_ => Alphabet[Chance.Range(0, Alphabet.Length)]));

    /// <summary>One who answers for a presence when a message is addressed to it.</summary>
    private sealed record Addressee(string UserId, string Username) : IUserPresence
    {
        public bool Persistence => false;

        public string SessionId => UserId;

        public string Status => "";
    }
}
