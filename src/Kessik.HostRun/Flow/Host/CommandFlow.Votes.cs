/*
 * Takes the day from the inquiry vote to the night. CheckInitialVote walks the queue of
 * candidates, one wait for each, and at its end announces who must defend; GoToDefense and
 * DefenseVoiceChat then walk the defenders' speeches before the final vote. The final result may
 * pass through the mayor's decision or a draw among tied players, and several branches end in
 * HandleNight. Table.inDefensePlayerIds and the queue are shared by these steps, and -1 from the
 * queue marks its end.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The inquiry vote, the vote on each player, the defence, and the final vote.
public sealed partial class CommandFlow
{
    private const float PauseBeforeFinalVote = 1;

    /// <summary>The candidates of the last initial vote.</summary>
    public List<int> whoCanBeVoted { get; private set; } = [];

    public void WaitForInquiryVote()
    {
        currentSpeakerId = Table.GetInQueuePlayer(false);
        SetCommandConfigs(new WaitForInquiryVoteCommand(NextNumber(), Day, gameModel, Now));
    }

    public void UpdateInquiryVotes((short vote, int voter) ballot) =>
        SetCommandConfigs(new UpdateInquiryVotesCommand(NextNumber(), Day, gameModel, ballot));

    public void AnnounceInquiryVoteResults()
    {
        // Asked before UtilizingInquiry runs, since that call is made only for a granted inquiry.
        // The used count is read last, so the command carries it as that call leaves it.
        var isGranted = gameModel.CanShowInquiryResults();
        if (isGranted)
            gameModel.UtilizingInquiry();
        SetCommandConfigs(new AnnounceInquiryVoteResultsCommand(
            NextNumber(), Day, gameModel, gameModel.inquiryVotes, isGranted, gameModel.usedInquiryCount));
    }

    /// <summary>
    /// Keeps the seat order from the first speaker, without the game master and without those whose
    /// last move is in the green or red state.
    /// </summary>
    public List<int> WhoCanBeVoted(int firstSpeakerId) => Table.TryRemoveGodFromList(
        InGamePlayersFrom(firstSpeakerId).FindAll(id => !Table.lastMoveModel.IsGreenOrRedState(id)));

    public void AnnounceStartVote()
    {
        whoCanBeVoted = WhoCanBeVoted(firstSpeakerId);
        SetCommandConfigs(new AnnounceStartVoteCommand(NextNumber(), Day, gameModel, whoCanBeVoted));
    }

    /// <summary>
    /// Comes round once for each candidate until the queue gives -1.
    /// </summary>
    public void CheckInitialVote()
    {
        if (Table.PeekNextInQueue(true) == -1)
            AnnounceInitialVoteResults();
        else
            WaitForInitialVote();
    }

    public void CheckInitialVotingEnded()
    {
        Log.Debug("CheckInitialVotingEnded");
        CheckInitialVote();
    }

    /// <summary>
    /// The calculation sent along with each ballot is the one that names the defenders when the
    /// vote closes.
    /// </summary>
    public void UpdateInitialVotes((int vote, int voter, int candidate) ballot) => SetCommandConfigs(
        new UpdateInitialVotesCommand(NextNumber(), Day, gameModel, ballot, Logic.CalculateInitialVotes(gameModel.initialVotes)));

    /// <summary>
    /// An empty queue does not mean that nobody defends: if the only defender is silenced, the
    /// speaking order is empty while inDefensePlayerIds holds one id, and the final vote follows
    /// without a speech. With neither, the night begins.
    /// </summary>
    public void GoToDefense()
    {
        if (Table.PeekNextInQueue(true) != -1)
            DefenseVoiceChat();
        else if (Table.inDefensePlayerIds.Count > 0)
            GoToFinalVote();
        else
        {
            Log.Debug("no one in defence, go to night");
            HandleNight(true);
        }
    }

    /// <summary>
    /// Each speech returns here through SpeechEnd.NextDefender, until the queue is empty.
    /// </summary>
    public void DefenseVoiceChat()
    {
        if (Table.PeekNextInQueue(false) == -1)
            GoToFinalVote();
        else
            ActivateVoice(true, SpeechEnd.NextDefender, false);
    }

    public void WaitForFinalVote() =>
        SetCommandConfigs(new WaitForFinalVoteCommand(NextNumber(), Day, gameModel, Table.inDefensePlayerIds, Now));

    public void UpdateFinalVotes((int voter, int target) ballot) =>
        SetCommandConfigs(new UpdateFinalVotesCommand(NextNumber(), Day, gameModel, ballot));

    public void FindAfterFinishVotingState() => AnnounceFinalVoteResults(false);

    /// <summary>
    /// Two or more tied players go to the draw; with one or none there is no tie to break and the
    /// night begins.
    /// </summary>
    public void CheckEqualVoting()
    {
        if (Table.playersWithEqualVotes.Count > 1)
            RandomPlayerExit();
        else
            HandleNight(true);
    }

    public void AnnounceMayorAction(MayorAction action) => SetCommandConfigs(
        new AnnounceMayorActionCommand(NextNumber(), Day, gameModel, gameModel.finalVotes, Table.inDefensePlayerIds, action));

    public void CheckMayorDecision()
    {
        switch (Table.GetMayor()?.GetMayorAction())
        {
            // Covers both a match without a mayor and a mayor without an action; the results are
            // then announced as not coming after the mayor.
            case null:
                AnnounceFinalVoteResults(false);
                break;
            case { abilityUsed: false }:
                Log.Debug("mayor not used action");
                AnnounceFinalVoteResults(true);
                break;
            // Matches every action left, so it has to stand below the unused case. A used ability
            // skips the announcement of results: a selectedId of -1 cancels the vote, 4 names
            // player 4, and both go on to HandleNight.
            case { selectedId: var id }:
                Log.Debug(id < 0 ? "mayor canceled voting so going to night" : $"mayor killed {id}, go to waitForLastMove");
                HandleNight(true);
                break;
        }
    }

    private void AnnounceStartInquiryVote() =>
        SetCommandConfigs(new AnnounceStartInquiryVoteCommand(NextNumber(), Day, gameModel));

    private void WaitForInitialVote()
    {
        currentSpeakerId = Table.GetInQueuePlayer(false);
        SetCommandConfigs(
            new WaitForInitialVoteCommand(NextNumber(), Day, gameModel, currentSpeakerId, Table.InQueuePlayerList, Now));
    }

    private void AnnounceInitialVoteResults()
    {
        var defenders = Logic.CalculateInitialVotes(gameModel.initialVotes);
        // Built from WhoCanSpeak, so a silenced defender is among the defenders but missing from
        // the speaking order.
        var order = WhoCanSpeak(firstSpeakerId).FindAll(defenders.Contains);
        SetCommandConfigs(
            new AnnounceInitialVoteResultsCommand(NextNumber(), Day, gameModel, gameModel.initialVotes, defenders, order));
    }

    private void GoToFinalVote()
    {
        ChangeGameState(GameStates.FinalVote);
        // WaitForFinalVote reads the defenders and the clock when the pause ends, not when it is
        // set.
        gameModel.GetCommonPort().WaitForSeconds(PauseBeforeFinalVote, WaitForFinalVote);
    }

    private void AnnounceFinalVoteResults(bool isAfterMayor)
    {
        // The flag tells the calculation whether there was a single defender.
        var leaving = Logic.CalculateFinalVotes(Table.inDefensePlayerIds.Count == 1);
        SetCommandConfigs(
            new AnnounceFinalVoteResultsCommand(NextNumber(), Day, gameModel, gameModel.finalVotes, leaving, isAfterMayor));
    }

    /// <summary>
    /// The host draws and sends the result, so the clients need no draw of their own. The list must
    /// not be empty, which CheckEqualVoting ensures by asking for more than one.
    /// </summary>
    private void RandomPlayerExit()
    {
        var tied = Table.playersWithEqualVotes;
        SetCommandConfigs(new RandomPlayerExitCommand(NextNumber(), Day, gameModel, Draw(tied), tied));
    }
}
