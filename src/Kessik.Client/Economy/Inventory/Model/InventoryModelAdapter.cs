using Features.Inventory.App.Domain.Model;
using Infrastructure.ImageDownloader;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>
/// Turns the player's inventory answer into the item records of one kind. On the way it registers each item's picture address,
/// gives coupons their place in the player's order, and adds a coupon, owned by nobody, for every emote that the player has
/// no coupon for, so that the coupon page lists them all.
/// </summary>
public sealed class InventoryModelAdapter
{
    private readonly Dictionary<string, int> couponPhantomPriorityBySlug = [];

    public InventoryModelAdapter() =>
        couponPhantomPriorityBySlug = ServiceLocator.Find<InventoryDataSorterService>().LoadSortedData<Coupon>();

    public enum CurrencyType
    {
        Countable = 0,
        Avatar = 1,
        Sticker = 2,
        Token = 3,
        Decorative = 4,
        TableItem = 5,
    }

    /// <summary>The slug of each kind's section in the answer, and its items' currency type.</summary>
    public static (string SectionSlug, CurrencyType Type)? KindOf<T>() => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => ("sticker", CurrencyType.Sticker),
        var kind when kind == typeof(Coupon) => ("coupon", CurrencyType.Token),
        var kind when kind == typeof(Decorative) => ("decorative", CurrencyType.Decorative),
        var kind when kind == typeof(TableItem) => ("table-item", CurrencyType.TableItem),
        _ => null,
    };

    /// <exception cref="InvalidOperationException">The answer has no section of that kind.</exception>
    /// <exception cref="FormatException">An item has no currency, or its end is no time.</exception>
    public List<T> Convert<T>(List<PlayerInventoryResponseDto> playerInventoryResponseDto)
    {
        if (KindOf<T>() is not var (sectionSlug, type))
            return [];
        var section = playerInventoryResponseDto.FirstOrDefault(entry => entry?.SectionSlug?.ToLowerInvariant() == sectionSlug)
            ?? throw new InvalidOperationException($"The inventory has no \"{sectionSlug}\" section.");
        var items = (section.Items ?? []).Where(item => CurrencyOf(item).Type == (int)type).ToList();
        List<object> result = type switch
        {
            CurrencyType.Token => [.. GenerateCouponModels(items)],
            CurrencyType.Decorative => [.. GenerateDecorativeModels(items)],
            CurrencyType.Sticker => [.. GenerateStickerModels(items)],
            _ => [.. GenerateTableItemModels(items)],
        };
        return result.Cast<T>().ToList();
    }

    private List<Coupon> GenerateCouponModels(List<PlayerInventoryItemDto> items)
    {
        var coupons = items.Select(item =>
        {
            var slug = Registered(GetCouponSlug(item), item);
            return new Coupon(item.Id, CurrencyOf(item).Type, slug, GetPriorityFromPhantomSort(slug), item.Amount,
                ExpiryOf(item));
        }).ToList();
        FillNonInventoryCoupons(items, coupons);
        return coupons;
    }

    private static IEnumerable<Decorative> GenerateDecorativeModels(List<PlayerInventoryItemDto> items) =>
        items.Select(item =>
        {
            var (selections, currency) = (item.Selections ?? [], CurrencyOf(item));
            return new Decorative(item.Id, currency.Type, currency.SecondaryTypeSlug ?? "",
                Registered(currency.Name, item), selections.Count > 0, selections.FirstOrDefault()?.SelectionId ?? -1,
                ExpiryOf(item));
        });

    private static IEnumerable<Sticker> GenerateStickerModels(List<PlayerInventoryItemDto> items) =>
        items.Select(item =>
        {
            var currency = CurrencyOf(item);
            return new Sticker(item.Id, currency.Id, currency.Name, Registered(currency.Image?.Id ?? "", item), currency.Type,
                item.Priority, ExpiryOf(item));
        });

    private static IEnumerable<TableItem> GenerateTableItemModels(List<PlayerInventoryItemDto> items) =>
        items.Select(item => new TableItem(item.Id, CurrencyOf(item).Type, Registered(CurrencyOf(item).Name, item),
            SafePriorities(item.Selections), SafeSelectionIds(item.Selections), ExpiryOf(item)));

    /// <summary>The item's end, which must read as a time: an answer that gives another text is malformed, and refused whole.</summary>
    /// <exception cref="FormatException">The end is no time.</exception>
    private static Expiration ExpiryOf(PlayerInventoryItemDto item) => Expiration.FromTimestamp(item.ExpiresAt) is var expiry
        && expiry is ExpiresAtTime { IsReadable: false }
        ? throw new FormatException($"Item {item.Id} ends at \"{item.ExpiresAt}\", which is no time.")
        : expiry;

    /// <summary>What the item is: an answer with an item of no currency is malformed, and refused whole.</summary>
    /// <exception cref="FormatException">The item has no currency.</exception>
    private static CurrencyUnit CurrencyOf(PlayerInventoryItemDto item) =>
        item.Currency ?? throw new FormatException($"Item {item.Id} has no currency.");

    /// <summary>Remembers the item's picture address under its image key, for the remote asset provider.</summary>
    private static string Registered(string slug, PlayerInventoryItemDto item)
    {
        ImageUrlBySlugProvider.AddImageUrlBySlug(slug, CurrencyOf(item).ImageUrl ?? "");
        return slug;
    }

    private static List<int> SafeSelectionIds(List<SelectionData>? selections) =>
        OrNone(selections?.Select(selection => selection.SelectionId).OfType<int>());

    private static List<int> SafePriorities(List<SelectionData>? selections) =>
        OrNone(selections?.Select(selection => selection.selectionConfig?.Priority).OfType<int>());

    private static List<int> OrNone(IEnumerable<int>? values) => values?.ToList() is { Count: > 0 } list ? list : [-1];

    /// <summary>The name of the emote whose coupon currency the item is, ignoring case; empty when there is none.</summary>
    private static string GetCouponSlug(PlayerInventoryItemDto item)
    {
        var name = CurrencyOf(item).Name;
        if (string.IsNullOrWhiteSpace(name) || Emotes() is not { } emotes)
            return "";
        return emotes.FirstOrDefault(emote =>
            emote.GetCouponCurrencyReadAccess()?.GetName().ToLowerInvariant() == name.ToLowerInvariant())?.GetName() ?? "";
    }

    private int GetPriorityFromPhantomSort(string slug) => couponPhantomPriorityBySlug.GetValueOrDefault(slug.ToLowerInvariant());

    private void FillNonInventoryCoupons(List<PlayerInventoryItemDto> inventoryCouponItems, List<Coupon> sectionItems)
    {
        if (Emotes() is not { } emotes)
            return;
        var owned = inventoryCouponItems.Select(item => CurrencyOf(item).Name)
            .Where(name => !string.IsNullOrWhiteSpace(name)).Select(name => name.ToLowerInvariant()).ToHashSet();
        foreach (var emote in emotes)
        {
            var coupon = emote.GetCouponCurrencyReadAccess()?.GetName();
            if (string.IsNullOrWhiteSpace(coupon) || owned.Contains(coupon.ToLowerInvariant()))
                continue;
            var name = emote.GetName();
            sectionItems.Add(new Coupon(0, (int)CurrencyType.Token, name, GetPriorityFromPhantomSort(name), 0, Expiration.Never));
        }
    }

    private static List<ConsumableMatchItemReadAccess>? Emotes() =>
        ServiceLocator.Find<MatchItemRetrieverService>().RetrieveMatchItemsWithReadAccess(MatchItemType.Emote);
}
