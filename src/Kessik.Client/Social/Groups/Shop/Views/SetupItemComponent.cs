using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>Shows an item's state: bought or not, free, locked below its level, with its picture and price.</summary>
public sealed class SetupItemComponent : ComponentAbstract<Identifiers.SetupItem, SetupItemComponent, GroupShopItemDto, SetupItemFields>
{
    public override Type IocType() => typeof(IOC_Social);
}
