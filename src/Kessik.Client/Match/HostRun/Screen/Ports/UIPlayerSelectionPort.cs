using Features.LayerOne.Sound;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>
/// Where a role waits for the local player's pick. Each wait is a turn of the screen root, or two in a row, and answers its
/// callback at most once: with the pick, or with the turn's default when the countdown ends. It sends nothing itself.
/// </summary>
public sealed partial class UIPlayerSelectionPort(MainGamePresenterManager mainGamePresenterManager)
    : UIPortController(mainGamePresenterManager), IPlayerSelectionPort
{
    /// <summary>The rizov and the Roriva hear their pick a moment after it is made, once the line has named the target.</summary>
    private const float ShotAnswerDelay = 1;

    public void WaitForSelectToHeal(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Doctor, TeamsideRole.Citizen,
            moderatorConfig.youHealedSomeone, SoundType.AskActionsDoctor), doneAction);

    public void WaitForSelectToSnipe(
        float spentTime, List<int>? citizens, List<int>? rizovs, Action<int> doneAction, float timer) =>
        NightPick(spentTime, [.. citizens ?? [], .. rizovs ?? []], timer, new(NightActionState.Professional,
            TeamsideRole.Citizen, moderatorConfig.youShotSomeone, SoundType.AskActionsProfessional), doneAction);

    public void WaitForSelectToInquire(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Detective, TeamsideRole.Citizen,
            moderatorConfig.youAskedSomeonesInquiry, SoundType.AskActionsDetective), doneAction);

    public void WaitForSelectToSilence(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Psychiatrist, TeamsideRole.Citizen,
            moderatorConfig.youSilencedSomeone, SoundType.AskActionsPsychiatrist), doneAction);

    public void WaitForSelectToDisableAbility(
        float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer)
    {
        PlaySound(SoundType.AskActionsMagician);
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Magician, TeamsideRole.Rizov,
            moderatorConfig.youCanceledAbilitySomeone, ResetSelector: false), doneAction);
    }

    public void WaitForSelectToRizovTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> doneAction, bool isDrLecter, float timer)
    {
        PlaySound(canAction ? SoundType.AskActionsRizov : SoundType.AskRizovWhenThereIsAFinalShot);
        if (!canAction)
            return;
        var state = isDrLecter ? NightActionState.DrLecterShot : NightActionState.Rizov;
        NightPick(spentTimer, availablePlayers, timer, new(state, TeamsideRole.Rizov, moderatorConfig.youTargetedSomeone,
            AnswerDelay: ShotAnswerDelay), doneAction);
    }

    public void WaitForSelectRorivaTarget(
        float spentTimer, List<int> availablePlayers, bool canAction, Action<int> onComplete, float timer)
    {
        if (!canAction)
        {
            PlaySound(SoundType.AskRizovWhenThereIsAFinalShot);
            return;
        }
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.Roriva, TeamsideRole.Independent,
            moderatorConfig.youTargetedSomeone, SoundType.AskActionsRoriva, AnswerDelay: ShotAnswerDelay), onComplete);
    }

    /// <summary>Reached through <see cref="WaitForSelectAbility"/>, which has already asked whether the godfather may act.</summary>
    public void WaitForSelectToGodfatherShot(
        float spentTime, float time, List<int> availablePlayers, bool canAction, Action<int> doneAction) =>
        NightPick(spentTime, availablePlayers, time, new(NightActionState.Rizov, TeamsideRole.Rizov,
            moderatorConfig.youShotSomeone), doneAction);

    public void WaitForSelectToFinalShot(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        NightPick(spentTimer, availablePlayers, timer, new(NightActionState.FinalShot, TeamsideRole.Citizen,
            moderatorConfig.youShotSomeone, OnAnswer: () => presenterManager.CheckLastMoveCardsRemainsOnTable(LastMove.FinalShot)),
            doneAction);

    public void UpdateChangeHostStatus(bool state) => hasUnHandledChangeHost = state;

    /// <summary>A moderator text with a seat's number, which is the in-match id plus one, in Persian digits.</summary>
    private static string WithSeat(string format, int id) => string.Format(format, Persian.Digits(SeatNumber.Shown(id)));

    /// <summary>
    /// One night pick: the countdown in the HUD, the role's dialogue, and a tap that only records the pick until the
    /// dialogue confirms it or the time runs out. The line keeps saying whose part of the night it is, and then tells the player
    /// what was chosen.
    /// </summary>
    private void NightPick(float spentTime, List<int> players, float time, NightPickStyle style, Action<int> callback) =>
        SelectPlayer(spentTime, players, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1, time,
            style.ResetSelector,
            onStart: () =>
            {
                if (style.StartSound is { } sound)
                    PlaySound(sound);
                presenterManager.OpenNightDialoguePopup(style.State, style.Side);
            },
            onComplete: id =>
            {
                style.OnAnswer?.Invoke();
                if (id >= 0)
                    UpdateModerator(WithSeat(style.PickedText, id));
                if (style.AnswerDelay > 0)
                    Delay(() => callback(id), style.AnswerDelay, false);
                else
                    callback(id);
            });

    private sealed record NightPickStyle(
        NightActionState State,
        TeamsideRole Side,
        string PickedText,
        SoundType? StartSound = null,
        bool ResetSelector = true,
        float AnswerDelay = 0,
        Action? OnAnswer = null);
}
