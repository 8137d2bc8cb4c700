/*
 * Holds the banner panel's items, the same list as the handler's Items, and the current choice.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class HandleItemSelection_GroupBannerPanelFields
{
    public List<SelectItemComponent> GroupBanners { get; } = [];

    public SelectItemComponent? currentBanner { get; set; }
}
