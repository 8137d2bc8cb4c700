using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Net.Presets;

/// <summary>Reads an answer of the meta server, and writes it into the data store before its constructor returns.</summary>
public abstract class BaseDeserializer
{
    protected DataManager dataManager { get; } = ServiceLocator.Find<DataManager>();

    protected abstract void CacheData();

    protected static void Store<T>(object? value) where T : DataField => DataStore.Set<T>(value);
}
