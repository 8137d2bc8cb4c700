/*
 * Checks a player's inventory over REST: the starting set, equipping and ordering items, loans
 * that run out, and buying match items with coins or coupons. Most tests read the inventory first
 * to learn the ids of its items, since changes are addressed by those ids and by selection ids,
 * then send a change and read the inventory again. Items, Name, Id and Equipped pick entries out
 * of that JSON. Loans are made directly on the backend and ended by moving the test's clock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Tests.Meta;

public sealed class InventoryTests : BackendTest
{
    private const string Inventory = "/api/player/inventory/", Sections = "/api/player/inventory/section/";

    [Fact]
    public async Task A_new_player_has_every_section_the_starting_set_and_one_default_of_each_decorative_kind()
    {
        await Start();
        var (_, token, _) = await SignUp();

        var tabs = (await Send("GET", "/api/inventory-section/", token: token)).Body!.AsArray();
        var inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        var kinds = (await Send("GET", "/api/inventory-section/decorative/secondary-type/", token: token)).Body!.AsArray();

        // The sections come in this order, and the first alone is marked as selected.
        Assert.Equal([(2, true), (3, false), (4, false), (5, false)], tabs.Select(tab => ((int)tab!["item_type"]!, (bool)tab["selected"]!)));
        Assert.Equal(["sticker", "coupon", "decorative", "table-item"], inventory.Select(section => (string)section!["section_slug"]!));
        Assert.Equal(["chair", "frame", "hand", "speaker", "grave"], kinds.Select(kind => (string)kind!["slug"]!));
        // The catalogue also holds items with no starting amount, which a new player must not see;
        // the rest must all be there.
        Assert.Equal(InventoryCatalogue.Items.Count(item => item.Amount > 0), inventory.Sum(section => section!["items"]!.AsArray().Count));
        // An item is equipped when it carries a selection. Exactly one per decorative kind is
        // expected, in the same order as the kinds above.
        var equipped = Items(inventory, "decorative").Where(item => item["selections"]!.AsArray().Count == 1);
        Assert.Equal(["chair_wooden", "frame_plain", "hand_plain", "speaker_plain", "grave_plain"],
            equipped.Select(item => (string)item["currency"]!["name"]!));
        // Table items are owned from the start, but none is placed: their slots have no default.
        Assert.All(Items(inventory, "table-item"), item => Assert.Empty(item["selections"]!.AsArray()));
        Assert.Equal(5, (int)Items(inventory, "coupon").Single(item => (string)item["currency"]!["name"]! == "coupon_tomato")["amount"]!);

        Assert.Equal(["sticker"], Slugs(await Send("GET", $"{Inventory}?sections=sticker", token: token)));
        var configs = (await Send("GET", $"{Inventory}?only_config=true", token: token)).Body!.AsArray();
        Assert.Equal(4, configs.Count);
        // With only_config the sections still come, each with its items left empty.
        Assert.All(configs, section => Assert.Empty(section!["items"]!.AsArray()));
        var config = (await Send("GET", "/api/inventory-config/", token: token)).Body!;
        Assert.Equal((6, 3), ((int)config["pinned_items_count"]!, (int)config["max_match_days_count"]!));
    }

    [Fact]
    public async Task Orders_selections_and_table_slots_are_kept_across_a_restart()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        var inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        var velvet = Id(inventory, "decorative", "chair_velvet");
        // The selection that the wooden chair holds. Sending it along with the velvet chair swaps
        // the item inside that selection instead of making a new one.
        var chairSelection = (int)Items(inventory, "decorative").Single(item => Name(item) == "chair_wooden")["selections"]![0]!["selection_id"]!;
        var (samovar, rose) = (Id(inventory, "table-item", "table_samovar"), Id(inventory, "table-item", "table_rose"));
        var wave = Id(inventory, "sticker", "sticker_wave");

        await Post("decorative/select-items/", Data(new { wallet_item_id = velvet, selection_id = chairSelection, selection_config = new { } }));
        // Fills two slots in one request. A null selection_id means that there is no earlier
        // selection to change.
        await Post("table-item/select-items/", Data(
            new { wallet_item_id = samovar, selection_id = (int?)null, selection_config = new { priority = 1 } },
            new { wallet_item_id = rose, selection_id = (int?)null, selection_config = new { priority = 2 } }));
        // Puts the rose into slot 1 as well, this time leaving selection_id out altogether. The
        // samovar loses its slot, and the rose ends up in both, since one item may fill several.
        await Post("table-item/select-items/", Data(new { wallet_item_id = rose, selection_config = new { priority = 1 } }));
        await Post("sticker/prioritize-items/", Data(new { wallet_item_id = wave, priority = 3 }));
        await Post("coupon/update/", """{"config": {"coupon_priorities": {"egg": 1, "tomato": 2}}}""");
        // Stops the backend and starts it again, so everything read from here on was stored and
        // not just held in memory. The token from before the restart must still be accepted.
        await backend.DisposeAsync();
        await Start();

        inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        var chairs = Items(inventory, "decorative").Where(item => item["currency"]!["secondary_type_id"]!.ToString() == "chair");
        var seated = Assert.Single(chairs, item => item["selections"]!.AsArray().Count > 0);
        // Same selection id, other chair: the swap kept the selection and did not leave the wooden
        // chair equipped beside the new one.
        Assert.Equal(("chair_velvet", chairSelection), (Name(seated), (int)seated["selections"]![0]!["selection_id"]!));
        // Flattens items and their selections into pairs and sorts them by slot, because one item
        // can carry more than one selection.
        Assert.Equal([("table_rose", 1), ("table_rose", 2)],
            from item in Items(inventory, "table-item")
            from selection in item["selections"]!.AsArray()
            orderby (int)selection!["selection_config"]!["priority"]!
            select (Name(item), (int)selection["selection_config"]!["priority"]!));
        Assert.Equal(3, (int)Items(inventory, "sticker").Single(item => Name(item) == "sticker_wave")["priority"]!);
        var coupon = (await Send("GET", $"{Inventory}?only_config=true", token: token)).Body!.AsArray()
            .Single(section => (string)section!["section_slug"]! == "coupon")!;
        // Compared as text, so the order of the keys is kept as well as their values.
        Assert.Equal("""{"egg":1,"tomato":2}""", coupon["section_config"]!["coupon_priorities"]!.ToJsonString());

        var slots = Items(inventory, "table-item").SelectMany(item => item["selections"]!.AsArray()).Select(s => (int)s!["selection_id"]!);
        // The spread hands Data one entry per slot, so a single request clears them all.
        await Post("table-item/deselect-items/", Data([.. slots.Select(id => new { selection_id = id })]));
        inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        Assert.All(Items(inventory, "table-item"), item => Assert.Empty(item["selections"]!.AsArray()));

        // Checks the status of each change on the spot, so a refused one fails here and not later
        // as a puzzling difference in the inventory.
        async Task Post(string path, string body) => Assert.Equal(200, (await Send("POST", Sections + path, body, token)).Status);
    }

    /// <summary>
    /// The ids exist only at run time, so the templates carry placeholders that the test fills in.
    /// In order: another player's item, a table item sent as a decoration, a frame put into the
    /// chair's selection, a slot out of range, a good entry followed by another player's item, a
    /// chair's selection cleared as a table slot, and a table item ranked as a sticker.
    /// </summary>
    [Theory]
    [InlineData("decorative/select-items/", """{"data": [{"wallet_item_id": {{theirs}}, "selection_config": {}}]}""", 404)]
    [InlineData("decorative/select-items/", """{"data": [{"wallet_item_id": {{table}}, "selection_config": {}}]}""", 404)]
    [InlineData("decorative/select-items/", """{"data": [{"wallet_item_id": {{frame}}, "selection_id": {{chair}}, "selection_config": {}}]}""", 404)]
    [InlineData("table-item/select-items/", """{"data": [{"wallet_item_id": {{table}}, "selection_config": {"priority": 4}}]}""", 400)]
    [InlineData("table-item/select-items/", """{"data": [{"wallet_item_id": {{table}}, "selection_config": {"priority": 1}}, {"wallet_item_id": {{theirs}}, "selection_config": {"priority": 2}}]}""", 404)]
    [InlineData("table-item/deselect-items/", """{"data": [{"selection_id": {{chair}}}]}""", 404)]
    [InlineData("sticker/prioritize-items/", """{"data": [{"wallet_item_id": {{table}}, "priority": 1}]}""", 404)]
    public async Task A_refused_change_changes_nothing(string path, string template, int status)
    {
        await Start();
        var (_, token, _) = await SignUp();
        var (_, theirToken, _) = await SignUp();
        // Kept as the picture of the inventory before the change, and also the source of the ids
        // below.
        var mine = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        var theirs = (await Send("GET", Inventory, token: theirToken)).Body!.AsArray();
        var body = template.Replace("{{theirs}}", $"{Id(theirs, "decorative", "chair_velvet")}")
            .Replace("{{table}}", $"{Id(mine, "table-item", "table_rose")}").Replace("{{frame}}", $"{Id(mine, "decorative", "frame_gold")}")
            .Replace("{{chair}}", $"{Items(mine, "decorative").First(item => item["selections"]!.AsArray().Count > 0)["selections"]![0]!["selection_id"]}");

        Assert.Equal(status, (await Send("POST", Sections + path, body, token)).Status);

        // The whole inventory is compared as text. For the template with two entries this proves
        // that the good first one was not kept when the second was refused.
        Assert.Equal(mine.ToJsonString(), (await Send("GET", Inventory, token: token)).Body!.ToJsonString());
    }

    [Fact]
    public async Task A_loan_ends_with_its_placement_and_the_default_comes_back()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        var start = Time.GetUtcNow();
        backend.Inventories.Lend(id, "chair_royal", start.AddHours(2));
        // A second, shorter loan of the same chair must not bring the end forward: the item still
        // expires two hours after the start.
        backend.Inventories.Lend(id, "chair_royal", start.AddHours(1));
        backend.Inventories.Lend(id, "table_dice", start.AddHours(3));
        var royal = backend.Inventories.Find(id, "chair_royal")!;
        // Equipped without naming a selection, and still the royal chair is the one chair equipped
        // afterwards, so it took the wooden chair's place.
        backend.Inventories.Equip(id, royal.Id, null);
        var dice = backend.Inventories.Find(id, "table_dice")!;
        backend.Inventories.Place(id, dice.Id, null, 1);

        var inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        Assert.Equal(start.AddHours(2).ToString("yyyy-MM-ddTHH:mm:ssZ"),
            (string)Items(inventory, "decorative").Single(item => Name(item) == "chair_royal")["expires_at"]!);
        Assert.Equal(["chair_royal"], Equipped(inventory, "chair"));

        // Lands exactly on the end of the loan, which already counts as over. The dice, lent for
        // three hours, must still be in their slot.
        Time.Advance(TimeSpan.FromHours(2));
        inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        Assert.DoesNotContain("chair_royal", Items(inventory, "decorative").Select(Name));
        Assert.Equal(["chair_wooden"], Equipped(inventory, "chair"));
        Assert.NotEmpty(Items(inventory, "table-item").Single(item => Name(item) == "table_dice")["selections"]!.AsArray());

        // Three hours have now passed, so the dice go, and their placement with them.
        Time.Advance(TimeSpan.FromHours(1));
        // Granting the chair after its loan has ended gives it for good, which shows as an expiry
        // of null.
        backend.Inventories.Grant(id, "chair_royal");
        inventory = (await Send("GET", Inventory, token: token)).Body!.AsArray();
        Assert.DoesNotContain("table_dice", Items(inventory, "table-item").Select(Name));
        Assert.Null(Items(inventory, "decorative").Single(item => Name(item) == "chair_royal")["expires_at"]);
    }

    [Fact]
    public async Task The_wallet_holds_the_stickers_and_coupons_and_an_emote_can_be_paid_with_a_coupon()
    {
        var backend = await Start();
        var (id, token, record) = await SignUp();
        // A loan among the coupons, so that the wallet has an entry with an expiry to show.
        backend.Inventories.Lend(id, "kiss", Time.GetUtcNow().AddHours(1));
        var heart = InventoryCatalogue.Find("heart")!;
        var match = Seat(backend, id, record);

        var wallet = (await Send("GET", "/api/player/wallet/", token: token)).Body!.AsArray();
        var emotes = (await Send("GET", "/v1/api/match/items", token: token)).Body!.AsArray();
        var buy = $$"""{"match_item_id": 2, "currency_id": {{heart.CurrencyId}}}""";
        // Three purchases at once with the same coupon. Two are paid and the third gets 402, with
        // the amount ending at 0 and not below it.
        var paid = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Send("POST", Purchase(match), buy, token)));

        Assert.Contains(wallet, entry => (string)entry!["currency"]!["name"]! == "sticker_wave" && (string)entry["currency"]!["image"]!["id"]! == "wave");
        Assert.Contains(wallet, entry => (string)entry!["currency"]!["name"]! == "coupon_kiss" && entry["expires_at"] is not null);
        Assert.Equal(heart.CurrencyName, (string)emotes.Single(item => (string)item!["name"]! == "heart")!["token_currency"]!["name"]!);
        // Sorted, because any of the three may be the one that is refused.
        Assert.Equal([200, 200, 402], paid.Select(answer => answer.Status).Order());
        Assert.Equal(0, backend.Inventories.Find(id, "heart")!.Amount);

        var tea = backend.Inventories.Find(id, "tea")!;
        Assert.Equal(200, (await Send("POST", Sections + "sticker/prioritize-items/", $$"""{"data": [{"wallet_item_id": {{tea.Id}}, "priority": 1}]}""", token)).Status);
        wallet = (await Send("GET", "/api/player/wallet/", token: token)).Body!.AsArray();
        // Ranking the tea moves it ahead of the wave and the laugh. Wallet entries without an
        // image id are dropped before the first three are taken.
        Assert.Equal(["tea", "wave", "laugh"], wallet.Select(entry => (string?)entry!["currency"]!["image"]?["id"]).OfType<string>().Take(3));
    }

    [Fact]
    public async Task A_match_item_is_sold_only_to_a_member_of_the_running_match_at_its_place_in_the_row_and_within_its_limit()
    {
        var backend = await Start(tune: options => options with { TvBotMatches = 0 });
        var (id, token, record) = await SignUp();
        var (strangerId, strangersToken, _) = await SignUp();
        // The player sits with eleven bots, whose ids run from -2 down to -12 so that they cannot
        // clash with a real player's.
        var match = Seat(backend, id, record);
        var speech = """{"match_item_id": 1, "currency_id": 1}""";
        var coins = backend.Wallets.Balance(id, Currency.Coin);

        // Another's match, one that is not running, and one named with the relay's suffix sell nothing.
        foreach (var (path, who) in new[] { (Purchase(match), strangersToken), ("/v1/api/match/m/purchase/item/", token), ($"/v1/api/match/{match.Id}/purchase/item/", token) })
            Assert.Equal(404, (await Send("POST", path, speech, who)).Status);
        // The refusals came without a charge, for the player here and for the stranger below, who
        // still has the welcome coins untouched.
        Assert.Equal(coins, backend.Wallets.Balance(id, Currency.Coin));
        Assert.Equal(Wallets.Welcome[0].Amount, backend.Wallets.Balance(strangerId, Currency.Coin));

        // More time to speak costs 60, 90 and 120 in a match, and no fourth time.
        var statuses = new List<int>();
        // The purchases go one after another, since the price depends on how many were made
        // before.
        for (var time = 0; time < 4; time++)
            statuses.Add((await Send("POST", Purchase(match), speech, token)).Status);
        Assert.Equal([200, 200, 200, 400], statuses);
        // The three sales come to 270 coins; the fourth try is refused and takes nothing.
        Assert.Equal(coins - 60 - 90 - 120, backend.Wallets.Balance(id, Currency.Coin));
    }

    /// <summary>A running match with the player at a table of bots.</summary>
    private static LiveMatch Seat(LocalBackend backend, int id, JsonNode record) => backend.Matches.Open(
    [
        new MatchSeat(new("me", "4", id, (string)record["uuid"]!)),
        .. Enumerable.Range(0, 11).Select(index => new MatchSeat(new($"bot {index}", "1", -2 - index, $"{Guid.NewGuid()}"), IsBot: true)),
    ], seed: 1);

    /// <summary>
    /// The purchase route names a match without the relay's suffix, so the suffix is cut from the
    /// id. The full id is answered with 404, as the test above shows.
    /// </summary>
    private static string Purchase(LiveMatch match) => $"/v1/api/match/{match.Id[..^LiveMatches.IdSuffix.Length]}/purchase/item/";

    /// <summary>
    /// Wraps the entries in the data array that the section routes read. Property names are written
    /// out unchanged, so callers spell them in snake case.
    /// </summary>
    private static string Data(params object[] entries) => JsonSerializer.Serialize(new { data = entries });

    /// <summary>
    /// Throws if the section is missing or comes twice, so a test cannot pass on an empty list by
    /// mistake.
    /// </summary>
    private static IEnumerable<JsonNode> Items(JsonArray inventory, string section) =>
        inventory.Single(entry => (string)entry!["section_slug"]! == section)!["items"]!.AsArray().OfType<JsonNode>();

    private static string Name(JsonNode item) => (string)item["currency"]!["name"]!;

    /// <summary>
    /// Gives the id of the player's own item, which the change requests need. It differs from
    /// player to player, unlike the currency name it is looked up by.
    /// </summary>
    private static int Id(JsonArray inventory, string section, string name) =>
        (int)Items(inventory, section).Single(item => Name(item) == name)["id"]!;

    /// <summary>
    /// Names the items of one decorative kind that hold a selection. The nullable cast lets items
    /// without a secondary type pass through as no match instead of throwing.
    /// </summary>
    private static IEnumerable<string> Equipped(JsonArray inventory, string kind) =>
        from item in Items(inventory, "decorative")
        where (string?)item["currency"]!["secondary_type_id"] == kind && item["selections"]!.AsArray().Count > 0
        select Name(item);

    /// <summary>
    /// Keeps the order of the answer, so comparing the result checks the order of the sections and
    /// that no others came.
    /// </summary>
    private static IEnumerable<string> Slugs((int Status, JsonNode? Body) answer) =>
        answer.Body!.AsArray().Select(section => (string)section!["section_slug"]!);
}
