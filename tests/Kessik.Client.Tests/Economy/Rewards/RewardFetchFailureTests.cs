using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Tests.Economy.Shop;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Economy.Rewards;

/// <summary>
/// The wheel, the reward packages and the daily rewards, refused by the server: each awaits its answer and tells its caller's
/// failure once and no success, with the overlay down, so that the screen that asked says so as it always did.
/// </summary>
public sealed class RewardFetchFailureTests
{
    private static readonly Dictionary<string, (string Path, Action<Action, Action> Start)> Services = new()
    {
        ["wheel"] = ("/api/lucky_wheel/", (done, failed) => new LuckyWheelManager().GetRewardsFromServer(done, failed)),
        ["spin"] = ("/api/lucky_wheel/0/spin/", (done, failed) => new LuckyWheelManager().GetSingleClaimedRewardFromServer(done, failed)),
        ["reward packages"] = ("/api/player/reward/package/", (done, failed) => new PackageClaimer().GetRewardPackages(done, failed)),
        ["package claim"] = ("/api/player/claim/reward/", (done, failed) => new PackageClaimer().ClaimPackageOfId(4, done, failed)),
        ["daily rewards"] = ("/api/daily_reward/", (done, failed) =>
        {
            new DailyRewardInitializerServiceInstaller(new DailyRewardContainer()).Install();
            new DailyRewardDataGetterRequestServiceImplementation().SendDailyRewardDataGetterRequest(done, failed);
        }
        ),
    };

    public static TheoryData<string> Cases() => [.. Services.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_refused_request_fails_once_and_takes_the_overlay_down(string service)
    {
        using var world = new ShopWorld();
        PopupSandbox.Install();
        world.Wire.Fail(Services[service].Path, 503);

        var (done, failed) = (0, 0);
        Services[service].Start(() => done++, () => failed++);
        world.Net.Settle();
        world.Net.Game.Advance(30);
        _ = world.Net.Game.TakeErrors();

        Assert.Equal((0, 1), (done, failed));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Equal(1, world.SentTo(Services[service].Path));
    }
}
