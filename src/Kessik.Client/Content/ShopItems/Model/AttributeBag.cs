namespace Kessik.Client.Content.ShopItems.Model;

/// <summary>How every bag of the shop's model answers a lookup.</summary>
internal static class AttributeBag
{
    /// <summary>
    /// The first entry, in the list's order, that is a <typeparamref name="T"/> (of that class, derived from it or implementing
    /// it); empty entries are skipped. None when no entry is one.
    /// </summary>
    public static T? Find<T, TEntry>(IReadOnlyList<TEntry?> entries) where T : class where TEntry : class
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is T found)
                return found;
        }

        return null;
    }
}
