using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Core.Services;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;

namespace Kessik.Client.Economy.Rewards.Receiver;

/// <summary>
/// Installs the reward receiver when the meta scene starts. The service it installed goes with the scene, so that the
/// scene's next load installs one over its own popup layer rather than finding the last one and failing.
/// </summary>
public sealed class RewardReceiverFeatureInitializer : Component
{
    private RewardReceiverService? installed;

    /// <summary>The shop's asset provider, whose coupon pictures the rewards show.</summary>
    public ShopAssetProvider? assetProvider { get; init; }

    protected override Node Layout() => new Node().Named(nameof(RewardReceiverFeatureInitializer));

    protected override void Start()
    {
        var installer = new RewardReceiverServiceInstaller(assetProvider ?? Shop.Page.ShopAssets.Provider());
        installer.Install();
        installed = installer.Installed;
    }

    protected override void OnDestroy()
    {
        if (installed is not null && ServiceLocator.FindOrNull<RewardReceiverService>() == installed)
            ServiceLocator.UnRegister<RewardReceiverService>();
        installed = null;
    }
}
