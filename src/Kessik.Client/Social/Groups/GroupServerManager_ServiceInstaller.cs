/*
 * Registers a single GroupServerManager, built at the moment Install runs.
 */
using Kessik.Core.Services;

namespace Features.LayerThree.Group;

public sealed class GroupServerManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GroupServerManager());
}
