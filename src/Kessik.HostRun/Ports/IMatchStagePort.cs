using Features.LayerOne.Sound;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>The common port's share in the start and the end of a match, and in who comes and goes.</summary>
public interface IMatchStagePort
{
    /// <summary>
    /// Seats and introduces the players, and keeps the actions. Completes after the introduction and its delay.
    /// </summary>
    void InitializeGame(List<PlayerModel> players, int myId, PlayerActions actions, Action onComplete);

    /// <summary>
    /// Rebuilds the screen from a snapshot, in place of <see cref="InitializeGame"/>. Completes before it returns.
    /// </summary>
    void UpdateUI(
        int myId,
        int godId,
        GameData gameData,
        GameStates state,
        List<PlayerModel> players,
        PlayerActions actions,
        Action doneAction);

    /// <summary>Deals the cards. Completes when the blind day has begun.</summary>
    void HandleBlindDay(StartGameCommandData data, int myId, List<int> mySides, Action onComplete);

    /// <summary>Lets the rizov see each other. Completes when the first day has begun.</summary>
    void HandleIntroNightWithoutCards(HandleIntroNightCommandData data, Action onComplete);

    /// <summary>Deals the cards, then goes on as <see cref="HandleIntroNightWithoutCards"/>. The flow does not use it.</summary>
    void HandleIntroNight(HandleIntroNightCommandData data, int myId, List<int> mySides, Action onComplete);

    /// <summary>Gives the seats their roles, still hidden.</summary>
    void SetPublicRoleData(List<RoleList> rolesData);

    /// <summary>Shows every role on the game master's screen.</summary>
    void ShowPublicRoleToGod(object sender, List<RoleList> roles);

    /// <summary>Shows or hides a seat's mark of having left. A player known to be dead never gets it.</summary>
    void SetPlayerLeaveActive(int leftPlayerId, bool? isDead, bool state);

    void UpdateChangeHostStatus(bool state);

    /// <summary>Tells the local player, back at the table, that the night went on without the choice it asked of them.</summary>
    void TellChoiceLapsed();

    void UpdateTheNumberOfSpectatorsInUI(int count);

    /// <summary>Shows the winner and reveals the roles. Completes before it returns; the end screen goes on by itself.</summary>
    void FinishGame(
        List<RoleList> roles,
        TeamsideRole winnerSide,
        SoundType[] soundTypes,
        Action finish,
        bool amIWon,
        object sender);

    /// <summary>As <see cref="FinishGame"/>, on the game master's own screen.</summary>
    void FinishGameForGod(
        List<RoleList> roles,
        TeamsideRole winnerSide,
        SoundType[] soundTypes,
        Action finish,
        bool amIWon,
        object sender);
}
