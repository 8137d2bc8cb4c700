/*
 * Turns the server's messages about the Roriva's shot into one ability prompt at this player's
 * table. The constructor builds the chain once: a screen that both other parts share, a targeted
 * dialog that deals in the shot's request, and a prompt that ties them to the second part of the
 * night. Live and rejoin messages then hand their available players to that same prompt.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>The Roriva's shot in the second part of the night; a time-out sends the pick without naming it in the header.</summary>
public sealed class RorivaShotPresenter : Presenter<GeneralResponseModel<UseRorivaShotAbilityResponse>>, Presenter<RejoinResponseModel<UseRorivaShotAbilityResponse>>
{
    private readonly NightAbilityPrompt<RorivaShotAbilityRequest> shot;

    public RorivaShotPresenter(
        ViewConfigProvider viewConfigProvider, AssetProvider assetProvider, ViewManagerContainer viewManagerContainer,
        GameplayPopupViewFactory popupFactory, GameServer? gameServer, GameModel gameModel, UIStateCleaner uisStateCleaner)
    {
        var screen = new AbilityScreen(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        var dialog = new TargetedAbilityDialog<RorivaShotAbilityRequest>(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.RorivaShotPopup,
            Indicator = PlayerSelectorAssetIdentifier.Roriva,
            TimeoutSetsTitle = false,
        };
        // The prompt is given the very screen the dialog was built on, so both work through one
        // AbilityScreen rather than two.
        shot = new(dialog, screen, NightPart.Two, gameModel, uisStateCleaner)
        {
            Opening = (SoundTypeAssetUniqueIdentifier.RorivaAwakening, SoundTypeAssetUniqueIdentifier.RorivaTargeting),
        };
    }

    public void Present(GeneralResponseModel<UseRorivaShotAbilityResponse> data) => shot.Live(data.response.AvailablePlayers);

    /// <summary>
    /// A replayed wake-up enters by Rejoin and not Live, which is how the prompt can tell it from a
    /// fresh one.
    /// </summary>
    public void Present(RejoinResponseModel<UseRorivaShotAbilityResponse> data) => shot.Rejoin(data.response.AvailablePlayers);
}
