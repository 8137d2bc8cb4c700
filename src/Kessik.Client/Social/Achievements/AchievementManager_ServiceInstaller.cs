/*
 * Creates the AchievementManager and registers it as a service, for pages and presenters to find
 * through ServiceLocator.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Achievements;

public sealed class AchievementManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new AchievementManager());
        Log.Info("AchivementManaget service Registerd");
    }
}
