/*
 * Gathers the requests of the group economy: the donation catalogue, giving a donation, its
 * history, the leaderboard, and listing and buying shop packages. Each request passes its method,
 * path and any body to PlainRequest, with a factory that turns the JSON answer into the response
 * type. A donation takes its id from the catalogue, and a purchase names a shop item. Both name
 * the receiving group in the body, though under different keys.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>
/// The page goes into the query as given, without a range check: 3 yields "?page=3".
/// </summary>
public sealed class GetDonationsRequestAndResponse(int page)
    : PlainRequest<GetDonationsRequestAndResponse.GetDonationsResponse>(
        GET, $"/api/social/group/donation/?page={page}", answer => new(answer))
{
    /// <summary>One page of the donation catalogue.</summary>
    public sealed class GetDonationsResponse(JsonNode? answer) : IData
    {
        /// <summary>
        /// Read runs once for each entry of "results", and the finished list keeps the server's
        /// order.
        /// </summary>
        public List<Donation> Donations { get; } = [.. answer.Children("results").Select(Donation.Read)];

        /// <summary>The following page's address; null on the last page.</summary>
        public string? Next { get; } = answer.ContainsKey("next") ? answer!["next"]?.ToString() : null;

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

            /// <summary>
            /// Maps one catalogue entry. The flat fields come from the entry itself, while price
            /// unit and picture come from the nested "currency" and "config" objects.
            /// </summary>
            internal static Donation Read(JsonNode entry)
            {
                // Held in a local because four fields are picked from it below; a new currency
                // field must be added there by hand to be filled.
                var currency = entry.Child("currency");
                // One picture serves both Image and DonationImage, so a change of source here
                // affects the two together.
                var image = entry.Child("config").Text("image");
                return new()
                {
                    Id = entry.GetInt("id"),
                    Name = entry.Text("name"),
                    Amount = entry.GetInt("amount"),
                    XpFactor = entry.GetFloat("xp_factor"),
                    Currency = new()
                    {
                        Name = currency.Text("name"),
                        Priority = currency.GetInt("priority"),
                        Type = currency.GetInt("type"),
                        Image = currency.Text("image"),
                    },
                    Image = image,
                    DonationImage = image,
                };
            }
        }
    }
}

/// <summary>A donation of the player's gems; its attempt's key goes in a header, so that a repeat gives the gems once.</summary>
public sealed class BuyGroupDonationRequestAndResponse(int groupId, string donationId, string attemptKey)
    : PlainRequest<BuyGroupGiftResponse>(
        POST, $"/api/social/group/donation/{Uri.EscapeDataString(donationId)}/donate/", answer => new(answer),
        new() { ["group"] = groupId })
{
    // Belongs to one attempt to donate: reuse it when repeating that attempt, and take another for
    // a separate donation.
    public string AttemptKey { get; } = attemptKey;

    // The key is added to the builder as a header, so the JSON body holds just the group id.
    protected override void AddHeaderOrParameterToRequestBuilder() => requestBuilder.AddHeader(PurchaseAttempt.Header, AttemptKey);
}

/// <summary>
/// The response type writes the following page's number to the data store when that is open, so the
/// order in which pages are read matters to whoever uses the stored number.
/// </summary>
public sealed class DonationHistoryRequest(int groupId, int page)
    : PlainRequest<DonationHistoryResponse>(
        GET, $"/api/social/group/{groupId}/donation/history/?page={page}", answer => new(answer));

/// <summary>The path is the server's, its query as it stands.</summary>
public sealed class GetGroupMembersLeaderboardRequest(int groupId)
    : PlainRequest<GetGroupMembersLeaderboardResponse>(
        GET, string.Format(System.Globalization.CultureInfo.InvariantCulture, "/api/social/group/{0}/leaderboard/?offset=10/", groupId),
        answer => new(answer));

/// <summary>
/// The enum is cast to int so that the query carries its number and not its name; a member with the
/// value 2 gives "?type=2". Renumbering the enum would change what is asked for.
/// </summary>
public sealed class GroupShopPackageRequest(ShopPackageType type)
    : PlainRequest<GroupShopPackageRespone>(
        GET, $"/api/social/group/shop_package/list_with_items/?type={(int)type}", answer => new(answer));

/// <summary>
/// The item id is escaped to stay a single path segment: "a/b" becomes "a%2Fb". The group goes in
/// the body as "group_id", where a donation uses "group".
/// </summary>
public sealed class BuyGroupShopPackageRequest(int groupId, string itemId)
    : PlainRequest<BuyGroupShopPackageResponse>(
        POST, $"/api/social/group/shop_package/{Uri.EscapeDataString(itemId)}/buy/", answer => new(answer),
        new() { ["group_id"] = groupId });

/// <summary>Part of the group routes, though no operation sends it.</summary>
public sealed class GetGroupGiftsRequest()
    : PlainRequest<GetGroupGiftsResponse>(GET, "/api/social/group/shop_package", answer => new(answer));
