/*
 * Keeps named strings in the settings table, where writing a name again replaces its value.
 */
namespace Kessik.Backend.Store;

/// <summary>Named values that the backend keeps from one start to the next.</summary>
public sealed class StoredSettings(Database store)
{
    public string? Get(string name) => store.Scalar<string>($"SELECT value FROM settings WHERE name = {name}");

    public void Set(string name, string value) =>
        store.Execute($"INSERT OR REPLACE INTO settings (name, value) VALUES ({name}, {value})");

    /// <summary>
    /// The lookup and the write share one transaction, and create runs only when the name has no
    /// stored value.
    /// </summary>
    public string GetOrCreate(string name, Func<string> create) => store.Transaction(() =>
    {
        if (Get(name) is { } stored)
            return stored;
        var value = create();
        Set(name, value);
        return value;
    });
}
