/*
 * Stands in for a player's choices in the votes, the last-move cards and the night. An answered
 * prompt calls back before the method returns, so spent time and turn length have no effect.
 * Random picks go through AnyOf and the game model's Random, while fixed answers ignore the list
 * of players offered. Four prompts have empty bodies and drop their callback, so the flow cannot
 * count on a reply to them.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports.Scripted;

/// <summary>
/// Picks at once, by a fixed script or at random. The godfather, the spell, the letter and the Ocean are never answered.
/// </summary>
public class AIPlayerSelectionPort(GameModel gameModel) : AIPortController(gameModel), IPlayerSelectionPort
{
    /// <summary>
    /// Always the answer for "no pick", even when this seat may vote.
    /// </summary>
    public virtual void WaitForFinalVote(
        float spentTime, List<int> inDefensePlayers, bool canIVote, Action<int> doneAction, float timer) => doneAction(-1);

    public virtual void AnnounceEarlyMidDaySleep(Action onComplete) => onComplete();

    /// <summary>
    /// The upper bound of Next is exclusive, so this gives 1, 2, 3 or 4, the valid passwords, and
    /// never the -1 of a refusal.
    /// </summary>
    public virtual void WaitForSelectToChoosePassword(float spentTimer, bool canSelect, Action<int> onComplete, float fullTime) =>
        onComplete(Random.Next(1, 5));

    /// <summary>
    /// Seats 1 and 2 follow a fixed chain, 1 to 2 and then 2 to 0, without checking that the target
    /// is in availablePlayers. Any other seat picks at random from that list.
    /// </summary>
    public virtual void WaitForHandshake(
        float spentTime, List<int> availablePlayers, Action<int> doneAction, int voter, bool canSelect, float timer) =>
        doneAction(MyId switch
        {
            1 => 2,
            2 => 0,
            _ => AnyOf(availablePlayers),
        });

    public virtual void WaitForVertigoSelect(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        doneAction(0);

    public virtual void WaitForGreenPathSelect(
        float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) => doneAction(AnyOf(availablePlayers));

    public virtual void WaitForRedCarpetSelect(
        float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) => doneAction(AnyOf(availablePlayers));

    /// <summary>
    /// The player and the role are drawn independently, so the guess takes no account of who was
    /// picked.
    /// </summary>
    public virtual void WaitForBeautifulMindSelect(
        float spentTime, List<int> availablePlayers, List<RoleList> roleLists, int v, Action<int, RoleList> doneAction,
        float timer) => doneAction(AnyOf(availablePlayers), UserInputs.SelectRandomFromList(Random, roleLists));

    public virtual void UpdateChangeHostStatus(bool state) { }

    public virtual void WaitForSelectToHeal(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        doneAction(AnyOf(availablePlayers));

    /// <summary>
    /// One draw from 0 up to 1 settles both whether to shoot and at which side; the arms are tested
    /// from the top. 0.5 gives -1, 0.2 a rizov and 0.05 a citizen, so about 67%, 25% and 8% of the
    /// nights. A missing list is treated as empty.
    /// </summary>
    public virtual void WaitForSelectToSnipe(
        float spentTime, List<int>? citizens, List<int>? rizovs, Action<int> doneAction, float timer) =>
        doneAction(Random.NextSingle() switch
        {
            > 0.33f => -1,
            > 0.08f => AnyOf(rizovs ?? []),
            _ => AnyOf(citizens ?? []),
        });

    public virtual void WaitForSelectToInquire(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) => doneAction(AnyOf(availablePlayers));

    public virtual void WaitForSelectToSilence(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) => doneAction(AnyOf(availablePlayers));

    public virtual void WaitForSelectToDisableAbility(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer)
    {
    }

    public virtual void WaitForSelectToFinalShot(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) => doneAction(AnyOf(availablePlayers));

    public virtual void WaitForSelectToRizovTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> doneAction, bool isDrLecter, float timer) =>
        doneAction(AnyOf(availablePlayers));

    public virtual void WaitForSelectRorivaTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> onComplete, float timer) =>
        onComplete(AnyOf(availablePlayers));

    public virtual void WaitForSelectAbility(
        float spentTime, List<int> availablePlayersForShot, bool canAction,
        (List<int> players, List<RoleList> roles) sixthSenseData, Action<int, RoleList> doneAction, float timer)
    {
    }

    /// <summary>
    /// Does not depend on WaitForSelectAbility, which stays silent here: if the flow asks for the
    /// shot directly, it is answered at once.
    /// </summary>
    public virtual void WaitForSelectToGodfatherShot(
        float spentTime, float time, List<int> availablePlayers, bool canAction, Action<int> doneAction) =>
        doneAction(AnyOf(availablePlayers));

    public virtual void WaitForSelectOcean(
        float spentTimer, bool hasLimitExceeded, List<int> availablePlayers, Action<int> doneAction, float timer)
    {
    }

    /// <summary>
    /// Fixed script: the carrier is player 1 and the password is 2, whoever is on offer.
    /// </summary>
    public virtual void WaitForSelectToAttachBomb(
        float spentTimer, List<int> availablePlayers, float fullTime, DateTime commandPropagationTime,
        Action<int, int> doneAction, float timer) => doneAction(1, 2);

    /// <summary>
    /// Takes the first player in list order, not a random one, and always hands over a real bullet.
    /// With 4 and 7 on offer the answer is 4; with an empty list it is -1.
    /// </summary>
    public virtual void WaitForGivingGun(
        NightModel nightModel, float spentTimer, List<int> availablePlayers, int blankGunCountCurrent, int realGunCountCurrent,
        Action<int, GunnerRole.BulletType> doneAction, float timer) =>
        doneAction(availablePlayers.FirstOrDefault(-1), GunnerRole.BulletType.Real);

    public virtual void WaitForRorivaLetter(
        float spentTimer, float fullTime, DateTime commandPropagationTime, Action<string> doneAction, float timer)
    {
    }

    public virtual void ShowDisableAbilityPopup(float spentTimer, Action? doneAction, float timer) { }
}
