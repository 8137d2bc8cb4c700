using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The day at the server-run table: the listener's reaction buttons, the raised hands, likes, stickers and the seat selector, in both arts.</summary>
internal sealed class DayScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-day-reactions-{Art(theme)}", theme, Reactions, seconds: 1.2),
            Table($"sr-day-cooldown-{Art(theme)}", theme, Cooldown, seconds: 1.5),
            Table($"sr-day-speaker-hands-{Art(theme)}", theme, SpeakersHands, seconds: 1.2),
            Table($"sr-day-selector-{Art(theme)}", theme, Selector, seconds: 1.5),
        }),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<DayStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = DayStage.Build(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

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

/// <summary>The server-run table's layers with twelve players seated, as the seats' factory seats them, for an art theme.</summary>
internal sealed class DayStage
{
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    private DayStage(Node root, GameModel model, EngineViewConfigProvider configs, UnityAssetProvider assets, PlayerInfoViewFactory seats) =>
        (Root, Model, Configs, Assets, Seats) = (root, model, configs, assets, seats);

    public Node Root { get; }

    public GameModel Model { get; }

    public EngineViewConfigProvider Configs { get; }

    public UnityAssetProvider Assets { get; }

    public PlayerInfoViewFactory Seats { get; }

    public static DayStage Build(GamePlayTheme theme)
    {
        ServiceLocator.Init();
        new AssetManagerServiceImplementation_Installer().Install();
        var root = new Template<Node>(() => new Node
        {
            new BoardLayer().Fill(),
            new ChairsLayer { SeatAnchors.WithChairFactory() }.Fill(),
            new SeatsLayer { SeatAnchors.WithSeatFactory() }.Fill(),
            new SeatMarksLayer().Fill(),
            new HeaderLayer().Fill(),
            new FooterLayer().Fill(),
        }.Fill(), "ServerRunDay").Instantiate();
        var configs = MatchScene.ConfigProviderFor(theme);
        var assets = new UnityAssetProvider { repository = MatchScene.RepositoryFor(theme) };
        assets.Initialize();
        var model = new GameModelImplementation();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(4));
        model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
        model.AddGameStateAttribute(new PlayerVisualAttributesContainer(
            Enumerable.Range(0, Names.Length).ToDictionary(id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]))));
        var seats = root.Find<PlayerInfoUnityViewFactory>()!;
        var stage = new DayStage(root, model, configs, assets, seats);
        stage.SeatEveryone();
        return stage;
    }

    public TView Seat<TView, TConfig>(int id) where TView : class, Kessik.Client.Match.ServerRun.Views.View where TConfig : class, Kessik.Client.Ui.Views.ViewConfig =>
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
