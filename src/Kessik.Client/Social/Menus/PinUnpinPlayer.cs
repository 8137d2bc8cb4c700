using Features.Core.DataManagement;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Menus;

/// <summary>Whom to pin or unpin.</summary>
public sealed class PinUnpinPlayerDto
{
    public int UserId { get; set; }
}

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

/// <summary>Pins a player who is not pinned, or unpins one who is, in the kept list of pins.</summary>
public sealed class PinUnpinPlayer_SocialService : ServiceAbstract<Empty, Empty, PinUnpinPlayerDto, Empty>
{
    protected override void Operation()
    {
        var pins = DataStore.Field<PinnedPlayer>().value;
        List<int> kept = pins.Contains(dto.UserId) ? [.. pins.Where(id => id != dto.UserId)] : [.. pins, dto.UserId];
        DataStore.Field<PinnedPlayer>().WipeList();
        DataStore.Set<PinnedPlayer>(kept);
    }

    protected override void HandleException(Exception exception) { }
}

public sealed class FacadePinUnpinPlayer : FacadeAbstract<FacadePinUnpinPlayer>
{
    public PinUnpinPlayer_SocialService Social => Kept<PinUnpinPlayer_SocialService>();
}
