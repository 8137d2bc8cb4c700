using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.RoleDescription;

/// <summary>Builds the role plate's presenter over the roles' configurations, for the deal to feed.</summary>
public sealed class RoleDescriptionInitializer : FeatureInitializer
{
    public static StringTable Table { get; } = new("RoleDescription", new Dictionary<string, string>
    {
        [nameof(RoleDescriptionTextKey.RoleDescriptionButtonTitle)] = "نقش تو: {0}",
    });

    private RoleDescriptionPresenter? presenter;

    /// <summary>The texts of the role plate; the game's own unless the scene gives another.</summary>
    public StringTable roleDescriptionTable { get; set; } = Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var roles = Kit.Assets.RequireAssetContainer<RoleConfigsAssetContainer>();
        presenter = Register(new RoleDescriptionPresenter(
            Kit.ViewConfigs, Kit.Part<DescriptionButtonViewFactoryImplementation>(), roles,
            new EngineLocalizedTextProvider<RoleDescriptionTextKey>(roleDescriptionTable), new EngineLocaleProvider()));
    });

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public RoleDescriptionPresenter GetDescriptionRolePresenter() => Made(presenter);
}
