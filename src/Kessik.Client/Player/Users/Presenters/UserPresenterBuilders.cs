/*
 * Turns a player's attributes into presenters placed on a screen. The caller supplies attributes,
 * placements and a repository; the build then walks the repository's configs and for each finds
 * the placement, picks the attribute, obtains a presenter, and sets it up and presents it.
 * Subclasses differ in how they obtain one: new at every call, or made once per type and reused.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>Fills a holder with a presenter for each attribute that its repository can show.</summary>
public abstract class UserPresenterBuilderBase : UserPresenterBuilder
{
    private IReadOnlyList<UserAttribute> _userAttributes = [];
    /// <summary>
    /// An empty container, so a build before a real one is set throws the error of a missing
    /// placement, not a null reference.
    /// </summary>
    private UserPresentersTransformContainer _userPresentersTransformContainer =
        new UserPresentersTransformContainerImplementation();

    protected UserPresenterRepository Repository { get; private set; } = new();

    public void SetUserAttributesData(IReadOnlyList<UserAttribute> userAttributes) => _userAttributes = userAttributes;

    public void SetUserPresentersTransformContainer(UserPresentersTransformContainer transformContainer) =>
        _userPresentersTransformContainer = transformContainer;

    public void SetUserPresenterRepository(UserPresenterRepository presenterRepository) => Repository = presenterRepository;

    public void BuildPresentersForUserAttributes()
    {
        foreach (var config in Repository.GetUserPresenterConfigs())
            BuildPresenterOfType(config.userPresenterType);
    }

    public void BuildPresenterOfType(Type userPresenterType)
    {
        // Looked up before the attribute, so a presenter without a placement throws even for a
        // player who has nothing to show there.
        var placement = _userPresentersTransformContainer.GetTransformByTypeOf(userPresenterType);
        // Leaves before PresenterFor, so no presenter is made when there is nothing to give it.
        if (Repository.PickAttribute(userPresenterType, _userAttributes) is not { } attribute)
            return;

        var presenter = PresenterFor(userPresenterType, placement);
        presenter.Setup(attribute);
        presenter.Present();
    }

    /// <summary>
    /// Called only once an attribute is found. The result may be a used presenter, since the caller
    /// runs Setup and Present on it each time.
    /// </summary>
    protected abstract UserPresenter PresenterFor(Type userPresenterType, Node placement);

    protected UserPresenter Create(Type userPresenterType, Node placement) =>
        (UserPresenter)Repository.GetTemplateOfType(userPresenterType).InstantiateUntyped(placement);

    protected void Keep(
        IReadOnlyList<UserAttribute> attributes, UserPresentersTransformContainer container,
        UserPresenterRepository repository) =>
        (_userAttributes, _userPresentersTransformContainer, Repository) = (attributes, container, repository);
}

/// <summary>Makes new presenters at every call, which then follow the player's own model.</summary>
public sealed class MyUserPresenterBuilderImplementation() : UserPresenterBuilderBase
{
    /// <summary>
    /// A class with a primary constructor must chain to it from any other, hence the call to this()
    /// before the values are kept.
    /// </summary>
    public MyUserPresenterBuilderImplementation(
        IReadOnlyList<UserAttribute> userAttributes, UserPresentersTransformContainer container,
        UserPresenterRepository repository)
        : this() => Keep(userAttributes, container, repository);

    protected override UserPresenter PresenterFor(Type userPresenterType, Node placement)
    {
        // The presenter must also be a Component, since the updater is attached to its node. It
        // gets the same repository that made the presenter. Nothing here removes earlier
        // presenters, so a second build adds another set to the same placements.
        var presenter = Create(userPresenterType, placement);
        ((Component)presenter).Node.Attach(new UserPresenterUpdater()).Setup(presenter, Repository);
        return presenter;
    }
}

/// <summary>Makes each presenter once, so that one holder can show player after player.</summary>
public sealed class OtherUserPresenterBuilderImplementation : UserPresenterBuilderBase
{
    /// <summary>
    /// Keyed by type alone, so a presenter stays in the placement of its first build even if a
    /// later Setup brings another container. One builder therefore serves one holder.
    /// </summary>
    private readonly Dictionary<Type, UserPresenter> _instantiatedPresenters = [];

    public OtherUserPresenterBuilderImplementation Setup(
        IReadOnlyList<UserAttribute> userAttributes, UserPresentersTransformContainer userPresentersTransformContainer,
        UserPresenterRepository userPresenterRepository)
    {
        Keep(userAttributes, userPresentersTransformContainer, userPresenterRepository);
        // Returns itself so that the build can be chained to the setup.
        return this;
    }

    protected override UserPresenter PresenterFor(Type userPresenterType, Node placement) =>
        _instantiatedPresenters.GetValueOrDefault(userPresenterType)
        ?? (_instantiatedPresenters[userPresenterType] = Create(userPresenterType, placement));
}
