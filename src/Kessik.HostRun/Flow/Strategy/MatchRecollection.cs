using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

/// <summary>
/// Rebuilds from a match's past commands what its snapshot lacks and a host must know: the step, the queue, the votes, the
/// morning's news and the statistics. It runs on a table that the snapshot has just restored, and shows nothing.
/// </summary>
internal sealed class MatchRecollection(GameModel gameModel, CommandFlow flow)
{
    private (int Id, int PlantedOn) bombHolder = (-1, -1);

    private PlayerController Table => gameModel.playerController;

    private GameLogicController Logic => gameModel.gameLogicController;

    public void Recall(IEnumerable<CommandData> history)
    {
        foreach (var past in history)
        {
            flow.Ledger.Recall(past);
            RecallTurn(past);
            RecallVote(past);
            RecallRecord(past);
        }
    }

    private void RecallTurn(CommandData past)
    {
        switch (past)
        {
            case StartGameCommandData start:
                Table.lastMoveModel.Set(start.shuffledLastMoves);
                Order(start.whoCanSpeak);
                break;
            case ActivateVoiceNoChallengeCommandData turn:
                Turn(turn.currentSpeakerId, turn.remainSpeakers, turn.utcNow);
                flow.SetOnCompleteVoice(SpeechEnd.NextBlindSpeaker);
                break;
            case ActivateVoiceCommandData turn:
                Turn(turn.currentSpeakerId, turn.remianSpeakers, turn.utcNow);
                flow.SetOnCompleteVoice(turn.onCompleteVoiceId);
                flow.SetChallengeSpeakerId(-1);
                flow.firstSpeakerId = turn.firstSpeakerId;
                break;
            case SetChallengeSpeakerCommandData challenge:
                flow.SetChallengeSpeakerId(challenge.getterGiverIds.getter);
                break;
            case WaitForShotGunCarrierCommandData:
                flow.SetOnCompleteVoice(SpeechEnd.GunShotResult);
                break;
            case UpdateGodActionCommandData { action.act: (int)GodAction.InstantKick } kick:
                Table.RemoveFromInQueuePlayers(kick.action.getter);
                break;
            case UpdateGodActionCommandData { action.act: (int)GodAction.SpeakPermission } floor:
                if (!Table.InQueuePlayerList.Remove(floor.action.sender))
                    Table.AddToInQueuePlayers(floor.action.sender, 0);
                break;
            case AnnounceGuardianDecisionCommandData decision:
                flow.SetOnCompleteGuardian(decision.didSacrifice ? 1 : 0);
                break;
            case WaitForNightActionsCommandData night:
                flow.waitForStartTime = night.utcNow;
                break;
            case WaitForHandshakeCommandData pick:
                Turn(pick.voterId, pick.remainPlayers, pick.utcNow);
                flow.handshakeSelectState = (pick.voterId, Table.TryRemoveGodFromList([.. pick.inGames]));
                flow.startedHandshakes = pick.startedHandshakes;
                break;
        }
    }

    private void RecallVote(CommandData past)
    {
        switch (past)
        {
            case AnnounceStartInquiryVoteCommandData:
                gameModel.InitializeInquiryVotes();
                break;
            case UpdateInquiryVotesCommandData { voteOfPlayer: var (vote, voter) }:
                gameModel.AddInquiryVote(vote, voter);
                break;
            case AnnounceStartVoteCommandData start:
                gameModel.InitializeVotes();
                Order(start.whoCanBeVoted);
                break;
            case WaitForInitialVoteCommandData wait:
                Turn(wait.toBeVoted, wait.remianToBeVoted, wait.utcNow);
                break;
            case UpdateInitialVotesCommandData { voteOfPlayerToPlayer: var (vote, voter, candidate) }:
                gameModel.AddVote(vote, voter, candidate);
                break;
            case AnnounceInitialVoteResultsCommandData results:
                gameModel.InitializeFinalVotes(results.inDefencePlayerIds);
                Order(results.canDefense);
                break;
            case UpdateFinalVotesCommandData { voteData: var (voter, target) }:
                gameModel.AddVote(voter, target);
                break;
            case AnnounceMayorActionCommandData mayor:
                Table.GetMayor()?.SetMayorAction(mayor.mayorAction);
                break;
        }
    }

    private void RecallRecord(CommandData past)
    {
        switch (past)
        {
            case EndOfTheNightCommandData night:
                Logic.UpdateNightMatchStats(night.nightResults);
                gameModel.dayAnnouncementData = night.dayAnnouncementData;
                break;
            case DayAnnouncementCommandData { dayAnnouncementData: var news }:
                Table.rorivaLetter = news.rorivaLetter;
                Table.SetLastBombCarrierId(news.bombedId);
                bombHolder = (news.bombedId, news.bombedId);
                break;
            case UpdateBombCarrierDecisionCommandData { selectedPassword: not -2 } decision:
                bombHolder.Id = decision.selectorId;
                break;
            case AnnounceEarlyMidDaySleepResultCommandData result:
                var isDefused = result.bombPass == result.selectedPass;
                var isSacrifice = !isDefused && Table.GetRoleType(bombHolder.Id) == RoleList.Guardian;
                Logic.UpdateGuardianStats(isSacrifice, bombHolder.Id, bombHolder.PlantedOn);
                Logic.UpdateDiffuserStats(bombHolder.Id, isDefused);
                break;
            case GunCarrierShotResultCommandData shot:
                Logic.UpdateGunCarrier(shot.senderId, shot.targetId);
                break;
            case UpdateGodScoreCommandData rating:
                Table.UpdateGodScore(rating.score, rating.playerId);
                break;
            case UpdateReportGodCommandData report:
                Table.SetGodReport(new(report.uuid, report.reasonIndex));
                break;
        }
    }

    private void Order(List<int> players)
    {
        flow.firstSpeakerId = players.FirstOrDefault(-1);
        Table.InQueuePlayerList = [.. players];
    }

    private void Turn(int playerId, List<int> queue, DateTime start)
    {
        (flow.currentSpeakerId, flow.waitForStartTime) = (playerId, start);
        Table.InQueuePlayerList = [.. queue];
    }
}
