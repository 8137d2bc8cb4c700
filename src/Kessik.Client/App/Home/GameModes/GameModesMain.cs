using Features.Core.DataManagement;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Ports.GameModes;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home.GameModes;

/// <summary>
/// Puts the game-mode chooser together on the home page each time the page is built: its pictures, catalogue and views, and
/// the home page's find-match button of the chooser, which runs the page's checks before it opens.
/// </summary>
public sealed class GameModesMain : Component
{
    public CoefficientSelectorViewFactory? coefficientSelectorScreenViewFactory { get; init; }

    public GameModeButtonViewFactory? gameModeButtonScreenViewFactory { get; init; }

    public GameModePopupViewFactory? gameModePopupScreenViewFactory { get; init; }

    public RoleModeRewardViewFactory? roleModeRewardScreenViewFactory { get; init; }

    public RoleModeViewFactory? roleModeScreenViewFactory { get; init; }

    public FindMatchButtonViewFactory? findMatchButtonScreenViewFactory { get; init; }

    public GameModesPresenter? Presenter { get; private set; }

    protected override void Start()
    {
        var assetProvider = new AdvancedLiveOpsRemoteAssetProvider();
        var requester = new MatchTypesDataGetterRequesterImplementation();
        var caller = ServiceLocator.Find<MatchmakerCallerServiceImplementation>();
        Presenter = new GameModesPresenter(
            assetProvider, roleModeScreenViewFactory!, roleModeRewardScreenViewFactory!, gameModePopupScreenViewFactory!, gameModeButtonScreenViewFactory!,
            coefficientSelectorScreenViewFactory!, findMatchButtonScreenViewFactory!, caller, requester, caller.SetOpenGameModesAction);
        new GameModesFlowInitializer(Presenter).Execute();
    }
}

/// <summary>Hands the chooser the home page's checks and the server's look for its button.</summary>
public sealed class GameModesFlowInitializer(GameModesPresenter gameModesPresenter)
{
    public void Execute()
    {
        var home = Stage.Find<State_Main>();
        var model = ServiceLocator.Find<MatchmakerCallerServiceImplementation>().GetFindButtonMatchModel();
        gameModesPresenter.Present(model, action => home?.OnRequestToNewFindMatchButtonPressed(action));
    }
}

/// <summary>
/// Shows the chooser's controls when the server's common configuration switches them on. The page's own buttons to the
/// host-run matches are given as no legacy parent, so that they stay beside the chooser whichever way the switch stands.
/// </summary>
public sealed class GameModeFeatureActivationController : Component
{
    public Node? legacyMatchmakingParent { get; init; }

    public Node? gameModeMatchmakingParent { get; init; }

    protected override void Start()
    {
        bool isActive;
        try
        {
            isActive = DataStore.Field<GameModeFeatureActivation>().value;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            isActive = false;
        }
        gameModeMatchmakingParent?.Active = isActive;
        legacyMatchmakingParent?.Active = !isActive;
    }
}
