/*
 * Provides the table and the recording fakes that tests of the day phase run against. DayTable
 * builds a real ScreenTable, takes its model and view managers from it, fills the model with the
 * player, game master, eliminations and seat numbers, and sets out real seats for the table's own
 * selector. Beside these it offers fake seats, buttons, voice, server, configs and assets. The
 * fakes keep the last state or an ordered list of calls for a test to read. Delegates handed to
 * them, such as Tap, are only stored, and a test invokes them to act as the player.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Tests.Match.ServerRun.Screen;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

/// <summary>A table of twelve seats, with a seat factory, screen managers, buttons and a game server that all write down what they are told.</summary>
internal sealed class DayTable
{
    /// <summary>
    /// The default player sits at logical id 4, in the middle of ids 0 to 11, so there are seats on
    /// both sides.
    /// </summary>
    public const int Me = 4;

    public DayTable(int me = Me, int seats = 12, int gameMaster = -1)
    {
        // A gameMaster of -1 means that the table has none: the screen is built without one, while
        // the model below still receives the attribute with -1. Any other value, such as 0, builds
        // the screen with a game master.
        Screen = new ScreenTable(gameMaster: gameMaster != -1);
        Model = Screen.Model;
        Managers = Screen.Container;
        Model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
        Model.AddGameStateAttribute(new GameMasterIdAttribute(gameMaster));
        // The attribute starts empty but must be present, because Eliminate fetches it without a
        // null check.
        Model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        // Seats show their id plus one: id 0 shows number 1 and id 11 shows number 12.
        Model.AddGameStateAttribute(new PlayerVisualAttributesContainer(
            Enumerable.Range(0, seats).ToDictionary(id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]))));
        Screen.Manager<LoadingOverlayViewManager>().HideLoading();
        // The table's own selector walks the real seats.
        var realSeats = Screen.Find<PlayerInfoUnityViewFactory>();
        // Each seat's parent is made before the avatar, highlight and selection widgets that
        // belong to it. The same id serves as logical id and as seat index, so players sit in id
        // order.
        for (var id = 0; id < seats; id++)
        {
            realSeats.CreatePlayerInfoViewParent(Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
            realSeats.CreateView<AvatarIconView>(Screen.Configs.GetConfig<PlayerAvatarViewConfig>()!, id);
            realSeats.CreateView<PlayerHighlightView>(Screen.Configs.GetConfig<PlayerHightlightViewConfig>()!, id);
            realSeats.CreateView<PlayerSelectionView>(Screen.Configs.GetConfig<PlayerSelectorViewConfig>()!, id);
        }
    }

    public GameModel Model { get; }

    /// <summary>
    /// Separate from the real seats made in the constructor: a widget created here does not appear
    /// on Screen. It starts with twelve seats, whatever seat count the constructor was given.
    /// </summary>
    public FakeSeats Seats { get; } = new();

    /// <summary>The table's real header, banner and sounds.</summary>
    public ScreenTable Screen { get; }

    public ViewManagerContainer Managers { get; }

    /// <summary>The title the header is showing, or typing towards.</summary>
    public string Title => Screen.Find<HeaderTitleUnityView>(optional: true)?.Title ?? "";

    /// <summary>What of the title the header shows at this moment.</summary>
    public string ShownTitle => Screen.Find<HeaderTitleUnityView>(optional: true)?.titleText.Text ?? "";

    /// <summary>
    /// With no timer view the comparison is null == true, so a missing timer reads as not running.
    /// </summary>
    public bool CountdownRuns => Screen.Find<HeaderTimerUnityView>(optional: true)?.IsRunning == true;

    /// <summary>The text of the banner across the table, while one is up.</summary>
    public string? Banner => Screen.Root.FindAll<UnityPhaseAnnouncerView>().FirstOrDefault(banner => banner.content.Active)?._GivenTextToShow;

    public FakeGameServer Server { get; } = new();

    public FakeButtons Buttons { get; } = new();

    public FakeVoice Voice { get; } = new();

    public FakeAssets Assets { get; } = new();

    public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();

    public ServerClock Clock { get; } = new();

    public FakeConfigs Configs { get; } = new();

    public void Eliminate(int id) => Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(id);

    public void GiveHand(int id, string hand)
    {
        // The items attribute is added on first use, so a table where nobody was given a hand has
        // none from here.
        if (Model.GetGameStateAttribute<PlayersDecorativeItemsAttribute>() is not { } items)
            Model.AddGameStateAttribute(items = new PlayersDecorativeItemsAttribute());
        // The player's whole set of items is replaced: a second call for the same id drops the
        // first hand. The hand is filed under Direction.None.
        items.PlayersDecorativeItems[id] = new() { [CosmeticItemsType.HandItem] = [new(new() { [Direction.None] = hand })] };
    }
}

/// <summary>The server's clock, here the game's own virtual one.</summary>
internal sealed class ServerClock : Utility
{
    public DateTime GetDateTimeUtc() => Kessik.Engine.Clock.UtcNow;
}

/// <summary>
/// One empty class stands for all these config kinds, so that the cast in FakeConfigs succeeds for
/// each of them. A feature that asks for a new kind needs its interface added to this list.
/// </summary>
internal sealed class FakeConfig : StickerPanelButtonViewConfig, StickerPanelViewConfig, StickerSlotViewConfig, PlayerSpeakViewConfig, GameMasterPlayerSpeakViewConfig, NextPlayerViewConfig, MuteMicrophoneViewConfig,
    LikeViewConfig, DislikeViewConfig, ChallengeRequestViewConfig, SkipTurnViewConfig, PlayerChallengeViewConfig,
    PlayerChallengeAcceptedViewConfig, OtherLikeViewConfig, OtherDislikeViewConfig, PlayerStickerReactionViewConfig;

internal sealed class FakeConfigs : ViewConfigProvider
{
    /// <summary>
    /// The cast gives null for a kind that FakeConfig does not implement. Each call makes a new
    /// object, so configs cannot be compared by reference.
    /// </summary>
    public TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig => new FakeConfig() as TConfig;
}

internal sealed class FakeGameServer : GameServer
{
    public List<Request> Sent { get; } = [];

    /// <summary>
    /// The request is recorded before the method returns, and the finished task lets an awaiting
    /// sender carry on without a clock step. Sent therefore holds the requests in sending order.
    /// </summary>
    public Task SendRequest<T>(T data) where T : Request
    {
        Sent.Add(data);
        return Task.CompletedTask;
    }

    /// <summary>
    /// General requests are accepted but not recorded, so a test cannot find them in Sent.
    /// </summary>
    public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel => Task.CompletedTask;

    /// <summary>
    /// The connecting members throw, so a day feature that tries to manage the connection itself
    /// fails its test at that call. Disposing and disconnecting are harmless and do nothing.
    /// </summary>
    public void Connect() => throw new NotSupportedException();

    public void Dispose()
    {
    }

    public Task ConnectAsync() => throw new NotSupportedException();

    public void Connect(string ip, int port) => throw new NotSupportedException();

    public void SetMatchId(string matchId) => throw new NotSupportedException();

    public Task DisconnectAsync() => Task.CompletedTask;
}

internal sealed class FakeVoice : VoiceChat
{
    /// <summary>
    /// The empty accessors let a feature subscribe and unsubscribe, but none of these events is
    /// ever raised.
    /// </summary>
    public event Action? OnUserJoinedRoom { add { } remove { } }

    public event Action? OnJoinRoomFailedVoiceChat { add { } remove { } }

    public event Action? OnDisconnectedToVoiceChat { add { } remove { } }

    public event Action? OnConnectedToVoiceChat { add { } remove { } }

    /// <summary>
    /// Microphone, deafen and mute calls share one list, so a test can check their order across
    /// kinds, for example "deafen" before "mute 3".
    /// </summary>
    public List<string> Calls { get; } = [];

    public string Id => "";

    /// <summary>
    /// The fake reports itself connected and in a room from the start, so features need not join
    /// first.
    /// </summary>
    public bool IsConnected => true;

    public bool InRoom => true;

    public Task Initialize() => Task.CompletedTask;

    public Task<bool> Join(int logicalId, string roomId) => Task.FromResult(true);

    public void Leave()
    {
    }

    public void SetMap(List<PlayerVoiceChatDto> map)
    {
    }

    public void EnableMicrophone() => Calls.Add("mic open");

    public void DisableMicrophone() => Calls.Add("mic closed");

    /// <summary>
    /// The answer comes from the latest recorded call. Before any call LastOrDefault gives null,
    /// and the microphone counts as closed.
    /// </summary>
    public bool IsMicrophoneEnabled() => Calls.LastOrDefault() == "mic open";

    public void Deafen() => Calls.Add("deafen");

    public void UnDeafen() => Calls.Add("undeafen");

    public void UnDeafenSpecificPlayer(int logicalId) => Calls.Add($"hear {logicalId}");

    public void SetMutePlayerLocally(int logicalId) => Calls.Add($"mute {logicalId}");

    public void SetUnMutePlayerLocally(int logicalId) => Calls.Add($"unmute {logicalId}");

    public void Dispose()
    {
    }
}

/// <summary>A seat's widget that remembers what it was last told.</summary>
internal abstract class FakeSeatView : View
{
    public List<string> Calls { get; } = [];

    public int Resets { get; private set; }

    /// <summary>
    /// A reset is counted and logged, but the state kept by the derived fakes stays as it was: a
    /// speak view that was shown still reads Shown after it. Tests should look at Resets or Calls
    /// to see that a reset happened.
    /// </summary>
    public void ResetView()
    {
        Resets++;
        Calls.Add("reset");
    }
}

internal sealed class FakeSpeakView : FakeSeatView, PlayerSpeakView
{
    public bool Shown { get; private set; }

    /// <summary>
    /// The start value of -1 lies outside any real share, so a view that was never told differs
    /// from one told 0.
    /// </summary>
    public float Remaining { get; private set; } = -1;

    public Action? Mute { get; private set; }

    /// <summary>
    /// Null until the first call, which tells "never told" apart from "told not muted". The other
    /// nullable flags in these fakes work the same way.
    /// </summary>
    public bool? Muted { get; private set; }

    public void SetMuteState(bool state) => Muted = state;

    public void SetMuteAction(Action? action) => Mute = action;

    public void SetRemainingPercent(float percent) => Remaining = percent;

    public void HideView() => Shown = false;

    public void ShowView() => Shown = true;

    /// <summary>
    /// Only the fact of the call is logged, not which item came with it.
    /// </summary>
    public void SetSpeaker(SpeakerItemAsset item) => Calls.Add("speaker item");
}

internal sealed class FakeNextView : FakeSeatView, NextPlayerView
{
    public bool Marked { get; private set; }

    public void SetNextPlayerIconVisibility(bool isShown) => Marked = isShown;
}

internal sealed class FakeChallengeHand : FakeSeatView, PlayerChallengeView
{
    public Action? Tap { get; private set; }

    public bool? Clickable { get; private set; }

    public bool Up { get; private set; }

    public HandItemAsset? Hand { get; private set; }

    /// <summary>
    /// The action is kept and not run. A test invokes Tap to play the tap, and a later call
    /// replaces the earlier action.
    /// </summary>
    public void ConfigureChallengeBtn(Action action) => Tap = action;

    public void Show() => Up = true;

    public void Hide() => Up = false;

    /// <summary>
    /// The value is kept unchanged: true makes Clickable true.
    /// </summary>
    public void SetIntractableState(bool isIntractable) => Clickable = isIntractable;

    public void SetHand(HandItemAsset hand) => Hand = hand;
}

internal sealed class FakeAcceptedMark : FakeSeatView, PlayerChallengeAcceptedView
{
    public bool Up { get; private set; }

    public void Show() => Up = true;

    public void Hide() => Up = false;
}

/// <summary>
/// Holds no state beyond the ordered calls, so a test can see that the hand came before the badge.
/// SetHand with "fist" and then Show(3) leaves "hand fist", "show 3".
/// </summary>
internal sealed class FakeReactionBadge : FakeSeatView, OtherLikeAndDislikeView
{
    public void Show(int coolDown) => Calls.Add($"show {coolDown}");

    public void Hide() => Calls.Add("hide");

    public void SetHand(HandItemAsset hand) => Calls.Add($"hand {hand.GetIdentifier()}");
}

internal sealed class FakeStickerBubble : FakeSeatView, PlayerStickerReactionView
{
    public string? Showing { get; private set; }

    /// <summary>
    /// Takes the last logged call as the sticker's name, so SetStickerAsset must come directly
    /// before it: after "tea" this gives "image tea". With nothing logged the index throws, and
    /// after a reset the text would read "image reset".
    /// </summary>
    public void ShowImageSticker() => Showing = $"image {Calls[^1]}";

    public void ShowAnimationSticker() => Showing = $"animation {Calls[^1]}";

    public void SetStickerAsset(StickerAnimationAsset stickerAsset) => Calls.Add(stickerAsset.GetIdentifier());

    public void SetStickerAsset(StickerImageAsset stickerAsset) => Calls.Add(stickerAsset.GetIdentifier());

    public void Hide() => Showing = null;
}

/// <summary>
/// Only visibility is tracked. Icon, action and grey scale are accepted and forgotten.
/// </summary>
internal sealed class FakeEmoteButton : FakeSeatView, PlayerEmoteButtonView
{
    public void SetIconAsset(EmoteAsset emoteAsset)
    {
    }

    public void SetButtonAction(Action? action)
    {
    }

    public void SetGrayScale()
    {
    }

    public void SetGrayScaleWithFastForward()
    {
    }

    public bool? Shown { get; private set; }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;
}

/// <summary>
/// Only the tap action is kept, and passing null takes it away again. The icon, frame and grey
/// scale calls leave no trace.
/// </summary>
internal sealed class FakeAvatar : FakeSeatView, AvatarIconView
{
    public void SetAvatarIcon(AvatarIconAsset? avatarIconAsset)
    {
    }

    public void SetAvatarFrame(AvatarFrameItemAsset item)
    {
    }

    public void SetGrayScale()
    {
    }

    public void SetGrayScaleWithFastForward()
    {
    }

    public Action? Tap { get; private set; }

    public void SetOnClickAction(Action? action) => Tap = action;
}

internal sealed class FakeSeatParent : FakeSeatView, PlayerInfoParentView
{
    /// <summary>
    /// The animation is logged and ends at once, so code that awaits it goes on without any game
    /// time passing. A full cycle leaves "grow" and then "shrink".
    /// </summary>
    public Task PlayScaleUpAnimation()
    {
        Calls.Add("grow");
        return Task.CompletedTask;
    }

    public Task PlayScaleDownAnimation()
    {
        Calls.Add("shrink");
        return Task.CompletedTask;
    }
}

internal sealed class FakeSelectionMark : FakeSeatView, PlayerSelectionView
{
    public bool Selected { get; private set; }

    public PlayerSelectorIndicatorAsset? Indicator { get; private set; }

    /// <summary>
    /// Null is kept as given, so clearing the indicator looks the same as never setting one.
    /// </summary>
    public void SetSelectorIndicatorAsset(PlayerSelectorIndicatorAsset? asset) => Indicator = asset;

    public void SetSelectionState(bool isSelected) => Selected = isSelected;
}

internal sealed class FakeHighlight : FakeSeatView, PlayerHighlightView
{
    public bool Lit { get; private set; }

    public void SetPlayerHighlightAsset(PlayerHighLightAsset? asset)
    {
    }

    public void ShowHightlight() => Lit = true;

    public void HideHightlight() => Lit = false;
}

/// <summary>Makes each seat's widgets on first ask and keeps them by seat and kind; <see cref="Created"/> counts the makings.</summary>
internal sealed class FakeSeats : PlayerInfoViewFactory
{
    /// <summary>
    /// Maps the interface a feature asks for to a maker of its fake, so that each seat gets an
    /// instance of its own. A new widget kind needs an entry here, otherwise the lookups in
    /// CreateView and GetView throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<Type, Func<View>> Makers = new()
    {
        [typeof(PlayerSpeakView)] = () => new FakeSpeakView(),
        [typeof(NextPlayerView)] = () => new FakeNextView(),
        [typeof(PlayerChallengeView)] = () => new FakeChallengeHand(),
        [typeof(PlayerChallengeAcceptedView)] = () => new FakeAcceptedMark(),
        [typeof(OtherLikeAndDislikeView)] = () => new FakeReactionBadge(),
        [typeof(PlayerStickerReactionView)] = () => new FakeStickerBubble(),
        [typeof(PlayerEmoteButtonView)] = () => new FakeEmoteButton(),
        [typeof(AvatarIconView)] = () => new FakeAvatar(),
        [typeof(PlayerInfoParentView)] = () => new FakeSeatParent(),
        [typeof(PlayerSelectionView)] = () => new FakeSelectionMark(),
        [typeof(PlayerHighlightView)] = () => new FakeHighlight(),
    };

    /// <summary>
    /// Keyed by logical id and interface type, never by the fake's own class. The lookups below
    /// depend on this.
    /// </summary>
    private readonly Dictionary<(int, Type), View> views = [];

    /// <summary>
    /// Rises only in CreateView. Widgets made on demand by GetView or Of are not counted, so a test
    /// may look at a seat without disturbing the number.
    /// </summary>
    public int Created { get; private set; }

    /// <summary>The seats made so far, every one of the twelve unless a test takes some out; a widget needs its seat, as on the table.</summary>
    public Dictionary<int, int> Made { get; } = Enumerable.Range(0, 12).ToDictionary(id => id);

    public T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View
    {
        // Taking an id out of Made lets a test play a widget that is asked for before its seat
        // exists.
        if (!Made.ContainsKey(playerLogicalId))
            throw new KeyNotFoundException($"no seat for {playerLogicalId} yet");
        Created++;
        var view = Makers[typeof(T)]();
        // Asking again for the same seat and kind replaces the earlier widget. A reference taken
        // before the second call then points to a view that this factory no longer returns.
        views[(playerLogicalId, typeof(T))] = view;
        return (T)view;
    }

    public T GetView<T>(int playerLogicalId) where T : class, View
    {
        // Unlike CreateView, this returns the kept widget when there is one, and makes a missing
        // one without checking that the seat exists.
        if (!views.TryGetValue((playerLogicalId, typeof(T)), out var view))
            views[(playerLogicalId, typeof(T))] = view = Makers[typeof(T)]();
        return (T)view;
    }

    public PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex) => throw new NotSupportedException();

    /// <summary>
    /// Hands out the live dictionary and no copy, so a seat that a test removes is gone for the
    /// features at once.
    /// </summary>
    public Dictionary<int, int> GetLogicalIdToSeatIdMapping() => Made;

    public PlayerSeatAssignment BuildSeatAssignment(IEnumerable<int> orderedLogicalIds, bool gameMasterMode) => throw new NotSupportedException();

    public Direction GetPlayerDirection(int playerLogicalId) => throw new NotSupportedException();

    public bool TryGetView<T>(int playerLogicalId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? view) where T : class, View
    {
        // Looks without making anything: a widget that was never asked for gives null and false.
        view = views.TryGetValue((playerLogicalId, typeof(T)), out var found) ? (T)found : null;
        return view is not null;
    }

    /// <summary>The seat's widget of that kind, made now when it was not.</summary>
    public T Of<T>(int id) where T : class
    {
        // T must be a fake class, not an interface. For FakeSpeakView the interfaces include
        // PlayerSpeakView, the only one of them that is a key in Makers. Single throws when none
        // matches, as it would for PlayerSpeakView itself, since a type's own interface list
        // leaves it out.
        var kind = Makers.Keys.Single(kind => typeof(T).GetInterfaces().Contains(kind));
        if (!views.TryGetValue((id, kind), out var view))
            views[(id, kind)] = view = Makers[kind]();
        return (T)(object)view;
    }

    /// <summary>
    /// TView must be the interface, such as PlayerSpeakView. A fake's class name is never a key and
    /// would give false.
    /// </summary>
    public bool Has<TView>(int id) where TView : View => views.ContainsKey((id, typeof(TView)));
}

/// <summary>
/// One class plays four kinds of button, and their setters write to the same properties:
/// SetClickAction, SetChallengeClickAction and Setup all end up in Tap, and the visibility calls in
/// Shown. A test can thus read any button in the same way.
/// </summary>
internal sealed class FakeButton : LikeAndDislikeOptionView, ChallengeRequestView, MuteMicrophoneView, SkipTurnView
{
    public bool Shown { get; private set; }

    public bool? Muted { get; private set; }

    public Action? Tap { get; private set; }

    public Action? CooldownEnds { get; private set; }

    public bool CoolingDown { get; private set; }

    public List<string> Hands { get; } = [];

    public int Resets { get; private set; }

    public void SetClickAction(Action action) => Tap = action;

    public void SetButtonVisibility(bool state) => Shown = state;

    /// <summary>
    /// No time runs here and the duration is ignored. A test ends the cooldown by invoking
    /// CooldownEnds, and CoolingDown turns false only when StopCoolDown is called.
    /// </summary>
    public void StartCoolDown(int cooldownTime, Action onComplete) => (CoolingDown, CooldownEnds) = (true, onComplete);

    public void StopCoolDown() => CoolingDown = false;

    public void SetHand(HandItemAsset hand) => Hands.Add(hand.GetIdentifier());

    public void SetChallengeClickAction(Action action) => Tap = action;

    public void SetChallengeButtonVisibility(bool state) => Shown = state;

    // As the real button: shown, it says muted until told otherwise.
    public void SetMicrophoneVisibilityState(bool state) => (Shown, Muted) = (state, state);

    public void SetMuteState(bool state) => Muted = state;

    public void Setup(SkipTurnViewModel skipTurnViewModel) => Tap = skipTurnViewModel.OnInputAction;

    public void ActivateView() => Shown = true;

    public void DeactivateView() => Shown = false;

    /// <summary>
    /// Hides the button and counts the reset, but leaves the tap action, mute state and cooldown in
    /// place.
    /// </summary>
    public void ResetView()
    {
        Resets++;
        Shown = false;
    }
}

internal sealed class FakeStickerButton : StickerPanelButtonView
{
    public bool Shown { get; private set; }

    public Action? Tap { get; private set; }

    public void ShowView() => Shown = true;

    /// <summary>
    /// Actions add up here, while FakeButton replaces them. If a feature sets its action twice, one
    /// Tap runs both, which brings double wiring to light.
    /// </summary>
    public void SetOnClickAction(Action action) => Tap += action;

    public void HideView() => Shown = false;

    public void ResetView() => Shown = false;
}

internal sealed class FakeStickerPanel : StickerPanelView
{
    public bool Shown { get; private set; }

    public List<string> Offered { get; } = [];

    /// <summary>
    /// Filled by FakeButtons when the panel is first asked for. A test calls it with a sticker's
    /// name to play the player's choice.
    /// </summary>
    public Action<string>? Send { get; set; }

    public ViewPlacement GetStickerSlotsViewPlacement() => throw new NotSupportedException();

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    public void ResetView() => Shown = false;
}

/// <summary>
/// Hands out the same button or panel on each request, so a test can hold a button before the
/// feature asks for it. Skip buttons are the exception and are made anew each time.
/// </summary>
internal sealed class FakeButtons : LikeViewFactory, ChallengeRequestViewFactory, MuteMicrophoneViewFactory, SkipTurnViewFactory,
    StickerPanelButtonViewFactory, StickerPanelViewFactory
{
    public FakeStickerButton Stickers { get; } = new();

    public FakeStickerPanel StickerPanel { get; } = new();

    public int PanelsMade { get; private set; }

    public StickerPanelButtonView GetOrCreate(StickerPanelButtonViewConfig viewConfig) => Stickers;

    public StickerPanelView GetOrCreate(
        StickerPanelViewConfig stickerPanelViewConfig, IEnumerable<Kessik.Client.Match.ServerRun.Assets.StickerAsset> nonInventoryStickerAssets,
        List<Kessik.Client.Match.ServerRun.Assets.StickerAsset> inventoryStickerAssets, Action<string> onSendSticker, StickerSlotViewConfig stickerSlotViewConfig)
    {
        // The counter rises on each request, but only the first one, when it was still 0, fills
        // the panel and keeps the callback. Later lists and callbacks are ignored, and so are the
        // stickers outside the inventory.
        if (PanelsMade++ == 0)
        {
            StickerPanel.Offered.AddRange(inventoryStickerAssets.Select(sticker => sticker.GetIdentifier()));
            StickerPanel.Send = onSendSticker;
        }
        return StickerPanel;
    }

    public FakeButton Like { get; } = new();

    public FakeButton Dislike { get; } = new();

    public FakeButton Challenge { get; } = new();

    public FakeButton Microphone { get; } = new();

    public List<FakeButton> Skips { get; } = [];

    public LikeAndDislikeOptionView GetOrCreateLike(ViewConfig config) => Like;

    public LikeAndDislikeOptionView GetOrCreateDislike(ViewConfig config) => Dislike;

    public ChallengeRequestView GetOrCreate(ViewConfig config) => Challenge;

    /// <summary>
    /// Two of the interfaces have a GetOrCreate that takes a ViewConfig and differs only in its
    /// return type, so one must be implemented explicitly. Called on FakeButtons itself the method
    /// gives Challenge; Microphone is reached only through MuteMicrophoneViewFactory.
    /// </summary>
    MuteMicrophoneView MuteMicrophoneViewFactory.GetOrCreate(ViewConfig viewConfig) => Microphone;

    public SkipTurnView CreateView(SkipTurnViewConfig skipTurnViewConfig)
    {
        // Each request adds a button to Skips in order, so its count shows how often a feature
        // made one.
        var skip = new FakeButton();
        Skips.Add(skip);
        return skip;
    }
}

/// <summary>
/// As a record it compares by value: two hands made separately with the same Id are equal in an
/// assertion. The sticker records below behave alike.
/// </summary>
internal sealed record FakeHand(string Id) : HandItemAsset
{
    public string GetIdentifier() => Id;

    public HandViewModel? GetModel(HandGesture gesture) => null;
}

internal sealed record FakeImageSticker(string Id) : StickerImageAsset
{
    public string GetIdentifier() => Id;
}

internal sealed record FakeAnimatedSticker(string Id) : StickerAnimationAsset
{
    public string GetIdentifier() => Id;
}

/// <summary>Hands of any name, and the stickers "tea" (a picture) and "rose" (an animation).</summary>
internal sealed class FakeAssets : AssetProvider
{
    private readonly AssetContainer[] containers = [new Hands(), new Stickers()];

    /// <summary>
    /// Returns the first container that fits the requested interface, or null for a kind other than
    /// hands and stickers.
    /// </summary>
    public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer =>
        containers.OfType<TAssetContainer>().FirstOrDefault();

    private sealed class Hands : HandItemAssetContainer
    {
        public Task<HandItemAsset> GetAsset(string identifier) => Task.FromResult<HandItemAsset>(new FakeHand(identifier));
    }

    private sealed class Stickers : StickerAssetContainer
    {
        /// <summary>
        /// Names other than "tea" and "rose" give a finished task holding null, which plays a
        /// sticker that cannot be found. That includes "moon", although GetAllStickerAssets lists
        /// it.
        /// </summary>
        public Task<Kessik.Client.Match.ServerRun.Assets.StickerAsset?> GetAsset(string identifier) => Task.FromResult<Kessik.Client.Match.ServerRun.Assets.StickerAsset?>(identifier switch
        {
            "tea" => new FakeImageSticker("tea"),
            "rose" => new FakeAnimatedSticker("rose"),
            _ => null,
        });

        public IReadOnlyList<Kessik.Client.Match.ServerRun.Assets.StickerAsset> GetAllStickerAssets() =>
            [new FakeImageSticker("tea"), new FakeAnimatedSticker("rose"), new FakeImageSticker("moon")];
    }
}
