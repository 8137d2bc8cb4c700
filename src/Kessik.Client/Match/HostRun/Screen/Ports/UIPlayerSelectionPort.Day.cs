/*
 * Runs each daytime choice as a timed pick on the match screen and hands the result to the
 * caller's callback. Seats come back as ids, and a negative id means that nobody was picked. The
 * final vote waits for its announcement to close before StartMidDaySleep begins the countdown,
 * while the handshake and the last-move picks start at once. A player who may not choose gets a
 * countdown instead of a pick. The four last-move cards share LastMovePick and differ in card,
 * dialogue, duration and what they do with the id.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// The day's choices: the final vote in the mid-day sleep, the handshake, the bomb's password and the last-move cards.
public sealed partial class UIPlayerSelectionPort
{

    /// <summary>
    /// Indexed by password minus one, so the order must follow the passwords: password 3 plays
    /// index 2, Sim3Picked.
    /// </summary>
    private static readonly SoundType[] PasswordSounds =
        [SoundType.Sim1Picked, SoundType.Sim2Picked, SoundType.Sim3Picked, SoundType.Sim4Picked];

    /// <summary>
    /// Only the announcement is set up here. Hiding seats, counting down and voting wait for the
    /// overlay's callback, which carries doneAction on to StartMidDaySleep.
    /// </summary>
    public void WaitForFinalVote(float spentTime, List<int> inDefensePlayers, bool canIVote, Action<int> doneAction, float timer)
    {
        presenterManager.ResetAllVoiceStateOptions();
        PlayMusic(TableMoment.MidDaySleep);
        StopHostTimer();
        UpdateTextOverlayWithSpine(moderatorConfig.midDaySleep,
            () => StartMidDaySleep(canIVote, spentTime, inDefensePlayers, doneAction), moderatorConfig.midDaySleepImage);
        // The line under the announcement is the sleep's own, not the speeches' that are over.
        UpdateModerator(moderatorConfig.midDaySleep);
        PlaySound(SoundType.GameStagesStartMidDaySleep);
    }

    /// <summary>
    /// Nothing is picked in this step: onComplete runs from the overlay's callback, after the
    /// moderator's line has changed, so whatever follows finds the new line in place.
    /// </summary>
    public void AnnounceEarlyMidDaySleep(Action onComplete)
    {
        presenterManager.DeactivateAllEmoteOptions();
        presenterManager.ResetAllVoiceStateOptions();
        PlayMusic(TableMoment.MidDaySleep);
        StopHostTimer();
        // The guardian is called once the bomb's news has gone, so that the two never stand over each other.
        UpdateTextOverlayWithSpine(moderatorConfig.earlyMidDaySleep, () =>
        {
            UpdateModerator(moderatorConfig.earlyMidDaySleepModerator);
            onComplete();
        }, moderatorConfig.earlyMidDaySleepImage);
        PlaySound(SoundType.GameStagesStartEarlyMidDaySleep);
    }

    /// <summary>
    /// With canSelect false the step ends in -1 when the countdown does; otherwise doneAction
    /// receives the result of SelectPlayer directly.
    /// </summary>
    public void WaitForHandshake(
        float spentTime, List<int> availablePlayers, Action<int> doneAction, int voter, bool canSelect, float timer)
    {
        presenterManager.ResetAllVoiceStateOptions();
        Log.Info($"can i handshake: {canSelect}");
        if (!canSelect)
        {
            // Those who watch have nothing to pick; their countdown stands on the picker's seat, where the line sends them.
            presenterManager.StartTimer(spentTime, timersConfig.DefaultStartTimer, -1, TimerType.OnPlayer, _ => doneAction(-1),
                () =>
                {
                    // The order matters: all seats are dimmed first and the voter's is then
                    // lifted, as the reverse would dim the voter too.
                    playerInfoPresenterController.SetAllPlayerDim();
                    playerInfoPresenterController.SetPlayerDim(voter, false);
                    UpdateModerator(WithSeat(moderatorConfig.someoneIsSelectingPlayer, voter));
                },
                voter,
                true);
            return;
        }

        // Unlike the final vote and the last-move picks, this one allows a random selection and
        // counts down on a player's seat rather than in the HUD.
        SelectPlayer(spentTime, availablePlayers, TimerType.OnPlayer, SendInstantly: false, canSelectRandom: true,
            defaultSelect: -1, timersConfig.DefaultStartTimer, resetSelector: true,
            onStart: () =>
            {
                UpdateModerator(moderatorConfig.waitForHandshakeSelect);
                presenterManager.OpenNightDialoguePopup(NightActionState.Handshake, TeamsideRole.Citizen);
            },
            onComplete: doneAction);
    }

    public void WaitForGreenPathSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        LastMovePick(spentTime, availablePlayers, timersConfig.DefaultStartTimer, LastMove.GreenPath,
            NightActionState.GreenPath, doneAction);

    public void WaitForRedCarpetSelect(float spentTime, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        LastMovePick(spentTime, availablePlayers, timersConfig.DefaultStartTimer, LastMove.RedCarpet,
            NightActionState.RedCarpet, doneAction);

    public void WaitForVertigoSelect(float spentTimer, List<int> availablePlayers, Action<int> doneAction, float timer) =>
        LastMovePick(spentTimer, availablePlayers, timer, LastMove.Vertigo, NightActionState.Vertigo, id =>
        {
            // Without a seat there is nobody to name, so the line stays as it was, but doneAction
            // still gets the negative id.
            if (id >= 0)
                UpdateModerator(WithSeat(moderatorConfig.youGaveSomeoneVertigo, id));
            doneAction(id);
        });

    /// <summary>
    /// Asks twice: first for a seat, then through GuessRole for that seat's role, and reports both
    /// together.
    /// </summary>
    public void WaitForBeautifulMindSelect(
        float spentTime,
        List<int> availablePlayers,
        List<RoleList> roleLists,
        int v,
        Action<int, RoleList> doneAction,
        float timer) =>
        LastMovePick(spentTime, availablePlayers, timer, LastMove.BeautifulMind, NightActionState.BeautifulMind, id =>
        {
            // With no seat there is no role to guess, so the second question is skipped and
            // RoleList.Default fills the role.
            if (id < 0)
                doneAction(id, RoleList.Default);
            else
                GuessRole(id, roleLists, v, role => doneAction(id, role));
        });

    public void WaitForSelectToChoosePassword(float spentTimer, bool canSelect, Action<int> onComplete, float fullTime)
    {
        // A negative time asks for the configured length, so -1 becomes EarlyMidDaySleep, while 0
        // is kept as given.
        if (fullTime < 0)
            fullTime = timersConfig.EarlyMidDaySleep;
        // Those who don't choose only see the countdown; onComplete belongs to the chooser's path.
        if (!canSelect)
        {
            StartTimer(spentTimer, fullTime);
            return;
        }

        ChoosePassword(spentTimer, fullTime, password =>
        {
            // The range check keeps the index within 0 to 3. Any other value plays no sound yet
            // still reaches onComplete.
            if (password is >= 1 and <= 4)
                PlaySound(PasswordSounds[password - 1]);
            onComplete(password);
        });
    }

    /// <summary>The mid-day sleep proper, once its announcement has closed. Only the players in defence stay in sight.</summary>
    private void StartMidDaySleep(bool canIVote, float spentTime, List<int> inDefensePlayers, Action<int> doneAction)
    {
        if (!canIVote)
        {
            presenterManager.StartTimer(
                spentTime,
                timersConfig.MidDaySleep,
                -1,
                TimerType.HUD,
                _ =>
                {
                    // Undoes the hiding done at the start, before doneAction, so that the next
                    // step begins with all seats in sight.
                    SetShowPlayers(true, null);
                    doneAction(-1);
                },
                () =>
                {
                    UpdateModerator(moderatorConfig.canNotVote);
                    SetShowPlayers(false, inDefensePlayers);
                },
                -1,
                true);
            return;
        }

        // Only the players in defence can be picked. Random selection is off and the default is
        // -1, which the completion below treats as no vote.
        SelectPlayer(spentTime, inDefensePlayers, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1,
            timersConfig.MidDaySleep, resetSelector: true,
            onStart: () =>
            {
                UpdateModerator(moderatorConfig.waitForFinalVote);
                SetShowPlayers(false, inDefensePlayers);
                Log.Info("starting orange glow");
                presenterManager.ActivePlayersGlow(inDefensePlayers, PlayerGlowType.Orange, true);
                presenterManager.OpenNightDialoguePopup(NightActionState.FinalVote, TeamsideRole.Citizen);
            },
            onComplete: id =>
            {
                SetShowPlayers(true, null);
                // Takes the same list that was lit at the start, so each glowing seat is put out
                // again.
                presenterManager.ActivePlayersGlow(inDefensePlayers, PlayerGlowType.Orange, false);
                doneAction(id);
                // Written after doneAction, so the word on the player's own vote comes later than
                // any line doneAction sets before it returns.
                UpdateModerator(id < 0 ? moderatorConfig.youNotVoteFinalVote : WithSeat(moderatorConfig.yourFinalVote, id));
            });
    }

    /// <summary>A leaving player's pick for a last-move card, while the other cards leave the table.</summary>
    private void LastMovePick(
        float spentTime, List<int> players, float time, LastMove card, NightActionState state, Action<int> onPicked) =>
        SelectPlayer(spentTime, players, TimerType.HUD, SendInstantly: false, canSelectRandom: false, defaultSelect: -1, time,
            resetSelector: true,
            onStart: () =>
            {
                // The card and the dialogue state are passed separately and must name the same
                // card, as LastMove.Vertigo goes with NightActionState.Vertigo.
                presenterManager.CheckLastMoveCardsRemainsOnTable(card);
                presenterManager.OpenNightDialoguePopup(state, TeamsideRole.Citizen);
            },
            onComplete: onPicked);
}
