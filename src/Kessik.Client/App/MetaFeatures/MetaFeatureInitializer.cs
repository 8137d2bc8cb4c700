namespace Kessik.Client.App.MetaFeatures;

/// <summary>A module that is created and initialised with the meta scene.</summary>
public interface MetaFeature
{
    void Initialize();
}

public sealed class FeatureRegistry
{
    private readonly List<MetaFeature> _features = [];

    public void Register(MetaFeature feature) => _features.Add(feature);

    public IReadOnlyList<MetaFeature> GetAll() => _features;
}

public abstract class MetaFeatureInitializer
{
    public abstract void InitializeAllFeatures();
}

public sealed class MetaFeatureInitializerImplementation(
    params IReadOnlyList<Func<MetaFeature>> features) : MetaFeatureInitializer
{
    /// <summary>A fault in one feature ends the run.</summary>
    public override void InitializeAllFeatures()
    {
        foreach (var feature in features.Select(create => create()).ToList())
            feature.Initialize();
    }
}

public sealed class FeaturesInitializerMain : Component
{
    /// <summary>Listed rather than searched for, because loading every type of the client would slow the launch.</summary>
    public IReadOnlyList<Func<MetaFeature>> Features { get; init; } = [];

    protected override void Awake()
    {
        try
        {
            new MetaFeatureInitializerImplementation(Features).InitializeAllFeatures();
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to initialize features initializer: {exception.Message}");
        }
    }
}
