using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Start.Views;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Start;

// The features of the match's start: the removed roles, and the deal.

public sealed class InGameRolesAnnouncementInitializer : FeatureInitializer
{
    private InGameRolesAnnouncementPresenter? presenter;

    /// <summary>Builds it at once; a failure is thrown from here rather than handed back in the task.</summary>
    public override Task Initialize()
    {
        // The role configurations are one of the match's asset containers.
        var roleConfigContainer = Kit.Assets.RequireAssetContainer<RoleConfigsAssetContainer>();
        presenter = Register(new InGameRolesAnnouncementPresenter(
            Kit.Part<InGameRolesAnnouncementSceneViewFactory>(), Kit.ViewConfigs, roleConfigContainer, Kit.GameModel));
        return Task.CompletedTask;
    }

    public InGameRolesAnnouncementPresenter? GetPresenter() => presenter;
}

/// <summary>The deal, which feeds the role description that an earlier feature built.</summary>
public sealed class RoleDistributionInitializer : FeatureInitializer
{
    private RoleDistributionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        // The scene's card factories learn here where the seats are and which roles the match has pictures of.
        if (Kit.OptionalPart<TableDistributionRoleCardViewModelFactoryImplementation>() is { } flights && Kit.OptionalPart<PlayerPositionsDataContainer>() is { } seats)
        {
            flights.roleCardTransforms = TableDistributionRoleCardViewModelFactoryImplementation.PlacesInFrontOf(
                [.. seats.GetPlayerPositionConfigs().Select(seat => seat.playerSeatTransform)]);
        }
        if (Kit.OptionalPart<RevealedRoleCardViewModelFactoryImplementation>() is { } faces)
            faces.roleConfigsAssetContainer ??= Kit.Assets.GetAssetContainer<RoleConfigsAssetContainer>();
        presenter = Register(new RoleDistributionPresenter(
            Kit.Feature<RoleDescriptionInitializer>().GetDescriptionRolePresenter(), Kit.ViewConfigs, Kit.Assets,
            Kit.Part<RevealedRoleCardViewFactoryImplementation>(), Kit.Part<RevealedRoleCardViewModelFactoryImplementation>(),
            Kit.Part<TableDistributionRoleCardViewFactoryImplementation>(),
            Kit.Part<TableDistributionRoleCardViewModelFactoryImplementation>(), Kit.ViewManagers, Kit.GameModel,
            Kit.Part<PlayerInfoUnityViewFactory>()));
    });

    public RoleDistributionPresenter? GetRoleDistributionPresenter() => presenter;
}
