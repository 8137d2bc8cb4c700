/*
 * Adapts one voice service to the match's voice contract, keeping beside it the room name, the
 * connection flags and the last mute and deafen choices. Initialize registers for game events;
 * Join opens the room, and its callback sets the flags and closes the microphone. Join also
 * installs VoiceTimeout as the shared transport handler, which leaves, joins the same room again
 * and restores the two choices. DisconnectedFromGameCommand closes the microphone, deafens and
 * disposes, and Dispose kills the session.
 */
using GameRules.Application.Contract.Ports.Gateways;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Core.Services;
using Kessik.HostRun.Context;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The server-run voice chat over a host-run match's voice service. The factory never makes it; what the service cannot do for
/// one seat, it does for everybody.
/// </summary>
public sealed class LegacyRoomVoiceChat(IVoiceChatService service) : VoiceChat, EventListener
{
    private string roomId = "";
    private bool isMute;
    private bool isDeafened;

    /// <summary>
    /// The accessors are empty, so subscribing to these events is accepted but stored nowhere; a
    /// caller learns the outcome of a join from the task of Join.
    /// </summary>
    public event Action? OnUserJoinedRoom { add { } remove { } }

    public event Action? OnJoinRoomFailedVoiceChat { add { } remove { } }

    public event Action? OnDisconnectedToVoiceChat { add { } remove { } }

    public event Action? OnConnectedToVoiceChat { add { } remove { } }

    public string Id { get; private set; } = "";

    public bool IsConnected { get; private set; }

    public bool InRoom { get; private set; }

    public Task Initialize()
    {
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        return Task.CompletedTask;
    }

    public Task<bool> Join(int logicalId, string roomId)
    {
        // The name is kept because VoiceTimeout takes no argument and needs it to rejoin.
        this.roomId = roomId;
        RoomVoiceConnection.TransportTimeout = VoiceTimeout;
        var joined = new TaskCompletionSource<bool>();
        try
        {
            service.JoinRoom(roomId, false, () =>
            {
                try
                {
                    (IsConnected, InRoom) = (true, true);
                    Id = roomId + "_" + Guid.NewGuid();
                    DisableMicrophone();
                    // TrySetResult does nothing on a task that is already settled, so a callback
                    // run twice cannot throw here.
                    joined.TrySetResult(true);
                }
                catch (Exception error)
                {
                    joined.TrySetException(error);
                }
            });
        }
        catch (Exception error)
        {
            // The service's own failure is the join's: the task fails, and nothing is thrown at the caller.
            joined.TrySetException(error);
        }

        return joined.Task;
    }

    public void Leave()
    {
        InRoom = false;
        service.LeaveRoom();
    }

    public void Dispose()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        // Delegates are equal when target and method match, so the handler is cleared only while
        // it is this object's; one installed since by another object stays.
        if (RoomVoiceConnection.TransportTimeout == VoiceTimeout)
            RoomVoiceConnection.TransportTimeout = null;
        (IsConnected, InRoom) = (false, false);
        service.KillSession();
    }

    public void SetMap(List<PlayerVoiceChatDto> map)
    {
    }

    public void EnableMicrophone()
    {
        service.ActivateUserTalkAbility();
        isMute = false;
    }

    public void DisableMicrophone()
    {
        isMute = true;
        service.DeactivateUserTalkAbility();
    }

    public bool IsMicrophoneEnabled() => false;

    public void Deafen()
    {
        service.Deafen();
        isDeafened = true;
    }

    public void UnDeafen()
    {
        isDeafened = false;
        service.Undeafen();
    }

    public void UnDeafenSpecificPlayer(int logicalId) => service.Undeafen();

    public void SetMutePlayerLocally(int logicalId) => service.Deafen();

    public void SetUnMutePlayerLocally(int logicalId) => service.Undeafen();

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not DisconnectedFromGameCommand)
            return;
        DisableMicrophone();
        Deafen();
        Dispose();
    }

    /// <summary>The voice transport timed out: the same room is joined again, and the microphone and hearing put back.</summary>
    public void VoiceTimeout()
    {
        Log.Info("voice chat timeout so try to rejoin to " + roomId);
        Leave();
        if (string.IsNullOrWhiteSpace(roomId))
        {
            Log.Error(roomId + " is not valid");
            return;
        }

        // The callback in Join calls DisableMicrophone, which sets isMute to true. With an open
        // microphone, isMute is false here and true after the rejoin, so reading it then would
        // leave the player muted.
        var (wasMute, wasDeafened) = (isMute, isDeafened);
        _ = Rejoin();

        async Task Rejoin()
        {
            await Join(0, roomId);
            MainThread.Post(() =>
            {
                if (wasMute)
                    DisableMicrophone();
                else
                    EnableMicrophone();
                if (wasDeafened)
                    Deafen();
                else
                    UnDeafen();
            });
        }
    }
}
