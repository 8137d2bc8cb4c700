using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>One of Al Capone's abilities: it opens its dialog over the offered seats, counting down to the given end.</summary>
public interface AlCaponeViewManager
{
    View? Show(List<int> AvailablePlayers, DateTime startTime, DateTime endTime);
}

/// <summary>
/// Al Capone's choice in the first part of the night, between a shot and the guess of a player's role, and the shot that the
/// second part offers him once the guess is spent. A rejoining Al Capone gets the dialog again, in silence, while its part leaves
/// time to choose (<see cref="ReplayedPrompt"/>).
/// </summary>
public sealed class AlCaponeChooseAbilityPresenter(
    GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    AlCaponeViewManager alCaponeShotViewManager, AlCaponeViewManager alCaponeGuessRoleViewManager, GameModel gameModel,
    UIStateCleaner uisStateCleaner, ViewManagerContainer viewManagerContainer)
    : Presenter<GeneralResponseModel<AlCaponeUseAbilityResponse>>, Presenter<RejoinResponseModel<AlCaponeUseAbilityResponse>>,
    Presenter<GeneralResponseModel<UseAlCaponeShotAbilityResponse>>, Presenter<RejoinResponseModel<UseAlCaponeShotAbilityResponse>>
{
    private readonly AbilityScreen screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    private readonly ReplayedPrompt replayedChoice = new(new GameplayUtility());
    private readonly ReplayedPrompt replayedShot = new(new GameplayUtility());
    private GameplayPopupView? popupView;
    private View? shotView;
    private bool choiceOpen;

    public void Present(GeneralResponseModel<AlCaponeUseAbilityResponse> data)
    {
        OpenChoice(data.response);
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.ActionDecision, nameof(AlCaponeChooseAbilityPresenter));
    }

    public void Present(RejoinResponseModel<AlCaponeUseAbilityResponse> data)
    {
        if (!choiceOpen && replayedChoice.Opens(NightParts.WindowOf(gameModel, NightPart.One)))
            OpenChoice(data.response);
    }

    public void Present(GeneralResponseModel<UseAlCaponeShotAbilityResponse> data) => OpenDirectShot(data.response);

    public void Present(RejoinResponseModel<UseAlCaponeShotAbilityResponse> data)
    {
        if (shotView is not SeatPickDialog { IsOpen: true } && replayedShot.Opens(NightParts.WindowOf(gameModel, NightPart.Two)))
            OpenDirectShot(data.response);
    }

    private void OpenChoice(AlCaponeUseAbilityResponse prompt)
    {
        GameplayPopupView? popup = null;
        void Close()
        {
            choiceOpen = false;
            popup?.ClosePopup();
        }
        void Choose(AlCaponeViewManager ability, bool keepsView)
        {
            if (!choiceOpen)
                return;
            Close();
            // The times are those of the part that sent the choice; without them there is no window to open the ability in.
            if (NightParts.WindowOf(gameModel, NightPart.One) is not { } window)
                return;
            var view = ability.Show(prompt.AvailablePlayers, window.StartTime, window.EndTime);
            if (keepsView && view is not null)
            {
                shotView = view;
                uisStateCleaner.RegisterViewToGetClean<NightPartOneState>(view);
            }
        }
        var part = NightParts.WindowOf(gameModel, NightPart.One);
        NightParts.NoteOpen(part);
        // Choosing keeps the choice open until the chosen ability's dialog is answered; a time-out is done with it.
        popup = popupView = screen.OpenDialog(
            GameplayPopupIdentifier.AlCaponeAbilityPopup, [() => Choose(alCaponeShotViewManager, true), () => Choose(alCaponeGuessRoleViewManager, false)],
            part?.StartTime, part?.EndTime, () =>
            {
                NightParts.NoteDone();
                Close();
            });
        choiceOpen = true;
        uisStateCleaner.RegisterViewToGetClean<NightPartOneState>(new ClosingView(Close));
    }

    private void OpenDirectShot(UseAlCaponeShotAbilityResponse prompt)
    {
        if (NightParts.WindowOf(gameModel, NightPart.Two) is not { } window)
            return;
        NightParts.NoteOpen(window);
        shotView = alCaponeShotViewManager.Show(prompt.AvailablePlayers, window.StartTime, window.EndTime);
        if (shotView is not null)
            uisStateCleaner.RegisterViewToGetClean<NightPartTwoState>(shotView);
    }

    /// <summary>The choice's dialog, for the screens and tools.</summary>
    public GameplayPopupView? PopupView => popupView;
}

/// <summary>A view whose reset runs an action: how a dialog with state of its own is filed under a stretch.</summary>
public sealed class ClosingView(Action close) : View
{
    public void ResetView() => close();
}

/// <summary>Al Capone's shot: a seat to pick and confirm, a time-out that sends the pick; it plays no confirmation sound.</summary>
public sealed class AlCaponeShotViewManager : AlCaponeViewManager
{
    private readonly AbilityScreen screen;
    private readonly TargetedAbilityDialog<AlCaponeShotAbilityRequest> shot;
    // The popup of the latest opening, kept with the presenter.
    private SeatPickDialog? popupView;

    public AlCaponeShotViewManager(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.AlCaponeShotPopup, ConfirmSound = null };
    }

    public View? Show(List<int> AvailablePlayers, DateTime startTime, DateTime endTime)
    {
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.CaponeTargeting, nameof(AlCaponeShotViewManager));
        return popupView = shot.Open(AvailablePlayers, startTime, endTime);
    }
}

/// <summary>
/// Al Capone's guess: first a seat, then that player's role among the citizens' roles of the match. The seat and the role go
/// to the server together, and the header tells him his guess is in.
/// </summary>
public sealed class AlCaponeGuessRoleViewManager(
    GameServer? gameServer, GameModel gameModel, GuessRolePopupViewFactory guessRolePopupViewFactory, GameplayPopupViewFactory gameplayPopupViewFactory,
    AssetProvider assetProvider, ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner)
    : AlCaponeViewManager
{
    private readonly AbilityScreen screen = new(gameplayPopupViewFactory, assetProvider, viewConfigProvider, viewManagerContainer);
    // The popup of the latest opening, kept with the presenter.
    private SeatPickDialog? selectPlayerToGuessRolePopupView;
    private GuessRolePopupView? guessRolePopupView;

    public View? Show(List<int> AvailablePlayers, DateTime startTime, DateTime endTime)
    {
        var pickDialog = SeatPickDialog.Open(
            screen, GameplayPopupIdentifier.AlCaponeGuessRolePopup, PlayerSelectorAssetIdentifier.Default, AvailablePlayers,
            dialog => [() => Next(dialog)], startTime, endTime, dialog =>
            {
                NightParts.NoteDone();
                dialog.Close();
            }, buttonsNeedingPick: int.MaxValue);
        selectPlayerToGuessRolePopupView = pickDialog;
        uiStateCleaner.RegisterViewToGetClean<NightPartOneState>(pickDialog);
        return guessRolePopupView;
    }

    /// <summary>The citizens' roles of the match, each once, in the match's order.</summary>
    public static List<PlayerRoleDto> OfferedRoles(GameModel gameModel) =>
    [
        .. (gameModel.GetGameStateAttribute<MatchAvailableRolesAttribute>()?.Roles ?? [])
            .Where(role => RoleMappings.GetSide(role.GetType()) == WinnerSide.Citizen)
            .DistinctBy(role => role.GetType())
            .Select(role => new PlayerRoleDto { PlayerId = -1, Role = role }),
    ];

    private void Next(SeatPickDialog pickDialog)
    {
        if (!pickDialog.IsOpen || pickDialog.CloseKeepingPick() is var target && target == -1)
            return;
        pickDialog.ReleaseSelector();
        var roles = OfferedRoles(gameModel);
        GuessRolePopupView? popup = null;
        var done = false;
        void Close()
        {
            done = true;
            popup?.ClosePopup();
        }
        void TimeOut()
        {
            NightParts.NoteDone();
            Close();
        }
        void Guess(PlayerRoleDto role)
        {
            if (done)
                return;
            NightParts.NoteDone();
            gameServer?.SendRequest(new SixthSenseAbilityRequest { requesterId = NightParts.MyId(gameModel), Target = target, PlayerRole = role.Role })
                .Run(nameof(AlCaponeGuessRoleViewManager));
            var (key, arguments) = RoleActionsResultsTexts.GetTargetedAbilityResultText<SixthSenseAbilityRequest>(target);
            screen.SetTitle(key, arguments);
            Close();
        }
        guessRolePopupViewFactory.SetButtonsActions([.. roles.Select(role => (Action?)(() => Guess(role)))]);
        if (gameModel.GetGameStateAttribute<NightPartOneAttribute>() is { } window)
        {
            guessRolePopupViewFactory.SetStartTime(window.StartTime);
            guessRolePopupViewFactory.SetEndTime(window.EndTime);
        }
        guessRolePopupViewFactory.SetTimeoutAction(TimeOut);
        guessRolePopupViewFactory.SetRoleDtosButtons(roles);
        guessRolePopupViewFactory.SetMessage(
            viewManagerContainer.GetViewManager<LocalizedTextProvider<GameplayPopupTextKey>>().GetText(GameplayPopupTextKey.GuessPlayerRole, SeatNumber.Shown(target)));
        popup = guessRolePopupView = guessRolePopupViewFactory.Create(viewConfigProvider.RequireConfig<GuessRolePopupViewConfig>(), assetProvider);
        popup.OpenPopup();
        uiStateCleaner.RegisterViewToGetClean<NightPartOneState>(new ClosingView(Close));
    }
}
