/*
 * Checks what the cosmetics route of a match says about each seat. A player equips a chair and
 * places two table items through the inventories, then a match is opened directly with that player
 * and eleven bots. The answer is compared with those choices for the player and with the
 * catalogue's defaults for a bot. Someone outside the match gets 404.
 */
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Tests.Meta;

public sealed class SeatCosmeticsTests : BackendTest
{
    [Fact]
    public async Task A_match_tells_its_members_what_each_seat_wears_and_bots_wear_the_defaults()
    {
        var backend = await Start(tune: options => options with { TvBotMatches = 0 });
        var (id, token, record) = await SignUp();
        var (_, strangersToken, _) = await SignUp();
        var inventories = backend.Inventories;
        var velvet = inventories.Of(id).Single(owned => owned.Item.Slug == "chair_velvet");
        inventories.Equip(id, velvet.Id, null);
        // The item for slot 2 is placed before the one for slot 1, so the order expected below,
        // samovar then rose, can only come from the slots.
        inventories.Place(id, inventories.Of(id).Single(owned => owned.Item.Slug == "table_rose").Id, null, 2);
        inventories.Place(id, inventories.Of(id).Single(owned => owned.Item.Slug == "table_samovar").Id, null, 1);
        var uuid = (string)record["uuid"]!;
        // The account ids of the bots run from -2 down to -12, so they differ from each other and
        // from the player's. With the player that makes twelve seats.
        var match = backend.Matches.Open(
        [
            new MatchSeat(new("me", "4", id, uuid)),
            .. Enumerable.Range(0, 11).Select(index => new MatchSeat(new($"bot {index}", "1", -2 - index, $"{Guid.NewGuid()}"), IsBot: true)),
        ], seed: 1);
        // The path takes the match id without its suffix, so that is cut from the end.
        var path = $"/api/match/{match.Id[..^LiveMatches.IdSuffix.Length]}/cosmetics/";

        var players = (await Send("GET", path, token: token)).Body!["players"]!.AsArray();
        var me = players.Single(player => (string)player!["uuid"]! == uuid)!;
        Assert.Equal("chair_velvet", (string)me["decoratives"]!["chair"]!);
        // No frame was equipped, so the default one still shows beside the chosen chair.
        Assert.Equal("frame_plain", (string)me["decoratives"]!["frame"]!);
        Assert.Equal(["table_samovar", "table_rose"], me["table_items"]!.AsArray().Select(item => (string)item!));

        var bot = players.First(player => (string)player!["uuid"]! != uuid)!;
        // One default for each kind is needed here, as ToDictionary throws on a repeated key.
        var defaults = InventoryCatalogue.Items.Where(item => item.Equipped).ToDictionary(item => item.SubType!, item => item.Slug);
        Assert.Equal(defaults, bot["decoratives"]!.AsObject().ToDictionary(kind => kind.Key, kind => (string)kind.Value!));
        Assert.Empty(bot["table_items"]!.AsArray());

        Assert.Equal(404, (await Send("GET", path, token: strangersToken)).Status);
    }
}
