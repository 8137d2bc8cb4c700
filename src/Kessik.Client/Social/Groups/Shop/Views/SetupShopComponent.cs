using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The group's gems at the top of the shop: read once when it starts, and again after each purchase.</summary>
public sealed class SetupShopComponent : ComponentAbstract<Identifiers.SetupShop, SetupShopComponent, Empty, Empty>
{
    public SetupShopComponent() => (identifier, baseFields) = (Identifiers.SetupShop.Group, new Empty());

    public SetupShop_GroupFields setupShop_GroupFields { get; } = new();

    public Quantity gemText => setupShop_GroupFields.gemText;

    public override Type IocType() => typeof(IOC_Social);

    protected override Node Layout() => new Row(Gap.Small) { new Caption("الماس گروه:"), gemText };

    protected override void Start() => Execute(new Empty());

    /// <summary>The header hears the wallet only while it is on screen.</summary>
    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus)
            bus.UnRegister(IOC_Social.SetupShop.Group);
        base.OnDestroy();
    }
}
