/*
 * Tries a VivoxCoreService by hand, showing and hiding controls as the session goes from sign-in
 * to room to leaving. Awake makes the service, gives it its settings and wires the buttons, so the
 * handlers need it to have run first. A handler calls the service and changes the panel either
 * itself or in a callback, which may come in a later frame. The panel does not watch the service's
 * status: what is shown depends on which handlers and callbacks have run.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Voice;
using Kessik.Core.Data;
using Kessik.Engine.Audio;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// A developer's panel for trying the first voice service outside a match: sign in, make or enter a room, and switch the
/// microphone and the speakers. The room must be one of a match that the developer is playing, for only its members get tokens.
/// </summary>
public sealed class VivoxSampleUse : Component
{
    private readonly Caption roomLabel = new("", Tone.Plain);
    private readonly TextField roomInput = new("شناسهٔ اتاق");
    private readonly GameButton authenticate = new(Tone.Primary, "ورود", size: ButtonSize.Small);
    private readonly GameButton join = new(Tone.Secondary, "ورود به اتاق", size: ButtonSize.Small);
    private readonly GameButton create = new(Tone.Secondary, "ساختن اتاق", size: ButtonSize.Small);
    private readonly GameButton rejoin = new(Tone.Secondary, "ورود دوباره", size: ButtonSize.Small);
    private readonly GameButton talkOn = new(Tone.Confirm, "میکروفون روشن", size: ButtonSize.Small) { Icon = Glyph.Mic };
    private readonly GameButton talkOff = new(Tone.Danger, "میکروفون خاموش", size: ButtonSize.Small) { Icon = Glyph.MicOff };
    private readonly GameButton device = new(Tone.Quiet, "دستگاه‌ها", size: ButtonSize.Small) { Icon = Glyph.Headset };
    private readonly Caption deviceList = new();
    private readonly GameButton volume = new(Tone.Quiet, "", size: ButtonSize.Small) { Icon = Glyph.Speaker };
    private readonly GameButton leave = new(Tone.Danger, "خروج از اتاق", size: ButtonSize.Small) { Icon = Glyph.Exit };
    private VivoxCoreService? vivox;

    /// <summary>Where the sample's voice server is, and its names there: settings of the sample, not of the game.</summary>
    public Uri Server
    {
        get;
        set
        {
            field = value;
            Configure();
        }
    } = new("udp://127.0.0.1:0");

    /// <summary>
    /// Domain and Issuer are read only when Configure builds the settings, so a change made after
    /// Awake waits until Server is next set. With the defaults, room ab12cd has the identity
    /// kessik-sample.ab12cd.sample.voice.
    /// </summary>
    public string Domain { get; set; } = "sample.voice";

    public string Issuer { get; set; } = "kessik-sample";

    /// <summary>
    /// Read once, in Awake; when it is null the service uses MatchVoiceTickets.
    /// </summary>
    public IVoiceTickets? Tickets { get; set; }

    public int outputVolume { get; private set; } = 50;

    public VivoxCoreService? Service => vivox;

    /// <summary>What the panel shows now, by the buttons' names.</summary>
    public IEnumerable<string> Shown =>
        new (string Name, Node Control)[]
        {
            ("authenticate", authenticate), ("join", join), ("create", create), ("rejoin", rejoin), ("room input", roomInput),
            ("talk on", talkOn), ("talk off", talkOff), ("device", device), ("device list", deviceList), ("volume", volume),
            ("leave", leave),
        }.Where(control => control.Control.Active).Select(control => control.Name);

    /// <summary>
    /// A first sign-in is answered in a later frame, and the label stays until then; once signed
    /// in, the callback runs before Authenticate returns.
    /// </summary>
    public void OnAuthenticate()
    {
        roomLabel.Text = "user is logging in...";
        vivox!.Authenticate(() =>
        {
            Show(join, roomInput, create);
            Hide(authenticate);
            roomLabel.Text = "";
        });
    }

    /// <summary>
    /// AfterJoin runs only once the voice server has let the player in, after the microphone is
    /// closed. Failed tries are repeated by the service and leave the panel as it is; an empty id
    /// is only logged.
    /// </summary>
    public void OnJoin() => vivox!.JoinRoom(roomInput.Text, false, AfterJoin);

    /// <summary>
    /// Unlike OnJoin, this changes the panel without waiting for the room: RejoinRoom calls back as
    /// soon as it has asked for the join.
    /// </summary>
    public void OnRejoin() => vivox!.RejoinRoom(AfterJoin);

    /// <summary>
    /// The id comes back when the join has been started, not finished. Without a usable server
    /// address the callback still comes, with an id but no voice.
    /// </summary>
    public void OnCreate() => vivox!.CreateRoom(id =>
    {
        Show(talkOn, talkOff, device, deviceList, volume, leave);
        Hide(join, create, roomInput);
        deviceList.Text = "";
        roomLabel.Text = id;
    });

    /// <summary>Each press turns it down by 10, and from the bottom back to the top: 40, 30, … -50, then 50.</summary>
    public void OnVolume()
    {
        // Steps of 10 from 50 land on -50, the only value reached that is below -49: -40 gives
        // -50, and -50 gives 50.
        outputVolume = outputVolume < -49 ? 50 : outputVolume - 10;
        vivox!.AdjustOutputVolume(outputVolume);
        ShowVolume();
    }

    public void OnLeave()
    {
        // The login outlives the room: LeaveRoom puts the status back to Authenticated, so the
        // sign-in button stays hidden and the next join needs no new login.
        vivox!.LeaveRoom();
        Hide(talkOn, talkOff, device, deviceList, volume, leave, authenticate);
        Show(join, rejoin, roomInput, create);
    }

    protected override void Awake()
    {
        vivox = new VivoxCoreService(Tickets);
        // Comes after the service is made, for Configure does nothing without one. An absolute
        // address in the store replaces what Server held; any other text leaves it alone.
        if (DataStore.IsOpen
            && Uri.TryCreate(DataStore.Field<VivoxServerURI>().Text, UriKind.Absolute, out var stored))
            Server = stored;
        // Needed when the store gave no address, as the service has no settings yet; otherwise it
        // repeats them with a newly drawn user name.
        Configure();
        Hide(join, create, rejoin, roomInput, talkOn, talkOff, device, deviceList, volume, leave);
        roomLabel.Text = "";
        outputVolume = 50;
        ShowVolume();
        WireButtons();
    }

    protected override void Start()
    {
        if (!DevicePermissionsUtilities.ConfirmMicrophoneByUser())
            Log.Error("[VivoxExample]: Microphone access not granted");
    }

    protected override void OnDestroy() => vivox?.KillSession();

    protected override Node Layout() => new DialogFrame("آزمایش صدا")
    {
        roomLabel,
        roomInput,
        new Row(Gap.Small) { authenticate, join, create, rejoin },
        new Row(Gap.Small) { talkOn, talkOff },
        new Row(Gap.Small) { device.With(button => button.SetClicked(ListDevices)), volume, leave },
        deviceList,
    };

    private void Configure() => vivox?.SetClientSettings(new VivoxClientSettings(
        Server, Issuer, Domain, "Very strong id", VoiceChatUtilities.GenerateRandomUsernameForVoiceChat(),
        VivoxClientSettings.SessionTokenLifetime));

    private static void Show(params Node[] controls) => Array.ForEach(controls, control => control.Active = true);

    private static void Hide(params Node[] controls) => Array.ForEach(controls, control => control.Active = false);

    private void AfterJoin()
    {
        Show(talkOn, talkOff, device, deviceList, volume, leave);
        Hide(join, create, roomInput, rejoin);
        deviceList.Text = "";
    }

    /// <summary>
    /// Describes the moment of the press. The speakers count as off when muted or turned down to
    /// -50, since the service then makes the link deaf.
    /// </summary>
    private void ListDevices() => deviceList.Text =
        $"میکروفون: {(Microphone.Current is null ? "ندارد" : "دارد")} · بلندگو: {(vivox!.IsHearingRoom ? "روشن" : "خاموش")}";

    private void ShowVolume() => volume.Text = $"صدا {Persian.Digits(outputVolume)}";

    private void WireButtons()
    {
        authenticate.SetClicked(OnAuthenticate);
        join.SetClicked(OnJoin);
        create.SetClicked(OnCreate);
        rejoin.SetClicked(OnRejoin);
        talkOn.SetClicked(() => vivox!.ActivateUserTalkAbility());
        talkOff.SetClicked(() => vivox!.DeactivateUserTalkAbility());
        volume.SetClicked(OnVolume);
        leave.SetClicked(OnLeave);
    }
}
