using System.Collections.Concurrent;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>Names a table of localised assets; the table itself is loaded, for the interface's language, when first used.</summary>
public sealed record LocalizedAssetTableReference(string TableName)
{
    public override string ToString() => TableName;
}

/// <summary>One language's entries of a localised asset table, each made anew when it is loaded.</summary>
public sealed class LocalizedAssetTable(string name, IReadOnlyDictionary<string, Func<object>> entries)
{
    public string Name { get; } = name;

    public T? LoadAsset<T>(string entry) where T : class => entries.TryGetValue(entry, out var make) ? make() as T : null;
}

/// <summary>
/// The game's localised asset tables, by name and language. A language without its own table reads the Persian one, as the
/// string tables do.
/// </summary>
public static class LocalizedAssetDatabase
{
    public const string DefaultLocale = "fa";

    private static readonly ConcurrentDictionary<(string Table, string Locale), Func<LocalizedAssetTable>> Tables = [];

    public static void Register(string table, string locale, Func<LocalizedAssetTable> load) => Tables[(table, locale)] = load;

    /// <summary>The table for the current language; none when there is no such table.</summary>
    public static LocalizedAssetTable? LoadTable(LocalizedAssetTableReference? reference)
    {
        if (reference is null)
            return null;
        var locale = StringTables.SelectedLocale ?? DefaultLocale;
        return Tables.TryGetValue((reference.TableName, locale), out var load) || Tables.TryGetValue((reference.TableName, DefaultLocale), out load)
            ? load()
            : null;
    }
}

/// <summary>
/// The base of the containers that read a localised asset table: the table is loaded at the first lookup and kept; each entry
/// is loaded anew at each lookup, by the name of its identifier.
/// </summary>
public abstract class LocalizedTableAssetContainer<TIdentifier, TAsset>(LocalizedAssetTableReference? tableReference) : Ui.ViewPorts.UnityAssetContainer
    where TIdentifier : struct, Enum
    where TAsset : class
{
    private LocalizedAssetTable? loadedTable;

    public LocalizedAssetTableReference? tableReference { get; } = tableReference;

    /// <exception cref="KeyNotFoundException">The table, or its entry for that identifier, was not found.</exception>
    public Task<TAsset> GetAsset(TIdentifier identifier)
    {
        loadedTable ??= LocalizedAssetDatabase.LoadTable(tableReference)
            ?? throw new KeyNotFoundException(string.Format(null, "Asset table '{0}' was not found.", tableReference));
        var name = identifier.ToString();
        return Task.FromResult(loadedTable.LoadAsset<TAsset>(name)
            ?? throw new KeyNotFoundException(string.Format(null, "Asset '{0}' was not found.", name)));
    }
}
