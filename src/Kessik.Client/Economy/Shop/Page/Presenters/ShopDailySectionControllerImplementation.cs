using System.Globalization;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The day's packages in a sub-section for each kind of their first item, each counting down to the next rotation; they
/// are fetched anew at each later opening of the shop.
/// </summary>
public sealed class ShopDailySectionControllerImplementation(
    DailyShopSectionPresenter dailyShopSectionPresenter,
    TextProvider textProvider,
    ShopClock timeProvider)
    : ShopSectionController, ShopSectionTypeController<DailySectionType>, ShopDailySectionController, RefreshableSection, ShopRequesterInjectable
{
    /// <summary>The sub-sections in their order: what the first item must be, and the key of the title.</summary>
    public static readonly IReadOnlyList<(Func<Item, bool> Holds, string TitleKey)> SubSections =
    [
        (item => item is NormalAsset<Avatar>, "avatar_section_title"),
        (item => item is NormalAsset<Sticker>, "sticker_section_title"),
        (item => item is NormalCurrency<CouponCurrency>, "coupon_section_title"),
        (item => item is NormalAsset<DecorativeChair>, "decorative_section_title"),
        (item => item is NormalAsset<TableItem>, "table_item_section_title"),
    ];

    private TextProvider textProvider = textProvider;
    private RotationalShopPackagesGetterRequester? requester;

    public ShopSectionControllerData? sectionData { get; private set; }

    public Type GetRequesterType() => typeof(RotationalShopPackagesGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<RotationalShopPackagesGetterRequester>(requester);

    public void UpdateTextProvider(TextProvider textProvider) => this.textProvider = textProvider;

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        this.sectionData = sectionData;
        if (requester is null)
            return;
        var rotation = RequesterRoles.Data<RotationalShopPackagesData>(await requester.SendRequest(), "day's packages");
        var daily = rotation.ShopPackages.OfType<DailyShopPackageModel>()
            .Where(package => package.GetAttribute<ShopPackageItemsAttribute>()?.Items is [{ Item: not null }, ..]).ToList();
        var remaining = RemainingTime(rotation.NextRotate);

        dailyShopSectionPresenter.ResetPresentation();
        List<Task> presented = [];
        foreach (var (holds, titleKey) in SubSections)
        {
            var packages = daily.Where(package => holds(package.RequireAttribute<ShopPackageItemsAttribute>().Items[0].Item)).ToList();
            if (packages.Count > 0)
                presented.Add(dailyShopSectionPresenter.Present(packages, sectionData, new MockedShopDailySectionData(remaining, Title(titleKey))));
        }

        await Task.WhenAll(presented);
    }

    public Task RefreshSection() => sectionData is { } data ? Execute(data) : Task.CompletedTask;

    /// <summary>From now on the shop's clock to the rotation; negative when it is past.</summary>
    /// <exception cref="FormatException">The rotation's time does not read as a date and time.</exception>
    public TimeSpan RemainingTime(string? nextRotate) =>
        DateTimeOffset.Parse(nextRotate ?? throw new FormatException("The day's packages name no rotation."), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal).UtcDateTime - timeProvider.GetCurrenctTime();

    /// <summary>The server's title, or ours while it sends none.</summary>
    private string Title(string key) => textProvider.GetText(key) is { Length: > 0 } text ? text : ShopPageTexts.Fallback(key);
}
