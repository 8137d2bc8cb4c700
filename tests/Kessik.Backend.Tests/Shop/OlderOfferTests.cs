/*
 * Drives the older page's two offer listings, one of cards and one plain, together with the
 * purchase record, over HTTP against a running test shop. Each test starts the shop and creates
 * its buyers before reading or buying, then compares the listings with the catalogue, the wallets
 * and the refusals that purchases bring. The test clock decides which turn of an offer is current,
 * so advancing it is how a test reaches a later turn.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Tests.Shop;

/// <summary>The older page's two forms of the limited offers and the player's record: one stock, the server's limits.</summary>
public sealed class OlderOfferTests : ShopTest
{
    private const string Limited = "/api/shop/package/shop/limited", Cards = "/api/shop/package/shop/advanced-offer",
        Record = "/api/player/advanced-offer-record";

    /// <summary>
    /// Fails the test unless the answer is 200 with a JSON array at its root, so callers can search
    /// the result directly.
    /// </summary>
    private async Task<JsonArray> Read(string path, Buyer buyer)
    {
        var (status, body) = await Send("GET", path, token: Fresh(buyer));
        Assert.Equal(200, status);
        return body!.AsArray();
    }

    /// <summary>
    /// A card's own id is that of its schedule, which changes with the turn, so the lookup goes
    /// through the nested package id. Single also fails the test if the package is missing or
    /// listed twice.
    /// </summary>
    private static JsonNode Card(JsonArray cards, int package) =>
        cards.Single(card => (int)card!["advanced_offer_shop_package"]!["id"]! == package)!;

    private static async Task<(int, string?)> Refusal(Task<(int Status, JsonNode? Body)> answer)
    {
        var (status, body) = await answer;
        return (status, Code(body));
    }

    /// <summary>
    /// In the plain form the offer's top-level id is the package id itself, unlike on a card.
    /// </summary>
    private static JsonNode Plain(JsonArray list, int package) => list.Single(offer => (int)offer!["id"]! == package)!;

    [Fact]
    public async Task Stock_is_shared_by_both_forms_and_two_accounts_while_each_player_keeps_their_own_limit()
    {
        await StartShop();
        var (shirin, dara) = (await Buyer(gems: 1000), await Buyer(gems: 1000));
        // Turn and stock are read from the catalogue so the expectations follow it; the share of
        // three and the price of 120 gems are fixed in the test.
        var turn = ShopCatalogue.Find(303)!.Turns!.At(Clock.GetUtcNow());
        var stock = ShopCatalogue.Find(303)!.Turns!.Stock;

        var before = Card(await Read(Cards, dara), 303);
        Assert.Equal(Kessik.Backend.Meta.Shop.Shop.ScheduleId(ShopCatalogue.Find(303)!, turn.Index), (int)before["id"]!);
        // The card's total_use_limit is what remains of the shared stock, not a limit for one
        // player.
        Assert.Equal((stock, false), ((int)before["total_use_limit"]!, (bool)before["has_bought"]!));
        Assert.Equal(turn.Start.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), (string)before["start_offer_at"]!);

        // Shirin buys her three of this turn; the fourth is refused and takes nothing.
        for (var i = 0; i < 3; i++)
            Assert.Equal(200, (await Buy(shirin, 303, OfferPurchase)).Status);
        Assert.Equal((409, "player_usage_limit"), await Refusal(Buy(shirin, 303, OfferPurchase)));
        Assert.Equal(1000 - (3 * 120), Gems(shirin));

        // Both forms and both players see three fewer; only Shirin has used up her share.
        Assert.Equal((stock - 3, true), ((int)Card(await Read(Cards, shirin), 303)["total_use_limit"]!, (bool)Card(await Read(Cards, shirin), 303)["has_bought"]!));
        Assert.Equal((stock - 3, false), ((int)Card(await Read(Cards, dara), 303)["total_use_limit"]!, (bool)Card(await Read(Cards, dara), 303)["has_bought"]!));
        Assert.Equal(stock - 3, (int)Plain(await Read(Limited, dara), 303)["count"]!);
        Assert.Equal(200, (await Buy(dara, 303, OfferPurchase)).Status);
        Assert.Equal(stock - 4, (int)Plain(await Read(Limited, shirin), 303)["count"]!);

        // The record lists the turn each bought in, with how often.
        Assert.Equal(
            $$"""[{"advanced_offer_schedule_id":{{(int)before["id"]!}},"count":3}]""",
            (await Read(Record, shirin)).ToJsonString());
        Assert.Equal("[]", (await Read(Record, await Buyer())).ToJsonString());

        // The next turn is a new id, a full stock and a new share.
        Clock.Advance(TimeSpan.FromDays(1));
        var next = Card(await Read(Cards, shirin), 303);
        // One day moves exactly one turn on, and schedule ids of a package run on by one with the
        // turn index.
        Assert.Equal(((int)before["id"]! + 1, stock, false), ((int)next["id"]!, (int)next["total_use_limit"]!, (bool)next["has_bought"]!));
    }

    [Fact]
    public async Task A_one_time_offer_stays_bought_in_later_turns_and_the_cards_carry_the_servers_price_and_look()
    {
        await StartShop();
        var buyer = await Buyer(gems: 400);
        var card = Card(await Read(Cards, buyer), 301);
        var package = card["advanced_offer_shop_package"]!;
        // The discount is derived from both prices: (250 - 180) / 250 is 28 percent.
        Assert.Equal((180f, 250, 28), ((float)package["display_price"]!, (int)package["image"]!["payment_info"]!["price_before_discount"]!,
            (int)package["image"]!["payment_info"]!["discount_percentage"]!));
        Assert.Equal("Gem", (string)package["items"]![0]!["unit"]!["name"]!);
        Assert.Equal("HardCurrency", (string)Card(await Read(Cards, buyer), 302)["advanced_offer_shop_package"]!["items"]![0]!["unit"]!["name"]!);
        Assert.Equal(new[] { 1, 2, 3 }, package["market"]!.AsArray().Select(id => (int)id!));

        // This leaves 400 - 180 = 220 gems, enough for a second purchase, so the refusal at the
        // end can only come from the limit and not from the balance.
        Assert.Equal(200, (await Buy(buyer, 301, OfferPurchase)).Status);
        Clock.Advance(TimeSpan.FromDays(7));
        // Package 303 clears this flag with a new turn; 301 must keep it, because its limit spans
        // turns.
        Assert.True((bool)Card(await Read(Cards, buyer), 301)["has_bought"]!);
        Assert.True((bool)Plain(await Read(Limited, buyer), 301)["has_bought"]!);
        Assert.Equal((409, "player_usage_limit"), await Refusal(Buy(buyer, 301, OfferPurchase)));
    }

    [Theory]
    [InlineData("""{"shop_package": 303, "price": 1, "display_price": 1}""", 200, "")]
    [InlineData("""{"shop_package": -303}""", 404, "not_found")]
    [InlineData("""{"shop_package": 30300000}""", 404, "not_found")]
    [InlineData("""{"shop_package": 302}""", 400, "cash_only")]
    public async Task An_offer_is_charged_at_the_servers_price_whatever_the_body_says(string body, int status, string code)
    {
        await StartShop();
        var buyer = await Buyer(gems: 500);
        var (got, answer) = await Keyed(OfferPurchase, body, buyer, Guid.NewGuid().ToString("N"));
        Assert.Equal((status, code), (got, Code(answer) ?? ""));
        // The accepted row pays 120 and not the 1 in its body, 500 - 120 = 380; a refused row
        // leaves the wallet whole and no purchase recorded.
        Assert.Equal(status == 200 ? (380, 1) : (500, 0), (Gems(buyer), Purchases()));
    }
}
