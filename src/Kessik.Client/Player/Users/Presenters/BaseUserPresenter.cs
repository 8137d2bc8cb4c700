/*
 * Maps each class of presenter to the node where it belongs on a screen, and gives screen pieces a
 * base class that reaches this map. The map is itself a component, found on the piece's own node,
 * so a Layout that forgets to attach it makes Placements throw.
 */
namespace Kessik.Client.Player.Users.Presenters;

public sealed record UserPresenterTransformInfoImplementation(Node transform, Type userPresenterType)
    : UserPresenterTransformInfo;

public sealed class UserPresentersTransformContainerImplementation(
    params IReadOnlyList<UserPresenterTransformInfoImplementation> userPresenterTransformBindings)
    : Component, UserPresentersTransformContainer
{
    /// <summary>
    /// Compares classes exactly and takes the first match, so asking for a base class or interface
    /// of a bound presenter throws.
    /// </summary>
    public Node GetTransformByTypeOf(Type userPresenterType) =>
        userPresenterTransformBindings.FirstOrDefault(binding => binding.userPresenterType == userPresenterType)?.transform
        ?? throw new InvalidOperationException($"There is no placement for {userPresenterType.Name}.");
}

/// <summary>A piece of a screen that holds user presenters. Its layout attaches the container of their placements.</summary>
public abstract class BaseUserPresenter : Component
{
    protected UserPresentersTransformContainer Placements => Node.Get<UserPresentersTransformContainerImplementation>()
        ?? throw new InvalidOperationException($"{this} has no container of placements.");
}
