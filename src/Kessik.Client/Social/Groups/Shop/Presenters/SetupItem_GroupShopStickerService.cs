namespace Kessik.Client.Social.Groups.Shop;

/// <summary>Stickers are not sold in the group shop yet: their tab holds no item to set up.</summary>
public sealed class SetupItem_GroupShopStickerService : SetupItemAbstract
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Sticker;

    protected override void Operation() { }
}
