/*
 * Joins three lookups for each presenter type: the container gives the parent, the repository
 * gives the template and the attribute's class, and the clan's list gives the attribute itself.
 * The setters only store their arguments, so new attributes reach the screen at the next build.
 * BuildPresentersForUserAttributes takes the same path for the repository's rows.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>
/// Makes the presenters of one clan display. Each kind is made once and set up again on a later build; a kind whose
/// attribute the clan lacks is not made at all.
/// </summary>
public sealed class ClanPresenterBuilderImplementation : ClanPresenterBuilder
{
    /// <summary>
    /// Keyed by presenter type alone, so a builder serves one display: given a second container, it
    /// would reuse the living presenter under its first parent.
    /// </summary>
    private readonly Dictionary<Type, SceneObject> _instantiatedPresenters = [];
    private List<ClanAttributeData> _clanAttributeData = [];
    private ClanPresentersTransformContainer? _clanPresentersTransformContainer;
    private ClanPresenterRepository? _clanPresenterRepository;

    public void SetClanAttributesData(List<ClanAttributeData> clanAttributesData) => _clanAttributeData = clanAttributesData;

    public void SetClanPresentersTransformContainer(ClanPresentersTransformContainer clanPresentersTransformContainer) =>
        _clanPresentersTransformContainer = clanPresentersTransformContainer;

    public void SetClanPresenterRepository(ClanPresenterRepository clanPresenterRepository) =>
        _clanPresenterRepository = clanPresenterRepository;

    public void BuildPresenterOfType(Type clanPresenterType)
    {
        var repository = _clanPresenterRepository ?? throw new InvalidOperationException("The builder has no presenter repository.");
        var container = _clanPresentersTransformContainer ?? throw new InvalidOperationException("The builder has no placements.");
        // These lookups throw when the type has no placement or no template, even if the clan
        // lacks the attribute.
        var parent = container.GetTransformByTypeOf(clanPresenterType);
        var template = repository.GetPrefabOfType(clanPresenterType);
        var attributeType = repository.GetUserAttributeOfType(clanPresenterType);
        // The class must match exactly; an attribute of a derived class is not found.
        if (_clanAttributeData.FirstOrDefault(attribute => attribute.GetType() == attributeType) is not { } attribute)
            return;
        // A presenter destroyed since the last build still has its entry here, so it is made anew
        // and the entry replaced.
        if (!_instantiatedPresenters.TryGetValue(clanPresenterType, out var made) || !made.IsAlive())
            _instantiatedPresenters[clanPresenterType] = made = template.InstantiateUntyped(parent);
        var presenter = PresenterOn(made) ?? throw new InvalidOperationException($"{template.Name} makes no clan presenter.");
        presenter.Setup(attribute);
        presenter.Present();
    }

    /// <summary>Builds every kind that the repository lists, in its order.</summary>
    public void BuildPresentersForUserAttributes()
    {
        // Rows without a placement are skipped because BuildPresenterOfType would throw for them:
        // ClanShowcaseTemplates.Row lists ClanIdPresenter, for which a clan's row has no slot.
        // Only the known container class exposes its bindings for this check.
        foreach (var config in _clanPresenterRepository?.GetClanPresenterConfigs() ?? [])
            if (_clanPresentersTransformContainer is ClanPresentersTransformContainerImplementation known
                && known.clanPresenterTransformBindings.FirstOrDefault(binding => binding.clanPresenterType == config.clanPresenterType) is null)
                continue;
            else if (typeof(ClanPresenter).Assembly.GetType(config.clanPresenterType) is { } type)
                BuildPresenterOfType(type);
    }

    /// <summary>
    /// Tries the made object itself, then a presenter on it if it is a node, then one on its node
    /// if it is a component.
    /// </summary>
    private static ClanPresenter? PresenterOn(SceneObject made) => made as ClanPresenter ?? (made as Node)?.Get<ClanPresenter>()
        ?? (made as Component)?.Node.Get<ClanPresenter>();
}
