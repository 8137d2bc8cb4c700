namespace Features.Inventory.App.Domain.Model;

// The full names of these records are part of the keys under which loan items are stored. Id is the wallet item's id.

/// <summary>Pays for the in-match emote that <c>Slug</c> names.</summary>
public sealed record Coupon(int Id, int Type, string Slug, int Priority, int Quantity, Expiration? Expiry)
{
    public Expiration Expiry { get; init; } = Expiry ?? Expiration.Never;
}

/// <summary>A chair, frame, grave, hand or speaker. <c>SelectionId</c> is -1 while it is not equipped.</summary>
public sealed record Decorative(
    int Id, int Type, string SubType, string Slug, bool IsSelected, int SelectionId, Expiration? Expiry)
{
    public Expiration Expiry { get; init; } = Expiry ?? Expiration.Never;
}

public sealed record Sticker(int Id, int CurrencyId, string CurrencyName, string Slug, int Type, int Priority, Expiration? Expiry)
{
    public Expiration Expiry { get; init; } = Expiry ?? Expiration.Never;
}

/// <summary><c>Indexes</c> are the 1-based table slots it stands on. With none, both lists hold a single -1.</summary>
public sealed record TableItem(int Id, int Type, string Slug, List<int> Indexes, List<int> SelectionIds, Expiration? Expiry)
{
    public Expiration Expiry { get; init; } = Expiry ?? Expiration.Never;
}
