/*
 * Starts a shared speech in which several players talk at the same time. Play finishes the command
 * first, since the speech outlasts it, then moves the last player voted out to the spectators,
 * resets the votes and opens the voices through the port. Talk stays off for a client that is not
 * among the speakers.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The last three players talk all at once before they shake hands.</summary>
public sealed class ActivateSimVoiceCommand(GameModel gameModel, ActivateSimVoiceCommandData data)
    : TableCommand<ActivateSimVoiceCommandData>(gameModel, data)
{
    public ActivateSimVoiceCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> remainSpeakers, bool equalHandshake, DateTime utcNow)
        : this(gameModel, new() { remianSpeakers = remainSpeakers, equalHandshake = equalHandshake, utcNow = utcNow }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "ActivateSimVoice";

    public override bool FitsTable() => AreSeats(data.remianSpeakers);

    protected override void Play()
    {
        Finish();
        var lastExit = Table.lastExitPlayerId;
        Table.AddSpectator(lastExit);
        // Spreading into a new list keeps later changes to the queue out of the payload.
        Table.InQueuePlayerList = [.. data.remianSpeakers];
        Flow.hasFirstSpoken = true;
        Flow.MakeEveryoneHear();
        // The time-out action is set before the voices open, because the countdown takes the step
        // chosen when it is armed.
        MyRole.SetTimeOutAction(OpCode.ActivateSimVoice);
        gameModel.InitializeVotes();
        if (!data.remianSpeakers.Contains(Table.myId))
            Flow.SetTalkAbilityActive(false);
        RefreshGodPanels();

        // A negative id means there is no exit to show. The kill request button goes to clients
        // outside the game.
        if (lastExit >= 0)
        {
            CommonPort.SetDead(lastExit, false);
            if (!Table.AmIInGame())
                CommonPort.ActivateKillRequestButton(true);
        }

        CommonPort.ActivateVoice(
            Table.myId, nextSpeakerId: -2, SecondsSince(data.utcNow),
            canEmotion: false, canChallenge: false, isChallenge: false, isDefence: false,
            data.remianSpeakers, (true, data.equalHandshake), Flow.SetTalkAbilityActive, _ => Flow.SetTalkAbilityActive(false));
    }
}
