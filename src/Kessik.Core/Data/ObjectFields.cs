namespace Kessik.Core.Data;

/// <summary>An object stored as JSON; none while nothing is stored, or after something of another class was set.</summary>
public abstract class ClassDataField<T>(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<T?>(null, category, isPersistent, isWipeable) where T : class
{
    public override void SetValue(object? value) => Assign(value as T);

    public override void ReadPersistentData() => value = StoredJson.Read<T>(Key, Preferences.GetString(Key));

    public override void WritePersistentData() => Preferences.SetString(Key, StoredJson.Write(value));
}

/// <summary>A dictionary stored as a JSON object. A persistent one holds none until a caller sets a dictionary.</summary>
public abstract class DictionaryDataField<K, V>(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<Dictionary<K, V>?>([], category, isPersistent, isWipeable) where K : notnull
{
    public override void SetValue(object? value) => Assign((Dictionary<K, V>?)value);

    public void AppendKeyValue(K key, V value)
    {
        var entries = this.value ?? throw new InvalidOperationException($"{GetType().Name} holds no dictionary yet.");
        entries.Add(key, value);
        WriteIfPersistent();
    }

    public override void ReadPersistentData() => value = StoredJson.Read<Dictionary<K, V>>(Key, Preferences.GetString(Key));

    public override void WritePersistentData() => Preferences.SetString(Key, StoredJson.Write(value));
}
