using Newtonsoft.Json;

namespace Kessik.Client.Player.Currencies;

/// <summary>A currency as the daily rewards describe it; the clans' costs use the same shape.</summary>
public sealed record CurrencyDto(int Id, int Type, string? Name, int Priority, DailyRewardItemCurrencyImage? Image);

public sealed record DailyRewardItemCurrencyImage([property: JsonProperty("id")] int ImageId);
