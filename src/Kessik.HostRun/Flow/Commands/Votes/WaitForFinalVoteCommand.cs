/*
 * Opens the final vote and finishes at once, so that the votes can come in as commands of their
 * own. Players stop hearing one another, and the time-out is set before the role model opens the
 * vote.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Opens the final vote: yes or no on a lone defender, or a choice among several.</summary>
public sealed class WaitForFinalVoteCommand(GameModel gameModel, WaitForFinalVoteCommandData data)
    : TableCommand<WaitForFinalVoteCommandData>(gameModel, data)
{
    public WaitForFinalVoteCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> inDefensePlayers, DateTime utcNow)
        : this(gameModel, new() { inDefensePlayers = inDefensePlayers, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForFinalVote";

    public override bool FitsTable() => AreSeats(data.inDefensePlayers);

    protected override void Play()
    {
        Finish();
        HideGodPanels();
        SetPhase(GameStates.FinalVote);
        Flow.MakeEveryoneDeaf();
        Flow.waitForStartTime = data.utcNow;
        MyRole.SetTimeOutAction(OpCode.AnnounceFinalVoteResults);

        var (canIVote, spent) = (HaveIAVote && Table.CanIVote(), SecondsSince(data.utcNow));
        // A single defender reuses the yes-or-no vote, marked as not the initial one and with -1
        // for the next candidate. Any other count, zero included, goes to the choice among
        // several.
        if (data.inDefensePlayers is [var defender])
            MyRole.WaitForInitialVote(defender, -1, AmIOut: !canIVote, spent, isReallyInitialVote: false, null);
        else
            MyRole.WaitForFinalVote(data.inDefensePlayers, canIVote, spent);
    }
}
