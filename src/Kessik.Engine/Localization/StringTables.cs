using System.Collections.Concurrent;
using System.Text.Json;

namespace Kessik.Engine.Localization;

/// <summary>A reference to a text of a string table, resolved whenever it is read.</summary>
public readonly record struct LocalizedString(string Table, string Key)
{
    public string GetLocalizedString() => StringTables.Get(Table, Key);
}

/// <summary>The texts of the interface. A table is the resource "Strings/NAME.json": one flat object from key to text.</summary>
public static class StringTables
{
    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> Loaded = [];

    /// <summary>The language that features are switched on and off for. The tables are Persian whichever it is.</summary>
    public static string? SelectedLocale { get; set; } = "fa";

    /// <summary>A text that is missing is an error in the log, and its key is shown in its place.</summary>
    public static string Get(string table, string key)
    {
        if (Find(table, key) is { } text)
            return text;
        Log.Error($"[StringTables]: The table \"{table}\" has no text \"{key}\"");
        return key;
    }

    public static string? Find(string table, string key) => Load(table)?.GetValueOrDefault(key);

    private static Dictionary<string, string>? Load(string table)
    {
        if (Loaded.TryGetValue(table, out var texts))
            return texts;
        if (Resources.Find<string>($"Strings/{table}.json") is not { } json)
            return null;

        using var document = JsonDocument.Parse(json);
        var entries = document.RootElement.EnumerateObject();
        return Loaded[table] = entries.ToDictionary(entry => entry.Name, entry => $"{entry.Value}");
    }
}
