namespace Tools;

/// <summary>Sorting by a key, in place and not stable, and colour markup.</summary>
public static class Utilities
{
    public static void QuickSort<T, K>(this List<T> list, Func<T, K> selector) =>
        list.Sort((a, b) => Comparer<K>.Default.Compare(selector(a), selector(b)));

    public static void QuickSort<T, K>(this List<T> list, Func<T, K> selector, bool ascending)
    {
        // Pending ranges are kept on the heap: a list that is sorted already would recurse once for each element.
        var ranges = new Stack<(int Left, int Right)>([(0, list.Count - 1)]);
        while (ranges.TryPop(out var range))
        {
            if (range.Left >= range.Right)
                continue;
            var pivot = Partition(range.Left, range.Right);
            ranges.Push((pivot + 1, range.Right));
            ranges.Push((range.Left, pivot - 1));
        }

        int Partition(int left, int right)
        {
            var pivotKey = selector(list[right]);
            var boundary = left;
            for (var i = left; i < right; i++)
            {
                var order = Comparer<K>.Default.Compare(selector(list[i]), pivotKey);
                if (ascending ? order < 0 : order > 0)
                    Swap(boundary++, i);
            }
            Swap(boundary, right);
            return boundary;
        }

        void Swap(int a, int b) => (list[a], list[b]) = (list[b], list[a]);
    }

    public static string Colorize(this string text, ConsoleColor color) => $"<color={color}>{text}</color>";
}
