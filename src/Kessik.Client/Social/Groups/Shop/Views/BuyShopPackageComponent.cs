using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// Buys a known package straight away, without a question, for the group's owner and admins when the group's gems suffice;
/// the header follows through the wallet event. No screen of the shop offers it.
/// </summary>
public sealed class BuyShopPackageComponent : ComponentAbstract<Identifiers.BuyShopPackage, BuyShopPackageComponent, BuyShopPackgeDTO, Empty>
{
    public BuyShopPackageComponent() => (identifier, baseFields) = (Identifiers.BuyShopPackage.GroupShop, new Empty());

    public BuyShopPackage_GroupShopFields buyShopPackage_GroupShopFields { get; } = new();

    public Caption GroupWalletText => buyShopPackage_GroupShopFields.GroupWalletText;

    public override Type IocType() => typeof(IOC_Social);

    protected override Node Layout() => GroupWalletText;

    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus)
            bus.UnRegister(IOC_Social.BuyShopPackage.GroupShop);
        base.OnDestroy();
    }
}
