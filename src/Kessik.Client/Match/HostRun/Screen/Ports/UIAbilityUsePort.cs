/*
 * Puts an ability question to the local player and turns the outcome into the caller's callback.
 * The inquiry and the guardian's choice go through the presenter's StartTimer, which is given a
 * default answer, an answer handler and a start action that opens the dialogue; the mayor's goes
 * through SelectPlayer. Some callbacks are handed to a narrator's sound as its done action, so the
 * match moves on only after that sound reports back.
 */
using Features.LayerOne.Sound;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>
/// Where a role asks the local player whether to use an ability: the die-hard's inquiry, the mayor's decision and the
/// guardian's step in front of the bomb. Each wait is a turn of the screen root and answers its callback at most once.
/// </summary>
public sealed class UIAbilityUsePort(MainGamePresenterManager mainGamePresenterManager)
    : UIPortController(mainGamePresenterManager), IAbilityUsePort
{
    /// <summary>What the guardian's dialogue answers for stepping in and for staying back.</summary>
    private const int StepIn = -1, StayBack = -2;

    /// <summary>
    /// The answer arrives untyped, and just a boxed true counts as yes. False, which is also the
    /// default given to the timer, null and a value of another type all reach doneAction as false.
    /// </summary>
    public void WaitForDeadAnnounceInquiry(float spentTime, Action<bool> doneAction, float timer) =>
        presenterManager.StartTimer(
            spentTime,
            StepLengths.DeadInquiry(timersConfig),
            false,
            TimerType.HUD,
            answer => doneAction(answer is true),
            () =>
            {
                PlaySound(SoundType.AskActionsDiehard);
                presenterManager.OpenNightDialoguePopup(NightActionState.Diehard, TeamsideRole.Citizen);
            },
            -1,
            true);

    /// <summary>
    /// The default choice is -1, and the decision reaches doneAction through the done action of the
    /// confirming sound, not directly.
    /// </summary>
    public void WaitForMayorAction(
        float spentTime, List<int> availablePlayers, bool canAction, bool amIMayor, Action<int> doneAction) =>
        SelectPlayer(spentTime, availablePlayers, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1,
            StepLengths.MayorDecision(timersConfig, amIMayor), resetSelector: true,
            onStart: () =>
            {
                PlaySound(SoundType.WakeupMayor);
                Delay(() =>
                {
                    PlaySound(SoundType.AskActionsMayor);
                    // Who is looking is tested before whether the power can be used, so the other
                    // players see the waiting line whatever canAction says. The dialogue opens
                    // just for a mayor who can act; a mayor who cannot gets a line and no
                    // dialogue.
                    if (!amIMayor)
                    {
                        UpdateModerator(PortsStaticTexts.WaitingForMayorsDecision);
                    }
                    else if (!canAction)
                    {
                        UpdateModerator(PortsStaticTexts.YouCannotUseYourAbility);
                    }
                    else
                    {
                        UpdateModerator(PortsStaticTexts.YouCanUseYourAbility);
                        presenterManager.OpenNightDialoguePopup(NightActionState.MayorDecision, TeamsideRole.Citizen);
                    }
                }, -1, false);
            },
            onComplete: decision => PlaySound(SoundType.StoryTellerConfirm, doneAction: () => doneAction(decision)));

    public void WaitForGuardianAction(
        float spentTime,
        bool canSelect,
        bool showPassword,
        int password,
        DateTime commandPropagationTime,
        Action<float> showPasswordUI,
        Action<int> onComplete)
    {
        // Tested first, so it wins over showPassword. This screen only runs the countdown: the
        // timer has no answer handler, and neither onComplete nor showPasswordUI is called.
        if (!canSelect)
        {
            presenterManager.StartTimer(
                spentTime, StepLengths.GuardianDecision(timersConfig), null, TimerType.HUD, null, null, -1, true);
            return;
        }

        // The password is already due, so there is no question and no timer here. The overlay
        // shows it in Persian digits, and its follow-up opens the password screen with the full
        // length of the step.
        if (showPassword)
        {
            UpdateTextOverlay(string.Format(moderatorConfig.bombPasswordForGuardian, Persian.Digits(password)),
                () => showPasswordUI(StepLengths.GuardianDecision(timersConfig)), (string?)null);
            return;
        }

        PlaySound([SoundType.WakeupGuardian, SoundType.AskActionsGuardian]);
        presenterManager.StartTimer(
            spentTime,
            StepLengths.GuardianDecision(timersConfig),
            null,
            TimerType.HUD,
            answer =>
            {
                // The dialogue must answer with the int constants StepIn or StayBack, since the
                // cases match on a boxed int; another value would call nothing back.
                switch (answer)
                {
                    // Null is the default given to the timer. It counts as staying back, but
                    // without the narrator's line for a refusal.
                    case null:
                        onComplete(StayBack);
                        break;
                    case StayBack:
                        PlaySound(SoundType.NoSacrificeGuardian, doneAction: () => onComplete(StayBack));
                        break;
                    case StepIn:
                        // Stepping in does not call onComplete; the turn goes on in the password
                        // screen. That screen gets what is left of the step, counted from when the
                        // command was sent: of a 20 second step, 8 seconds after the command, it
                        // gets 12.
                        PlaySound(SoundType.GuardianIntervenes, doneAction: () => showPasswordUI(
                            StepLengths.GuardianDecision(timersConfig)
                            - (float)(Clock.UtcNow - commandPropagationTime).TotalSeconds));
                        break;
                }
            },
            () => presenterManager.OpenNightDialoguePopup(NightActionState.Guardian, TeamsideRole.Citizen),
            -1,
            true);
    }

    public void UpdateChangeHostStatus(bool state) => hasUnHandledChangeHost = state;
}
