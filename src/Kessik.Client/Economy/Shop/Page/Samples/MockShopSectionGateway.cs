using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The server's sections as a sample: coins and gems, the day's, the limited offers and the season pass to come.</summary>
public sealed class MockShopSectionGateway : ShopSectionsGetterRequester
{
    public Task<ShopSectionData> GetData() => Task.FromResult(new ShopSectionData
    {
        Sections =
        [
            Section(OpenShopControllerImplementation.CURRENCY_SECTION_SLUG, 3, SectionStatus.Available, 6, "Currency"),
            Section(OpenShopControllerImplementation.DAILY_SECTION_SLUG, 2, SectionStatus.Available, 6, "Daily"),
            Section(OpenShopControllerImplementation.LIMITED_SECTION_SLUG, 1, SectionStatus.Available, 6, "Limited"),
            Section(OpenShopControllerImplementation.SEASON_PASS_SECTION_SLUG, 4, SectionStatus.ComingSoon, 5, "Season Pass"),
        ],
    });

    /// <summary>The same sections, answered as the sections' requester answers them.</summary>
    public async Task<ShopRequesterResult> SendRequest() => new ShopRequesterResultImplementation<ShopSectionData>(true, await GetData());

    private static ShopSectionDto Section(string slug, int priority, SectionStatus status, int packages, string title) => new()
    {
        Slug = slug,
        Priority = priority,
        SectionStatus = status,
        PackagesCount = packages,
        Title = title,
    };
}
