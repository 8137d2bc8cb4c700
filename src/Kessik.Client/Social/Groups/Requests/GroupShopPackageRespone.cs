/*
 * Reads the group shop's package list into models the shop can show. The list is filled during
 * construction, with one call of Read for each package, and a body that is not an array gives an
 * empty list. GenerateMockData replaces the whole list instead of adding to it.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>The group shop's packages of one kind.</summary>
public sealed class GroupShopPackageRespone(JsonNode? response) : IData
{
    public List<GroupShopPackageModel> GroupShopPackageModels { get; private set; } =
        [.. (response as JsonArray ?? []).OfType<JsonNode>().Select(Read)];

    /// <summary>Fixed sample packages for working on the shop's screens; nothing in the game calls it.</summary>
    public void GenerateMockData()
    {
        // The image text serves three times: as the package's picture and as its single item's Id
        // and AssetId.
        GroupShopPackageModel Sample(int id, string name, int priority, int price, string image, ShopPackageType type) => new()
        {
            Id = id,
            Name = name,
            Priority = priority,
            Price = price,
            Image = image,
            Type = type,
            DisplayPrice = 100,
            DateTime = Clock.LocalNow.DateTime,
            package_items = [new() { Id = image, Type = type, AssetId = image, PackageName = name }],
        };
        // Makes twelve packages: four avatars, then banner 10, then banners 1 to 7. For i = 3 the
        // priority is 2 and the price 20, so the first of each run is free.
        GroupShopPackageModels =
        [
            .. Enumerable.Range(1, 4).Select(i => Sample(Chance.Range(0, 120), $"avatar-{i}", i - 1, (i - 1) * 10, $"{i}", ShopPackageType.Avatar)),
            Sample(10, "banner-10", 20, 0, "3", ShopPackageType.Banner),
            .. Enumerable.Range(1, 7).Select(i => Sample(i, $"banner-{i}", i - 1, (i - 1) * 10, $"{i}", ShopPackageType.Banner)),
        ];
    }

    /// <summary>
    /// An item carries two ids: Id is the asset's own number as text, AssetId the "id" inside the
    /// asset's "data". A type number outside ShopPackageType is kept by the cast without an error.
    /// SetLevel turns the minimum level's threshold into UnlockLevel.
    /// </summary>
    private static GroupShopPackageModel Read(JsonNode package) => new()
    {
        Id = package.GetInt("id"),
        Name = package.Text("name"),
        Image = package.Child("image").Text("current"),
        Priority = package.GetInt("priority"),
        Type = (ShopPackageType)package.GetInt("type"),
        package_items =
        [
            .. package.Children("package_items").Select(item => new groupShopPackageItem
            {
                PackageName = item.Text("name"),
                Type = (ShopPackageType)item.Child("asset").GetInt("type"),
                AssetName = item.Child("asset").Text("name"),
                Priority = item.Child("asset").GetInt("priority"),
                AssetId = item.Child("asset").Child("data").Text("id"),
                Amount = item.GetInt("amount"),
                Id = $"{item.Child("asset").GetInt("id")}",
            }),
        ],
        UnlockLevel = GroupResponseDeseializer.SetLevel(package.Child("minimum_level").GetInt("threshold")),
        DisplayPrice = (int)package.GetFloat("display_price"),
        Price = (int)package.GetFloat("price"),
        Discount = (int)package.GetFloat("discount"),
    };
}
