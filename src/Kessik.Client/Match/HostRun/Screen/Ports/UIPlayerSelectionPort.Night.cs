using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// The night choices that take more than one pick: the godfather's, the bomber's and the gunner's, and those with no pick.
public sealed partial class UIPlayerSelectionPort
{
    /// <summary>What the godfather's first dialogue answers for a shot and for the sixth sense.</summary>
    private const int ShotChoice = -1, SixthSenseChoice = -2;

    public void WaitForSelectAbility(
        float spentTime,
        List<int> availablePlayersForShot,
        bool canAction,
        (List<int> players, List<RoleList> roles) sixthSenseData,
        Action<int, RoleList> doneAction,
        float timer)
    {
        if (!canAction)
        {
            PlaySound(SoundType.AskRizovWhenThereIsAFinalShot);
            return;
        }

        PlaySound(SoundType.AskAlCaponActions);
        presenterManager.StartTimer(
            spentTime,
            timer,
            null,
            TimerType.HUD,
            answer =>
            {
                var left = SecondsLeft();
                switch (answer)
                {
                    case null:
                        doneAction(-1, RoleList.Default);
                        break;
                    case SixthSenseChoice:
                        WaitForGodFatherSixthSenseSelect(
                            FollowUpSpentTime(left), left, sixthSenseData.players, sixthSenseData.roles, GetMyId(), doneAction);
                        break;
                    case ShotChoice:
                        WaitForSelectToGodfatherShot(
                            FollowUpSpentTime(left), left, availablePlayersForShot, false, id => doneAction(id, RoleList.Default));
                        break;
                }
            },
            () => presenterManager.OpenNightDialoguePopup(NightActionState.RizovAbilities, TeamsideRole.Rizov),
            -1,
            true);
    }

    /// <summary>The godfather picks a player, and then guesses that player's role in a turn of its own.</summary>
    public void WaitForGodFatherSixthSenseSelect(
        float spentTime,
        float time,
        List<int> availablePlayers,
        List<RoleList> roleLists,
        int selectorId,
        Action<int, RoleList> onComplete) =>
        SelectPlayer(spentTime, availablePlayers, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1,
            time, resetSelector: true,
            onStart: () => presenterManager.OpenNightDialoguePopup(NightActionState.Rizov, TeamsideRole.Rizov),
            onComplete: id =>
            {
                if (id < 0)
                {
                    onComplete(id, RoleList.Default);
                    return;
                }
                GuessRole(id, roleLists, selectorId, role => onComplete(id, role));
            });

    public void WaitForSelectOcean(
        float spentTimer, bool hasLimitExceeded, List<int> availablePlayers, Action<int> doneAction, float timer)
    {
        if (!hasLimitExceeded)
        {
            NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Ocean, TeamsideRole.Citizen,
                moderatorConfig.youAwakenedSomeone, SoundType.AskActionOcean), doneAction);
            return;
        }

        presenterManager.StartTimer(
            spentTimer,
            timer,
            null,
            TimerType.HUD,
            _ => doneAction(-1),
            () => UpdateModerator(moderatorConfig.abilityLimitExceeded),
            -1,
            true);
    }

    public void WaitForSelectToAttachBomb(
        float spentTimer,
        List<int> availablePlayers,
        float fullTime,
        DateTime commandPropagationTime,
        Action<int, int> doneAction,
        float timer)
    {
        PlaySound(SoundType.AskActionsBomber);
        PickTarget(spentTimer, availablePlayers, timer,
            () => presenterManager.OpenNightDialoguePopup(NightActionState.BomberAskAction, TeamsideRole.Rizov),
            id =>
            {
                PlaySound(SoundType.AskBomberToChoosePassword);
                var secondsLeft = fullTime - (float)(Clock.UtcNow - commandPropagationTime).TotalSeconds;
                ChoosePassword(FollowUpSpentTime(secondsLeft), secondsLeft, password =>
                {
                    if (password is >= 1 and <= 4)
                        UpdateModerator(string.Format(moderatorConfig.youSelectedPassword, Persian.Digits(password)));
                    doneAction(id, password);
                });
            });
    }

    public void WaitForGivingGun(
        NightModel nightModel,
        float spentTimer,
        List<int> availablePlayers,
        int blankGunCountCurrent,
        int realGunCountCurrent,
        Action<int, GunnerRole.BulletType> doneAction,
        float timer) =>
        PickTarget(spentTimer, availablePlayers, timer,
            () =>
            {
                PlaySound(SoundType.AskActionsGunner);
                presenterManager.OpenNightDialoguePopup(NightActionState.Gunner, TeamsideRole.Citizen);
            },
            id =>
            {
                var forMyself = id == GetMyId();
                var secondsLeft = SecondsLeft();
                presenterManager.StartTimer(
                    FollowUpSpentTime(secondsLeft),
                    secondsLeft,
                    (int)GunnerRole.BulletType.Null,
                    TimerType.HUD,
                    answer => doneAction(id, answer switch
                    {
                        GunnerRole.BulletType bullet => bullet,
                        int bullet => (GunnerRole.BulletType)bullet,
                        _ => GunnerRole.BulletType.Null,
                    }),
                    () =>
                    {
                        PlaySound(SoundType.BlankBulletGunner);
                        presenterManager.OpenGunnerNightDialoguePopup(NightActionState.GunnerBulletsType, TeamsideRole.Citizen,
                            toggles => CountBullets(toggles, blankGunCountCurrent, realGunCountCurrent, forMyself));
                    },
                    -1,
                    true);
            });

    public void WaitForRorivaLetter(
        float spentTimer, float fullTime, DateTime commandPropagationTime, Action<string> doneAction, float timer)
    {
        var answered = false;
        WriteMessage(spentTimer, TimerType.HUD, timer, () => UpdateModerator("نامه بنویس"), letter =>
        {
            // The dialogue answers on sending, on discarding and when its own countdown closes it: the role hears one.
            if (answered)
                return;
            answered = true;
            UpdateModerator(message + (letter != "" ? " نامه رو نوشتی " : " نامه ای ننوشتی "));
            doneAction(letter);
        });
    }

    public void ShowDisableAbilityPopup(float spentTimer, Action? doneAction, float timer)
    {
        PlaySound(SoundType.EnchantedPlayer);
        presenterManager.StartTimer(
            spentTimer,
            timer,
            0,
            TimerType.HUD,
            null,
            () => presenterManager.OpenNightDialoguePopup(NightActionState.DisableAbility, TeamsideRole.Citizen),
            -1,
            true);
    }

    /// <summary>
    /// A turn that follows another is given only the seconds that are left of it, which already leave out what was spent
    /// before this screen heard of the first. Counting that again would shorten it, or drop it as late. With nothing left it
    /// is late, and the host's time-out runs in its place.
    /// </summary>
    private static float FollowUpSpentTime(float secondsLeft) => secondsLeft > 0 ? 0 : float.PositiveInfinity;

    /// <summary>
    /// The first pick of the bomber or the gunner, which names its target on the line and goes on to a second turn. Without
    /// a pick there is nothing more, and no answer.
    /// </summary>
    private void PickTarget(float spentTime, List<int> players, float time, Action onStart, Action<int> then) =>
        SelectPlayer(spentTime, players, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1, time,
            resetSelector: false, onStart, id =>
            {
                if (id < 0)
                    return;
                UpdateModerator(WithSeat(moderatorConfig.youTargetedSomeone, id));
                then(id);
            });

    /// <summary>The whole seconds left on the countdown of the turn that is ending.</summary>
    private float SecondsLeft()
    {
        presenterManager.timer.UpdateRemainTime();
        return presenterManager.timer.GetRemainTime();
    }

    /// <summary>
    /// A turn in which <paramref name="selectorId"/> guesses the role of <paramref name="playerId"/>; no guess is the default.
    /// </summary>
    private void GuessRole(int playerId, List<RoleList> roleLists, int selectorId, Action<RoleList> onGuessed) =>
        presenterManager.StartTimer(
            0,
            timersConfig.GuessRole,
            RoleList.Default,
            TimerType.HUD,
            answer => onGuessed(answer switch
            {
                RoleList role => role,
                int role => (RoleList)role,
                _ => RoleList.Default,
            }),
            () => presenterManager.GuessRolePopup(roleLists, playerId),
            selectorId,
            false);

    /// <summary>A turn in which the bomb's password is chosen; without a choice it is the one drawn when the turn began.</summary>
    private void ChoosePassword(float spentTime, float time, Action<int> onChosen)
    {
        var drawn = Chance.Range(1, 5);
        presenterManager.StartTimer(
            spentTime,
            time,
            drawn,
            TimerType.HUD,
            answer => onChosen(answer is int password ? password : drawn),
            () => presenterManager.OpenGunnerNightDialoguePopup(NightActionState.Bomber, TeamsideRole.Rizov, null),
            -1,
            true);
    }

    /// <summary>
    /// Each bullet's toggle shows how many are left, and is closed when none is. Nobody may take a real bullet from
    /// themselves.
    /// </summary>
    private static void CountBullets(List<TogglePresenter> toggles, int blank, int real, bool forMyself)
    {
        foreach (var toggle in toggles)
        {
            var (count, allowed) = toggle.toggleId switch
            {
                ToggleId.RealBullet => (real, !forMyself),
                ToggleId.BlankBullet => (blank, true),
                _ => (-1, true),
            };
            if (count < 0)
                continue;
            if (toggle is GunnerTogglePresenter counted)
                counted.Init(count);
            if (count == 0 || !allowed)
                toggle.SetCanSelect(false);
        }
    }
}
