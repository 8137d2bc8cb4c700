/*
 * Creates the ReferralManager and registers it as a service, where the referral popup looks it up.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Referral;

public sealed class ReferralManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ReferralManager());
        LogInstalled("ReferralManagerService");
    }
}
