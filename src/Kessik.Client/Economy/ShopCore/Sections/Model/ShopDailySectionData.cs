namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>What a daily sub-section shows above its packages.</summary>
public interface ShopDailySectionData
{
    /// <summary>The time left until the packages rotate.</summary>
    TimeSpan GetRemainingTimeSpan();

    string GetSubSectionTitle();
}
