/*
 * Joins the use cases of the player's model to the service registry. The usual pattern has three
 * layers: an interface that makes a port a Service, a class that forwards to the port, and an
 * installer that registers that class. The notifiers need no forwarding class, as they are
 * services themselves, and the data getter takes no port, as it sends its own request. Creating an
 * installer registers nothing; the service can be found only after Install has run.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Users;

// The services through which other features reach the player's own model. Each hands its calls on to a use case, unchanged.

public interface UserModelInitializerService : Service, UserModelInitializerPrimaryPort;

public interface UserModelAttributeFetcherService : Service, UserAttributeFetcherPrimaryPort
{
    /// <summary>
    /// Gives null while the model has no profile. OfType accepts whatever derives from UserProfile,
    /// unlike the exact match in UserPresenterRepository. As a default interface method it can be
    /// called only through the interface, not on a variable of the implementing class.
    /// </summary>
    UserProfile? FetchProfile() => FetchAllAttributes().OfType<UserProfile>().FirstOrDefault();
}

public interface UserModelAttributeAdderService : Service, UserModelAttributeAdderPrimaryPort;

public interface UserModelAttributeRemoverService : Service, UserModelAttributeRemoverPrimaryPort;

public interface UserModelUpdaterService : Service, UserModelUpdaterPrimaryPort;

public interface UserModelDataGetterRequestService : Service
{
    /// <summary>Fetches the player's record and rebuilds the model from it.</summary>
    void SendUserDataGetterRequest(Action? onSuccess, Action? onFailure);
}

/// <summary>
/// Has no port of its own; the implementation is built over the attribute fetcher.
/// </summary>
public interface UserPhoneNumberCheckerService : Service
{
    bool HasPhoneNumber();

    void MarkPhoneNumberAsSet();
}

/// <summary>
/// UserFeatureInitializerImplementation passes the model container as the port, so Initialize
/// reaches it directly.
/// </summary>
public sealed class UserModelInitializerServiceImplementation(UserModelInitializerPrimaryPort userModelInitializer)
    : UserModelInitializerService
{
    public void Initialize(UserModel userModel) => userModelInitializer.Initialize(userModel);
}

public sealed class UserModelAttributeFetcherServiceImplementation(UserAttributeFetcherPrimaryPort userAttributeFetcher)
    : UserModelAttributeFetcherService
{
    /// <summary>
    /// Callers can list the types one by one, and a call without any passes on an empty list. The
    /// list goes to the port as it is and is not wrapped in another.
    /// </summary>
    public List<UserAttribute> Fetch(params IReadOnlyList<Type> userAttributeTypes) =>
        userAttributeFetcher.Fetch(userAttributeTypes);

    public IReadOnlyList<UserAttribute> FetchAllAttributes() => userAttributeFetcher.FetchAllAttributes();
}

public sealed class UserModelAttributeAdderServiceImplementation(UserModelAttributeAdderPrimaryPort userModelAttributeAdder)
    : UserModelAttributeAdderService
{
    public void AddUserAttribute(UserAttribute userAttribute) => userModelAttributeAdder.AddUserAttribute(userAttribute);
}

public sealed class UserModelAttributeRemoverServiceImplementation(
    UserModelAttributeRemoverPrimaryPort userModelAttributeRemover) : UserModelAttributeRemoverService
{
    public void RemoveUserAttribute(UserAttribute userAttribute) => userModelAttributeRemover.RemoveUserAttribute(userAttribute);
}

/// <summary>
/// Returns nothing to the caller. The outcome is reported through the success and failure
/// notifiers, so register a listener with them before the call to hear of it.
/// </summary>
public sealed class UserModelUpdaterServiceImplementation(UserModelUpdaterPrimaryPort userModelUpdater) : UserModelUpdaterService
{
    public void UpdateUserAttribute(IReadOnlyList<UserAttribute> userNewAttributes) =>
        userModelUpdater.UpdateUserAttribute(userNewAttributes);
}

/// <summary>
/// The service looks up UserModelInitializerService only when an answer arrives, so the two may be
/// installed in either order, as long as both are there by then.
/// </summary>
public sealed class UserModelDataGetterRequestServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelDataGetterRequestServiceImplementation());
}

public sealed class UserModelInitializerServiceInstaller(UserModelInitializerPrimaryPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelInitializerServiceImplementation(port));
}

public sealed class UserModelAttributeAdderServiceInstaller(UserModelAttributeAdderPrimaryPort port)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelAttributeAdderServiceImplementation(port));
}

public sealed class UserModelAttributeRemoverServiceInstaller(UserModelAttributeRemoverPrimaryPort port)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelAttributeRemoverServiceImplementation(port));
}

public sealed class UserModelAttributeFetcherServiceInstaller(UserAttributeFetcherPrimaryPort port)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelAttributeFetcherServiceImplementation(port));
}

/// <summary>
/// Takes the same kind of port as the installer above. Give both the same fetcher, or the phone
/// check and the fetched attributes may come from different models.
/// </summary>
public sealed class UserPhoneNumberCheckerServiceInstaller(UserAttributeFetcherPrimaryPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserPhoneNumberCheckerServiceImplementation(port));
}

public sealed class UserModelUpdaterServiceInstaller(UserModelUpdaterPrimaryPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new UserModelUpdaterServiceImplementation(port));
}

/// <summary>
/// Registers the object it is given, with no wrapper. That must be the notifier that the updater
/// reports to, since another instance would gather listeners in a list of its own and never tell
/// them.
/// </summary>
public sealed class UserModelUpdateSuccessNotifierServiceInstaller(UserModelUpdateSuccessNotifierService service)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(service);
}

/// <summary>
/// The same rule holds here: pass the instance that the updater was built with.
/// </summary>
public sealed class UserModelUpdateFailureNotifierServiceInstaller(UserModelUpdateFailureNotifierService service)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(service);
}
