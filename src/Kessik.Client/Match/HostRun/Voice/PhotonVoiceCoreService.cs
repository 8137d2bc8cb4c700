/*
 * Runs a match's voice chat by driving one voice room controller, which lives on a node of its
 * own. Joining and creating both go through Authenticate, which makes the controller if none is
 * alive and runs the join once it has started. Failed joins are retried through a static counter,
 * and a successful one leaves the microphone closed until ActivateUserTalkAbility is called.
 * Without a living controller, the talk, deafen, leave and kill calls do nothing. KillSession
 * destroys the controller, so the next join builds another.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Voice;
using Kessik.Core.Data;
using Kessik.Engine.Audio;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// Voice for a match through a voice room controller (<see cref="PhotonVoice"/>), made from its template on first use. It has no
/// login of its own: the controller connects to the server in the data store and enters the room by name.
/// </summary>
public sealed class PhotonVoiceCoreService(
    IVoiceTickets? tickets = null, IMicrophone? microphone = null, TimeProvider? time = null, Func<(string Url, int Port)>? server = null)
    : IVoiceChatService, IHeardVoices
{
    public const int maxRetryAttempt = 3;

    /// <summary>
    /// Called only when a controller is made, so a server address stored later counts from the next
    /// controller on.
    /// </summary>
    private readonly Func<(string Url, int Port)> server = server ?? StoredServer;
    private PhotonVoice? voiceObject;

    /// <summary>Shared by every instance: a join is tried once and then this many times more.</summary>
    public static int retryAttemptCounter { get; private set; }

    /// <summary>The controller while it lives.</summary>
    public PhotonVoice? Controller => voiceObject.IfAlive();

    /// <summary>
    /// Raised on each successful join, before the join's own callback, and also when the controller
    /// was already in that room.
    /// </summary>
    public event Action? Entered;

    public bool IsInRoom => Controller is { IsInRoom: true };

    public float OwnLevel => Controller?.OwnLevel ?? 0;

    public float LevelOf(int logicalId) => Controller?.LevelOf(logicalId) ?? 0;

    /// <summary>
    /// Giving up is only logged here: the caller hears of success alone.
    /// </summary>
    public void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete) => JoinRoom(roomId, onJoinComplete, onGiveUp: null);

    /// <summary>
    /// The id is generated locally and its room entered like any other. The callback gets the same
    /// id whether the join succeeded or was given up, so receiving it does not prove that voice
    /// works.
    /// </summary>
    public void CreateRoom(Action<string> onCreateRoomComplete)
    {
        Log.Info("[PhotonService]: CreateRoom");
        Authenticate(() =>
        {
            Log.Info("[PhotonService]: Authenticate Done. Trying to Create Room...");
            var id = VoiceChatUtilities.GenerateRandomRoomIDForVoiceChat();
            var isReported = false;
            JoinRoom(id, Report, onGiveUp: Report);

            // A room that cannot be entered must not hold the match up: it is played without voice.
            void Report()
            {
                if (!isReported)
                    onCreateRoomComplete(id);
                isReported = true;
            }
        });
    }

    /// <summary>
    /// Success means that the controller has started, not that the server has answered: an
    /// unreachable server shows only when a room is joined.
    /// </summary>
    public void Authenticate(Action onSuccess)
    {
        if (Controller is { } controller)
        {
            Log.Info("[PhotonService]: Authenticate; voiceObject NOT null");
            controller.RegisterConnectedCallback(onSuccess);
            return;
        }

        var (url, port) = server();
        // The server, tickets, microphone and clock must be set before the controller starts,
        // because its Start builds the voice link from the microphone and clock and then runs the
        // waiting callbacks.
        voiceObject = controller = PhotonVoice.Template.Instantiate();
        controller.Node.OutliveScenes();
        (controller.ServerAddress, controller.Port) = (url, port);
        (controller.Tickets, controller.Microphone, controller.Time) = (tickets ?? new MatchVoiceTickets(),
            microphone ?? Microphone.Current, time ?? TimeProvider.System);
        Log.Info($"[PhotonService]: server: {url}");
        Log.Info($"[PhotonService]: port: {port}");
        Log.Info("[PhotonService]: Authenticate; Registering Connection Callback, voiceObject null");
        controller.RegisterConnectedCallback(onSuccess);
    }

    public void LeaveRoom()
    {
        if (Controller is not { } controller)
            return;
        controller.StopRecording();
        controller.ForceLeaveRoom();
        controller.DisposeVoiceChat();
    }

    public void RejoinRoom(Action onCompoleteRejoin) => Controller?.StartRecording();

    public void GiveAccessToSpeak(bool state) => throw new NotSupportedException("The flow alone opens the microphones.");

    /// <summary>
    /// Necessary but not sufficient: the controller unmutes only if its recorder also transmits and
    /// records and the user has granted microphone permission.
    /// </summary>
    public void ActivateUserTalkAbility()
    {
        Log.Info("[PhotonService]: ActivateUserTalkAbility");
        Controller?.SetTalkAbility(true);
    }

    public void DeactivateUserTalkAbility()
    {
        Log.Info("[PhotonService]: DeactivateUserTalkAbility");
        Controller?.SetTalkAbility(false);
    }

    public void Deafen()
    {
        Log.Info("[PhotonService]: Explicit Deafen");
        Controller?.SpeakersActive = false;
    }

    public void Undeafen()
    {
        Log.Info("[PhotonService]: Explicit Undeafen");
        Controller?.SpeakersActive = true;
    }

    public void AdjustOutputVolume(int value) => throw new NotSupportedException("This voice service has no volume.");

    public void Logout() => throw new NotSupportedException("This voice service has no login.");

    public void KillSession()
    {
        if (Controller is not { } controller)
            return;
        // Leaving first outdates a join still in progress, so its late answer triggers neither a
        // retry nor a callback.
        controller.ForceLeaveRoom();
        controller.Node.Destroy();
        voiceObject = null;
    }

    /// <summary>
    /// Silences the whole room for the local player, not one speaker; MicrophoneManager picks the
    /// value for the speaker concerned. Returns the mute now in force, or the opposite of the
    /// request if applying it threw.
    /// </summary>
    public bool SetMutePlayerLocally(bool state)
    {
        try
        {
            Log.Info(state ? "go to Deafen" : "go to Undeafen");
            if (state)
                Deafen();
            else
                Undeafen();
            return state;
        }
        catch (Exception error)
        {
            Log.Error($"error in change mute locally state : {error.Message}");
            return !state;
        }
    }

    /// <summary>
    /// The controller is looked up when the posted action runs, so a session killed in the meantime
    /// is simply skipped. Both switches go off, so StartRecording alone does not reopen the
    /// microphone.
    /// </summary>
    public void ForceDisableMic() => MainThread.Post(() =>
    {
        if (Controller is not { } controller)
            return;
        controller.PrimaryRecorder.TransmitEnabled = false;
        controller.PrimaryRecorder.StopRecording();
    });

    private void JoinRoom(string roomId, Action? onJoinComplete, Action? onGiveUp)
    {
        Log.Info("[PhotonService]: JoinRoom");
        Authenticate(() => Controller?.JoinOrCreateRoom(
            roomId,
            () =>
            {
                Log.Info("[PhotonService]: Join successfully. (there shouldn't be deafen/undeafen before this guy)");
                // Must come before the callbacks: a listener that opens the microphone on entering
                // would otherwise be silenced again.
                DeactivateUserTalkAbility();
                Entered?.Invoke();
                onJoinComplete?.Invoke();
                retryAttemptCounter = 0;
            },
            reason =>
            {
                // With a limit of 3, failures at counts 0, 1 and 2 each join again at once, and
                // the fourth failure, at count 3, gives up.
                if (retryAttemptCounter != maxRetryAttempt)
                {
                    Log.Info($"[PhotonService]: Reattempting to join. | {reason}");
                    retryAttemptCounter++;
                    JoinRoom(roomId, onJoinComplete, onGiveUp);
                    return;
                }

                // The next room gets its own retries.
                Log.Warning($"[PhotonService]: Gave up joining the voice room. | {reason}");
                retryAttemptCounter = 0;
                onGiveUp?.Invoke();
            }));
    }

    private static (string Url, int Port) StoredServer() =>
        (DataStore.Field<PhotonVoiceUrl>().Text, DataStore.Field<PhotonVoicePort>().value);
}
