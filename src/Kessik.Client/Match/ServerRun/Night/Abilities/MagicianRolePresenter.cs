using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Views;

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
    private readonly TargetedAbilityDialog<MagicianShotAbilityRequest> shot;
    private readonly TargetedAbilityDialog<LockAbilityRequest> lockAbility;
    private readonly Utility clock = new GameplayUtility();
    private SeatPickDialog? popupViewUseMagicianShotAbility, popupViewUseLockAbility;
    private GameplayPopupView? popupViewPlayerIsLockedFromUsingAbility;

    public MagicianRolePresenter(
        GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer, UIStateCleaner uisStateCleaner)
    {
        (this.gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.MagicianShotPopup, HasCancel = true };
        lockAbility = new(screen, gameServer, gameModel) { Dialog = GameplayPopupIdentifier.MagicianAbilityPopup };
    }

    public void Present(GeneralResponseModel<UseMagicianShotAbilityResponse> data) => OpenShot(data.response!);

    public void Present(RejoinResponseModel<UseMagicianShotAbilityResponse> data)
    {
        if (popupViewUseMagicianShotAbility is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(gameModel, NightPart.Two), clock))
            OpenShot(data.response!);
    }

    public void Present(GeneralResponseModel<UseLockAbilityResponse> data)
    {
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.MagicianTargeting, nameof(MagicianRolePresenter));
        OpenLock(data.response!);
    }

    public void Present(RejoinResponseModel<UseLockAbilityResponse> data)
    {
        if (popupViewUseLockAbility is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(gameModel, NightPart.One), clock))
            OpenLock(data.response!);
    }

    public void Present(GeneralResponseModel<PlayerIsLockedFromUsingAbilityResponse> data)
    {
        screen.PlayAndForget(SoundTypeAssetUniqueIdentifier.PlayerIsMagician, nameof(MagicianRolePresenter));
        GameplayPopupView? popup = null;
        void Close() => popup?.ClosePopup();
        var window = NightParts.WindowOf(gameModel, NightPart.Two);
        popup = popupViewPlayerIsLockedFromUsingAbility =
            screen.OpenDialog(GameplayPopupIdentifier.MagicianRemovedAbilityPopup, [Close], window?.StartTime, window?.EndTime, Close);
        if (popup.GetButtons() is [var ok, ..])
            ok.SetIntractableState(true);
        uisStateCleaner.RegisterViewToGetClean<NightPartTwoState>(popup);
    }

    public void Present(RejoinResponseModel<PlayerIsLockedFromUsingAbilityResponse> data)
    {
    }

    private void OpenShot(UseMagicianShotAbilityResponse prompt)
    {
        popupViewUseMagicianShotAbility = shot.Open(prompt.AvailablePlayers, NightParts.WindowOf(gameModel, NightPart.Two));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, popupViewUseMagicianShotAbility);
    }

    private void OpenLock(UseLockAbilityResponse prompt)
    {
        popupViewUseLockAbility = lockAbility.Open(prompt.AvailablePlayers, NightParts.WindowOf(gameModel, NightPart.One));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.One, popupViewUseLockAbility);
    }
}
