using Kessik.Core.Services;

namespace Kessik.Core.Data;

/// <summary>Holds every small datum that the client keeps between screens or launches. Main thread only.</summary>
public sealed class DataManager : Service
{
    private readonly List<DataField> fields = [];

    // Every field that is of a type, in the order of registration, found once: the fields are many and asked for all the time.
    private readonly Dictionary<Type, DataField[]> fieldsOfType = [];

    public void AppendDataField<T>(T dataField) where T : DataField
    {
        fields.Add(dataField);
        fieldsOfType.Clear();
    }

    public void AppendDataFieldsBulk(IEnumerable<DataField> dataFields)
    {
        fields.AddRange(dataFields);
        fieldsOfType.Clear();
    }

    /// <summary>The first field that is a <typeparamref name="T"/>, if any is registered.</summary>
    public T? GetFieldOfType<T>() where T : DataField => FieldsOfType<T>() is [var first, ..] ? (T)first : null;

    /// <summary>Sets every field that is a <typeparamref name="T"/>; does nothing when none is registered.</summary>
    public void SetValueForFieldOfType<T>(object? value) where T : DataField
    {
        foreach (var field in FieldsOfType<T>())
            field.SetValue(value);
    }

    private DataField[] FieldsOfType<T>() where T : DataField
    {
        if (!fieldsOfType.TryGetValue(typeof(T), out var found))
            fieldsOfType[typeof(T)] = found = [.. fields.OfType<T>()];
        return found;
    }

    public List<DataField> GetFieldsOfCategory(DataFieldCategory targetCategory) =>
        fields.FindAll(field => field.GetFieldCategory() == targetCategory);

    /// <summary>Deletes the stored entries of the wipeable fields. No wipe touches a value in memory.</summary>
    public void WipeAllPersistentData() =>
        fields.FindAll(field => field.IsWipeable()).ForEach(field => field.WipePersistentData());

    /// <summary>Deletes the stored entries of the category, wipeable or not.</summary>
    public void WipePersistentDataOfCategory(DataFieldCategory targetCategory) =>
        GetFieldsOfCategory(targetCategory).ForEach(field => field.WipePersistentData());

    /// <summary>Reads the fields of the category again, persistent or not.</summary>
    public void ReadFieldsDataOfCategory(DataFieldCategory targetCategory) =>
        GetFieldsOfCategory(targetCategory).ForEach(field => field.ReadPersistentData());

    public void PrintAllFields() => Log.Info("DATA FIELDS: \n\n" + string.Concat(fields.Select(Describe)));

    private static string Describe(DataField field) =>
        $"{field.GetType().Name}:\n{(field is CredentialDataField ? "" : StoredJson.Write(field.GetValue()))}\n\n";
}
