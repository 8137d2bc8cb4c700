/*
 * Sells fixed packages from GroupEconomyNumbers.Shop to groups and reads back what a group owns. A
 * purchase passes its checks of role and level through the group book, then takes the gems through
 * GroupWallets and adds a row to group_inventory. Those rows are read back by package id alone,
 * and the name, picture and asset come from the Shop table. A package that some group owns must
 * therefore keep its id and stay in that table, or reading the inventory throws.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// The group shop: avatars and banners that a group's owner and admins buy with the group's gems, once the group is of the
/// package's level, into the group's inventory, all in one transaction.
/// </summary>
public sealed class GroupShop(Database store, GroupWallets wallets, IGroupBook book, TimeProvider time)
{
    internal void Map(Routes routes)
    {
        // The type may come as a number or as a name in its exact case. TryParse also accepts
        // numbers outside the enum, such as "7", so IsDefined has to refuse those. Stickers and
        // frames are valid kinds that the table has no packages for, so they answer with an empty
        // list.
        routes.SignedIn.Get("/api/social/group/shop_package/list_with_items/", call =>
            ListOf(Enum.TryParse<ShopKind>(call.Query("type", "0"), out var kind) && Enum.IsDefined(kind)
                ? kind
                : throw ApiException.Invalid("There is no such kind of package.")));
        routes.SignedIn.Post("/api/social/group/shop_package/{id:int}/buy/", call =>
            Buy(call.Player, call.Route<int>("id"), call.Body<Purchase>().GroupId));
    }

    /// <summary>The group's inventory as the group record carries it, and a purchase answers: by the asset's place.</summary>
    public InventoryEntry[] InventoryOf(int groupId) =>
    [
        .. from entry in Entries(groupId)
           let package = GroupEconomyNumbers.Shop.First(each => each.Id == entry.PackageId)
           orderby package.Priority, entry.Id
           select new InventoryEntry(
               entry.Id, entry.Amount, new(package.Asset, package.AssetType, package.Priority, package.Name, new(package.Image))),
    ];

    /// <summary>The same, as the group record's "inventory".</summary>
    public JsonArray InventoryNodes(int groupId) => JsonSerializer.SerializeToNode(InventoryOf(groupId), WireJson.Options)!.AsArray();

    /// <summary>The package of an entry in the group's inventory; none when the group has no such entry.</summary>
    public ShopPackage? Owned(int groupId, int inventoryId) =>
        Entries(groupId).Where(entry => entry.Id == inventoryId)
            .Select(entry => GroupEconomyNumbers.Shop.First(each => each.Id == entry.PackageId)).FirstOrDefault();

    /// <summary>
    /// The type here is the package kind, not the inventory's asset type: banner 102 is listed as
    /// type 2, with asset 202 and picture "2", but lies in the inventory as type 3.
    /// </summary>
    private static PackageView View(ShopPackage package, int threshold) => new(
        package.Id, package.Name, new(package.Image), package.Priority, (int)package.Kind,
        [new(package.Name, Amount: 1, new(package.Asset, (int)package.Kind, package.Name, package.Priority, new(package.Asset)))],
        new(package.Level, threshold), DisplayPrice: package.Price, package.Price, Discount: 0);

    private PackageView[] ListOf(ShopKind kind) =>
    [
        .. from package in GroupEconomyNumbers.Shop
           where package.Kind == kind
           orderby package.Priority
           select View(package, book.ThresholdOf(package.Level)),
    ];

    private InventoryEntry[] Buy(Player buyer, int packageId, int groupId)
    {
        var package = GroupEconomyNumbers.Shop.FirstOrDefault(each => each.Id == packageId)
            ?? throw ApiException.NotFound("There is no such package.");

        // Neither a member without the right nor a stranger may spend a group's gems: a 403 without a code, as a 402 is.
        if (book.RoleOf(groupId, buyer.Id) is not { } role || !GroupEconomyNumbers.Spenders.Contains(role))
            throw ApiException.Telling(StatusCodes.Status403Forbidden, null, "فقط مدیر و معاون گروه از فروشگاه گروه می‌خرند.");
        // With the stored book's table, package 7 needs level 4, so a group with 599 experience is
        // refused and one with 600 passes.
        if ((book.CardOf(groupId)?.Experience ?? 0) < book.ThresholdOf(package.Level))
        {
            throw ApiException.Telling(
                StatusCodes.Status403Forbidden, "group_level_too_low", "گروه شما هنوز به سطح مورد نیاز نرسیده است.");
        }

        store.Transaction(() =>
        {
            // Ownership is checked before the withdrawal, so a package bought twice costs its gems
            // once.
            if (Entries(groupId).Any(entry => entry.PackageId == package.Id))
                throw ApiException.Telling(StatusCodes.Status409Conflict, "already_owned", "گروه این را دارد.");
            // Too few gems throws here, before the row is written. A price of 0 returns at once,
            // so a group without a wallet row can still take the free packages.
            wallets.Withdraw(groupId, package.Price);
            store.Execute($"""
                INSERT INTO group_inventory (group_id, package_id, asset_type, asset_id, amount, bought_at)
                VALUES ({groupId}, {package.Id}, {package.AssetType}, {package.Asset}, 1, {time.GetUtcNow().ToUnixTimeSeconds()})
                """);
        });
        // Read anew, so the answer holds the new entry. Avatars and banners share priorities:
        // banner 101 bought before avatar 1 comes first, both being at priority 0.
        return InventoryOf(groupId);
    }

    private List<(int Id, int PackageId, int Amount)> Entries(int groupId) => store.Query(
        $"SELECT id, package_id, amount FROM group_inventory WHERE group_id = {groupId} ORDER BY id",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));

    internal sealed record Purchase(int GroupId);

    /// <summary>
    /// The id is that of the inventory row, which Owned looks up, and not the package's.
    /// </summary>
    public sealed record InventoryEntry(int Id, int Amount, InventoryAsset Asset);

    public sealed record InventoryAsset(int Id, int Type, int Priority, string Name, ImageName Data);

    public sealed record ImageName(string Image);

    internal sealed record PackageView(
        int Id, string Name, CurrentPicture Image, int Priority, int Type, PackageItem[] PackageItems, LevelNeeded MinimumLevel,
        int DisplayPrice, int Price, int Discount);

    internal sealed record PackageItem(string Name, int Amount, PackageAsset Asset);

    internal sealed record PackageAsset(int Id, int Type, string Name, int Priority, AssetId Data);

    internal sealed record AssetId(int Id);

    /// <summary>
    /// The id is the level's number, and the threshold is the experience that Buy compares with the
    /// group's.
    /// </summary>
    internal sealed record LevelNeeded(int Id, int Threshold);
}
