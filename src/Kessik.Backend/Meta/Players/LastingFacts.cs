/*
 * Keeps two flags per signed-in player in one row of lasting_facts: a POST merges the sent flags
 * into that row, and both routes answer by reading it back through Of.
 */
using System.Text.Json.Serialization;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Players;

/// <summary>Stands in for the cache service, which keeps two facts about a player across reinstallations.</summary>
internal sealed class LastingFacts(Database store)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/v1/cache", call => Of(call.Player.Id));
        routes.SignedIn.Post("/api/v1/cache", call =>
        {
            // Both say that something has happened, so a new installation's "not yet" must not undo them.
            var facts = call.Body<Entry>().Data;
            // A flag once true stays true: stored (true, false) and posted (false, true) give
            // (true, true).
            store.Execute($"""
                INSERT INTO lasting_facts VALUES ({call.Player.Id}, {facts.HasUserEverPurchased}, {facts.FirstAppOpen})
                ON CONFLICT DO UPDATE SET has_ever_purchased = has_ever_purchased OR excluded.has_ever_purchased,
                    first_app_open = first_app_open OR excluded.first_app_open
                """);
            // Read back after the merge, so the answer can hold a true that this request sent as
            // false.
            return Of(call.Player.Id);
        });
    }

    /// <summary>
    /// The pattern needs exactly one row, so a player who has never posted gets the 404.
    /// </summary>
    private Kept Of(int playerId) =>
        store.Query($"SELECT has_ever_purchased, first_app_open FROM lasting_facts WHERE player_id = {playerId}",
            row => new Entry(new(row.GetBoolean(0), row.GetBoolean(1)))) is [_] entries
            ? new(entries)
            : throw new ApiException(StatusCodes.Status404NotFound, "404_NOT_FOUND", "Nothing is kept for this player.");

    internal sealed record Kept(List<Entry> Cache);

    internal sealed record Entry(Facts Data);

    /// <summary>
    /// Explicit names override the snake_case policy of PlayersJson, which would give
    /// has_user_ever_purchased.
    /// </summary>
    internal sealed record Facts(
        [property: JsonPropertyName("HasUserEverPurchased")] bool HasUserEverPurchased,
        [property: JsonPropertyName("FirstAppOpen")] bool FirstAppOpen);
}
