using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Match.ServerRun.RoleDescription;

/// <summary>Builds the role plate's presenter over the roles' configurations, for the deal to feed.</summary>
public sealed class RoleDescriptionInitializer : FeatureInitializer
{
    public static StringTable Table { get; } = new("RoleDescription", new Dictionary<string, string>
    {
        [nameof(RoleDescriptionTextKey.RoleDescriptionButtonTitle)] = "نقش شما: {0}",
    });

    private RoleDescriptionPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public DescriptionButtonViewFactoryImplementation? descriptionButtonViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    /// <summary>The texts of the role plate; the game's own unless the scene gives another.</summary>
    public StringTable roleDescriptionTable { get; set; } = Table;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var roles = assetProvider!.GetAssetContainer<RoleConfigsAssetContainer>()
            ?? throw new InvalidOperationException("The match has no role configurations.");
        presenter = new RoleDescriptionPresenter(configProvider!, descriptionButtonViewFactory!, roles,
            new EngineLocalizedTextProvider<RoleDescriptionTextKey>(roleDescriptionTable), new EngineLocaleProvider());
        PresenterRegistry.Register(presenter);
    });

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public RoleDescriptionPresenter GetDescriptionRolePresenter() => presenter!;
}
