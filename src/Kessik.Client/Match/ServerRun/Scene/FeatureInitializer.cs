using Kessik.Client.Match.ServerRun.Link;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// Builds one feature of the match: its presenters and views, and registers the presenters. Everything it works with comes
/// from the table's kit, which the scene's root hands it before <see cref="Initialize"/>: the shared products, the components
/// on the scene's layers and the features built before it. Services it finds itself.
/// </summary>
public abstract class FeatureInitializer : Component
{
    private TableKit? kit;

    /// <summary>
    /// Builds the feature. It runs after every earlier initializer has finished, and must not count on any message of the game
    /// server: none is handed on before the last feature is built. A failure ends the match's start.
    /// </summary>
    public abstract Task Initialize();

    /// <summary>Hands the feature the table's kit; <see cref="TableKit.Build"/> does it before the build.</summary>
    public void Equip(TableKit tableKit) => kit = tableKit;

    /// <summary>The table's kit.</summary>
    /// <exception cref="InvalidOperationException">The feature is built before it was handed one.</exception>
    protected TableKit Kit => kit ?? throw new InvalidOperationException($"{GetType().Name} is built without the table's kit.");

    /// <summary>What the feature built, for a later feature that asks for it; asked for before the build, it fails, named.</summary>
    protected T Made<T>(T? part) where T : class =>
        part ?? throw new InvalidOperationException($"{GetType().Name} is asked for its {typeof(T).Name} before it was built.");

    /// <summary>Files the presenter with the registry and gives it back.</summary>
    protected static T Register<T>(T presenter) where T : class
    {
        PresenterRegistry.Register(presenter);
        return presenter;
    }
}

/// <summary>The match's feature initializers, in the order they run. Empty places are skipped.</summary>
public sealed class FeatureInitializerRepository(IReadOnlyList<Template<FeatureInitializer>?> featureInitializers)
{
    public IReadOnlyList<Template<FeatureInitializer>?>? FeatureInitializers { get; } = featureInitializers;

    /// <summary>Warns of a template listed twice, which would build its feature twice.</summary>
    /// <remarks>
    /// A template is known by its name: each listing makes a template object of its own, named after the initializer's class.
    /// </remarks>
    public void CheckForDuplicates()
    {
        if (FeatureInitializers is not { Count: > 0 } list)
            return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < list.Count; index++)
        {
            if (list[index] is { } entry && !seen.Add(entry.Name))
                Log.Warning($"[FeatureInitializerRepository] Duplicate FeatureInitializer found at index {index}: '{entry.Name}'");
        }
    }
}
