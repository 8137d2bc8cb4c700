/*
 * Describes the JSON of the two match item calls. ConsumableMatchItemDto and the records under it
 * form the item list, which ConsumableMatchItemAdapter turns into items; MatchItemPurchasingData
 * and its records form the answer to a purchase. JsonProperty gives the JSON name where it differs
 * from the member's, so a member can be renamed freely only if it has one.
 */
using Kessik.Client.Player.Wallet;
using Newtonsoft.Json;

namespace Kessik.Client.Match.Items.Requests;

// The item list as the meta server sends it; it is also what the cache keeps.

public sealed record ConsumableMatchItemDto(
    int Id,
    MatchItemTypeDto? Type,
    [property: JsonProperty("match_type")] List<MatchTypeDto>? MatchTypes,
    List<MatchItemCostDto>? Costs,
    [property: JsonProperty("token_currency")] CurrencyDto? ConsumableMatchItemToken,
    string? Uuid,
    string? Name,
    int Amount,
    [property: JsonProperty("limit_per_match")] int UsageLimitationCount);

/// <summary>
/// The adapter uses the currency, the price and the index; Id goes no further than this record.
/// </summary>
public sealed record MatchItemCostDto(
    int Id,
    [property: JsonProperty("currency")] CurrencyDto? CurrencyDto,
    [property: JsonProperty("amount")] int PriceAmount,
    int Index);

/// <summary>
/// Name alone decides which item class the adapter builds; Id and Uuid are not looked at there.
/// </summary>
public sealed record MatchItemTypeDto(int Id, string? Uuid, string? Name);

public sealed record MatchTypeDto(int Id, string? Name);

// The answer to a purchase. It is read, but the use was counted and paid before it came.

public sealed record MatchItemPurchasingData(
    [property: JsonProperty("items")] List<SingleMatchItemPurchasingData>? MatchItemsPurchasingDto,
    [property: JsonProperty("purchase_cost")] PurchaseCostData? PurchaseCostData);

public sealed record SingleMatchItemPurchasingData(
    [property: JsonProperty("item")] MatchItemDto? MatchItemDto,
    [property: JsonProperty("purchase_number")] int PurchaseNumber);

public sealed record PurchaseCostData(
    [property: JsonProperty("wallet_amount")] int WalletAmount,
    [property: JsonProperty("currency")] CountableCurrency? Currency);

public sealed record CountableCurrency(int Type, string? Name);

/// <summary>
/// Close to ConsumableMatchItemDto but not interchangeable with it: this one has Configs, has no
/// limit per match, and uses its own cost and currency records. Configs is free-form and its values
/// may be null, so check a value's type before using it.
/// </summary>
public sealed record MatchItemDto(
    int Id,
    MatchItemTypeDto? Type,
    [property: JsonProperty("match_type")] List<MatchTypeForMatchItem>? MatchTypes,
    List<MatchItemCost>? Costs,
    [property: JsonProperty("token_currency")] CurrencyDto? ConsumableMatchItemToken,
    string? Uuid,
    string? Name,
    int Amount,
    Dictionary<string, object?>? Configs);

public sealed record MatchTypeForMatchItem(int Id, string? Name);

public sealed record MatchItemCost(
    int Id, MatchItemCurrency? Currency, [property: JsonProperty("amount")] int PriceAmount, int Index);

/// <summary>
/// The lower-case parameter names become the property names, so code reads currency.id, not
/// currency.Id.
/// </summary>
public sealed record MatchItemCurrency(int id, int type, string? name, int priority, string? image);
