using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Offers;
using Kessik.Backend.Tests.Shop;

namespace Kessik.Backend.Tests.Offers;

/// <summary>The starter pack and the occasional offer: what each player is offered, and what the server sells them for cash.</summary>
public sealed class OfferTests : ShopTest
{
    private const string Order = "/api/payment/order/", Verify = "/api/player/verify/payment/",
        VerifyStarter = "/api/player/verify/starter-pack-payment/";

    [Fact]
    public async Task A_new_player_is_offered_each_starter_package_until_its_own_end_and_the_configuration_names_the_pack()
    {
        await StartShop();
        var buyer = await Buyer();
        var pack = (await Send("GET", "/api/shop/package/starter?market=website", token: Fresh(buyer))).Body!.AsArray();
        Assert.Equal([501, 502, 503], pack.Select(package => (int)package!["id"]!));
        Assert.Equal([3, 5, 7], pack.Select(package => (int)Math.Round((long)package!["remaining_time"]! / 86_400.0)));
        var first = pack[0]!;
        Assert.Equal((50_000, 30_000, 0.4, false, "Green", "قدم اول"),
            ((int)first["price"]!, (int)first["final_price"]!, (double)first["discount"]!, (bool)first["has_bought"]!,
                (string?)first["config"]!["colorTheme"], (string?)first["badge"]!["image"]!["bannerText"]));
        Assert.Equal(["coin:0:2000", "gem:0:60", "coupon_kiss:3:5"], first["items"]!.AsArray()
            .Select(item => $"{item!["currency"]!["name"]}:{item["currency"]!["type"]}:{item["amount"]}"));
        Assert.Null(first["inter_app_banner"]);
        Assert.StartsWith("http", (string?)pack[2]!["inter_app_banner"]);

        Assert.Equal((400, "invalid_market"), await Refused(Send("GET", "/api/shop/package/starter?market=web%26site", token: Fresh(buyer))));
        var configuration = (await Send("GET", "/api/shop/configuration/", token: Fresh(buyer))).Body!;
        Assert.Equal((1, "7 00:00:00", "تازه‌وارد"),
            ((int)configuration["id"]!, (string?)configuration["starter_pack_duration"], (string?)configuration["config"]!["starter_pack_icon_name"]));

        // A week on, every package has ended for this player, and the older form says how long ago.
        Clock.Advance(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));
        var later = (await Send("GET", "/api/shop/package/starter?market=website", token: Fresh(buyer))).Body!.AsArray();
        Assert.All(later, package => Assert.True((long)package!["remaining_time"]! <= 0));
        Assert.True((long)(await Send("GET", "/v1/api/shop/package/starter_pack/", token: Fresh(buyer))).Body!["remaining_time"]! <= 0);
    }

    [Fact]
    public async Task A_starter_package_is_sold_once_at_the_servers_price_and_refused_past_its_end_or_on_a_replayed_or_foreign_receipt()
    {
        await StartShop();
        var (buyer, stranger) = (await Buyer(), await Buyer());

        // The client's own price is not read.
        var order = (await Keyed(Order, """{"shop_package": 501, "amount": 1, "price": 1}""", buyer, "starter-order-1")).Body!;
        Assert.Equal((30_000, "kessik.starter.first"), ((int)order["amount"]!, (string?)order["sku"]));
        var receipt = await Pay(buyer, (string)order["order_id"]!);
        Assert.Equal((404, "not_found"), await Refused(Keyed(VerifyStarter, $$"""{"receipt": "{{receipt}}"}""", stranger, "stolen-1")));
        var verified = await Keyed(VerifyStarter, $$"""{"receipt": "{{receipt}}"}""", buyer, "starter-verify-1");
        Assert.Equal(200, verified.Status);
        Assert.Equal((2000, 60, 5), (Coins(buyer), Gems(buyer), Backend.Inventories.Find(buyer.Id, "kiss")!.Amount));
        Assert.Equal((409, "receipt_used"), await Refused(Keyed(VerifyStarter, $$"""{"receipt": "{{receipt}}"}""", buyer, "starter-replay-1")));
        Assert.Equal((409, "player_usage_limit"), await Refused(Keyed(Order, """{"shop_package": 501}""", buyer, "starter-order-2")));
        var pack = (await Send("GET", "/api/shop/package/starter?market=website", token: Fresh(buyer))).Body!.AsArray();
        Assert.Equal([true, false, false], pack.Select(package => (bool)package!["has_bought"]!));
        Assert.Equal(502, (int)(await Send("GET", "/v1/api/shop/package/starter_pack/", token: Fresh(buyer))).Body!["id"]!);

        // Another kind of receipt is not the starter pack's; a negative id is no package.
        var gems = await Pay(buyer, (string)(await Keyed(Order, """{"shop_package": 101}""", buyer, "gem-order-1")).Body!["order_id"]!);
        Assert.Equal((404, "not_found"), await Refused(Keyed(VerifyStarter, $$"""{"receipt": "{{gems}}"}""", buyer, "wrong-route-1")));
        Assert.Equal((404, "not_found"), await Refused(Keyed(Order, """{"shop_package": -501}""", buyer, "negative-order")));

        // An order opened in time is refused at its verify once the package has ended for the player; nothing is granted.
        var late = await Pay(stranger, (string)(await Keyed(Order, """{"shop_package": 501}""", stranger, "late-order-1")).Body!["order_id"]!);
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal((409, "expired"), await Refused(Keyed(VerifyStarter, $$"""{"receipt": "{{late}}"}""", stranger, "late-verify-1")));
        Assert.Equal((409, "expired"), await Refused(Keyed(Order, """{"shop_package": 501}""", stranger, "late-order-2")));
        Assert.Equal((0, 1), (Coins(stranger), Purchases(501)));
        Assert.Equal(200, (await Keyed(Order, """{"shop_package": 502}""", stranger, "friend-order-1")).Status);
    }

    [Fact]
    public async Task The_occasional_offer_is_one_edition_at_a_time_bought_once_each_and_refused_out_of_its_window()
    {
        await StartShop();
        var buyer = await Buyer();
        var edition = OfferCatalogue.EditionAt(Clock.GetUtcNow());
        Assert.True(edition.OnSale);
        var offer = await Occasional(buyer);
        var package = (int)offer[0]!["id"]!;
        Assert.Equal((edition.Offer.Package.Id, edition.OfferId, edition.End.ToUnixTimeSeconds()),
            (package, (string?)offer[0]!["image"]!["offer_id"], (long)offer[0]!["expired_at"]!));
        Assert.Equal(edition.Offer.Package.Price.Charged, (int)offer[0]!["price"]!);

        var receipt = await Pay(buyer, (string)(await Keyed(Order, $$"""{"shop_package": {{package}}}""", buyer, "offer-order-1")).Body!["order_id"]!);
        Assert.Equal(200, (await Keyed(Verify, $$"""{"receipt": "{{receipt}}"}""", buyer, "offer-verify-1")).Status);
        Assert.Equal(edition.Offer.Package.Goods[0].Amount, Coins(buyer));
        Assert.Empty(await Occasional(buyer));
        Assert.Equal((409, "player_usage_limit"), await Refused(Keyed(Order, $$"""{"shop_package": {{package}}}""", buyer, "offer-order-2")));

        // Between editions nothing is on offer, and the edition that was is no longer sold.
        Clock.Advance(edition.End - Clock.GetUtcNow() + TimeSpan.FromMinutes(1));
        var other = await Buyer();
        Assert.Empty(await Occasional(other));
        Assert.Equal((409, "expired"), await Refused(Keyed(Order, $$"""{"shop_package": {{package}}}""", other, "offer-order-3")));

        // The next edition is a new offer, for the player who bought the last one too.
        Clock.Advance(TimeSpan.FromDays(1));
        var next = await Occasional(buyer);
        Assert.Equal(OfferCatalogue.EditionAt(Clock.GetUtcNow()).OfferId, (string?)next[0]!["image"]!["offer_id"]);
        Assert.NotEqual(edition.OfferId, (string?)next[0]!["image"]!["offer_id"]);
    }

    private async Task<JsonArray> Occasional(Buyer buyer) =>
        (await Send("GET", "/v1/api/shop/package/occasional/", token: Fresh(buyer))).Body!.AsArray();

    private async Task<string> Pay(Buyer buyer, string order) =>
        (string)(await Send("POST", $"/api/payment/gateway/{order}/pay/", "{}", Fresh(buyer))).Body!["receipt"]!;

    private static async Task<(int, string?)> Refused(Task<(int Status, JsonNode? Body)> answer)
    {
        var (status, body) = await answer;
        return (status, Code(body));
    }
}
