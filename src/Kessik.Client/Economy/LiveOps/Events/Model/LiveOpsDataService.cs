using Kessik.Client.Ports;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>The event currency's picture, for the features that show what an event match won.</summary>
public sealed class LiveOpsDataService : LiveOpsCurrencyIcon
{
    private Sprite? liveOpsCurrencyIcon;
    private bool shouldBeGettable;

    public void SetLiveOpsCurrencyIcon(Sprite? sprite, bool shouldBeGettable) => (liveOpsCurrencyIcon, this.shouldBeGettable) = (sprite, shouldBeGettable);

    public Sprite? GetLiveOpsCurrencyIcon() => liveOpsCurrencyIcon;

    public bool IsIconUsable() => shouldBeGettable;
}
