using System.Text;
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Storage;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Player.MetaData;

/// <summary>What features ask about this installation: its market, its versions and its device id.</summary>
public sealed class ApplicationMetaDataContainer : Service
{
    private const string LastVersionKey = "lastVersion";
    private const string DeviceIdFile = "device.id";

    private ApplicationMetaDataConfig originalConfig = new();

    public ApplicationMetaDataContainer()
    {
        config = originalConfig;
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        SaveApplicationVersionString();
        SaveDeviceId();
        CheckVersion();
    }

    /// <summary>A fallback market may replace it; the build's own numbers stay those it shipped with.</summary>
    public ApplicationMetaDataConfig config { get; private set; }

    public void SaveConfig(ApplicationMetaDataConfig config, bool setAsOriginal) =>
        (this.config, originalConfig) = (config, setAsOriginal ? config : originalConfig);

    public int GetBundleVersion() => originalConfig.bundleVersion;

    public int GetNakamaVersion() => originalConfig.minimumNakamaMatchmakingVersion;

    public int GetSagaMatchmakingVersion() => originalConfig.minimumSagaMatchmakingVersion;

    public MarketType GetMarketType() => config.marketType;

    public int GetMarketServerId() => config.marketServerId;

    public ApplicationMetaDataConfig GetMetaDataConfig() => config;

    public string GetPackageName() => "com.quorvel.kessik";

    public string GetDeviceId() => DataStore.Field<DeviceID>().Text;

    public string GetApplicationVersion() => DataStore.Field<ApplicationVersion>().Text;

    private static void SaveApplicationVersionString() =>
        DataStore.Set<ApplicationVersion>(ApplicationMetaDataUtilities.ClientVersion);

    /// <summary>
    /// A data folder stands for a device, so that two players can share a machine. Its id opens a guest account,
    /// so it has a file of its own that outlives a wipe of the preferences.
    /// </summary>
    private static void SaveDeviceId()
    {
        var path = Device.Data.PathOf(DeviceIdFile);
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var deviceId))
            AtomicFile.Write(path, Encoding.ASCII.GetBytes($"{deviceId = Guid.NewGuid()}"));
        DataStore.Set<DeviceID>($"{deviceId}");
    }

    private void CheckVersion()
    {
        var last = Device.Preferences.GetInt(LastVersionKey, -1);
        if (last == GetBundleVersion())
            return;
        DataStore.Set<LastVersionBeforeUpdate>(last == -1 ? GetBundleVersion() : last);
        FlagsHolder.ShowGameUpdatePopup = true;
        Device.Preferences.SetInt(LastVersionKey, GetBundleVersion());
    }
}

public sealed class ApplicationMetaDataContainer_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ApplicationMetaDataContainer());
        LogInstalled(nameof(ApplicationMetaDataContainer));
    }
}
