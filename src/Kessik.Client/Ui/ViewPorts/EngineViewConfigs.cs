using Kessik.Client.Ui.Views;

namespace Kessik.Client.Ui.ViewPorts;

/// <summary>A view configuration of the table, as the scene holds it.</summary>
public interface EngineViewConfig : ViewConfig;

/// <summary>The table's view configurations, in the order in which they are asked.</summary>
public sealed class EngineViewConfigProvider(IReadOnlyList<EngineViewConfig> engineViewConfigs) : ConfigurationAsset, ViewConfigProvider
{
    public IReadOnlyList<EngineViewConfig> engineViewConfigs { get; } = engineViewConfigs;

    public TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig
    {
        if (engineViewConfigs.OfType<TConfig>().FirstOrDefault() is { } config)
            return config;
        Log.Error($"[EngineViewConfigProvider] no view configuration was found for {typeof(TConfig).Name}");
        return null;
    }
}
