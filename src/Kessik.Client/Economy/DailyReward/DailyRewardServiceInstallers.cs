/*
 * Registers the daily reward's four services, one installer for each. Install builds the
 * implementation around the port given to the constructor, registers it and logs the service's
 * name. DailyRewardFeatureInitializer creates the ports first and then runs each installer once.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardInitializerServiceInstaller(DailyRewardInitializerInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // Registered by its interface, so that callers depend on that and not on the implementing
        // class.
        RegisterService<DailyRewardInitializerService>(new DailyRewardInitializerServiceImplementation(port));
        LogInstalled(nameof(DailyRewardInitializerService));
    }
}

public sealed class DailyRewardRetrieverServiceInstaller(ReadableDailyRewardRetrieverInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<DailyRewardRetrieverService>(new DailyRewardRetrieverServiceImplementation(port));
        LogInstalled(nameof(DailyRewardRetrieverService));
    }
}

public sealed class DailyRewardClaimerServiceInstaller(DailyRewardClaimerInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<DailyRewardClaimerService>(new DailyRewardClaimerServiceImplementation(port));
        LogInstalled(nameof(DailyRewardClaimerService));
    }
}

public sealed class DailyRewardDataGetterRequestServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // Takes no port, unlike the other three: the implementation is created without arguments.
        RegisterService<DailyRewardDataGetterRequestService>(new DailyRewardDataGetterRequestServiceImplementation());
        LogInstalled(nameof(DailyRewardDataGetterRequestService));
    }
}
