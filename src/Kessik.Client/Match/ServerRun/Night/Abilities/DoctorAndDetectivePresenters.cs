using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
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

/// <summary>The doctor's heal in the second part of the night. A time-out with a pick heals it, with the confirmation's sound.</summary>
public sealed class DoctorHealPresenter : Presenter<GeneralResponseModel<UseHealAbilityResponse>>, Presenter<RejoinResponseModel<UseHealAbilityResponse>>
{
    private readonly GameModel _gameModel;
    private readonly UIStateCleaner uisStateCleaner;
    private readonly AbilityScreen screen;
    private readonly TargetedAbilityDialog<DoctorHealAbilityRequest> heal;
    private readonly Utility clock = new GameplayUtility();
    private SeatPickDialog? _popupView;

    public DoctorHealPresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (_gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        heal = new(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.DoctorSavePopup,
            Indicator = PlayerSelectorAssetIdentifier.Doctor,
            TimeoutPlaysConfirmSound = true,
        };
    }

    public void Present(GeneralResponseModel<UseHealAbilityResponse> data)
    {
        Open(data.response!);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.DoctorAwakening, SoundTypeAssetUniqueIdentifier.DoctorTargetToSave).Run(nameof(DoctorHealPresenter));
    }

    public void Present(RejoinResponseModel<UseHealAbilityResponse> data)
    {
        if (_popupView is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(_gameModel, NightPart.Two), clock))
            Open(data.response!);
    }

    private void Open(UseHealAbilityResponse prompt)
    {
        _popupView = heal.Open(prompt.AvailablePlayers, NightParts.WindowOf(_gameModel, NightPart.Two));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, _popupView);
    }
}

/// <summary>
/// The detective's inspection in the second part of the night, and its answer: a positive inspection is a rizov's seat, the
/// answer's dialog stays until the night's last part is cleaned away at daybreak, or its countdown ends.
/// </summary>
public sealed class DetectivePresenter :
    Presenter<GeneralResponseModel<UseInspectionAbilityResponse>>, Presenter<RejoinResponseModel<UseInspectionAbilityResponse>>,
    Presenter<GeneralResponseModel<InspectionResultResponse>>, Presenter<RejoinResponseModel<InspectionResultResponse>>
{
    private readonly GameModel gameModel;
    private readonly UIStateCleaner uisStateCleaner;
    private readonly AbilityScreen screen;
    private readonly TargetedAbilityDialog<DetectiveInspectionAbilityRequest> inspection;
    private readonly Utility clock = new GameplayUtility();
    private SeatPickDialog? inspectionView;
    private View? popupView;

    public DetectivePresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (this.gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        inspection = new(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.DetectiveAbilityPopup,
            Indicator = PlayerSelectorAssetIdentifier.Detective,
        };
    }

    /// <summary>The dialog opened last, the inspection's or its answer's.</summary>
    public View? PopupView => popupView;

    public void Present(GeneralResponseModel<UseInspectionAbilityResponse> data)
    {
        Open(data.response!);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.DetectiveAwakening, SoundTypeAssetUniqueIdentifier.DetectiveRequestInquiry)
            .Run(nameof(DetectivePresenter));
    }

    public void Present(RejoinResponseModel<UseInspectionAbilityResponse> data)
    {
        if (inspectionView is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(gameModel, NightPart.Two), clock))
            Open(data.response!);
    }

    public void Present(GeneralResponseModel<InspectionResultResponse> data)
    {
        GameplayPopupView? popup = null;
        var window = NightParts.WindowOf(gameModel, NightPart.Three);
        var id = data.response!.IsPositive ? GameplayPopupIdentifier.DetectiveLikePopup : GameplayPopupIdentifier.DetectiveDislikePopup;
        popup = screen.OpenDialog(id, [], window?.StartTime, window?.EndTime, () => popup?.ClosePopup());
        popupView = popup;
        uisStateCleaner.RegisterViewToGetClean<NightPartThreeState>(popup);
    }

    public void Present(RejoinResponseModel<InspectionResultResponse> data)
    {
    }

    private void Open(UseInspectionAbilityResponse prompt)
    {
        popupView = inspectionView = inspection.Open(prompt.AvailablePlayers, NightParts.WindowOf(gameModel, NightPart.Two));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, inspectionView);
    }
}
