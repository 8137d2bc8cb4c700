using Kessik.Core.Services;

namespace Kessik.Core.Data;

/// <summary>
/// The one way into the registered <see cref="DataManager"/>: <c>DataStore.Field&lt;CupCount&gt;().value</c>. Our own code
/// reads and writes fields only through here.
/// </summary>
public static class DataStore
{
    /// <summary>Whether a store is registered; a screen shown without one, as in the catalogue, has none.</summary>
    public static bool IsOpen => ServiceLocator.FindOrNull<DataManager>() is not null;

    public static T Field<T>() where T : DataField =>
        ServiceLocator.Find<DataManager>().GetFieldOfType<T>()
        ?? throw new InvalidOperationException($"The data field {typeof(T).Name} is not registered.");

    /// <summary>The field, or null where there is no store or it does not hold the field.</summary>
    public static T? FieldOrNull<T>() where T : DataField => ServiceLocator.FindOrNull<DataManager>()?.GetFieldOfType<T>();

    public static void Set<T>(object? value) where T : DataField =>
        ServiceLocator.Find<DataManager>().SetValueForFieldOfType<T>(value);

    public static void Set<T>(bool value) where T : BooleanDataField => Set<T>(value ? 1 : 0);
}
