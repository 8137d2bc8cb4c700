/*
 * Runs a match's voice through a room connection, with one recorder sending and a speaker for each
 * remote user. Initialize must come first: it builds the connection, hooks its events and prepares
 * the recorder; Join then connects, enters the named room and waits for the answer or the time
 * limit. Linked speakers go into a list in linking order and a dictionary of the current one by
 * user id, which the mute and deafen methods use. Leave empties the dictionary and disconnects,
 * and Dispose, also run on DisconnectedFromGameCommand, destroys the connection's node.
 */
using Features.Core.DataManagement;
using GameRules.Application.Contract.Ports.Gateways;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.Voice;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The match's voice as one named room on the server that the match's data names: the local user is the seat, each remote
/// user's voice arrives through a speaker of its own, and the local voice leaves through the one recorder. Hearing a seat is
/// its speaker's playing and unmuting; the microphone is the recorder's transmission.
/// </summary>
public sealed class RoomVoiceChatImpl : Component, VoiceChat, EventListener, IHeardVoices
{
    /// <summary>The join's time limit, in milliseconds.</summary>
    public const int Timeout = 30000;

    private const string Tag = "[RoomVoiceChat]";

    private bool isMicEnabled;
    /// <summary>
    /// Entries leave this list when their user leaves the room, while speakersByActor is also
    /// emptied when the local user leaves. It serves SpeakerOf as a fallback and may hold speakers
    /// already destroyed, so readers must check IsAlive.
    /// </summary>
    private readonly List<RoomSpeaker> mapLogicalVoices = [];
    private Dictionary<string, RoomSpeaker>? speakersByActor;
    /// <summary>
    /// Set by UnDeafen and cleared by Deafen, so a speaker linked later follows the last choice:
    /// HandleSpeakerLinked starts its playback only when this is true.
    /// </summary>
    private bool shouldKeepSpeakerActive;
    private RoomConnector? roomConnector;
    private Node? roomVoiceInstance;
    private RoomVoiceConnection? voiceConnection;
    private RoomRecorder? recorder;

    public static Template<RoomVoiceChatImpl> Template { get; } = new(() => new RoomVoiceChatImpl(), "RoomVoiceChat");

    public event Action? OnUserJoinedRoom;

    public event Action? OnJoinRoomFailedVoiceChat;

    public event Action? OnDisconnectedToVoiceChat;

    public event Action? OnConnectedToVoiceChat;

    public event Action? Entered;

    /// <summary>Holds the voice connection, its connect-and-join utility and its recorder.</summary>
    public Template<RoomVoiceConnection> desiredTemplate { get; set; } = RoomVoiceConnection.Template;

    public Template<RoomSpeaker>? speakerTemplate { get; set; }

    public bool useSpatialAudio { get; set; }

    public float spatialMinDistance { get; set; } = 1.5f;

    public float spatialMaxDistance { get; set; } = 25;

    /// <summary>Where the pass comes from; set before <see cref="Initialize"/>.</summary>
    public IVoiceTickets Tickets { get; set; } = new SeatVoiceTickets();

    /// <summary>Where the server is; by default, what the match's data says.</summary>
    public Func<(string Address, int Port)> Server { get; set; } =
        () => (DataStore.Field<PhotonVoiceUrl>().Text, DataStore.Field<PhotonVoicePort>().value);

    public string Id { get; private set; } = "";

    public bool IsConnected => roomConnector is { IsConnected: true };

    public bool InRoom => voiceConnection is { IsInRoom: true };

    bool IHeardVoices.IsInRoom => InRoom;

    /// <summary>The recorder that sends the local voice.</summary>
    public RoomRecorder? Recorder => recorder;

    /// <summary>Every speaker linked so far, in linking order.</summary>
    public IReadOnlyList<RoomSpeaker> Speakers => mapLogicalVoices;

    /// <summary>
    /// Seats are addressed by their number as text, the same text Join gives as the user id, so
    /// seat 3 is "3". Without a connection or client the level is 0.
    /// </summary>
    public float LevelOf(int logicalId) => voiceConnection?.Client?.LevelOf($"{logicalId}") ?? 0;

    public float OwnLevel => voiceConnection?.Client?.OwnLevel ?? 0;

    public Task Initialize()
    {
        voiceConnection = desiredTemplate.Instantiate(Node);
        roomVoiceInstance = voiceConnection.Node;
        speakersByActor = [];
        roomConnector = voiceConnection.Connector;
        recorder = roomVoiceInstance.Get<RoomRecorder>();
        voiceConnection.Tickets = Tickets;

        // The connected callback is what is subscribed now; the disconnected one is this object's.
        var connected = OnConnectedToVoiceChat;
        roomConnector.ConnectedCallback = connected is null ? null : () => connected();
        roomConnector.DisconnectedCallback = OnDisconnected;
        voiceConnection.Disconnected += cause => roomConnector.DisconnectedCallback?.Invoke(cause);

        var (address, port) = Server();
        (voiceConnection.ServerAddress, voiceConnection.Port) = (address, port);
        Log.Info($"{Tag}: the server is {address}:{port}");
        voiceConnection.SpeakerLinked += OnSpeakerCreated_CallbackHandler;
        voiceConnection.PlayerLeft += OnPlayerLeftRoom;
        voiceConnection.LeftRoom += OnLeftRoom;
        if (recorder is not null)
        {
            voiceConnection.PrimaryRecorder = recorder;
            recorder.Init(voiceConnection);
            recorder.TransmitEnabled = false;
            isMicEnabled = false;
            Process(recorder);
        }

        if (speakerTemplate is not null && voiceConnection.SpeakerTemplate is null)
            voiceConnection.SpeakerTemplate = speakerTemplate;
        voiceConnection.SpeakerLinked += HandleSpeakerLinked;
        PreConnectCleanupRecorders();
        EnsureSingleRecorder();
        // The table's disconnect command ends this voice too, so the microphone never sends after the match is dropped.
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        return Task.CompletedTask;
    }

    public async Task<bool> Join(int logicalId, string roomName)
    {
        var joined = new TaskCompletionSource<bool>();
        // The recorder is reset before the other checks, so even a Join that returns early has
        // closed the microphone; it sends again after EnableMicrophone.
        PreConnectCleanupRecorders();
        EnsureSingleRecorder();
        if (roomConnector is not { } connector || voiceConnection is not { } connection)
        {
            Log.Error($"{Tag}: not initialised, so room {roomName} cannot be joined");
            return false;
        }

        // A name of " 12 " becomes "12", and one made of blanks alone is refused below before any
        // connection is made.
        connector.RoomName = roomName.Trim();
        connector.RandomRoom = false;
        if (connector.RoomName == "")
        {
            Log.Error($"{Tag}: the room id is empty");
            return false;
        }

        if (connector.IsConnected && connection.IsInRoom && connection.RoomName == connector.RoomName)
            return true;

        void OnConnectedToServer() => connection.JoinNamedRoom(connector.RoomName);
        void OnJoined() => Succeed();
        void OnFailed(short code, string message) => Fail(code, message);
        // The connector outlives this call, so handlers left behind would answer the next join as
        // well. Success, failure and timeout each pass through here.
        void Unsubscribe()
        {
            connector.ConnectedToServer -= OnConnectedToServer;
            connector.JoinedRoom -= OnJoined;
            connector.JoinRoomFailed -= OnFailed;
        }

        void Succeed()
        {
            Id = connection.UserId;
            Unsubscribe();
            joined.TrySetResult(true);
            Log.Info($"{Tag}: joined room {connector.RoomName} as {Id}");
            OnUserJoinedRoom?.Invoke();
            Entered?.Invoke();
        }

        void Fail(short code, string message)
        {
            Unsubscribe();
            Log.Error($"{Tag}: joining room {connector.RoomName} failed ({code}): {message}");
            OnJoinRoomFailedVoiceChat?.Invoke();
            joined.TrySetResult(false);
        }

        // The handlers are added before anything is started, so an answer that comes at once is
        // not missed.
        connector.ConnectedToServer += OnConnectedToServer;
        connector.JoinedRoom += OnJoined;
        connector.JoinRoomFailed += OnFailed;
        // A connector already on the server is sent straight to the room; otherwise
        // OnConnectedToServer asks for the room once the connection stands.
        if (connector.IsConnected)
            connection.JoinNamedRoom(connector.RoomName);
        else
            connection.ConnectUsingUserId($"{logicalId}", connector.RoomName);

        // Cancelling this token ends the delay once the race is decided; without it the timer of
        // an early join would run on for the rest of the 30 seconds.
        using var patience = new CancellationTokenSource();
        var limit = Task.Delay(TimeSpan.FromMilliseconds(Timeout), Clock.Provider, patience.Token);
        // WhenAny returns the task that finished first. A join answered after 2 seconds gives
        // joined.Task; with no answer by 30000 ms it gives limit, and the branch below gives the
        // room up.
        var first = await Task.WhenAny(joined.Task, limit);
        patience.Cancel();
        if (first != joined.Task)
        {
            // The handlers go first, so that events raised by leaving or disconnecting cannot
            // reach this join. Fail removes them again below, which does nothing for a handler
            // already gone.
            Unsubscribe();
            try
            {
                if (connection.IsInRoom)
                    connection.LeaveRoom();
                connection.Disconnect("the client left");
            }
            catch (Exception)
            {
                // The room is given up whatever the client says.
            }

            Log.Warning($"{Tag}: no join within {Timeout} ms for room {connector.RoomName}");
            // The timeout takes the same path as a refusal by the server, so listeners of
            // OnJoinRoomFailedVoiceChat hear of both, and the task is settled with false.
            Fail(-1, "Timeout");
            joined.TrySetResult(false);
        }

        return await joined.Task;
    }

    public void Leave()
    {
        if (voiceConnection is not { IsInRoom: true } connection)
        {
            Log.Error($"{Tag}: not in a room, so there is nothing to leave");
            return;
        }

        foreach (var speaker in speakersByActor?.Values.ToList() ?? [])
        {
            try
            {
                speaker.StopPlayback();
            }
            catch (Exception)
            {
                // The next speaker is stopped all the same.
            }
        }

        if (recorder is not null)
        {
            recorder.TransmitEnabled = false;
            recorder.StopRecording();
        }

        connection.LeaveRoom();
        connection.Disconnect("the client left");
        // OnLeftRoom clears the dictionary when the connection reports the room left; clearing
        // here holds even if that report has not come yet.
        speakersByActor?.Clear();
    }

    public void Dispose()
    {
        // Unregistering comes first so that no later game event reaches this object, and the
        // recorder is silenced before the node that holds it is destroyed.
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        if (recorder is not null)
        {
            recorder.TransmitEnabled = false;
            recorder.StopRecording();
            recorder.Enabled = false;
        }

        if (roomVoiceInstance.IsAlive())
            roomVoiceInstance.Destroy();
    }

    public void SetMap(List<PlayerVoiceChatDto> map)
    {
    }

    public void EnableMicrophone() => SetTransmission(true);

    public void DisableMicrophone() => SetTransmission(false);

    public bool IsMicrophoneEnabled() => isMicEnabled;

    public void Deafen()
    {
        shouldKeepSpeakerActive = false;
        foreach (var (userId, speaker) in speakersByActor?.ToList() ?? [])
        {
            if (!speaker.IsAlive())
            {
                Log.Info($"{Tag}: the speaker of {userId} is gone");
                continue;
            }

            speaker.StopPlayback();
            if (speaker.IsActiveAndEnabled)
                speaker.Mute = true;
        }

        Log.Info($"{Tag}: deafened");
    }

    public void UnDeafen()
    {
        // Each living current speaker is started and unmuted below, including a seat muted on its
        // own by SetMutePlayerLocally, so such a mute does not outlast this call.
        shouldKeepSpeakerActive = true;
        foreach (var speaker in speakersByActor?.Values.Where(speaker => speaker.IsAlive()).ToList() ?? [])
        {
            speaker.StartPlayback();
            speaker.Mute = false;
        }

        Log.Info($"{Tag}: hearing everyone");
    }

    public void SetMutePlayerLocally(int logicalId)
    {
        if (SpeakerOf(logicalId) is not { } speaker)
        {
            Log.Warning($"{Tag}: seat {logicalId} has no speaker");
            return;
        }

        // Muting leaves playback running, so SetUnMutePlayerLocally need only clear Mute to bring
        // the seat back.
        if (speaker.IsActiveAndEnabled)
        {
            speaker.Mute = true;
            Log.Info($"{Tag}: seat {logicalId} is muted");
        }
        else
        {
            Log.Info($"{Tag}: seat {logicalId} is muted already");
        }
    }

    public void SetUnMutePlayerLocally(int logicalId)
    {
        if (SpeakerOf(logicalId) is not { } speaker)
        {
            Log.Warning($"{Tag}: seat {logicalId} has no speaker");
            return;
        }

        speaker.Mute = false;
    }

    public void UnDeafenSpecificPlayer(int logicalId)
    {
        if (SpeakerOf(logicalId) is not { } speaker)
        {
            Log.Warning($"{Tag}: seat {logicalId} has no speaker");
            return;
        }

        // Deafen stops playback as well as muting, so clearing Mute alone would leave the seat
        // silent; playback must be started too.
        speaker.StartPlayback();
        speaker.Mute = false;
        Log.Info($"{Tag}: seat {logicalId} is heard through {speaker}");
    }

    /// <summary>Forgets the speakers that are gone or play nobody.</summary>
    public void PruneDeadSpeakers()
    {
        if (speakersByActor is not { } speakers)
            return;
        foreach (var (userId, speaker) in speakers.ToList())
        {
            if (!speaker.IsAlive() || speaker.UserId is null)
                speakers.Remove(userId);
        }
    }

    public static void SetOutputVolume(float volume01) => Kessik.Engine.Audio.Mixer.Volume = Math.Clamp(volume01, 0, 1);

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not DisconnectedFromGameCommand)
            return;
        // Closing the microphone and deafening work on the recorder and the speakers, so both come
        // before Dispose destroys the connection's node.
        DisableMicrophone();
        Deafen();
        Dispose();
    }

    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    private static void Process(RoomRecorder recorder) =>
        (recorder.EchoCancellation, recorder.NoiseSuppression, recorder.AutomaticGainControl, recorder.GainCompression) =
        (true, true, true, 9);

    /// <summary>
    /// The seat's current speaker. A speaker that a relinked voice has replaced is never the one: a player who came back after a
    /// drop would otherwise stay silent for the rest of the match.
    /// </summary>
    private RoomSpeaker? SpeakerOf(int logicalId)
    {
        var userId = $"{logicalId}";
        // The dictionary has the newest link and wins. If its entry is missing or dead, the list
        // is searched from the end: with two living speakers linked for "3", the later is taken.
        // Null means the seat has no living speaker.
        if (speakersByActor?.GetValueOrDefault(userId) is { } current && current.IsAlive())
            return current;
        return mapLogicalVoices.LastOrDefault(speaker => speaker.IsAlive() && speaker.UserId == userId);
    }

    private void SetTransmission(bool open)
    {
        Log.Info($"{Tag}: switching the microphone {(open ? "on" : "off")}");
        if (recorder is null)
        {
            Log.Error($"{Tag}: recorder is null");
            return;
        }

        // isMicEnabled changes together with the recorder; when there is no recorder the method
        // has returned above, and IsMicrophoneEnabled keeps its last answer.
        recorder.TransmitEnabled = open;
        isMicEnabled = open;
        Log.Info(open ? $"{Tag}: recorder is enabled" : $"{Tag}: recorder is disabled");
    }

    private void OnSpeakerCreated_CallbackHandler(RoomSpeaker speaker)
    {
        mapLogicalVoices.Add(speaker);
        Log.Info($"{Tag}: a speaker for user {speaker.UserId}");
    }

    private void HandleSpeakerLinked(RoomSpeaker? speaker)
    {
        if (speaker is null)
        {
            Log.Warning($"{Tag}: a missing speaker was linked");
            return;
        }

        // Speakers with no user id share one key, so a second one replaces and destroys the first;
        // PruneDeadSpeakers can later drop the entry.
        var userId = speaker.UserId ?? "<null-user>";
        var speakers = speakersByActor ??= [];
        // A relinked user gets a new speaker, and the old one could keep playing beside it. The
        // test against the same object keeps a speaker linked twice from being destroyed by its
        // own link.
        if (speakers.GetValueOrDefault(userId) is { } old && old != speaker && old.IsAlive())
        {
            try
            {
                old.StopPlayback();
            }
            catch (Exception error)
            {
                Log.Warning($"{Tag}: stopping the old speaker of {userId}: {error.Message}");
            }

            old.Node.Destroy();
        }

        speakers[userId] = speaker;
        Log.Info($"{Tag}: {speakers.Count} speakers");
        speaker.PlayOnStart = true;
        // A new speaker starts muted even when playback is started below; it is heard after
        // UnDeafen or one of the single-seat unmuting methods.
        speaker.Mute = true;
        (speaker.SpatialBlend, speaker.MinDistance, speaker.MaxDistance) =
            useSpatialAudio ? (1, spatialMinDistance, spatialMaxDistance) : (0, speaker.MinDistance, speaker.MaxDistance);
        if (shouldKeepSpeakerActive)
            speaker.StartPlayback();
    }

    // A remote player has left the room: their speakers go, so that their voice, when it comes back, has a speaker of its own.
    private void OnPlayerLeftRoom(string userId)
    {
        Log.Info($"{Tag}: user {userId} left the room");
        // Without this, SpeakerOf could fall back to a speaker of the user who has left.
        mapLogicalVoices.RemoveAll(speaker => speaker.UserId == userId);
        RemoveSpeakerForUser(userId);
    }

    private void RemoveSpeakerForUser(string userId)
    {
        if (string.IsNullOrEmpty(userId))
            return;
        // The usual case: the entry is taken out before the speaker is destroyed, so a lookup
        // cannot return it. With no living entry, for instance after the dictionary was cleared,
        // the connection's node is searched for speakers with this id.
        if (speakersByActor?.GetValueOrDefault(userId) is { } current && current.IsAlive())
        {
            speakersByActor.Remove(userId);
            Discard(current);
            return;
        }

        foreach (var stray in voiceConnection?.Node.FindAll<RoomSpeaker>(includeInactive: true).Where(speaker => speaker.UserId == userId).ToList() ?? [])
            Discard(stray);
        speakersByActor?.Remove(userId);

        static void Discard(RoomSpeaker speaker)
        {
            try
            {
                speaker.StopPlayback();
            }
            catch (Exception)
            {
                // The speaker goes all the same.
            }

            speaker.Node.Destroy();
        }
    }

    // The room is left, also when the server drops it: none of the speakers that played in it is current any more.
    private void OnLeftRoom()
    {
        Log.Info($"{Tag}: left the room");
        speakersByActor?.Clear();
    }

    private void OnDisconnected(string cause)
    {
        Log.Info($"{Tag}: disconnected: {cause}");
        OnDisconnectedToVoiceChat?.Invoke();
    }

    private void PreConnectCleanupRecorders()
    {
        try
        {
            // The whole stage is searched, inactive recorders included, so that a recorder from
            // elsewhere does not send beside this one.
            foreach (var other in Stage.FindAll<RoomRecorder>(includeInactive: true).Where(other => other != recorder).ToList())
            {
                other.TransmitEnabled = false;
                other.StopRecording();
                other.Enabled = false;
            }

            if (voiceConnection?.PrimaryRecorder is { } primary && primary != recorder)
                voiceConnection.PrimaryRecorder = null;
        }
        catch (Exception)
        {
            // A recorder that cannot be stopped is left as it is.
        }
    }

    private void EnsureSingleRecorder()
    {
        // Initialize may have found no recorder on the node; then one is attached here. Before
        // Initialize there is no node, so recorder stays null and Join reports the missing setup.
        if (recorder is null && roomVoiceInstance is not null)
            recorder = roomVoiceInstance.Get<RoomRecorder>() ?? roomVoiceInstance.Attach(new RoomRecorder());
        if (recorder is not null)
        {
            recorder.Enabled = true;
            if (voiceConnection is not null)
            {
                voiceConnection.PrimaryRecorder = recorder;
                recorder.Init(voiceConnection);
            }

            // Initialize and Join both come through here, so each begins with a closed microphone,
            // and isMicEnabled is kept in step.
            recorder.TransmitEnabled = false;
            isMicEnabled = false;
            Process(recorder);
            recorder.RestartRecording();
        }

        // PreConnectCleanupRecorders swallows errors and may have stopped halfway, so the sweep is
        // made again. Here nothing is caught: a recorder that cannot be stopped fails the caller.
        foreach (var other in Stage.FindAll<RoomRecorder>(includeInactive: true).Where(other => other != recorder).ToList())
        {
            other.TransmitEnabled = false;
            other.StopRecording();
            other.Enabled = false;
        }
    }
}
