/*
 * Builds a match table for the seats' tests: a node tree of eight layers, the shared kit over it,
 * and a PlayerInfoPresenter wired to the two view factories found in that tree. Build is the way
 * in, and its order matters, since the kit, the factory lookups and the optional menus need the
 * instantiated root. The table it returns holds the same presenter, voice and view container that
 * were wired together, so a test can drive the presenter and then read what the voice was told.
 */
using GameRules.Application.Contract.Ports.Gateways;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

/// <summary>
/// The table's layers with the shared view managers, as the match scene makes them, and the seats' presenter over them with a
/// voice chat that notes what it is told.
/// </summary>
internal sealed class SeatedTable
{
    /// <summary>
    /// Seats and Chairs come from the same lookups in the root that Build makes for the presenter,
    /// so the tree must already hold both factories. The ! checks nothing at run time.
    /// </summary>
    private SeatedTable(Node root, PlayerInfoPresenter presenter, GameModel model, NotedVoice voice, ViewManagerEngineContainer container,
        SharedGameModelInitializer models) =>
        (Root, Presenter, Model, Voice, Seats, Chairs, Container, Models) =
        (root, presenter, model, voice, root.Find<PlayerInfoUnityViewFactory>()!, root.Find<PlayerChairUnityViewFactory>()!, container, models);

    public ViewManagerEngineContainer Container { get; }

    /// <summary>The kit the shared screen was built on.</summary>
    public required TableKit Kit { get; init; }

    public SharedGameModelInitializer Models { get; }

    public Node Root { get; }

    public PlayerInfoPresenter Presenter { get; }

    public GameModel Model { get; }

    public NotedVoice Voice { get; }

    public PlayerInfoUnityViewFactory Seats { get; }

    public PlayerChairUnityViewFactory Chairs { get; }

    /// <summary>
    /// The menus are a function of the root because the tree does not exist until Build has made
    /// it; when null, the presenter gets null menus. clansOn is the fixed answer of the clan check.
    /// </summary>
    public static SeatedTable Build(bool clansOn = true, GamePlayTheme theme = GamePlayTheme.New, Func<Node, SeatMenuServices>? menus = null)
    {
        // Installed only when the locator has none, so a second Build against the same locator
        // keeps the service already there.
        if (ServiceLocator.FindOrNull<AssetManagerService>() is null)
            new AssetManagerServiceImplementation_Installer().Install();
        var root = SceneObject.Instantiate(new Template<Node>(() => new Node
        {
            MatchScene.Layer(new BoardLayer()),
            MatchScene.Layer(new ChairsLayer { new BoardOfTheTable(), SeatAnchors.WithChairFactory() }),
            MatchScene.Layer(new SeatsLayer { SeatAnchors.WithSeatFactory() }),
            MatchScene.Layer(new HeaderLayer()),
            MatchScene.Layer(new AnnouncerLayer()),
            MatchScene.Layer(new TablePopupLayer()),
            MatchScene.Layer(new ToastLayer()),
            MatchScene.Layer(new OverlayLayer()),
        }.Fill()));
        var kit = TableKits.Over(root, theme);
        var configs = kit.ViewConfigs;
        var assets = kit.Built(new UnityAssetProvider());
        var model = kit.Feature<SharedGameModelInitializer>();
        var container = kit.Built(new ViewManagerEngineContainer());
        var voice = new NotedVoice();
        var presenter = new PlayerInfoPresenter(configs, assets, root.Find<PlayerInfoUnityViewFactory>()!,
            root.Find<PlayerChairUnityViewFactory>()!, model.GetGameModel(), container, voice, new NoWallet(), new Clans(clansOn), menus: menus?.Invoke(root));
        return new(root, presenter, model.GetGameModel(), voice, container, model) { Kit = kit };
    }

    private sealed class NoWallet : WalletDataGetter
    {
        /// <summary>
        /// Neither callback is called, so a caller that waits for success or failure goes on
        /// waiting.
        /// </summary>
        public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure)
        {
        }
    }

    private sealed class Clans(bool on) : ClanActivationChecker
    {
        public bool IsActive() => on;
    }

    /// <summary>Notes the calls that set a device's voice up.</summary>
    internal sealed class NotedVoice : VoiceChat
    {
        /// <summary>
        /// One list for all the noted calls, in the order made, so a test can check that one came
        /// before another.
        /// </summary>
        public List<string> Calls { get; } = [];

        public bool IsDeaf => Calls.Contains("deafen");

        public string Id => "";

        public bool IsConnected => false;

        public bool InRoom => false;

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// Finishes at once with false and adds nothing to Calls, in keeping with IsConnected and
        /// InRoom.
        /// </summary>
        public Task<bool> Join(int logicalId, string roomId) => Task.FromResult(false);

        public void Leave()
        {
        }

        /// <summary>
        /// The ids keep the map's order: seats with the ids "a" and "b" are noted as "map a,b".
        /// </summary>
        public void SetMap(List<PlayerVoiceChatDto> map) => Calls.Add("map " + string.Join(",", map.Select(seat => seat.voiceChatId)));

        public void EnableMicrophone() => Calls.Add("mic on");

        public void DisableMicrophone() => Calls.Add("mic off");

        public bool IsMicrophoneEnabled() => false;

        public void Deafen() => Calls.Add("deafen");

        public void UnDeafen() => Calls.Add("undeafen");

        public void UnDeafenSpecificPlayer(int logicalId) => Calls.Add($"hear {logicalId}");

        public void SetMutePlayerLocally(int logicalId) => Calls.Add($"mute {logicalId}");

        public void SetUnMutePlayerLocally(int logicalId) => Calls.Add($"unmute {logicalId}");

        public void Dispose()
        {
        }

#pragma warning disable CS0067 // Nothing here joins a room.
        public event Action? OnUserJoinedRoom;

        public event Action? OnJoinRoomFailedVoiceChat;

        public event Action? OnDisconnectedToVoiceChat;

        public event Action? OnConnectedToVoiceChat;
#pragma warning restore CS0067
    }
}
