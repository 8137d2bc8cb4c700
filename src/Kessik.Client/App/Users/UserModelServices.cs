using Kessik.Client.App.Users.Model;
using Kessik.Core.Services;

namespace Kessik.Client.App.Users;

// The services through which other features reach the player's own model.

public interface UserModelInitializerService : Service
{
    /// <summary>Makes this the player's model, in place of the one before.</summary>
    void Initialize(UserModel userModel);
}

public interface UserModelAttributeFetcherService : Service
{
    /// <summary>A new list of the attributes that are of any of these kinds; empty before there is a model.</summary>
    List<UserAttribute> Fetch(params IReadOnlyList<Type> userAttributeTypes);

    IReadOnlyList<UserAttribute> FetchAllAttributes();

    UserProfile? FetchProfile() => FetchAllAttributes().OfType<UserProfile>().FirstOrDefault();
}

public interface UserModelAttributeAdderService : Service
{
    void AddUserAttribute(UserAttribute userAttribute);
}

public interface UserModelAttributeRemoverService : Service
{
    void RemoveUserAttribute(UserAttribute userAttribute);
}

public interface UserModelUpdaterService : Service
{
    /// <summary>
    /// Asks the server, and only then replaces the attributes. The first must carry the player's id. The notifiers tell the
    /// outcome.
    /// </summary>
    void UpdateUserAttribute(IReadOnlyList<UserAttribute> userNewAttributes);
}

public interface UserModelDataGetterRequestService : Service
{
    /// <summary>Fetches the player's record and rebuilds the model from it.</summary>
    void SendUserDataGetterRequest(Action? onSuccess, Action? onFailure);
}

public interface UserPhoneNumberCheckerService : Service
{
    bool HasPhoneNumber();

    void MarkPhoneNumberAsSet();
}
