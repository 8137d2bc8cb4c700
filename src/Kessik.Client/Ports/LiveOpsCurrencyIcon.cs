using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ports;

/// <summary>The event currency's picture, which the event's data answers and a match's result shows beside the stars won.</summary>
public interface LiveOpsCurrencyIcon : Service
{
    Sprite? GetLiveOpsCurrencyIcon();

    bool IsIconUsable();
}
