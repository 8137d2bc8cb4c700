namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A propagator's listeners, registered and unregistered as every propagator takes them.</summary>
public abstract class ClanDataPropagatorBase<TListener> : ClanListeners<TListener>, ClanDataPropagator<TListener>
{
    public void Register(TListener listener) => Add(listener);

    public void UnRegister(TListener listener) => Remove(listener);
}
