using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Ports;

// The votes. A bot remembers raised hands, and nothing of a secret ballot.
internal sealed partial class BotCommonPort
{
    private const int Yes = 1;

    private (int Candidate, Gesture Hand) openVote = (-1, Gesture.Vote);

    public void AnnounceStartVote(bool canIVote, Action finish) => Show(Lengths.StartVote, finish);

    public void WaitForInitialVote(
        int toBeVoted,
        int nextToBeVoted,
        bool canIVote,
        float spentTime,
        Action<int> finish,
        (bool isReallyInitialVote, List<int>? inDefencePlayers) inDefences,
        float timer,
        int defaultSelect)
    {
        if (inDefences.isReallyInitialVote)
        {
            openVote = (toBeVoted, Gesture.Vote);
            Vote(spentTime, Timers.InitialVote, () => canIVote && Mind.Day.VotesForDefence(toBeVoted), finish, defaultSelect);
        }
        else
        {
            openVote = (toBeVoted, Gesture.ExitVote);
            Vote(spentTime, Timers.SecondVoteOneInDefense, () => canIVote && Mind.Day.VotesOut(toBeVoted), finish, defaultSelect);
        }
    }

    public void UpdateInitialVote(int voter, List<int>? inDefencePlayers) => Memory.Saw(openVote.Hand, voter, openVote.Candidate);

    public void AnnounceInitialVoteResults(List<int> inDefencePlayerIds, Action onComplete) =>
        Show(Lengths.InitialVoteResults, onComplete);

    public void AnnounceFinalVoteResults(
        AnnounceFinalVoteResultsCommandData data, bool amIAlive, bool canShowResult, Action onComplete) =>
        Show(Lengths.FinalVoteResults(data.finalVotes.Count, canShowResult), onComplete);

    public void AnnounceMayorAction(OrderedDictionary<int, List<int>> finalVotes, MayorAction mayorAction, Action onComplete) =>
        Show(Lengths.MayorDecision(finalVotes.Count, mayorAction), onComplete);

    public void RandomExitPlayer(int exitId, List<int> equalVotes, Action finish) => Show(Lengths.Lot, finish);

    public void AnnounceStartInquiryVote(bool canIVote, Action finish) => Show(Lengths.StartInquiryVote, finish);

    public void WaitForInquiryVote(bool canIVote, float spentTime, Action<int> finish, float timer, int defaultSelect) =>
        Vote(spentTime, Timers.InquiryVote, () => canIVote && Mind.Day.WantsInquiry(), finish, defaultSelect);

    public void AnnounceInquiryVoteResults(
        AnnounceInquiryVoteResultsCommandData data,
        bool canShowInquiryResult,
        int rizovDeathsCount,
        int rorivaDeathsCount,
        int cityDeathCount,
        Action onComplete)
    {
        if (canShowInquiryResult)
            Memory.SawInquiry(rizovDeathsCount + rorivaDeathsCount);
        Show(Lengths.InquiryResults(canShowInquiryResult), onComplete);
    }

    public void AnnounceHandshakeSelect((int selector, int selected) selectorSelected, Action finish)
    {
        Memory.Saw(Gesture.Handshake, selectorSelected.selector, selectorSelected.selected);
        Show(Lengths.HandshakeSelect, finish);
    }

    public void AnnounceHandshakeResult(int alonePlayer, bool isLoopResult, RoleList role, Action finish) =>
        Show(Lengths.HandshakeResult(isLoopResult), finish);

    /// <summary>
    /// The bot decides after its pause, so the hands that are up by then can sway it. A raised hand is said then. A hand kept
    /// down is said then too where one person sits among bots, whose host ends the vote once everyone has answered; where
    /// more people sit it is said at the end, as a person's is, so that the vote's length hides who decided when.
    /// </summary>
    private void Vote(float spent, float length, Func<bool> raisesHand, Action<int> finish, int no) =>
        Timer.StartTurn(spent, length, left =>
        {
            var pause = Pause(left);
            Timer.InTurn(pause, () =>
            {
                if (raisesHand())
                    finish(Yes);
                else if (Mind.View.IsOnePersonAmongBots)
                    finish(no);
                else
                    Timer.InTurn(left - pause, () => finish(no));
            });
        });
}
