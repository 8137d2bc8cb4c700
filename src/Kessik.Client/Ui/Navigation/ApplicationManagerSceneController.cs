using Kessik.Client.Player;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Ui.Navigation;

/// <summary>The one way to change scenes, and the road back to the meta scene after a match.</summary>
public sealed class ApplicationManagerSceneController : Component, Service
{
    private Dictionary<Scenes, List<Action>> sceneLoadActions = [];
    private SceneLoad? _preloadedSceneOperation;
    private string? _loadingSceneName;
    private long? _sceneLoadStopwatch;

    /// <summary>The scene that the stopwatch times: one held back may wait while others come and go.</summary>
    private string? _timedSceneName;

    /// <summary>The short way to the boot object's controller, which the boot registers as a service.</summary>
    public static ApplicationManagerSceneController Current => ServiceLocator.Find<ApplicationManagerSceneController>();

    private long ElapsedMs => _sceneLoadStopwatch is { } began ? (long)Clock.Provider.GetElapsedTime(began).TotalMilliseconds : 0;

    public void Init() => sceneLoadActions = Enum.GetValues<Scenes>().ToDictionary(scene => scene, _ => new List<Action>());

    /// <summary>The action runs after every later load of that scene.</summary>
    public void RegisterCallbackForSceneLoad(Action action, Scenes scene) => sceneLoadActions[scene].Add(action);

    public void RegisterCallbackForAllScene(Action action)
    {
        foreach (var actions in sceneLoadActions.Values)
            actions.Add(action);
    }

    /// <summary>Does nothing when that scene is active or on its way.</summary>
    public void RequestToChangeScene(string sceneName)
    {
        if (IsActiveOrLoading(sceneName))
            return;

        if (_preloadedSceneOperation?.Name == sceneName)
        {
            ActivatePreloadedScene();
            return;
        }

        Log.Info($"[SceneLoading] Starting async load for [{sceneName}].");
        SceneDirector.Load(sceneName);
        (_loadingSceneName, _timedSceneName, _sceneLoadStopwatch) = (sceneName, sceneName, Clock.Provider.GetTimestamp());
    }

    /// <summary>Holds a scene back until it is activated. Another that was held back is let in.</summary>
    public void RequestToPreloadScene(string sceneName)
    {
        if (IsActiveOrLoading(sceneName) || _preloadedSceneOperation?.Name == sceneName)
            return;

        _preloadedSceneOperation?.HeldBack = false;
        (_timedSceneName, _sceneLoadStopwatch) = (sceneName, Clock.Provider.GetTimestamp());
        Log.Info($"[SceneLoading] Starting preload for [{sceneName}].");
        var load = _preloadedSceneOperation = SceneDirector.Load(sceneName, heldBack: true);
        After(Yield.Until(() => load.IsPrepared), () => Log.Info($"[SceneLoading] Preload for [{sceneName}] reached 90% after {ElapsedMs} ms."));
    }

    public void ActivatePreloadedScene()
    {
        if (_preloadedSceneOperation is not { } load || IsActiveOrLoading(load.Name))
            return;

        Log.Info($"[SceneLoading] Activating preloaded scene [{load.Name}] after {ElapsedMs} ms.");
        (_loadingSceneName, load.HeldBack, _preloadedSceneOperation) = (load.Name, false, null);
    }

    public bool HasPreloadedScene() => _preloadedSceneOperation is not null;

    /// <summary>Scenes are code: one that is held back is ready once its content has been built, in the frame after it was asked for.</summary>
    public bool IsPreloadedSceneReady() => _preloadedSceneOperation?.IsPrepared == true;

    public float GetPreloadedSceneProgress() => IsPreloadedSceneReady() ? 1 : 0;

    public void RequestToChangeSceneToIntro() => SceneDirector.Load(nameof(Scenes.Intro));

    public void RequestToChangeSceneToSubIntro() => SceneDirector.Load(nameof(Scenes.SubIntro));

    public void RequestToChangeSceneToSignupSigninFlow() => SceneDirector.Load(nameof(Scenes.PhoneSignupVerification));

    /// <summary>A meta scene that was preloaded is let in, and arrives in its stead.</summary>
    public void RequestToChangeSceneToMeta(bool autoStartMatch)
    {
        ResetNavigation(autoStartMatch);
        if (_preloadedSceneOperation?.Name == nameof(Scenes.Meta))
            ActivatePreloadedScene();
        else
            SceneDirector.Load(nameof(Scenes.Meta));
    }

    /// <summary>For a player who is still in the meta scene.</summary>
    public void RequestToChangeSlideToMetaHome(bool autoStartMatch)
    {
        ResetNavigation(autoStartMatch);
        PopupAndStateManagerInstance.CloseAllPopups();
        ServiceLocator.Find<EventManager>().Propagate(new ReturnToHomeEvent(), this);
    }

    public void ChangeSceneToMetaAfterGameplaySession(bool mustWipeMatchId, bool autoStartMatch) =>
        LeaveMatch(port => port.TerminateGameplaySession(mustWipeMatchId), () => RequestToChangeSceneToMeta(autoStartMatch));

    public void ChangeMetaNavigationToHome(bool mustWipeMatchId, bool autoStartMatch) =>
        LeaveMatch(port => port.TerminateGameplaySession(mustWipeMatchId), () => RequestToChangeSlideToMetaHome(autoStartMatch));

    public void ChangeSceneToMetaAfterGameplayPhoton(bool mustWipeMatchId) =>
        LeaveMatch(port => port.TerminateGameplayPhoton(mustWipeMatchId), () => RequestToChangeSceneToMeta(false));

    protected override void OnEnable() => SceneDirector.Loaded += OnSceneLoaded;

    protected override void OnDisable() => SceneDirector.Loaded -= OnSceneLoaded;

    private static void ResetNavigation(bool autoStartMatch)
    {
        FlagsHolder.MustFindMatchAutomatically = autoStartMatch;
        (PagesHolderAndNavigator.currentPageIndex, PagesHolderAndNavigator.OnNavigatePage) = (0, null);
    }

    /// <summary>The profile is refreshed first, but the player gets home whether or not that works.</summary>
    private static void LeaveMatch(Action<AbstractMetaGameplayPort> endSession, Action goHome)
    {
        ServiceLocator.Find<UserAccountManager>().GetThisUserProfile(Leave, Leave);

        void Leave()
        {
            if (ServiceLocator.FindOrNull<AbstractMetaGameplayPort>() is { } port)
                Log.Guard(endSession, port);
            PopupAndStateManagerInstance.CloseAllClosablePopup();
            goHome();
        }
    }

    // A load that another caller asked of the director directly counts too: the scene would otherwise be built twice.
    private bool IsActiveOrLoading(string sceneName) =>
        sceneName == SceneDirector.Active.Name || sceneName == _loadingSceneName || SceneDirector.IsArriving(sceneName);

    private void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        if (scene.Name == _loadingSceneName)
            _loadingSceneName = null;
        if (_sceneLoadStopwatch is not null && scene.Name == _timedSceneName)
        {
            Log.Info($"[SceneLoading] Scene [{scene.Name}] loaded and activated after {ElapsedMs} ms.");
            (_timedSceneName, _sceneLoadStopwatch) = (null, null);
        }

        if (!Enum.TryParse(scene.Name, out Scenes loaded))
            return;

        foreach (var action in sceneLoadActions[loaded].ToArray())
            Log.Guard(action);
        if (loaded == Scenes.Meta)
            ServiceLocator.Find<EventManager>().Propagate(new MetaSceneWasLoaded(), this);
    }
}
