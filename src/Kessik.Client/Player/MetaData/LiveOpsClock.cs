using Kessik.Core.Services;

namespace Kessik.Client.Player.MetaData;

/// <summary>The event's clock: the server's now, as the meta utility has measured it.</summary>
public static class LiveOpsClock
{
    /// <summary>The server-corrected UTC now; the device's until the server's time is known.</summary>
    public static DateTime UtcNow() => ServiceLocator.FindOrNull<MetaUtility_Service>()?.GetDateTimeUtc() ?? Clock.UtcNow;

    /// <summary>An event time, Unix seconds, as a UTC moment.</summary>
    public static DateTime FromUnixSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
}
