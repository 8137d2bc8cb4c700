/*
 * Holds the requests that list the player's packages and claim one, with the records their JSON is
 * read into. The list's answer goes to GetRewardPackagesResponseData, which reads items through
 * RewardClaimerRewardItemDto and CurrencyDto. A claim posts the id and gets back a
 * ClaimRewardResponseData, which takes both balances from the answer as it is built.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Rewards;

public sealed class GetRewardPackagesRequest()
    : PlainRequest<GetRewardPackagesResponseData>(HTTPRequestType.GET, "/api/player/reward/package/", answer => new(answer));

/// <summary>One item of a granted package as the server writes it.</summary>
public sealed record RewardClaimerRewardItemDto(CurrencyDto Currency, string Name, int Amount, string Unit)
{
    public static RewardClaimerRewardItemDto Read(JsonNode item) =>
        new(CurrencyDto.Read(item.Child("currency")), item.Text("name"), item.GetInt("amount"), item.Text("unit"));
}

/// <summary>What an item of a granted package is: a currency, or an asset by its type.</summary>
public sealed record CurrencyDto(int Id, int Type, string Name, int Priority, ImageDto Image)
{
    public static CurrencyDto Read(JsonNode? currency) => new(
        currency.GetInt("id"), currency.GetInt("type"), currency.Text("name"), currency.GetInt("priority"),
        new(currency.Child("image").Text("id")));
}

public sealed record ImageDto(string id);

public sealed class ClaimRewardRequest(int packageId) : PlainRequest<ClaimRewardResponseData>(
    HTTPRequestType.POST, "/api/player/claim/reward/", answer => new(answer), new() { ["player_reward_id"] = packageId });

/// <summary>The wallet after a claim.</summary>
public sealed class ClaimRewardResponseData(JsonNode? answer) : IData
{
    private readonly int newCoinAmount = AmountOf(answer, "coin"), newGemAmount = AmountOf(answer, "gem");

    public int GetCoinAmount() => newCoinAmount;

    public int GetGemAmount() => newGemAmount;

    /// <summary>
    /// The server's name is lower-cased before the comparison, so the currency passed in must be
    /// lower-case. The last match wins: "Coin" 50 followed by "coin" 70 gives 70. With no match the
    /// result is 0, which a caller cannot tell from an empty balance.
    /// </summary>
    private static int AmountOf(JsonNode? answer, string currency) => answer.Children("updated_wallet")
        .LastOrDefault(entry => entry.Child("currency").Text("name").ToLowerInvariant() == currency)?.GetInt("amount") ?? 0;
}
