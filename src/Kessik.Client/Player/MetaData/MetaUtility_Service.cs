/*
 * Turns Unix times into server-corrected moments, remaining seconds and display texts.
 * SetServerTime measures the gap between device and server, and the two GetDateTimeUtc methods and
 * GetSecondDiff then apply it through Offset. The remaining times take their now from Utility
 * instead, without this gap. The Persian text is put together from the parts that GetRemainedDay
 * down to GetRemainedSecond cut out of a count of seconds.
 */
using Kessik.Core.Services;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Player.MetaData;

/// <summary>
/// Unix seconds and remaining times for the meta features. Its offset to the server is its own, apart from that of
/// <see cref="Utility"/>, and zero until it is told the server's time. Texts have Western digits.
/// </summary>
public sealed class MetaUtility_Service : Service
{
    private const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;
    private const long NotMeasured = -1;

    /// <summary>
    /// Device UTC minus server UTC, so it is positive when the device runs ahead.
    /// </summary>
    private TimeSpan serverClientTimeSpan;
    private TimeSpan serverClientLocalTimeDifference;
    /// <summary>
    /// While this holds NotMeasured, Offset is zero and the device's clock is taken as it is.
    /// </summary>
    private long serverClientTimeDiffrenceInSecond = NotMeasured;

    private TimeSpan Offset => serverClientTimeDiffrenceInSecond == NotMeasured ? TimeSpan.Zero : serverClientTimeSpan;

    public void SetServerTime(long serverTimeUtc)
    {
        // With the device at 12:00:10 and the server at 12:00:00 this is +10 seconds: the server's
        // now comes out as 12:00:00, and a server timestamp of 12:05:00 becomes 12:05:10 on the
        // device.
        serverClientTimeSpan = Clock.UtcNow - GetDateTime(serverTimeUtc);
        serverClientTimeDiffrenceInSecond = GetCurrentUnixTime() - serverTimeUtc;
        serverClientLocalTimeDifference = Clock.LocalNow.DateTime - GetDateTime(serverTimeUtc);
        Log.Info($"ServerClientTimeDifference: {serverClientTimeDiffrenceInSecond}");
    }

    public DateTime GetDateTime(long utcTime) => Utility.GetDateTime(utcTime);

    public long GetCurrentUnixTime() => Utility.GetCurrentUnixTime();

    public long GetLocalCurrentUnixTime() => Utility.GetLocalCurrentUnixTime();

    public long ConvertTimeToUnixTime(DateTime date) => Utility.ConvertTimeToUnixTime(date);

    public long GetUtcTime(DateTime date) => ConvertTimeToUnixTime(date);

    public TimeSpan GetTimeDiffrenceTimeSpan() => serverClientTimeSpan;

    public long GetServerTimeDifferenceInSeconds() => serverClientTimeDiffrenceInSecond;

    /// <summary>A server timestamp moved onto the device's clock.</summary>
    public DateTime GetDateTimeUtc(long utc) => GetDateTime(utc) + Offset;

    /// <summary>The server's now.</summary>
    public DateTime GetDateTimeUtc() => Clock.UtcNow - Offset;

    /// <summary>
    /// Shifts a server UTC time of day to the device's local time, time zone included. The sum does
    /// not wrap at midnight: 22:00 with a difference of 3:30 gives 25:30.
    /// </summary>
    public TimeSpan GetDateTimeNow(TimeSpan time) => serverClientLocalTimeDifference + time;

    /// <summary>
    /// Positive when the given moment lies before the server's now, negative when it is still to
    /// come.
    /// </summary>
    public float GetSecondDiff(DateTime utcNow) => (float)(GetDateTimeUtc() - utcNow).TotalSeconds;

    /// <summary>
    /// Negative once the end has passed; callers that want zero must clamp it themselves.
    /// </summary>
    public long GetRemainedTime(long endTime) => endTime - GetCurrentUnixTime();

    public long GetRemainedTime(DateTime endTime) => GetRemainedTime(ConvertTimeToUnixTime(endTime));

    public float GetRemainedTimeFloat(long endTime) => GetRemainedTime(endTime);

    /// <summary>
    /// The seconds left are read as if they were a timestamp, so the result is a duration held in a
    /// DateTime, not the moment of expiry.
    /// </summary>
    public DateTime GetRemainedTimeDateTime(long expireTime) => GetDateTime(GetRemainedTime(expireTime));

    /// <summary>"1:02:05" for 3725 seconds.</summary>
    public string GetTimeInStringFormat(long remainedTime) =>
        $"{remainedTime / Hour}:{GetRemainedMinute(remainedTime):00}:{GetRemainedSecond(remainedTime):00}";

    public string GetTimeInStringFormatMinuteAndSeconds(long remainedTime) =>
        Utility.GetTimeInStringFormatMinuteAndSeconds(remainedTime);

    public string GetRemainedTimeInStringFormat(long endTime) => GetTimeInStringFormat(GetRemainedTime(endTime));

    /// <summary>The largest unit in words, and the next one unless it is zero.</summary>
    /// <param name="isRemainedTime">False when <paramref name="timeAmount"/> is an end time.</param>
    public string GetRemainedTimeInPersianFormat(long timeAmount, bool isRemainedTime)
    {
        var left = isRemainedTime ? timeAmount : GetRemainedTime(timeAmount);
        // The largest unit that fits picks the arm, so the order must stay from day to second.
        // 93784 seconds give 1 day and 2 hours, dropping 3 minutes and 4 seconds; 86700 give just
        // 1 day, as the hours are zero.
        return left switch
        {
            >= Day => $"{GetRemainedDay(left)} روز{And(GetRemainedHour(left), "ساعت")}",
            >= Hour => $"{GetRemainedHour(left)} ساعت{And(GetRemainedMinute(left), "دقیقه")}",
            >= Minute => $"{GetRemainedMinute(left)} دقیقه{And(GetRemainedSecond(left), "ثانیه")}",
            _ => $"{GetRemainedSecond(left)} ثانیه",
        };

        static string And(int count, string unit) => count == 0 ? "" : $" و {count} {unit}";
    }

    public int GetRemainedDay(long remainedTime) => (int)(remainedTime / Day);

    /// <summary>
    /// The remainder drops the larger units first: 93784 % Day is 7384, which holds 2 whole hours.
    /// </summary>
    public int GetRemainedHour(long remainedTime) => (int)(remainedTime % Day / Hour);

    public int GetRemainedMinute(long remainedTime) => (int)(remainedTime % Hour / Minute);

    public int GetRemainedSecond(long remainedTime) => (int)(remainedTime % Minute);

    public int ConvertBoolToInt(bool state) => state ? 1 : 0;

    public bool IsCharTrue(char ch) => ch == '1';
}

public sealed class MetaUtility_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // The measured gap lives in this instance, so whoever sets the server's time and whoever
        // reads it must share it.
        RegisterService(new MetaUtility_Service());
        LogInstalled(nameof(MetaUtility_ServiceInstaller));
    }
}
