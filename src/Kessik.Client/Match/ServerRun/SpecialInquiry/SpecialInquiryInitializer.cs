/*
 * Wires the special inquiry into a match and supplies what its presenters draw with: the settings,
 * the icon's view and the purchase announcement. Initialize builds the presenters around one
 * context and hands them to the registry, and server responses drive them from then on. On the
 * first offer a presenter takes the config, whose template carries the art and the shop switch,
 * and passes it to the scene factory, which makes the icon's view once and keeps it. For a live
 * purchase the factory makes an announcement popup, which the presenter sets up, gives the buyer's
 * card, opens and sets to close after a delay.
 */
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.SpecialInquiry;

/// <summary>
/// Builds the special inquiry's five presenters over one shared context, and registers them in the order the purchase needs:
/// the offer's presenter charges the balance on screen before the announcement's presenter moves the price on.
/// </summary>
public sealed class SpecialInquiryInitializer : FeatureInitializer
{
    /// <summary>
    /// Null until the delegate in Initialize has run, so the getters below return null before that.
    /// </summary>
    private SpecialInquiryAvailablePresenter? _availablePresenter;
    private SpecialInquiryPurchasedPresenter? _purchasedPresenter;
    private SpecialInquiryToastPresenter? _toastPresenter;
    private SpecialInquiryCapReachedPresenter? _capReachedPresenter;
    private SpecialInquiryInquiryVoteResultPresenter? _inquiryVoteResultPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var specialAnalytics = new SpecialInquiryAnalyticsService();
        // Has to be the one instance given to all five: the offer's presenter stores the view in
        // it, and the others reach the view only through it. With a context of their own they
        // would find View null and skip their updates.
        var context = new SpecialInquiryViewContext();
        var logger = new EngineGameplayLogger();
        var localeProvider = new EngineLocaleProvider();
        var walletCurrencyRetriever = new WalletCurrencyRetrieverImplementation();
        var walletCurrencyWithdrawer = new WalletCurrencyWithdrawerImplementation();

        _availablePresenter = new SpecialInquiryAvailablePresenter(
            Kit.GameServer, Kit.GameModel, Kit.ViewConfigs, Kit.Part<SpecialInquirySceneViewFactory>(),
            Kit.Part<InquiryVoteViewFactory>(), Kit.StateCleaner, walletCurrencyRetriever, walletCurrencyWithdrawer,
            specialAnalytics, new InquiryResaultAnalyticsService(), context, logger,
            Kit.Feature<MessageDialogInitializer>().GetMessageDialogBuilder(),
            Kit.Feature<MessageDialogInitializer>().GetMessageDialogButtonBuilder(), localeProvider);
        _purchasedPresenter = new SpecialInquiryPurchasedPresenter(
            Kit.GameModel, Kit.Part<SpecialInquirySceneViewFactory>(), specialAnalytics, context,
            Kit.Part<PlayerVisualUnityViewFactory>(), Kit.Assets, Kit.ViewConfigs);
        _toastPresenter = new SpecialInquiryToastPresenter(
            Kit.ViewManagers, new WalletCurrencyRetrieverImplementation(), context);
        _capReachedPresenter = new SpecialInquiryCapReachedPresenter(Kit.ViewManagers, Kit.ViewConfigs, context);
        _inquiryVoteResultPresenter = new SpecialInquiryInquiryVoteResultPresenter(context);

        // Both of the first two presenters handle the live purchase response. With a current price
        // of 50 and a next price of 80, the first withdraws 50 from the context, then the second
        // stores 80; swapped, the buyer's shown balance would drop by 80.
        PresenterRegistry.Register(_availablePresenter);
        PresenterRegistry.Register(_purchasedPresenter);
        PresenterRegistry.Register(_toastPresenter);
        PresenterRegistry.Register(_capReachedPresenter);
        PresenterRegistry.Register(_inquiryVoteResultPresenter);
    });

    public SpecialInquiryAvailablePresenter? GetAvailablePresenter() => _availablePresenter;

    public SpecialInquiryPurchasedPresenter? GetPurchasedPresenter() => _purchasedPresenter;

    public SpecialInquiryCapReachedPresenter? GetCapReachedPresenter() => _capReachedPresenter;

    public SpecialInquiryInquiryVoteResultPresenter? GetInquiryVoteResultPresenter() => _inquiryVoteResultPresenter;

    public Model.GameModel? GetGameModel() => Kit.GameModel;
}

/// <summary>"Somebody bought the special inquiry": the buyer's card, the sentence, and a button to close it before its time.</summary>
public sealed class SpecialInquiryAnnouncementPopupSceneView() : PopupView(Dimmed.Config()), SpecialInquiryAnnouncementPopupView
{
    /// <summary>
    /// An empty slot of fixed size that the presenter fills through GetBuyerVisualViewPlacement. It
    /// stays empty when the model holds no visual for the buyer.
    /// </summary>
    private readonly Node buyerVisualTransform = new Stack { Name = "Buyer" }.Sized(260, 300);
    private readonly Paragraph bodyLabel = new();
    private readonly GameButton confirmButton = new(Tone.Primary, "باشه") { Name = "SpecialInquiryAnnouncementConfirm" };
    private Action? _onConfirm;

    public string Body => bodyLabel.Text;

    public ViewPlacement GetBuyerVisualViewPlacement() => new ViewTransformPlacement(buyerVisualTransform);

    /// <summary>
    /// A null buyerName adds nothing to the sentence, and a null onConfirm leaves the button to
    /// close the popup only.
    /// </summary>
    public void Setup(string? buyerName, int buyerNumber, Action? onConfirm)
    {
        bodyLabel.Text = buyerName + " استعلام ویژه خریداری کرد!\nابتدای روز بعد، استعلام بدون رایگیری نمایش داده خواهد شد.";
        _onConfirm = onConfirm;
    }

    public void Open() => OpenPopup();

    public void Close() => ClosePopup();

    /// <summary>
    /// Goes straight to ClosePopup, as ResetView does, so onConfirm runs only when Confirm is
    /// called.
    /// </summary>
    public void CloseInDelay(float delayInSecond) => After(delayInSecond, ClosePopup);

    public void Confirm()
    {
        // Runs before the close, so a callback that throws leaves the popup open.
        _onConfirm?.Invoke();
        ClosePopup();
    }

    public void ResetView() => ClosePopup();

    protected override Node Layout()
    {
        // Confirm reads _onConfirm at the press, so Setup may come before or after the layout.
        confirmButton.SetClicked(Confirm);
        return new DialogFrame("استعلام ویژه", Tone.Primary)
        {
            buyerVisualTransform,
            bodyLabel.Lines(4).FillWidth(),
            confirmButton,
        };
    }
}

/// <summary>
/// The underscored properties hold the values and the plain ones read them on each call. The
/// presenter copies the description, button text and delay into the view when it first makes it, so
/// later changes to those do not reach that view; the limit toast's text is read each time it is
/// shown.
/// </summary>
public sealed class SpecialInquirySceneViewConfig : UnityViewConfig, SpecialInquiryViewConfig, EngineViewConfig
{
    public string _descriptionText { get; set; } = "با خرید استعلام ویژه، ابتدای روز بعد نتیجهٔ استعلام بدون رأی‌گیری به همه نشان داده می‌شود.";

    public string _buyButtonText { get; set; } = "خرید";

    public string _gameLimitReachedToastText { get; set; } = "استعلام‌های ویژهٔ این بازی تمام شده است.";

    public string _purchaseFailedClientToastText { get; set; } = "خرید استعلام ویژه انجام نشد؛ دوباره امتحان کنید.";

    public string _purchaseFailedServerToastText { get; set; } = "سرور خرید استعلام ویژه را نپذیرفت.";

    /// <summary>
    /// In seconds; zero or less turns the automatic close off. A buy press starts the count again:
    /// opened at 0 and pressed at 4, the bubble closes at 10.
    /// </summary>
    public float _bubbleAutoCloseDelay { get; set; } = 6;

    public string DescriptionText => _descriptionText;

    public string BuyButtonText => _buyButtonText;

    public string GameLimitReachedToastText => _gameLimitReachedToastText;

    public string PurchaseFailedClientToastText => _purchaseFailedClientToastText;

    public string PurchaseFailedServerToastText => _purchaseFailedServerToastText;

    public float BubbleAutoCloseDelay => _bubbleAutoCloseDelay;
}

/// <summary>The special inquiry's icon, right of the middle under the top seat, and its announcements on the popup layer.</summary>
[OnTableLayer(typeof(ExtrasLayer))]
public sealed class SpecialInquirySceneViewFactory : Component, SpecialInquiryViewFactory
{
    /// <summary>Where the icon's top sits, from the top middle of the table (up is positive).</summary>
    public const float IconX = 130, IconY = -560;

    private SpecialInquiryView? _cachedView;

    public Node? instantiateParent { get; set; }

    public Node? popupParent { get; set; }

    public Template<SpecialInquiryAnnouncementPopupSceneView> announcementPopupTemplate { get; set; } = new(() => new());

    /// <summary>
    /// Later calls get the first view back, and their viewConfig is ignored.
    /// </summary>
    public SpecialInquiryView GetOrCreate(ViewConfig viewConfig)
    {
        if (_cachedView is not null)
            return _cachedView;
        var view = ViewTemplates.Make<SpecialInquirySceneView>(viewConfig, instantiateParent ?? Node);
        // The offsets apply only under the factory's own node; with a given parent the view is not
        // positioned here.
        if (instantiateParent is null)
            view.Node.At(Anchor.Top, IconX, IconY);
        // Hidden until an offer calls ShowIcon, which activates the node.
        view.Node.Active = false;
        return _cachedView = view;
    }

    /// <summary>
    /// Nothing is cached here, so each purchase has a popup with its own text and timer. The parent
    /// is popupParent if set, else the table's popup layer even while inactive, else this factory's
    /// node.
    /// </summary>
    public SpecialInquiryAnnouncementPopupView CreateAnnouncementPopup() =>
        announcementPopupTemplate.Instantiate(popupParent ?? Stage.Find<TablePopupLayer>(includeInactive: true) ?? Node);

    protected override Node Layout() => new Node().Fill();
}

/// <summary>The special inquiry's templates in each art; the balances lead to the shop only while its last load found it open.</summary>
public sealed class SpecialInquiryViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme)
    {
        var isNewArt = theme == GamePlayTheme.New;
        return
        [
            new SpecialInquirySceneViewConfig
            {
                // ShopIsOn runs when the template makes a view, not when Configs is called. As the
                // factory keeps its view, the answer then decides whether that view has plus
                // buttons for good.
                ViewPrefab = new Template<SpecialInquirySceneView>(() => new(isNewArt, ShopIsOn())),
            },
        ];
    }

    private static bool ShopIsOn()
    {
        try
        {
            // A missing shop service gives null, which compares as false.
            return ServiceLocator.FindOrNull<MatchShop>()?.IsFeatureActive() == true;
        }
        catch (Exception)
        {
            // A failed check counts as a closed shop, so the view is still made, without the plus
            // buttons.
            return false;
        }
    }
}
