namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A screen's data, fanned out to the screens that show it; found by class in the propagator service.</summary>
public interface ClanDataPropagator;

public interface ClanDataPropagator<in TListener> : ClanDataPropagator
{
    /// <summary>Appends the listener; one registered twice hears everything twice.</summary>
    void Register(TListener listener);

    /// <summary>Removes its first occurrence, if any.</summary>
    void UnRegister(TListener listener);
}
