/*
 * Fetches the catalogue of match types and draws from it the costs, ids and rewards that the join
 * flows need. The response does its work in the constructor: ReadCosts goes over the entries and
 * fills the properties by type name, then MatchTypeData.Read builds the list of types.
 * ReadGodTerms and ReadRewards are shared by several types and write to the same properties, so
 * the order of the entries in the answer matters. Afterwards the object does not change, and the
 * getters and lookups only read it.
 */
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.Joining;

public sealed class GetMatchTypesRequest()
    : PlainRequest<GetMatchTypesResponseData>(HTTPRequestType.GET, "/api/match/type/", answer => new(answer));

/// <summary>The catalogue, with the costs of each kind of match. The rewards are those of the last ranked type in it.</summary>
public sealed class GetMatchTypesResponseData : IData
{
    /// <summary>
    /// Both the value before an entry is read and the fallback for an entry without max_cup.
    /// </summary>
    private const int UsualWinCups = 25;

    public GetMatchTypesResponseData(JsonNode? answer)
    {
        // An answer that is missing or not an array throws, while null entries inside the array
        // are dropped.
        var entries = (answer as JsonArray ?? throw new FormatException("The catalogue is not a list."))
            .OfType<JsonNode>().ToList();
        // This pass must be complete before the types are built: godEntryCost and godMinimumCup go
        // into each of them, and the entry that sets them may come last in the list.
        entries.ForEach(ReadCosts);
        matchTypes = [.. entries.Select(entry => MatchTypeData.Read(entry, godEntryCost, godMinimumCup))];
        Log.Info($"[GetMatchTypesResponseData]: {winCoinAmount} ~ {winCupAmount}");
        Log.Info($"[GetMatchTypesResponseData]: {loseCoinAmount} ~ {loseCupAmount}");
    }

    public IReadOnlyList<MatchTypeData> matchTypes { get; }

    /// <summary>
    /// Set by ReadRewards, so it is the id of the last type whose rewards were read. The two saga
    /// ids below belong to the server-run types alone.
    /// </summary>
    public int matchTypeID { get; private set; }
    public int normalSagaMatchTypeId { get; private set; }
    public int godModeSagaMatchTypeId { get; private set; }

    public int normalMatchEntryCost { get; private set; }
    public int godModeMatchEntryCost { get; private set; }
    public int normalModeServerAuthoritativeMatchEntryCost { get; private set; }
    public int godModeServerAuthoritativeMatchEntryCost { get; private set; }
    public int godEntryCost { get; private set; }
    public int godMinimumCup { get; private set; }
    public int friendlyMatchEntryCost { get; private set; }
    public int sharedRatio { get; private set; }

    public int winCupAmount { get; private set; } = UsualWinCups;
    public int loseCupAmount { get; private set; }
    public int winCoinAmount { get; private set; }
    public int loseCoinAmount { get; private set; }
    public int winSeasonPassAmount { get; private set; }
    public int loseSeasonPassAmount { get; private set; }
    public string matchMakingQuery { get; private set; } = "";

    /// <summary>The catalogue names no cost of its own: each type has its own.</summary>
    public int entryCost => 0;

    public int GetMatchTypeID() => matchTypeID;
    public int GetGodModeMatchEntryCost() => godModeMatchEntryCost;
    public int GetGodEntryCost() => godEntryCost;
    public int GetGodMinimumCup() => godMinimumCup;
    public int GetNormalMatchEntryCost() => normalMatchEntryCost;
    public int GetNormalModeServerAuthoritativeMatchEntryCost() => normalModeServerAuthoritativeMatchEntryCost;
    public int GetGodModeServerAuthoritativeMatchEntryCost() => godModeServerAuthoritativeMatchEntryCost;
    public int GetFriendlyMatchEntryCost() => friendlyMatchEntryCost;
    public int GetFriendlyMatchSharedRatio() => sharedRatio;
    public int GetWinCupAmount() => winCupAmount;
    public int GetLoseCupAmount() => loseCupAmount;
    public int GetWinCoinAmount() => winCoinAmount;
    public int GetLoseCoinAmount() => loseCoinAmount;
    public int GetWinSeasonPassAmount() => winSeasonPassAmount;
    public int GetLoseSeasonPassAmount() => loseSeasonPassAmount;
    public string GetMatchMakingQuery() => matchMakingQuery;
    public int GetEntryCost() => entryCost;
    public IReadOnlyList<MatchTypeData> GetMatchType() => matchTypes;

    /// <summary>
    /// The name must match exactly, case included. The first of several equal names wins, and an
    /// unknown name gives null.
    /// </summary>
    public MatchTypeData? GetMatchTypeByName(string typeName) => matchTypes.FirstOrDefault(type => type.name == typeName);

    /// <summary>
    /// 0 stands for a name that is not in the catalogue.
    /// </summary>
    public int GetMatchTypeIdByName(string typeName) => GetMatchTypeByName(typeName)?.id ?? 0;

    public MatchTypeData? GetMatchTypeByID(int matchTypeID) => matchTypes.FirstOrDefault(type => type.id == matchTypeID);

    /// <summary>
    /// When a package lists the currency twice, the last item counts. A package without it gives
    /// null, which tells ReadRewards to fall back on the value it already has.
    /// </summary>
    private static int? AmountIn(JsonNode entry, string package, string currency) => entry.Child(package).Children("items")
        .LastOrDefault(item => item.Child("currency").Text("name").Equals(currency, StringComparison.OrdinalIgnoreCase))
        ?.GetInt("amount", -1);

    private void ReadCosts(JsonNode entry)
    {
        // The cast cuts off the fraction: a cost of 12.9 becomes 12.
        var (name, id, cost) = (entry.Text("name"), entry.GetInt("id"), (int)entry.Child("entry_cost").GetDouble("amount"));
        // The name is matched twice, as sent and in lower case. The server-run names are found in
        // any case, for which their constants must be lower case; the other names must match
        // exactly. A name that fits no arm changes nothing here, but its type still gets into
        // matchTypes.
        switch (name, name.ToLowerInvariant())
        {
            case (_, MatchTypeNames.ServerRunGod):
                (godModeServerAuthoritativeMatchEntryCost, godModeSagaMatchTypeId) = (cost, id);
                ReadGodTerms(entry, cost);
                break;
            // Keeps only its cost and id. The rewards and matchTypeID stay as other entries set
            // them.
            case (_, MatchTypeNames.ServerRun):
                (normalModeServerAuthoritativeMatchEntryCost, normalSagaMatchTypeId) = (cost, id);
                break;
            case (MatchTypeNames.Simple, _):
                normalMatchEntryCost = cost;
                ReadRewards(entry, cost);
                break;
            case (MatchTypeNames.SimpleGod, _):
                ReadGodTerms(entry, cost);
                break;
            // A friendly match has no rewards read; the fraction of shared_ratio is cut off.
            case (MatchTypeNames.Friendly, _):
                (friendlyMatchEntryCost, sharedRatio) = (cost, (int)entry.GetDouble("shared_ratio"));
                break;
        }
    }

    private void ReadGodTerms(JsonNode entry, int cost)
    {
        // Both the simple and the server-run god types come through here, so the later one in the
        // catalogue sets these terms. The server-run cost also stays in its own property.
        godModeMatchEntryCost = cost;
        (godEntryCost, godMinimumCup) = (entry.Child("god_entry_cost").GetInt("amount"), entry.GetInt("god_minimum_cup"));
        ReadRewards(entry, cost);
    }

    // Winners also get their entry cost back.
    private void ReadRewards(JsonNode entry, int cost)
    {
        (matchTypeID, winCupAmount, loseCupAmount) =
            (entry.GetInt("id"), entry.GetInt("max_cup", UsualWinCups), entry.GetInt("lose_cup"));
        matchMakingQuery = entry.GetString("matchmaking_query", "+properties.default:default") ?? "";
        // A winner's package of 80 coins with an entry cost of 50 gives 130. The loser's amount
        // below is taken without the cost.
        winCoinAmount = (AmountIn(entry, "winner_package", "coin") ?? winCoinAmount) + cost;
        loseCoinAmount = AmountIn(entry, "loser_package", "coin") ?? loseCoinAmount;
        winSeasonPassAmount = AmountIn(entry, "winner_package", "seasonpass") ?? winSeasonPassAmount;
        loseSeasonPassAmount = AmountIn(entry, "loser_package", "seasonpass") ?? loseSeasonPassAmount;
    }
}
