/*
 * Opens the inquiry vote on this client: it sets the phase, hides the game master's panels,
 * deafens the players and shows the vote. The command itself finishes early, without waiting for
 * votes.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Opens the inquiry vote, in which even a player whose vote the game master took has a say.</summary>
public sealed class WaitForInquiryVoteCommand(GameModel gameModel, WaitForInquiryVoteCommandData data)
    : TableCommand<WaitForInquiryVoteCommandData>(gameModel, data)
{
    public WaitForInquiryVoteCommand(int commandNumber, int dayNumber, GameModel gameModel, DateTime utcNow)
        : this(gameModel, new() { utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => " WaitForInquiryVote";

    protected override void Play()
    {
        SetPhase(GameStates.InquiryVote);
        Finish();
        HideGodPanels();
        Flow.MakeEveryoneDeaf();
        Flow.waitForStartTime = data.utcNow;
        // If time runs out, the flow moves on to announcing the inquiry's result. Set this before
        // the wait begins.
        MyRole.SetTimeOutAction(OpCode.AnnounceInquiryVote);
        MyRole.WaitForInquiryVote(AmIOut: !AmIPlaying, SecondsSince(data.utcNow));
    }
}
