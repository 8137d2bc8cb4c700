using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Session;

/// <summary>
/// Leaves no half-open link behind: the match's link closes when the app is paused or quits, or the match scene goes, and a
/// player who comes back to the app comes back to the meta scene.
/// </summary>
/// <remarks>The desktop never pauses; it only quits.</remarks>
public sealed class AFKSocketObserverImplementation : Component
{
    private static AFKSocketObserverImplementation? instance;

    public static AFKSocketObserverImplementation? Instance => instance;

    /// <summary>Tells the link and the voice chat to close.</summary>
    public static void DisconnectFromGame() =>
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(new DisconnectedFromGameCommand(), instance);

    public static void NavigateToMeta() => MainThread.Post(() =>
    {
        try
        {
            new MetaNavigatorImplementation().NavigateToMeta();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[AFKSocketObserver] the meta scene could not be opened: {error.Message}");
        }
    });

    public void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            DisconnectFromGame();
            return;
        }

        try
        {
            DisconnectFromGame();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[AFKSocketObserver] the link could not be closed: {error.Message}");
        }

        NavigateToMeta();
    }

    protected override void Awake()
    {
        instance ??= this;
        Device.Quitting += DisconnectFromGame;
    }

    protected override void OnDestroy()
    {
        Device.Quitting -= DisconnectFromGame;
        if (instance == this)
            instance = null;
        DisconnectFromGame();
    }
}
