using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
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

/// <summary>The Roriva's shot in the second part of the night; a time-out sends the pick without naming it in the header.</summary>
public sealed class RorivaShotPresenter : Presenter<GeneralResponseModel<UseRorivaShotAbilityResponse>>, Presenter<RejoinResponseModel<UseRorivaShotAbilityResponse>>
{
    private readonly GameModel gameModel;
    private readonly UIStateCleaner uisStateCleaner;
    private readonly AbilityScreen screen;
    private readonly TargetedAbilityDialog<RorivaShotAbilityRequest> shot;
    private readonly Utility clock = new GameplayUtility();
    private SeatPickDialog? popupView;

    public RorivaShotPresenter(
        ViewConfigProvider viewConfigProvider, AssetProvider assetProvider, ViewManagerContainer viewManagerContainer,
        GameplayPopupViewFactory popupFactory, GameServer? gameServer, GameModel gameModel, UIStateCleaner uisStateCleaner)
    {
        (this.gameModel, this.uisStateCleaner) = (gameModel, uisStateCleaner);
        screen = new(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        shot = new(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.RorivaShotPopup,
            Indicator = PlayerSelectorAssetIdentifier.Roriva,
            TimeoutSetsTitle = false,
        };
    }

    public void Present(GeneralResponseModel<UseRorivaShotAbilityResponse> data)
    {
        Open(data.response!);
        screen.PlayOpening(SoundTypeAssetUniqueIdentifier.RorivaAwakening, SoundTypeAssetUniqueIdentifier.RorivaTargeting).Run(nameof(RorivaShotPresenter));
    }

    public void Present(RejoinResponseModel<UseRorivaShotAbilityResponse> data)
    {
        if (popupView is not { IsOpen: true } && NightParts.IsStillOpen(NightParts.WindowOf(gameModel, NightPart.Two), clock))
            Open(data.response!);
    }

    private void Open(UseRorivaShotAbilityResponse prompt)
    {
        popupView = shot.Open(prompt.AvailablePlayers, NightParts.WindowOf(gameModel, NightPart.Two));
        NightParts.RegisterUnder(uisStateCleaner, NightPart.Two, popupView);
    }
}
