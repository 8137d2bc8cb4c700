using Kessik.Engine.Storage;

namespace Kessik.Core.Data;

/// <summary>
/// One datum of the client, identified by its class. A persistent field reads its stored value as it is constructed and
/// writes it whenever it is set. The stored key holds the full class name: renaming or moving a field loses its value.
/// </summary>
public abstract class DataField
{
    private readonly DataFieldCategory category;
    private readonly bool isWipeable;
    private string prefix = "";

    // Made once: naming the class and the category asks the metadata each time, and every reading and saving asks for it.
    private string? key;

    protected DataField(DataFieldCategory category, bool isPersistent, bool isWipeable)
    {
        this.category = category;
        this.isWipeable = isWipeable;
        IsPersistent = isPersistent;
        if (isPersistent)
            ReadPersistentData();
    }

    public bool IsPersistent { get; protected init; }

    protected static Preferences Preferences => Device.Preferences;

    protected string Key => GetPersistentDataDictionaryKey();

    public abstract void WritePersistentData();

    public abstract void ReadPersistentData();

    public abstract void SetValue(object? value);

    public abstract object? GetValue();

    /// <summary>Moves the field to a prefixed key and reads it from there.</summary>
    public void Initialize(string prefix)
    {
        (this.prefix, key) = (prefix, null);
        if (IsPersistent)
            ReadPersistentData();
    }

    public bool IsWipeable() => isWipeable;

    public DataFieldCategory GetFieldCategory() => category;

    public string GetPersistentDataDictionaryKey() => key ??= $"{prefix}_{category}_{GetType()}";

    /// <summary>Deletes the stored entry. The value in memory stays.</summary>
    public void WipePersistentData() => Preferences.DeleteKey(Key);

    protected void WriteIfPersistent()
    {
        if (IsPersistent)
            WritePersistentData();
    }
}

/// <summary>A field with its typed value. Assigning <see cref="value"/> directly stores nothing.</summary>
public abstract class DataField<T>(T startingValue, DataFieldCategory category, bool isPersistent, bool isWipeable)
    : DataField(category, isPersistent, isWipeable)
{
    public T value = startingValue;

    public sealed override object? GetValue() => value;

    protected void Assign(T newValue)
    {
        value = newValue;
        WriteIfPersistent();
    }
}
