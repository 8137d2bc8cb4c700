namespace Kessik.Client.Content.Rewards;

/// <summary>A currency as the group API describes it.</summary>
public sealed class CurrencyModel
{
    public int Type { get; set; }

    public string? Name { get; set; }

    public int Priority { get; set; }

    public string? Image { get; set; }
}
