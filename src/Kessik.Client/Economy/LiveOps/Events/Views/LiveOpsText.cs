using System.Globalization;
using Kessik.Client.Ports.GameModes;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>How the event's pages write numbers and times.</summary>
public static class LiveOpsText
{
    public static string Digits(long number) => Persian.Digits(number.ToString(CultureInfo.InvariantCulture));

    public static Sprite? SpriteOf(ViewAsset? viewAsset) => (viewAsset as ViewAsset<Sprite>)?.GetViewAsset();

    /// <summary>Days, hours and minutes in words, leaving out those at zero; seconds are never shown.</summary>
    public static string Words(TimeSpan time)
    {
        var text = "";
        if (time.Days >= 1)
            text += $"{Digits(time.Days)} روز ";
        if (time.Hours > 0)
            text += $"{Digits(time.Hours)} ساعت ";
        if (time.Minutes > 0)
            text += $"{Digits(time.Minutes)} دقیقه ";
        return text.Trim();
    }

    /// <summary>
    /// What is left of a round, in words: its days, hours and minutes as they count down, and in its last minute that less than
    /// a minute is left. A clock of days, hours and minutes read as hours, minutes and seconds.
    /// </summary>
    public static string Left(TimeSpan time) => time <= TimeSpan.Zero ? Ended
        : Words(time) is { Length: > 0 } words ? words
        : LessThanAMinute;

    public const string LessThanAMinute = "کمتر از یک دقیقه", Ended = "تمام شد";
}
