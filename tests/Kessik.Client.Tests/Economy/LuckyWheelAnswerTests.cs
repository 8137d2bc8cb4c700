/*
 * Checks the popup lucky wheel: reading a spin's reward, the wheel's sectors and the next spin
 * time, choosing the server's clock over the device's, and the texts drawn on the wheel. Most
 * tests parse inline JSON and question the response object directly. The clock test is the
 * exception: it starts a headless game and installs the time service, because the current server
 * time is looked up through the service locator.
 */
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy;

public sealed class LuckyWheelAnswerTests
{
    /// <summary>
    /// A null reward and an absent one must behave alike: id -1, no prize, and no next spin time.
    /// </summary>
    [Theory]
    [InlineData("""{"reward": {"id": 603, "image": {"id": "wheel_coin"}, "items": [{"name": "coin", "amount": 250}]}, "next_spin_time": 86400}""", 603, "coin", 250)]
    [InlineData("""{"reward": null, "next_spin_time": 86400}""", -1, null, 0)]
    [InlineData("""{"next_spin_time": 86400}""", -1, null, 0)]
    public void A_spin_answer_names_its_reward_and_the_next_spin_only_when_it_has_a_reward(string answer, int id, string? name, int amount)
    {
        var read = new GetSingleClaimedRewardPopupLuckyWheelResponseData(JsonNode.ParseJsonString(answer));
        Assert.Equal(id, read.GetClaimedReward());
        Assert.Equal((name, amount), (read.GetClaimedPrize()?.Name, read.GetClaimedPrize()?.Amount ?? 0));
        // 86400 seconds after the Unix epoch is one day, hence 2 January 1970. The rows without a
        // reward carry the same next_spin_time, yet DateTime.MinValue is expected, so the time
        // counts only together with a reward.
        Assert.Equal(id == -1 ? DateTime.MinValue : new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), read.GetNextAvailableSpinTime());
    }

    /// <summary>
    /// Each row puts a null one level deeper: the package list, a package, its items, one item.
    /// Assert.Throws accepts FormatException itself and no derived type.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1, "reward_packages": null}""")]
    [InlineData("""{"id": 1, "reward_packages": [null]}""")]
    [InlineData("""{"id": 1, "reward_packages": [{"id": 601, "items": null}]}""")]
    [InlineData("""{"id": 1, "reward_packages": [{"id": 601, "items": [null]}]}""")]
    public void A_wheel_damaged_on_its_way_cannot_be_read(string answer) =>
        Assert.Throws<FormatException>(() => GetRewardsPopupLuckyWheelResponseData.Read(JsonNode.ParseJsonString(answer)));

    [Fact]
    public void A_whole_wheel_is_read_with_its_sectors()
    {
        // Sector 602 has an empty item list and is still accepted; only null items make the wheel
        // unreadable.
        var wheel = GetRewardsPopupLuckyWheelResponseData.Read(JsonNode.ParseJsonString(
            """{"id": 1, "reward_packages": [{"id": 601, "items": [{"name": "coin", "amount": 50}]}, {"id": 602, "items": []}]}"""));
        Assert.Equal([601, 602], wheel.RewardPackages.Select(sector => sector.ID));
    }

    [Fact]
    public void An_empty_next_spin_answer_allows_a_spin_now()
    {
        // The left side is evaluated first, so an answer taken from the current time cannot be
        // later than the clock read after it.
        Assert.True(new GetNextAvailableSpinTimePopupLuckyWheelResponseData([]).GetNextAvailableSpinTime() <= Kessik.Engine.Clock.UtcNow);
        Assert.Equal(
            new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc),
            new GetNextAvailableSpinTimePopupLuckyWheelResponseData((JsonArray)JsonNode.ParseJsonString("""[{"next_spin_time": 28800}]""")!).GetNextAvailableSpinTime());
    }

    [Fact]
    public void The_wheel_reads_its_times_on_the_servers_clock_when_the_devices_runs_fast()
    {
        // The game has to exist before the service is installed, and the service has to be
        // installed before it is found.
        using var game = new Kessik.Engine.Headless.HeadlessGame();
        new MetaUtility_ServiceInstaller().Install();
        var server = Kessik.Engine.Clock.UtcNow - TimeSpan.FromHours(2);
        // The server is set two hours behind the device. Converting to whole seconds drops the
        // fraction, which the one-second tolerance below allows for.
        ServiceLocator.Find<MetaUtility_Service>().SetServerTime(new DateTimeOffset(server).ToUnixTimeSeconds());

        Assert.InRange((LuckyWheelManager.ServerNow() - server).TotalSeconds, -1, 1);
        Assert.InRange((new GetNextAvailableSpinTimePopupLuckyWheelResponseData([]).GetNextAvailableSpinTime() - server).TotalSeconds, -1, 1);
    }

    /// <summary>
    /// The rows cover differing letter case ("Gem"), a name with a suffix ("coupon_tomato"), an
    /// unknown name that gets the general prize word, and amount 0, which gives the empty label
    /// even for a known name.
    /// </summary>
    [Theory]
    [InlineData("coin", 250, "سکه")]
    [InlineData("Gem", 2, "الماس")]
    [InlineData("coupon_tomato", 2, "کوپن")]
    [InlineData("a_prize_of_a_later_build", 1, "جایزه")]
    [InlineData("coin", 0, LuckyWheelStaticTexts.Empty)]
    public void A_sector_without_its_picture_names_what_it_pays_and_says_nothing_only_for_nothing(string name, int amount, string label) =>
        Assert.Equal(label, LuckyWheelStaticTexts.PrizeLabel(name, amount));

    /// <summary>
    /// 26 hours is one day and two hours, and the day is dropped, leaving 02:00:00. One second
    /// under eight hours gives 07:59:59.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, "۰۲:۰۰:۰۰")]
    [InlineData(8 * 3600 - 1, "۰۷:۵۹:۵۹")]
    public void The_countdown_shows_the_hours_of_the_day_and_not_whole_days(int seconds, string shown) =>
        Assert.Equal(shown, LuckyWheelStaticTexts.Countdown(TimeSpan.FromSeconds(seconds)));
}
