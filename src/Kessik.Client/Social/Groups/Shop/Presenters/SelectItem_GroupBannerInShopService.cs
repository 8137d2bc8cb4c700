/*
 * Supplies the banner's button text, colours its card outline by selection, and writes a selected
 * banner into the save record.
 */
using System.Globalization;
using Features.LayerThree.Group;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SelectItem_GroupBannerInShopService : SelectItemDisplay<SelectItem_GroupBannerInShopFields>
{
    protected override ButtonText ButtonTextOf(SelectItem_GroupBannerInShopFields fields) => fields.buttonText;

    protected override void ShowSelected(SelectItem_GroupBannerInShopFields fields, bool selected) =>
        fields.outline.Tone = selected ? fields.greenColor : fields.unselectedOutlineColor;

    protected override void Record(UpdateGroupDto choice)
    {
        choice.BannerInventoryId = dto.AssetId;
        // With an id that is not plain digits, such as "", Banner keeps its earlier value though
        // the inventory id is recorded.
        if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            choice.Banner = dto.ImageId;
    }
}
