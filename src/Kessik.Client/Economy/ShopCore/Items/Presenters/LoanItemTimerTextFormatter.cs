using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>"برای ۱ روز و ۲ ساعت و ۵ ثانیه": each unit that counts at least one, in Persian digits.</summary>
public sealed class LoanItemTimerTextFormatter : TimerTextFormatter
{
    public const string Prefix = "برای";

    public string Format(TimeSpan remaining)
    {
        var parts = new List<string>();
        Add(parts, (long)Math.Floor(remaining.TotalDays), "روز");
        Add(parts, remaining.Hours, "ساعت");
        Add(parts, remaining.Minutes, "دقیقه");
        Add(parts, remaining.Seconds, "ثانیه");
        return Prefix + " " + string.Join(" و ", parts);
    }

    private static void Add(List<string> parts, long count, string unit)
    {
        if (count >= 1)
            parts.Add($"{Persian.Digits(count)} {unit}");
    }
}
