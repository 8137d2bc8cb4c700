using Kessik.Core.Services;

namespace Kessik.Client.Match.Joining;

/// <summary>
/// The way into a host-run match that is under way, for its players and for spectators. While no service offers it,
/// the home page has nothing to rejoin.
/// </summary>
public interface MatchRejoinFlow : Service
{
    void CheckIfCanUserCanRejoinAMatch(Action onAllowedToRejoinMatch, Action onNotAllowedToRejoinMatch);

    /// <summary>Whether the address of the game backend is known already.</summary>
    bool CheckingTrueTheHostAndPortBeforeJoinOfSpectatorToTheMatch();

    void CheckIfCanUserCanJoinAMatchAsASpectator(Action onAllowedToMakeMatch, Action onNotAllowedToMakeMatch);

    void PrepareTheGameplayToRejoin();

    void RejoinPreviousMatch(Action onRejoinComplete, Action onRejoinFail);

    void ChangeToGameplayScene();
}

/// <summary>The same for a friendly match, and the way into a lobby that a link names.</summary>
public interface FriendlyRejoinFlow : Service
{
    void CheckIfCanUserRejoinAFriendlyMatch(Action onAllowed, Action onRefused);

    void PrepareTheGameplayToRejoin();

    void RejoinPreviousFriendlyMatch(Action onRejoinComplete, Action onRejoinFail);

    void ChangeSceneToGameScene();

    void TryJoinLobbyWithDeepLink();
}
