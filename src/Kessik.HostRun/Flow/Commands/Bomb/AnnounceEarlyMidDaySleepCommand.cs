/*
 * Moves the table into the EarlySleep phase after switching off the gun ability that follows the
 * day's voice chat. Play does not end the command itself: it hands Finish to the player selection
 * port as a callback, so the command completes when the port invokes it.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Puts the town to sleep before the vote, because a player carries a bomb.</summary>
public sealed class AnnounceEarlyMidDaySleepCommand(GameModel gameModel, AnnounceEarlyMidDaySleepCommandData data)
    : TableCommand<AnnounceEarlyMidDaySleepCommandData>(gameModel, data)
{
    public AnnounceEarlyMidDaySleepCommand(GameModel gameModel, int commandNumber, int dayNumber)
        : this(gameModel, new()) => Sign(commandNumber, dayNumber);

    protected override bool IgnoresUndo => true;

    public override string Name() => "AnnounceEarlyMidDaySleepCommand";

    protected override void Play()
    {
        Table.DeactivateGunAbilityAfterDayVoiceChat();
        SetPhase(GameStates.EarlySleep);
        gameModel.GetPlayerSelectionPort().AnnounceEarlyMidDaySleep(Finish);
    }
}
