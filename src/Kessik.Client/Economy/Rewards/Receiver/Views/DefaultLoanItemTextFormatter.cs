using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>"برای ۱ روز و ۲ ساعت": each part that is at least one, in Persian digits, with nothing rounded.</summary>
public sealed class DefaultLoanItemTextFormatter : LoanItemTextFormatter
{
    public const string Prefix = "برای";

    public string Format(TimeSpan remaining)
    {
        List<string> parts = [];
        Add((long)remaining.TotalDays, "روز");
        Add(remaining.Hours, "ساعت");
        Add(remaining.Minutes, "دقیقه");
        Add(remaining.Seconds, "ثانیه");
        return Prefix + " " + string.Join(" و ", parts);

        void Add(long value, string unit)
        {
            if (value >= 1)
                parts.Add($"{Persian.Digits(value)} {unit}");
        }
    }
}
