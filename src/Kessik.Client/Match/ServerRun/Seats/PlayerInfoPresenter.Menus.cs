using GameRules.Application.Contract.Boundary.Input.Requests;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>
/// What the seats' menus reach: the bubble beside another player's seat and what its entries open, and the emote picker with
/// the wallet and the match's emotes. An entry whose popup the table does not have is left out of the bubble.
/// </summary>
public sealed class SeatMenuServices
{
    public InGameBubbleOptionPopupViewFactory? BubbleFactory { get; init; }

    /// <summary>Offered every seat tap first, so that an armed action of the bottom panel takes its target.</summary>
    public PlayerTargetActionHandler? TargetActionHandler { get; init; }

    public LocaleProvider? Locale { get; init; }

    /// <summary>Shows the tapped player's profile, by logical id.</summary>
    public Func<int, Task>? OpenProfile { get; init; }

    /// <summary>Opens the report against a player: their account id, the reporter's, the match's id and their logical id.</summary>
    public Func<int, string, string, int, Task>? OpenReport { get; init; }

    /// <summary>Asks for friendship with an account (id, code, telephone); answers whether the request went.</summary>
    public Func<string, string?, string?, Task<bool>>? SendFriendRequest { get; init; }

    public string SagaMatchId { get; init; } = "";

    public EmotePopupViewFactory? EmotePopups { get; init; }

    public MatchItemRetriever? MatchItems { get; init; }

    public WalletCurrencyAmountChecker? AmountChecker { get; init; }

    public WalletCurrencyRetriever? CurrencyRetriever { get; init; }

    public EmoteOptionAccessibilityChecker? EmoteAccess { get; init; }

    public GameServer? GameServer { get; init; }

    public UIStateCleaner? UiStateCleaner { get; init; }

    /// <summary>Whether the match's shop is open; none while there is no shop, which counts as closed.</summary>
    public Func<Task<bool>>? ShopAvailability { get; init; }

    public Func<Task>? OpenShop { get; init; }

    /// <summary>Makes the match shop's icon on the table; none while there is no shop.</summary>
    public InGameShopIconViewFactory? ShopIcons { get; init; }

    /// <summary>Shows an outcome of the match's shop kept from before a rejoin; none while there is no shop.</summary>
    public InGameShopPurchaseResultHandler? ShopPurchaseResults { get; init; }
}

// The seats' menus: the bubble beside a seat, its emote button and the emote picker.
public sealed partial class PlayerInfoPresenter
{
    private InGameBubbleOptionPopupView? _lastOptionPopupViews;

    private SeatMenuServices Menus => _menus ?? new();

    /// <summary>Opens the bubble beside a seat, unless the tap chose a target of the bottom panel's armed action.</summary>
    internal void ShowBubbleOption(int playerLogicalId)
    {
        if (Menus.TargetActionHandler?.TryHandleTarget(playerLogicalId) == true || Menus.Locale?.IsForeignLanguage() == true
            || Menus.BubbleFactory is not { } bubbles)
            return;
        _lastOptionPopupViews?.ClosePopup();
        ViewConfig config = playerLogicalId == _gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId
            ? Config<GameMasterInGameBubbleOptionPopupViewConfig>()
            : Config<InGameBubbleOptionPopupViewConfig>();
        var bubble = _lastOptionPopupViews = bubbles.CreateView(config, playerLogicalId);
        bubble.SetProfileAction(Menus.OpenProfile is { } profile ? () =>
        {
            bubble.ClosePopup();
            profile(playerLogicalId).Run(nameof(PlayerInfoPresenter));
        }
        : null);
        bubble.SetReportAction(Menus.OpenReport is { } report ? () =>
        {
            bubble.ClosePopup();
            // The seats come in one after another as the match opens, the game master's last: until both are in, whose
            // accounts they are is not known yet, and no report can name them.
            if (ServerIdOf(playerLogicalId) is not { } reported || MyServerId() is not { } reporter)
                return;
            report(reported, reporter, Menus.SagaMatchId, playerLogicalId).Run(nameof(PlayerInfoPresenter));
        }
        : null);
        bubble.SetAddFriendAction(Menus.SendFriendRequest is { } befriend ? () => AddFriend(bubble, befriend, playerLogicalId).Run(nameof(PlayerInfoPresenter)) : null);
        bubble.OpenPopup();
    }

    /// <summary>Gives the seat's emote button the picker aimed at that seat; the local player's own seat too.</summary>
    internal void SetEmoteButtonAction(int logicalId)
    {
        if (Menus.Locale?.IsForeignLanguage() == true || !_factory.TryGetView<PlayerEmoteButtonView>(logicalId, out var button))
            return;
        button.SetButtonAction(() => OpenEmotePicker(logicalId));
    }

    /// <summary>Runs one of the two actions once the match's shop has said whether it is open; a failed question runs neither.</summary>
    internal async Task CheckInGameShopFeatureAvailability(Action? onTrue, Action? onFalse)
    {
        bool available;
        try
        {
            available = Menus.ShopAvailability is { } ask && await ask();
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerInfoPresenter] the shop's availability could not be asked: {error.Message}");
            return;
        }
        try
        {
            (available ? onTrue : onFalse)?.Invoke();
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerInfoPresenter] acting on the shop's availability failed: {error.Message}");
        }
    }

    /// <summary>Puts the match shop's icon on the table, when the shop says it is open.</summary>
    internal void HandleInGameShopIcon()
    {
        if (Menus.ShopIcons is not { } icons)
            return;
        ViewConfig config = AmIGameMaster() ? Config<GameMasterInGameShopIconViewConfig>() : Config<InGameShopIconViewConfig>();
        var icon = icons.CreateView(config);
        if (icon is Ui.ViewPorts.View view)
            Menus.UiStateCleaner?.RegisterViewToGetClean<InGameShopState>(view);
        icon.SetButtonAction(() => Menus.OpenShop?.Invoke().Run(nameof(PlayerInfoPresenter)));
        icon.Show();
    }

    /// <summary>A returning player sees, once the table is back, what they bought while it was away; then it is forgotten.</summary>
    internal async Task HandleInGameShopPurchaseResult()
    {
        if (Menus.ShopPurchaseResults is not { } results)
            return;
        await Yield.Seconds(PendingPurchaseResultDelay);
        results.TryShowPurchaseResult();
        results.ResetPurchaseResult();
    }

    /// <summary>How long after the rebuilt table a kept outcome of the match's shop is shown.</summary>
    public const float PendingPurchaseResultDelay = 1.5f;

    private void CheckInGameShop() =>
        CheckInGameShopFeatureAvailability(onTrue: HandleInGameShopIcon, onFalse: null).Run(nameof(PlayerInfoPresenter));

    // Every seat but the local player's gets the button that opens its bubble; every seat gets its emote button.
    private void CreateSeatMenus(int id, int gameMasterId)
    {
        if (id != _gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId)
            ShowBubbleOptionMenu(id, gameMasterId);
        if (_menus is null)
            return;
        CreateAndRegisterEmoteOptionView(id, id == gameMasterId ? Config<GameMasterEmoteButtonViewConfig>() : Config<PlayerEmoteButtonViewConfig>());
        SetEmoteButtonAction(id);
    }

    private void ShowBubbleOptionMenu(int playerLogicalId, int gameMasterLogicalId)
    {
        if (_menus is null)
            return;
        ViewConfig config = playerLogicalId == gameMasterLogicalId
            ? Config<GameMasterContextMenuViewConfig>()
            : Config<PlayerContextMenuViewConfig>();
        var menu = _factory.CreateView<PlayerContextMenuView>(config, playerLogicalId);
        Menus.BubbleFactory?.SetLogicalIdToSeatIdMapping(_factory.GetLogicalIdToSeatIdMapping());
        menu.SetClickAction(() => ShowBubbleOption(playerLogicalId));
        menu.Show();
    }

    private void CreateAndRegisterEmoteOptionView(int playerLogicalId, ViewConfig playerEmoteButtonViewConfig)
    {
        if (Menus.Locale?.IsForeignLanguage() == true)
            return;
        var button = _factory.CreateView<PlayerEmoteButtonView>(playerEmoteButtonViewConfig, playerLogicalId);
        button.Hide();
        Menus.UiStateCleaner?.RegisterViewToGetClean<BlindDaySpeakingState>(button);
        Menus.UiStateCleaner?.RegisterViewToGetClean<DaySpeakingState>(button);
    }

    private async Task AddFriend(InGameBubbleOptionPopupView bubble, Func<string, string?, string?, Task<bool>> befriend, int playerLogicalId)
    {
        var serverId = ServerIdOf(playerLogicalId) ?? 0;
        bubble.ClosePopup();
        // The game server's bots have no account, so no request can reach them.
        if (serverId <= 0)
        {
            Toasts().Show(InGameProfilePresenter.NoFriendRequests, 3);
            return;
        }
        var sent = await befriend(serverId.ToString(System.Globalization.CultureInfo.InvariantCulture), null, null);
        Toasts().Show(sent ? "درخواست دوستی شما ارسال شد" : "درخواست دوستی شما با خطا همراه شد", 3);
    }

    private void OpenEmotePicker(int receiver)
    {
        if (Menus.EmoteAccess is { } access && !access.CanSendEmote())
        {
            Toasts().Show(string.Format("ارسال ایموت پس از انجام {0} دست بازی دیگر، فعال میشود",
                Kessik.Engine.Localization.Persian.Digits(access.GetRemainedRequiredMatchCountToSendEmote())), 3);
            return;
        }
        if (Menus.EmotePopups is not { } popups)
            return;
        popups.SetLogicalIdToSeatIdMapping(_factory.GetLogicalIdToSeatIdMapping());
        ViewConfig config = receiver == _gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId
            ? Config<GameMasterEmotePopupViewConfig>()
            : Config<EmotePopupViewConfig>();
        var picker = popups.GetOrCreateSelectEmotePopup(config, receiver);
        picker.Setup(GenerateSelectEmoteUIData(receiver));
        SetEmotesPurchaseButtonIntractableState(picker);
        picker.OpenPopup();
    }

    private SelectEmoteViewModel GenerateSelectEmoteUIData(int receiver) => new(
        [.. (Menus.CurrencyRetriever?.RetrieveAllCurrencies() ?? [])
            .Where(currency => currency.GetName().ToLowerInvariant() is "coin" or "gem")],
        [.. Emotes().Select(emote => new EmoteViewModel(emote,
            GetCouponCurrencyIfExistInInventory(emote) ?? emote.GetCurrentBaseCost().GetCurrency()))],
        (emoteName, emoteId) => Menus.GameServer?.SendRequest(new PlayerEmoteRequest
        {
            requesterId = _gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -1,
            EmoteName = emoteName,
            EmoteId = emoteId,
            ReceiverId = receiver,
        }).Run(nameof(PlayerInfoPresenter)));

    private void SetEmotesPurchaseButtonIntractableState(SelectEmotePopup picker)
    {
        foreach (var emote in Emotes())
        {
            var canBuy = GetCouponCurrencyIfExistInInventory(emote) is not null
                || Menus.AmountChecker?.DoIHaveEnoughCurrency(emote.GetCurrentBaseCost().GetCurrency().GetName(),
                    emote.GetCurrentBaseCost().GetCurrency().GetAmount()) == true;
            var name = emote.GetName();
            CheckInGameShopFeatureAvailability(
                onTrue: () =>
                {
                    if (!canBuy)
                    {
                        picker.SetSingleEmotePurchaseButtonAction(name, () =>
                        {
                            picker.ClosePopup();
                            Menus.OpenShop?.Invoke().Run(nameof(PlayerInfoPresenter));
                        });
                    }
                },
                onFalse: () => picker.SetPurchaseButtonIntractableStatus(name, canBuy)).Run(nameof(PlayerInfoPresenter));
        }
    }

    private CurrencyReadAccess? GetCouponCurrencyIfExistInInventory(ConsumableMatchItemReadAccess emote) =>
        emote.GetCouponCurrencyReadAccess() is { } coupon && Menus.AmountChecker?.DoIHaveEnoughCurrency(coupon.GetName().ToLowerInvariant(), 1) == true
            ? coupon
            : null;

    private List<ConsumableMatchItemReadAccess> Emotes() => Menus.MatchItems?.RetrieveMatchItemsWithReadAccess(MatchItemType.Emote) ?? [];

    /// <summary>The account of a seat, once its seat has come in.</summary>
    private int? ServerIdOf(int playerLogicalId) =>
        _gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.GetValueOrDefault(playerLogicalId)
            ?.GetAttribute<ServerIdAttribute>()?.ServerId;

    /// <summary>The local player's account, once their seat has come in; empty at a table that does not say who they are.</summary>
    private string? MyServerId() => _gameModel.GetGameStateAttribute<MyLogicalIdAttribute>() is { } me
        ? ServerIdOf(me.LogicalId)?.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : "";

    private ToastViewManager Toasts() => Manager<ToastViewManager>();
}
