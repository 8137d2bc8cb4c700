using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// What every feature of the table works with, one of each for the match: the game model, the register of stretches, the
/// shared view managers, the view configurations, the assets, the gameplay dialogs and the game server. The scene's root
/// makes one kit and hands it to each feature before the feature is built; the kit remembers the features it was handed, so
/// that a later one reads an earlier one's products (<see cref="Feature{T}"/>), and finds the components that the scene laid
/// on its layers (<see cref="Part{T}"/>), in the scene it is given or else on the whole stage.
/// </summary>
/// <remarks>
/// The shared products come from the first features of the match (the model's, the cleaner's, the assets' and the view
/// managers' initializers); a feature that asks for one before its maker was handed the kit is a fault in the features'
/// order, and fails its build with an error that names what it asked for.
/// </remarks>
public sealed class TableKit(EngineViewConfigProvider viewConfigs, UnityAssetContainerRepository assetContainers, Node? scene = null)
{
    private readonly List<FeatureInitializer> features = [];
    private readonly Dictionary<Type, object> parts = [];

    /// <summary>The configurations of the chosen art theme.</summary>
    public EngineViewConfigProvider ViewConfigs { get; } = viewConfigs;

    /// <summary>The asset containers of the chosen art theme, which the assets' initializer readies.</summary>
    public UnityAssetContainerRepository AssetContainers { get; } = assetContainers;

    public GameModel GameModel => Feature<SharedGameModelInitializer>().GetGameModel();

    public UIStateCleaner StateCleaner => Feature<UIStateCleanerInitializer>().GetUIStateCleaner();

    public ViewManagerEngineContainer ViewManagers => Feature<ViewManagerEngineContainer>();

    public UnityAssetProvider Assets => Feature<UnityAssetProvider>();

    /// <summary>The factory of the table's gameplay dialogs.</summary>
    public GameplayPopupSceneViewFactory Popups => Part<GameplayPopupSceneViewFactory>();

    /// <summary>The link to the game server; the match cannot be joined without it.</summary>
    public GameServer GameServer => ServiceLocator.Find<GameServerConnectionService>();

    /// <summary>The features built on this kit, in the order they were; one whose build failed at once is left out.</summary>
    public IReadOnlyList<FeatureInitializer> Features => features;

    /// <summary>Hands the feature this kit and builds it; a failure faults the task, and the kit forgets a feature that failed at once.</summary>
    public Task Build(FeatureInitializer feature)
    {
        feature.Equip(this);
        var build = feature.Initialize();
        if (!build.IsFaulted)
            features.Add(feature);
        return build;
    }

    /// <summary>An earlier feature of the match.</summary>
    /// <exception cref="InvalidOperationException">No such feature was handed this kit before.</exception>
    public T Feature<T>() where T : class =>
        features.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The table has no {typeof(T).Name} feature yet.");

    /// <summary>
    /// The one component of this type (or implementing this interface) that lives on the table for the whole match: a feature
    /// handed this kit, or else a component of the stage (a shown one first), such as a view factory on one of the scene's layers.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public T Part<T>() where T : class =>
        OptionalPart<T>() ?? throw new InvalidOperationException($"The table has no {typeof(T).Name}.");

    /// <summary>As <see cref="Part{T}"/>, or none where the table may lack it.</summary>
    public T? OptionalPart<T>() where T : class
    {
        if (features.OfType<T>().FirstOrDefault() is { } feature)
            return feature;
        if (parts.TryGetValue(typeof(T), out var known))
            return (T)known;
        // A shown one first: of the art themes' twins, the chosen theme's is the one shown.
        var root = scene ?? Stage.Root;
        if ((root.FindAll<SceneObject>().OfType<T>().FirstOrDefault() ?? root.FindAll<SceneObject>(includeInactive: true).OfType<T>().FirstOrDefault())
            is not { } found)
            return null;
        parts[typeof(T)] = found;
        return found;
    }
}
