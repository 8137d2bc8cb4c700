using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.SpecialInquiry;

/// <summary>What the five presenters of the special inquiry share for the whole match.</summary>
public sealed class SpecialInquiryViewContext
{
    /// <summary>Absent until the first offer.</summary>
    public SpecialInquiryView? View { get; set; }

    /// <summary>The price of the next purchase, as the server last announced it.</summary>
    public int CurrentPrice { get; set; }

    public string? CurrentCurrencyName { get; set; }

    /// <summary>The player was told the balance is too low, and has not yet bought, dismissed the bubble or opened the shop.</summary>
    public bool IsNotEnoughCurrencyState { get; set; }

    /// <summary>The gem and coin balances of the wallet on this device; a currency it does not hold counts 0.</summary>
    public static (int Gems, int Coins) Balances(WalletCurrencyRetriever wallet)
    {
        var currencies = wallet.RetrieveAllCurrencies();
        int Of(string name) => currencies.FirstOrDefault(currency => currency.GetName().ToLowerInvariant() == name)?.GetAmount() ?? 0;
        return (Of("gem"), Of("coin"));
    }
}

/// <summary>
/// Offers the special inquiry: the icon and its bubble, the confirmation, the request to the server, and the status and
/// results that turn its buttons on and off. The server charges the buyer's wallet before it announces the purchase; this
/// device then takes the same price off the balance it shows.
/// </summary>
public sealed class SpecialInquiryAvailablePresenter(
    GameServer? gameServer, GameModel gameModel, ViewConfigProvider viewConfigProvider, SpecialInquiryViewFactory viewFactory,
    InquiryVoteViewFactory inquiryVoteViewFactory, UIStateCleaner uiStateCleaner, WalletCurrencyRetriever walletCurrencyRetriever,
    WalletCurrencyWithdrawer walletCurrencyWithdrawer, ISpecialInquiryAnalytics? specialAnalytics, InquiryResaultAnalytics? inquiryAnalytics,
    SpecialInquiryViewContext context, GameplayLogger logger, MessageDialogBuilder messageDialogBuilder,
    MessageDialogButtonBuilder messageDialogButtonBuilder, LocaleProvider localeProvider)
    : Presenter<GeneralResponseModel<SpecialInquiryAvailableResponse>>, Presenter<RejoinResponseModel<SpecialInquiryAvailableResponse>>,
        Presenter<GeneralResponseModel<SpecialInquiryPurchasedResponse>>,
        Presenter<GeneralResponseModel<SpecialInquiryAvailabilityStatusResponse>>, Presenter<RejoinResponseModel<SpecialInquiryAvailabilityStatusResponse>>
{
    private static readonly TimeSpan BuyPressGap = TimeSpan.FromSeconds(2);

    private DateTime _lastBuyClickTime = DateTime.MinValue;
    private bool _bubbleOpen;

    public bool BubbleOpen => _bubbleOpen;

    public void Present(GeneralResponseModel<SpecialInquiryAvailableResponse> data) => Offer(data.response);

    public void Present(RejoinResponseModel<SpecialInquiryAvailableResponse> data) => Offer(data.response);

    public void Present(GeneralResponseModel<SpecialInquiryPurchasedResponse> data)
    {
        if (data.response.BuyerId != MyId())
            return;
        walletCurrencyWithdrawer.Withdraw(context.CurrentCurrencyName ?? "", context.CurrentPrice);
        RefreshCurrencies();
    }

    public void Present(GeneralResponseModel<SpecialInquiryAvailabilityStatusResponse> data) => Status(data.response);

    public void Present(RejoinResponseModel<SpecialInquiryAvailabilityStatusResponse> data) => Status(data.response);

    private void Offer(SpecialInquiryAvailableResponse offer)
    {
        if (localeProvider.IsForeignLanguage())
            return;
        (context.CurrentPrice, context.CurrentCurrencyName) = (offer.Price, offer.CurrencyName);
        gameModel.AddGameStateAttribute(new SpecialInquiryActiveAttribute());
        var view = EnsureView();
        view.SetPrice(offer.Price, offer.CurrencyName);
        view.SetBuyButtonInteractable(true);
        RefreshCurrencies();
        _bubbleOpen = false;
        view.ShowIcon();
        view.StartGlowEffect();
        uiStateCleaner.RegisterViewToGetClean<SpecialInquiryState>(view);
    }

    private void Status(SpecialInquiryAvailabilityStatusResponse status)
    {
        if (context.View is not { } view)
            return;
        if (status.Wiggle)
            view.StartPulseAnimation();
        else
            view.StopPulseAnimation();
        view.SetBuyButtonInteractable(status.Interaction);
    }

    private SpecialInquiryView EnsureView()
    {
        if (context.View is { } made)
            return made;
        var config = viewConfigProvider.RequireConfig<SpecialInquiryViewConfig>();
        var view = context.View = viewFactory.GetOrCreate(config);
        view.SetAutoCloseDuration(config.BubbleAutoCloseDelay);
        view.SetOnBuyClicked(BuyPressed);
        view.SetOnShowLastInquiryClicked(ShowLastInquiryPressed);
        view.SetOnOpenShopClicked(OpenShopPressed);
        view.SetOnDismissed(Dismissed);
        view.SetOnIconClicked(IconPressed);
        view.SetDescription(config.DescriptionText);
        view.SetBuyButtonText(config.BuyButtonText);
        view.SetShowLastInquiryButtonInteractable(gameModel.GetGameStateAttribute<InquiryVoteResultAttribute>() is not null);
        return view;
    }

    private void RefreshCurrencies()
    {
        var (gems, coins) = SpecialInquiryViewContext.Balances(walletCurrencyRetriever);
        context.View?.SetCurrencies(gems, coins);
    }

    private void IconPressed()
    {
        if (context.View is not { } view)
            return;
        if (_bubbleOpen)
        {
            _bubbleOpen = false;
            view.CloseBubble();
            return;
        }
        _bubbleOpen = true;
        RefreshCurrencies();
        view.OpenBubble();
        if (gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(MyId()) == true)
            view.SetBuyButtonInteractable(false);
    }

    private void BuyPressed()
    {
        var now = Clock.UtcNow;
        if (now - _lastBuyClickTime < BuyPressGap)
            return;
        _lastBuyClickTime = now;
        logger.Log("[SpecialInquiry][UserInteraction] OnBuyClicked");
        MessageDialogView? dialog = null;
        var confirm = messageDialogButtonBuilder.SetText("تایید").SetBackgroundAsset(ButtonAssetIdentifier.Green).OnClick(() =>
        {
            dialog?.Hide();
            context.View?.SetBuyButtonInteractable(false);
            gameServer?.SendRequest(new SpecialInquiryPurchaseRequest { requesterId = MyId() }).Run("SpecialInquiry");
        }).Build();
        var cancel = messageDialogButtonBuilder.SetText("انصراف").SetBackgroundAsset(ButtonAssetIdentifier.Red).OnClick(() => dialog?.Hide()).Build();
        dialog = messageDialogBuilder
            .SetTitle("خرید استعلام ویژه")
            .SetMessage("آیا از خرید استعلام ویژه اطمینان دارید؟")
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .AddMessageDialogButton(confirm)
            .AddMessageDialogButton(cancel)
            .SetCanForceClose(true)
            .Build();
        dialog.Show();
    }

    // The last result opens in the inquiry vote's own popup, from the counts the model holds now; nothing closes it but its button.
    private void ShowLastInquiryPressed()
    {
        logger.Log("[SpecialInquiry][UserInteraction] OnShowLastInquiryClicked");
        if (gameModel.GetGameStateAttribute<InquiryVoteResultAttribute>() is not { } counts)
            return;
        if (inquiryVoteViewFactory.CreateInquiryVotePopupView(viewConfigProvider.RequireConfig<InquiryVotePopupViewConfig>()) is not { } popup)
            return;
        popup.SetCitizenCount(counts.CitizenCount);
        popup.SetRizovCount(counts.RizovCount);
        popup.SetRorivaCount(counts.RorivaCount);
        popup.OpenPopup();
        popup.ShowContent();
        inquiryAnalytics?.OnNormalInquiryClicked();
    }

    private void OpenShopPressed()
    {
        logger.Log("[SpecialInquiry][UserInteraction] OnOpenShopClicked");
        if (!context.IsNotEnoughCurrencyState)
            return;
        specialAnalytics?.OnNotEnoughCurrencyOpenShop();
        context.IsNotEnoughCurrencyState = false;
    }

    private void Dismissed()
    {
        _bubbleOpen = false;
        logger.Log("[SpecialInquiry][UserInteraction] OnDismissed");
        if (!context.IsNotEnoughCurrencyState)
            return;
        specialAnalytics?.OnNotEnoughCurrencyClosed();
        context.IsNotEnoughCurrencyState = false;
    }

    private int MyId() => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -1;
}

/// <summary>
/// Announces each purchase to every player, with the buyer's face, name and seat, and shows the next price. On a rejoin it
/// only brings the price up to date, so that the next purchase is shown at the price the server will charge.
/// </summary>
public sealed class SpecialInquiryPurchasedPresenter(
    GameModel gameModel, SpecialInquiryViewFactory viewFactory, ISpecialInquiryAnalytics? specialAnalytics,
    SpecialInquiryViewContext context, PlayerVisualViewFactory playerVisualViewFactory, AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider)
    : Presenter<GeneralResponseModel<SpecialInquiryPurchasedResponse>>, Presenter<RejoinResponseModel<SpecialInquiryPurchasedResponse>>
{
    public const float AnnouncementSeconds = 5;

    public void Present(GeneralResponseModel<SpecialInquiryPurchasedResponse> data)
    {
        var purchase = data.response;
        if (gameModel.GetGameStateAttribute<MyLogicalIdAttribute>() is { } me && me.LogicalId == purchase.BuyerId)
            specialAnalytics?.OnBought();
        context.IsNotEnoughCurrencyState = false;
        (context.CurrentPrice, context.CurrentCurrencyName) = (purchase.NextPrice, purchase.CurrencyName);

        var popup = viewFactory.CreateAnnouncementPopup();
        popup.Setup(purchase.BuyerName, SeatNumber.Shown(purchase.BuyerId), () => { });
        BuildBuyerVisual(popup, purchase.BuyerId);
        popup.Open();
        popup.CloseInDelay(AnnouncementSeconds);

        if (context.View is not { } view)
            return;
        view.SetPrice(purchase.NextPrice, purchase.CurrencyName);
        view.SetBuyButtonInteractable(true);
        if (purchase.RemainingPurchaseCount < 1)
            view.StopGlowEffect();
    }

    public void Present(RejoinResponseModel<SpecialInquiryPurchasedResponse> data)
    {
        var purchase = data.response;
        // The price replayed is the one the server charges next: without it, the next purchase would be taken off the balance
        // on screen at the price of the morning.
        (context.CurrentPrice, context.CurrentCurrencyName) = (purchase.NextPrice, purchase.CurrencyName);
        if (context.View is not { } view)
            return;
        if (purchase.RemainingPurchaseCount < 1)
            view.StopGlowEffect();
        view.SetPrice(purchase.NextPrice, purchase.CurrencyName);
    }

    // A buyer the table has no face for is announced by name and seat alone: the purchase is still told, and the offer still
    // moves on to the next price.
    private void BuildBuyerVisual(SpecialInquiryAnnouncementPopupView popup, int buyerId)
    {
        if (gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.GetValueOrDefault(buyerId) is not { } buyer)
            return;
        var placement = popup.GetBuyerVisualViewPlacement();
        var card = playerVisualViewFactory.CreatePlayerVisualContainerView(viewConfigProvider.RequireConfig<PlayerVisualParentViewConfig>(), placement);
        var avatar = playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(card, viewConfigProvider.RequireConfig<PlayerAvatarViewConfig>());
        if (int.TryParse(buyer.VisualAttributes.OfType<AvatarVisualAttribute>().LastOrDefault()?.ID, out var avatarId)
            && assetProvider.GetAssetContainer<AvatarIconAssetContainer>() is { } icons)
        {
            // The avatars are on the device: the face is set before this returns.
            SetWhenReady(icons.GetAsset(avatarId), avatar.SetAvatarIcon).Run("SpecialInquiry");
        }
        if (FrameUrl(buyerId) is { Length: > 0 } url && assetProvider.GetAssetContainer<AvatarFrameItemAssetContainer>() is { } frames)
            SetWhenReady(frames.GetAsset(url), avatar.SetAvatarFrame).Run("SpecialInquiry");
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(card, viewConfigProvider.RequireConfig<PlayerNameViewConfig>())
            .SetPlayerName(buyer.VisualAttributes.OfType<NameVisualAttribute>().LastOrDefault()?.Name ?? "", null);
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNumberView>(card, viewConfigProvider.RequireConfig<PlayerNumberViewConfig>())
            .SetPlayerNumber(SeatNumber.Shown(buyerId));
    }

    private string? FrameUrl(int buyerId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems
            .GetValueOrDefault(buyerId)?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem)?.FirstOrDefault()
            ?.urlsByDirection.GetValueOrDefault(Direction.None);

    private static async Task SetWhenReady<T>(Task<T> asset, Action<T> set) => set(await asset);
}

/// <summary>The server's word on a purchase it refused, as a toast; it notes when the balance is below the price.</summary>
public sealed class SpecialInquiryToastPresenter(
    ViewManagerContainer viewManagerContainer, WalletCurrencyRetriever walletCurrencyRetriever, SpecialInquiryViewContext context)
    : Presenter<GeneralResponseModel<SpecialInquiryToastResponse>>
{
    public const float ToastSeconds = 3;

    public void Present(GeneralResponseModel<SpecialInquiryToastResponse> data)
    {
        context.View?.SetBuyButtonInteractable(true);
        viewManagerContainer.GetViewManager<ToastViewManager>().Show(data.response.message ?? "", ToastSeconds);
        if (!HasEnoughCurrency())
            context.IsNotEnoughCurrencyState = true;
    }

    private bool HasEnoughCurrency() =>
        context.CurrentPrice < 1 || string.IsNullOrEmpty(context.CurrentCurrencyName)
        || walletCurrencyRetriever.RetrieveAllCurrencies().FirstOrDefault(currency =>
            string.Equals(currency.GetName(), context.CurrentCurrencyName, StringComparison.OrdinalIgnoreCase)) is { } held
        && held.GetAmount() >= context.CurrentPrice;
}

/// <summary>The match's purchases are used up: the offer stops drawing the eye, and a toast says so.</summary>
public sealed class SpecialInquiryCapReachedPresenter(
    ViewManagerContainer viewManagerContainer, ViewConfigProvider viewConfigProvider, SpecialInquiryViewContext context)
    : Presenter<GeneralResponseModel<SpecialInquiryCapReachedResponse>>, Presenter<RejoinResponseModel<SpecialInquiryCapReachedResponse>>
{
    public void Present(GeneralResponseModel<SpecialInquiryCapReachedResponse> data) => CapReached();

    public void Present(RejoinResponseModel<SpecialInquiryCapReachedResponse> data) => CapReached();

    private void CapReached()
    {
        if (context.View is { } view)
        {
            view.SetBuyButtonInteractable(true);
            view.StopGlowEffect();
            view.StopPulseAnimation();
        }
        var text = viewConfigProvider.GetConfig<SpecialInquiryViewConfig>()?.GameLimitReachedToastText ?? "";
        viewManagerContainer.GetViewManager<ToastViewManager>().Show(text, SpecialInquiryToastPresenter.ToastSeconds);
    }
}

/// <summary>Once an inquiry has a result, the bubble can show it again.</summary>
public sealed class SpecialInquiryInquiryVoteResultPresenter(SpecialInquiryViewContext context)
    : Presenter<GeneralResponseModel<InquiryVoteResultAnnouncementResponse>>, Presenter<RejoinResponseModel<InquiryVoteResultAnnouncementResponse>>
{
    public void Present(GeneralResponseModel<InquiryVoteResultAnnouncementResponse> data) => ResultKnown();

    public void Present(RejoinResponseModel<InquiryVoteResultAnnouncementResponse> data) => ResultKnown();

    private void ResultKnown()
    {
        context.View?.SetShowLastInquiryButtonInteractable(true);
        context.View?.StopPulseAnimation();
    }
}
