using Kessik.Core.Services;

namespace Kessik.HostRun.Context;

/// <summary>The one door through which a match reaches voice. Completions run on the agent's own thread.</summary>
public interface IVoiceChatService : Service
{
    /// <summary>Authenticates first if need be. An empty room id joins nothing.</summary>
    void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete);

    /// <summary>Completes with the room's id. The host does not set the match up until it has.</summary>
    void CreateRoom(Action<string> onCreateRoomComplete);

    void Authenticate(Action onSuccess);

    void LeaveRoom();

    void RejoinRoom(Action onCompoleteRejoin);

    void GiveAccessToSpeak(bool state);

    void ActivateUserTalkAbility();

    void Deafen();

    void Undeafen();

    void DeactivateUserTalkAbility();

    /// <param name="value">From -50 to 50.</param>
    void AdjustOutputVolume(int value);

    void Logout();

    void KillSession();

    /// <returns>The mute state now in force.</returns>
    bool SetMutePlayerLocally(bool state);

    void ForceDisableMic();
}
