/*
 * Checks rewarded adverts, which take two steps: Ask requests permission to watch and thereby gets
 * a grant, then Claim spends that grant on a coin or gem package. Claiming without a live grant is
 * refused with 403, and claiming another package with 404. The tests move the shared Clock to pass
 * the cool-down, the grant's life and midnight in Tehran, and check the wallets after the claims.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Tests.Shop;

/// <summary>Adverts pay within the day's count and after the cool-down, and only a granted advert's claim pays, once.</summary>
public sealed class AdvertTests : ShopTest
{
    private const string CanWatch = "/api/reward/package/can_watch_video/";

    [Fact]
    public async Task A_granted_advert_pays_once_then_the_cool_down_and_the_days_count_hold_the_next()
    {
        await StartShop();
        var viewer = await Buyer();

        // No grant, no pay.
        Assert.Equal((403, "ad_not_granted"), await Claim(viewer, ShopRules.CoinAdvertPackage));

        var allowed = await Ask(viewer);
        // Asking does not use up the day's count; it still shows the full number until an advert
        // is claimed.
        Assert.Equal(ShopRules.AdvertsADay, (int)allowed["ads_count"]!);
        // Asking again while a grant is open returns the same id, so a player cannot collect
        // several grants.
        Assert.Equal((int)allowed["id"]!, (int)(await Ask(viewer))["id"]!);

        // Two claims at once for one advert: one pays.
        var claims = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("GET", Claim(ShopRules.CoinAdvertPackage), token: Fresh(viewer))));
        var paid = Assert.Single(claims, claim => claim.Status == 200);
        Assert.Equal(ShopRules.CoinAdvertAmount, Coins(viewer));
        Assert.Equal(ShopRules.CoinAdvertAmount, (int)paid.Body!["wallet"]![0]!["amount"]!);
        Assert.All(claims.Where(claim => claim.Status != 200), claim => Assert.Equal("ad_not_granted", Code(claim.Body)));

        var coolingDown = await Ask(viewer);
        // The cool-down runs from the paid claim, and the clock has stood still since.
        Assert.Equal((Clock.GetUtcNow() + ShopRules.AdvertCoolDown).ToUnixTimeSeconds(), (long)coolingDown["next_ads_video_time"]!);
        // The question asked during the cool-down gave no grant, so the other package is refused
        // as well.
        Assert.Equal((403, "ad_not_granted"), await Claim(viewer, ShopRules.GemAdvertPackage));

        // The rest of the day's ten, a cool-down apart, then nothing until midnight in Tehran.
        for (var watched = 1; watched < ShopRules.AdvertsADay; watched++)
        {
            Clock.Advance(ShopRules.AdvertCoolDown);
            Assert.Equal(ShopRules.AdvertsADay - watched, (int)(await Ask(viewer))["ads_count"]!);
            Assert.Equal(200, (await Send("GET", Claim(ShopRules.GemAdvertPackage), token: Fresh(viewer))).Status);
        }

        // With the cool-down over, only the day's count can hold the next advert, so the time
        // given must be the start of tomorrow.
        Clock.Advance(ShopRules.AdvertCoolDown);
        var tomorrow = ShopRules.StartOfDay(ShopRules.DayOf(Clock.GetUtcNow()) + 1);
        Assert.Equal(tomorrow.ToUnixTimeSeconds(), (long)(await Ask(viewer))["next_ads_video_time"]!);
        // The first advert paid coins and the remaining AdvertsADay - 1 paid gems.
        Assert.Equal((ShopRules.CoinAdvertAmount, (ShopRules.AdvertsADay - 1) * ShopRules.GemAdvertAmount), (Coins(viewer), Gems(viewer)));
        // Lands exactly on midnight in Tehran, the first moment at which the full count is back.
        Clock.Advance(tomorrow - Clock.GetUtcNow());
        Assert.Equal(ShopRules.AdvertsADay, (int)(await Ask(viewer))["ads_count"]!);
    }

    [Fact]
    public async Task A_grant_is_its_players_own_lapses_unclaimed_and_pays_only_an_advert_package()
    {
        await StartShop();
        var (viewer, other) = (await Buyer(), await Buyer());
        // Only the grant matters here; the viewer holds it through the refusals that follow.
        await Ask(viewer);
        Assert.Equal((403, "ad_not_granted"), await Claim(other, ShopRules.CoinAdvertPackage));
        // The viewer has an open grant, so these two are refused for the package itself and not
        // for want of a grant.
        Assert.Equal((404, "not_found"), await Claim(viewer, 111));
        Assert.Equal((404, "not_found"), await Claim(viewer, -16));

        // A grant is already dead at the exact end of its life, not only after it.
        Clock.Advance(ShopRules.AdvertGrantLife);
        Assert.Equal((403, "ad_not_granted"), await Claim(viewer, ShopRules.CoinAdvertPackage));
        Assert.Equal((0, 0, 0), (Coins(viewer), Coins(other), Gems(viewer)));
    }

    [Fact]
    public async Task The_reward_list_without_a_type_holds_the_advert_packages_as_the_advert_manager_reads_them()
    {
        await StartShop();
        var viewer = await Buyer();
        var all = (await Send("GET", "/api/reward/package/list_with_item/", token: Fresh(viewer))).Body!.AsArray();
        var adverts = (await Send("GET", "/api/reward/package/list_with_item/?type=4", token: Fresh(viewer))).Body!.AsArray();
        // The filtered list must equal the type 4 entries of the full list, in content and order.
        // The clones are needed because a JsonNode that has a parent cannot be added to another
        // array.
        Assert.Equal(adverts.ToJsonString(), new JsonArray([.. all.Where(entry => (int?)entry!["type"] == 4).Select(entry => entry!.DeepClone())]).ToJsonString());
        Assert.Equal(
            [(ShopRules.CoinAdvertPackage, "Coin", ShopRules.CoinAdvertAmount), (ShopRules.GemAdvertPackage, "Gem", ShopRules.GemAdvertAmount)],
            adverts.Select(entry => ((int)entry!["id"]!, (string)entry["items"]![0]!["currency"]!["name"]!, (int)entry["items"]![0]!["amount"]!)));
        // The key is spelled this way in the answer. The cast also requires a JSON string; a
        // number would throw.
        Assert.All(adverts, entry => Assert.NotNull((string?)entry!["priorty"]));
        Assert.Equal(2, all.Count(entry => (int?)entry!["type"] is 20 or 21));
    }

    private async Task<JsonNode> Ask(Buyer viewer) => (await Send("GET", CanWatch, token: Fresh(viewer))).Body!;

    /// <summary>
    /// Builds the path only. The overload below sends the claim and returns the status with the
    /// error code, while the tests that need the answer's body use this one with Send.
    /// </summary>
    private static string Claim(int package) => $"/api/reward/package/{package}/claim_watch_video/";

    private async Task<(int, string?)> Claim(Buyer viewer, int package)
    {
        var (status, body) = await Send("GET", Claim(package), token: Fresh(viewer));
        return (status, Code(body));
    }
}
