using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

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
