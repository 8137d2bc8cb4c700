namespace Kessik.Client.Economy.LuckyWheel;

public static class LuckyWheelStaticTexts
{
    /// <summary>The label of a sector that has no picture of its prize and pays nothing.</summary>
    public const string Empty = "پوچ";

    /// <summary>
    /// What a sector without a picture of its prize says beside its amount: the kind of prize, read from its name as the
    /// reward-result popup reads it; nothing at all only for a sector that pays nothing.
    /// </summary>
    public static string PrizeLabel(string name, int amount)
    {
        if (amount <= 0)
            return Empty;
        var lower = name.ToLowerInvariant();
        return lower switch
        {
            "coin" => "سکه",
            "gem" => "الماس",
            _ when lower.Contains("coupon") => "کوپن",
            _ when lower.Contains("avatar") => "آواتار",
            _ when lower.Contains("sticker") => "استیکر",
            _ when lower.Contains("supporter") => "حامی",
            _ => "جایزه",
        };
    }

    /// <summary>Shown in place of the countdown once a spin is allowed.</summary>
    public const string Spin = "چرخاندن";

    /// <summary>The title of the word that a refused spin says, after the advert was watched.</summary>
    public const string SpinRefusedTitle = "گردونه نچرخید";

    /// <summary>What a refused spin says: nothing was paid, and the wheel shows the server's next-spin time again.</summary>
    public const string SpinRefused = "این بار چرخش انجام نشد و جایزه‌ای داده نشد. زمان چرخش بعدی را دوباره روی گردونه ببین.";

    /// <summary>The button that closes the word of a refused spin.</summary>
    public const string Understood = "باشه";

    /// <summary>The countdown to the next spin: hours of the day, minutes and seconds, in Persian digits.</summary>
    public static string Countdown(TimeSpan left) =>
        Kessik.Engine.Localization.Persian.Digits($"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
}
