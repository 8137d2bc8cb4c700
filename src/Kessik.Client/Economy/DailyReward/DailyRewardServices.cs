/*
 * Defines the services through which the game fills, reads, claims and refreshes the daily reward
 * tracks, with thin implementations and the installers that register them. Three of the
 * implementations only forward to an input port and hold no reward state.
 * DailyRewardFeatureInitializer builds those ports over one shared container, so tracks replaced
 * through the initializer are the ones later read and claimed. The data request service has no
 * port and reports through callbacks and an event.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>Replaces the tracks with those mapped from the server's data or from the cached copy.</summary>
public interface DailyRewardInitializerService : Service
{
    void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards);
}

/// <summary>
/// T picks the track, so a caller names the reward class and needs no id or key.
/// </summary>
public interface DailyRewardRetrieverService : Service
{
    /// <summary>The track of class T, the streak or the milestones; none when the server sent none.</summary>
    DailyRewardReadAccess? RetrieveDailyRewardContainerWithReadAccess<T>() where T : DailyReward;
}

public interface DailyRewardClaimerService : Service
{
    /// <summary>
    /// The level is counted within the track T, so the same number may be claimed on another track
    /// by changing T.
    /// </summary>
    bool ClaimRewardPackage<T>(int level) where T : DailyReward;
}

public interface DailyRewardDataGetterRequestService : Service
{
    /// <summary>Raised when the server's answer has replaced the tracks.</summary>
    event Action? DailyRewardsRefreshed;

    /// <summary>
    /// Returns nothing; the outcome comes through the callbacks, either of which may be null.
    /// </summary>
    void SendDailyRewardDataGetterRequest(Action? onSuccess, Action? onFailure);
}

/// <summary>
/// Implements the port as well as the service; both ask for the same method, so one body serves the
/// two.
/// </summary>
public sealed class DailyRewardInitializerServiceImplementation(DailyRewardInitializerInputPort dailyRewardInitializerInputPort)
    : DailyRewardInitializerService, DailyRewardInitializerInputPort
{
    private readonly DailyRewardInitializerInputPort _dailyRewardInitializerInputPort = dailyRewardInitializerInputPort;

    public void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards) =>
        _dailyRewardInitializerInputPort.InitializeDailyRewards(dailyRewards);
}

public sealed class DailyRewardRetrieverServiceImplementation(ReadableDailyRewardRetrieverInputPort readableDailyRewardRetrieverInputPort)
    : DailyRewardRetrieverService
{
    private readonly ReadableDailyRewardRetrieverInputPort _readableDailyRewardRetrieverInputPort = readableDailyRewardRetrieverInputPort;

    /// <summary>
    /// Asks the port on each call, so nothing kept here can go stale when the tracks are replaced.
    /// </summary>
    public DailyRewardReadAccess? RetrieveDailyRewardContainerWithReadAccess<T>() where T : DailyReward =>
        _readableDailyRewardRetrieverInputPort.RetrieveDailyRewardWithReadAccess<T>();
}

public sealed class DailyRewardClaimerServiceImplementation(DailyRewardClaimerInputPort dailyRewardClaimerInputPort)
    : DailyRewardClaimerService
{
    private readonly DailyRewardClaimerInputPort _dailyRewardClaimerInputPort = dailyRewardClaimerInputPort;

    /// <summary>
    /// Checks nothing itself: the level goes to the port as given, and the result is the port's.
    /// </summary>
    public bool ClaimRewardPackage<T>(int level) where T : DailyReward => _dailyRewardClaimerInputPort.ClaimRewardPackage<T>(level);
}

public sealed class DailyRewardInitializerServiceInstaller(DailyRewardInitializerInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // Each call to Install makes a new implementation around the same port.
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
        // Created without arguments, as no port is handed to this installer.
        RegisterService<DailyRewardDataGetterRequestService>(new DailyRewardDataGetterRequestServiceImplementation());
        LogInstalled(nameof(DailyRewardDataGetterRequestService));
    }
}
