/*
 * Registers a new LeaderboardManager as a service and then logs that it is installed.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Leaderboards;

public sealed class LeaderboardManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new LeaderboardManager());
        LogInstalled(nameof(LeaderboardManager));
    }
}
