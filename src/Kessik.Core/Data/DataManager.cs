using Kessik.Core.Services;

namespace Kessik.Core.Data;

/// <summary>Holds every small datum that the client keeps between screens or launches. Main thread only.</summary>
public sealed class DataManager : Service
{
    private readonly List<DataField> fields = [];

    // Every field under its own class and each class above it, in the order of registration: found by type all the time, the
    // fields are too many to test one by one.
    private Dictionary<Type, List<DataField>>? fieldsOfType;

    public void AppendDataField<T>(T dataField) where T : DataField
    {
        fields.Add(dataField);
        fieldsOfType = null;
    }

    public void AppendDataFieldsBulk(IEnumerable<DataField> dataFields)
    {
        fields.AddRange(dataFields);
        fieldsOfType = null;
    }

    /// <summary>The first field that is a <typeparamref name="T"/>, if any is registered.</summary>
    public T? GetFieldOfType<T>() where T : DataField => FieldsOfType<T>() is [var first, ..] ? (T)first : null;

    /// <summary>Sets every field that is a <typeparamref name="T"/>; does nothing when none is registered.</summary>
    public void SetValueForFieldOfType<T>(object? value) where T : DataField
    {
        foreach (var field in FieldsOfType<T>())
            field.SetValue(value);
    }

    private IReadOnlyList<DataField> FieldsOfType<T>() where T : DataField
    {
        fieldsOfType ??= Index(fields);
        return fieldsOfType.TryGetValue(typeof(T), out var found) ? found : [];
    }

    private static Dictionary<Type, List<DataField>> Index(List<DataField> fields)
    {
        var index = new Dictionary<Type, List<DataField>>();
        foreach (var field in fields)
        {
            for (var type = field.GetType(); type != typeof(object); type = type.BaseType!)
            {
                if (!index.TryGetValue(type, out var ofType))
                    index[type] = ofType = [];
                ofType.Add(field);
            }
        }
        return index;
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
