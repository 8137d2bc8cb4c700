using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Concentus;
using Concentus.Enums;
using Kessik.Backend.Voice;
using Kessik.Engine.Audio;
using Kessik.HostRun.Context;

namespace Kessik.Backend.Bots.Voice;

/// <summary>
/// A bot's place in its match's voice room, with a voice of its own. It speaks over the same datagrams as a person's client,
/// so that it is heard, or not, just as a person would be: when the match opens its microphone, it talks for a while in
/// <see cref="Babble"/>, and falls silent when the microphone closes. A bot hears nothing, so deafness changes nothing.
/// </summary>
/// <param name="roomOf">The voice server's room for a room that the match names.</param>
/// <param name="member">The bot's in-match id, by which listeners know whose voice it is: asked when it joins a room, since a
/// seat's id is settled only once its player is in the match.</param>
internal sealed class BotVoice(VoiceServer server, VoiceClock clock, Func<string, string> roomOf, Func<int?> member, int seed)
    : IVoiceChatService, IDisposable
{
    private const byte JoinKind = 1, SoundKind = 2, LeaveKind = 3;
    private const int FrameLength = Mixer.SampleRate / 50;

    /// <summary>A person says their piece and stops; so does a bot, however long its microphone stays open.</summary>
    internal static readonly TimeSpan LongestSaying = TimeSpan.FromSeconds(7);

    private static readonly TimeSpan JoinInterval = TimeSpan.FromSeconds(1);

    /// <summary>After a stall this much sound is still sent; a listener's buffer would drop anything older.</summary>
    private const int MostFramesBehind = 25;

    // Sound is paced by the wall clock, as a microphone is, whatever clock the match runs on.
    private readonly TimeProvider wall = TimeProvider.System;
    private readonly Lock gate = new();
    private readonly Random chance = new(seed);
    private readonly Babble babble = new(seed, Pitch(seed));
    private readonly IOpusEncoder encoder = OpusCodecFactory.CreateEncoder(Mixer.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
    private readonly float[] frame = new float[FrameLength];
    private readonly byte[] encoded = new byte[400];
    private Socket? socket;
    private Action? step;
    private byte[] joinRequest = [];
    private long joinedAt, nextJoin, talkingFrom, talkingUntil, framesSent;
    private uint sequence;

    public void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete)
    {
        if (string.IsNullOrEmpty(roomId) || member() is not { } id)
            return;
        lock (gate)
        {
            Close();
            var token = server.Tokens.Issue(roomOf(roomId), $"{id}", VoiceAccess.Lifetime);
            joinRequest = [JoinKind, .. Encoding.ASCII.GetBytes(token)];
            socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(server.Address);
            (joinedAt, nextJoin, framesSent) = (wall.GetTimestamp(), wall.GetTimestamp(), 0);
            clock.Add(step = Step);
        }

        onJoinComplete?.Invoke();
    }

    /// <summary>The host's room is named by the bot's own chance, so that a match replays the same.</summary>
    public void CreateRoom(Action<string> onCreateRoomComplete) => onCreateRoomComplete($"bots-{chance.Next():x8}");

    public void Authenticate(Action onSuccess) => onSuccess();

    public void LeaveRoom()
    {
        lock (gate)
            Close();
    }

    public void RejoinRoom(Action onCompoleteRejoin) => onCompoleteRejoin();

    public void GiveAccessToSpeak(bool state)
    {
        // Whoever is in the room may speak; the match opens and closes the microphone.
    }

    /// <summary>Begins to talk after a moment's thought, as a person does once the microphone is theirs.</summary>
    public void ActivateUserTalkAbility()
    {
        lock (gate)
        {
            var now = wall.GetTimestamp();
            talkingFrom = now + Ticks(TimeSpan.FromSeconds(0.1 + 0.2 * chance.NextDouble()));
            talkingUntil = talkingFrom + Ticks(LongestSaying);
        }
    }

    public void DeactivateUserTalkAbility()
    {
        lock (gate)
            talkingUntil = 0;
    }

    public void ForceDisableMic() => DeactivateUserTalkAbility();

    public void Deafen()
    {
    }

    public void Undeafen()
    {
    }

    public void AdjustOutputVolume(int value)
    {
    }

    public bool SetMutePlayerLocally(bool state) => state;

    public void Logout() => LeaveRoom();

    public void KillSession() => LeaveRoom();

    public void Dispose() => LeaveRoom();

    /// <summary>From about 110 Hz to about 230: a table of low and high voices.</summary>
    private static float Pitch(int seed) => 110 + (uint)seed % 7 * 20;

    private long Ticks(TimeSpan span) => (long)(span.TotalSeconds * wall.TimestampFrequency);

    /// <summary>Sends the frames that are due since the last step, and keeps the place in the room.</summary>
    private void Step()
    {
        lock (gate)
        {
            if (socket is null)
                return;
            var now = wall.GetTimestamp();
            if (now >= nextJoin)
            {
                Send(joinRequest);
                nextJoin = now + Ticks(JoinInterval);
            }

            var due = (long)(wall.GetElapsedTime(joinedAt, now) / VoiceClock.Frame);
            framesSent = Math.Max(framesSent, due - MostFramesBehind);
            for (; framesSent < due; framesSent++)
            {
                // A closed microphone lets the syllable under way finish, as a person would, rather than cut it off.
                if (now < talkingFrom || now >= talkingUntil)
                {
                    babble.Hush();
                    if (babble.IsAtRest)
                        continue;
                }
                babble.Read(frame);
                if (babble.IsSpeaking || frame.AsSpan().ContainsAnyExcept(0))
                    SendSound(encoded.AsSpan(0, encoder.Encode(frame, FrameLength, encoded, encoded.Length)));
            }
        }
    }

    private void SendSound(ReadOnlySpan<byte> sound)
    {
        Span<byte> number = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(number, sequence++);
        Send([SoundKind, .. number, .. sound]);
    }

    // A datagram that cannot be sent is one more lost datagram, as it is for a person.
    private void Send(ReadOnlySpan<byte> datagram)
    {
        try
        {
            socket?.Send(datagram, SocketFlags.None, out _);
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private void Close()
    {
        if (step is not null)
            clock.Remove(step);
        step = null;
        Send([LeaveKind]);
        socket?.Dispose();
        socket = null;
        talkingUntil = 0;
    }
}
