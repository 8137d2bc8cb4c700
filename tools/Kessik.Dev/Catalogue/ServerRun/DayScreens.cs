using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The day at the server-run table: the listener's reaction buttons, the raised hands, likes, stickers and the seat selector, in both arts.</summary>
internal sealed class DayScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-day-own-turn-{Art(theme)}", theme, OwnTurn, seconds: 1),
            Table($"sr-day-other-turn-{Art(theme)}", theme, OtherTurn, seconds: 1),
            Table($"sr-day-reactions-{Art(theme)}", theme, Reactions, seconds: 1.2),
            Table($"sr-day-cooldown-{Art(theme)}", theme, Cooldown, seconds: 1.5),
            Table($"sr-day-speaker-hands-{Art(theme)}", theme, SpeakersHands, seconds: 1.2),
            Table($"sr-day-selector-{Art(theme)}", theme, Selector, seconds: 1.5),
        }),
        Table("sr-day-defence", GamePlayTheme.New, Defence, seconds: 1),
        Table("sr-day-sticker-panel", GamePlayTheme.New, StickerPanel, seconds: 1),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<DayStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = DayStage.Build(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    // The player's own turn, a few seconds in, as its banner leaves it: the header counts down, the ring drains on their seat,
    // and the microphone and skip buttons are up; the next speaker is marked. (The banner itself is the screen's own entry.)
    private static void OwnTurn(DayStage stage, HeadlessGame game)
    {
        stage.Speak(DayStage.Me, DayStage.Me + 1, seconds: 30, catchingUp: true);
        stage.ShowOwnTurnHeader();
        game.Advance(4);
    }

    // Seat 8 speaks and the player listens, with a challenge to ask for: like, dislike and challenge at the foot of the table.
    private static void OtherTurn(DayStage stage, HeadlessGame game)
    {
        stage.Speak(7, 8, seconds: 40, challengeAvailable: true);
        game.Advance(8);
    }

    // A listener opens the sticker panel.
    private static void StickerPanel(DayStage stage, HeadlessGame game)
    {
        stage.Speak(7, 8, seconds: 40);
        game.Advance(1.5);
        stage.Root.Find<StickerPanelButtonUnityView>()!.Tap();
    }

    // Seat 3 defends, seat 10 is next.
    private static void Defence(DayStage stage, HeadlessGame game)
    {
        stage.Defend(2, 9, seconds: 30);
        game.Advance(6);
    }

    // A listener's footer while seat 3 speaks: seat 7 asks for a challenge, seat 2 likes, seat 9 dislikes, seat 10 sends a sticker.
    private static void Reactions(DayStage stage, HeadlessGame game)
    {
        stage.ListenerButtons(challenge: true);
        stage.Model.AddGameStateAttribute(new DaySpeakingAttribute(3));
        stage.RaiseHand(7, clickable: false);
        stage.Seat<OtherLikeAndDislikeView, OtherLikeViewConfig>(2).Show(2);
        stage.Seat<OtherLikeAndDislikeView, OtherDislikeViewConfig>(9).Show(2);
        stage.ShowSticker(10);
        stage.Seat<PlayerChallengeAcceptedView, PlayerChallengeAcceptedViewConfig>(5).Show();
    }

    // A like was tapped a second and a half ago: both buttons wait, their veils half drained.
    private static void Cooldown(DayStage stage, HeadlessGame game)
    {
        var (like, dislike) = stage.ListenerButtons(challenge: false);
        like.StartCoolDown(3, () => { });
        dislike.StartCoolDown(3, () => { });
    }

    // The speaker's own device: the raised hands can be tapped to accept.
    private static void SpeakersHands(DayStage stage, HeadlessGame game)
    {
        stage.RaiseHand(1, clickable: true);
        stage.RaiseHand(8, clickable: true);
        stage.RaiseHand(11, clickable: true);
    }

    // A night ability's choice over three seats, the others shrunk, seat 6 picked.
    private static void Selector(DayStage stage, HeadlessGame game)
    {
        var selector = new PlayerSingleSelectorViewManager(stage.Seats, stage.Assets, stage.Model);
        selector.SetSelectorIndicator(PlayerSelectorAssetIdentifier.Detective);
        selector.HighlightPlayersInSelection([2, 6, 10], SelectionHighlightMode.HideOthers);
        game.Advance(1.1);
        ((Component)stage.Seats.GetView<AvatarIconView>(6)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();
    }
}

/// <summary>The server-run table with its shared screen, twelve players seated as the seats' factory seats them, for an art theme.</summary>
internal sealed class DayStage
{
    public const int Me = 4;

    private static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    private readonly ScreenStage screen;
    private readonly UIStateCleaner cleaner = new UIStateCleanerImplementation();

    private DayStage(ScreenStage screen) => this.screen = screen;

    public GameModel Model => screen.Model;

    public Node Root => screen.Root;

    public EngineViewConfigProvider Configs => screen.Configs;

    public UnityAssetProvider Assets => screen.Assets;

    public PlayerInfoViewFactory Seats => screen.Root.Find<PlayerInfoUnityViewFactory>()!;

    /// <summary>The kit of the table, for the features an entry builds over it.</summary>
    public TableKit Kit => screen.Kit;

    public static DayStage Build(GamePlayTheme theme)
    {
        var screen = ScreenStage.Build(theme);
        screen.Manager<LoadingOverlayViewManager>().HideLoading();
        var model = screen.Model;
        model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
        model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
        model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        model.AddGameStateAttribute(new PlayerVisualAttributesContainer(
            Enumerable.Range(0, Names.Length).ToDictionary(id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]))));
        var items = new PlayersDecorativeItemsAttribute();
        items.PlayersDecorativeItems[Me] = new() { [CosmeticItemsType.HandItem] = [new(new() { [Direction.None] = "hand_plain" })] };
        model.AddGameStateAttribute(items);
        screen.Root.Add(new MuteMicrophoneEngineViewFactory().Node);
        var stage = new DayStage(screen);
        stage.SeatEveryone();
        return stage;
    }

    /// <summary>A day turn as the game server sends it, starting now.</summary>
    public void Speak(int current, int next, double seconds, bool challengeAvailable = false, bool catchingUp = false)
    {
        var stickers = Assets.GetAssetContainer<StickerAssetContainer>()!.GetAllStickerAssets().Select(sticker => sticker.GetIdentifier()).ToList();
        var presenter = new PlayerSpeakPresenter(
            null, null, Configs, Seats, 200, Model, screen.Root.Find<MuteMicrophoneEngineViewFactory>()!, ChallengeRequestUnityViewFactory.OnFooter(),
            null, screen.Container, screen.Root.Find<SkipTurnUnityViewFactory>(includeInactive: true)!, LikeAndDislikeUnityViewFactory.OnFooter(),
            StickerPanelButtonUnityViewFactory.OnFooter(), StickerPanelUnityViewFactory.OnPopupLayer(), Assets, stickers, cleaner,
            new GameplayUtility(), new EngineLocaleProvider());
        Presenter = presenter;
        if (challengeAvailable)
            presenter.Present(new GeneralResponseModel<PlayerChallengeAvailabilityResponse>(new() { IsChallengeAvailable = true }));
        var turn = new DayPlayerSpeakingResponse { PlayerTurnDto = Turn(current, next, seconds) };
        if (catchingUp)
            presenter.Present(new RejoinResponseModel<DayPlayerSpeakingResponse>(turn));
        else
            presenter.Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(turn));
    }

    /// <summary>The header of the player's own turn once its banner has gone.</summary>
    public void ShowOwnTurnHeader(double seconds = 30)
    {
        screen.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.YourSpeakTime);
        screen.Manager<HeaderTimerViewManager>().StartTimer(Kessik.Engine.Clock.UtcNow, Kessik.Engine.Clock.UtcNow.AddSeconds(seconds));
    }

    public PlayerSpeakPresenter? Presenter { get; private set; }

    /// <summary>A defence turn as the game server sends it, starting now.</summary>
    public void Defend(int current, int next, double seconds) =>
        new PlayerDefendSpeakPresenter(
                null, Configs, Seats, 200, Model, screen.Root.Find<MuteMicrophoneEngineViewFactory>()!, null, screen.Container,
                screen.Root.Find<SkipTurnUnityViewFactory>(includeInactive: true)!, cleaner, new GameplayUtility(), Assets)
            .Present(new GeneralResponseModel<DefenseSpeakingTurnResponse>(new() { TurnDto = Turn(current, next, seconds) }));

    private static PlayerTurnDto Turn(int current, int next, double seconds) => new()
    {
        CurrentTurn = current,
        NextTurn = next,
        TurnStartTime = Kessik.Engine.Clock.UtcNow,
        TurnEndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(seconds),
    };

    public TView Seat<TView, TConfig>(int id) where TView : class, Kessik.Client.Ui.ViewPorts.View where TConfig : class, Kessik.Client.Ui.Views.ViewConfig =>
        Seats.CreateView<TView>(Configs.GetConfig<TConfig>()!, id);

    /// <summary>The listener's buttons, shown with the player's hand; the challenge button only when asked.</summary>
    public (LikeAndDislikeOptionView Like, LikeAndDislikeOptionView Dislike) ListenerButtons(bool challenge)
    {
        var likes = LikeAndDislikeUnityViewFactory.OnFooter();
        var like = likes.GetOrCreateLike(Configs.GetConfig<LikeViewConfig>()!);
        var dislike = likes.GetOrCreateDislike(Configs.GetConfig<DislikeViewConfig>()!);
        var hand = Assets.GetAssetContainer<HandItemAssetContainer>()!.GetAsset("hand_plain").GetAwaiter().GetResult();
        foreach (var button in new[] { like, dislike })
        {
            button.SetHand(hand);
            button.SetButtonVisibility(true);
        }
        var ask = ChallengeRequestUnityViewFactory.OnFooter().GetOrCreate(Configs.GetConfig<ChallengeRequestViewConfig>()!);
        ask.SetHand(hand);
        ask.SetChallengeButtonVisibility(challenge);
        return (like, dislike);
    }

    public void RaiseHand(int id, bool clickable)
    {
        var hand = Seat<PlayerChallengeView, PlayerChallengeViewConfig>(id);
        hand.SetIntractableState(clickable);
        hand.Show();
    }

    public void ShowSticker(int id)
    {
        var stickers = Assets.GetAssetContainer<StickerAssetContainer>()!;
        var bubble = Seat<PlayerStickerReactionView, PlayerStickerReactionViewConfig>(id);
        switch (stickers.GetAllStickerAssets().FirstOrDefault())
        {
            case StickerImageAsset image:
                bubble.SetStickerAsset(image);
                bubble.ShowImageSticker();
                break;
            case StickerAnimationAsset animation:
                bubble.SetStickerAsset(animation);
                bubble.ShowAnimationSticker();
                break;
        }
    }

    private void SeatEveryone()
    {
        var avatars = Assets.GetAssetContainer<AvatarIconAssetContainer>()!;
        for (var id = 0; id < Names.Length; id++)
        {
            Seats.CreatePlayerInfoViewParent(Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
            var avatar = Seat<AvatarIconView, PlayerAvatarViewConfig>(id);
            avatar.SetAvatarIcon(avatars.GetAsset(id + 1).GetAwaiter().GetResult());
            Seat<PlayerNameView, PlayerNameViewConfig>(id).SetPlayerName(Names[id], null);
            Seat<PlayerNumberView, PlayerNumberViewConfig>(id).SetPlayerNumber(id + 1);
            Seat<PlayerHighlightView, PlayerHightlightViewConfig>(id);
            Seat<PlayerSelectionView, PlayerSelectorViewConfig>(id);
        }
    }
}
