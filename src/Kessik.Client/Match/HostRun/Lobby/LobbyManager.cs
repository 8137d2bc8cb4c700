/*
 * Turns events from the bus into the end of a join attempt. OnEvent sorts them: a started match
 * goes to HandleLoadGameScene, which plays a sound and later changes the scene, while the three
 * failures take down the loading overlay and go through Tell to a message popup. The installer at
 * the end registers an instance of its own with the services.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.HostRun.Lobby;

/// <summary>Tells the player how joining a lobby ended. Only the instance on the stage listens, not the registered one.</summary>
public sealed class LobbyManager : BusListener, Service
{
    private const double SceneChangeDelay = 1;

    public override void OnEvent(GameEvent evt, object? sender)
    {
        // Other events, such as OnLobbyCreatedEvent, match no case and pass without effect. The
        // start case leaves the loading overlay as it is; only the failures hide it.
        switch (evt)
        {
            case OnStartMatch:
                Log.Info("OnStartMatch Called");
                HandleLoadGameScene();
                break;
            case OnLobbyIsFull:
                LoadingOverlay.Hide();
                Tell("OnLobbyIsFull Called", title_LobbyIsFull, message_LobbyIsFull);
                break;
            case OnLobbyNotFound:
                LoadingOverlay.Hide();
                Tell("onLobbyNotFound Called", title_LobbyNotFound, message_LobbyNotFound);
                break;
            case OnLobbyConnectionProblem:
                LoadingOverlay.Hide();
                Tell("OnLobbyConnectionProblem Called", title_LobbyConnectionProblem, message_LobbyConnectionProblem);
                break;
        }
    }

    /// <summary>The lobby's match has started: a second after the sound, the match's scene.</summary>
    public void HandleLoadGameScene()
    {
        AudioManager.Play(SoundType.MatchFound);
        Log.Info("[Photon MonoBehavior]: Received: Load Game Scene");
        // The service is looked up when the delay ends, not when the event arrives; if none is
        // registered by then, the scene stays.
        After(SceneChangeDelay, () => ServiceLocator.FindOrNull<FriendlyMatchJoinFlowHandlerService>()?.ChangeSceneToGameScene());
    }

    /// <summary>
    /// Wipes the whole preference store, including the user name that NakamaManager.NewUsername
    /// saves there.
    /// </summary>
    public void ClearCacheAll() => Device.Preferences.DeleteAll();

    protected override void Awake() => SceneDirector.Loaded += (scene, _) => Log.Info($"c: {scene.Name}");

    private static void Tell(string logLine, string title, string message)
    {
        Log.Info(logLine);
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message);
    }
}

public sealed class LobbyManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new LobbyManager());
        LogInstalled("MatchJoinFlowHandlerService");
    }
}
