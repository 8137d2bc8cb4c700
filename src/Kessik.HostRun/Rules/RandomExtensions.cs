namespace Kessik.HostRun.Rules;

internal static class RandomExtensions
{
    /// <summary>A new list with the same items in random order.</summary>
    public static List<T> Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        List<T> list = [.. items];
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = random.Next(last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }

        return list;
    }
}
