using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Presence;

// A message that the old host never answered is sent again to the new one. Only the latest message is remembered.
public sealed partial class RizovNakamaModel
{
    public bool isWaitingForHost { get; private set; }

    public ICommand? lastMessageSentToHost { get; private set; }

    public OpCode expectedCommandOpCodeFromHost { get; private set; }

    /// <summary>What tells the answer to this player's message from the answers to the others'.</summary>
    public (int, int) expectedDataFromHost { get; private set; }

    public void SetWaitingForHost(bool isWaiting) => isWaitingForHost = isWaiting;

    public void SetLastMessageSentToHost(ICommand command) => lastMessageSentToHost = command;

    public void SetExpectedCommandOpcodeFromHost(OpCode opCode) => expectedCommandOpCodeFromHost = opCode;

    public void SetExpectedDataFromHost((int, int) data) => expectedDataFromHost = data;

    public void CheckResendMessageToHost()
    {
        if (!isWaitingForHost)
            return;

        // Only today's commands are searched, so an older message would be repeated although it was answered.
        if (lastMessageSentToHost?.GetDayNumber() != gameModel?.dayCounter || IsReceivedCommandExpextedFromHost())
            isWaitingForHost = false;
        else
            ResendLastMessageToHost();
    }

    public bool IsReceivedCommandExpextedFromHost() =>
        gameModel is not null && gameModel.commandManager.GetTodaysCommandHistory(gameModel.dayCounter).Exists(IsTheAnswer);

    public void ResendLastMessageToHost()
    {
        if (lastMessageSentToHost is not { } command)
            return;
        Log.Debug($"Resending Message to New Host {command}");
        SendMessage(command.GetOpCode(), $"{command}", [hostId]);
    }

    private bool IsTheAnswer(ICommand command)
    {
        var (first, second) = expectedDataFromHost;
        return command.GetOpCode() == (int)expectedCommandOpCodeFromHost && command.Payload switch
        {
            UpdateInitialVotesCommandData { voteOfPlayerToPlayer: var (_, voter, candidate) } =>
                voter == first && candidate == second,
            UpdateFinalVotesCommandData vote => vote.voteData.voter == first,
            AnnounceLastMoveCommandData or AnnounceMayorActionCommandData => true,
            AnnounceBeautifulMindCommandData card => card.exitPlayerId == first,
            AnnounceGreenPathCommandData card => card.exitPlayerId == first,
            SetVertigoOnPlayerCommandData card => card.exitPlayerId == first,
            AnnounceRedCarpetCommandData card => card.exitPlayerId == first,
            // The whole choice is compared, as some roles make two in a night.
            UpdateNightActionSelectionCommandData night =>
                lastMessageSentToHost?.Payload is MessageCommandData sent
                && sent.message == MatchJson.Write(night.roleActionsData),
            AnnounceChallengeCommandData challenge => challenge.getterGiverIds.giver == first,
            SetChallengeSpeakerCommandData challenge => challenge.getterGiverIds.getter == first,
            AnnounceHandshakeSelectCommandData handshake => handshake.selectorSelected.selector == first,
            _ => false,
        };
    }
}
