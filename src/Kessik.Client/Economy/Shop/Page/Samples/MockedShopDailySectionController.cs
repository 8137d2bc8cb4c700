/*
 * Presents fixed daily packages through the real presenter, with no requester involved. Execute
 * clears the presentation, builds the packages of each entry in SubSections from its item
 * function, and presents every sub-section with its title and the same remaining time.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Three sample sub-sections of the day's packages, of avatars, stickers and table items, each a day from rotating.</summary>
public sealed class MockedShopDailySectionController(DailyShopSectionPresenter dailyShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<DailySectionType>, ShopDailySectionController
{
    public static readonly TimeSpan RemainingTime = TimeSpan.FromDays(1);

    /// <summary>
    /// Its length also sets how many packages each sub-section gets, avatars and table items
    /// included, so the sticker function's index stays in range.
    /// </summary>
    private static readonly string[] Stickers = ["tea", "star", "love"];

    /// <summary>The sub-sections' titles and their sample packages' first items.</summary>
    public static IReadOnlyList<(string Title, Func<int, Item> Item)> SubSections { get; } =
    [
        ("آواتار چرخشی", index => new NormalAsset<Avatar>($"{index + 1}", [new ItemVisualSlugAttribute($"{index + 1}")])),
        ("استیکر چرخشی", index => new NormalAsset<Sticker>(Stickers[index], [new ItemVisualSlugAttribute(Stickers[index])])),
        ("آیتم بازی چرخشی", index => new NormalAsset<TableItem>($"table_{index + 1}", [])),
    ];

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        dailyShopSectionPresenter.ResetPresentation();
        // One counter runs through all sub-sections and each list is built in full before it is
        // presented, so the ids are 100 to 102, 103 to 105 and 106 to 108. The gem prices in each
        // are 90, 150 and 210.
        var id = 100;
        await Task.WhenAll(SubSections.Select(section => dailyShopSectionPresenter.Present(
            [.. Enumerable.Range(0, Stickers.Length).Select(index => Package(id++, section.Item(index), 90 + (index * 60)))],
            sectionData, new MockedShopDailySectionData(RemainingTime, section.Title))));
    }

    private static DailyShopPackageModel Package(int id, Item item, int gems) => new(
    [
        new ShopPackageIdAttribute(id),
        new ShopPackageItemsAttribute([new(item)]),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", gems, [new ItemVisualSlugAttribute("gem")]))),
    ]);
}
