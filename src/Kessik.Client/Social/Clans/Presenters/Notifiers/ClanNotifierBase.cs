namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A notifier's listeners, registered and unregistered as every notifier takes them.</summary>
public abstract class ClanNotifierBase<TListener> : ClanListeners<TListener>, ClanNotifier<TListener>
{
    public void RegisterListener(TListener listener) => Add(listener);

    public void UnRegisterListener(TListener listener) => Remove(listener);
}
