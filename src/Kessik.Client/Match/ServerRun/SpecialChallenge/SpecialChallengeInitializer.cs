using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>Builds the auction of the day's last speech and lets the auction's messages and the inventory updates reach it.</summary>
public sealed class SpecialChallengeInitializer : FeatureInitializer
{
    private SpecialChallengePresenter? presenter;
    private WalletCurrencyRetriever? _walletCurrencyRetriever;
    private WalletDepositor? _walletDepositor;
    private WalletWithdrawer? _walletWithdrawer;

    public SpecialChallengeAuctionDescriptionConfig? auctionDescription { get; set; }

    public SpecialChallengeIntroductionLimitConfig? introductionLimit { get; set; }

    public SpecialChallengeUITextProviderConfig? strings { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        _walletCurrencyRetriever = new WalletCurrencyRetrieverImplementation();
        _walletDepositor = new WalletDepositorImplementation();
        _walletWithdrawer = new WalletWithdrawerImplementation();
        SFXViewManager? sfxViewManager = null;
        try
        {
            sfxViewManager = Kit.ViewManagers.GetViewManager<SFXViewManager>();
        }
        catch (Exception)
        {
            // The auction is silent without the table's sounds.
        }
        presenter = Register(new SpecialChallengePresenter(
            Kit.GameServer, Kit.ViewConfigs, Kit.Part<SpecialChallengeIconViewFactory>(), Kit.Part<SpecialChallengePopupViewFactory>(), Kit.GameModel,
            Kit.Feature<ToastInitializer>().GetView(), _walletCurrencyRetriever, _walletDepositor, _walletWithdrawer,
            auctionDescription ??= new(), introductionLimit ??= new(), strings ??= new(), sfxViewManager, Kit.OptionalPart<PlayerInfoViewFactory>()));
    });

    public SpecialChallengePresenter? GetPresenter() => presenter;
}

/// <summary>The auction's icon, on the board left of the middle under the top seat, and the layer its effects fly on.</summary>
[OnTableLayer(typeof(ExtrasLayer))]
public sealed class SpecialChallengeIconSceneViewFactory : Component, SpecialChallengeIconViewFactory
{
    /// <summary>Where the icon's top sits, from the top middle of the table (up is positive).</summary>
    public const float IconX = -130, IconY = -560;

    private SpecialChallengeIconView? cachedView;

    public Node? instantiateParent { get; set; }

    public Node EffectLayer { get; } = new Node { Name = "SpecialChallengeEffects", BlocksInput = false }.Fill();

    /// <summary>
    /// The table under the icon, over the seats: while the bubble is open a tap on it closes the bubble rather than reaching a
    /// seat, and the icon above it still takes its own tap.
    /// </summary>
    public Button Backdrop { get; } = new Button { Name = "SpecialChallengeBackground", Active = false }.Fill();

    public SpecialChallengeIconView GetOrCreate(ViewConfig config)
    {
        if (cachedView is not null)
            return cachedView;
        var view = ViewTemplates.Make<SpecialChallengeIconSceneView>(config, instantiateParent ?? Node);
        if (instantiateParent is null)
            view.Node.At(Anchor.Top, IconX, IconY);
        view.BidEffectParent = EffectLayer;
        EffectLayer.BringToFront();
        return cachedView = view;
    }

    protected override Node Layout() => new Node { Backdrop, EffectLayer }.Fill();
}

/// <summary>The auction's bubbles, under the icon.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class SpecialChallengePopupSceneViewFactory : Component, SpecialChallengePopupViewFactory
{
    public Node? popupCanvasContent { get; set; }

    public SpecialChallengePopupView Create(ViewConfig config)
    {
        var parent = popupCanvasContent ?? Node;
        var popup = ViewTemplates.Make<SpecialChallengePopupSceneView>(config, parent);
        popup.BackgroundCatcher = Backdrop(parent);
        if (popupCanvasContent is null)
        {
            popup.Node.At(Anchor.Top, Anchor.Top, 0, SpecialChallengeIconSceneViewFactory.IconY - SpecialChallengeIconSceneView.Side - 24 - 30);
            popup.TailX = SpecialChallengeIconSceneViewFactory.IconX;
        }
        var configured = ((SpecialChallengePopupViewConfig)config).AutoHideDurationSeconds;
        popup.autoHideDurationSeconds = SpecialChallengeRemoteConfigCache.GetAutoHideSeconds() ?? configured;
        popup.Node.Active = false;
        return popup;
    }

    protected override Node Layout() => new Node().Fill();

    // The table behind the bubble lies under the icon, so that the icon's own tap closes the bubble as it opened it; a table
    // without the icon's layer has one of its own, under the bubble.
    private Button Backdrop(Node parent)
    {
        var scene = Node;
        while (scene.Parent is { } up)
            scene = up;
        if (scene.Find<SpecialChallengeIconSceneViewFactory>(includeInactive: true) is { } icons)
            return icons.Backdrop;
        var own = new Button { Name = "SpecialChallengeBackground" }.Fill();
        parent.Add(own);
        own.SendToBack();
        return own;
    }
}

public sealed class SpecialChallengeIconSceneViewConfig : UnityViewConfig, SpecialChallengeIconViewConfig, EngineViewConfig;

public sealed class SpecialChallengePopupSceneViewConfig : UnityViewConfig, SpecialChallengePopupViewConfig, EngineViewConfig
{
    /// <summary>
    /// None: the bubble that a player opened to bid stays until they close it from the icon or the auction's step ends, so that
    /// it never goes while they reach for its button.
    /// </summary>
    public float AutoHideDurationSeconds { get; set; }
}

/// <summary>The auction's templates in each art.</summary>
public sealed class SpecialChallengeViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme)
    {
        var isNewArt = theme == GamePlayTheme.New;
        return
        [
            new SpecialChallengeIconSceneViewConfig { ViewPrefab = new Template<SpecialChallengeIconSceneView>(() => new(isNewArt)) },
            new SpecialChallengePopupSceneViewConfig { ViewPrefab = new Template<SpecialChallengePopupSceneView>(() => new(isNewArt)) },
        ];
    }
}
