using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>
/// Composes the daily reward once for the process: the tracks' container, their retriever and claimer, the claim's request
/// handler, and the four services through which the rest of the game reaches them.
/// </summary>
public sealed class DailyRewardFeatureInitializer : Component
{
    private DailyRewardContainer? _dailyRewardContainer;
    private ReadableDailyRewardRetrieverInputPort? _readableDailyRewardRetrieverInputPort;
    private DailyRewardClaimerInputPort? _dailyRewardClaimerInputPort;
    // Kept with the feature's other ports; the claimer is built with the same handler, which answers the claims.
    private ClaimDailyRewardPackageOutputPort? _claimDailyRewardPackageOutputPort;

    protected override void Awake()
    {
        _dailyRewardContainer = new DailyRewardContainer();
        _readableDailyRewardRetrieverInputPort = new ReadableDailyRewardRetriever(_dailyRewardContainer, _dailyRewardContainer);
        var handler = new DailyRewardClaimRequestHandlerImplementation();
        _claimDailyRewardPackageOutputPort = handler;
        _dailyRewardClaimerInputPort = new DailyRewardClaimer(_dailyRewardContainer, _dailyRewardContainer, handler);
        new DailyRewardInitializerServiceInstaller(_dailyRewardContainer).Install();
        new DailyRewardRetrieverServiceInstaller(_readableDailyRewardRetrieverInputPort).Install();
        new DailyRewardDataGetterRequestServiceInstaller().Install();
        new DailyRewardClaimerServiceInstaller(_dailyRewardClaimerInputPort).Install();
        ServiceLocator.Register(handler);
    }
}
