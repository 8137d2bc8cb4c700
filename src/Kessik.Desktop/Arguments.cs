using System.Globalization;

namespace Kessik.Desktop;

/// <summary>
/// The words of a command line. Each is taken out as it is read: options first, then plain words, then <see cref="End"/>.
/// </summary>
public sealed class Arguments(IEnumerable<string> line)
{
    private readonly List<string> words = [.. line];

    public bool Flag(string name) => words.Remove(name);

    public string? Option(string name)
    {
        var index = words.IndexOf(name);
        if (index < 0)
            return null;
        if (words.ElementAtOrDefault(index + 1) is not { Length: > 0 } value || IsOption(value))
            throw new UsageException($"{name} needs a value.");
        words.RemoveRange(index, 2);
        return value;
    }

    public T Option<T>(string name, T fallback) where T : IParsable<T> => Option(name) switch
    {
        null => fallback,
        var text when T.TryParse(text, CultureInfo.InvariantCulture, out var value) => value,
        var text => throw new UsageException($"'{text}' is not a value for {name}."),
    };

    /// <summary>The first word that is left, unless it is an option, or one that <paramref name="fits"/> refuses.</summary>
    public string? Word(Predicate<string>? fits = null)
    {
        if (words is not [var word, ..] || IsOption(word) || fits?.Invoke(word) == false)
            return null;
        words.RemoveAt(0);
        return word;
    }

    /// <summary>Refuses whatever has not been read.</summary>
    public void End()
    {
        if (words is [var word, ..])
            throw new UsageException($"'{word}' is not understood here.");
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
