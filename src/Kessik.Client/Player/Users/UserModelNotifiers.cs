/*
 * Passes the outcome of a model update on to the registered listeners. Each notifier has two
 * sides: listeners see a service to register with, and the updater sees the port that it reports
 * to. Both sides meet in one object, which repeats the report to its listeners in order of
 * registration.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Users;

public interface UserModelNotifierService<in TPort> : Service
{
    void RegisterListener(TPort port);

    void UnregisterListener(TPort port);
}

public interface UserModelUpdateSuccessNotifierService : UserModelNotifierService<UserModelUpdateSuccessNotifierSecondaryPort>;

public interface UserModelUpdateFailureNotifierService : UserModelNotifierService<UserModelUpdateFailureNotifierSecondaryPort>;

public abstract class UserModelNotifier<TPort> : UserModelNotifierService<TPort>
{
    private readonly List<TPort> listeners = [];

    /// <summary>
    /// Does not check for duplicates: a listener added twice is told twice, and must be removed
    /// twice.
    /// </summary>
    public void RegisterListener(TPort port) => listeners.Add(port);

    public void UnregisterListener(TPort port) => listeners.Remove(port);

    /// <summary>
    /// Walks a copy, so a listener may unregister while it is being told. An exception from one
    /// listener keeps the later ones from being told.
    /// </summary>
    protected void Tell(Action<TPort> tell) => Array.ForEach([.. listeners], tell);
}

public sealed class UserModelUpdateSuccessNotifier
    : UserModelNotifier<UserModelUpdateSuccessNotifierSecondaryPort>, UserModelUpdateSuccessNotifierService,
    UserModelUpdateSuccessNotifierSecondaryPort
{
    public void NotifyUpdateSuccess(IReadOnlyList<UserAttribute> userNewAttributes) =>
        Tell(port => port.NotifyUpdateSuccess(userNewAttributes));
}

public sealed class UserModelUpdateFailureNotifier
    : UserModelNotifier<UserModelUpdateFailureNotifierSecondaryPort>, UserModelUpdateFailureNotifierService,
    UserModelUpdateFailureNotifierSecondaryPort
{
    public void NotifyUpdateFailure(RequesterResult requesterResult)
    {
        // Shown once, however many listeners follow, so they need not report the failure to the
        // player themselves.
        Toast.Show(ToastKey.UserDataUpdateFailed);
        Tell(port => port.NotifyUpdateFailure(requesterResult));
    }
}
