using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Match.Reports;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Match.HostRun.Screen;

// The root's half that opens the match's popups, files reports, and shows the result when the match is over.
public sealed partial class MainGamePresenterManager
{
    /// <summary>The roles of the dead as the last inquiry showed them; given by the common port.</summary>
    public Func<List<RoleList>>? InquiryFunc { get; private set; }

    private Func<int>? lastInquiryDateFunc;

    public bool amIWon { get; set; }

    /// <summary>When the match ended, on the local clock; the after-match chat counts from it.</summary>
    public DateTime gameFinishTime { get; set; }

    /// <summary>The side that won, as the game master's result shows it.</summary>
    public TeamsideRole winnerSide { get; set; }

    private Action? killRequestCallback;
    private Action? spectatorExitGame;

    /// <summary>How long the game master's result waits for the backend to settle the match before reading the wallet.</summary>
    private const float GodResultWait = 3;

    // The balances noted when the game master's run began, kept for the result of that run.
    private int previousCoin, previousCup;

    private static AbstractGameSpecificPopupAndStateManager Popups => PopupAndStateManagerInstance;

    public void OpenNightDialoguePopup(NightActionState state, TeamsideRole side)
    {
        if (NightDialogue(state, gameConfig.nightActionOption.GetStateOptions) is not var (callbacks, options))
            return;

        var dialogue = OpenChoice<Popup_NightDialogue>();
        dialogue.Setup(
            mainArtAsset,
            options,
            gameConfig.rolesActionPopupConfig.GetPopupConfig(side),
            playerInfoPresenterController.GetRoleName(playerInfoPresenterController.GetMyId()),
            callbacks,
            timer.GetRemainTime,
            SetDiscardTouches,
            () => OnNightDialogueClosed(state));
        ShowOwnRoleCard(dialogue, state);
    }

    /// <summary>A role's power asks under the role's card; a last move or a step of the whole table asks without one.</summary>
    private void ShowOwnRoleCard(ActionDialogue dialogue, NightActionState state)
    {
        if (state is NightActionState.Vertigo or NightActionState.FinalShot or NightActionState.RedCarpet
            or NightActionState.GreenPath or NightActionState.BeautifulMind or NightActionState.Handshake
            or NightActionState.FinalVote or NightActionState.GunCarrierShotAbility or NightActionState.Default)
            return;
        dialogue.ShowRoleCard(playerInfoPresenterController.GetRoleList(playerInfoPresenterController.GetMyId()));
    }

    public void OpenGunnerNightDialoguePopup(
        NightActionState state, TeamsideRole side, Action<List<TogglePresenter>>? OnInitTogglePresenters)
    {
        if (NightDialogue(state, gameConfig.nightActionOption.GetGunnerStateOptions) is not var (callbacks, options))
            return;

        var dialogue = OpenChoice<Gunner_Popup_NightDialogue>();
        dialogue.Setup(
            mainArtAsset,
            options,
            gameConfig.rolesActionPopupConfig.GetPopupConfig(side),
            OnInitTogglePresenters,
            callbacks,
            timer.GetRemainTime,
            SetDiscardTouches,
            () => OnNightDialogueClosed(state));
        ShowOwnRoleCard(dialogue, state);
    }

    public void OpenGunAbilityPopup(NightActionState state)
    {
        if (NightDialogue(state, gameConfig.nightActionOption.GetStateOptions) is not var (callbacks, options))
            return;

        var popup = OpenChoice<Popup_GunAbility>();
        Log.Info($"OpenGunAbilityPopup : {popup.canForceClose}");
        // The shot's choice may go away with no answer: its countdown runs out with the turn's, or the table clears it
        // with the other closable popups. The gun is then kept, and its button usable again.
        if (state == NightActionState.GunCarrierShotAbility)
            popup.Lifetime.Register(KeepUnfiredGun);
        popup.Setup(mainArtAsset, options, callbacks, timer.GetRemainTime, SetDiscardTouches, () =>
        {
            DeactivePlayersGlow();
            if (state != NightActionState.MayorDecision)
                playerInfoPresenterController.SetPlayerSelectionActive(false, false);
        });
    }

    public void OpenRorivaNightDialoguePopup(NightActionState state, TeamsideRole side, Action<string> OnWriteMessage)
    {
        if (state == NightActionState.Default)
            return;
        var letter = OpenChoice<Popup_RorivaLetterNightDialogue>();
        letter.Setup(OnWriteMessage, timer.GetRemainTime);
        letter.ShowRoleCard(playerInfoPresenterController.GetRoleList(playerInfoPresenterController.GetMyId()));
    }

    public void GuessRolePopup(List<RoleList> roleLists, int playerId) =>
        OpenChoice<Popup_GuessRole>().Setup(
            roleLists,
            playerId,
            StopTimer,
            timer.GetRemainTime,
            mainArtAsset.publicRoleRizov,
            mainArtAsset.publicRoleCity,
            mainArtAsset.rorivaRole);

    public void OpenGuessRolePopup(bool isSuccess) =>
        OpenInformative<Popup_GuessRoleResult>(popup => popup.Setup(
            isSuccess, mainArtAsset.tobrikLikeAnimation, mainArtAsset.tobrikDislikeAnimation));

    /// <summary>The Beautiful Mind's guess is told on the table, so there is nothing more to show.</summary>
    public void OpenGuessRolePopup((int, RoleList) beautifulMindData, bool success, bool isRizov)
    {
    }

    public void OpenLastMovePopup(int exitPlayerId, (List<LastMoveStruct>, string) lastMoves, bool canSelect, float time)
    {
        var (cards, back) = lastMoves;
        if (canSelect)
        {
            OpenChoice<Popup_LastMove>().Setup(
                exitPlayerId, lastMoves, StopTimer, true, time, mainArtAsset.showCardBackAnimation, mainArtAsset.showCardAnimation);
            return;
        }

        if (playerInfoPresenterController.GetPlayerPresenter(exitPlayerId) is not { } seat)
            return;
        lastMoveCardPresenterController.ThrowCardsFrontPlayer(new(
            exitPlayerId, seat.playerTransformSide, cards, back, false, mainArtAsset.showCardBackAnimation,
            mainArtAsset.showCardAnimation));
    }

    public void ShowLastMoveResult((int selectorId, LastMove lastMove) result, Action done)
    {
        CloseAllClosablePopup();
        var detail = gameConfig.lastMoveConfig.GetLastMoveDetail(result.lastMove);
        if (playerInfoPresenterController.GetMyId() == result.selectorId)
        {
            Popups.OpenPopup<Popup_LastMove>().ShowCard(result.selectorId, detail, mainArtAsset.showCardAnimation, done);
            return;
        }

        Log.Info("Repeat Announce lastmove coroutine starts");
        lastMoveCardPresenterController.ShowSelectedLastMoveCardToOthers(detail, mainArtAsset.showCardAnimation, done);
    }

    public void SetInquiryFunc(Func<List<RoleList>> spectatorFunc, Func<int> lastInquiryDate) =>
        (InquiryFunc, lastInquiryDateFunc) = (spectatorFunc, lastInquiryDate);

    public void ShowInquiryResults(bool hasPlayersInquired)
    {
        if (!hasPlayersInquired)
            return;
        stagePresenter.hudPresenter.inquiryTip.Active = true;
        OnShowInquiry();
    }

    public void OnShowInquiry() => OpenInquiry<Popup_InquiryResult>((popup, roles, day) => popup.Setup(roles, day));

    public void OnDiehardInquiry() => OpenInquiry<Popup_DiehardInquiry>((popup, roles, day) => popup.Setup(roles, day));

    public void AnnounceNightEvents(
        List<int> lastNightKilledIds,
        int bombedId,
        bool hasGun,
        List<int> deadOfflines,
        bool amIDead,
        string rorivaLetter,
        bool doesItRevealedRorivaIsDead)
    {
        stagePresenter.hudPresenter.inquiryTip.Active = hasGun;
        OpenInformative<Popup_NightEventsLog>(popup => popup.Setup(
            lastNightKilledIds, bombedId, hasGun, deadOfflines, rorivaLetter, doesItRevealedRorivaIsDead, () =>
            {
                if (amIDead)
                    Log.Info("u dead");
                else if (hasGun)
                    OpenGunCarrierPopup(true);
                else
                    Log.Info("no have gun");
            }));
    }

    public void OpenGunCarrierPopup(bool hasGun)
    {
        Log.Info($"Open Gun CarrierPopup has gun {hasGun}");
        SetGunButtonObjectActiveState(hasGun);
        if (hasGun)
            OpenInformative<Popup_GunCarrier>(popup => popup.Setup());
    }

    /// <summary>Tells the player that the Ocean, at <paramref name="oceanId"/>, has woken them.</summary>
    public void OpenOceanAwakeningPopup(int oceanId = -1) => OpenInformative<Popup_OceanAwakening>(popup => popup.Setup(oceanId));

    /// <summary>The players' score for the game master, through the game master's tools, which give the popup its match.</summary>
    public void OpenGodScorePopup() => GodPanel?.Rate(nameof(Identifiers.Rate.GodOverallScore), "", 0);

    public void ShowRorivaLetter(string message, int rorivaServerID) =>
        OpenInformative<Popup_RorivaLetter>(popup => popup.Setup(message, rorivaServerID));

    /// <summary>Puts the Roriva's letter away, if it is still being read, so that it never covers a vote.</summary>
    public void PutRorivaLetterAway() => Popups.GetPopup<Popup_RorivaLetter>()?.ClosePopup();

    public void CloseAllPopup(float delay) => Popups.CloseAllPopups(delay);

    public void CloseAllClosablePopup() => Popups.CloseAllClosablePopup();

    /// <summary>The sticker button: it opens the stickers, or closes them when they are open.</summary>
    public void OpenStickerPopup()
    {
        var opened = new OnOpenStickerPanel();
        if (Popups.GetPopup<Popup_Sticker>() is not null)
        {
            CloseAllClosablePopup();
            return;
        }

        Popups.OpenPopup<Popup_Sticker>(opened).Setup(playerInfoPresenterController.SendReact, CloseStickerPopup);
    }

    public void CloseStickerPopup() => emotionPresenter.OnCloseStickerPopup();

    public void ActivateKillRequestButton(Action callback, bool state)
    {
        killRequestCallback = callback;
        killRequestButton.Active = state;
    }

    public void ActivateExitSpectatorButton(Action callback, bool state)
    {
        spectatorExitGame = callback;
        spectatorExitGameButton.Active = state;
    }

    public void SendKillRequest() => ConfirmExit(
        MessagePopupTitleAndContentContainer.title_exitMatch, MessagePopupTitleAndContentContainer.message_exitMatch,
        () => killRequestCallback?.Invoke());

    public void SpectatorExitGame() => ConfirmExit(
        MessagePopupTitleAndContentContainer.title_exit_spectator, MessagePopupTitleAndContentContainer.message_exit_spectator,
        () => spectatorExitGame?.Invoke());

    public void ActivateSpectatorDeeplinkButton() =>
        spectatorDeeplinkButton.Active = StoreFlags.IsOn<IsSpectatorDeeplinkActive>();

    /// <summary>A seat's report button: the report names the player's true role among those dealt at a table of this size.</summary>
    public void OnReport(int localId, int playerServerId, RoleList role)
    {
        var roles = gameConfig.roleConfig.GetAllRoles(playerInfoPresenterController.GetAllPlayers().Count);
        ServiceLocator.Find<ReportManager>().CreateNewReport(
            (localId, playerServerId),
            new PublicRole(roles, roles.IndexOf(role), mainArtAsset.publicRoleCity, mainArtAsset.publicRoleRizov,
                mainArtAsset.rorivaRole));
    }

    public void OpenMatchResultPopup(bool amIGod)
    {
        timer.StopHostTimer();

        var winCoin = Reward<ThisMatchWinCoinAmount>(120);
        Log.Info("winCoinAmount " + winCoin);
        var loseCoin = Reward<ThisMatchLoseCoinAmount>(0);
        Log.Info("loseCoinAmount " + loseCoin);
        var (winCup, loseCup) = (Reward<ThisMatchWinCupAmount>(10), Reward<ThisMatchLoseCupAmount>(0));
        // Cups never go below none: the settlement takes from a loss only the cups that the player had, as home will show.
        if (Reward<CupCount>(-1) is >= 0 and var held)
            loseCup = Math.Max(loseCup, -held);
        var (winStar, loseStar) = (Reward<ThisMatchWinStarAmount>(0), Reward<ThisMatchLoseStarAmount>(0));
        var (winPass, losePass) = (Reward<ThisMatchWinSeasonPassAmount>(0), Reward<ThisMatchLoseSeasonPassAmount>(0));

        var myId = playerInfoPresenterController.GetMyId();
        var myRoleName = playerInfoPresenterController.GetRoleName(myId);
        var myRole = playerInfoPresenterController.GetRoleList(myId);
        var side = playerInfoPresenterController.ShowAsSpecificSide(myRole, myRole);

        if (amIWon)
        {
            ServiceLocator.Find<EventManager>().Propagate(
                new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Coin, winCoin, "Game Finish", "Win"), this);
        }

        if (amIGod)
            (side, amIWon) = (winnerSide, true);

        Popups.OpenPopup<Popup_MatchResult>().Setup(
            side,
            amIWon,
            amIWon ? winCup : loseCup,
            amIWon ? winCoin : loseCoin,
            amIWon ? winStar : loseStar,
            amIWon ? winPass : losePass,
            myId,
            myRoleName,
            myRole,
            gameFinishTime);
    }

    /// <summary>
    /// The game master's result: what the match earned is the change in the wallet since the game master sat down, so the
    /// profile is read again first.
    /// </summary>
    public void OpenMatchResultPopupForGod()
    {
        LoadingOverlay.Show("");
        previousCoin = DataStore.Field<SimulationOfEnteringTheGodMode>().value;
        previousCup = DataStore.Field<CupCount>().value;
        Delay(GodResultWait, () => ServiceLocator.Find<UserAccountManager>().GetThisUserProfile(
            () =>
            {
                LoadingOverlay.Hide();
                var coin = ServiceLocator.Find<WalletCurrencyRetrieverService>()
                    .RetrieveCurrencyWithReadAccess("coin")?.GetAmount() ?? previousCoin;
                Log.Info($"finish game for god ===================> coin {coin}   previous Coin {previousCoin}");
                DataStore.Set<ThisMatchWinCoinAmount>(coin - previousCoin);
                DataStore.Set<ThisMatchWinCupAmount>(0);
                OpenMatchResultPopup(true);
            },
            () =>
            {
                LoadingOverlay.Hide();
                OpenMatchResultPopup(true);
            }), true);
    }

    public ModeratorTextConfig GetModeratorConfig() => gameConfig.moderatorTextConfig;

    partial void OpenNightDialogueFromSeat(NightActionState state, TeamsideRole side) => OpenNightDialoguePopup(state, side);

    partial void ReportFromSeat(int userId, int serverId, RoleList role) => OnReport(userId, serverId, role);

    partial void OpenStickerFromControls() => OpenStickerPopup();

    partial void CloseAllClosablePopupsOnTimeout() => CloseAllClosablePopup();

    /// <summary>The buttons of the table that lead out of the match, to its result, and to the game master's score.</summary>
    partial void SetupPopups()
    {
        ContinueToResultPopup.SetClicked(() => OpenMatchResultPopup(false));
        ContinueToResultPopupForGod.SetClicked(OpenMatchResultPopupForGod);
        killRequestButton.SetClicked(SendKillRequest);
        spectatorExitGameButton.SetClicked(SpectatorExitGame);
        updateGodScore.SetClicked(OpenGodScorePopup);
    }

    /// <summary>A reward of this match from the data store, or its default when it cannot be read.</summary>
    private static int Reward<T>(int fallback) where T : IntegerDataField
    {
        try
        {
            return DataStore.Field<T>().value;
        }
        catch (Exception exception)
        {
            Log.Warning($"{typeof(T).Name} could not be read: {exception.Message}");
            return fallback;
        }
    }

    /// <summary>
    /// Turns the seats' selectors to the night state, and gives their options with the dialogue's configuration. There is
    /// no dialogue for no state, nor for one that is not configured.
    /// </summary>
    private (List<DialogueCallbackModel> Callbacks, T Options)? NightDialogue<T>(
        NightActionState state, Func<NightActionState, T?> options) where T : class
    {
        if (state == NightActionState.Default)
            return null;

        var callbacks = nightStatePresenterController.SetNightStates(state);
        if (options(state) is { } found)
            return (callbacks, found);
        Log.Warning($"No dialogue for the night state {state}");
        return null;
    }

    private void OnNightDialogueClosed(NightActionState state)
    {
        Log.Info("<color=orange>On close popup selector deactiver</color>");
        if (state != NightActionState.MayorDecision)
            playerInfoPresenterController.SetPlayerSelectionActive(false, false);
    }

    private void OpenInquiry<T>(Action<T, List<RoleList>?, int> setup) where T : Page, new()
    {
        try
        {
            stagePresenter.hudPresenter.inquiryTip.Active = false;
            OpenInformative<T>(popup => setup(popup, InquiryFunc?.Invoke(), lastInquiryDateFunc?.Invoke() ?? 0));
        }
        catch (Exception exception)
        {
            Log.Warning("error in opening dieHard popup => " + exception.Message);
        }
    }

    /// <summary>Either button closes the question; only the confirming one leaves. A button is shown only with an action.</summary>
    private static void ConfirmExit(string title, string message, Action confirm) =>
        Popups.OpenPopup<Popup_Message>().Setup(title, message, confirmButtonAction: confirm, cancelButtonAction: () => { });
}
