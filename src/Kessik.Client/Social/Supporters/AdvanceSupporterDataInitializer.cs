using Kessik.Client.Social.Supporters.OlderList;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>
/// Installs the supporters' services that the start-up fetch and other features need before any supporter screen is built:
/// the reference data, its fetch, the presenters' registry and the older supporters' service. The switch is registered with
/// the other feature switches.
/// </summary>
public sealed class AdvanceSupporterDataInitializer : Component
{
    protected override void Awake()
    {
        new SupportBaseDataContainerServiceInstaller().Install();
        new AdvanceSupporterDataGetterRequesterServiceInstaller().Install();
        new AdvanceSupporterBannerPresentationServiceInstaller().Install();
        new SupporterManager_ServiceInstaller().Install();
    }
}
