/*
 * Runs the bomber's night prompts and the announcements that follow from the bomb. A live or
 * rejoin message opens a seat dialog, for the shot in the second part of the night or for the
 * plant in the first. The plant takes two steps: the seat presenter hands over to the password
 * manager, which reads the marked seat from the shared player selector and sends one request with
 * seat and code. That handover must happen while the seat is still marked. The remaining
 * presenters turn a code or a defusal result into a phase announcement, and the result also
 * updates the table.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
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
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Bomb;

/// <summary>The bomber's shot in the second part of the night, when Al Capone and the magician are out.</summary>
public sealed class BomberShotPresenter : Presenter<GeneralResponseModel<UseBomberShotAbilityResponse>>, Presenter<RejoinResponseModel<UseBomberShotAbilityResponse>>
{
    private readonly AbilityScreen screen;
    private readonly NightAbilityPrompt<BomberShotAbilityRequest> shot;

    public BomberShotPresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        // The screen is built first because both the inner dialog setup and the prompt take it.
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.BomberShotPopup }, screen, NightPart.Two, gameModel, uisStateCleaner);
    }

    /// <summary>
    /// A live message opens the prompt and plays the popup's sound; the rejoin overload below only
    /// passes the seats on and starts no sound itself.
    /// </summary>
    public void Present(GeneralResponseModel<UseBomberShotAbilityResponse> data)
    {
        shot.Live(data.response.AvailablePlayers);
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.RizovShotPopup, nameof(BomberShotPresenter));
    }

    public void Present(RejoinResponseModel<UseBomberShotAbilityResponse> data) => shot.Rejoin(data.response.AvailablePlayers);
}

/// <summary>
/// The first step of planting the bomb, in the first part of the night: the seat. Next leaves the seat marked and opens the
/// password; a time-out plants nothing. A rejoining bomber gets the seat again while the part leaves time to choose
/// (<see cref="ReplayedPrompt"/>).
/// </summary>
public sealed class BomberPlantBombPresenter(
    GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    ViewManagerContainer viewManagerContainer, BomberSelectPasswordViewManager bomberSelectPasswordViewManager, UIStateCleaner uisStateCleaner)
    : Presenter<GeneralResponseModel<UsePlantBombAbilityResponse>>, Presenter<RejoinResponseModel<UsePlantBombAbilityResponse>>
{
    private readonly AbilityScreen screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    private readonly ReplayedPrompt replay = new(new GameplayUtility());
    /// <summary>
    /// The latest seat dialog. It is not cleared when the dialog closes, so readers check IsOpen as
    /// well as null.
    /// </summary>
    private SeatPickDialog? _popupView;

    /// <summary>The game server the plant goes to, shared with the password's step.</summary>
    public GameServer? GameServer => gameServer;

    public void Present(GeneralResponseModel<UsePlantBombAbilityResponse> data)
    {
        Open(data.response);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.BomberTargeting, SoundTypeAssetUniqueIdentifier.ActionDecision).Run(nameof(BomberPlantBombPresenter));
    }

    /// <summary>
    /// Opens nothing while either step is already on screen, so a rejoin can't put a second seat
    /// dialog over a half-finished plant. The replay check comes last and is asked only when both
    /// steps are closed. Unlike the live message, this plays no opening sound.
    /// </summary>
    public void Present(RejoinResponseModel<UsePlantBombAbilityResponse> data)
    {
        if (_popupView is not { IsOpen: true } && !bomberSelectPasswordViewManager.IsOpen
            && replay.Opens(NightParts.WindowOf(gameModel, NightPart.One)))
            Open(data.response);
    }

    /// <summary>
    /// Shared by the live and rejoin paths. Without a window for part one, the dialog gets null for
    /// both times. The time-out notes the prompt as done and closes the dialog without sending a
    /// request; the dialog is also registered with the cleaner under part one.
    /// </summary>
    private void Open(UsePlantBombAbilityResponse prompt)
    {
        var window = NightParts.WindowOf(gameModel, NightPart.One);
        NightParts.NoteOpen(window);
        _popupView = SeatPickDialog.Open(
            screen, GameplayPopupIdentifier.BomberAbilityPopup, PlayerSelectorAssetIdentifier.Default, prompt.AvailablePlayers,
            dialog => [() => Next(dialog)], window?.StartTime, window?.EndTime, dialog =>
            {
                NightParts.NoteDone();
                dialog.Close();
            });
        NightParts.RegisterUnder(uisStateCleaner, NightPart.One, _popupView);
    }

    private void Next(SeatPickDialog dialog)
    {
        // A pick of -1 means no seat is chosen; the press is then ignored and the dialog stays
        // open.
        if (!dialog.IsOpen || dialog.Pick == -1)
            return;
        // Show reads the seat from the player selector, so it runs before the dialog closes, and
        // the close must keep the pick. NoteDone is not called here, because the prompt goes on in
        // the password step, whose Close calls it.
        bomberSelectPasswordViewManager.Show();
        dialog.CloseKeepingPick();
    }
}

/// <summary>
/// The second step of planting: the bomb's code, one of four. The seat chosen first stays marked and the seats can no longer
/// be tapped, so the bomb goes where the bomber put it. Only a code that is selected when the step ends is planted.
/// </summary>
public sealed class BomberSelectPasswordViewManager(
    GameServer? gameServer, GameModel gameModel, GameplayBoomberPopupViewFactory popupFactory, AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
{
    /// <summary>The bomb's codes, as the game server takes them.</summary>
    public static readonly IReadOnlyList<int> Passwords = [1, 2, 3, 4];

    /// <summary>
    /// The latest password dialog, kept after closing. The callbacks compare their own dialog with
    /// it, so those of a replaced dialog do nothing; IsOpen tells whether it is still in use.
    /// </summary>
    private GameplayPopupView? _popupView;
    private int _selectedPassword = -1;
    private int selectedPlayerToPlantBomb = -1;
    private PlayerSelectorViewManager? selectedPlayerToPlantBombSelector;

    public bool IsOpen { get; private set; }

    public GameplayPopupView? PopupView => _popupView;

    public void Show()
    {
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.BombCodePrompt).Run(nameof(BomberSelectPasswordViewManager));
        var selector = selectedPlayerToPlantBombSelector = viewManagerContainer.GetViewManager<PlayerSelectorViewManager>();
        // The local copy is what the request carries, so a later Show that changes the field can't
        // redirect this dialog's plant.
        var target = selectedPlayerToPlantBomb = selector.GetSelectedPlayer();
        selector.HighlightPlayersInSelection([], SelectionHighlightMode.DontHideOthers);
        var config = viewConfigProvider.RequireConfig<GameplayBoomberPopupViewConfig>();
        var asset = assetProvider.RequireAssetContainer<GameplayPopupAssetContainer>().GetAsset(GameplayPopupIdentifier.BomberPasswordPopup)
            .RequireAtOnce(GameplayPopupIdentifier.BomberPasswordPopup);
        // The manager is reused, so a code left from an earlier dialog must be cleared or it could
        // be planted without a new choice.
        _selectedPassword = -1;
        // Declared ahead of the callbacks because they capture it, while the factory needs them
        // before Create can return the dialog.
        GameplayPopupView? popup = null;
        // Reached from the buttons, the time-out and the state cleaner. IsOpen is cleared before
        // the popup closes, so a second call returns at once and NoteDone and the selection reset
        // happen once per dialog.
        void Close()
        {
            if (!IsOpen || !ReferenceEquals(popup, _popupView))
                return;
            NightParts.NoteDone();
            IsOpen = false;
            popup?.ClosePopup();
            selector.ResetSelection();
        }
        // Must run before Close, which clears IsOpen and would turn this into a no-op. The request
        // is not awaited: the header title changes without waiting for an answer.
        void Plant()
        {
            if (_selectedPassword != -1 && IsOpen && ReferenceEquals(popup, _popupView))
            {
                gameServer?.SendRequest(new PlantBombAbilityRequest { requesterId = NightParts.MyId(gameModel), Target = target, Password = _selectedPassword })
                    .Run(nameof(BomberSelectPasswordViewManager));
                var (key, arguments) = RoleActionsResultsTexts.GetTargetedAbilityResultText<PlantBombAbilityRequest>(target);
                viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(key, arguments);
            }
        }
        popupFactory.SetPasswords([.. Passwords]);
        // With code 3 selected, 3 is stored and the first button is enabled; when the selection is
        // cleared, -1 is stored and the button is disabled again.
        popupFactory.SetToggleAction(password =>
        {
            if (!ReferenceEquals(popup, _popupView))
                return;
            _selectedPassword = password;
            if (popup?.GetButtons() is [var choose, ..])
                choose.SetIntractableState(password != -1);
        });
        // Order matters: the first button plants and is the one enabled and disabled by position,
        // the second closes without planting.
        popupFactory.SetButtonsActions([
            () =>
            {
                var planted = _selectedPassword != -1;
                Plant();
                if (planted)
                    viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.PopupConfirmOrReject).Run(nameof(BomberSelectPasswordViewManager));
                Close();
            },
            Close,
        ]);
        if (gameModel.GetGameStateAttribute<NightPartOneAttribute>() is { } window)
        {
            popupFactory.SetStartTime(window.StartTime);
            popupFactory.SetEndTime(window.EndTime);
        }
        else
        {
            // With no part-one attribute both times are still set, to DateTime.MinValue, so the
            // factory is given a start and an end for each dialog.
            popupFactory.SetStartTime(DateTime.MinValue);
            popupFactory.SetEndTime(DateTime.MinValue);
        }
        // A code that is selected but not confirmed is still planted: with 2 selected at the
        // time-out, the request carries 2; with -1, the dialog only closes.
        popupFactory.SetTimeoutAction(() =>
        {
            Plant();
            Close();
        });
        // From here the callbacks recognise this dialog as the current one. Close and Plant also
        // need IsOpen, which is set only after Create has returned.
        popup = _popupView = popupFactory.Create(config, asset);
        IsOpen = true;
        // Nothing is selected yet, so the confirming button starts disabled, before the dialog is
        // opened.
        if (popup.GetButtons() is [var first, ..])
            first.SetIntractableState(false);
        popup.OpenPopup();
        // Cleaning part one closes the dialog without planting, even if a code is selected. If the
        // dialog is already closed, the guard in Close makes this do nothing.
        uisStateCleaner.RegisterViewToGetClean<NightPartOneState>(new ClosingView(Close));
    }

    /// <summary>The seat the bomb goes to, as the first step left it; -1 before.</summary>
    public int SelectedPlayer => selectedPlayerToPlantBomb;

    public PlayerSelectorViewManager? Selector => selectedPlayerToPlantBombSelector;
}

/// <summary>A bomb's chosen code, as the developer tools announce it: no message of the game server carries it.</summary>
public sealed class AnnounceChosenBombPasswordResponseModel
{
    public int ChosenPassword;
}

/// <summary>Whether the bomb was defused, as the developer tools hand it over: no message of the game server carries it.</summary>
public sealed class BomberDefuseResultResponseModel
{
    public bool result;
}

/// <summary>Announces a bomb's chosen code to the table, for five seconds.</summary>
public sealed class AnnounceBomberSelectPasswordPresenter(ViewManagerContainer _viewManagerContainer) : Presenter<AnnounceChosenBombPasswordResponseModel>
{
    public const int PHASE_ANNOUNCER_DURATION = 5;

    /// <summary>
    /// The chosen code is passed as the argument of the custom title. Present does not wait for the
    /// announcement to end.
    /// </summary>
    public void Present(AnnounceChosenBombPasswordResponseModel data) =>
        _viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsyncWithCustomTitle(PHASE_ANNOUNCER_DURATION, PhaseAnnouncerCustomTextKey.RevealSelectedPassword, data.ChosenPassword)
            .Run(nameof(AnnounceBomberSelectPasswordPresenter));
}

/// <summary>The bomb's end, defused or gone off, then the bombed player's table item comes back.</summary>
public sealed class BomberDefusingResultPresenter(
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, GameModel gameModel, PlayerInfoViewFactory playerInfoViewFactory)
    : Presenter<BomberDefuseResultResponseModel>
{
    public void Present(BomberDefuseResultResponseModel data) => Announce(data.result).Run(nameof(BomberDefusingResultPresenter));

    /// <summary>
    /// The steps run in order: the announcement is awaited, then the state is cleaned, then the
    /// table item is shown. Both outcomes take the same path and differ only in the announcement.
    /// </summary>
    private async Task Announce(bool defused)
    {
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsync(defused ? PhaseAnnouncerAssetUniqueIdentifiers.BombDefuse : PhaseAnnouncerAssetUniqueIdentifiers.BombExplode);
        uiStateCleaner.CleanState<BombPlantingInAnnounceNightResultState>();
        // Without a bombed player, or with the id -1, the work ends here; the state has already
        // been cleaned by then.
        if (gameModel.GetGameStateAttribute<BombedPlayerAttribute>() is not { LogicalId: not -1 and var bombed })
            return;
        // The item is shown only for a player whose decorative items hold a non-empty TableItem
        // entry; a missing player, a missing entry or an empty one ends the method.
        if (gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems.GetValueOrDefault(bombed) is not { } items
            || items.GetValueOrDefault(CosmeticItemsType.TableItem) is not { Count: > 0 })
            return;
        if (playerInfoViewFactory.TryGetView<TableItemView>(bombed, out var tableItem))
            tableItem.ShowWithAnimation().Run(nameof(BomberDefusingResultPresenter));
    }
}
