namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The group offer is not sold yet: its tab holds no item to set up.</summary>
public sealed class SetupItem_GroupShopVIPService : SetupItemAbstract
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Vip;

    protected override void Operation() { }
}
