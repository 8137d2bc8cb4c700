using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The template of each kind of clan presenter and the attribute it shows, for one kind of display.</summary>
public sealed class ClanPresenterRepository(params IReadOnlyList<ClanPresenterConfigImplementation> clanPresenterConfig)
{
    public IReadOnlyList<ClanPresenterConfigImplementation> clanPresenterConfig { get; } = clanPresenterConfig;

    public IReadOnlyList<ClanPresenterConfigImplementation> GetClanPresenterConfigs() => clanPresenterConfig;

    public Template GetPrefabOfType(Type clanPresenterType) => ConfigOf(clanPresenterType).clanPresenterPrefab;

    /// <summary>The attribute class named by the row, looked up among the program's classes.</summary>
    public Type GetUserAttributeOfType(Type clanPresenterType)
    {
        var name = ConfigOf(clanPresenterType).clanAttributeType;
        return Resolve(name) ?? throw new InvalidOperationException($"No class is named {name}.");
    }

    private static Type? Resolve(string fullName) =>
        typeof(ClanAttributeData).Assembly.GetType(fullName)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    private ClanPresenterConfigImplementation ConfigOf(Type clanPresenterType) =>
        clanPresenterConfig.FirstOrDefault(config => config.clanPresenterType == clanPresenterType.FullName)
        ?? throw new InvalidOperationException($"There is no template for {clanPresenterType.Name}.");
}
