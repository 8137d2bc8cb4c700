namespace Kessik.Core.Data;

/// <summary>A list stored as a JSON array. A change made through the live list is saved by setting that list again.</summary>
public abstract class ListDataField<T>(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<List<T>>([], category, isPersistent, isWipeable)
{
    /// <summary>Only adds the elements that the list lacks. To replace the content, <see cref="WipeList"/> first.</summary>
    public override void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        foreach (var item in (List<T>)value)
        {
            if (!this.value.Contains(item))
                this.value.Add(item);
        }
        WriteIfPersistent();
    }

    public void AddValue(T item)
    {
        value.Add(item);
        WriteIfPersistent();
    }

    public void AppendValue(List<T> values)
    {
        value.AddRange(values);
        WritePersistentData();
    }

    public void RemoveValue(T item)
    {
        value.Remove(item);
        WritePersistentData();
    }

    public void WipeList()
    {
        value.Clear();
        WritePersistentData();
    }

    public void MoveItemOfIndexToFront(int fromIndex)
    {
        var item = value[fromIndex];
        value.RemoveAt(fromIndex);
        value.Insert(0, item);
        WritePersistentData();
    }

    public override void ReadPersistentData() => value = StoredJson.Read<List<T>>(Key, Preferences.GetString(Key)) ?? [];

    public override void WritePersistentData() => Preferences.SetString(Key, StoredJson.Write(value));
}
