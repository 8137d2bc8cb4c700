using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>The common port's votes: on each candidate, on an inquiry, and the results of those and of the handshake.</summary>
public interface IVotePort
{
    /// <summary>Completes after the announcement and its delay.</summary>
    void AnnounceStartVote(bool canIVote, Action finish);

    /// <summary>
    /// A turn on one candidate, or on the only defender. Answers 1 when the local player votes, and otherwise
    /// <paramref name="defaultSelect"/> when it ends. The port chooses the length, and ignores <paramref name="timer"/>.
    /// </summary>
    void WaitForInitialVote(
        int toBeVoted,
        int nextToBeVoted,
        bool canIVote,
        float spentTime,
        Action<int> finish,
        (bool isReallyInitialVote, List<int>? inDefencePlayers) inDefences,
        float timer,
        int defaultSelect);

    /// <summary>Raises the voter's hand and marks the defenders so far; without a list their marks stay.</summary>
    void UpdateInitialVote(int voter, List<int>? inDefencePlayers);

    /// <summary>Completes 1 s after the result has been written.</summary>
    void AnnounceInitialVoteResults(List<int> inDefencePlayerIds, Action onComplete);

    /// <summary>
    /// Completes after the counts and the closing waits. Without <paramref name="canShowResult"/> it only waits.
    /// </summary>
    void AnnounceFinalVoteResults(AnnounceFinalVoteResultsCommandData data, bool amIAlive, bool canShowResult, Action onComplete);

    /// <summary>Shows the counts, then the mayor's decision. Completes when that has closed.</summary>
    void AnnounceMayorAction(OrderedDictionary<int, List<int>> finalVotes, MayorAction mayorAction, Action onComplete);

    /// <summary>Shows the lot among the tied players. Completes 1 s after its result has been written.</summary>
    void RandomExitPlayer(int exitId, List<int> equalVotes, Action finish);

    /// <summary>Completes after the announcement and its delay.</summary>
    void AnnounceStartInquiryVote(bool canIVote, Action finish);

    /// <summary>A turn that answers as <see cref="WaitForInitialVote"/> does.</summary>
    void WaitForInquiryVote(bool canIVote, float spentTime, Action<int> finish, float timer, int defaultSelect);

    /// <summary>Raises the voter's hand.</summary>
    void UpdateInquiryVote(int voter);

    /// <summary>Shows the dead of each side, or that the votes fell short. Completes after the closing wait.</summary>
    void AnnounceInquiryVoteResults(
        AnnounceInquiryVoteResultsCommandData data,
        bool canShowInquiryResult,
        int rizovDeathsCount,
        int rorivaDeathsCount,
        int cityDeathCount,
        Action onComplete);

    /// <summary>Completes after the text and its delay.</summary>
    void AnnounceHandshakeSelect((int selector, int selected) selectorSelected, Action finish);

    /// <summary>Completes after the text and its delay.</summary>
    void AnnounceHandshakeResult(int alonePlayer, bool isLoopResult, RoleList role, Action finish);
}
