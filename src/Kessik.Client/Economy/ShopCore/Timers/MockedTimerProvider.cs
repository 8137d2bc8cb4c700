using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>The device's own UTC time, for the package's sample scene.</summary>
public sealed class MockedTimerProvider : ShopClock
{
    public DateTime GetCurrenctTime() => Clock.UtcNow;
}
