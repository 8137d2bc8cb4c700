using System.Runtime.InteropServices;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.MetaData;

/// <summary>The machine, as feedback and log reports describe it.</summary>
public static class ApplicationMetaDataUtilities
{
    public static string ClientVersion { get; } = typeof(ApplicationMetaDataUtilities).Assembly.GetName().Version!.ToString(3);

    private static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    private static int MemoryInMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string GetDeviceInfoAsRawString() =>
        $"Device Model: {Model}\nDevice Name: {Environment.MachineName}\nOperating System: {RuntimeInformation.OSDescription}\n"
        + $"System Memory Size: {MemoryInMegabytes}\nClient Version: {ClientVersion}\n";

    public static JsonObject GetDeviceInfoAsJsonObject() => new()
    {
        ["device_model"] = Model,
        ["device_name"] = Environment.MachineName,
        ["os"] = RuntimeInformation.OSDescription,
        ["system_memory_size"] = MemoryInMegabytes,
        ["client_version"] = ClientVersion,
    };
}

public static class AdvertisingIDUtility
{
    /// <summary>A desktop has no advertising id, so this is always the text for one that cannot be read.</summary>
    public static string GetThisUserAdvertisingID() => "ERR_ADID";
}
