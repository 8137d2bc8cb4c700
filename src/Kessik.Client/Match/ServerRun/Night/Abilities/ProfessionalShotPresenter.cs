using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>
/// The professional's shot in the second part of the night: a seat to pick, confirm or cancel, and the countdown of the part.
/// A rejoining professional whose part still runs gets the dialog again, without its sounds.
/// </summary>
public sealed class ProfessionalShotPresenter
    : Presenter<GeneralResponseModel<UseProfessionalAbilityResponse>>, Presenter<RejoinResponseModel<UseProfessionalAbilityResponse>>
{
    private readonly NightAbilityPrompt<ProfessionalShotAbilityRequest> shot;

    public ProfessionalShotPresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        var screen = new AbilityScreen(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.ProfessionalShotPopup, HasCancel = true }, screen, NightPart.Two,
            gameModel, uisStateCleaner)
        {
            Opening = (SoundTypeAssetUniqueIdentifier.ProfessionalAwakening, SoundTypeAssetUniqueIdentifier.ProfessionalTargeting),
        };
    }

    /// <summary>The dialog opened last, for the screens and tools.</summary>
    public SeatPickDialog? PopupView => shot.Current;

    public void Present(GeneralResponseModel<UseProfessionalAbilityResponse> data) => shot.Live(data.response.AvailablePlayers);

    public void Present(RejoinResponseModel<UseProfessionalAbilityResponse> data) => shot.Rejoin(data.response.AvailablePlayers);
}
