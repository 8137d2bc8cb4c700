using Kessik.Client.Match.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Engine.Audio;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The room service's side of a room voice chat, on one node: the voice connection to the server that its settings name, the
/// utility that connects with a user id and joins a named room, and the microphone's recorder. It is driven in every frame.
/// </summary>
public sealed class RoomVoiceConnection : Component
{
    public static Template<RoomVoiceConnection> Template { get; } = new(() => new RoomVoiceConnection(), "RoomVoiceConnection");

    /// <summary>Run, besides the disconnection, when a room's transport times out.</summary>
    public static Action? TransportTimeout { get; set; }

    private VoiceLink? client;
    private VoiceTicket? pass;
    private int attempt;

    /// <summary>A remote user's voice has arrived for the first time in the room: the speaker that plays it.</summary>
    public event Action<RoomSpeaker>? SpeakerLinked;

    /// <summary>A remote user has left the room; the text is their user id.</summary>
    public event Action<string>? PlayerLeft;

    /// <summary>The client disconnected; the text is the cause.</summary>
    public event Action<string>? Disconnected;

    /// <summary>The room was left: by this client, or because the server dropped it.</summary>
    public event Action? LeftRoom;

    public string ServerAddress { get; set; } = "";

    public int Port { get; set; }

    public IVoiceTickets Tickets { get; set; } = new SeatVoiceTickets();

    public IMicrophone? Microphone { get; set; } = Kessik.Engine.Audio.Microphone.Current;

    /// <summary>Voice runs on the wall's clock: its sound does.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public RoomRecorder? PrimaryRecorder { get; set; }

    public Template<RoomSpeaker>? SpeakerTemplate { get; set; }

    public RoomConnector Connector { get; } = new();

    public bool IsConnected => pass is not null && client is not null;

    public bool IsInRoom => client is { IsJoined: true } && RoomName is not null;

    public string? RoomName { get; private set; }

    /// <summary>The local user's id in the room, as the backend's pass names it.</summary>
    public string UserId => pass?.Member ?? "";

    public VoiceLink? Client => client;

    /// <summary>Asks the backend for a pass into <paramref name="room"/> as <paramref name="userId"/>: the connection to the server.</summary>
    public void ConnectUsingUserId(string userId, string room)
    {
        var number = ++attempt;
        client ??= NewClient();
        Tickets.Request(room, ticket =>
        {
            if (number != attempt)
                return;
            if (ticket is null || ticket.Member != userId)
            {
                Connector.Fail(-2, ticket is null ? "the backend gave no pass" : $"the pass is for user {ticket.Member}");
                return;
            }

            pass = ticket;
            Connector.Connect();
        });
    }

    /// <summary>Enters the room that the pass opens, or the one it is in already.</summary>
    public void JoinNamedRoom(string room)
    {
        var number = ++attempt;
        if (client is not { } link || pass is not { } admitted || VoiceAddress.Of(ServerAddress, Port) is not { } server)
        {
            Connector.Fail(-3, $"there is no voice server at {ServerAddress}:{Port}");
            return;
        }

        if (IsInRoom && RoomName == room)
        {
            Connector.Join();
            return;
        }

        link.Join(server, admitted.Token, joined =>
        {
            if (number != attempt)
                return;
            if (!joined)
            {
                Connector.Fail(-1, "the voice server refused or did not answer");
                return;
            }

            RoomName = room;
            ApplyTransmission();
            Connector.Join();
        });
    }

    public void LeaveRoom()
    {
        attempt++;
        var wasInRoom = RoomName is not null;
        RoomName = null;
        client?.Leave();
        if (wasInRoom)
            LeftRoom?.Invoke();
    }

    /// <summary>Ends the connection; the cause is the client's own leaving.</summary>
    public void Disconnect(string cause)
    {
        LeaveRoom();
        client?.Dispose();
        client = null;
        pass = null;
        Connector.IsConnected = false;
        Disconnected?.Invoke(cause);
    }

    internal void ApplyTransmission() =>
        client?.IsMuted = !(PrimaryRecorder is { TransmitEnabled: true, IsRecording: true, Enabled: true }
            && DevicePermissionsUtilities.HasUserGrantedMicPermission());

    protected override void Update()
    {
        client?.Update();
        // The server's refusal, or its silence, takes the client out of the room.
        if (RoomName is not null && client is { IsJoined: false })
        {
            Disconnect("the server dropped the connection");
            TransportTimeout?.Invoke();
        }
    }

    protected override void OnDestroy() => client?.Dispose();

    private VoiceLink NewClient()
    {
        var link = new VoiceLink(Microphone, Time);
        link.MemberArrived += member =>
        {
            var speaker = SpeakerTemplate is { } template ? template.Instantiate(Node) : SceneObject.Instantiate<RoomSpeaker>(Node);
            speaker.Link(link, member);
            SpeakerLinked?.Invoke(speaker);
        };
        link.MemberLeft += member => PlayerLeft?.Invoke(member);
        return link;
    }
}

/// <summary>The utility that connects and joins one named room, with its events.</summary>
public sealed class RoomConnector
{
    public event Action? ConnectedToServer;

    public event Action? JoinedRoom;

    public event Action<short, string>? JoinRoomFailed;

    public string RoomName { get; set; } = "";

    public bool RandomRoom { get; set; }

    public bool IsConnected { get; internal set; }

    /// <summary>Run when the connection is made.</summary>
    public Action? ConnectedCallback { get; set; }

    /// <summary>Run when the connection ends, with its cause.</summary>
    public Action<string>? DisconnectedCallback { get; set; }

    internal void Connect()
    {
        IsConnected = true;
        ConnectedCallback?.Invoke();
        ConnectedToServer?.Invoke();
    }

    internal void Join() => JoinedRoom?.Invoke();

    internal void Fail(short code, string message) => JoinRoomFailed?.Invoke(code, message);
}

/// <summary>The microphone's side of the room: whether it records, and whether what it records is sent.</summary>
public sealed class RoomRecorder : Component
{
    private RoomVoiceConnection? connection;

    public bool TransmitEnabled
    {
        get;
        set
        {
            field = value;
            connection?.ApplyTransmission();
        }
    }

    public bool IsRecording { get; private set; }

    public bool EchoCancellation { get; set; }

    public bool NoiseSuppression { get; set; }

    public bool AutomaticGainControl { get; set; }

    public int GainCompression { get; set; }

    public void Init(RoomVoiceConnection voiceConnection) => connection = voiceConnection;

    public void StartRecording() => SetRecording(true);

    public void StopRecording() => SetRecording(false);

    public void RestartRecording() => SetRecording(true);

    protected override void OnEnable() => connection?.ApplyTransmission();

    protected override void OnDisable() => connection?.ApplyTransmission();

    private void SetRecording(bool state)
    {
        IsRecording = state;
        connection?.ApplyTransmission();
    }
}

/// <summary>Plays one remote user's voice: it is heard while it plays and its audio source is not muted.</summary>
public sealed class RoomSpeaker : Component
{
    private VoiceLink? link;

    /// <summary>The remote user's id: their seat number.</summary>
    public string? UserId { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The audio source's mute.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = true;

    public bool PlayOnStart { get; set; }

    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    public void StartPlayback()
    {
        IsPlaying = true;
        Apply();
    }

    public void StopPlayback()
    {
        IsPlaying = false;
        Apply();
    }

    internal void Link(VoiceLink voice, string userId)
    {
        (link, UserId) = (voice, userId);
        Apply();
    }

    // A speaker that gives way to a newer one of the same user must not silence the newer one.
    protected override void OnDestroy() => link = null;

    private void Apply()
    {
        if (link is not null && UserId is not null)
            link.SetMemberMuted(UserId, IsDestroyed || !IsPlaying || Mute);
    }
}
