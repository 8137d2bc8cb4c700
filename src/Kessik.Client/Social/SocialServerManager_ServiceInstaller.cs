/*
 * Registers one SocialServerManager as a service when Install is called.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social;

public sealed class SocialServerManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new SocialServerManager());
}
