/*
 * Turns the server's messages about the auction into icon, bubble, toasts and wallet changes. Live
 * and replayed messages share the same handlers for opening, bid, win and end, and a live flag
 * decides whether the player is also told or shown an effect. An opening resets the state, each
 * accepted bid moves owner and price on, and a win or an end finalises it. Pressing the icon opens
 * the bubble, whose buy button sends a bid; owner and price change when the server's acceptance
 * arrives, while a refusal just frees the button. The handlers share the owner, the price options
 * and the views, so the order in which fields are read and overwritten matters.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>
/// The auction of the day's last speech, as the server runs it: the icon over the table and its bubble, the player's bid, the
/// server's refusals as toasts, and the wallet brought in line with the server's inventory. The server decides every price,
/// owner, charge and refund; this presenter has no timer of its own.
/// </summary>
public sealed class SpecialChallengePresenter(
    GameServer gameServer, ViewConfigProvider viewConfigProvider, SpecialChallengeIconViewFactory iconViewFactory,
    SpecialChallengePopupViewFactory popupViewFactory, GameModel gameModel, ToastViewManager? toastViewManager,
    WalletCurrencyRetriever walletCurrencyRetriever, WalletDepositor? walletDepositor, WalletWithdrawer? walletWithdrawer,
    SpecialChallengeAuctionDescriptionPort auctionDescription, SpecialChallengeIntroductionLimitPort introductionLimit,
    SpecialChallengeUITextProvider strings, SFXViewManager? sfxViewManager, PlayerInfoViewFactory? playerInfoFactory)
    : Presenter<GeneralResponseModel<SpecialChallengeAuctionOpenedResponse>>, Presenter<RejoinResponseModel<SpecialChallengeAuctionOpenedResponse>>,
        Presenter<GeneralResponseModel<SpecialChallengeBidAcceptedResponse>>, Presenter<RejoinResponseModel<SpecialChallengeBidAcceptedResponse>>,
        Presenter<GeneralResponseModel<SpecialChallengeAuctionWonResponse>>, Presenter<RejoinResponseModel<SpecialChallengeAuctionWonResponse>>,
        Presenter<GeneralResponseModel<SpecialChallengeAuctionEndedResponse>>, Presenter<RejoinResponseModel<SpecialChallengeAuctionEndedResponse>>,
        Presenter<GeneralResponseModel<SpecialChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<SpecialChallengeSpeakingResponse>>,
        Presenter<GeneralResponseModel<UpdateInventoryResponse>>, Presenter<RejoinResponseModel<UpdateInventoryResponse>>,
        Presenter<GeneralResponseModel<CannotBuySpecialChallengeResponse>>, Presenter<RejoinResponseModel<CannotBuySpecialChallengeResponse>>
{
    private const float ToastSeconds = 3;
    // Stands for "no owner yet"; MyId falls back to the same value when the game model holds no
    // local id.
    private const int NoPlayer = -1;
    // Shared by every bubble, so IconPressed hands the view model a copy rather than this list.
    private static readonly List<string> AuctionCurrencyNames = ["coin", "gem"];

    // Made by the first call of Icon and kept after the auction ends, when it is just hidden, so
    // that a later opening shows the same icon again.
    private SpecialChallengeIconView? _iconView;
    // Made by an icon press and kept while closed, so the next press reuses it. Ended and
    // SpecialSpeechStarts drop it, after which a press makes a new one. Not null therefore does
    // not mean visible: check IsOpen as well.
    private SpecialChallengePopupView? _activePopupView;
    private bool _auctionOpen;
    // Not simply the opposite of _auctionOpen: before the first opening both are false. Opened
    // sets open and clears this one; Won and Ended do the reverse.
    private bool _auctionFinalised;
    private int _currentOwnerPlayerId = NoPlayer;
    private int _previousOwnerPlayerId = NoPlayer;
    // What the next bid costs, not what the owner paid. Only the first option is used, through
    // Head, and each accepted bid replaces the list.
    private List<ContractCurrency> _currentPriceOptions = [];

    /// <summary>What the current owner's bid cost: the gems that the server gives back when they are outbid.</summary>
    private ContractCurrency _ownersBid;

    // Whether the player has been told why the open bubble is closing, so that it is told once.
    private bool _toldWhyClosed;

    public bool AuctionOpen => _auctionOpen;

    public bool AuctionFinalised => _auctionFinalised;

    public int CurrentOwnerPlayerId => _currentOwnerPlayerId;

    public int PreviousOwnerPlayerId => _previousOwnerPlayerId;

    public ContractCurrency CurrentPrice => Head(_currentPriceOptions);

    public void Present(GeneralResponseModel<SpecialChallengeAuctionOpenedResponse> data) => Opened(data.response, live: true);

    // A replayed opening resets the same state but is not recorded as an opening, so rejoining
    // does not bring the player closer to the later-times description.
    public void Present(RejoinResponseModel<SpecialChallengeAuctionOpenedResponse> data) => Opened(data.response, live: false);

    public void Present(GeneralResponseModel<SpecialChallengeBidAcceptedResponse> data) => BidAccepted(data.response, live: true);

    public void Present(RejoinResponseModel<SpecialChallengeBidAcceptedResponse> data) => BidAccepted(data.response, live: false);

    public void Present(GeneralResponseModel<SpecialChallengeAuctionWonResponse> data) => Won(data.response, live: true);

    public void Present(RejoinResponseModel<SpecialChallengeAuctionWonResponse> data) => Won(data.response, live: false);

    public void Present(GeneralResponseModel<SpecialChallengeAuctionEndedResponse> data) => Ended(live: true);

    public void Present(RejoinResponseModel<SpecialChallengeAuctionEndedResponse> data) => Ended(live: false);

    public void Present(GeneralResponseModel<SpecialChallengeSpeakingResponse> data) => SpecialSpeechStarts();

    public void Present(RejoinResponseModel<SpecialChallengeSpeakingResponse> data) => SpecialSpeechStarts();

    // Only a live inventory moves the wallet; the replayed one below just redraws the balances.
    public void Present(GeneralResponseModel<UpdateInventoryResponse> data) => SyncWallet(data.response);

    /// <summary>
    /// A replayed inventory is the wallet of some moment of the match, older than the wallet on this device, which the meta
    /// server gave at the start or the live messages have kept since: it would undo what was spent after it.
    /// </summary>
    public void Present(RejoinResponseModel<UpdateInventoryResponse> data) =>
        _activePopupView?.SetInventory(walletCurrencyRetriever.RetrieveAllCurrencies(), false);

    public void Present(GeneralResponseModel<CannotBuySpecialChallengeResponse> data)
    {
        // A reason without its own case gets the general failure text. The gems line is added
        // whatever the reason, and is empty when neither price nor balance is known.
        Toast(data.response.reason switch
        {
            CannotBuySpecialChallengeReason.AuctionClosed => strings.GetToastAuctionClosed(),
            CannotBuySpecialChallengeReason.IsMutedByPsychiatrist => strings.GetToastMutedByPsychiatrist(),
            CannotBuySpecialChallengeReason.AlreadyBought => strings.GetToastAlreadyBought(),
            CannotBuySpecialChallengeReason.InsufficientBidCredit => strings.GetToastInsufficientFunds(),
            CannotBuySpecialChallengeReason.SomeBodyElseOnTheDeal => strings.GetToastSomeoneElseProcessing(),
            CannotBuySpecialChallengeReason.YourBidProcessing => strings.GetToastBidProcessing(),
            _ => strings.GetToastFailed(),
        } + GemsLine(Head(_currentPriceOptions)));
        // SendBid marked the bubble as processing, and a refusal is one of the two answers that
        // release it; without this the bubble would stay in that state.
        _activePopupView?.SetBuyProcessing(false);
        _activePopupView?.SetInventory(walletCurrencyRetriever.RetrieveAllCurrencies(), _activePopupView.IsOpen);
    }

    // Every answer to a bid says what is at stake in gems: the price and what the wallet on this device holds.
    private string GemsLine(ContractCurrency price)
    {
        // Null when the wallet has no gem entry, which leaves the balance out. A balance of 0 is
        // still shown, because the pattern below tests for null and not for zero.
        var held = walletCurrencyRetriever.RetrieveAllCurrencies()
            .FirstOrDefault(currency => string.Equals(currency.GetName(), "gem", StringComparison.OrdinalIgnoreCase))?.GetAmount();
        var priced = price.amount > 0 ? $"قیمت: {Engine.Localization.Persian.Digits(price.amount)} الماس" : "";
        var wallet = held is { } gems ? $"الماس‌های تو: {Engine.Localization.Persian.Digits(gems)}" : "";
        // With price 20 and 50 gems held, both parts follow a line break, joined by a comma. With
        // one part there is no comma, and with none the result is empty, so the toast gets no
        // blank second line.
        return string.Join("، ", new[] { priced, wallet }.Where(part => part.Length > 0)) is { Length: > 0 } line ? $"\n{line}" : "";
    }

    /// <summary>A refusal of long ago says nothing now.</summary>
    public void Present(RejoinResponseModel<CannotBuySpecialChallengeResponse> data) { }

    private void Opened(SpecialChallengeAuctionOpenedResponse opened, bool live)
    {
        (_auctionOpen, _auctionFinalised, _toldWhyClosed) = (true, false, false);
        (_currentOwnerPlayerId, _previousOwnerPlayerId) = (NoPlayer, NoPlayer);
        _ownersBid = default;
        // A missing list becomes an empty one, for which Head gives a price with amount 0.
        _currentPriceOptions = opened.initialPriceOptions ?? [];
        if (live)
            auctionDescription.RecordAuctionOpened();
        var icon = Icon();
        icon.SetParticipating(Participating());
        icon.SetState(SpecialChallengeIconState.Empty);
        icon.SetOwnerSeatNumber(null);
        // Set again at each opening, because Won and Ended take the action away from the icon that
        // is reused here.
        icon.SetClickAction(IconPressed);
        icon.Show();
    }

    private void BidAccepted(SpecialChallengeBidAcceptedResponse accepted, bool live)
    {
        // The price shown before this message is what the new owner paid, so it must be read
        // before the options are replaced. Say the price is 10 and player 3 bids, with 20 as the
        // next price: _ownersBid becomes 10. When player 5 then bids, outbidBid is 10, the sum for
        // player 3, and _ownersBid becomes 20.
        var oldOwner = _currentOwnerPlayerId;
        var oldHeadPrice = Head(_currentPriceOptions);
        _previousOwnerPlayerId = oldOwner;
        // Saved before the next line overwrites it, since the toast to the outbid player names
        // this older sum and not the new owner's.
        var outbidBid = _ownersBid;
        _ownersBid = oldHeadPrice;
        _currentOwnerPlayerId = accepted.newOwnerPlayerId;
        _currentPriceOptions = accepted.nextChallengePriceOptions ?? [];

        var icon = Icon();
        icon.SetParticipating(Participating());
        icon.SetState(SpecialChallengeIconState.Owned);
        var ownerSeat = SeatNumber(_currentOwnerPlayerId);
        if (!live)
            icon.SetOwnerSeatNumber(ownerSeat);
        else
        {
            // The seat number is left to the effect's callback, so it goes with the comet. Without
            // a view for the seat there is nothing to fly from, and the number is set at once.
            if (SeatView<PlayerNumberView>(_currentOwnerPlayerId) is { } numberView)
                icon.PlayBidEffectFromSeat(numberView, () => icon.SetOwnerSeatNumber(ownerSeat));
            else
                icon.SetOwnerSeatNumber(ownerSeat);

            var me = MyId();
            if (me == _currentOwnerPlayerId)
            {
                Toast(strings.GetToastYouWon() + (oldHeadPrice.amount > 0
                    ? $"\nبا {Engine.Localization.Persian.Digits(oldHeadPrice.amount)} الماس"
                    : ""));
                if (_activePopupView is { } popup)
                {
                    // The drain needs a visible bubble and a real price: a first bid with no known
                    // price has nothing to show leaving the wallet.
                    if (popup.IsOpen && !string.IsNullOrEmpty(oldHeadPrice.name) && oldHeadPrice.amount > 0)
                        popup.PlayCurrencyDrainToIcon(icon, [oldHeadPrice]);
                    // Done for a closed bubble too, since the same object is reused at the next
                    // press. Another player's accepted bid does not release it, as this player's
                    // own answer is still to come.
                    popup.SetBuyProcessing(false);
                }
            }
            else if (me == _previousOwnerPlayerId)
            {
                // Only announces the refund. The wallet itself moves when the server's inventory
                // arrives in SyncWallet.
                Toast(strings.GetToastYouWereOutbid() + (outbidBid.amount > 0
                    ? $"\n{Engine.Localization.Persian.Digits(outbidBid.amount)} الماس به حسابت برگشت"
                    : ""));
                if (SeatView<PlayerInfoParentView>(_previousOwnerPlayerId) is { } seat)
                    icon.PlayOutbidStingOnSeat(seat);
                if (_activePopupView is { IsOpen: true } popup)
                    popup.PlayOutbidRecoil();
                Sound(SoundTypeAssetUniqueIdentifier.SpecialChallengeOutbidLoss);
            }
        }

        // Runs for replayed messages too, without animation. A closed bubble is skipped because
        // IconPressed fills it from the current fields when it opens again.
        if (_activePopupView is { IsOpen: true } open)
        {
            // Only the first bid turns the bubble from gold to purple; after that it is purple
            // already. The layout stays as it was chosen when the icon was pressed.
            if (oldOwner == NoPlayer)
                open.SetTheme(SpecialChallengePopupTheme.Purple, live);
            open.SetOwnerInfo(ownerSeat, DisplayName(_currentOwnerPlayerId), live);
            open.SetPrice(Head(_currentPriceOptions), live);
            open.SetInventory(walletCurrencyRetriever.RetrieveAllCurrencies(), live);
        }
    }

    private void Won(SpecialChallengeAuctionWonResponse won, bool live)
    {
        (_auctionOpen, _auctionFinalised) = (false, true);
        // The winner comes from the message, not from the last accepted bid, so the icon is right
        // even if no bid was seen before.
        _currentOwnerPlayerId = won.winnerPlayerId;
        var icon = Icon();
        icon.SetParticipating(Participating());
        icon.SetState(SpecialChallengeIconState.Finalised);
        icon.SetOwnerSeatNumber(SeatNumber(won.winnerPlayerId));
        icon.SetClickAction(null);
        if (live)
        {
            if (won.winnerPlayerId == MyId())
                icon.PlayFinalisedWinFeedback();
            else if (_activePopupView is { IsOpen: true } losing)
                losing.PlayLossDip();
        }
        if (_activePopupView is { IsOpen: true } popup)
        {
            // The bubble closes once it has turned green; the player is told why, whoever won.
            if (live)
            {
                // When the winner has no number attribute, the id plus one stands in: id 4 is
                // shown as 5.
                Toast(won.winnerPlayerId == MyId()
                    ? "حراج تمام شد: چالش آخر مال توست و آخر از همه صحبت می‌کنی."
                    : $"حراج تمام شد: چالش آخر مال بازیکن شمارهٔ {Engine.Localization.Persian.Digits(SeatNumber(won.winnerPlayerId) ?? won.winnerPlayerId + 1)} است.");
                // Stops Ended and SpecialSpeechStarts from giving a second explanation. It is set
                // only when the bubble was open, as only then has the toast been shown.
                _toldWhyClosed = true;
            }
            popup.SetTheme(SpecialChallengePopupTheme.Green, live);
        }
    }

    // Sets the same flags as Won, because an auction can end without a win having been presented.
    private void Ended(bool live)
    {
        (_auctionOpen, _auctionFinalised) = (false, true);
        if (_activePopupView is { } popup)
        {
            // Tested before CloseImmediate, while the bubble still reports itself open; a bubble
            // that is already closed goes without sound or toast.
            if (popup.IsOpen)
            {
                Sound(SoundTypeAssetUniqueIdentifier.SpecialChallengeBubbleOut);
                // A bubble that goes while the player may be reaching for its button says why.
                if (live && !_toldWhyClosed)
                    Toast(strings.GetToastAuctionClosed());
            }
            popup.CloseImmediate();
            _activePopupView = null;
        }
        // Reads the field instead of calling Icon, so ending an auction whose icon was never made
        // does not create one.
        if (_iconView is not { } icon)
            return;
        icon.SetClickAction(null);
        if (live)
            icon.Hide(null);
        else
            icon.SetVisibility(false);
    }

    // Clears away just the bubble and leaves flags and icon to Won and Ended. If Ended came first
    // the bubble is already gone and nothing happens here, toast included.
    private void SpecialSpeechStarts()
    {
        if (_activePopupView is { IsOpen: true } && !_toldWhyClosed)
            Toast(strings.GetToastAuctionClosed());
        _activePopupView?.ClosePopup();
        _activePopupView = null;
    }

    // The server's inventory is the truth: the wallet on this device is moved to it, currency by currency.
    private void SyncWallet(UpdateInventoryResponse update)
    {
        // Without an inventory the wallet stays as it is, but the bubble's balances are still
        // refreshed below.
        if (update.newInventory is { } inventory)
        {
            var wallet = walletCurrencyRetriever.RetrieveAllCurrencies();
            foreach (var entry in inventory.Where(entry => !string.IsNullOrEmpty(entry.name)))
            {
                var held = wallet.FirstOrDefault(currency => string.Equals(currency.GetName(), entry.name, StringComparison.OrdinalIgnoreCase));
                // A currency that the wallet does not know is skipped, not added. One that the
                // server leaves out is not touched either, so absence does not count as zero.
                if (held is null || held.GetAmount() == entry.amount)
                    continue;
                // The wallet takes differences, not totals. Holding 50, a server amount of 65
                // deposits 15 and one of 30 withdraws 20. The wallet's own spelling of the name is
                // used, since the match above ignores case.
                if (entry.amount > held.GetAmount())
                    walletDepositor?.Deposit(held.GetName(), entry.amount - held.GetAmount());
                else
                    walletWithdrawer?.Withdraw(held.GetName(), held.GetAmount() - entry.amount);
            }
        }
        // Reads the wallet again, after the deposits and withdrawals, so the bubble shows the new
        // balances.
        _activePopupView?.SetInventory(walletCurrencyRetriever.RetrieveAllCurrencies(), _activePopupView.IsOpen);
    }

    private void IconPressed()
    {
        if (_auctionFinalised)
            return;
        // A second press closes the bubble. This comes before the test for an open auction, and
        // the reference is kept for the next press.
        if (_activePopupView is { IsOpen: true } open)
        {
            open.ClosePopup();
            return;
        }
        if (!_auctionOpen)
            return;
        // An auction with an owner gets the short purple bubble, one without gets the gold
        // introduction.
        var owned = _currentOwnerPlayerId != NoPlayer;
        var popup = _activePopupView ??= popupViewFactory.Create(viewConfigProvider.RequireConfig<SpecialChallengePopupViewConfig>());
        popup.SetLayout(owned ? SpecialChallengePopupLayout.Short : SpecialChallengePopupLayout.Introduction);
        popup.SetTheme(owned ? SpecialChallengePopupTheme.Purple : SpecialChallengePopupTheme.Gold, false);
        var ownerSeat = owned ? SeatNumber(_currentOwnerPlayerId) : null;
        var ownerName = owned ? DisplayName(_currentOwnerPlayerId) : null;
        // Values are those of this moment; later bids reach an open bubble through SetPrice,
        // SetOwnerInfo and SetInventory. The first-times description holds up to and including the
        // limit: with a limit of 3, a count of 3 still gets it and a count of 4 gets the later
        // one.
        popup.Setup(new()
        {
            MyInventoryCurrencies = walletCurrencyRetriever.RetrieveAllCurrencies(),
            AuctionCurrencyNames = [.. AuctionCurrencyNames],
            CurrentPrice = Head(_currentPriceOptions),
            DescriptionText = auctionDescription.GetAuctionOpenCount() > introductionLimit.GetIntroductionOpenLimit()
                ? strings.GetIntroductionDescriptionLaterTimes()
                : strings.GetIntroductionDescriptionFirstTimes(),
            ShortTitleText = strings.GetShortTitle(),
            OwnerSeatNumber = ownerSeat,
            OwnerDisplayName = ownerName,
            OnBuyClicked = SendBid,
            OnTopUpCurrencyClicked = _ => { },
            OnInsufficientFundsClicked = () => Toast(strings.GetToastInsufficientFunds()),
        });
        popup.SetOwnerInfo(ownerSeat, ownerName, false);
        popup.SetBuyEnabled(true);
        popup.OpenPopup();
        Sound(SoundTypeAssetUniqueIdentifier.SpecialChallengeBubbleIn);
    }

    // The request carries the bidder but no price, so the server applies its own. Nothing about
    // owner or wallet changes here; BidAccepted or a refusal does the rest and releases the
    // processing state set first.
    private void SendBid()
    {
        _activePopupView?.SetBuyProcessing(true);
        gameServer.SendRequest(new BidOnSpecialChallengeRequest { requesterId = MyId() }).Run("SpecialChallenge");
    }

    private SpecialChallengeIconView Icon() =>
        _iconView ??= iconViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<SpecialChallengeIconViewConfig>());

    private int MyId() => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? NoPlayer;

    // The game master and eliminated players do not take part. While the game model has no record
    // of eliminations, the player counts as still in the game.
    private bool Participating()
    {
        var me = MyId();
        if (gameModel.GetGameStateAttribute<GameMasterIdAttribute>() is { } master && master.LogicalId == me)
            return false;
        return gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>() is not { } eliminated
            || !eliminated.IsEliminated(me);
    }

    // Null when the container or the player is missing; SeatNumber and DisplayName pass that null
    // on, and the views accept it.
    private PlayerVisualAttributes? Visuals(int playerId) =>
        gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.GetValueOrDefault(playerId);

    private int? SeatNumber(int playerId) => Visuals(playerId)?.GetAttribute<NumberVisualAttribute>()?.Number;

    private string? DisplayName(int playerId) => Visuals(playerId)?.GetAttribute<NameVisualAttribute>()?.Name;

    // Seat views serve only for effects, so a failed lookup becomes null and the caller leaves the
    // effect out, instead of breaking off halfway through a state change.
    private T? SeatView<T>(int playerId) where T : class, View
    {
        try
        {
            return playerInfoFactory?.GetView<T>(playerId);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void Toast(string text) => toastViewManager?.Show(text, ToastSeconds);

    private void Sound(SoundTypeAssetUniqueIdentifier sound)
    {
        if (sfxViewManager is null)
            return;
        try
        {
            sfxViewManager.PlaySFXSound(sound).Observed();
        }
        catch (Exception)
        {
            // A sound that cannot play leaves the auction as it is.
        }
    }

    // An empty or missing list gives the default currency, whose amount is 0. Callers test for an
    // amount above 0 before they mention a price, so no toast speaks of 0 gems.
    private static ContractCurrency Head(List<ContractCurrency>? options) => options is { Count: > 0 } ? options[0] : default;
}
