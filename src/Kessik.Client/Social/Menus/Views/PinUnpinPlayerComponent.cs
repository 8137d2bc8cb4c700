using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>The friends tab's keeper of the pinned friends; it enters itself in the live registry when it starts.</summary>
public sealed class PinUnpinPlayerComponent : ComponentAbstract<Identifiers.PinUnpinPlayer, PinUnpinPlayerComponent, PinUnpinPlayerDto, Empty>
{
    public PinUnpinPlayerComponent() => (identifier, baseFields) = (Identifiers.PinUnpinPlayer.Social, new Empty());

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewService(this);
    }
}
