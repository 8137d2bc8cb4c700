/*
 * Wires up the player's model: one container, the use cases that work on it and the services that
 * expose them. Work starts from Awake or from the static Install, and both run Initialize before
 * InstallServices, because the installers take their arguments from the fields that Initialize
 * fills. The adder, remover, fetcher and updater are given the same container, so they all work on
 * one model.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Player.Users;

public interface UserFeatureInitializer
{
    void Initialize();
}

/// <summary>Builds the player's model with its use cases when it wakes, and installs their services for the process.</summary>
public sealed class UserFeatureInitializerImplementation : Component, UserFeatureInitializer
{
    /// <summary>
    /// Null until Initialize has run, like the fields below; the null-forgiving operators in
    /// InstallServices rest on that order.
    /// </summary>
    private UserModelContainerImplementation? _userModelContainer;
    private UserModelAttributeAdder? _userModelAttributeAdder;
    private UserModelAttributeRemover? _userModelAttributeRemover;
    private UserAttributeFetcher? _userAttributeFetcher;
    private UserModelUpdater? _userModelUpdater;
    private UserModelUpdateSuccessNotifier? _userModelUpdateSuccessNotifier;
    private UserModelUpdateFailureNotifier? _userModelUpdateFailureNotifier;

    /// <summary>Builds and installs everything at once, for a caller that has no scene to wake it in.</summary>
    public static void Install()
    {
        var initializer = new UserFeatureInitializerImplementation();
        initializer.Initialize();
        initializer.InstallServices();
    }

    /// <summary>
    /// A second call builds a new container and notifiers without listeners, while services already
    /// installed keep the old ones until InstallServices runs again.
    /// </summary>
    public void Initialize()
    {
        _userModelContainer = new UserModelContainerImplementation();
        _userModelAttributeAdder = new UserModelAttributeAdder(_userModelContainer);
        _userModelAttributeRemover = new UserModelAttributeRemover(_userModelContainer);
        _userAttributeFetcher = new UserAttributeFetcher(_userModelContainer);
        _userModelUpdateSuccessNotifier = new UserModelUpdateSuccessNotifier();
        _userModelUpdateFailureNotifier = new UserModelUpdateFailureNotifier();
        // Gets the same notifier objects that InstallServices registers; with others, registered
        // listeners would not hear of this updater's results.
        _userModelUpdater = new UserModelUpdater(
            _userModelContainer, new UserModelUpdateRequester(), _userModelUpdateSuccessNotifier, _userModelUpdateFailureNotifier);
    }

    protected override void Awake()
    {
        Initialize();
        InstallServices();
    }

    private void InstallServices()
    {
        new UserModelDataGetterRequestServiceInstaller().Install();
        // The container itself is the initializer port, so a fetched model lands where the use
        // cases look for it.
        new UserModelInitializerServiceInstaller(_userModelContainer!).Install();
        new UserModelAttributeAdderServiceInstaller(_userModelAttributeAdder!).Install();
        new UserModelAttributeRemoverServiceInstaller(_userModelAttributeRemover!).Install();
        new UserModelAttributeFetcherServiceInstaller(_userAttributeFetcher!).Install();
        new UserPhoneNumberCheckerServiceInstaller(_userAttributeFetcher!).Install();
        new UserModelUpdaterServiceInstaller(_userModelUpdater!).Install();
        new UserModelUpdateSuccessNotifierServiceInstaller(_userModelUpdateSuccessNotifier!).Install();
        new UserModelUpdateFailureNotifierServiceInstaller(_userModelUpdateFailureNotifier!).Install();
    }
}
