/*
 * Turns one page of a level table from JSON into objects and holds no state. Read takes out the
 * paging values and the raw rows, and leaves the choice of model to the caller's delegate. Items
 * then builds the rewards of a single row.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

internal static class LevelPage
{
    /// <summary>
    /// A "results" that is absent or not an array becomes an empty array, so callers can loop over
    /// the rows without a null check.
    /// </summary>
    public static T Read<T>(JsonNode? page, Func<int, string?, string?, JsonArray, T> make) => make(
        page.GetInt("count"), LinkOf(page, "next"), LinkOf(page, "previous"),
        page.ContainsKey("results") && page["results"] is JsonArray results ? results : new JsonArray());

    /// <summary>The reward items of a row, each given the row's own values by <paramref name="fill"/>.</summary>
    public static List<PackageItem> Items(JsonNode row, Action<PackageItem> fill)
    {
        // An explicit null ends here with no items; an absent key goes on to the loop.
        if (row.ContainsKey("reward_package") && row["reward_package"] is null)
            return [];
        List<PackageItem> items = [];
        foreach (var entry in row.Child("reward_package").Children("items"))
        {
            var currency = entry.Child("currency");
            var item = new PackageItem
            {
                Amount = entry.GetInt("amount"),
                Currency = new CurrencyModel
                {
                    Priority = currency.GetInt("priority"),
                    Name = currency.Text("name"),
                    Type = currency.GetInt("type"),
                    Image = currency.ContainsKey("image") && currency["image"] is null ? null : currency.Child("image").Text("id"),
                },
            };
            // Runs after the entry's amount and currency are set, so whatever the caller's
            // delegate assigns wins.
            fill(item);
            items.Add(item);
        }

        return items;
    }

    /// <summary>
    /// Keeps a null link apart from an absent one: {"next": null} gives null, while a page without
    /// the key gives "".
    /// </summary>
    private static string? LinkOf(JsonNode? page, string key) => page.ContainsKey(key) ? page[key]?.ToString() : "";
}
