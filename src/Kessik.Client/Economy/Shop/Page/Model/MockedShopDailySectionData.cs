using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The header of a daily sub-section: its title and the time left until the packages rotate.</summary>
public sealed class MockedShopDailySectionData(TimeSpan remainingTime, string sectionTitle) : ShopDailySectionData
{
    public TimeSpan GetRemainingTimeSpan() => remainingTime;

    public string GetSubSectionTitle() => sectionTitle;
}
