/*
 * Turns the server's night requests for the doctor and the detective into dialogs over the offered
 * seats. Each constructor builds one dialog and wraps it in a prompt for the night's second part;
 * a live request then goes to the prompt's Live and a replayed one to its Rejoin, both with the
 * seats the server offers. The detective's answer arrives later as a response of its own and reads
 * the asked seat back from the same dialog object, so one presenter instance must serve both the
 * request and its answer.
 */
using System.Globalization;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>The doctor's heal in the second part of the night. A time-out with a pick heals it, with the confirmation's sound.</summary>
public sealed class DoctorHealPresenter : Presenter<GeneralResponseModel<UseHealAbilityResponse>>, Presenter<RejoinResponseModel<UseHealAbilityResponse>>
{
    private readonly NightAbilityPrompt<DoctorHealAbilityRequest> heal;

    public DoctorHealPresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        // The screen can stay a local here because only the dialog and the prompt use it; the
        // detective's presenter keeps its own in a field to open the answer with.
        var screen = new AbilityScreen(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        var dialog = new TargetedAbilityDialog<DoctorHealAbilityRequest>(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.DoctorSavePopup,
            Indicator = PlayerSelectorAssetIdentifier.Doctor,
            TimeoutPlaysConfirmSound = true,
        };
        heal = new(dialog, screen, NightPart.Two, gameModel, uisStateCleaner)
        {
            Opening = (SoundTypeAssetUniqueIdentifier.DoctorAwakening, SoundTypeAssetUniqueIdentifier.DoctorTargetToSave),
        };
    }

    public void Present(GeneralResponseModel<UseHealAbilityResponse> data) => heal.Live(data.response.AvailablePlayers);

    /// <summary>
    /// A replayed request must not go through Live: Rejoin offers the seats again only while the
    /// part still runs, and without the opening sounds.
    /// </summary>
    public void Present(RejoinResponseModel<UseHealAbilityResponse> data) => heal.Rejoin(data.response.AvailablePlayers);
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
    /// <summary>
    /// Kept beside the prompt that wraps it because the answer carries no seat in what is read
    /// here: the seat comes from this dialog's Sent. A negative Sent means no seat is known, so
    /// seat 0 counts as a real one.
    /// </summary>
    private readonly TargetedAbilityDialog<DetectiveInspectionAbilityRequest> dialog;
    private readonly NightAbilityPrompt<DetectiveInspectionAbilityRequest> inspection;
    private View? popupView;

    public DetectivePresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (this.gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        dialog = new TargetedAbilityDialog<DetectiveInspectionAbilityRequest>(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.DetectiveAbilityPopup,
            Indicator = PlayerSelectorAssetIdentifier.Detective,
        };
        inspection = new(dialog, screen, NightPart.Two, gameModel, uisStateCleaner)
        {
            Opening = (SoundTypeAssetUniqueIdentifier.DetectiveAwakening, SoundTypeAssetUniqueIdentifier.DetectiveRequestInquiry),
        };
    }

    /// <summary>The dialog opened last, the inspection's or its answer's.</summary>
    public View? PopupView => popupView;

    public void Present(GeneralResponseModel<UseInspectionAbilityResponse> data)
    {
        inspection.Live(data.response.AvailablePlayers);
        // Read after Live, so that the property follows the dialog of this request and not the one
        // before it.
        popupView = inspection.Current;
    }

    public void Present(RejoinResponseModel<UseInspectionAbilityResponse> data)
    {
        inspection.Rejoin(data.response.AvailablePlayers);
        // Whether Rejoin opened anything is not checked; the property takes whatever the prompt
        // holds as its current dialog.
        popupView = inspection.Current;
    }

    public void Present(GeneralResponseModel<InspectionResultResponse> data)
    {
        // Declared before the dialog exists because the time-out action below captures it; the
        // null check in that action covers the time until the opening returns.
        GameplayPopupView? popup = null;
        // The question belongs to part two but its answer is shown against part three's times.
        // With no such window both times are null and the dialog is opened all the same.
        var window = NightParts.WindowOf(gameModel, NightPart.Three);
        // The identifier picks the dialog and is also the stem of the text key below, so a further
        // kind of answer would need its own ".seat" entry in the text table.
        var id = data.response.IsPositive ? GameplayPopupIdentifier.DetectiveLikePopup : GameplayPopupIdentifier.DetectiveDislikePopup;
        // The answer names the seat that was asked about; one asked before the game was started again has only the dialog's own words.
        if (dialog.Sent >= 0)
            screen.PopupFactory.SetMessage(string.Format(CultureInfo.InvariantCulture, StringTables.Get(GameplayPopupUnityAssetContainer.TextTable, $"{id}.seat"),
                Persian.Digits(SeatNumber.Shown(dialog.Sent))));
        // The message has to be on the factory before this call, which makes the dialog. The
        // button list is empty, so there is nothing for the player to press.
        popup = screen.OpenDialog(id, [], window?.StartTime, window?.EndTime, () => popup?.ClosePopup());
        popupView = popup;
        // Filed under part three to match its window; filed under part two, it would be cleared
        // away with the question's part.
        uisStateCleaner.RegisterViewToGetClean<NightPartThreeState>(popup);
    }

    /// <summary>
    /// A replayed answer is dropped on purpose of the empty body: a rejoining detective gets the
    /// question again through the other overload, but no dialog for an earlier answer.
    /// </summary>
    public void Present(RejoinResponseModel<InspectionResultResponse> data)
    {
    }
}
