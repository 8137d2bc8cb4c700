using Features.LayerOne.Sound;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// The night, the abilities' announcements, the bomb, the gun and single deaths.
public partial class UICommonPort
{
    private bool toldOfOcean;

    public void HandleNight(
        HandleNightCommandData data,
        SoundType[] soundTypes,
        List<RoleList> roles,
        int silencedID,
        RoleList roleType,
        bool amIAlive,
        bool resetVertigo,
        Action activeRizovVoice,
        Action onComplete)
    {
        Log.Info("starting handlenight port");
        if (!amIAlive)
            ActivateKillRequestButton(true);
        playerInfoPresenterController.SetAllPlayerDim();
        playerInfoPresenterController.SetPublicRole(roles, false);
        // The day's last exit is shown first, under the line of the day that sent them out; the night's line follows it.
        if (data.exitedPlayer == -1)
            UpdateModerator(moderatorConfig.startingNight);

        PlayMusic(TableMoment.Night, PresenterUtility.IsRizov(roleType));

        presenterManager.CheckLastMoveCardsRemainsOnTable(LastMove.Default);
        playerInfoPresenterController.SetSilencePlayerActive(silencedID, false);
        playerInfoPresenterController.SetVoteNumberActive(false);
        playerInfoPresenterController.SetRizovHatsActive(true);
        playerInfoPresenterController.SetBombActive(-1, false);
        if (data.resetSpecialData)
            presenterManager.SetAllLastMoveFeaturesDeactive();

        PlaySound(soundTypes);
        Log.Info("UI set done, go to delay");
        Delay(() =>
        {
            Log.Info("Delay doenAction called");
            activeRizovVoice();
            StartNight(data, roleType, amIAlive, data.dayNumber, onComplete);
        }, -1, false);
        Log.Info("Delay started");
    }

    public void HandleOceanNight(
        int myId,
        List<int> oceanList,
        bool amIAlive,
        bool shouldShowPopup,
        Action? activateVoiceAction,
        Action? doneAction,
        float time)
    {
        if (!oceanList.Contains(myId) || !amIAlive)
        {
            doneAction?.Invoke();
            return;
        }

        Delay(() =>
        {
            playerInfoPresenterController.SetAllPlayerDim();
            playerInfoPresenterController.SetPlayerDim(oceanList, false);
            SetOceanGlow(true, oceanList, null);
            UpdateModerator(moderatorConfig.oceanPartOfTheNight);
            // The Ocean heads the list and woke nobody's notice for itself; a player is told once a match.
            if (shouldShowPopup && oceanList[0] != myId && !toldOfOcean)
            {
                toldOfOcean = true;
                presenterManager.OpenOceanAwakeningPopup(oceanList[0]);
            }
            activateVoiceAction?.Invoke();
            doneAction?.Invoke();
        }, time, false);
    }

    public void SetOceanGlow(bool isActive, List<int>? oceanList, List<int>? allPlayers)
    {
        var seats = oceanList ?? allPlayers ?? throw new ArgumentException("Both lists can't be empty");
        foreach (var id in seats)
            playerInfoPresenterController.SetScaleBig(isActive, id);
    }

    public void SetAllPlayersDim() => playerInfoPresenterController.SetAllPlayerDim();

    public void EndOfTheNight(AbilityUse? detectiveSuccess, bool showDetectiveInquiry, List<int> allPlayers, Action onComplete)
    {
        // What the night said to this player goes with it, before the morning's news.
        presenterManager.CloseAllClosablePopup();
        UpdateModerator(moderatorConfig.endOfTheNight);
        playerInfoPresenterController.SetAllPlayerDim();
        foreach (var id in allPlayers)
            playerInfoPresenterController.SetScaleBig(false, id);
        presenterManager.SetOnlyMicActive(false);
        playerInfoPresenterController.SetPlayerSelectionActive(false, true);

        PlaySound([SoundType.SleepOceanFriends, SoundType.GameStagesEndOfTheNight]);
        if (detectiveSuccess is not null && showDetectiveInquiry)
        {
            PlaySound(detectiveSuccess.success ? SoundType.DetectRizov : SoundType.DetectCity);
            presenterManager.OpenGuessRolePopup(detectiveSuccess.success);
        }

        Delay(onComplete, -1, true);
    }

    /// <summary>
    /// The line says whose part of the night it is, to everyone, as the narrator does; a role's dialogue asks its own question
    /// beneath it. Once the table knows that no rizov is left, their part is only the city asleep. The part before is over,
    /// and so is its countdown, which would otherwise count on while a woken role hears its call, and then leap to the new
    /// part's count as the role's dialogue opens.
    /// </summary>
    public void BeginNightPart(NightStateType part, bool rizovAwake)
    {
        presenterManager.DropCountdown();
        UpdateModerator(part switch
        {
            NightStateType.FirstPartOfTheNight when rizovAwake => moderatorConfig.rizovPartOfTheNight,
            NightStateType.SecondPartOfTheNight => moderatorConfig.citizensPartOfTheNight,
            NightStateType.ThirdPartOfTheNight or NightStateType.IntroOceanNight => moderatorConfig.oceanPartOfTheNight,
            _ => moderatorConfig.startingNight,
        });
    }

    public void WaitForThirdPartOfTheNightActions() => presenterManager.SetOnlyMicActive(false);

    public void AnnounceEarlyBombResult(
        int deadPlayer, bool didBombDiffuse, int selectedPassword, bool isGuardianSacrificed, Action onComplete)
    {
        playerInfoPresenterController.SetBombActive(-1, false);
        // Without a password the bomber chose nothing, and the table is told so rather than shown a number of none.
        var password = selectedPassword < 0
            ? PortsStaticTexts.NoPasswordWasChosen
            : "رمز " + Persian.Digits(selectedPassword) + " انتخاب شد...";
        // The line tells the bomb's end with the narrator, in place of the guardian's call, which is over.
        UpdateModerator(password);
        UpdateTextOverlay(password, () =>
        {
            if (didBombDiffuse)
            {
                if (isGuardianSacrificed)
                    PlaySound(SoundType.CorrectPasswordGuardian);
                UpdateModerator(moderatorConfig.bombDiffused);
                UpdateTextOverlay(moderatorConfig.bombDiffused, onComplete, (string?)null);
                return;
            }

            if (selectedPassword != -1 && isGuardianSacrificed)
                PlaySound(SoundType.WrongPasswordGuardian);
            UpdateModerator(moderatorConfig.bombExploded);
            UpdateTextOverlay(moderatorConfig.bombExploded, () =>
            {
                if (deadPlayer == GetMyId())
                    ActivateKillRequestButton(true);
                SetDeadPlayers([deadPlayer], true, true, false, onComplete);
            }, (string?)null);
        }, (string?)null);
    }

    public void AnnounceGuardianAction(bool didSacrifice, Action onComplete)
    {
        var decision = didSacrifice ? moderatorConfig.didSacrifice : moderatorConfig.didNotSacrifice;
        UpdateModerator(decision);
        UpdateTextOverlay(decision, onComplete, (string?)null);
    }

    public void AnnounceOfGunCarrier(string text, Action doneAction, int gunCarrierId, GunnerRole.BulletType bulletType)
    {
        presenterManager.DeactivateAllEmoteOptions();
        presenterManager.Delay(Beats.Breath, () =>
            UpdateTextOverlay(text, () => Delay(doneAction, Beats.Breath, false), (string?)null), false);
    }

    public void OpenGunCarrierAbility(
        float spentTimer, List<int> availablePlayers, Action<int> onComplete, bool canUse, float timer)
    {
        Log.Info($"OpenGunCarrierAbility can use : {canUse}");
        if (!canUse)
            return;

        SelectPlayerWithOutTimer(availablePlayers, false, true, -1, false, () =>
        {
            SetInteractableGunButton(false);
            presenterManager.OpenGunAbilityPopup(NightActionState.GunCarrierShotAbility);
            // The shot starts with nobody picked. Only the seats are cleared: the turn that runs beside it, such as a
            // speech, keeps its own answer, which a -1 would take from it and leave unanswered.
            playerInfoPresenterController.UpdateSelectedPlayer(-1);
        }, target =>
        {
            Log.Info($"target => {target}");
            if (target < 0)
            {
                SetInteractableGunButton(true);
                return;
            }

            SetActiveGunButton(false);
            onComplete(target);
        });
    }

    public void GunCarrierShotResult(string text, (int shooter, int target) selectorSelected, bool bulletType, Action onComplete)
    {
        playerInfoPresenterController.SetHandshakeSelect(selectorSelected, true);
        var shot = Fill("شلیک از شماره {0} به شماره {1} اتفاق افتاد", SeatNumber.Shown(selectorSelected.shooter),
            SeatNumber.Shown(selectorSelected.target));
        UpdateTextOverlay(shot, () => Delay(() =>
        {
            UpdateTextOverlay("شلیک " + (bulletType ? "جنگی" : "مشقی") + " بود", onComplete, (string?)null);
            PlaySound(bulletType ? SoundType.BulletGunAnnouncement : SoundType.BlanketGunAnnouncement);
        }, Beats.ShotSuspense, false), (string?)null);
    }

    public void SetActiveGunButton(bool active) => presenterManager.SetGunButtonObjectActiveState(active);

    public void SetInteractableGunButton(bool isInteractable)
    {
        Log.Info($"GUUUUN SetInteractableGunButton : interactable {isInteractable}");
        presenterManager.SetButtonInteractability(isInteractable);
    }

    /// <summary>Reloading shows nothing: the button's state follows the turns.</summary>
    public void OnReloadGunButton(bool canUse)
    {
    }

    public void CloseAllPopup(float delay) => presenterManager.CloseAllPopup(delay);

    public void ActivateKillRequestButton(bool state) =>
        presenterManager.ActivateKillRequestButton(() => sendKillRequest?.Invoke(), state);

    public void SetDead(int lastExited, bool isGodAct) => SetDeadPlayers([lastExited], true, true, isGodAct, null);

    private void StartNight(HandleNightCommandData data, RoleList roleType, bool amIAlive, int dayNumber, Action onComplete)
    {
        void NightIn()
        {
            Log.Info("Starting handlenight doneAction");
            var isAwakeRizov = amIAlive && PresenterUtility.IsRizov(roleType);
            if (isAwakeRizov)
                PlaySound(PresenterUtility.GetRoleWakeupType(roleType));
            presenterManager.stagePresenter.UpdatePresenter(true, dayNumber);
            playerInfoPresenterController.SetInDefencePlayers(false);
            presenterManager.SetNight(true);
            if (isAwakeRizov)
                presenterManager.SetOnlyMicActive(true);
            Delay(onComplete, timersConfig.BeforeNightActionDelay, true);
        }

        if (data.exitedPlayer == -1)
        {
            Log.Info("no dead, go to DoneAction");
            NightIn();
            return;
        }

        Log.Info("someone dead, after moderator go to DoneAction");
        SetDeadPlayers([data.exitedPlayer], true, true, false, () =>
        {
            UpdateModerator(moderatorConfig.startingNight);
            NightIn();
        });
    }
}
