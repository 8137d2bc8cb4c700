/*
 * Takes a scripted seat through the match with no display, sound or delay. A step that has a
 * completion callback runs it inside the call, except for the gun carrier's choice, so the flow
 * moves on before the port method returns, and a caller must have its own state ready before it
 * calls. Only the votes, the last-move card and the end of a speaking turn work out an answer; the
 * other members are empty, return a constant or just complete. The class holds no state between
 * calls.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports.Scripted;

/// <summary>Shows nothing, completes every step at once and votes at random. It has no timers, so it cannot host.</summary>
public class AICommonPort(GameModel gameModel) : AIPortController(gameModel), ICommonPort
{
    /// <summary>
    /// Shared by the vote on a candidate and the inquiry vote, so a change here shifts both.
    /// </summary>
    private const float YesRate = 0.4f;

    /// <summary>
    /// Completes at once whatever startTime and stopAfter say, so a step chained to the end of a
    /// sound follows without a pause. The callback is optional, hence the null check.
    /// </summary>
    public virtual void PlaySound(
        SoundType soundType, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null) =>
        doneAction?.Invoke();

    public virtual void PlaySound(
        SoundType[] soundTypes, float startTime = 0, float stopAfter = 0, float volume = 1, Action? doneAction = null) =>
        doneAction?.Invoke();

    public virtual void CloseAllPopup(float delay) { }

    public virtual void SetAllPlayersDim() { }

    public virtual void SetDead(int lastExited, bool isGodAct) { }

    public virtual void ActivateKillRequestButton(bool state) { }

    /// <summary>
    /// The actions are not kept, so this seat never reacts, asks for a challenge, throws an emote
    /// or asks to use the gun by itself. It acts only when a port method asks it to.
    /// </summary>
    public virtual void InitializeGame(List<PlayerModel> players, int myId, PlayerActions actions, Action onComplete) =>
        onComplete();

    public virtual void UpdateUI(
        int myId, int godId, GameData gameData, GameStates state, List<PlayerModel> players, PlayerActions actions,
        Action doneAction) => doneAction();

    public virtual void HandleBlindDay(StartGameCommandData data, int myId, List<int> mySides, Action onComplete) => onComplete();

    public virtual void HandleIntroNightWithoutCards(HandleIntroNightCommandData data, Action onComplete) => onComplete();

    public virtual void HandleIntroNight(HandleIntroNightCommandData data, int myId, List<int> mySides, Action onComplete) =>
        onComplete();

    public virtual void SetPublicRoleData(List<RoleList> rolesData) { }

    public virtual void ShowPublicRoleToGod(object sender, List<RoleList> roles) { }

    public virtual void SetPlayerLeaveActive(int leftPlayerId, bool? isDead, bool state) { }

    /// <summary>A scripted player reads nothing, and needs no word of a choice that lapsed.</summary>
    public virtual void TellChoiceLapsed() { }

    public virtual void UpdateChangeHostStatus(bool state) { }

    public virtual void UpdateTheNumberOfSpectatorsInUI(int count) { }

    public virtual void FinishGame(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender) =>
        finish();

    public virtual void FinishGameForGod(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender) =>
        finish();

    /// <summary>
    /// The time-out callback is dropped rather than stored, so no turn of this port can ever end
    /// through it. That is why the stop methods below have nothing to do.
    /// </summary>
    public virtual void SetTimeoutCallback(Action onTimeout, Func<bool> amIHost, Func<float> grace) { }

    public virtual void SetHostTimeoutCallbackStop(bool isStopHostTimer) { }

    public virtual void StopHostTimer() { }

    /// <summary>
    /// Constant, and so consistent with the empty timer methods: no host timer is ever started
    /// here, even after SetTimeoutCallback.
    /// </summary>
    public virtual bool IsHostTimerActive() => false;

    public virtual void StartFinalWait(float time, Action onComplete) => onComplete();

    /// <summary>
    /// The wait is over before this returns, whatever the time, which leaves StopRetryWait nothing
    /// to cancel.
    /// </summary>
    public virtual void StartRetryWait(float time, Action doneAction) => doneAction();

    public virtual void StopRetryWait() { }

    /// <summary>
    /// No time passes. A caller that repeats itself from onComplete would recurse on the same stack
    /// instead of polling at intervals.
    /// </summary>
    public virtual void WaitForSeconds(float time, Action onComplete) => onComplete();

    /// <summary>
    /// The flag passed on means "cut short". With MyId 3, a normal turn of speaker 3 ends with
    /// true, as if the player had finished early, and a turn of speaker 5 ends with false, as if
    /// time had run out. A handshake turn ends with false even for the speaker, and the test is for
    /// null, so an empty list counts as a handshake too. activateTalkAbility is not called.
    /// </summary>
    public virtual void ActivateVoice(
        int currentSpeakerId, int nextSpeakerId, float spentTime, bool canEmotion, bool canChallenge, bool isChallenge,
        bool isDefence, List<int>? handshakeSpeakers, (bool isHandshake, bool isRepeat) handshakeDetails,
        Action<bool>? activateTalkAbility, Action<bool> onComplete) =>
        onComplete(currentSpeakerId == MyId && handshakeSpeakers is null);

    /// <summary>
    /// canGiveChallenge is not evaluated and nothing is accepted, so a request made to a scripted
    /// speaker gets no reply from here.
    /// </summary>
    public virtual void AnnounceChallenge(int getter, bool amICurrentSpeaker, Func<bool> canGiveChallenge) { }

    public virtual void SetAcceptChallenge(int getter) { }

    public virtual void UpdateReacts(string react, int giverId) { }

    public virtual void AnnounceSendEmote(AnnounceSendEmoteCommandUIData uiData) { }

    public virtual void AnnounceStartVote(bool canIVote, Action finish) => finish();

    /// <summary>
    /// A random vote is drawn only when this seat may vote and the candidate is not player 0;
    /// otherwise the answer is 0. So candidate 0 never gets a vote from this port, while candidate
    /// 4 gets a draw at YesRate. defaultSelect is not used, as the turn never runs out of time.
    /// </summary>
    public virtual void WaitForInitialVote(
        int toBeVoted, int nextToBeVoted, bool canIVote, float spentTime, Action<int> finish,
        (bool isReallyInitialVote, List<int>? inDefencePlayers) inDefences, float timer, int defaultSelect) =>
        finish(canIVote && toBeVoted != 0 ? UserInputs.GetRandomVote(Random, YesRate) : 0);

    public virtual void UpdateInitialVote(int voter, List<int>? inDefencePlayers) { }

    public virtual void AnnounceInitialVoteResults(List<int> inDefencePlayerIds, Action onComplete) => onComplete();

    public virtual void AnnounceFinalVoteResults(
        AnnounceFinalVoteResultsCommandData data, bool amIAlive, bool canShowResult, Action onComplete) => onComplete();

    public virtual void AnnounceMayorAction(
        OrderedDictionary<int, List<int>> finalVotes, MayorAction mayorAction, Action onComplete) => onComplete();

    public virtual void RandomExitPlayer(int exitId, List<int> equalVotes, Action finish) => finish();

    public virtual void AnnounceStartInquiryVote(bool canIVote, Action finish) => finish();

    /// <summary>
    /// Draws as the candidate vote does, but with no candidate to exempt: canIVote alone decides
    /// between a draw and 0.
    /// </summary>
    public virtual void WaitForInquiryVote(bool canIVote, float spentTime, Action<int> finish, float timer, int defaultSelect) =>
        finish(canIVote ? UserInputs.GetRandomVote(Random, YesRate) : 0);

    public virtual void UpdateInquiryVote(int voter) { }

    public virtual void AnnounceInquiryVoteResults(
        AnnounceInquiryVoteResultsCommandData data, bool canShowInquiryResult, int rizovDeathsCount, int rorivaDeathsCount,
        int cityDeathCount, Action onComplete) => onComplete();

    public virtual void AnnounceHandshakeSelect((int selector, int selected) selectorSelected, Action finish) => finish();

    public virtual void AnnounceHandshakeResult(int alonePlayer, bool isLoopResult, RoleList role, Action finish) => finish();

    /// <summary>
    /// Only onComplete is run; activeRizovVoice is left uncalled, so no voice is opened for the
    /// rizovs from this seat.
    /// </summary>
    public virtual void HandleNight(
        HandleNightCommandData data, SoundType[] soundTypes, List<RoleList> roles, int silencedID, RoleList roleType,
        bool amIAlive, bool resetVertigo, Action activeRizovVoice, Action onComplete) => onComplete();

    /// <summary>
    /// doneAction may be null, in which case the call has no effect. activateVoiceAction is not
    /// run.
    /// </summary>
    public virtual void HandleOceanNight(
        int myId, List<int> oceanList, bool amIAlive, bool shouldShowPopup, Action? activateVoiceAction, Action? doneAction,
        float time) => doneAction?.Invoke();

    public virtual void SetOceanGlow(bool isActive, List<int>? oceanList, List<int>? allPlayers) { }

    public virtual void BeginNightPart(NightStateType part, bool rizovAwake) { }

    public virtual void WaitForThirdPartOfTheNightActions() { }

    public virtual void EndOfTheNight(
        AbilityUse? detectiveSuccess, bool showDetectiveInquiry, List<int> allPlayers, Action onComplete) => onComplete();

    public virtual void DayAnnouncement(
        List<int> lastNightKilledIds, SoundType[] soundTypes, int bombedId, int gunCId, bool hasDieHardInquired,
        List<int> deadOfflines, List<int> godKickPlayerIds, int dayNumber, bool amIDead, string? rorivaLetter,
        bool doesItRevealedRorivaIsDead, Action onComplete) => onComplete();

    public virtual void AnnounceRorivaLetter(
        AnnounceRorivaLetterCommandData data, Action onComplete, bool rorivaSeemsAlive, int rorivaServerID) => onComplete();

    public virtual void SetActiveGunButton(bool active) { }

    public virtual void SetInteractableGunButton(bool isInteractable) { }

    public virtual void OnReloadGunButton(bool canUse) { }

    /// <summary>
    /// The one choice in this class that is never answered: onComplete is dropped, so a scripted
    /// gun carrier picks no target and the flow must not depend on a reply.
    /// </summary>
    public virtual void OpenGunCarrierAbility(
        float spentTimer, List<int> availablePlayers, Action<int> onComplete, bool canUse, float timer)
    {
    }

    public virtual void GunCarrierShotResult(
        string text, (int shooter, int target) selectorSelected, bool bulletType, Action onComplete) => onComplete();

    public virtual void AnnounceOfGunCarrier(
        string text, Action doneAction, int gunCarrierId, GunnerRole.BulletType bulletType) => doneAction();

    public virtual void AnnounceGuardianAction(bool didSacrifice, Action onComplete) => onComplete();

    public virtual void AnnounceEarlyBombResult(
        int deadPlayer, bool didBombDiffuse, int selectedPassword, bool isGuardianSacrificed, Action onComplete) => onComplete();

    /// <summary>
    /// Draws one of the offered cards and answers with its move. If the draw gives null, the answer
    /// falls back to LastMove.Default, so onComplete gets a value either way.
    /// </summary>
    public virtual void WaitForLastMoveCommand(
        float spentTime, int exitPlayerId, (List<LastMoveStruct> cards, string back) lastMoves, bool canSelect,
        Action<LastMove> onComplete) =>
        onComplete(UserInputs.SelectRandomFromList(Random, lastMoves.cards)?.lastMove ?? LastMove.Default);

    public virtual void AnnounceLastMove((int selector, LastMove card) selectorLastMove, int dayCounter, Action doneAction) =>
        doneAction();

    public virtual void SetVertigoOnPlayer(int vertigoPlayerId, Action onComplete) => onComplete();

    public virtual void AnnounceGreenPath(int exitPlayerId, int greenPathPlayerId, Action onComplete) => onComplete();

    public virtual void AnnounceRedCarpet(int exitPlayerId, int redCarpetPlayerId, Action onComplete) => onComplete();

    public virtual void AnnounceBeautifulMind(
        (int playerId, RoleList role) beautifulMindData, int exitPlayerId, bool success, Action onComplete, object sender) =>
        onComplete();

    public virtual void AnnounceFinalShot(int exitPlayerId, Action onComplete) => onComplete();

    public virtual void ResetSpecialData() { }
}
