using System.Reflection;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// A piece of the match's configuration that is not on the stage: asset repositories, view configurations. Like a component,
/// a feature initializer's field of its type is filled from what the initializers before it found.
/// </summary>
public abstract class ConfigurationAsset;

/// <summary>
/// Builds one feature of the match: its presenters and views, and registers the presenters. Its collaborators are its public
/// fields and properties of stage or configuration types, or of the table's interfaces that such objects implement; what the
/// template leaves empty is filled, before
/// <see cref="Initialize"/> runs, from what earlier initializers found, or else by a search of the stage. Services are not
/// filled: an initializer finds them itself.
/// </summary>
public abstract class FeatureInitializer : Component
{
    private readonly List<object> cachedDependencies = [];

    /// <summary>
    /// Builds the feature. It runs after every earlier initializer has finished, and must not count on any message of the game
    /// server: none is handed on before the last feature is built. A failure ends the match's start.
    /// </summary>
    public abstract Task Initialize();

    public List<object> GetFeatureResolvedDependencies() => cachedDependencies;

    public async Task ResolveDependencies(IReadOnlyList<object> resolvedDependencies)
    {
        await Yield.Frame.AsTask(Lifetime);
        foreach (var member in DependencyMembers(GetType()))
        {
            if (member.Get(this) is not null || !IsEngineObject(member.Type))
                continue;
            var candidate = resolvedDependencies.FirstOrDefault(member.Type.IsInstanceOfType);
            if (candidate is null && (typeof(SceneObject).IsAssignableFrom(member.Type) || member.Type.IsInterface))
            {
                candidate = Stage.Root.FindAll<SceneObject>().FirstOrDefault(member.Type.IsInstanceOfType);
                if (candidate is not null)
                    cachedDependencies.Add(candidate);
            }
            if (candidate is null)
                Log.Warning($"[FeatureInitializer] Could not find object of type '{member.Type.Name}' to resolve dependency for field '{member.Name}' in '{Node.Name}'.");
            else
                member.Set(this, candidate);
        }
        await Yield.Frame.AsTask(Lifetime);
    }

    // A collaborator may also be named by the interface that a stage object or an earlier initializer implements, such as a view
    // factory, so that a feature need not know which engine class draws it.
    private static bool IsEngineObject(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(ConfigurationAsset).IsAssignableFrom(type) || IsCollaboratorInterface(type);

    private static bool IsCollaboratorInterface(Type type) =>
        type.IsInterface && !type.IsGenericType && !typeof(Kessik.Core.Services.Service).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("Kessik.Client.Match.ServerRun", StringComparison.Ordinal) == true;

    // The public fields and the public properties that can be set, of the initializer's own classes down to this one.
    private static IEnumerable<DependencyMember> DependencyMembers(Type type)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var declaring = type; declaring is not null && declaring != typeof(FeatureInitializer); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(Own).Where(field => !field.IsInitOnly))
                yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
            foreach (var property in declaring.GetProperties(Own).Where(property => property is { CanRead: true, SetMethod.IsPublic: true }))
                yield return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    private sealed record DependencyMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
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
