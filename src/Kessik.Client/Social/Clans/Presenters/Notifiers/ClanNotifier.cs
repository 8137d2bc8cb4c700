namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>An action's outcome, fanned out to the screens that listen; found by class in the notifier service.</summary>
public interface ClanNotifier;

public interface ClanNotifier<in TListener> : ClanNotifier
{
    /// <summary>Appends the listener; one registered twice hears everything twice.</summary>
    void RegisterListener(TListener listener);

    /// <summary>Removes its first occurrence, if any.</summary>
    void UnRegisterListener(TListener listener);
}
