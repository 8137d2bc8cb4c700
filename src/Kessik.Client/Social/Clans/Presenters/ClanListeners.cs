namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// The listeners of one notifier or propagator, called in the order they registered. A call goes to those registered when
/// it began, so that a listener may register or unregister from inside it.
/// </summary>
public abstract class ClanListeners<TListener>
{
    private protected abstract List<TListener> Listeners { get; }

    private protected void Add(TListener listener) => Listeners.Add(listener);

    private protected void Remove(TListener listener) => Listeners.Remove(listener);

    private protected void Each(Action<TListener> call)
    {
        foreach (var listener in Listeners.ToArray())
            call(listener);
    }
}
