/*
 * Offers the magician a seat to lock in the night's first part and a seat to shoot in the second,
 * and tells a locked player that the ability is gone. The two abilities are prompts built once in
 * the constructor, and their requests only pass the offered seats on to Live or Rejoin. The locked
 * player's notice has no seat to pick, so it is opened straight on the screen that the prompts
 * share.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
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
/// The magician's two abilities, the shot in the second part of the night and the lock in the first, and the dialog that tells a
/// player whose ability the lock took. A rejoining magician whose part still runs gets the dialog again, in silence.
/// </summary>
public sealed class MagicianRolePresenter :
    Presenter<GeneralResponseModel<UseMagicianShotAbilityResponse>>, Presenter<RejoinResponseModel<UseMagicianShotAbilityResponse>>,
    Presenter<GeneralResponseModel<UseLockAbilityResponse>>, Presenter<RejoinResponseModel<UseLockAbilityResponse>>,
    Presenter<GeneralResponseModel<PlayerIsLockedFromUsingAbilityResponse>>, Presenter<RejoinResponseModel<PlayerIsLockedFromUsingAbilityResponse>>
{
    private readonly GameModel gameModel;
    private readonly UIStateCleaner uisStateCleaner;
    private readonly AbilityScreen screen;
    private readonly NightAbilityPrompt<MagicianShotAbilityRequest> shot;
    private readonly NightAbilityPrompt<LockAbilityRequest> lockAbility;
    // The popup of the latest opening, kept with the presenter.
    private GameplayPopupView? popupViewPlayerIsLockedFromUsingAbility;

    public MagicianRolePresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (this.gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        // Only the shot sets a cancel button; the lock below leaves that option at its default.
        shot = new(new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.MagicianShotPopup, HasCancel = true }, screen, NightPart.Two,
            gameModel, uisStateCleaner);
        lockAbility = new(new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.MagicianAbilityPopup }, screen, NightPart.One,
            gameModel, uisStateCleaner)
        {
            // A single sound is set here, where the prompts of other roles set a pair as their
            // Opening.
            Before = SoundTypeAssetUniqueIdentifier.MagicianTargeting,
        };
    }

    public void Present(GeneralResponseModel<UseMagicianShotAbilityResponse> data) => shot.Live(data.response.AvailablePlayers);

    public void Present(RejoinResponseModel<UseMagicianShotAbilityResponse> data) => shot.Rejoin(data.response.AvailablePlayers);

    public void Present(GeneralResponseModel<UseLockAbilityResponse> data) => lockAbility.Live(data.response.AvailablePlayers);

    public void Present(RejoinResponseModel<UseLockAbilityResponse> data) => lockAbility.Rejoin(data.response.AvailablePlayers);

    public void Present(GeneralResponseModel<PlayerIsLockedFromUsingAbilityResponse> data)
    {
        // The sound is started without being awaited, so the dialog opens without waiting for it
        // to end.
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.PlayerIsMagician, nameof(MagicianRolePresenter));
        GameplayPopupView? popup = null;
        // One action serves both the button and the time-out. It captures the variable and not its
        // value, so it finds the popup that is assigned only once the dialog has been opened.
        void Close() => popup?.ClosePopup();
        // The lock is chosen in part one, but the player it hits is told against part two's times,
        // the part under which the popup is filed below. Without a window the times are null and
        // the notice still opens.
        var window = NightParts.WindowOf(gameModel, NightPart.Two);
        popup = popupViewPlayerIsLockedFromUsingAbility =
            screen.OpenDialog(GameplayPopupIdentifier.MagicianRemovedAbilityPopup, [Close], window?.StartTime, window?.EndTime, Close);
        // No pick will come to enable the button, so it is enabled by hand. The pattern matches
        // one button or more and takes the first; with none, nothing happens.
        if (popup.GetButtons() is [var ok, ..])
            ok.SetIntractableState(true);
        uisStateCleaner.RegisterViewToGetClean<NightPartTwoState>(popup);
    }

    /// <summary>
    /// The notice is for the live moment only, so its replay shows nothing and plays no sound.
    /// </summary>
    public void Present(RejoinResponseModel<PlayerIsLockedFromUsingAbilityResponse> data)
    {
    }
}
