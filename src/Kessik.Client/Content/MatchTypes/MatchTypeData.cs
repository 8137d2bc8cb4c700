/*
 * Turns the JSON of a match-type catalogue into immutable records and answers what a package pays
 * in a given currency. MatchTypeData.Read takes one entry and hands its winner and loser nodes to
 * MatchPackage.Read, which in turn reads each item through PackageItem.Read. The two god-mode
 * terms come from the caller, since the entry itself is not asked for them.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Content.MatchTypes;

/// <summary>The names under which the catalogue lists its match types.</summary>
public static class MatchTypeNames
{
    public const string Simple = "simple", SimpleGod = "simple_god", Friendly = "Friendly";
    public const string ServerRun = "server_authoritative", ServerRunGod = "server_authoritative_god";
    public const string ServerRunLiveOps = "server_authoritative_liveops";
}

/// <summary>One entry of the match-type catalogue.</summary>
public sealed record MatchTypeData(
    int id, string uuid, string name, int maxPlayer, int minPlayer, int minXp, int maxCoin, int maxCup, int entryCost,
    int godModeEntryCost, int godEntryCost, int godMinimumCup, int sharedRatio, MatchPackage winnerPackage,
    MatchPackage loserPackage, JsonArray? config)
{
    /// <summary>The game master's terms are the catalogue's, and the same on every entry.</summary>
    internal static MatchTypeData Read(JsonNode entry, int godEntryCost, int godMinimumCup)
    {
        // The amount is read as a double and the cast drops its fraction, so 12.9 becomes 12. This
        // one number fills both entryCost and godModeEntryCost below.
        var cost = (int)entry.Child("entry_cost").GetDouble("amount");
        // Arguments are positional and many neighbours are ints, so a swapped pair would still
        // compile. A json_config that is not an array becomes null.
        return new(
            entry.GetInt("id"), entry.Text("uuid"), entry.Text("name"), entry.GetInt("max_player"), entry.GetInt("min_player"),
            entry.GetInt("min_xp"), entry.GetInt("max_coin"), entry.GetInt("max_cup"), cost, cost, godEntryCost, godMinimumCup,
            (int)entry.GetDouble("shared_ratio"), MatchPackage.Read(entry.Child("winner_package")),
            MatchPackage.Read(entry.Child("loser_package")), entry.GetJsonNode("json_config") as JsonArray);
    }
}

/// <summary>What the winners or the losers of a match get.</summary>
public sealed record MatchPackage(int id, string name, int priority, IReadOnlyList<PackageItem> packageItem)
{
    public PackageItem? GetItemByCurrencyName(string name) => packageItem.FirstOrDefault(item => item.currencyName == name);

    /// <summary>
    /// A currency the package lacks gives 0, the same as an item with amount 0. Repeated items are
    /// not summed: with 5 and then 3 of one currency the answer is 5.
    /// </summary>
    public int AmountOf(string currencyName) => GetItemByCurrencyName(currencyName)?.amount ?? 0;

    internal static MatchPackage Read(JsonNode package) => new(
        package.GetInt("id"), package.Text("name"), package.GetInt("priority"),
        [.. package.Children("items").Select(PackageItem.Read)]);
}

public sealed record PackageItem(string packageName, int amount, int type, string currencyName, int priority)
{
    /// <summary>
    /// Flattens two levels: name and amount are the item's own, while type, currencyName and
    /// priority come from its nested currency.
    /// </summary>
    internal static PackageItem Read(JsonNode item)
    {
        var currency = item.Child("currency");
        return new(
            item.Text("name"), item.GetInt("amount"), currency.GetInt("type"), currency.Text("name"),
            currency.GetInt("priority"));
    }
}
