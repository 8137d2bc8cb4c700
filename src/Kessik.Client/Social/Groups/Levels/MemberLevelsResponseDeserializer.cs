/*
 * Does its whole reading in the constructor: LevelPage splits the page into paging values and raw
 * rows, kept in GetResponse, and each row then becomes an entry of Results in the page's order.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>Reads a page of the member levels.</summary>
public sealed class MemberLevelsResponseDeserializer
{
    public MemberLevelsResponseDeserializer(JsonNode? page)
    {
        GetResponse = LevelPage.Read(page, (count, next, previous, results) =>
            new MemberChunkModel { Count = count, Next = next, Previous = previous, Results = results });
        // OfType passes over null entries, so Results can be shorter than the raw rows.
        foreach (var row in GetResponse.Results.OfType<JsonNode>())
        {
            // The Id comes from the threshold, not from an id in the row: where SetLevel returns
            // 3, the Id is 4. The empty delegate leaves the reward items with their amount and
            // currency alone.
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
