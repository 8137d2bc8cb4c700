using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>
/// The professional's shot in the second part of the night: a seat to pick, confirm or cancel, and the countdown of the part.
/// A rejoining professional whose part still runs gets the dialog again, without its sounds.
/// </summary>
public sealed class ProfessionalShotPresenter
    : Presenter<GeneralResponseModel<UseProfessionalAbilityResponse>>, Presenter<RejoinResponseModel<UseProfessionalAbilityResponse>>
{
    private readonly GameModel _gameModel;
    private readonly UIStateCleaner uisStateCleaner;
    private readonly AbilityScreen screen;
    private readonly TargetedAbilityDialog<ProfessionalShotAbilityRequest> shot;
    private readonly Utility clock = new GameplayUtility();
    private SeatPickDialog? _popupView;

    public ProfessionalShotPresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (_gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.ProfessionalShotPopup, HasCancel = true };
    }

    /// <summary>The dialog opened last, for the screens and tools.</summary>
    public SeatPickDialog? PopupView => _popupView;

    public void Present(GeneralResponseModel<UseProfessionalAbilityResponse> data)
    {
        Open(data.response!);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.ProfessionalAwakening, SoundTypeAssetUniqueIdentifier.ProfessionalTargeting)
            .Run(nameof(ProfessionalShotPresenter));
    }

    public void Present(RejoinResponseModel<UseProfessionalAbilityResponse> data)
    {
        if (_popupView is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(_gameModel, NightPart.Two), clock))
            Open(data.response!);
    }

    private void Open(UseProfessionalAbilityResponse prompt)
    {
        _popupView = shot.Open(prompt.AvailablePlayers, NightParts.WindowOf(_gameModel, NightPart.Two));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, _popupView);
    }
}
