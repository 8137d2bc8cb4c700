using System.Text;
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.HostRun.Presence;
using Nakama;

namespace Kessik.Client.Match.HostRun.Relay;

// Connecting on demand. What is asked for while a connection is under way waits for it, in order; a failed attempt is tried
// again after a pause that doubles up to half a minute; and a session that was ended on purpose never connects again, so what
// is asked of it then, or was still waiting when it ended, is abandoned: its caller hears so, and can let the player know.
public sealed partial class NakamaManager
{
    private const int MostWaiting = 4096;

    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1), LongestPause = TimeSpan.FromSeconds(30);

    private readonly Queue<(Action Done, Action? Abandoned)> waiting = new();
    private int failedAttempts;
    private bool retryIsDue;

    /// <summary>The pause before the next attempt, after this many have failed in a row.</summary>
    public static TimeSpan PauseAfter(int failures) =>
        failures <= 0 ? TimeSpan.Zero : TimeSpan.FromTicks(Math.Min(LongestPause.Ticks, FirstPause.Ticks << Math.Min(failures - 1, 16)));

    /// <summary>
    /// One attempt: a new client, a new backend user and a new socket. It ends at once, calling nothing, while another is
    /// under way or once the session has been ended.
    /// </summary>
    public async Task Connect(Action<bool>? onComplete, bool isFriendlyMatch)
    {
        if (connectionStatus != NakamaConnectionStatus.Disconnected || IsKilled)
            return;

        connectionStatus = NakamaConnectionStatus.IsConnecting;
        ISocket fresh;
        try
        {
            client = new Nakama.Client(
                clientSettings.scheme, clientSettings.host, clientSettings.port, clientSettings.serverKey, new RelayHttpAdapter())
            {
                // Attempts are paced here, on the game's clock, not by the library's own timers.
                GlobalRetryConfiguration = new(baseDelayMs: 1, maxRetries: 1),
            };
            // Each step is counted until this resumes: the library finishes it on a thread of its own, after what carried it
            // has stopped counting.
            await InFlight.Covering(AuthenticateUser()).Observed();
            fresh = Nakama.Socket.From(client, new RelaySocketAdapter());
        }
        catch (Exception error)
        {
            Fail(error);
            return;
        }

        Subscribe(fresh);
        socket = fresh;
        try
        {
            await InFlight.Covering(fresh.ConnectAsync(session, appearOnline: false, connectTimeout: 30, langTag: "en")).Observed();
        }
        catch (Exception error)
        {
            Fail(error);
            return;
        }

        if (IsKilled)
        {
            fresh.CloseAsync().Forget("NakamaManager", "closing a socket that connected too late");
            return;
        }

        var connected = fresh.IsConnected && socket == fresh;
        connectionStatus = connected ? NakamaConnectionStatus.Connected : NakamaConnectionStatus.Disconnected;
        onComplete?.Invoke(connected);

        void Fail(Exception error)
        {
            connectionStatus = NakamaConnectionStatus.Disconnected;
            Log.Warning($"[NakamaManager] Could not connect: {error.Message}");
            onComplete?.Invoke(false);
        }
    }

    /// <summary>Signs a new backend user in by this device. The log line names neither the device nor the key.</summary>
    public async Task AuthenticateUser()
    {
        var username = NewUsername();
        var device = $"{DataStore.Field<DeviceID>().Text}_{username}";
        Log.Info($"[NakamaManager] Authenticating {username} at {clientSettings}");
        session = await Client().AuthenticateDeviceAsync(device, username, create: true);
    }

    /// <summary>
    /// Runs the action once connected: now, or when the connection under way, or the next, succeeds. When it never can, for
    /// the session has ended or the address is none, <paramref name="onAbandoned"/> runs instead, on a later frame.
    /// </summary>
    public void HandleNakamaActivityPrequesites(Action doneAction, bool isFriendlyMatch, Action? onAbandoned = null)
    {
        if (IsKilled)
        {
            Log.Warning("[NakamaManager] The session has ended; nothing more is sent.");
            Abandon(onAbandoned);
            return;
        }

        if (connectionStatus == NakamaConnectionStatus.Connected)
        {
            doneAction();
            return;
        }

        // Trying again cannot mend an address that is no address, such as one from a damaged admission: the match cannot
        // start, and the player is told so instead of waiting for good.
        if (!clientSettings.IsAddress)
        {
            Log.Warning($"[NakamaManager] The relay's address is not one: {clientSettings}");
            matchStartFailedCallback?.Invoke("nakama");
            Abandon(onAbandoned);
            return;
        }

        if (waiting.Count >= MostWaiting)
        {
            Log.Error($"[NakamaManager] {waiting.Count} actions wait for a connection; the oldest is dropped.");
            Abandon(waiting.Dequeue().Abandoned);
        }

        waiting.Enqueue((doneAction, onAbandoned));
        if (connectionStatus == NakamaConnectionStatus.Disconnected && !retryIsDue)
            _ = Connect(OnAttemptEnded, isFriendlyMatch);
    }

    // Posted, so that a session being torn down, or the next one being set up, is done with before the caller hears of it.
    private static void Abandon(Action? onAbandoned)
    {
        if (onAbandoned is not null)
            MainThread.Post(onAbandoned);
    }

    private void OnAttemptEnded(bool connected)
    {
        if (!connected)
        {
            ScheduleRetry();
            return;
        }

        failedAttempts = 0;
        while (connectionStatus == NakamaConnectionStatus.Connected && waiting.TryDequeue(out var request))
            Log.Guard(request.Done);
    }

    private async void ScheduleRetry()
    {
        retryIsDue = true;
        var pause = PauseAfter(++failedAttempts);
        Log.Info($"[NakamaManager] Trying again in {pause.TotalSeconds} s");
        await Clock.Delay(pause);
        retryIsDue = false;
        if (!IsKilled && connectionStatus == NakamaConnectionStatus.Disconnected && waiting.Count > 0)
            _ = Connect(OnAttemptEnded, false);
    }

    // Every socket is subscribed, but only the current one is heard: a socket that was replaced may still be closing.
    private void Subscribe(ISocket fresh)
    {
        fresh.Connected += () => MainThread.Post(() =>
        {
            if (socket == fresh && !IsKilled)
                connectionStatus = NakamaConnectionStatus.Connected;
        });
        fresh.Closed += reason => MainThread.Post(() =>
        {
            if (socket == fresh)
                OnSocketClosed(reason);
        });
        fresh.ReceivedMatchState += state => MainThread.Post(() =>
        {
            if (socket == fresh && !IsKilled)
                OnReceivedMatchState(state);
        });
        fresh.ReceivedMatchmakerMatched += matched => MainThread.Post(() =>
        {
            if (socket == fresh && !IsKilled)
                _ = Matchmaker.OnReceivedMatchmakerMatched(matched);
        });
    }

    private void OnSocketClosed(string reason)
    {
        // A socket that never opened is the attempt's own failure, which it handles.
        if (connectionStatus == NakamaConnectionStatus.IsConnecting)
            return;

        connectionStatus = NakamaConnectionStatus.Disconnected;
        if (IsKilled)
        {
            Log.Info("[NakamaManager] The socket closed at the end of the session.");
            return;
        }

        Log.Warning($"[NakamaManager] The socket closed: {reason}");
        var status = Matchmaker.GetMatchmakingStatus();
        if (onSocketCloseInGameCallback is { } inGame && status == NakamaMatchmakingStatus.Done)
            inGame(false);
        else if (status == NakamaMatchmakingStatus.Done && onSocketCloseInLobbyCallback is null)
        {
            // The match is joined but its scene has yet to listen. A new socket would not be in the match, and the
            // scene would wait for it for good: the scene is told as soon as it listens, and goes back the way it came.
            Log.Warning("[NakamaManager] The socket closed before the match listened; the match will hear of it.");
            closedBeforeTheMatchListened = true;
        }
        else if (onSocketCloseInMatchmakingCallback is { } matchmaking && status == NakamaMatchmakingStatus.Started)
            HandleNakamaActivityPrequesites(matchmaking, false);
        else
        {
            onSocketCloseInLobbyCallback?.Invoke();
            HandleNakamaActivityPrequesites(() => { }, false);
        }
    }

    internal void OnReceivedMatchState(IMatchState state)
    {
        var (opCode, payload) = ((int)state.OpCode, Encoding.UTF8.GetString(state.State ?? []));
        switch (opCode)
        {
            case RelayCode.PresenceTable:
                matchPresencesUpdatedCallback(payload);
                break;
            case 9091:
                // Nothing in the game listens to the spectators' table.
                Log.Info("[NakamaManager] Spectator table");
                break;
            case >= 101 and <= 199:
                OnSpecialOpcode(opCode, payload);
                break;
            case >= 0 and <= 99:
                var sender = state.UserPresence is { } from ? new MatchPresence(from.UserId, from.Username) : null;
                foreach (var listener in recievedMatchStateCallbacks.ToArray())
                    listener(new(opCode, payload, sender));
                break;
            case >= 200 and <= 299:
                Log.Info($"[NakamaManager] Lobby state {opCode}");
                foreach (var listener in recievedLobbyStateCallbacks.ToArray())
                    listener(opCode, payload);
                break;
            case >= 300 and <= 399:
                foreach (var listener in recievedChatStateCallbacks.ToArray())
                    listener(opCode, payload);
                break;
            case >= 400 and <= 409:
                receivedFriendlyMatchStateCallbacks?.Invoke(opCode, state.MatchId, payload);
                break;
            case >= 500 and <= 599:
                Log.Info($"[NakamaManager] Game master's matchmaking {opCode}: {payload}");
                if (opCode == 500)
                    recievedMatchMakingMatchedForGod?.Invoke(payload);
                else if (opCode == 501)
                    recievedMatchMakingTimeOutForGod?.Invoke();
                break;
        }
    }

    private void OnSpecialOpcode(int opCode, string payload)
    {
        switch (opCode)
        {
            case RelayCode.RoomData:
                matchDataRetrievedCallback?.Invoke(payload);
                break;
            case 155:
                Matchmaker.OnReceivedMatchmakerMatchedWithMatchId(payload);
                break;
            case 187:
                matchStartFailedCallback?.Invoke("nakama");
                break;
            default:
                foreach (var listener in recievedEmoteStateCallbacks.ToArray())
                    listener(opCode, payload);
                break;
        }
    }
}
