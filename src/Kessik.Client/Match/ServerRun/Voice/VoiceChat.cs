using GameRules.Application.Contract.Ports.Gateways;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The voice of a match that the server runs: one room named after the match, entered as the local seat, a microphone to open and
/// close, and the other seats to hear or not on this device. Every presenter that touches voice does so through this.
/// </summary>
public interface VoiceChat
{
    /// <summary>The local participant's identity in the voice service once logged in or joined; empty before.</summary>
    string Id { get; }

    bool IsConnected { get; }

    bool InRoom { get; }

    /// <summary>Prepares the client; completes when it is ready to join.</summary>
    Task Initialize();

    /// <summary>Logs in if needed and enters the room <paramref name="roomId"/> as the seat <paramref name="logicalId"/>.</summary>
    /// <returns>Whether the room was entered; a failure is false, and never thrown.</returns>
    Task<bool> Join(int logicalId, string roomId);

    /// <summary>Leaves the room; an error is logged, never thrown.</summary>
    void Leave();

    /// <summary>The match's seats and the voice identity of each.</summary>
    void SetMap(List<PlayerVoiceChatDto> map);

    void EnableMicrophone();

    void DisableMicrophone();

    /// <summary>The last state set: false after <see cref="Initialize"/> and after a join.</summary>
    bool IsMicrophoneEnabled();

    /// <summary>Every other participant becomes inaudible on this device.</summary>
    void Deafen();

    /// <summary>Every other participant becomes audible on this device.</summary>
    void UnDeafen();

    void UnDeafenSpecificPlayer(int logicalId);

    /// <summary>Stops playing that seat's voice on this device; what the others hear is unchanged.</summary>
    void SetMutePlayerLocally(int logicalId);

    void SetUnMutePlayerLocally(int logicalId);

    /// <summary>Releases the client; the object is not used afterwards.</summary>
    void Dispose();

    /// <summary>The local participant has entered the room.</summary>
    event Action? OnUserJoinedRoom;

    event Action? OnJoinRoomFailedVoiceChat;

    event Action? OnDisconnectedToVoiceChat;

    event Action? OnConnectedToVoiceChat;
}

/// <summary>The two voice services that a match may be given; both stand on the same voice layer here.</summary>
public enum VoiceChatType
{
    Channel = 0,
    Room = 1,
}

/// <summary>Gives every presenter of a match the one voice chat of that match.</summary>
public interface VoiceChatFactory
{
    /// <summary>The match's voice chat, of the kind that the match's data fields choose; none when neither is switched on.</summary>
    VoiceChat? GetVoiceChat();

    VoiceChat? GetVoicesChatByType(VoiceChatType type);
}

/// <summary>Kept for callers that name it; no operation raises it, since a failed join is a false result.</summary>
public sealed class CannotJoinVoiceRoomException : Exception;
