/*
 * Builds the pieces of a clan display from three inputs: the clan's attributes, a container that
 * says which node each presenter goes under, and a repository that pairs each presenter with its
 * template and attribute class. The builder must be given the container and repository before it
 * builds. For each kind it finds the placement, template and attribute, makes the presenter or
 * reuses it, then calls Setup and Present. Presenters wrap what they show in a ClanPresentationDTO
 * for their view. Classes are matched by full name throughout, so the names in both tables must
 * agree exactly.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A piece of a clan's display that shows one of its attributes.</summary>
public interface ClanPresenter
{
    /// <summary>
    /// The presenters cast the attribute to the one class they show, so the repository must pair
    /// each with the right class, or the cast throws.
    /// </summary>
    void Setup(ClanAttributeData clanAttributeData);

    /// <summary>
    /// Passes to the view what Setup kept, so it comes after Setup.
    /// </summary>
    void Present();
}

/// <summary>The view that a presenter fills.</summary>
public interface ClanPresentation
{
    void Setup(ClanPresentationDTO clanPresentationDto);
}

/// <summary>
/// Has no members, so that views of different data can share one Setup signature; the view casts to
/// the typed interface to reach the data.
/// </summary>
public interface ClanPresentationDTO;

/// <summary>
/// Being covariant, a DTO of a more derived reference type also passes the view's cast to
/// ClanPresentationDTO&lt;T&gt;.
/// </summary>
public interface ClanPresentationDTO<out T> : ClanPresentationDTO
{
    T GetData();
}

/// <summary>Which presenter goes where, for one row or profile block; the presenters are named by their full class names.</summary>
public interface ClanPresentersTransformContainer
{
    Node GetTransformByTypeOf(Type clanPresenterType);
}

/// <summary>
/// The presenter is held by its full class name, and the lookup compares that string with
/// Type.FullName, so a short name would not match.
/// </summary>
public sealed record ClanPresenterTransformInfoImplementation(string clanPresenterType, Node transform)
{
    /// <summary>
    /// Takes the name from the type itself, which keeps it in step when the class is renamed or
    /// moved.
    /// </summary>
    public static ClanPresenterTransformInfoImplementation Of<TPresenter>(Node transform) where TPresenter : ClanPresenter =>
        new(typeof(TPresenter).FullName!, transform);
}

public sealed class ClanPresentersTransformContainerImplementation(
    params IReadOnlyList<ClanPresenterTransformInfoImplementation> clanPresenterTransformBindings)
    : Component, ClanPresentersTransformContainer
{
    public IReadOnlyList<ClanPresenterTransformInfoImplementation> clanPresenterTransformBindings { get; } = clanPresenterTransformBindings;

    /// <summary>
    /// The first binding of that name wins if there are several. A missing one throws instead of
    /// giving null, so callers need no check of their own.
    /// </summary>
    public Node GetTransformByTypeOf(Type clanPresenterType) =>
        clanPresenterTransformBindings.FirstOrDefault(binding => binding.clanPresenterType == clanPresenterType.FullName)?.transform
        ?? throw new InvalidOperationException($"There is no placement for {clanPresenterType.Name}.");

    /// <summary>Every parent that this container names, each once.</summary>
    public IEnumerable<Node> Parents => clanPresenterTransformBindings.Select(binding => binding.transform).Distinct();
}

/// <summary>
/// One row ties a presenter to its attribute and template; both classes are held as full names and
/// resolved only when a build needs them.
/// </summary>
public sealed record ClanPresenterConfigImplementation(string clanPresenterType, string clanAttributeType, Template clanPresenterPrefab)
{
    /// <summary>
    /// The constraints let the compiler check that the template makes TPresenter and that the shown
    /// class is a clan attribute, which the plain constructor with its strings cannot.
    /// </summary>
    public static ClanPresenterConfigImplementation Of<TPresenter, TAttribute>(Template<TPresenter> prefab)
        where TPresenter : SceneObject, ClanPresenter where TAttribute : ClanAttributeData =>
        new(typeof(TPresenter).FullName!, typeof(TAttribute).FullName!, prefab);
}

/// <summary>The template of each kind of clan presenter and the attribute it shows, for one kind of display.</summary>
public sealed class ClanPresenterRepository(params IReadOnlyList<ClanPresenterConfigImplementation> clanPresenterConfig)
{
    /// <summary>
    /// The order of the rows is the order in which BuildPresentersForUserAttributes makes the
    /// pieces.
    /// </summary>
    public IReadOnlyList<ClanPresenterConfigImplementation> clanPresenterConfig { get; } = clanPresenterConfig;

    public IReadOnlyList<ClanPresenterConfigImplementation> GetClanPresenterConfigs() => clanPresenterConfig;

    public Template GetPrefabOfType(Type clanPresenterType) => ConfigOf(clanPresenterType).clanPresenterPrefab;

    /// <summary>The attribute class named by the row, looked up among the program's classes.</summary>
    public Type GetUserAttributeOfType(Type clanPresenterType)
    {
        // An unlisted presenter already throws here; the next line throws only for a row whose
        // attribute name matches no loaded class.
        var name = ConfigOf(clanPresenterType).clanAttributeType;
        return Resolve(name) ?? throw new InvalidOperationException($"No class is named {name}.");
    }

    /// <summary>
    /// Tries the assembly that declares ClanAttributeData first, then the loaded ones in turn, so
    /// an attribute class may live elsewhere as long as its assembly is loaded. Assembly.GetType
    /// gives null for an unknown name, which lets the search go on.
    /// </summary>
    private static Type? Resolve(string fullName) =>
        typeof(ClanAttributeData).Assembly.GetType(fullName)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    private ClanPresenterConfigImplementation ConfigOf(Type clanPresenterType) =>
        clanPresenterConfig.FirstOrDefault(config => config.clanPresenterType == clanPresenterType.FullName)
        ?? throw new InvalidOperationException($"There is no template for {clanPresenterType.Name}.");
}

/// <summary>
/// The setters only store their inputs, and BuildPresenterOfType reads all three at the time of the
/// call. To show another clan, set its attributes and build again.
/// </summary>
public interface ClanPresenterBuilder
{
    void SetClanAttributesData(List<ClanAttributeData> clanAttributesData);

    void SetClanPresentersTransformContainer(ClanPresentersTransformContainer clanPresentersTransformContainer);

    void SetClanPresenterRepository(ClanPresenterRepository clanPresenterRepository);

    void BuildPresenterOfType(Type clanPresenterType);
}

/// <summary>
/// Makes the presenters of one clan display. Each kind is made once and set up again on a later build; a kind whose
/// attribute the clan lacks is not made at all.
/// </summary>
public sealed class ClanPresenterBuilderImplementation : ClanPresenterBuilder
{
    /// <summary>
    /// Keyed by presenter class, which holds this builder to one living instance of each kind.
    /// </summary>
    private readonly Dictionary<Type, SceneObject> _instantiatedPresenters = [];
    /// <summary>
    /// Starts empty, so a build before any attributes are set finds nothing to show and makes
    /// nothing.
    /// </summary>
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
        // Placement, template and attribute class are looked up before the clan's data, so a gap
        // in the configuration throws even for a clan that lacks the attribute.
        var parent = container.GetTransformByTypeOf(clanPresenterType);
        var template = repository.GetPrefabOfType(clanPresenterType);
        var attributeType = repository.GetUserAttributeOfType(clanPresenterType);
        // Compares the exact runtime class, so an instance of a derived attribute class does not
        // count. The first match is used.
        if (_clanAttributeData.FirstOrDefault(attribute => attribute.GetType() == attributeType) is not { } attribute)
            return;
        // A presenter that was destroyed in the meantime is made anew and replaces its entry. The
        // parent matters only at this point; a reused presenter stays where it was first placed.
        if (!_instantiatedPresenters.TryGetValue(clanPresenterType, out var made) || !made.IsAlive())
            _instantiatedPresenters[clanPresenterType] = made = template.InstantiateUntyped(parent);
        // The instance is only known as a SceneObject, since the template is untyped here, so the
        // presenter has to be searched for on it.
        var presenter = PresenterOn(made) ?? throw new InvalidOperationException($"{template.Name} makes no clan presenter.");
        // Runs on every build, also for a reused presenter, which is how it gets the new clan's
        // data.
        presenter.Setup(attribute);
        presenter.Present();
    }

    /// <summary>Builds every kind that the repository lists, in its order.</summary>
    public void BuildPresentersForUserAttributes()
    {
        // Without a repository the loop has nothing to do, whereas BuildPresenterOfType would
        // throw. A kind with no binding in the known container is skipped, because looking up its
        // placement would throw; one display may thus use a repository that lists more than it
        // places. Another kind of container cannot be asked beforehand, so there a missing
        // placement still surfaces as that container handles it. Names not found in
        // ClanPresenter's assembly are passed over too.
        foreach (var config in _clanPresenterRepository?.GetClanPresenterConfigs() ?? [])
            if (_clanPresentersTransformContainer is ClanPresentersTransformContainerImplementation known
                && known.clanPresenterTransformBindings.FirstOrDefault(binding => binding.clanPresenterType == config.clanPresenterType) is null)
                continue;
            else if (typeof(ClanPresenter).Assembly.GetType(config.clanPresenterType) is { } type)
                BuildPresenterOfType(type);
    }

    /// <summary>
    /// Tries the object itself, then the components of a node, then the other components on the
    /// same node, so a template may have any of these as its root.
    /// </summary>
    private static ClanPresenter? PresenterOn(SceneObject made) => made as ClanPresenter ?? (made as Node)?.Get<ClanPresenter>()
        ?? (made as Component)?.Node.Get<ClanPresenter>();
}

public sealed record ClanMemberAdditionPolicyConfigImplementation(
    string clanMemberAdditionPolicyType, string clanMemberAdditionPolicyName, Sprite? clanMemberAdditionPolicySprite);

/// <summary>The words and the icon of each way a clan takes members.</summary>
public sealed class ClanMemberAdditionPolicyRepository(params IReadOnlyList<ClanMemberAdditionPolicyConfigImplementation> configs)
{
    /// <summary>What a closed, an open and a request-only clan are called on every clan screen.</summary>
    public static ClanMemberAdditionPolicyRepository Shipped => field ??= new(
        new(typeof(AddEveryonePolicy).FullName!, "عمومی", KitArt.Of(Glyph.Group)),
        new(typeof(CloseToJoinPolicy).FullName!, "بسته", KitArt.Of(Glyph.Lock)),
        new(typeof(RequestOnlyPolicy).FullName!, "نیاز به درخواست", KitArt.Of(Glyph.Mail)));

    /// <summary>
    /// Rows are matched by the policy's full class name, and the first match wins.
    /// </summary>
    public IReadOnlyList<ClanMemberAdditionPolicyConfigImplementation> _clanMemberAdditionPolicyConfigs { get; } = configs;

    /// <summary>
    /// A null or unlisted policy gives an empty name, and likewise no sprite below, so the view can
    /// show it without a special case.
    /// </summary>
    public string GetPolicyName(ClanMemberAdditionPolicy? policy) => ConfigOf(policy)?.clanMemberAdditionPolicyName ?? "";

    public Sprite? GetPolicySprite(ClanMemberAdditionPolicy? policy) => ConfigOf(policy)?.clanMemberAdditionPolicySprite;

    /// <summary>
    /// Goes by the runtime class, so a policy derived from a listed one needs its own row.
    /// </summary>
    private ClanMemberAdditionPolicyConfigImplementation? ConfigOf(ClanMemberAdditionPolicy? policy) => policy is null ? null
        : _clanMemberAdditionPolicyConfigs.FirstOrDefault(config => config.clanMemberAdditionPolicyType == policy.GetType().FullName);
}

/// <summary>
/// Carries a picture to a view; null is allowed and means no picture.
/// </summary>
public sealed class ClanSpritePresentationDTO(Sprite? sprite) : ClanPresentationDTO<Sprite?>
{
    private readonly Sprite? _sprite = sprite;

    public Sprite? GetData() => _sprite;
}

/// <summary>
/// Serves for both the clan's name and its code, since both views take a plain string.
/// </summary>
public sealed class ClanStringPresentationDTO(string text) : ClanPresentationDTO<string>
{
    private readonly string _text = text;

    public string GetData() => _text;
}

/// <summary>
/// Words and icon travel together, already looked up, so the view needs neither the policy nor the
/// repository.
/// </summary>
public interface ClanMemberAdditionPolicyPresentationData
{
    string GetPolicyName();

    Sprite? GetPolicySprite();
}

public sealed class ClanMemberAdditionPolicyPresentationDataImplementation(string policyName, Sprite? policySprite)
    : ClanMemberAdditionPolicyPresentationData
{
    private readonly string _policyName = policyName;
    private readonly Sprite? _policySprite = policySprite;

    public string GetPolicyName() => _policyName;

    public Sprite? GetPolicySprite() => _policySprite;
}

public sealed class ClanMemberAdditionPolicyPresentationDTO(ClanMemberAdditionPolicyPresentationData data)
    : ClanPresentationDTO<ClanMemberAdditionPolicyPresentationData>
{
    private readonly ClanMemberAdditionPolicyPresentationData _clanMemberAdditionPolicyPresentationData = data;

    public ClanMemberAdditionPolicyPresentationData GetData() => _clanMemberAdditionPolicyPresentationData;
}

/// <summary>
/// Two bare numbers; joining them and choosing the digits is left to the view.
/// </summary>
public interface ClanMembersCountPresentationData
{
    int GetMembersCount();

    int GetMaximumMembersCount();
}

public sealed class ClanMembersCountPresentationDataImplementation(int membersCount, int maximumMembersCount)
    : ClanMembersCountPresentationData
{
    private readonly int _membersCount = membersCount;
    private readonly int _maximumMembersCount = maximumMembersCount;

    public int GetMembersCount() => _membersCount;

    public int GetMaximumMembersCount() => _maximumMembersCount;
}

public sealed class ClanMembersCountPresentationDTO(ClanMembersCountPresentationData data) : ClanPresentationDTO<ClanMembersCountPresentationData>
{
    private readonly ClanMembersCountPresentationData _clanMembersCountPresentationData = data;

    public ClanMembersCountPresentationData GetData() => _clanMembersCountPresentationData;
}

/// <summary>
/// Reuses the player tag's presentation data, so a clan's tag and a player's tag are described to
/// views in the same way.
/// </summary>
public sealed class ClanTagPresentationDTO(Player.Users.Presenters.TagPresentationData tagPresentationData)
    : ClanPresentationDTO<Player.Users.Presenters.TagPresentationData>
{
    private readonly Player.Users.Presenters.TagPresentationData _tagPresentationData = tagPresentationData;

    public Player.Users.Presenters.TagPresentationData GetData() => _tagPresentationData;
}
