/*
 * Wires the user services together and registers them on Awake. One container is shared by the
 * request service, the phone number checker and the updater, so that they work on the same
 * player's model.
 */
using Kessik.Core.Services;

namespace Kessik.Client.App.Users;

/// <summary>Builds the user model's services when it wakes. They live for the process.</summary>
public sealed class UserFeatureInitializer : Component
{
    public static void Initialize()
    {
        var container = new UserModelContainerImplementation();
        // The updater and the locator get the same two notifiers, so listeners found through the
        // locator hear the updater's outcomes.
        var (successNotifier, failureNotifier) = (new UserModelUpdateSuccessNotifier(), new UserModelUpdateFailureNotifier());
        Service[] services =
        [
            new UserModelDataGetterRequestServiceImplementation(container),
            container,
            new UserPhoneNumberCheckerServiceImplementation(container),
            new UserModelUpdater(container, new UserModelUpdateRequester(), successNotifier, failureNotifier),
            successNotifier,
            failureNotifier,
        ];
        Array.ForEach(services, ServiceLocator.Register);
    }

    protected override void Awake() => Initialize();
}
