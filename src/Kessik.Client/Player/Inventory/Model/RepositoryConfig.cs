namespace Features.Inventory.App.Domain.Model;

/// <summary>
/// The inventory's settings from the server: the places of the pinned row, how many table items may be placed, and the slugs
/// of the loan countdown's banner and icon.
/// </summary>
public sealed record RepositoryConfig(
    int PinItemLimit, int TableItemSelectionLimit, string? LoanTimerBannerSlug, string? LoanTimerIconSlug)
{
    /// <summary>What the pages work with when the settings cannot be fetched.</summary>
    public static RepositoryConfig Fallback { get; } = new(8, 8, null, null);
}
