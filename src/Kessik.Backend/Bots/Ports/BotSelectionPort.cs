/*
 * Answers a match's requests for a player's choice on a bot's behalf. A method hands Choose a
 * callback, which starts a turn and its host timer, lets a short pause pass, and only then asks
 * Mind's tactics and passes the result to the caller's action. Where the bot has no say, the
 * method either sits the turn out and answers -1, or leaves the action uncalled. Starting a turn
 * cancels the waits of the one before, so an unanswered choice is dropped when the next begins. If
 * spentTime already exceeds the length, the time-out runs instead of the choice.
 */
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Ports;

/// <summary>Puts each choice of a player to the bot's tactics.</summary>
internal sealed class BotSelectionPort(BotSeat seat) : BotPort(seat), IPlayerSelectionPort
{
    public void WaitForFinalVote(float spentTime, List<int> inDefensePlayers, bool canIVote, Action<int> doneAction, float timer)
    {
        // EndTurn leaves the host timer running, so it is stopped here by hand; otherwise it could
        // run out during the sleep call. Choose or SitOut starts it afresh.
        Timer.StopHostTimer();
        // Must come before InTurn, since it cancels every wait in the list and would take the
        // sleep call with it.
        Timer.EndTurn();
        // The call is itself a wait of the turn, so a turn that starts meanwhile drops the vote as
        // well.
        Timer.InTurn(Lengths.MidDaySleepCall, () =>
        {
            if (canIVote)
                Choose(spentTime, Timers.MidDaySleep, () => doneAction(Mind.Day.ChooseExile(inDefensePlayers)));
            else
                SitOut(spentTime, Timers.MidDaySleep, () => doneAction(-1));
        });
    }

    public void AnnounceEarlyMidDaySleep(Action onComplete)
    {
        // The host timer must not run out while the step is shown. Show uses a plain wait, so a
        // later turn does not cancel onComplete.
        Timer.StopHostTimer();
        Show(Lengths.EarlyMidDaySleep, onComplete);
    }

    public void WaitForSelectToChoosePassword(float spentTimer, bool canSelect, Action<int> onComplete, float fullTime)
    {
        // Any negative fullTime is replaced here, before OrDefault could turn -1 into
        // DefaultStartTimer. Zero is kept as a real length.
        var length = fullTime < 0 ? Timers.EarlyMidDaySleep : fullTime;
        // Without the right to select, only the timers run and onComplete is not called, unlike
        // SitOut, which would answer -1.
        if (canSelect)
            Choose(spentTimer, length, () => onComplete(Mind.Day.GuessPassword()));
        else
            StartTimer(spentTimer, length);
    }

    public void WaitForHandshake(
        float spentTime, List<int> availablePlayers, Action<int> doneAction, int voter, bool canSelect, float timer)
    {
        if (canSelect)
            Choose(spentTime, Timers.DefaultStartTimer, () => doneAction(Mind.Day.MostTrusted(availablePlayers)));
        else
            SitOut(spentTime, Timers.DefaultStartTimer, () => doneAction(-1));
    }

    /// <summary>
    /// With spentTimer 10 and timer 16, 6 seconds are left, so the pause is the dice's 1 to 4
    /// seconds, capped at 3. A timer of -1 stands for DefaultStartTimer.
    /// </summary>
    public void WaitForVertigoSelect(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Day.MostSuspected(availablePlayers)));

    public void WaitForGreenPathSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTime, timer, () => doneAction(Mind.Day.MostTrusted(availablePlayers)));

    public void WaitForRedCarpetSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTime, timer, () => doneAction(Mind.Day.MostSuspected(availablePlayers)));

    public void WaitForBeautifulMindSelect(
        float spentTime,
        List<int> availablePlayers,
        List<RoleList> roleLists,
        int v,
        Action<int, RoleList> doneAction,
        float timer) =>
        Choose(spentTime, timer, () =>
        {
            var (player, role) = Mind.Day.GuessRole(availablePlayers, roleLists);
            doneAction(player, role);
        });

    public void WaitForSelectToHeal(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Night.Heal(availablePlayers)));

    /// <summary>
    /// A null list counts as empty. The set drops duplicates and sorts, so citizens 5, 2 and rizovs
    /// 3 reach the tactics as 2, 3, 5, and the order gives nothing away either.
    /// </summary>
    public void WaitForSelectToSnipe(
        float spentTime, List<int>? citizens, List<int>? rizovs, Action<int> doneAction, float timer)
    {
        // Which list a player came in must not reach the bot's mind.
        SortedSet<int> offered = [.. citizens ?? [], .. rizovs ?? []];
        Choose(spentTime, timer, () => doneAction(Mind.Night.Snipe(offered)));
    }

    public void WaitForSelectToInquire(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Night.Inquire(availablePlayers)));

    public void WaitForSelectToSilence(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Night.Silence(availablePlayers)));

    public void WaitForSelectToDisableAbility(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Night.Enchant(availablePlayers)));

    public void WaitForSelectToFinalShot(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Day.MostSuspected(availablePlayers)));

    /// <summary>
    /// When canAction is false nothing is started: a turn already running keeps its waits and its
    /// host timer.
    /// </summary>
    public void WaitForSelectToRizovTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> doneAction, bool isDrLecter, float timer)
    {
        // Whether this shot was the one that counted the bot never learns, so it draws no lesson from it.
        if (canAction)
            Choose(spentTimer, timer, () => doneAction(Mind.Night.MostDangerous(availablePlayers)));
    }

    public void WaitForSelectRorivaTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> onComplete, float timer)
    {
        if (canAction)
            Choose(spentTimer, timer, () => onComplete(Mind.Night.Kill(availablePlayers)));
    }

    public void WaitForSelectAbility(
        float spentTime,
        List<int> availablePlayersForShot,
        bool canAction,
        (List<int> players, List<RoleList> roles) sixthSenseData,
        Action<int, RoleList> doneAction,
        float timer)
    {
        if (!canAction)
            return;
        Choose(spentTime, timer, () =>
        {
            // Kill is asked only if SixthSense returns null. RoleList.Default then marks a plain
            // shot: a Kill of 4 is answered as 4 with Default.
            var (player, role) = Mind.Night.SixthSense(sixthSenseData.players, sixthSenseData.roles)
                ?? (Mind.Night.Kill(availablePlayersForShot), RoleList.Default);
            doneAction(player, role);
        });
    }

    public void WaitForSelectToGodfatherShot(
        float spentTime, float time, List<int> availablePlayers, bool canAction, Action<int> doneAction) =>
        Choose(spentTime, time, () => doneAction(Mind.Night.Kill(availablePlayers)));

    public void WaitForSelectOcean(
        float spentTimer, bool hasLimitExceeded, List<int> availablePlayers, Action<int> doneAction, float timer)
    {
        // Past the limit, the -1 comes only when the turn's remaining time is up, not after a
        // short pause.
        if (hasLimitExceeded)
            SitOut(spentTimer, timer, () => doneAction(-1));
        else
            Choose(spentTimer, timer, () => doneAction(Mind.Night.Awaken(availablePlayers)));
    }

    public void WaitForSelectToAttachBomb(
        float spentTimer,
        List<int> availablePlayers,
        float fullTime,
        DateTime commandPropagationTime,
        Action<int, int> doneAction,
        float timer) =>
        Choose(spentTimer, timer, () =>
        {
            // Seat 0 is a valid carrier. A negative one sends no answer, and the step is left to
            // the host timer that Choose started.
            if (Mind.Night.PlantBomb(availablePlayers) is ( >= 0 and var carrier, var password))
                doneAction(carrier, password);
        });

    public void WaitForGivingGun(
        NightModel nightModel,
        float spentTimer,
        List<int> availablePlayers,
        int blankGunCountCurrent,
        int realGunCountCurrent,
        Action<int, GunnerRole.BulletType> doneAction,
        float timer) =>
        Choose(spentTimer, timer, () =>
        {
            var (receiver, bullet) = Mind.Night.GiveGun(availablePlayers, blankGunCountCurrent, realGunCountCurrent);
            // A negative receiver means that no gun is given: doneAction stays uncalled and the
            // host timer runs on.
            if (receiver >= 0)
                doneAction(receiver, bullet);
        });

    public void WaitForRorivaLetter(
        float spentTimer, float fullTime, DateTime commandPropagationTime, Action<string> doneAction, float timer) =>
        Choose(spentTimer, timer, () => doneAction(Mind.Letters.Write()));

    /// <summary>
    /// Starts a turn with no plan in it, and doneAction is not called. With 2 of 10 seconds spent,
    /// the host timer runs for 8 plus Grace, unless it is stopped or replaced first.
    /// </summary>
    public void ShowDisableAbilityPopup(float spentTimer, Action? doneAction, float timer) => StartTimer(spentTimer, timer);
}
