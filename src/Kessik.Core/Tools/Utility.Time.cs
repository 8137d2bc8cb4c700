namespace Quorvel.Fundamental.Tools;

// The server's clock, and Unix seconds.
public static partial class Utility
{
    private static ClockDifference? difference;

    /// <summary>Notes how far the device's clock is from the server's.</summary>
    public static void SetServerTime(long serverTimeUtc)
    {
        var serverTime = GetDateTime(serverTimeUtc);
        difference = new(Clock.UtcNow - serverTime, GetCurrentUnixTime() - serverTimeUtc, Clock.LocalNow.DateTime - serverTime);
    }

    /// <summary>Goes back to trusting the device's clock, as at launch.</summary>
    public static void ForgetServerTime() => difference = null;

    public static DateTime GetDateTime(long utcTime) => DateTime.UnixEpoch.AddSeconds(utcTime);

    public static DateTime ConvertTimeStampToDateTime(long timeStamp) => GetDateTime(timeStamp);

    public static long GetCurrentUnixTime() => ConvertTimeToUnixTime(Clock.UtcNow);

    /// <summary>The local wall clock, read as if it were UTC.</summary>
    public static long GetLocalCurrentUnixTime() => ConvertTimeToUnixTime(Clock.LocalNow.DateTime);

    /// <summary>Takes the date at face value, whatever its kind.</summary>
    public static long ConvertTimeToUnixTime(DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static long GetUtcTime(DateTime expirationTimeUTC) => ConvertTimeToUnixTime(expirationTimeUTC);

    /// <summary>How far the device is ahead of the server.</summary>
    public static TimeSpan GetTimeDiffrenceTimeSpan() => difference?.Utc ?? TimeSpan.Zero;

    /// <summary>How far the device is ahead of the server; -1 before the server has told its time.</summary>
    public static long GetServerTimeDifferenceInSeconds() => difference?.Seconds ?? -1;

    /// <summary>A server timestamp moved onto the device's clock.</summary>
    public static DateTime GetDateTimeUtc(long utc) => GetDateTime(utc) + GetTimeDiffrenceTimeSpan();

    /// <summary>The server's now.</summary>
    public static DateTime GetDateTimeUtc() => Clock.UtcNow - GetTimeDiffrenceTimeSpan();

    /// <summary>
    /// The server's now on the local wall clock: chat lines are dated by the server, so a line's day is told against this, and
    /// a line not yet sent is dated by it too.
    /// </summary>
    public static DateTime GetLocalServerNow() => Clock.LocalNow.DateTime - GetTimeDiffrenceTimeSpan();

    /// <summary>A time on the server's clock moved onto the local wall clock.</summary>
    public static TimeSpan GetDateTimeNow(TimeSpan time) => (difference?.Local ?? TimeSpan.Zero) + time;

    /// <summary>Seconds from the given moment to the server's now.</summary>
    public static float GetSecondDiff(DateTime utcNow) => (float)(GetDateTimeUtc() - utcNow).TotalSeconds;

    /// <summary>"1:05" for 65 seconds. Whole hours are dropped.</summary>
    public static string GetTimeInStringFormatMinuteAndSeconds(long remainedTime) =>
        $"{remainedTime % 3600 / 60}:{remainedTime % 60:00}";

    private sealed record ClockDifference(TimeSpan Utc, long Seconds, TimeSpan Local);
}
