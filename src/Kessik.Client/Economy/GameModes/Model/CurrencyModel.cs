/*
 * Describes a currency to presenters; LiveOpsModelAdapter.ConvertCurrency fills only Name, Image
 * and ImageUrl, leaving the other members at their defaults.
 */
namespace Kessik.Client.Economy.GameModes;

public sealed class CurrencyModel
{
    public string? MonetaryType { get; init; }
    public int Type { get; init; }
    public string? Name { get; init; }
    public int Priority { get; init; }
    public object? Image { get; init; }
    public string? ImageUrl { get; init; }
    public object? SecondaryType { get; init; }
}
