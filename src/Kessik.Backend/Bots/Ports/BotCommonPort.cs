/*
 * Plays the part of the game's screen for a bot: most steps become a wait of the length the screen
 * would need, after which the step's callback lets the match go on. This part of the class holds
 * the opening, the end of the game, sounds and the host's timers; the others add speeches, votes,
 * nights and last moves. They share the seat's timer and memory, and the player actions stored
 * here, through which the bot presses its buttons. Steps that only alter a picture do nothing.
 */
using Features.LayerOne.Sound;
using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Backend.Bots.Ports;

/// <summary>
/// Stands in for the screen: takes as long over each step, and tells the bot's memory what the screen would have shown. The
/// roles and other secrets that come with a step go no further than here.
/// </summary>
/// <param name="moderate">Sends a game master's ruling.</param>
internal sealed partial class BotCommonPort(BotSeat seat, Action<Ruling> moderate) : BotPort(seat), ICommonPort
{
    /// <summary>
    /// Null until InitializeGame or UpdateUI hands them over, so code that presses a button has to
    /// allow for null, as the speech steps do.
    /// </summary>
    private PlayerActions? actions;

    private SeatMemory Memory => Mind.Memory;

    public void InitializeGame(List<PlayerModel> players, int myId, PlayerActions actions, Action onComplete)
    {
        this.actions = actions;
        Show(Lengths.Introduction(players.Count), onComplete);
    }

    public void UpdateUI(
        int myId,
        int godId,
        GameData gameData,
        GameStates state,
        List<PlayerModel> players,
        PlayerActions actions,
        Action doneAction)
    {
        // Each update replaces the stored actions, so later button presses go through the latest
        // set. The update itself takes no time and reports done at once.
        this.actions = actions;
        doneAction();
    }

    public void HandleBlindDay(StartGameCommandData data, int myId, List<int> mySides, Action onComplete) =>
        Show(Lengths.BlindDay(Mind.View.Seats), onComplete);

    public void HandleIntroNightWithoutCards(HandleIntroNightCommandData data, Action onComplete) =>
        Show(Lengths.IntroNight, onComplete);

    /// <summary>
    /// A night with cards lasts longer than one without by the time of the deal, which depends on
    /// the number of seats.
    /// </summary>
    public void HandleIntroNight(HandleIntroNightCommandData data, int myId, List<int> mySides, Action onComplete) =>
        Show(Lengths.Deal(Mind.View.Seats) + Lengths.IntroNight, onComplete);

    public void FinishGame(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender)
    {
        // The turn is ended before the match hears that the game is finished, so that the bot's
        // running turn does not outlast the game. The roles and the winner are not passed on to
        // its memory.
        Timer.EndTurn();
        finish();
    }

    public void FinishGameForGod(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender) =>
        FinishGame(roles, winnerSide, soundTypes, finish, amIWon, sender);

    public void PlaySound(SoundType soundType, float startTime, float stopAfter, float volume, Action? doneAction)
    {
        // Without a callback nobody waits for the sound, so no timer is started. With one, only
        // the sound's own length counts: the start, stop and volume arguments have no effect on a
        // bot.
        if (doneAction is not null)
            Timer.Wait(StepLengths.Sound(soundType), doneAction);
    }

    public void PlaySound(SoundType[] soundTypes, float startTime, float stopAfter, float volume, Action? doneAction)
    {
        if (doneAction is not null)
            Timer.Wait(StepLengths.Sounds(soundTypes), doneAction);
    }

    /// <summary>
    /// Both are kept as delegates on the timer, so the grace period can be asked for when it is
    /// needed instead of being fixed here.
    /// </summary>
    public void SetTimeoutCallback(Action onTimeout, Func<bool> amIHost, Func<float> grace) =>
        (Timer.OnTimeout, Timer.Grace) = (onTimeout, grace);

    public void SetHostTimeoutCallbackStop(bool isStopHostTimer)
    {
        // False leaves a running host timer as it is; it does not start or resume one.
        if (isStopHostTimer)
            StopHostTimer();
    }

    public void StopHostTimer() => Timer.StopHostTimer();

    public bool IsHostTimerActive() => Timer.IsHostTimerActive;

    public void StartFinalWait(float time, Action onComplete) => Timer.StartHostTimer(time);

    public void StartRetryWait(float time, Action doneAction) => Timer.StartRetryWait(time, doneAction);

    public void StopRetryWait() => Timer.StopRetryWait();

    /// <summary>
    /// Uses Wait, as the sounds do, and not InTurn, which the speeches and votes use for what
    /// belongs to the current turn.
    /// </summary>
    public void WaitForSeconds(float time, Action onComplete) => Timer.Wait(time, onComplete);

    // The rest only change a picture, or show what the bot has no use for or reads from its seat's view.
    public void CloseAllPopup(float delay) { }

    public void SetAllPlayersDim() { }

    public void ActivateKillRequestButton(bool state) { }

    public void SetPublicRoleData(List<RoleList> rolesData) { }

    public void ShowPublicRoleToGod(object sender, List<RoleList> roles) { }

    public void SetPlayerLeaveActive(int leftPlayerId, bool? isDead, bool state) { }

    /// <summary>A bot keeps no screen, and needs no word of a choice that lapsed while it was away.</summary>
    public void TellChoiceLapsed() { }

    public void UpdateTheNumberOfSpectatorsInUI(int count) { }

    public void AnnounceSendEmote(AnnounceSendEmoteCommandUIData uiData) { }

    public void UpdateInquiryVote(int voter) { }

    public void SetInteractableGunButton(bool isInteractable) { }

    public void OnReloadGunButton(bool canUse) { }

    public void SetOceanGlow(bool isActive, List<int>? oceanList, List<int>? allPlayers) { }

    public void BeginNightPart(NightStateType part, bool rizovAwake) { }

    public void WaitForThirdPartOfTheNightActions() { }

    public void ResetSpecialData() { }
}
