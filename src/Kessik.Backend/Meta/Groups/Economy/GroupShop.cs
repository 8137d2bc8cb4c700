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
        routes.SignedIn.Get("/api/social/group/shop_package/list_with_items/", call =>
            ListOf(Enum.TryParse<ShopKind>(call.Query("type", "0"), out var kind) && Enum.IsDefined(kind)
                ? kind
                : throw ApiException.Invalid("There is no such kind of package.")));
        routes.SignedIn.Post("/api/social/group/shop_package/{id:int}/buy/", call =>
            Buy(call.Player, call.Route<int>("id"), call.Body<Purchase>().GroupId));
    }

    /// <summary>The group's inventory as the group record carries it, and a purchase answers: by the asset's place.</summary>
    public object[] InventoryOf(int groupId) =>
    [
        .. from entry in Entries(groupId)
           let package = GroupEconomyNumbers.Shop.First(each => each.Id == entry.PackageId)
           orderby package.Priority, entry.Id
           select new
           {
               entry.Id,
               entry.Amount,
               Asset = new { Id = package.Asset, Type = package.AssetType, package.Priority, package.Name, Data = new { Image = package.Image } },
           },
    ];

    /// <summary>The same, as the group record's "inventory".</summary>
    public JsonArray InventoryNodes(int groupId) => JsonSerializer.SerializeToNode(InventoryOf(groupId), WireJson.Options)!.AsArray();

    /// <summary>The package of an entry in the group's inventory; none when the group has no such entry.</summary>
    public ShopPackage? Owned(int groupId, int inventoryId) =>
        Entries(groupId).Where(entry => entry.Id == inventoryId)
            .Select(entry => GroupEconomyNumbers.Shop.First(each => each.Id == entry.PackageId)).FirstOrDefault();

    private static object View(ShopPackage package, int threshold) => new
    {
        package.Id,
        package.Name,
        Image = new { Current = package.Image },
        package.Priority,
        Type = (int)package.Kind,
        PackageItems = new[]
        {
            new
            {
                package.Name,
                Amount = 1,
                Asset = new { Id = package.Asset, Type = (int)package.Kind, package.Name, package.Priority, Data = new { Id = package.Asset } },
            },
        },
        MinimumLevel = new { Id = package.Level, Threshold = threshold },
        DisplayPrice = package.Price,
        package.Price,
        Discount = 0,
    };

    private object[] ListOf(ShopKind kind) =>
    [
        .. from package in GroupEconomyNumbers.Shop
           where package.Kind == kind
           orderby package.Priority
           select View(package, book.ThresholdOf(package.Level)),
    ];

    private object[] Buy(Player buyer, int packageId, int groupId)
    {
        var package = GroupEconomyNumbers.Shop.FirstOrDefault(each => each.Id == packageId)
            ?? throw ApiException.NotFound("There is no such package.");

        // Neither a member without the right nor a stranger may spend a group's gems: a 403 without a code, as a 402 is.
        if (book.RoleOf(groupId, buyer.Id) is not { } role || !GroupEconomyNumbers.Spenders.Contains(role))
            throw ApiException.Telling(StatusCodes.Status403Forbidden, null, "فقط مدیر و معاون گروه از فروشگاه گروه می‌خرند.");
        if ((book.CardOf(groupId)?.Experience ?? 0) < book.ThresholdOf(package.Level))
        {
            throw ApiException.Telling(
                StatusCodes.Status403Forbidden, "group_level_too_low", "گروه شما هنوز به سطح مورد نیاز نرسیده است.");
        }

        store.Transaction(() =>
        {
            if (Entries(groupId).Any(entry => entry.PackageId == package.Id))
                throw ApiException.Telling(StatusCodes.Status409Conflict, "already_owned", "گروه این را دارد.");
            wallets.Withdraw(groupId, package.Price);
            store.Execute($"""
                INSERT INTO group_inventory (group_id, package_id, asset_type, asset_id, amount, bought_at)
                VALUES ({groupId}, {package.Id}, {package.AssetType}, {package.Asset}, 1, {time.GetUtcNow().ToUnixTimeSeconds()})
                """);
        });
        return InventoryOf(groupId);
    }

    private List<(int Id, int PackageId, int Amount)> Entries(int groupId) => store.Query(
        $"SELECT id, package_id, amount FROM group_inventory WHERE group_id = {groupId} ORDER BY id",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));

    private sealed record Purchase(int GroupId);
}
