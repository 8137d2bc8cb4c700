using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Presentation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>
/// Shows every step of a match on the match screen: the moderator, the sounds, the turns and the seats. Each step that takes a
/// completion calls it exactly once, when the step is over on this screen, and only then may the next command run.
/// </summary>
public partial class UICommonPort : UIPortController, ICommonPort
{
    /// <summary>How long the word of a night choice that lapsed while the player was away stays up.</summary>
    private const float LapsedChoiceSeconds = 5;

    private List<int> finalVotesKeys = [];
    private int finalVoteCout;
    private Action? sendKillRequest;
    private Action? spectatorExitGame;

    public UICommonPort(MainGamePresenterManager mainGamePresenterManager) : base(mainGamePresenterManager) =>
        UpdateModerator(moderatorConfig.initializeGame);

    public void InitializeGame(List<PlayerModel> players, int myId, PlayerActions actions, Action onComplete)
    {
        DataStore.Set<ReportedPlayersRole>("");
        DataStore.Set<MutePlayerLocally>("");

        sendKillRequest = actions.sendKillRequest;
        playerInfoPresenterController.RegisterSendEmotionCallbacks(
            actions.reactCallback, actions.requestChallenge, actions.acceptChallenge, actions.sendEmote);
        playerInfoPresenterController.RegisterSendShotGunCarrier(actions.shotGunCarrier);

        // The table takes over from the search's music as soon as it is set, with the day's.
        PlayMusic(TableMoment.Day);
        UpdateTextOverlayWithSpine(moderatorConfig.gameStart, null, moderatorConfig.gameStartAnimation, true);
        presenterManager.IntroducePlayers(players, myId, () =>
            Delay(onComplete, timersConfig.AfterIntroducePlayerDelay, true));

        var firstSession = DataStore.FieldOrNull<IsThisUsersFirstGameplaySession>();
        if (firstSession is { value: not 0 })
        {
            PlaySound(SoundType.FirstTimeGreeting, timersConfig.FirstTimeGreeting);
            DataStore.Set<IsThisUsersFirstGameplaySession>(0);
        }

        presenterManager.stagePresenter.UpdatePresenter(false);
        presenterManager.SetInquiryFunc(actions.getSpectatorsRole, actions.getLastInquiryDate);
        presenterManager.emoteMotionPresenter._playerInfoPresenterController = playerInfoPresenterController;
    }

    public void HandleIntroNightWithoutCards(HandleIntroNightCommandData data, Action onComplete)
    {
        presenterManager.DeactivateAllEmoteOptions();
        ResetUIDataForActivateVoice();
        presenterManager.ResetAllVoiceStateOptions();
        PlaySound(SoundType.GameStagesIntroNight);
        Delay(() => StartIntroNight(data, onComplete), -1, true);
    }

    public void HandleIntroNight(HandleIntroNightCommandData data, int myId, List<int> mySides, Action onComplete)
    {
        // The line tells of the deal while it runs, as the overlay does, and not still of the seating.
        UpdateModerator(moderatorConfig.givingCard);
        UpdateTextOverlay(moderatorConfig.givingCard, () => DealCards(data.playerRoles, myId, () =>
        {
            // The line moves on with the deal, rather than still tell of it through the night's first sounds.
            UpdateModerator(moderatorConfig.handleIntroNight);
            PlaySound(SoundType.GameStagesIntroNight);
            Delay(() => StartIntroNight(data, onComplete), -1, false);
        }), moderatorConfig.givingCardImage);
        playerInfoPresenterController.SetAllPlayerDim();
    }

    public void HandleBlindDay(StartGameCommandData data, int myId, List<int> mySides, Action onComplete)
    {
        UpdateModerator(moderatorConfig.givingCard);
        UpdateTextOverlayWithSpine(moderatorConfig.givingCard, () => DealCards(data.playerRoles, myId, () =>
        {
            UpdateModerator(moderatorConfig.blindDay);
            PlaySound([SoundType.StartBlindDay, SoundType.BeCarefulSound]);
            Delay(() => StartNewDay(-1, false, moderatorConfig.blindDay, null, -1, -1, false, true, null, onComplete), -1, false);
        }), moderatorConfig.givingCardAnimation);
        playerInfoPresenterController.SetAllPlayerDim();
        PlaySound([SoundType.DistributingCards, SoundType.BeforeBlindDay]);
    }

    public void DayAnnouncement(
        List<int> lastNightKilledIds,
        SoundType[] soundTypes,
        int bombedId,
        int gunCId,
        bool hasDieHardInquired,
        List<int> deadOfflines,
        List<int> godKickPlayerIds,
        int dayNumber,
        bool amIDead,
        string? rorivaLetter,
        bool doesItRevealedRorivaIsDead,
        Action onComplete)
    {
        List<int> deadIds = [.. lastNightKilledIds, .. deadOfflines];
        PlaySound(soundTypes);
        StartNewDay(dayNumber, amIDead, moderatorConfig.dayAnnouncement, deadIds, bombedId, gunCId, false, false,
            godKickPlayerIds, () =>
            {
                presenterManager.AnnounceNightEvents(lastNightKilledIds, bombedId, GetMyId() == gunCId, deadOfflines,
                    amIDead, rorivaLetter ?? "", doesItRevealedRorivaIsDead);
                Delay(onComplete, timersConfig.AfterDayAnnouncementDelay, false);
            });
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
        sendKillRequest = actions.sendKillRequest;
        spectatorExitGame = actions.spectatorExitGame;
        moderatorConfig = presenterManager.GetModeratorConfig();
        presenterManager.SetInquiryFunc(actions.getSpectatorsRole, actions.getLastInquiryDate);

        playerInfoPresenterController.RestoreData(players, myId, gameData, actions.reactCallback, actions.requestChallenge,
            actions.acceptChallenge, actions.shotGunCarrier, actions.sendEmote);
        presenterManager.emoteMotionPresenter._playerInfoPresenterController = playerInfoPresenterController;
        presenterManager.vertigoStateObject.Active = false;

        var emotes = Model.playerController.lastRecievedEmoteNames;
        if (gameData.playerData.spectatorsId.Contains(myId))
        {
            ActivateKillRequestButton(true);
            presenterManager.DeactivateAllEmoteOptions();
        }
        else if (state == GameStates.DaySpeaking && Model.playerController.GetGodId() != myId)
        {
            presenterManager.ActivateAllEmoteOptions();
            playerInfoPresenterController.SetAllLastRecievedEmoteIcons(emotes);
        }

        playerInfoPresenterController.SetAllLastRecievedEmoteIcons(emotes);

        // A watcher sits past the last seat. The seats are counted, rather than compared with the highest id, so that the
        // first watcher of a match with a game master is one too and never reads a card past the deal.
        var isWatcher = myId >= players.Count;
        if (isWatcher)
        {
            InitSpectatorUI();
        }
        else
        {
            var cards = gameData.partyCardData.shuffledRoleCards;
            if (myId >= 0 && myId < cards.Count)
                presenterManager.roleCardPresenterController.Setup(cards[myId]);
        }

        var isNight = gameData.gameModelData.isNight;
        presenterManager.stagePresenter.UpdatePresenter(isNight, gameData.gameModelData.dayCounter);
        presenterManager.SetNight(isNight);
        // The line tells of the step that the table is in, not of the seating that it showed while it waited for the snapshot.
        UpdateModerator(RestoredLine(state, isNight));

        if (myId == gameData.playerData.gunCId && !isWatcher)
            presenterManager.OpenGunCarrierPopup(true);

        if (myId == godId)
        {
            playerInfoPresenterController.GetPlayerPresenter(godId)?.SetActiveObject(false);
            foreach (var seat in playerInfoPresenterController.GetAllPlayers())
                seat.godSelectIndicator.Parent!.Active = true;
        }

        doneAction();
    }

    /// <summary>The moderator's line for a table brought back in the middle of a step, until that step's next line.</summary>
    internal string RestoredLine(GameStates state, bool isNight) => state switch
    {
        _ when isNight || state == GameStates.NightActions => moderatorConfig.startingNight,
        GameStates.StartGame => moderatorConfig.gameStart,
        GameStates.DayAnnouncement => moderatorConfig.dayAnnouncement,
        GameStates.ShowRorivaLetter => moderatorConfig.announceRorivaLetter,
        GameStates.InquiryVote => moderatorConfig.waitForInquiryVote,
        GameStates.DaySpeaking => PortsStaticTexts.TalksGoOn,
        GameStates.InitialVote => moderatorConfig.goToVote,
        GameStates.DefenseSpeaking => PortsStaticTexts.DefencesGoOn,
        GameStates.FinalVote => moderatorConfig.waitForFinalVote,
        GameStates.MayorAction => PortsStaticTexts.WaitingForMayorsDecision,
        GameStates.LastMoveSelection => PortsStaticTexts.ChoosingLastMoveCard,
        GameStates.Handshake => moderatorConfig.startHandshakeVoice,
        GameStates.EarlySleep => moderatorConfig.earlyMidDaySleep,
        _ => "",
    };

    /// <summary>The watchers' way out, their footer and their count.</summary>
    public void InitSpectatorUI()
    {
        ActivateSpectatorExitGameButton(true);
        presenterManager.stagePresenter.footerPresenter.SetSpectatorFooter();
        presenterManager.displayTheNumberOfSpectators.Node.Active = true;
        // The watcher is one of those who watch, whether or not the table has heard of them yet.
        UpdateTheNumberOfSpectatorsInUI(Model.playerController.CountWatchers());
    }

    public void ActivateSpectatorExitGameButton(bool state) =>
        presenterManager.ActivateExitSpectatorButton(() => spectatorExitGame?.Invoke(), state);

    public void UpdateTheNumberOfSpectatorsInUI(int count) => presenterManager.displayTheNumberOfSpectators.UpdateCounter(count);

    public void UpdateChangeHostStatus(bool state)
    {
        Log.Info("portcontroller notified about change host");
        hasUnHandledChangeHost = state;
    }

    public void SetPlayerLeaveActive(int leftPlayerId, bool? isDead, bool state)
    {
        Log.Info("SetPlayerLeaveActive");
        presenterManager.SetPlayerLeaveActive(leftPlayerId, state && isDead != true);
    }

    /// <summary>Says so for long enough to be read, over whatever the table shows as it comes back.</summary>
    public void TellChoiceLapsed() =>
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(PortsStaticTexts.ChoiceLapsedWhileAway, LapsedChoiceSeconds);

    private GameModel Model =>
        presenterManager.agent?.gameModel ?? throw new InvalidOperationException("The match screen has no agent");

    private void DealCards(List<RoleList> roles, int myId, Action done) =>
        presenterManager.roleCardPresenterController.Setup(roles, myId, playerInfoPresenterController, done, false);

    private void StartIntroNight(HandleIntroNightCommandData data, Action onComplete)
    {
        SetAcceptChallenge(-1);
        presenterManager.ResetAllVoiceStateOptions();
        UpdateModerator(moderatorConfig.handleIntroNight);
        PlaySound(SoundType.WakeupRizovInIntroNight);
        PlayMusic(TableMoment.Night, data.playerRoles.ElementAtOrDefault(GetMyId()) is var role && PresenterUtility.IsRizov(role));
        playerInfoPresenterController.SetPublicRole(data.playerRoles, true);
        presenterManager.stagePresenter.UpdatePresenter(true, -1);
        presenterManager.SetNight(true);
        Delay(() =>
        {
            PlaySound(SoundType.GameStagesEndOfTheNight);
            Delay(() => StartNewDay(1, false, "", null, -1, -1, false, true, null, onComplete), -1, false);
        }, timersConfig.IntroNightLength, false);
    }

    /// <summary>
    /// Turns the table to day, tells who was removed and who died, then writes the morning's line. The completion comes after
    /// the line and a pause.
    /// </summary>
    private void StartNewDay(
        int dayNumber,
        bool amIDead,
        string moderatorMessage,
        List<int>? deadIds,
        int bombedId,
        int gunCId,
        bool isInsomnia,
        bool stopTimer,
        List<int>? godKickPlayerIds,
        Action onComplete)
    {
        // A morning that has nothing to tell still says that it is morning, rather than leave the line blank.
        if (moderatorMessage == "")
            moderatorMessage = moderatorConfig.dayAnnouncement;

        PlayMusic(TableMoment.Day);
        playerInfoPresenterController.SetRizovHatsActive(false);
        playerInfoPresenterController.DeactiveFinalshotCard();
        presenterManager.stagePresenter.UpdatePresenter(false, dayNumber);
        presenterManager.SetNight(false);
        // The line turns to day with the table: the night's last line is over once the day shows. After the news of the
        // night's dead it is written again, unchanged and at no cost, and the morning still waits as long as its writing takes.
        UpdateModerator(moderatorMessage);
        var lineWriteTime = GetWriteTime(0);
        playerInfoPresenterController.SetBombActive(bombedId, bombedId >= 0);
        playerInfoPresenterController.SetAllPlayerDim();

        if (dayNumber >= 0 && Model.playerCount == MatchRules.SeatsWithGameMaster && !IsSpectatorAgent
            && Model.playerController.GetGodId() != GetMyId())
            presenterManager.updateGodScore.Active = true;

        Delay(() =>
        {
            if (godKickPlayerIds is not null)
                SetDeadPlayers(godKickPlayerIds, true, isInsomnia, true, () => UpdateModerator(moderatorMessage));
            SetDeadPlayers(deadIds, true, isInsomnia, false, () =>
            {
                UpdateModerator(moderatorMessage);
                if (isInsomnia)
                    presenterManager.JustStopTimer(true);
                if (amIDead)
                    ActivateKillRequestButton(true);
                Delay(onComplete, Math.Max(GetWriteTime(0), lineWriteTime) + timersConfig.StartNewDayDelays, stopTimer);
            });
        }, timersConfig.StartNewDayDelays, false);
    }

    private bool IsSpectatorAgent => playerInfoPresenterController.AmISpectator();
}
