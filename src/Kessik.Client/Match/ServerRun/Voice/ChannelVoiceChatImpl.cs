using System.Net;
using Features.Core.DataManagement;
using GameRules.Application.Contract.Ports.Gateways;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The match's voice as accounts and channels: the account is named after the seat, the channel after the match, and each other
/// participant is muted or heard here by the identity that the seat map gives its seat. The pass into a channel comes from the
/// backend, which gives it only to a player of that table; nothing is signed on the device. It raises none of its events.
/// </summary>
public sealed class ChannelVoiceChatImpl : Component, VoiceChat, IDisposable, EventListener, IHeardVoices
{
    /// <summary>The input's volume adjustment while the microphone is open, and while it is closed.</summary>
    public const int OpenInput = 0, ClosedInput = -50;

    private const string Tag = "[ChannelVoiceChat]";

    private bool isMicEnabled;
    private List<PlayerVoiceChatDto> mapLogicalVoices = [];
    private readonly Dictionary<string, string> participantMap = [];
    private VoiceLink? client;
    private VoiceAccount? accountId;
    private LoginSession? loginSession;
    private ChannelSession? channelSession;
    private CancellationTokenSource? lifetimeCts;

    public event Action? OnUserJoinedRoom { add { } remove { } }

    public event Action? OnJoinRoomFailedVoiceChat { add { } remove { } }

    public event Action? OnDisconnectedToVoiceChat { add { } remove { } }

    public event Action? OnConnectedToVoiceChat { add { } remove { } }

    public event Action? OnPeerDisconnected { add { } remove { } }

    /// <summary>Raised once the channel is entered, for the seats that show who speaks.</summary>
    public event Action? Entered;

    public IVoiceTickets Tickets { get; init; } = new SeatVoiceTickets();

    /// <summary>Where the voice server is; by default, where the match's join answer said.</summary>
    public Func<IPEndPoint?> Server { get; init; } = StoredServer;

    public IMicrophone? Microphone { get; init; } = Kessik.Engine.Audio.Microphone.Current;

    /// <summary>Voice runs on the wall's clock: its sound does.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The first part of every identity; by default, what the match's join answer said.</summary>
    public string Issuer
    {
        get => field ??= StoredOr<VivoxIssuer>("kessik");
        init;
    }

    /// <summary>The last part of every identity; by default, what the match's join answer said.</summary>
    public string Domain
    {
        get => field ??= StoredOr<VivoxDomain>("voice.kessik");
        init;
    }

    public string Id { get; private set; } = "";

    public bool IsConnected => loginSession is { State: LoginState.LoggedIn };

    public bool InRoom => Joined is not null;

    /// <summary>The voice client while it is in a connected channel.</summary>
    private VoiceLink? Joined =>
        channelSession is { ChannelState: ConnectionState.Connected } && client is { IsJoined: true } link ? link : null;

    /// <summary>The input's volume adjustment, from <see cref="ClosedInput"/> to <see cref="OpenInput"/>.</summary>
    public int InputVolumeAdjustment { get; private set; } = ClosedInput;

    public bool IsInputMuted => client is not { IsMuted: false };

    bool IHeardVoices.IsInRoom => InRoom;

    public float LevelOf(int logicalId) => client?.LevelOf($"{logicalId}") ?? 0;

    public float OwnLevel => client?.OwnLevel ?? 0;

    public Task Initialize()
    {
        client?.Dispose();
        client = new VoiceLink(Microphone, Time);
        if (!DevicePermissionsUtilities.ConfirmMicrophoneByUser())
        {
            Log.Warning($"{Tag}: the microphone permission is not granted");
            return Task.CompletedTask;
        }

        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        lifetimeCts = new CancellationTokenSource();
        Log.Info($"{Tag}: client has initialized!");
        return Task.CompletedTask;
    }

    public async Task<bool> Join(int userId, string roomId)
    {
        if (string.IsNullOrWhiteSpace(roomId))
        {
            Log.Warning($"{Tag}: the room id is empty");
            return false;
        }

        try
        {
            var lifetime = lifetimeCts?.Token ?? CancellationToken.None;
            var account = await EnsureAuthenticated($"{userId}").WaitAsync(lifetime);
            if (channelSession is { } old)
            {
                old.PropertyChanged -= OnChannelPropertyChanged;
                client?.Leave();
                channelSession = null;
            }

            var channel = new VoiceChannel(Issuer, roomId, Domain);
            var session = channelSession = new ChannelSession(channel);
            session.PropertyChanged += OnChannelPropertyChanged;

            // The connect token: the backend's pass into this channel, for this seat alone.
            VoiceTicket? given = null;
            await ChannelTask<VoiceTicket?>(done => Tickets.Request(roomId, done), ticket => given = ticket).WaitAsync(lifetime);
            var pass = given ?? throw new InvalidOperationException("the backend gave no pass into the channel");
            if (pass.Member != account.Name)
                throw new InvalidOperationException($"the pass is for participant {pass.Member}, not {account.Name}");
            if (client is not { } link || Server() is not { } server)
                throw new InvalidOperationException("there is no voice client or no voice server");

            session.ChannelState = ConnectionState.Connecting;
            await ChannelTask<bool>(done => link.Join(server, pass.Token, done), joined =>
            {
                if (!joined)
                    throw new InvalidOperationException("the voice server refused the channel or did not answer");
            }).WaitAsync(lifetime);
            if (channelSession != session)
                return false;
            session.ChannelState = ConnectionState.Connected;
            session.AudioState = ConnectionState.Connected;
            if (!InRoom)
                return false;
            try
            {
                VivoxPrefs.SetVivoxRoomId(roomId);
            }
            catch (Exception)
            {
                // The stored room only helps a later rejoin; the join itself has succeeded.
            }

            DisableMicrophone();
            Entered?.Invoke();
            return true;
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"{Tag}: the join of {roomId} was cancelled");
            return false;
        }
        catch (Exception error)
        {
            Log.Error($"{Tag}: cannot join {roomId}: {error}");
            return false;
        }
    }

    public void Leave()
    {
        if (channelSession is not { } session)
            return;
        try
        {
            session.ChannelState = ConnectionState.Disconnecting;
            client?.Leave();
            session.ChannelState = ConnectionState.Disconnected;
        }
        catch (Exception error)
        {
            Log.Warning($"{Tag}: leaving the channel failed: {error.Message}");
        }
        finally
        {
            session.PropertyChanged -= OnChannelPropertyChanged;
            channelSession = null;
            participantMap.Clear();
            VivoxPrefs.RemoveVivoxRoomId();
        }
    }

    public void Dispose()
    {
        try
        {
            ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
            Leave();
            if (loginSession is { State: LoginState.LoggedIn } login)
            {
                login.State = LoginState.LoggingOut;
                login.State = LoginState.LoggedOut;
                login.PropertyChanged -= OnLoginPropertyChanged;
            }
        }
        catch (Exception)
        {
            // Whatever fails here, the client below is released all the same.
        }
        finally
        {
            lifetimeCts?.Cancel();
            lifetimeCts?.Dispose();
            lifetimeCts = null;
            client?.Dispose();
            client = null;
        }
    }

    public void SetMap(List<PlayerVoiceChatDto> map) => mapLogicalVoices = map;

    public void EnableMicrophone() => SetInput(OpenInput, open: true);

    public void DisableMicrophone() => SetInput(ClosedInput, open: false);

    public bool IsMicrophoneEnabled() => isMicEnabled;

    public void Deafen() => SetEveryoneMuted(true);

    public void UnDeafen() => SetEveryoneMuted(false);

    public void SetMutePlayerLocally(int logicalId) => SetSeatMuted(logicalId, true);

    public void SetUnMutePlayerLocally(int logicalId) => SetSeatMuted(logicalId, false);

    public void UnDeafenSpecificPlayer(int logicalId)
    {
        if (VoiceIdOf(logicalId) is not { } voiceId)
        {
            Log.Warning($"{Tag}: seat {logicalId} has no voice identity");
            return;
        }

        if (string.IsNullOrWhiteSpace(voiceId))
        {
            Log.Warning($"{Tag}: the voice identity of seat {logicalId} is not valid");
            return;
        }

        if (Joined is not { } link)
        {
            Log.Warning($"{Tag}: not in a channel, so seat {logicalId} is not heard");
            return;
        }

        try
        {
            if (ParticipantOf(voiceId) is { } participant)
            {
                link.SetMemberMuted(participant, false);
                Log.Info($"{Tag}: seat {logicalId} ({voiceId}) is heard");
            }
            else
            {
                Log.Warning($"{Tag}: no participant is {voiceId}");
            }
        }
        catch (Exception error)
        {
            Log.Error($"{Tag}: {error}");
        }
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not DisconnectedFromGameCommand)
            return;
        DisableMicrophone();
        Deafen();
        Dispose();
    }

    protected override void Update()
    {
        client?.Update();
        // A channel that the server has dropped, or stopped answering, is disconnected.
        if (channelSession is { ChannelState: ConnectionState.Connected } session && client is { IsJoined: false })
            session.ChannelState = session.AudioState = ConnectionState.Disconnected;
    }

    protected override void OnDestroy() => client?.Dispose();

    /// <summary>Turns a call that reports its end later into a task, which fails with whatever <paramref name="end"/> throws.</summary>
    private static Task<bool> ChannelTask<T>(Action<Action<T>> begin, Action<T> end)
    {
        var source = new TaskCompletionSource<bool>();
        try
        {
            begin(result =>
            {
                try
                {
                    end(result);
                    source.TrySetResult(true);
                }
                catch (Exception error)
                {
                    source.TrySetException(error);
                }
            });
        }
        catch (Exception error)
        {
            source.TrySetException(error);
        }

        return source.Task;
    }

    private static IPEndPoint? StoredServer() =>
        VoiceAddress.Of(Uri.TryCreate(DataStore.Field<VivoxServerURI>().Text, UriKind.Absolute, out var server) ? server : null);

    private static string StoredOr<T>(string fallback) where T : StringDataField, new() =>
        DataStore.Field<T>().Text is { Length: > 0 } stored ? stored : fallback;

    // The backend vouches for the seat when it hands out the channel's pass, so the login carries no secret and asks nobody.
    private Task<VoiceAccount> EnsureAuthenticated(string name)
    {
        if (loginSession is { State: LoginState.LoggedIn } login)
            return Task.FromResult(login.Account);
        var account = accountId = new VoiceAccount(Issuer, name, Domain);
        Id = $"{account}";
        var session = loginSession = new LoginSession(account);
        session.PropertyChanged += OnLoginPropertyChanged;
        session.State = LoginState.LoggingIn;
        session.State = LoginState.LoggedIn;
        return Task.FromResult(account);
    }

    private void SetInput(int adjustment, bool open)
    {
        if (client is not { } link)
            return;
        InputVolumeAdjustment = adjustment;
        link.IsMuted = !open || !DevicePermissionsUtilities.HasUserGrantedMicPermission();
        isMicEnabled = open;
    }

    private void SetEveryoneMuted(bool muted)
    {
        if (Joined is not { } link)
        {
            Log.Warning($"{Tag}: not in a channel, so nobody is {(muted ? "muted" : "heard")}");
            return;
        }

        try
        {
            foreach (var participant in Participants().Where(participant => participant != accountId?.Name))
                link.SetMemberMuted(participant, muted);
            Log.Info($"{Tag}: the player is {(muted ? "deafened" : "hearing everyone")}");
        }
        catch (Exception error)
        {
            Log.Error($"{Tag}: {error}");
        }
    }

    private void SetSeatMuted(int logicalId, bool muted)
    {
        if (VoiceIdOf(logicalId) is not { } voiceId)
        {
            Log.Warning($"{Tag}: seat {logicalId} has no voice identity");
            return;
        }

        if (Joined is not { } link)
            return;
        if (ParticipantOf(voiceId) is { } participant)
            link.SetMemberMuted(participant, muted);
        else
            Log.Warning($"{Tag}: no participant is {voiceId}");
    }

    private string? VoiceIdOf(int logicalId) =>
        mapLogicalVoices.FindIndex(entry => entry.playerId == logicalId) is var index and >= 0
            ? mapLogicalVoices[index].voiceChatId ?? ""
            : null;

    /// <summary>The channel's participants, by the names that the voice server gives them: the seats of the map.</summary>
    private IEnumerable<string> Participants() =>
        mapLogicalVoices.Where(entry => entry.voiceChatId == $"{AccountOf(entry.playerId)}").Select(entry => $"{entry.playerId}");

    private string? ParticipantOf(string voiceId) =>
        mapLogicalVoices.Where(entry => $"{AccountOf(entry.playerId)}" == voiceId).Select(entry => $"{entry.playerId}").FirstOrDefault();

    private VoiceAccount AccountOf(int logicalId) => new(Issuer, $"{logicalId}", Domain);

    private void OnLoginPropertyChanged(string property)
    {
        if (property == nameof(LoginSession.State))
            Log.Info($"{Tag}: login {loginSession?.State}");
    }

    private void OnChannelPropertyChanged(string property)
    {
        switch (property)
        {
            case nameof(ChannelSession.ChannelState):
                Log.Info($"{Tag}: channel {channelSession?.ChannelState}");
                break;
            case nameof(ChannelSession.AudioState):
                Log.Info($"{Tag}: audio {channelSession?.AudioState}");
                // Every connection to the channel's audio starts with the microphone closed.
                if (channelSession?.AudioState == ConnectionState.Connected)
                    DisableMicrophone();
                break;
        }
    }
}
