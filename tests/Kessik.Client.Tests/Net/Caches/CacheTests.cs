/*
 * Tests what the client remembers about server data: cached answers with deadlines, refresh
 * intervals per page, named timers, and configurations tied to a version. The tests move the
 * headless game's clock instead of waiting, and relaunch the game between storing and reading
 * where a deadline has to outlive the process. The slug cases need no game, since they only parse
 * an answer.
 */
using Kessik.Client.Net.Caches;
using Kessik.Engine;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.Caches.FeatureConfigType;

namespace Kessik.Client.Tests.Net.Caches;

public sealed class CacheTests
{
    [Fact]
    public void An_answer_is_fresh_until_its_deadline_even_after_a_restart_and_then_still_handed_back()
    {
        using var client = new TestClient();
        var cache = new FeatureLevelCacheScheduler();
        cache.ScheduleCacheWithATimespan(TimeSpan.FromMinutes(30), "shop", "2026-01-01T00:00:00");
        Device.Preferences.SetString("damaged", "{");
        client.Restart();

        client.Game.Time.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal((true, "2026-01-01T00:00:00"), cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse("shop"));
        client.Game.Time.Advance(TimeSpan.FromMinutes(2));
        // 29 + 2 = 31 minutes is past the deadline of 30: the flag turns false, yet the stale text
        // still comes back, so a caller must look at the flag and not at whether there is text.
        Assert.Equal((false, "2026-01-01T00:00:00"), cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse("shop"));
        // An entry that does not parse reads like one without data; it does not throw.
        Assert.Equal((false, ""), cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse("damaged"));
    }

    [Fact]
    public void A_page_refreshes_once_its_interval_has_passed_and_always_with_unreadable_intervals()
    {
        using var client = new TestClient();
        var intervals = new MetaRequestsIntervalServiceImplementation();
        intervals.SetIntervalsConfig("""{"shop": 5}""");
        Assert.True(intervals.ShouldRefresh(MetaRequestPage.Shop));

        intervals.MarkRefreshed(MetaRequestPage.Shop);
        client.Game.Time.Advance(TimeSpan.FromMinutes(4));
        Assert.False(intervals.ShouldRefresh(MetaRequestPage.Shop));
        // 4 + 1 minutes is exactly the interval of 5, and that boundary already counts as due.
        client.Game.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.True(intervals.ShouldRefresh(MetaRequestPage.Shop));

        intervals.SetIntervalsConfig("nonsense");
        Assert.Single(client.Game.TakeErrors());
        // The unreadable text does not leave the earlier 5 in force: the interval drops to 0, with
        // one error logged.
        Assert.Equal(0, intervals.GetIntervalMinutes(MetaRequestPage.Shop));
    }

    [Fact]
    public void A_timer_ticks_every_second_replaces_its_namesake_and_resumes_from_its_stored_deadline()
    {
        using var client = new TestClient();
        var timers = SceneObject.Instantiate<TimerScheduler>();
        var (ticks, done) = (0, 0);
        timers.StartATimerWithATimespan(TimeSpan.FromSeconds(1), "gift", () => done++, null);
        timers.StartATimerWithATimespan(TimeSpan.FromSeconds(3.7), "gift", () => done++, _ => ticks++);
        client.Game.Advance(3.9);
        // Ticks come at 0, 1, 2 and 3 seconds. The deadline of 3.7 has passed by 3.9, but the end
        // is noticed on the next whole second, so done rises only in the step to 4.2. Had the
        // replaced one-second timer survived, done would already be 1 here.
        Assert.Equal((4, 0), (ticks, done));
        client.Game.Advance(0.3);
        Assert.Equal((4, 1), (ticks, done));

        timers.StartATimerWithATimespan(TimeSpan.FromSeconds(10), "gift", () => done++, null);
        timers.StartATimerWithATimespan(TimeSpan.FromSeconds(-1), "past", () => done++, null);
        client.Restart();
        timers = SceneObject.Instantiate<TimerScheduler>();
        Assert.False(timers.StartTimerIfItsCached("past", () => done++, null));
        Assert.True(timers.StartTimerIfItsCached("gift", () => done++, null));
        client.Game.Advance(12);
        // One call from the first "gift" and one from the resumed one; the expired "past" and the
        // timers from before the restart add none.
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_configuration_is_kept_only_for_the_version_that_the_server_announces()
    {
        using var client = new TestClient();
        var container = new FeatureVersionContainerServiceImplementation(new CacheHandlerImplementation());
        container.CacheFeatureConfig(ClanTypeData, "early");
        // No version has been announced yet, so "early" has nothing to be filed under and is
        // dropped.
        Assert.Empty(container.RetrieveCachedFeatureConfigVersions());

        container.Initialize(new() { [ClanTypeData] = 3 });
        Assert.True(container.IsCachedFeatureConfigDeprecated(ClanTypeData));
        container.CacheFeatureConfig(ClanTypeData, "types");
        Assert.False(container.IsCachedFeatureConfigDeprecated(ClanTypeData));
        Assert.Equal("types", container.GetLastCachedFeatureConfigData<string>(ClanTypeData));
        // The version is part of the entry's key, and a separate map records which version was
        // cached; announcing 4 below therefore outdates the entry for 3.
        Assert.True(Device.Preferences.HasKey("ClanTypeData/versionId=3"));
        Assert.Equal("""{"ClanTypeData":3}""", Device.Preferences.GetString("CachedFeatureConfigVersions"));

        container.Initialize(new() { [ClanTypeData] = 4 });
        Assert.True(container.IsCachedFeatureConfigDeprecated(ClanTypeData));
    }

    /// <summary>
    /// Slugs match whatever their case, so "shopsections" gives ShopSections while "other" is
    /// skipped. A missing version in the second case and an object in place of a list in the third
    /// leave nothing at all, although ShopSections with 7 can be read in both.
    /// </summary>
    [Theory]
    [InlineData("""[{"feature_slug": "shopsections", "version": 7}, {"feature_slug": "other", "version": 1}]""", 1)]
    [InlineData("""[{"feature_slug": "ShopSections", "version": 7}, {"feature_slug": "InGameShop"}]""", 0)]
    [InlineData("""{"feature_slug": "ShopSections", "version": 7}""", 0)]
    public void An_unknown_slug_is_skipped_and_any_other_flaw_empties_the_versions(string answer, int count) => Assert.Equal(
        Enumerable.Repeat(new FeatureVersionDto(ShopSections, "", 7), count),
        new FeatureVersionsGetterResponse(JsonNode.ParseJsonString(answer)).FeatureVersions);
}
