/*
 * Feeds server answers as JSON into the static notification cache and checks which shop packages
 * still carry a badge. What was seen is stored as text, a key and a version joined by "=" and
 * parted by ";", and a badge shows while the answer's version is above the stored one.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.LiveNotify.LiveNotifyResponseCache;

namespace Kessik.Client.Tests.App.Home;

public sealed class LiveNotificationTests
{
    [Fact]
    public void A_package_stays_seen_across_launches_until_its_version_rises()
    {
        using var client = new TestClient();
        Receive(
            """{"shop_package":[{"object_id":4},{"object_id":4}],"advance_offer_shop_package":[{"object_id":4,"version":3}]}""");
        // The repeated package counts once, and the advance offer with the same id counts apart
        // from it.
        Assert.Equal(2, GetTotalNotificationCount());

        // Just the last key marks something: the others are empty, lack a part, have no numeric id
        // or name a package that was not received.
        foreach (var key in new[] { null, "", ":4", "shop:four", "shop:5", BuildShopPackageKey(4) })
            MarkNotificationAsSeen(key);
        Assert.Equal((false, true), (HasShopPackageBadge(4), HasAdvanceOfferShopPackageBadge(4)));
        // A package without a version is stored as version 0, which is why version 1 brings its
        // badge back below.
        Assert.Equal("shop:4=0", DataStore.Field<SeenLiveNotificationVersions>().Text);

        client.Restart();
        Receive("""{"shop_package":[{"object_id":4,"scheduled_at":"soon"}]}""");
        Assert.False(HasAnyNotification());
        Receive("""{"shop_package":[{"object_id":4,"version":1}]}""");
        Assert.True(HasShopPackageBadge(4));
    }

    [Fact]
    public void Malformed_stored_entries_are_skipped()
    {
        using var client = new TestClient();
        // The first entry alone is whole, so package 1 is seen at version 2 while 2 and 3 keep
        // their badges.
        DataStore.Set<SeenLiveNotificationVersions>("shop:1=2;;shop:2=two;shop:3;=1");
        Receive("""{"shop_package":[{"object_id":1,"version":2},{"object_id":2},{"object_id":3}]}""");
        Assert.Equal([2, 3], Enumerable.Range(1, 3).Where(HasShopPackageBadge));
    }

    private static void Receive(string answer) => Set(new(JsonNode.ParseJsonString(answer)));
}
