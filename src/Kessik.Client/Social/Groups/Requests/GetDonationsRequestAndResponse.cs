/*
 * Fetches one page of the group donation catalogue and turns the JSON answer into typed offers.
 * The page number goes into the query, the answer's "results" become Donation objects in the
 * server's order, and the link to the following page is kept as text. A caller walks the catalogue
 * by sending a new request with the next page number until Next is null.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

public sealed class GetDonationsRequestAndResponse(int page)
    : PlainRequest<GetDonationsRequestAndResponse.GetDonationsResponse>(
        GET, $"/api/social/group/donation/?page={page}", answer => new(answer))
{
    /// <summary>One page of the donation catalogue.</summary>
    public sealed class GetDonationsResponse(JsonNode? answer) : IData
    {
        /// <summary>
        /// Built once when the response is constructed; Donation.Read maps each entry by itself, so
        /// no offer depends on another.
        /// </summary>
        public List<Donation> Donations { get; } = [.. answer.Children("results").Select(Donation.Read)];

        /// <summary>The following page's address; null on the last page.</summary>
        public string? Next { get; } = answer.ContainsKey("next") ? answer["next"]?.ToString() : null;

        /// <summary>One donation offer.</summary>
        public sealed class Donation
        {
            public int Id { get; set; }

            public string? Name { get; set; } = "";

            /// <summary>What the donating player pays.</summary>
            public int Amount { get; set; }

            public float XpFactor { get; set; }

            public CurrencyModel Currency { get; set; } = new();

            public string? Image { get; set; } = "";

            public string? DonationImage { get; set; } = "";

            internal static Donation Read(JsonNode entry)
            {
                // The picture sits inside the nested "config" object, not on the entry. It is read
                // once and given to both Image and DonationImage, which therefore start out equal.
                var image = entry.Child("config").Text("image");
                return new()
                {
                    Id = entry.GetInt("id"),
                    Name = entry.Text("name"),
                    Amount = entry.GetInt("amount"),
                    XpFactor = entry.GetFloat("xp_factor"),
                    Currency = CurrencyModel.Read(entry.Child("currency")),
                    Image = image,
                    DonationImage = image,
                };
            }
        }
    }
}
