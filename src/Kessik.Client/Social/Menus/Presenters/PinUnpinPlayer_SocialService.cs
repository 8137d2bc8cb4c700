using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Menus;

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
