using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// Who hears and who may talk. Commands call these on every client; without a voice service they do nothing.
public sealed partial class CommandFlow
{
    public string voiceChatRoomId { get; private set; } = "";

    private IVoiceChatService? voiceSystem => context.Voice;

    public void SetupVoiceChat(string roomId)
    {
        voiceChatRoomId = roomId;
        var joinDeaf = gameModel.currentGameState is not (GameStates.DaySpeaking or GameStates.DefenseSpeaking);
        voiceSystem?.JoinRoom(roomId, joinDeaf, () => Log.Debug("Joined Voice Room Successfully"));
    }

    /// <summary>Opens or closes the local microphone; a player whom the game master has silenced stays closed.</summary>
    public void SetTalkAbilityActive(bool state)
    {
        if (voiceSystem is null)
            return;
        if (state && Table.AmISilencedByGod())
        {
            Log.Debug("Silenced by the game master");
            state = false;
        }

        Log.Debug(state ? "Start Talk" : "Stop Talk");
        if (state)
            voiceSystem.ActivateUserTalkAbility();
        else
            voiceSystem.DeactivateUserTalkAbility();
    }

    public void DeactivateTalkAbility() => SetTalkAbilityActive(false);

    public void ResetVoiceSystemToNormal() => DeactivateTalkAbility();

    public void MakeEveryoneDeaf() => voiceSystem?.Deafen();

    public void MakeEveryoneHear() => voiceSystem?.Undeafen();

    public void ActivateNightVoice() => HandleVoiceState();

    public void CheckOtherVoiceAtNight() => HandleVoiceState();

    /// <summary>Opens the channel to a local player who is in the game and is meant; deafens any other.</summary>
    public void ActivateVoiceWhen(Predicate<int> isMeant)
    {
        if (Table.AmIInGame() && isMeant(Table.myId))
        {
            MakeEveryoneHear();
            SetTalkAbilityActive(true);
        }
        else
            MakeEveryoneDeaf();
    }

    /// <summary>At night the rizov talk among themselves, and the game master listens.</summary>
    private void HandleVoiceState()
    {
        if (Table.myId == Table.GetGodId())
            MakeEveryoneHear();
        else
            ActivateVoiceWhen(Table.IsRizov);
    }
}
