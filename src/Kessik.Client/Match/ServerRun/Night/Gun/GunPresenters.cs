/*
 * Turns the server's gun messages into dialogs, sounds and banners, and the player's presses into
 * requests. The gunner picks a seat, then a gun, and one request carries both. The holder
 * acknowledges the gift, gets a button, asks for leave to shoot, picks a target, and loses the
 * button when the shot is confirmed. The last presenter shows the table a shot, or a gun left
 * unused. Replayed responses after a rejoin restore only what is still needed, or do nothing.
 * Dialogs and views are registered with a UIStateCleaner under a state, so that cleaning the state
 * takes them away.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;
using Bullet = GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.Bullet;

namespace Kessik.Client.Match.ServerRun.Night.Gun;

/// <summary>
/// The gunner hands out a gun in the second part of the night: first the seat, then a real or a fake gun from what he has
/// left. His own seat can be given only a fake one. Only a gun that is selected when the step ends is given.
/// </summary>
public sealed class GunnerAbilityPopupPresenter(
    GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    ViewManagerContainer viewManagerContainer, GameplayGunnerGiveGunPopupViewFactory giveGunPopupViewFactory, UIStateCleaner uisStateCleaner)
    : Presenter<GeneralResponseModel<UseGunslingerAbilityResponse>>, Presenter<RejoinResponseModel<UseGunslingerAbilityResponse>>
{
    private readonly AbilityScreen screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    private readonly ReplayedPrompt replay = new(new GameplayUtility());
    private SeatPickDialog? choosePlayerPopupView;
    private GameplayPopupView? distributeGunPopupView;
    /// <summary>
    /// True from the creation of the guns dialog until its Close. Give and Close both check it
    /// first, so a dialog sends at most one request and closes once, even when a press and the
    /// timeout both arrive.
    /// </summary>
    private bool gunPopupOpen;
    private GunType selectedGun = GunType.None;
    /// <summary>
    /// The seat picked in the first dialog, or -1 for none. Next sets it before the guns dialog
    /// opens, and Give reads it when the request is built.
    /// </summary>
    private int selectedPlayer = -1;

    /// <summary>
    /// The latest guns dialog made. The reference is not cleared on closing, so a non-null value
    /// does not mean that the dialog is open.
    /// </summary>
    public GameplayPopupView? GunPopup => distributeGunPopupView;

    public void Present(GeneralResponseModel<UseGunslingerAbilityResponse> data)
    {
        OpenSeatPick(data.response);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.GunslingerAwakening, SoundTypeAssetUniqueIdentifier.GunslingerTargeting).Run(nameof(GunnerAbilityPopupPresenter));
    }

    /// <summary>
    /// A replayed prompt opens the seat dialog only if neither of the two dialogs is open and the
    /// replay check accepts the window of night part two. The opening sounds are left to the live
    /// response.
    /// </summary>
    public void Present(RejoinResponseModel<UseGunslingerAbilityResponse> data)
    {
        if (choosePlayerPopupView is not { IsOpen: true } && !gunPopupOpen && replay.Opens(NightParts.WindowOf(gameModel, NightPart.Two)))
            OpenSeatPick(data.response);
    }

    private void OpenSeatPick(UseGunslingerAbilityResponse prompt)
    {
        var window = NightParts.WindowOf(gameModel, NightPart.Two);
        NightParts.NoteOpen(window);
        // The dialog's one button leads to Next. The closing callback instead ends the step: it
        // notes it done and never reaches the guns, so no gun is given when no seat was confirmed.
        choosePlayerPopupView = SeatPickDialog.Open(
            screen, GameplayPopupIdentifier.GunnerAbilityPopup, PlayerSelectorAssetIdentifier.Default, prompt.AvailablePlayers,
            dialog => [() => Next(dialog, prompt)], window?.StartTime, window?.EndTime, dialog =>
            {
                NightParts.NoteDone();
                dialog.Close();
            });
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, choosePlayerPopupView);
    }

    private void Next(SeatPickDialog dialog, UseGunslingerAbilityResponse prompt)
    {
        // The var pattern matches whatever Pick holds, so this stops on a closed dialog or a pick
        // of -1. It also keeps the pick in a local before the dialog is closed. NoteDone is not
        // called here, because the step goes on in the guns dialog.
        if (!dialog.IsOpen || dialog.Pick is var pick && pick == -1)
            return;
        selectedPlayer = pick;
        dialog.Close();
        OpenGuns(prompt);
    }

    private void OpenGuns(UseGunslingerAbilityResponse prompt)
    {
        var config = viewConfigProvider.RequireConfig<GameplayGunnerGiveGunPopupViewConfig>();
        var asset = screen.Asset(GameplayPopupIdentifier.GunnerGunsPopup);
        selectedGun = GunType.None;
        // A gun needs some left to be selectable, except that the gunner's own seat can take the
        // fake one whatever its count and never the real one. With 0 blank and 2 real bullets,
        // another seat offers only Real, and his own seat offers only Fake.
        var ownSeat = selectedPlayer == NightParts.MyId(gameModel);
        giveGunPopupViewFactory.SetButtonInteractable(new()
        {
            [GunType.Fake] = ownSeat || prompt.BlankBulletCount > 0,
            [GunType.Real] = !ownSeat && prompt.RealBulletCount > 0,
        });
        // Fake comes first because the dialog lays out its toggles in this map's order. The counts
        // are shown even on a gun that cannot be pressed.
        giveGunPopupViewFactory.SetGuns(new() { [GunType.Fake] = prompt.BlankBulletCount, [GunType.Real] = prompt.RealBulletCount });
        // Declared ahead of the local functions so that they capture the variable and see the
        // dialog once Create has returned. Comparing it with the field tells each callback whether
        // its own dialog is still the latest one.
        GameplayPopupView? popup = null;
        void Close()
        {
            if (!gunPopupOpen || !ReferenceEquals(popup, distributeGunPopupView))
                return;
            NightParts.NoteDone();
            // Cleared before ClosePopup, so a second Close or Give set off by the closing returns
            // at its guard.
            gunPopupOpen = false;
            popup?.ClosePopup();
        }
        void Give()
        {
            if (!gunPopupOpen || !ReferenceEquals(popup, distributeGunPopupView))
                return;
            // Give also runs at the timeout, when nothing may be selected; then no request goes
            // out and the dialog only closes.
            if (selectedGun != GunType.None && selectedPlayer != -1)
            {
                // Sent without waiting for an answer. With no game server nothing is sent, yet the
                // title and the sound below still follow. None was ruled out above, so what is not
                // Fake is Real.
                gameServer?.SendRequest(new GunCarrierGivingGunAbilityRequest
                {
                    requesterId = NightParts.MyId(gameModel),
                    Target = selectedPlayer,
                    Bullet = selectedGun == GunType.Fake ? Bullet.Blank : Bullet.Real,
                }).Run(nameof(GunnerAbilityPopupPresenter));
                var (key, arguments) = RoleActionsResultsTexts.GetTargetedAbilityResultText<GunCarrierGivingGunAbilityRequest>(selectedPlayer);
                screen.SetTitle(key, arguments);
                screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.PopupConfirmOrReject, nameof(GunnerAbilityPopupPresenter));
            }
            Close();
        }
        // Tapping the selected gun again clears the selection and reports None, which disables the
        // give button once more. Reports from a dialog that has been replaced are ignored.
        giveGunPopupViewFactory.SetToggleAction(gun =>
        {
            if (!ReferenceEquals(popup, distributeGunPopupView))
                return;
            selectedGun = gun;
            if (popup?.GetButtons() is [var give, ..])
                give.SetIntractableState(gun != GunType.None);
        });
        // The order matters: the code that enables and disables the give button takes the first
        // button of the dialog, which must stay Give.
        giveGunPopupViewFactory.SetButtonsActions([Give, Close]);
        var window = NightParts.WindowOf(gameModel, NightPart.Two);
        giveGunPopupViewFactory.SetStartTime(window?.StartTime ?? DateTime.MinValue);
        giveGunPopupViewFactory.SetEndTime(window?.EndTime ?? DateTime.MinValue);
        // The end of the time counts as a confirmation, so a gun that is selected by then is given
        // without a press.
        giveGunPopupViewFactory.SetTimeoutAction(Give);
        // The factory keeps the guns, the actions and the times in its own state and uses them
        // while building, so they must all be set before this call.
        popup = distributeGunPopupView = giveGunPopupViewFactory.Create(config, asset);
        gunPopupOpen = true;
        // The dialog opens with no gun selected, so the give button stays disabled until the
        // toggle action reports one.
        if (popup.GetButtons() is [var first, ..])
            first.SetIntractableState(false);
        popup.OpenPopup();
        // Built on Close, not Give: when night part two is cleaned away, a selected gun is not
        // sent.
        uisStateCleaner.RegisterViewToGetClean<NightPartTwoState>(new ClosingView(Close));
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.PracticeOrCombatGun, nameof(GunnerAbilityPopupPresenter));
    }
}

/// <summary>Kept for the developer tools: the gift of a gun is shown by <see cref="PlayerGetGunOptionPresenter"/>.</summary>
public sealed class PlayerGetGunPresenter(GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider)
    : Presenter<GeneralResponseModel<GunslingerGivenGunResponse>>
{
    public GameModel GameModel => gameModel;

    public GameplayPopupViewFactory PopupFactory => popupFactory;

    public AssetProvider AssetProvider => assetProvider;

    public ViewConfigProvider ViewConfigProvider => viewConfigProvider;

    /// <summary>
    /// Empty on purpose of its role: PlayerGetGunOptionPresenter handles the same response and
    /// opens the dialog.
    /// </summary>
    public void Present(GeneralResponseModel<GunslingerGivenGunResponse> data)
    {
    }
}

/// <summary>
/// The gun's holder: the dialog that says a gun was given, then the gun's button by the seat. A press asks the game server
/// for leave to shoot, at most once in five seconds; the leave opens the shot's dialog, and the server's confirmation takes
/// the gun away for good. A rejoining holder gets the button back until the gun is used.
/// </summary>
public sealed class PlayerGetGunOptionPresenter(
    GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory shotPanelWithGunPopupViewFactory, AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, PlayerGetGunOptionViewFactory viewFactory,
    UIStateCleaner uiStateCleaner, GameplayPopupViewFactory giveGunPopupViewFactory, Utility utility)
    : Presenter<GeneralResponseModel<GunslingerGivenGunResponse>>, Presenter<RejoinResponseModel<GunslingerGivenGunResponse>>,
    Presenter<GeneralResponseModel<GunslingerShotPermissionGrantedResponse>>, Presenter<RejoinResponseModel<GunslingerShotPermissionGrantedResponse>>,
    Presenter<GeneralResponseModel<GunslingerSuccessfulShotResponse>>, Presenter<RejoinResponseModel<GunslingerSuccessfulShotResponse>>
{
    public static readonly TimeSpan SEND_USER_GUN_REQUEST_COOLDOWN = TimeSpan.FromSeconds(5);

    private readonly AbilityScreen shotScreen = new(shotPanelWithGunPopupViewFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    private readonly AbilityScreen giftScreen = new(giveGunPopupViewFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    // The popup of the latest opening, kept with the presenter.
    private GameplayPopupView? _giveGunPopupView;
    private SeatPickDialog? _shotPanelWithGunPopupView;
    private PlayerGetGunOptionView? playerGetGunOptionView;
    /// <summary>
    /// The first flag is held from a press until the cooldown has passed, not until the server
    /// answers. The second is set by a confirmed shot and never goes back to false here, so from
    /// then on the button is not shown again and no further leave is asked for.
    /// </summary>
    private bool isSendingUseGunRequest, isUseGunRequestAppliedToGameServer;
    private DateTime nextDateTimeAllowedAtSendUseGunRequest = DateTime.MinValue;

    public PlayerGetGunOptionView? GunButton => playerGetGunOptionView;

    public SeatPickDialog? ShotPopup => _shotPanelWithGunPopupView;

    public void Present(GeneralResponseModel<GunslingerGivenGunResponse> data) => GunGiven();

    /// <summary>
    /// Cleans away the gift dialog and the button left from before the rejoin, so that the replayed
    /// gift does not add a second set. GunGiven opens nothing for an eliminated holder, whose old
    /// button is reset as well.
    /// </summary>
    public void Present(RejoinResponseModel<GunslingerGivenGunResponse> data)
    {
        uiStateCleaner.CleanState<InGameReportState>();
        uiStateCleaner.CleanState<PlayerGetGunOptionState>();
        GunGiven();
        if (IsOwnSeatEliminated)
            playerGetGunOptionView?.ResetView();
    }

    /// <summary>
    /// Cleaning the state first removes the shot dialog of an earlier leave, so one is on screen at
    /// a time. An eliminated holder gets no dialog, even though the leave was granted.
    /// </summary>
    public void Present(GeneralResponseModel<GunslingerShotPermissionGrantedResponse> data)
    {
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        uiStateCleaner.CleanState<InGameReportState>();
        if (IsOwnSeatEliminated)
            return;
        // This dialog has no confirm sound of its own; GunConfirmed is played when the server's
        // successful-shot response arrives.
        var shot = new TargetedAbilityDialog<GunslingerShotRequest>(shotScreen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.GunHolderShotPopup,
            HasCancel = true,
            ConfirmSound = null,
        };
        _shotPanelWithGunPopupView = shot.Open(data.response.AvailablePlayers, null, null);
        uiStateCleaner.RegisterViewToGetClean<GunslingerShotPermissionGrantedState>(_shotPanelWithGunPopupView);
    }

    // A leave to shoot replayed to a rejoining holder is one that was not used, or the confirmation would follow it: the gun's
    // button stays, as it does after a shot cancelled in live play, and a press asks for leave again.
    public void Present(RejoinResponseModel<GunslingerShotPermissionGrantedResponse> data) => uiStateCleaner.CleanState<InGameReportState>();

    public void Present(GeneralResponseModel<GunslingerSuccessfulShotResponse> data)
    {
        uiStateCleaner.CleanState<InGameReportState>();
        // Must be set for the removal to last: a gift dialog acknowledged later still calls
        // ShowGunButton, which returns on this flag.
        isUseGunRequestAppliedToGameServer = true;
        playerGetGunOptionView?.ResetView();
        uiStateCleaner.CleanState<PlayerGetGunOptionState>();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.ShotWillExecuteFirstChance);
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.GunConfirmed).Run(nameof(PlayerGetGunOptionPresenter));
    }

    /// <summary>
    /// Takes the gun away as the live response does, but without the title and the sound, which
    /// belong to the moment of the shot.
    /// </summary>
    public void Present(RejoinResponseModel<GunslingerSuccessfulShotResponse> data)
    {
        uiStateCleaner.CleanState<InGameReportState>();
        isUseGunRequestAppliedToGameServer = true;
        playerGetGunOptionView?.ResetView();
        uiStateCleaner.CleanState<PlayerGetGunOptionState>();
    }

    private bool IsOwnSeatEliminated => NightParts.IsEliminated(gameModel, NightParts.MyId(gameModel));

    private void GunGiven()
    {
        if (IsOwnSeatEliminated)
            return;
        uiStateCleaner.CleanState<InGameReportState>();
        GameplayPopupView? popup = null;
        // Ok is both the button's action and the timeout's. This flag lets only the first of them
        // close the dialog and show the gun button.
        var open = true;
        void Ok()
        {
            if (!open)
                return;
            open = false;
            popup?.ClosePopup();
            ShowGunButton();
        }
        // Ten seconds of the client's own, at whose end nothing is sent: the dialog stays for all of them.
        var now = utility.GetDateTimeUtc();
        giveGunPopupViewFactory.SetLocalWindow();
        popup = _giveGunPopupView = giftScreen.OpenDialog(GameplayPopupIdentifier.GunReceivedPopup, [Ok], now, now.AddSeconds(10), Ok);
        uiStateCleaner.RegisterViewToGetClean<PlayerGetGunOptionState>(popup);
    }

    /// <summary>
    /// The button is registered under the same state as the gift dialog, so one cleaning of
    /// PlayerGetGunOptionState covers both.
    /// </summary>
    private void ShowGunButton()
    {
        if (isUseGunRequestAppliedToGameServer)
            return;
        playerGetGunOptionView = viewFactory.GetOrCreate(viewConfigProvider.RequireConfig<PlayerGetGunOptionViewConfig>());
        playerGetGunOptionView.SetButtonAction(() => AskToShoot().Run(nameof(PlayerGetGunOptionPresenter)));
        playerGetGunOptionView.Show();
        uiStateCleaner.RegisterViewToGetClean<PlayerGetGunOptionState>(playerGetGunOptionView);
    }

    /// <summary>
    /// Sends one request for leave and then holds the button for the cooldown. A press at 12:00:00
    /// sets the next allowed time to 12:00:05; further presses return at the check, and at about
    /// 12:00:05 the button works again.
    /// </summary>
    private async Task AskToShoot()
    {
        var now = utility.GetDateTimeUtc();
        if (isUseGunRequestAppliedToGameServer || isSendingUseGunRequest || now < nextDateTimeAllowedAtSendUseGunRequest)
            return;
        isSendingUseGunRequest = true;
        nextDateTimeAllowedAtSendUseGunRequest = now + SEND_USER_GUN_REQUEST_COOLDOWN;
        playerGetGunOptionView?.SetButtonInteractable(false);
        // Not awaited, so the cooldown runs from the press however long the server takes to
        // answer.
        gameServer?.SendRequest(new GunslingerShotPermissionRequest { requesterId = NightParts.MyId(gameModel) }).Run(nameof(PlayerGetGunOptionPresenter));
        if (nextDateTimeAllowedAtSendUseGunRequest - now is { TotalSeconds: > 0 } wait)
            await Kessik.Engine.Yield.Seconds((float)wait.TotalSeconds);
        isSendingUseGunRequest = false;
        // Here now is still the time of the press, already in the past, so the time check lets the
        // next press through at once. The confirmed-shot flag still stops it if the gun was used
        // during the wait.
        nextDateTimeAllowedAtSendUseGunRequest = now;
        playerGetGunOptionView?.SetButtonInteractable(true);
    }
}

/// <summary>
/// What the whole table sees of the gun: a badge on the shooter's seat with the target's number, the shot's banner, and whether
/// the bullet was real; and the holder who let the gun go unused.
/// </summary>
public sealed class GunShotResultPresenter(
    ViewManagerContainer viewManagerContainer, ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory,
    UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, GameModel gameModel)
    : Presenter<GeneralResponseModel<GunslingerHasShotHisTargetResponse>>, Presenter<RejoinResponseModel<GunslingerHasShotHisTargetResponse>>,
    Presenter<GeneralResponseModel<GunslingerDeniedUsingTheirBulletResponse>>, Presenter<RejoinResponseModel<GunslingerDeniedUsingTheirBulletResponse>>
{
    public const int PHASE_ANNOUNCER_DURATION = 5;

    public VoiceChat? VoiceChat => voiceChat;

    public GameModel GameModel => gameModel;

    public void Present(GeneralResponseModel<GunslingerHasShotHisTargetResponse> data) => Announce(data.response).Run(nameof(GunShotResultPresenter));

    /// <summary>
    /// A shot replayed after a rejoin is not announced again: no badge, sound or banner.
    /// </summary>
    public void Present(RejoinResponseModel<GunslingerHasShotHisTargetResponse> data)
    {
    }

    public void Present(GeneralResponseModel<GunslingerDeniedUsingTheirBulletResponse> data)
    {
        // A bullet that is not Real gets the fake gun's text. The seat index counts from zero, so
        // shooter 3 is announced as number 4.
        var real = data.response.Bullet == Bullet.Real;
        Announcer.PresentPhaseAnnouncerAsyncWithCustomTitle(
                PHASE_ANNOUNCER_DURATION, real ? PhaseAnnouncerCustomTextKey.DeniedUsingTheirRealBullet : PhaseAnnouncerCustomTextKey.DeniedUsingTheirFakeBullet,
                data.response.Shooter + 1)
            .Run(nameof(GunShotResultPresenter));
    }

    public void Present(RejoinResponseModel<GunslingerDeniedUsingTheirBulletResponse> data)
    {
    }

    private PhaseAnnouncerViewManager Announcer => viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>();

    /// <summary>
    /// Plays the shot in order: the badge and the sound, the banner naming shooter and target, then
    /// the banner that tells whether the bullet was real. Each banner is awaited, so the result
    /// comes only after the first has finished.
    /// </summary>
    private async Task Announce(GunslingerHasShotHisTargetResponse shot)
    {
        var badge = playerInfoViewFactory.CreateView<ChaosHandshakingResultView>(configProvider.RequireConfig<ChaosHandshakingResultViewConfig>(), shot.Shooter);
        // Registered before the banner is awaited, so a cleaning of this state can remove the
        // badge while the banner is still running.
        uiStateCleaner.RegisterViewToGetClean<ChaosHandshakingResultState>(badge);
        badge.Show();
        badge.SetNumber(SeatNumber.Shown(shot.Target));
        var real = shot.Bullet == Bullet.Real;
        // The sound already depends on the bullet, ahead of the result banner. It is started
        // without waiting, so it plays alongside the first banner.
        viewManagerContainer.GetViewManager<SFXViewManager>()
            .PlaySFXSound(real ? SoundTypeAssetUniqueIdentifier.CombatBulletFired : SoundTypeAssetUniqueIdentifier.MagicianBullet).Run(nameof(GunShotResultPresenter));
        await Announcer.PresentPhaseAnnouncerAsyncWithCustomTitle(PHASE_ANNOUNCER_DURATION, PhaseAnnouncerCustomTextKey.GunslingerHasShotHisTarget, SeatNumber.Shown(shot.Shooter), SeatNumber.Shown(shot.Target));
        // The badge stays for the whole first banner and goes before the result is shown.
        uiStateCleaner.CleanState<ChaosHandshakingResultState>();
        await Announcer.PresentPhaseAnnouncerAsync(real ? PhaseAnnouncerAssetUniqueIdentifiers.RealGunShotResult : PhaseAnnouncerAssetUniqueIdentifiers.FakeGunShotResult);
    }
}
