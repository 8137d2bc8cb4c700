using Features.Core.DataManagement;
using Kessik.Client.Player.Accounts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Data;

/// <summary>The first installer of the core layer: it loads every persistent field.</summary>
public sealed class DataManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(DataFieldsUtility.RegisterDataFields(new DataManager()));
        LogInstalled(nameof(DataManager));
        RegisterService(new AuthenticationMethodRepositoryService());
    }
}
