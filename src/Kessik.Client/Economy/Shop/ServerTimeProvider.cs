using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Shop;

/// <summary>The server's time: the device's UTC time less the offset of the last synchronization, if there was one.</summary>
public sealed class ServerTimeProvider : TimeProvider
{
    public DateTime GetCurrenctTime() => Utility.GetServerTimeDifferenceInSeconds() == -1
        ? Clock.UtcNow
        : Clock.UtcNow - Utility.GetTimeDiffrenceTimeSpan();
}
