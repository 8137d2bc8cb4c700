using Kessik.Core.Services;

namespace Kessik.Core.Data;

/// <summary>The short way to the registered <see cref="DataManager"/>: <c>DataStore.Field&lt;CupCount&gt;().value</c>.</summary>
public static class DataStore
{
    public static T Field<T>() where T : DataField =>
        ServiceLocator.Find<DataManager>().GetFieldOfType<T>()
        ?? throw new InvalidOperationException($"The data field {typeof(T).Name} is not registered.");

    public static void Set<T>(object? value) where T : DataField =>
        ServiceLocator.Find<DataManager>().SetValueForFieldOfType<T>(value);

    public static void Set<T>(bool value) where T : BooleanDataField => Set<T>(value ? 1 : 0);
}
