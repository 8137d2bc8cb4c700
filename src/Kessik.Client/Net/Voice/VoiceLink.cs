using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Concentus;
using Kessik.Engine.Audio;

namespace Kessik.Client.Net.Voice;

/// <summary>A place in one voice room, entered muted. Its owner calls <see cref="Update"/> every frame.</summary>
public sealed class VoiceLink(IMicrophone? microphone, TimeProvider time) : IDisposable
{
    private const byte JoinKind = 1, SoundKind = 2, LeaveKind = 3, RefusedKind = 4;
    private const int JoinAttempts = 4, MostDatagramsPerUpdate = 256;

    private static readonly TimeSpan JoinInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan SpeechLinger = TimeSpan.FromMilliseconds(250);

    private const float HeardWithoutSpeaker = 0.05f;

    private readonly Dictionary<string, VoicePlayback> voices = [];
    private readonly HashSet<string> mutedMembers = [];
    private readonly HashSet<string> arrived = [];
    private readonly byte[] received = new byte[1500];
    private Socket? socket;
    private VoiceCapture? capture;
    private Action<bool>? joining;
    private byte[] joinRequest = [];
    private DateTimeOffset nextJoin;
    private int attempts;
    private uint sequence;

    // The managed codec behaves the same everywhere, and keeps other players' bytes away from native code.
    static VoiceLink() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    public bool IsJoined { get; private set; }

    /// <summary>A member's sound has come for the first time since the room was entered, whether or not it is played.</summary>
    public event Action<string>? MemberArrived;

    /// <summary>The server says a member has left the room; a later sound of theirs is a new arrival.</summary>
    public event Action<string>? MemberLeft;

    /// <summary>The microphone is open only while this is false. It stays true where there is none, or no room.</summary>
    public bool IsMuted
    {
        get => capture is null;
        set
        {
            if (value && capture is not null)
            {
                capture = null;
                microphone?.Stop();
            }
            else if (!value && capture is null && socket is not null && microphone?.Start() == true)
            {
                capture = new VoiceCapture(microphone);
            }
        }
    }

    public bool IsDeaf
    {
        get;
        set
        {
            field = value;
            if (value)
                SilenceAll();
        }
    }

    public float Volume { get; set; } = 1;

    public bool IsSpeaking => capture is { IsSpeaking: true };

    public bool IsHearing(string member) =>
        voices.TryGetValue(member, out var voice) && time.GetUtcNow() - voice.LastHeard < SpeechLinger;

    /// <summary>
    /// How loud a member is heard now, from 0 to about 0.3 for one who shouts: 0 for one who is not heard. Without a speaker to
    /// play it, a voice that is arriving counts as of middling loudness.
    /// </summary>
    public float LevelOf(string member) =>
        !IsHearing(member) ? 0 : voices[member].Level is > 0 and var level ? level : HeardWithoutSpeaker;

    /// <summary>How loud the own voice is, while it is being sent.</summary>
    public float OwnLevel => capture is { IsSpeaking: true } speaking ? speaking.Level : 0;

    /// <summary>Leaves any earlier room. <paramref name="done"/> runs once, with false if the room was not entered.</summary>
    public void Join(IPEndPoint server, string token, Action<bool> done)
    {
        // An earlier join hears of its end only once this one is under way, so that it cannot start another in the middle.
        var earlier = joining;
        joining = null;
        Leave();
        (joining, attempts, nextJoin) = (done, 0, default);
        joinRequest = [JoinKind, .. Encoding.ASCII.GetBytes(token)];
        try
        {
            socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(server);
            socket.Blocking = false;
        }
        catch (SocketException)
        {
            Leave();
        }

        earlier?.Invoke(false);
    }

    public void Leave()
    {
        Send([LeaveKind]);
        socket?.Dispose();
        socket = null;
        IsMuted = true;
        SilenceAll();
        mutedMembers.Clear();
        arrived.Clear();
        Settle(false);
    }

    public void SetMemberMuted(string member, bool muted)
    {
        if (!muted)
            mutedMembers.Remove(member);
        else if (mutedMembers.Add(member) && voices.Remove(member, out var voice))
            Mixer.Disconnect(voice);
    }

    public void Update()
    {
        for (var i = 0; i < MostDatagramsPerUpdate && socket?.Poll(0, SelectMode.SelectRead) == true; i++)
            Handle(received.AsSpan(0, socket.Receive(received, SocketFlags.None, out _)));
        KeepJoined();
        capture?.Drain(SendSound);
    }

    public void Dispose() => Leave();

    private void KeepJoined()
    {
        if (socket is null || time.GetUtcNow() < nextJoin)
            return;
        nextJoin = time.GetUtcNow() + JoinInterval;
        if (IsJoined || attempts++ < JoinAttempts)
            Send(joinRequest);
        else
            Leave();
    }

    private void Handle(ReadOnlySpan<byte> datagram)
    {
        switch (datagram)
        {
            case [JoinKind]:
                Settle(true);
                break;
            case [RefusedKind]:
                Leave();
                break;
            case [SoundKind, var nameLength, .. var rest] when rest.Length > nameLength + sizeof(uint):
                Hear(Encoding.UTF8.GetString(rest[..nameLength]), rest[nameLength..]);
                break;
            case [LeaveKind, var nameLength, .. var rest] when rest.Length == nameLength && nameLength > 0:
                Forget(Encoding.UTF8.GetString(rest));
                break;
        }
    }

    private void Hear(string member, ReadOnlySpan<byte> frame)
    {
        if (arrived.Add(member))
            MemberArrived?.Invoke(member);
        if (IsDeaf || mutedMembers.Contains(member))
            return;
        if (!voices.TryGetValue(member, out var voice))
            Mixer.Connect(voices[member] = voice = new VoicePlayback(() => Volume));
        voice.Add(BinaryPrimitives.ReadUInt32BigEndian(frame), frame[sizeof(uint)..].ToArray(), time.GetUtcNow());
    }

    private void Forget(string member)
    {
        if (!arrived.Remove(member))
            return;
        if (voices.Remove(member, out var voice))
            Mixer.Disconnect(voice);
        MemberLeft?.Invoke(member);
    }

    private void SendSound(ReadOnlySpan<byte> frame)
    {
        Span<byte> number = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(number, sequence++);
        Send([SoundKind, .. number, .. frame]);
    }

    // A datagram that cannot be sent is one more lost datagram.
    private void Send(ReadOnlySpan<byte> datagram) => socket?.Send(datagram, SocketFlags.None, out _);

    private void Settle(bool joined)
    {
        IsJoined = joined;
        var done = joining;
        joining = null;
        done?.Invoke(joined);
    }

    private void SilenceAll()
    {
        foreach (var voice in voices.Values)
            Mixer.Disconnect(voice);
        voices.Clear();
    }
}
