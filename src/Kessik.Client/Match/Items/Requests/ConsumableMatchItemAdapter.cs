/*
 * Converts the server's item records into the item classes that the match uses. The public Convert
 * runs the private one on each record, which picks the class by the record's type name and gets
 * the prices from ConsumableMatchItemCostAdapter. Missing names, costs and currencies are replaced
 * by empty values on the way, so they do not fail the list.
 */
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Match.Items.Requests;

/// <summary>Turns the server's item records into items, in their order. A kind that is neither is skipped.</summary>
public sealed class ConsumableMatchItemAdapter
{
    private readonly ConsumableMatchItemCostAdapter _consumableMatchItemCostAdapter = new();
    private readonly CurrencyAdapter currencyAdapter = new();

    /// <summary>
    /// The private Convert returns null for a kind it does not build, and OfType drops those nulls.
    /// </summary>
    public List<ConsumableMatchItem> Convert(List<ConsumableMatchItemDto> records) =>
        [.. records.Select(Convert).OfType<ConsumableMatchItem>()];

    /// <summary>
    /// "emote" gives Emote in any case. Enum.TryParse also accepts numbers, so "1" is turned away
    /// by the int check. A null, numeric or unknown name becomes ExtraSpeechTime; the record is not
    /// skipped for it.
    /// </summary>
    public static MatchItemType ConvertMatchItemType(string? name) =>
        Enum.TryParse(name, ignoreCase: true, out MatchItemType type) && Enum.IsDefined(type) && !int.TryParse(name, out _)
            ? type
            : MatchItemType.ExtraSpeechTime;

    private ConsumableMatchItem? Convert(ConsumableMatchItemDto record)
    {
        // A record without a token currency gets no coupon at all.
        var coupon = record.ConsumableMatchItemToken is { } token ? currencyAdapter.Convert(token, 1) : null;
        var costs = _consumableMatchItemCostAdapter.Convert(record.Costs ?? []);
        var (id, name) = (record.Id, record.Name ?? "");
        return ConvertMatchItemType(record.Type?.Name) switch
        {
            MatchItemType.ExtraSpeechTime => new ExtraSpeechTimeImplementation(
                id, name, MatchItemType.ExtraSpeechTime, record.Amount, 0, costs, record.UsageLimitationCount, coupon),
            MatchItemType.Emote => new EmoteImplementation(
                id, name, MatchItemType.Emote, 0, costs, record.UsageLimitationCount, coupon),
            _ => null,
        };
    }
}

public sealed class ConsumableMatchItemCostAdapter
{
    /// <summary>
    /// A cost without a currency gets id 0 and an empty name.
    /// </summary>
    public List<ConsumableMatchItemCost> Convert(List<MatchItemCostDto> costs) =>
    [
        .. costs.Select(cost => new ConsumableMatchItemCostImplementation(
            new CurrencyImplementation(cost.CurrencyDto?.ID ?? 0, cost.CurrencyDto?.Name ?? "", cost.PriceAmount), cost.Index)),
    ];
}
