namespace Kessik.Engine.Text;

/// <summary>
/// The lines of texts shaped lately, the least lately used giving way first: a count that a countdown shows again at the next
/// turn, or a label that is tried at one size after another, is not shaped again. Only short texts are kept, so that the
/// cache stays small whatever is shown.
/// </summary>
internal sealed class ShapingCache(int capacity)
{
    public const int DefaultCapacity = 128;

    /// <summary>The longest text kept, in 16-bit units: a count, a name, a button's word, a line of a screen.</summary>
    public const int LongestText = 64;

    private readonly Dictionary<Key, LinkedListNode<(Key Key, ShapedLine[] Lines)>> entries = new(capacity);
    private readonly LinkedList<(Key Key, ShapedLine[] Lines)> byUse = [];

    public int Capacity { get; } = capacity >= 1 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public int Count => entries.Count;

    /// <summary>A lookup that finds its lines allocates nothing.</summary>
    public bool TryGet(in Key key, out ShapedLine[] lines)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            lines = [];
            return false;
        }

        if (entry != byUse.First)
        {
            byUse.Remove(entry);
            byUse.AddFirst(entry);
        }

        lines = entry.Value.Lines;
        return true;
    }

    public void Add(in Key key, ShapedLine[] lines)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Value = (key, lines);
            byUse.Remove(entry);
            byUse.AddFirst(entry);
            return;
        }

        if (entries.Count == Capacity)
        {
            entries.Remove(byUse.Last!.Value.Key);
            byUse.RemoveLast();
        }

        entries[key] = byUse.AddFirst((key, lines));
    }

    /// <summary>All that the lines of a plain text depend on.</summary>
    /// <param name="Offset">Where the text stands in its source, whose indices its glyphs and cells carry.</param>
    public readonly record struct Key(string Text, int Offset, TextFormat Format, bool RightToLeft, float MaxWidth);
}
