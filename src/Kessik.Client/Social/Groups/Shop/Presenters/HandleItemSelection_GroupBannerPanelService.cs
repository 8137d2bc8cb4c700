/*
 * Applies the shared choose-or-buy flow of ItemSelectionHandler to the banner panel, searching
 * GroupBanners and keeping the chosen item in currentBanner.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class HandleItemSelection_GroupBannerPanelService : ItemSelectionHandler<HandleItemSelection_GroupBannerPanelFields>
{
    protected override List<SelectItemComponent> ItemsOf(HandleItemSelection_GroupBannerPanelFields fields) => fields.GroupBanners;

    protected override void SetCurrent(HandleItemSelection_GroupBannerPanelFields fields, SelectItemComponent item) => fields.currentBanner = item;
}
