using Kessik.Client.Match.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Engine.Audio;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// The voice room controller: it connects to the voice server that its settings name, enters one room at a time, sends the
/// microphone while it may talk, and plays the others while its speakers are on. It lives on a node of its own.
/// </summary>
public sealed class PhotonVoice : Component
{
    public const string TemplateName = "PhotonVoice";

    private VoiceLink? link;
    private Action? onConnected;
    private bool canTalk;
    private string? room;
    private int joinNumber;

    /// <summary>The shipped template; instances are told their server before they start.</summary>
    public static Template<PhotonVoice> Template { get; } = new(() => new PhotonVoice(), TemplateName);

    public string ServerAddress { get; set; } = "";

    public int Port { get; set; }

    public IVoiceTickets Tickets { get; set; } = new MatchVoiceTickets();

    public IMicrophone? Microphone { get; set; } = Kessik.Engine.Audio.Microphone.Current;

    public TimeProvider Time { get; set; } = TimeProvider.System;

    public bool IsConnected { get; private set; }

    public VoiceRecorder PrimaryRecorder { get; } = new();

    public bool IsInRoom => link is { IsJoined: true };

    public bool IsTalking => link is { IsMuted: false };

    public bool SpeakersActive
    {
        get => link is not { IsDeaf: true };
        set => link?.IsDeaf = !value;
    }

    public bool IsHearing(int logicalId) => link?.IsHearing($"{logicalId}") == true;

    public float LevelOf(int logicalId) => link?.LevelOf($"{logicalId}") ?? 0;

    public float OwnLevel => link?.OwnLevel ?? 0;

    /// <summary>Runs <paramref name="action"/> once connected: at once if it is already.</summary>
    public void RegisterConnectedCallback(Action action)
    {
        if (IsConnected)
            action();
        else
            onConnected += action;
    }

    public void SetTalkAbility(bool state)
    {
        canTalk = state;
        ApplyTalk();
    }

    /// <summary>Leaves any other room first; the room it is in already counts as joined. The failure's reason is for the log.</summary>
    public void JoinOrCreateRoom(string roomName, Action onJoined, Action<string> onFailed)
    {
        if (link is null || VoiceAddress.Of(ServerAddress, Port) is not { } server)
        {
            onFailed($"there is no voice server at {ServerAddress}:{Port}");
            return;
        }

        if (link.IsJoined && roomName == room)
        {
            onJoined();
            return;
        }

        // A join that a later one has replaced reports nothing, or its failure would be tried again over the later one.
        var number = ++joinNumber;
        var joiningLink = link;
        room = null;
        Tickets.Request(roomName, ticket =>
        {
            if (number != joinNumber || link != joiningLink)
                return;
            if (ticket is null)
            {
                onFailed("the backend gave no voice token");
                return;
            }

            joiningLink.Join(server, ticket.Token, joined =>
            {
                if (number != joinNumber)
                    return;
                if (!joined)
                {
                    onFailed("the voice server refused or did not answer");
                    return;
                }

                room = roomName;
                ApplyTalk();
                onJoined();
            });
        });
    }

    public void ForceLeaveRoom()
    {
        joinNumber++;
        room = null;
        link?.Leave();
    }

    public void StopRecording() => PrimaryRecorder.StopRecording();

    public void StartRecording() => PrimaryRecorder.StartRecording();

    /// <summary>Frees the voice: the controller must connect again to be heard.</summary>
    public void DisposeVoiceChat()
    {
        link?.Dispose();
        link = null;
    }

    protected override void Awake() => PrimaryRecorder.Changed += ApplyTalk;

    protected override void Start()
    {
        link = new VoiceLink(Microphone, Time);
        IsConnected = true;
        var connected = onConnected;
        onConnected = null;
        connected?.Invoke();
    }

    protected override void Update() => link?.Update();

    protected override void OnDestroy() => DisposeVoiceChat();

    private void ApplyTalk() => link?.IsMuted = !(canTalk && PrimaryRecorder.TransmitEnabled && PrimaryRecorder.IsRecording
        && DevicePermissionsUtilities.HasUserGrantedMicPermission());

    /// <summary>The microphone's side of the controller.</summary>
    public sealed class VoiceRecorder
    {
        public event Action? Changed;

        public bool TransmitEnabled
        {
            get;
            set
            {
                field = value;
                Changed?.Invoke();
            }
        } = true;

        public bool IsRecording { get; private set; } = true;

        public void StopRecording() => SetRecording(false);

        public void StartRecording() => SetRecording(true);

        private void SetRecording(bool state)
        {
            IsRecording = state;
            Changed?.Invoke();
        }
    }
}
