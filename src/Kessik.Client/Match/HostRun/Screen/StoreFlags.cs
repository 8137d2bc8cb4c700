using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>Reads a switch of the data store; a screen shown without the store, as in the catalogue, finds it off.</summary>
internal static class StoreFlags
{
    public static bool IsOn<T>() where T : BooleanDataField =>
        ServiceLocator.FindOrNull<DataManager>()?.GetFieldOfType<T>()?.value == true;
}
