/*
 * Gives four features an on-off switch each and registers them when the initializer component
 * wakes. Each switch is an empty interface with an empty class over FeatureSwitch, so all
 * behaviour comes from that base and only the type tells one switch from another.
 */
using Kessik.Client.Social.Clans;
using Kessik.Core.Services;

namespace Kessik.Client.App.Activation;

public interface InventoryFeatureActivationService : IFeatureSwitch;

public sealed class InventoryFeatureActivationServiceImplementation : FeatureSwitch, InventoryFeatureActivationService;

public interface GiftingFeatureActivationService : IFeatureSwitch;

public sealed class GiftingFeatureActivationServiceImplementation : FeatureSwitch, GiftingFeatureActivationService;

public interface InGameShopActivationService : IFeatureSwitch;

public sealed class InGameShopActivationServiceImplementation : FeatureSwitch, InGameShopActivationService;

public interface AdvanceSupporterActivationService : IFeatureSwitch;

public sealed class AdvanceSupporterActivationServiceImplementation : FeatureSwitch, AdvanceSupporterActivationService;

/// <summary>Registers the switches that the common configuration sets and no layer installs.</summary>
public sealed class FeatureSwitchesInitializer : Component
{
    /// <summary>
    /// A switch declared above exists for the service locator only once it is registered here, so a
    /// new pair needs its own line.
    /// </summary>
    protected override void Awake()
    {
        ServiceLocator.Register(new InventoryFeatureActivationServiceImplementation());
        ServiceLocator.Register(new GiftingFeatureActivationServiceImplementation());
        ServiceLocator.Register(new InGameShopActivationServiceImplementation());
        ServiceLocator.Register(new AdvanceSupporterActivationServiceImplementation());
        // The clan chat switch comes through its own installer instead of a direct registration.
        new ClanChatActivationServiceInstaller().Install();
    }
}
