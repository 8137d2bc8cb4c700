/*
 * Sends a purchase flag to the backend, changes it locally and collects again, to show that the
 * stored value returns only while IsCacheReceivedFromServer is false.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net.Caches;
using Kessik.Core.Data;

namespace Kessik.Scenarios.Startup;

public sealed class PersistentCacheScenarios
{
    [Fact]
    public void What_was_sent_comes_back_only_to_an_installation_that_has_sent_nothing()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        DataStore.Set<HasUserEverPurchased>(true);
        PersistentCacheDataCollector.SendCachedData(null, null);
        scenario.Settle();
        DataStore.Set<HasUserEverPurchased>(false);
        Assert.Equal(("complete", false), Collect());

        DataStore.Set<IsCacheReceivedFromServer>(false);
        Assert.Equal(("complete", true), Collect());
        // Collecting leaves this flag false, so the last Collect asks the server again and fails
        // once the backend is stopped.
        Assert.False(DataStore.Field<IsCacheReceivedFromServer>().value);

        scenario.StopBackend();
        Assert.Equal(("fail", true), Collect());
        scenario.Game.TakeErrors();

        (string, bool) Collect()
        {
            // The outcomes are appended, so a callback that ran twice, or both of them, would
            // show.
            var outcome = "";
            PersistentCacheDataCollector.CollectCachedDataIfApplicable(() => outcome += "complete", () => outcome += "fail");
            scenario.Settle();
            return (outcome, DataStore.Field<HasUserEverPurchased>().value);
        }
    }
}
