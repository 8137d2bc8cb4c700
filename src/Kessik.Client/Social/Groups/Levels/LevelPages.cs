using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>One page of the table of group levels, as the server sends it.</summary>
public sealed class GroupChunkModel
{
    public int Count { get; set; }

    /// <summary>The next page's link; null on the last page. A page without the key has an empty one, and is not the last.</summary>
    public string? Next { get; set; } = "";

    public string? Previous { get; set; } = "";

    public JsonArray Results { get; set; } = new();
}

/// <summary>One page of the table of member levels, as the server sends it.</summary>
public sealed class MemberChunkModel
{
    public int Count { get; set; }

    /// <inheritdoc cref="GroupChunkModel.Next"/>
    public string? Next { get; set; } = "";

    public string? Previous { get; set; } = "";

    public JsonArray Results { get; set; } = new();
}

/// <summary>
/// Reads a page of the group levels. The levels configuration says which rows unlock being searchable and giving nicknames; it
/// is asked for before the page, so that the flags are never set from a configuration that has not arrived.
/// </summary>
public sealed class GroupLevelsResponseDeserializer
{
    public GroupLevelsResponseDeserializer(JsonNode? page, RetrieveGroupLevelsConfigurationsResponse? configuration = null)
    {
        GetResponse = LevelPage.Read(page, (count, next, previous, results) =>
            new GroupChunkModel { Count = count, Next = next, Previous = previous, Results = results });
        searchableLevel = configuration?.IsSearchableOptionOnLevel ?? -2;
        nicknameLevel = configuration?.NicknameOptionOnLevel ?? -2;
        foreach (var row in GetResponse.Results.OfType<JsonNode>())
        {
            var level = new GroupChunckResponse
            {
                Id = GroupResponseDeseializer.SetLevel(row.GetInt("threshold")) + 1,
                Name = row.Text("name"),
                Threshold = row.GetInt("threshold"),
                AdditionalMemberReward = row.GetInt("additional_member_reward"),
                Discount = row.ContainsKey("discount") && row["discount"] is { } discount ? (float)discount : 0,
                DiscountDuration = row.ContainsKey("discount_duration") && row["discount_duration"] is null
                    ? default
                    : row.GetDateTime("discount_duration"),
            };
            level.RewardPackage = LevelPage.Items(row, item =>
            {
                item.AdditionalMemberReward = level.AdditionalMemberReward;
                item.Discount = level.Discount;
                item.HasSearchable = configuration is not null && level.Id == searchableLevel + 1;
                item.HasNickname = configuration is not null && level.Id == nicknameLevel + 1;
            });
            Results.Add(level);
        }
    }

    public GroupChunkModel GetResponse { get; }

    public List<GroupChunckResponse> Results { get; } = [];

    /// <summary>The configured unlock levels as table positions; without a configuration, none.</summary>
    public int searchableLevel { get; }

    /// <inheritdoc cref="searchableLevel"/>
    public int nicknameLevel { get; }
}

/// <summary>Reads a page of the member levels.</summary>
public sealed class MemberLevelsResponseDeserializer
{
    public MemberLevelsResponseDeserializer(JsonNode? page)
    {
        GetResponse = LevelPage.Read(page, (count, next, previous, results) =>
            new MemberChunkModel { Count = count, Next = next, Previous = previous, Results = results });
        foreach (var row in GetResponse.Results.OfType<JsonNode>())
        {
            Results.Add(new()
            {
                Id = GroupResponseDeseializer.SetLevel(row.GetInt("threshold")) + 1,
                Name = row.Text("name"),
                Threshold = row.GetInt("threshold"),
                RewardPackage = LevelPage.Items(row, _ => { }),
            });
        }
    }

    public MemberChunkModel GetResponse { get; }

    public List<MemberChunckResponse> Results { get; } = [];

    public int searchableLevel { get; }

    public int nicknameLevel { get; }
}

public sealed class RetrieveGroupLevelsResponse(JsonNode? response, RetrieveGroupLevelsConfigurationsResponse? configuration = null)
    : IData
{
    public GroupLevelsResponseDeserializer GroupResponse { get; } = new(response, configuration);
}

public sealed class RetrieveMemberLevelsResponse(JsonNode? response) : IData
{
    public MemberLevelsResponseDeserializer MemberResponse { get; } = new(response);
}

/// <summary>
/// At which group level three options unlock. The "OnLevel" values are table positions (the server's level id less one),
/// the "OnThreshold" values group experience.
/// </summary>
public sealed class RetrieveGroupLevelsConfigurationsResponse(JsonNode? response) : IData
{
    public int IsSearchableOptionOnThreshold { get; } = response.Child("searchable_option").GetInt("threshold");

    public int IsSearchableOptionOnLevel { get; } = response.Child("searchable_option").GetInt("id") - 1;

    public int MemberHideOptionOnThreshold { get; } = response.Child("hide_members").GetInt("threshold");

    public int MemberHideOptionOnLevel { get; } = response.Child("hide_members").GetInt("id") - 1;

    public int NicknameOptionOnThreshold { get; } = response.Child("nickname_level").GetInt("threshold");

    public int NicknameOptionOnLevel { get; } = response.Child("nickname_level").GetInt("id") - 1;
}

file static class LevelPage
{
    public static T Read<T>(JsonNode? page, Func<int, string?, string?, JsonArray, T> make) => make(
        page.GetInt("count"), LinkOf(page, "next"), LinkOf(page, "previous"),
        page.ContainsKey("results") && page!["results"] is JsonArray results ? results : new JsonArray());

    /// <summary>The reward items of a row, each given the row's own values by <paramref name="fill"/>.</summary>
    public static List<PackageItem> Items(JsonNode row, Action<PackageItem> fill)
    {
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
            fill(item);
            items.Add(item);
        }

        return items;
    }

    private static string? LinkOf(JsonNode? page, string key) => page.ContainsKey(key) ? page![key]?.ToString() : "";
}
