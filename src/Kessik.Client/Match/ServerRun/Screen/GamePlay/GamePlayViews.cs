namespace Kessik.Client.Match.ServerRun.Screen.GamePlay;

// The second view framework of the table, beside the match's own: the board's cosmetics and the header's countdown are
// built on it. Its contracts mark what is a view, a configuration or a model, and its configurations are found by exact type.

public interface View;

public interface GuiView : View;

public interface ViewConfig;

public interface GuiViewConfig : ViewConfig;

public interface Model;

public interface GuiViewConfigProvider
{
    TViewConfig? GetViewConfig<TViewConfig>() where TViewConfig : class, GuiViewConfig;
}

/// <summary>The base of this framework's views.</summary>
public abstract class UnityView : Component, GuiView;

/// <summary>A configuration that names the template of its view.</summary>
public abstract class UnityViewConfig<TView> : GuiViewConfig where TView : UnityView
{
    public required Template<TView> viewPrefab { get; init; }

    public Template<TView> GetViewSampleForInstantiation() => viewPrefab;
}

/// <summary>The art configurations of the table, handed out by their exact type.</summary>
public sealed class UnityViewConfigRepository(IReadOnlyList<GuiViewConfig> artConfigs) : GuiViewConfigProvider
{
    public IReadOnlyList<GuiViewConfig> _artConfigs { get; } = artConfigs;

    /// <summary>The first of exactly that type: one of a type derived from it does not count.</summary>
    public TViewConfig? GetViewConfig<TViewConfig>() where TViewConfig : class, GuiViewConfig
    {
        if (_artConfigs.FirstOrDefault(config => config.GetType() == typeof(TViewConfig)) is TViewConfig found)
            return found;
        Log.Error(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, " [ArtConfigRepository] No Art Config found for {0}", typeof(TViewConfig).Name));
        return null;
    }
}

/// <summary>Which avatar each player shows.</summary>
public sealed class AvatarsModel : Model
{
    public Dictionary<int, int> playersAvatarMapping { get; } = [];
}
