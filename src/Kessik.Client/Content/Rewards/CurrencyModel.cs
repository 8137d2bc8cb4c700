using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Content.Rewards;

/// <summary>A currency as the group API describes it.</summary>
public sealed class CurrencyModel
{
    public int Type { get; set; }

    public string? Name { get; set; }

    public int Priority { get; set; }

    public string? Image { get; set; }

    /// <summary>A currency as the group API writes it; a member that is missing reads as nothing.</summary>
    public static CurrencyModel Read(JsonNode currency) => new()
    {
        Name = currency.Text("name"),
        Priority = currency.GetInt("priority"),
        Type = currency.GetInt("type"),
        Image = currency.Text("image"),
    };
}
