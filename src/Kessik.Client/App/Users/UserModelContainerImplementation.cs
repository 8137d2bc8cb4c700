/*
 * Keeps one current model behind four service interfaces. Initialize swaps the whole model, and
 * the other methods work on whichever model is held at the moment of the call.
 */
using Kessik.Client.App.Users.Model;

namespace Kessik.Client.App.Users;

/// <summary>Holds the player's model of the moment, which is an empty one until the first profile answer.</summary>
public sealed class UserModelContainerImplementation
    : UserModelInitializerService, UserModelAttributeFetcherService, UserModelAttributeAdderService,
    UserModelAttributeRemoverService
{
    private UserModel userModel = new UserModelImplementation();

    public void Initialize(UserModel userModel) => this.userModel = userModel;

    /// <summary>
    /// The held model must implement both access interfaces, or these casts throw.
    /// </summary>
    public UserModelReadAccess RetrieveReadAccess() => (UserModelReadAccess)userModel;

    public UserModelWriteAccess RetrieveWriteAccess() => (UserModelWriteAccess)userModel;

    /// <summary>
    /// Matching is by IsInstanceOfType, so a base type or interface also finds its implementations.
    /// With no types given the list is empty.
    /// </summary>
    public List<UserAttribute> Fetch(params IReadOnlyList<Type> userAttributeTypes) =>
        [.. FetchAllAttributes().Where(attribute => userAttributeTypes.Any(type => type.IsInstanceOfType(attribute)))];

    public IReadOnlyList<UserAttribute> FetchAllAttributes() => RetrieveReadAccess().GetUserAttributes();

    public void AddUserAttribute(UserAttribute userAttribute) => RetrieveWriteAccess().AddUserAttribute(userAttribute);

    public void RemoveUserAttribute(UserAttribute userAttribute) => RetrieveWriteAccess().RemoveUserAttribute(userAttribute);
}
