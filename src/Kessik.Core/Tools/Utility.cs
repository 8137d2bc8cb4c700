namespace Quorvel.Fundamental.Tools;

/// <summary>Helpers used across the client: the server's clock, random picks, lists and a few texts. Main thread only.</summary>
public static partial class Utility
{
    private static readonly string[] DayOrdinals =
        ["روز اول", "روز دوم", "روز سوم", "روز چهارم", "روز پنجم", "روز ششم", "روز هفتم", "روز هشتم", "روز نهم", "روز دهم"];

    public static List<T> NewList<T>(params T[] fillBy) => [.. fillBy];

    public static List<T> NewFilledList<T>(int count, T fillBy) => [.. Enumerable.Repeat(fillBy, count)];

    public static List<T> AppendLists<T>(params List<T>[] lists) =>
        [.. lists.SelectMany(list => list ?? throw new ArgumentNullException(nameof(lists)))];

    /// <summary>Like <see cref="AppendLists"/>, for any collections, and absent ones are skipped.</summary>
    public static List<T> JoinLists<T>(params IEnumerable<T>?[] lists) => [.. lists.SelectMany(list => list ?? [])];

    public static T ConvertStringToEnum<T>(string name) where T : struct, Enum => Enum.Parse<T>(name);

    /// <summary>In a text of "0" and "1" flags, raises one beyond the end, or toggles one within if that is allowed.</summary>
    public static string SaveAsBinary(int index, string value, bool canDeactive)
    {
        if (value.Length <= index)
            value = value.PadRight(index, '0') + '1';
        else if (canDeactive)
            value = value[..index] + (value[index] == '0' ? '1' : '0') + value[(index + 1)..];

        Log.Info(value);
        return value;
    }

    /// <summary>The height at <paramref name="x"/> of the line through two points.</summary>
    public static float GetProportionRation((float X, float Y) first, (float X, float Y) second, float x) =>
        first.Y + (second.Y - first.Y) * (x - first.X) / (second.X - first.X);

    public static string GetNumberOfDayOrdinalText(int number) => number is >= 1 and <= 10
        ? DayOrdinals[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), "Number out of supported range (1-10)");
}
