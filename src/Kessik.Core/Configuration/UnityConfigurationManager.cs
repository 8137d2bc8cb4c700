using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Quorvel.Foundation.Unity.Configuration;

/// <summary>The running client's configuration manager, filled from the master asset at start-up.</summary>
public sealed class UnityConfigurationManager(UnityConfigurationMaster configurationMaster) : BasicConfigurationManager
{
    public void Init() => configurationMaster.RegisterSelf(this);
}
