/*
 * Sends the player's cup count and summed wins as two design events, on every fifth session only,
 * reading the figures from the local data store.
 */
using Features.Core.DataManagement;
using Kessik.Core.Services;
using static Kessik.Core.Data.DataStore;

namespace Kessik.Client.Services.Analytics;

/// <summary>Now and then measures the figures that the server keeps about the player.</summary>
public static class ServerSideFlurryDataCollector
{
    private const int Interval = 5;

    public static void CollectData()
    {
        // Sessions 5, 10 and 15 pass. Zero needs its own test, since 0 % 5 is 0 and would pass
        // too.
        if (Field<SessionNumber>().value is var visit && (visit <= 0 || visit % Interval != 0))
            return;

        var analytics = ServiceLocator.Find<AnalyticsEventManager>();
        var wins = Field<PlayerWinsAsCity>().value + Field<PlayerWinsAsRizov>().value + Field<PlayerWinsAsRoriva>().value;
        analytics.SendDesignEvent($"Player:Cups:{Field<CupCount>().value}");
        analytics.SendDesignEvent($"Player:Wins:{wins}");
    }
}
