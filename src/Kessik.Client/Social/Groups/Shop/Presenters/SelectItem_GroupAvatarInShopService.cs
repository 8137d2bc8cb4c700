/*
 * Supplies the avatar's button text and writes a selected avatar's image and inventory ids into
 * the save record, leaving the banner's values alone.
 */
using Features.LayerThree.Group;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SelectItem_GroupAvatarInShopService : SelectItemDisplay<SelectItem_GroupAvatarInShopFields>
{
    protected override ButtonText ButtonTextOf(SelectItem_GroupAvatarInShopFields fields) => fields.buttonText;

    protected override void Record(UpdateGroupDto choice)
    {
        choice.Avatar = dto.ImageId;
        choice.AvatarInventoryId = dto.AssetId;
    }
}
