/*
 * Builds and registers the GameUIDataManager; the ConfigurationManager is looked up during
 * Install, so it must be registered earlier.
 */
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Match.HostRun;

public sealed class GameUIDataManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GameUIDataManager(ServiceLocator.Find<ConfigurationManager>()));
}
