namespace Kessik.Client.Economy.ShopCore.Sections;

public interface ShopSectionPresenter
{
    /// <summary>Takes the section's views down, and sends their cards back to their pools.</summary>
    void ResetPresentation();
}
