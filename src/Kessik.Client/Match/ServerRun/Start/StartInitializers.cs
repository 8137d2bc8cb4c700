using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Start.Views;

namespace Kessik.Client.Match.ServerRun.Start;

// The features of the match's start: the removed roles, and the deal.

public sealed class InGameRolesAnnouncementInitializer : FeatureInitializer
{
    private InGameRolesAnnouncementPresenter? presenter;

    public InGameRolesAnnouncementSceneViewFactory? viewFactory { get; set; }
    public EngineViewConfigProvider? configProvider { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    /// <summary>Builds it at once; a failure is thrown from here rather than handed back in the task.</summary>
    public override Task Initialize()
    {
        // The role configurations are one of the match's asset containers.
        var roleConfigContainer = assetProvider!.GetAssetContainer<RoleConfigsAssetContainer>()!;
        presenter = new(viewFactory!, configProvider!, roleConfigContainer, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(presenter);
        return Task.CompletedTask;
    }

    public InGameRolesAnnouncementPresenter? GetPresenter() => presenter;
}

/// <summary>The deal, which feeds the role description that an earlier feature built.</summary>
public sealed class RoleDistributionInitializer : FeatureInitializer
{
    private RoleDistributionPresenter? presenter;

    public RoleDescriptionInitializer? roleDescriptionInitializer { get; set; }
    public EngineViewConfigProvider? configProvider { get; set; }
    public UnityAssetProvider? assetProvider { get; set; }
    public RevealedRoleCardViewFactoryImplementation? revealedRoleCardViewFactory { get; set; }
    public RevealedRoleCardViewModelFactoryImplementation? revealedRoleCardViewModelFactory { get; set; }
    public TableDistributionRoleCardViewFactoryImplementation? tableDistributionRoleCardViewFactory { get; set; }
    public TableDistributionRoleCardViewModelFactoryImplementation? tableDistributionRoleCardViewModelFactory { get; set; }
    public ViewManagerEngineContainer? viewManagerContainer { get; set; }
    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }
    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    /// <summary>The seats, whose places the cards fly to.</summary>
    public PlayerPositionsDataContainer? playerPositions { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var roleDescriptionPresenter = roleDescriptionInitializer!.GetDescriptionRolePresenter();
        // The scene's card factories learn here where the seats are and which roles the match has pictures of.
        if (tableDistributionRoleCardViewModelFactory is { } flights && playerPositions is { } seats)
        {
            flights.roleCardTransforms = TableDistributionRoleCardViewModelFactoryImplementation.PlacesInFrontOf(
                [.. seats.GetPlayerPositionConfigs().Select(seat => seat.playerSeatTransform)]);
        }
        if (revealedRoleCardViewModelFactory is { } faces)
            faces.roleConfigsAssetContainer ??= assetProvider?.GetAssetContainer<RoleConfigsAssetContainer>();
        presenter = new(roleDescriptionPresenter, configProvider!, assetProvider!, revealedRoleCardViewFactory!, revealedRoleCardViewModelFactory!,
            tableDistributionRoleCardViewFactory!, tableDistributionRoleCardViewModelFactory!, viewManagerContainer!,
            sharedGameModelInitializer!.GetGameModel(), playerInfoViewFactory!);
        PresenterRegistry.Register(presenter);
    });

    public RoleDistributionPresenter? GetRoleDistributionPresenter() => presenter;
}
