using Kessik.Core.Services;

namespace Kessik.Client.Player.Activation;

public interface InventoryFeatureActivationService : IFeatureSwitch;

public sealed class InventoryFeatureActivationServiceImplementation : FeatureSwitch, InventoryFeatureActivationService;

/// <summary>Registers the inventory's switch, off until the common configuration sets it.</summary>
public sealed class InventoryActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new InventoryFeatureActivationServiceImplementation());
}

public interface GiftingFeatureActivationService : IFeatureSwitch;

public sealed class GiftingFeatureActivationServiceImplementation : FeatureSwitch, GiftingFeatureActivationService;

public interface InGameShopActivationService : IFeatureSwitch;

public sealed class InGameShopActivationServiceImplementation : FeatureSwitch, InGameShopActivationService;

/// <summary>
/// Registers the match shop's switch, off until the common configuration sets it. Both the start-up's switches and the shop's
/// purchase services install it; the one registered first stays, with whatever the configuration has set on it.
/// </summary>
public sealed class InGameShopActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        if (ServiceLocator.FindOrNull<InGameShopActivationService>() is null)
            RegisterService(new InGameShopActivationServiceImplementation());
    }
}

public interface AdvanceSupporterActivationService : IFeatureSwitch;

public sealed class AdvanceSupporterActivationServiceImplementation : FeatureSwitch, AdvanceSupporterActivationService;

/// <summary>
/// Registers the switches that the common configuration sets and no layer installs; the inventory's is registered by
/// <c>InventoryServicesMain</c>.
/// </summary>
public sealed class FeatureSwitchesInitializer : Component
{
    protected override void Awake()
    {
        ServiceLocator.Register(new GiftingFeatureActivationServiceImplementation());
        new InGameShopActivationServiceInstaller().Install();
        ServiceLocator.Register(new AdvanceSupporterActivationServiceImplementation());
        new ClanChatActivationServiceInstaller().Install();
    }
}
