namespace Kessik.Client.Ui.Views;

/// <summary>Marks a view's configuration. Presenters ask for one by an interface derived from this.</summary>
public interface ViewConfig;

/// <summary>A screen's view configurations: which template, which colours and timings a view is made with.</summary>
public interface ViewConfigProvider
{
    /// <summary>The first configuration of that type; none, with an error in the log, when the screen has none.</summary>
    TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig;
}

/// <summary>The configurations a meta screen was given, in order; the first of the asked type answers.</summary>
public sealed class UnityViewConfigProvider(IReadOnlyList<ViewConfig> unityViewConfigs) : ViewConfigProvider
{
    public IReadOnlyList<ViewConfig> unityViewConfigs { get; } = unityViewConfigs;

    public TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig
    {
        if (unityViewConfigs.OfType<TConfig>().FirstOrDefault() is { } config)
            return config;
        Log.Error($"[UnityViewConfigProvider] No View Config found for {typeof(TConfig).Name}");
        return null;
    }
}

public interface EmotePopupViewConfig : ViewConfig;

public interface GameMasterEmotePopupViewConfig : ViewConfig;

/// <summary>Names the template that a view is built from.</summary>
public class UnityViewConfig : ViewConfig
{
    public required Template ViewPrefab { get; init; }
}

/// <summary>With a mirrored template, for the seats on the other side of the table.</summary>
public class FlippedPrefabUnityViewConfig : UnityViewConfig
{
    public required Template FlippedViewPrefab { get; init; }
}

/// <summary>With a template for each side of the table; the plain one serves the top.</summary>
public class FourDirectionPrefabUnityViewConfig : UnityViewConfig
{
    public required Template DownSidePrefab { get; init; }
    public required Template LeftSidePrefab { get; init; }
    public required Template RightSidePrefab { get; init; }
}

/// <summary>With a template for each part of the table that a seat can be in; the plain one serves the upper right.</summary>
public class EmotePopupConfig : UnityViewConfig
{
    public required Template UpCenterPrefab { get; init; }
    public required Template DownCenterPrefab { get; init; }
    public required Template LowerRightPrefab { get; init; }
    public required Template UpperLeftPrefab { get; init; }
    public required Template LowerLeftPrefab { get; init; }
}

public sealed class EmotePopupUnityViewConfig : EmotePopupConfig, EmotePopupViewConfig;

public sealed class GameMasterEmotePopupUnityViewConfig : EmotePopupConfig, GameMasterEmotePopupViewConfig;

/// <summary>A look-up of something that its caller cannot do without, and that was not there.</summary>
public sealed class MissingLookupException(string message) : InvalidOperationException(message);

public static class ViewConfigLookup
{
    /// <summary>The configuration of that type, for a view that cannot be made without it: its absence fails here, named.</summary>
    public static TConfig RequireConfig<TConfig>(this ViewConfigProvider provider) where TConfig : class, ViewConfig =>
        provider.GetConfig<TConfig>() ?? throw new MissingLookupException($"The screen has no view configuration {typeof(TConfig).Name}.");
}
