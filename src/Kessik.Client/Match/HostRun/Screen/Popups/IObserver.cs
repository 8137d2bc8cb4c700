namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>Something told of a change in a subject that it watches.</summary>
public interface IObserver
{
    void UpdateInfo(object subject);
}
