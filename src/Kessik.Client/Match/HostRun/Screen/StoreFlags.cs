using Kessik.Core.Data;

namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>Reads a switch of the data store; a screen shown without the store, as in the catalogue, finds it off.</summary>
internal static class StoreFlags
{
    public static bool IsOn<T>() where T : BooleanDataField => DataStore.FieldOrNull<T>()?.value == true;
}
