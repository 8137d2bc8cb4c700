namespace Kessik.Client.Economy.Offers;

/// <param name="nonCurrencyIds">The avatars' or stickers' ids, or the pictures' addresses; none for coins and gems.</param>
public sealed record SpecialOfferSingleItemData(SpecialOfferItemType itemType, int count, IReadOnlyList<string>? nonCurrencyIds = null);
