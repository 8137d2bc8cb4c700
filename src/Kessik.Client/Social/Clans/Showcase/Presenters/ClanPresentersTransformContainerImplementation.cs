/*
 * Finds a presenter's parent node by comparing its full class name with the bindings given at
 * construction.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanPresentersTransformContainerImplementation(
    params IReadOnlyList<ClanPresenterTransformInfoImplementation> clanPresenterTransformBindings)
    : Component, ClanPresentersTransformContainer
{
    public IReadOnlyList<ClanPresenterTransformInfoImplementation> clanPresenterTransformBindings { get; } = clanPresenterTransformBindings;

    /// <summary>
    /// The first binding wins if a name occurs twice. A type without one throws, which is why
    /// BuildPresentersForUserAttributes looks through the bindings before it asks.
    /// </summary>
    public Node GetTransformByTypeOf(Type clanPresenterType) =>
        clanPresenterTransformBindings.FirstOrDefault(binding => binding.clanPresenterType == clanPresenterType.FullName)?.transform
        ?? throw new InvalidOperationException($"There is no placement for {clanPresenterType.Name}.");

    /// <summary>Every parent that this container names, each once.</summary>
    public IEnumerable<Node> Parents => clanPresenterTransformBindings.Select(binding => binding.transform).Distinct();
}
