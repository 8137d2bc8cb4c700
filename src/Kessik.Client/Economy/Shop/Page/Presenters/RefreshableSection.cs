namespace Kessik.Client.Economy.Shop.Page;

/// <summary>A section that can be filled again from the data of its last filling.</summary>
public interface RefreshableSection
{
    Task RefreshSection();
}
