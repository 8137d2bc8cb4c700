using Kessik.Client.Match.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Engine.Audio;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// Voice for a match over the backend's voice server: an account made for this session, one room per match, and the
/// microphone and speakers switched by volume and mute. Everything runs on the main thread.
/// </summary>
public sealed class VivoxCoreService : IVoiceChatService, IHeardVoices
{
    private enum ConnectionState
    {
        Disconnected,
        Connecting,
        Connected,
        Disconnecting,
    }

    /// <summary>A refused or unanswered join is tried again after this, then after twice as long, up to a half minute.</summary>
    public static readonly TimeSpan FirstRetryPause = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan LongestRetryPause = TimeSpan.FromSeconds(30);

    private readonly IVoiceTickets tickets;
    private readonly VoiceLink client;
    private readonly VoiceLinkDriver driver;
    private readonly VoiceDevices outputDevices;
    private readonly VoiceDevices inputDevices;
    private VivoxClientSettings? settings;
    private string? accountId;
    private bool isLoggedIn;
    private string? channelId;
    private int prevVol;

    // Each connect, and each pause before one, has its number; what an older one reports is stale.
    private int connectNumber;
    private TimeSpan retryPause = FirstRetryPause;

    public VivoxCoreService(IVoiceTickets? tickets = null, IMicrophone? microphone = null, TimeProvider? time = null)
    {
        this.tickets = tickets ?? new MatchVoiceTickets();
        client = new VoiceLink(microphone ?? Microphone.Current, time ?? TimeProvider.System);
        driver = VoiceLinkDriver.Drive(client);
        outputDevices = new VoiceDevices(ApplyOutput);
        inputDevices = new VoiceDevices(ApplyInput) { Muted = true };
    }

    public VivoxStatus vivoxStatus { get; private set; } = VivoxStatus.NotAuthenticated;

    /// <summary>The speakers' last adjustment.</summary>
    public int PreviousVolume => prevVol;

    /// <summary>Whether the microphone is open and recording.</summary>
    public bool IsTalking => !client.IsMuted;

    /// <summary>Whether anything of the room is played here.</summary>
    public bool IsHearingRoom => !client.IsDeaf;

    /// <summary>Whether the member of that in-match id is being heard now.</summary>
    public bool IsHearing(int logicalId) => client.IsHearing($"{logicalId}");

    public event Action? Entered;

    public bool IsInRoom => vivoxStatus == VivoxStatus.JoinedRoom;

    public float LevelOf(int logicalId) => client.LevelOf($"{logicalId}");

    public float OwnLevel => client.OwnLevel;

    public void SetClientSettings(VivoxClientSettings clientSettings) => settings = clientSettings;

    public void Authenticate(Action onSuccess)
    {
        if (!DevicePermissionsUtilities.ConfirmMicrophoneByUser())
        {
            // Without the microphone the player still hears the room; the match must not wait for a permission.
            Log.Warning("[VivoxCoreService]: Microphone access not granted");
        }

        if (settings is null)
        {
            Log.Warning("[VivoxCoreService]: Vivox client settings is empty");
            return;
        }

        if (vivoxStatus == VivoxStatus.NotAuthenticated)
        {
            Log.Info("User Authenticated");
            accountId = settings.IdentityOf(settings.userName);
            LoginStatus(ConnectionState.Connecting);
            BeginLogin(onSuccess);
        }

        switch (vivoxStatus)
        {
            case VivoxStatus.Authenticated:
                onSuccess();
                break;
            case VivoxStatus.ReadyToConfirmAuthentication:
                vivoxStatus = VivoxStatus.Authenticated;
                onSuccess();
                break;
        }
    }

    public void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete)
    {
        if (string.IsNullOrEmpty(roomId))
        {
            Log.Warning("Room id is not set");
            return;
        }

        Authenticate(() =>
        {
            Log.Info("[VivoxCoreService]: User Joining room");
            VivoxPrefs.SetVivoxRoomId(roomId);
            channelId = settings!.IdentityOf(roomId);
            Connect(roomId, joinDeaf, onJoinComplete);
        });
    }

    public void CreateRoom(Action<string> onCreateRoomComplete)
    {
        // Without settings, or with a server that cannot be reached, the login never ends: the match goes on without voice
        // rather than wait for ever.
        if (settings is null || VoiceAddress.Of(settings.server) is null)
        {
            Log.Warning(settings is null
                ? "[VivoxCoreService]: Vivox client settings is empty"
                : $"[VivoxCoreService]: no voice server at {settings.server}");
            onCreateRoomComplete(VoiceChatUtilities.GenerateRandomRoomIDForVoiceChat());
            return;
        }

        Authenticate(() =>
        {
            Log.Info("[VivoxCoreService]: Room is created");
            var id = VoiceChatUtilities.GenerateRandomRoomIDForVoiceChat();
            JoinRoom(id, false, () => { });
            onCreateRoomComplete(id);
        });
    }

    public void RejoinRoom(Action onCompoleteRejoin)
    {
        var roomId = VivoxPrefs.GetVivoxRoomId();
        Log.Info($"[VivoxCoreService]: Rejoining room {roomId}");
        JoinRoom(roomId, false, null);
        onCompoleteRejoin();
    }

    public void LeaveRoom()
    {
        if (vivoxStatus != VivoxStatus.JoinedRoom)
            return;
        Log.Info("[VivoxCoreService]: User left room");
        vivoxStatus = VivoxStatus.Authenticated;
        VivoxPrefs.RemoveVivoxRoomId();
        Disconnect();
    }

    public void KillSession()
    {
        if (vivoxStatus != VivoxStatus.JoinedRoom)
        {
            // A join still under way, or waiting to be tried again, must not bring this session's voice into the next.
            if (connectNumber > 0)
                Disconnect();
            return;
        }

        Disconnect();
        Logout();
        driver.Stop();
    }

    public void Logout()
    {
        if (isLoggedIn)
            Log.Info($"[VivoxCoreService]: {accountId} logged out");
        isLoggedIn = false;
    }

    public void ActivateUserTalkAbility() => SetTalkAbility(true);

    public void DeactivateUserTalkAbility() => SetTalkAbility(false);

    public void AdjustOutputVolume(int value)
    {
        if (value is < VoiceDevices.Silent or > VoiceDevices.Loudest)
            Log.Warning("volume out of range");
        if (vivoxStatus != VivoxStatus.JoinedRoom)
            return;
        Log.Info("[VivoxCoreService]: Adjusting volume");
        outputDevices.Refresh(() => outputDevices.VolumeAdjustment = prevVol = value);
    }

    public void Deafen()
    {
        AdjustOutputVolume(VoiceDevices.Silent);
        Log.Info("citizens are deaf");
    }

    // 1 rather than 0, as it has always been: the difference cannot be heard.
    public void Undeafen()
    {
        AdjustOutputVolume(1);
        Log.Info("citizens can hear");
    }

    /// <summary>Mutes or unmutes everything that comes in, whoever is speaking.</summary>
    public bool SetMutePlayerLocally(bool state)
    {
        if (vivoxStatus != VivoxStatus.JoinedRoom)
            return true;
        outputDevices.Muted = state;
        outputDevices.VolumeAdjustment = state ? VoiceDevices.Silent : VoiceDevices.Natural;
        return state;
    }

    public void GiveAccessToSpeak(bool state)
    {
        // Whoever is in the room may speak: the flow opens and closes the microphones.
    }

    /// <summary>Closes the microphone, in a room or not, as when the sound is taken elsewhere.</summary>
    public void ForceDisableMic() => inputDevices.Muted = true;

    private void BeginLogin(Action onLoggedIn)
    {
        var server = settings!.server;

        // The login ends in a later frame, as a service's would: a caller sees the state it has started.
        MainThread.Post(() =>
        {
            if (VoiceAddress.Of(server) is null)
            {
                Log.Warning("Login Failed");
                vivoxStatus = VivoxStatus.NotAuthenticated;
                Log.Warning($"[VivoxCoreService]: no voice server at {server}");
                driver.After(retryPause.TotalSeconds, () => Authenticate(onLoggedIn));
                retryPause = NextPause(retryPause);
                return;
            }

            isLoggedIn = true;
            LoginStatus(ConnectionState.Connected);
            Log.Info("Login Complete");
            vivoxStatus = VivoxStatus.ReadyToConfirmAuthentication;
            onLoggedIn();
        });
    }

    private void Connect(string roomId, bool joinDeaf, Action? onJoinComplete)
    {
        var number = ++connectNumber;
        JoinRoomStatus(ConnectionState.Connecting);
        OnAudioStateChanged(ConnectionState.Connecting);
        tickets.Request(roomId, ticket =>
        {
            if (number != connectNumber)
                return;
            if (ticket is null || VoiceAddress.Of(settings!.server) is not { } address)
            {
                Retry(number, "the backend gave no voice token", roomId, joinDeaf, onJoinComplete);
                return;
            }

            client.Join(address, ticket.Token, joined =>
            {
                if (number != connectNumber)
                    return;
                if (joined)
                    OnConnected(joinDeaf, onJoinComplete);
                else
                    Retry(number, "the voice server refused or did not answer", roomId, joinDeaf, onJoinComplete);
            });
        });
    }

    private void OnConnected(bool joinDeaf, Action? onJoinComplete)
    {
        retryPause = FirstRetryPause;
        vivoxStatus = VivoxStatus.JoinedRoom;
        JoinRoomStatus(ConnectionState.Connected);
        OnAudioStateChanged(ConnectionState.Connected);
        ApplyInput(inputDevices);
        ApplyOutput(outputDevices);
        Entered?.Invoke();
        if (onJoinComplete is null)
            return;
        DeactivateUserTalkAbility();
        if (joinDeaf)
        {
            Deafen();
            Log.Info("Joined Room Deaf");
        }

        onJoinComplete();
    }

    private void Retry(int number, string error, string roomId, bool joinDeaf, Action? onJoinComplete)
    {
        Log.Warning($"[VivoxCoreService]: {error}");
        JoinRoomStatus(ConnectionState.Disconnected);
        OnAudioStateChanged(ConnectionState.Disconnected);
        Log.Warning("Vivox could not connect. Retrying ....");
        driver.After(retryPause.TotalSeconds, () =>
        {
            if (number == connectNumber)
                JoinRoom(roomId, joinDeaf, onJoinComplete);
        });
        retryPause = NextPause(retryPause);
    }

    private void Disconnect()
    {
        connectNumber++;
        JoinRoomStatus(ConnectionState.Disconnecting);
        OnAudioStateChanged(ConnectionState.Disconnecting);
        client.Leave();
        JoinRoomStatus(ConnectionState.Disconnected);
        OnAudioStateChanged(ConnectionState.Disconnected);
    }

    private void SetTalkAbility(bool state)
    {
        Log.Info($"is in joined room status ? => {vivoxStatus}");
        if (vivoxStatus != VivoxStatus.JoinedRoom)
            return;
        Log.Info(state ? "[VivoxCoreService]: User Voice is enabled" : "[VivoxCoreService]: User Voice is disabled");
        inputDevices.VolumeAdjustment = state ? VoiceDevices.Natural : VoiceDevices.Silent;
        inputDevices.Muted = !state;
    }

    // A microphone that may not be used stays closed, and the player still hears.
    private void ApplyInput(VoiceDevices devices) =>
        client.IsMuted = !devices.IsOpen || !DevicePermissionsUtilities.HasUserGrantedMicPermission();

    private void ApplyOutput(VoiceDevices devices)
    {
        client.IsDeaf = !devices.IsOpen;
        client.Volume = devices.Gain;
    }

    // What the login, the room and its sound go through, as each is told in the log.
    private void LoginStatus(ConnectionState state)
    {
        if (state == ConnectionState.Connected)
            Log.Info($"[VivoxCoreService]: Logged In  {settings?.userName}");
        else if (state == ConnectionState.Connecting)
            Log.Info("[VivoxCoreService]: Logging In");
    }

    private void JoinRoomStatus(ConnectionState state) => Log.Info(
        state == ConnectionState.Connected ? "[VivoxCoreService]: Channel Connected" : $"[VivoxCoreService]: {channelId} {state}");

    private static void OnAudioStateChanged(ConnectionState state) => Log.Info($"[VivoxCoreService]: Audio channel {state}");

    private static TimeSpan NextPause(TimeSpan pause) => pause * 2 < LongestRetryPause ? pause * 2 : LongestRetryPause;
}
