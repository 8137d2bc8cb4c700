using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>A page of a group's donations. It keeps the next page's number in the data store for the history panel.</summary>
public sealed class DonationHistoryResponse : IData
{
    public DonationHistoryResponse(JsonNode? response)
    {
        GetResponse = new()
        {
            Count = response.GetInt("count"),
            Next = response.ContainsKey("next") ? response["next"]?.ToString() : null,
            Previous = response.ContainsKey("previous") ? response["previous"]?.ToString() : null,
            Results = response.ContainsKey("results") && response["results"] is JsonArray results ? results : new JsonArray(),
        };
        if (DataStore.IsOpen)
        {
            var nextPage = PageNumberAtEnd(GetResponse.Next);
            DataStore.Set<DonationLeaderBoardNextPage>(nextPage ?? 1);
            DataStore.Set<IsNextPageInDonationLeaderBoardNull>(nextPage is null ? 1 : 0);
        }

        var me = DataStore.IsOpen ? DataStore.Field<ID>().Text : null;
        DonationHistoryModels =
        [
            .. GetResponse.Results.OfType<JsonNode>().Select(row =>
            {
                var player = GroupResponseDeseializer.ReadProfile(row.Child("player"));
                return new DonationHistoryModel
                {
                    Id = row.GetInt("id"),
                    Package = Package.Read(row.Child("package")),
                    Player = player,
                    CreatedTime = row.Text("created_time"),
                    IsForThisPlayer = me is not null && $"{player.ID}" == me,
                };
            }),
        ];
    }

    public List<DonationHistoryModel> DonationHistoryModels { get; }

    public DonationHistoryModelResponse GetResponse { get; }

    /// <summary>
    /// The page number at the end of a next page's link, as "...?page=3" or "...page=3/". A link that ends in no number is
    /// read as the last page, so that the panel asks for nothing it cannot name.
    /// </summary>
    public static int? PageNumberAtEnd(string? next)
    {
        if (string.IsNullOrEmpty(next))
            return null;
        var text = next.TrimEnd('/');
        var digits = text.Length - text.AsSpan().TrimEnd("0123456789").Length;
        return digits > 0 && int.TryParse(text[^digits..], out var page) ? page : null;
    }
}
