/*
 * Holds the attributes of one reward in the order given and lets readers look them up by type. The
 * constructor copies the input and refuses nulls and repeated classes, so lookups need no such
 * checks. A reward without attributes uses a shared empty set, and enumeration walks the same
 * private array that lookups search.
 */
using System.Collections;

namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>An ordered, read-only set of attributes, at most one of each class. Two sets are equal only when they are one.</summary>
public sealed class RewardAttributes<TAttribute> : IReadOnlyList<TAttribute> where TAttribute : RewardAttribute
{
    private readonly TAttribute[] attributes;

    public RewardAttributes(IEnumerable<TAttribute> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        this.attributes = [.. attributes];
        // Compares exact runtime classes: two LoanDurationAttribute entries throw even when their
        // durations differ, while two classes that share an interface both pass.
        var seen = new HashSet<Type>();
        foreach (var attribute in this.attributes)
        {
            if (attribute is null)
                throw new ArgumentException("A reward attribute collection must not contain null entries.", nameof(attributes));
            if (!seen.Add(attribute.GetType()))
                throw new ArgumentException(
                    $"A reward attribute collection must not contain two '{attribute.GetType().Name}' entries.", nameof(attributes));
        }
    }

    /// <summary>
    /// One instance is shared for each TAttribute, so rewards built without attributes hold the
    /// same reference and can compare equal.
    /// </summary>
    public static RewardAttributes<TAttribute> Empty { get; } = new([]);

    public int Count => attributes.Length;

    public TAttribute this[int index] => attributes[index];

    public static RewardAttributes<TAttribute> Of(params TAttribute[] attributes) =>
        new(attributes ?? throw new ArgumentNullException(nameof(attributes)));

    /// <summary>
    /// Returns the first entry that is a T. Asked for an interface, several entries may fit, and
    /// the earliest in the given order wins.
    /// </summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T attribute)
    {
        foreach (var candidate in attributes)
        {
            if (candidate is T found)
            {
                attribute = found;
                return true;
            }
        }

        attribute = default;
        return false;
    }

    public bool Has<T>() => TryGet<T>(out _);

    public IEnumerator<TAttribute> GetEnumerator() => new Enumerator(attributes);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Goes through once, in order; it cannot be reset.</summary>
    private sealed class Enumerator(TAttribute[] attributes) : IEnumerator<TAttribute>
    {
        /// <summary>
        /// Starts before the first entry, so Current throws until MoveNext has been called.
        /// </summary>
        private int index = -1;

        public TAttribute Current => attributes[index];

        object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < attributes.Length;

        public void Reset() => throw new NotSupportedException("A reward attribute enumeration cannot be reset.");

        public void Dispose()
        {
        }
    }
}
