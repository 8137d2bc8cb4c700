namespace Kessik.Client.Economy.LuckyWheel;

public static class LuckyWheelStaticTexts
{
    /// <summary>The label of a sector that has no picture of its prize.</summary>
    public const string Empty = "پوچ";

    /// <summary>Shown in place of the countdown once a spin is allowed.</summary>
    public const string Spin = "چرخاندن";

    /// <summary>The countdown to the next spin: hours of the day, minutes and seconds, in Persian digits.</summary>
    public static string Countdown(TimeSpan left) =>
        Kessik.Engine.Localization.Persian.Digits($"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
}
