namespace Kessik.Client.App;

/// <summary>Where in the world the device is.</summary>
public static class CultureProvider
{
    /// <summary>Local time minus UTC. The zone is read anew, since the player may have changed it while the game ran.</summary>
    public static TimeSpan GetTimeZoneDifferentiation()
    {
        TimeZoneInfo.ClearCachedData();
        return Clock.LocalNow.Offset;
    }
}
