using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

public enum SpecialChallengeIconState
{
    Empty = 0,
    Owned = 1,
    Finalised = 2,
}

public enum SpecialChallengePopupLayout
{
    Introduction = 0,
    Short = 1,
}

public enum SpecialChallengePopupTheme
{
    Gold = 0,
    Purple = 1,
    Green = 2,
}

/// <summary>The auction's emblem over the table: free, owned with the owner's seat, or won.</summary>
public interface SpecialChallengeIconView : View
{
    void SetVisibility(bool visible);

    /// <summary>Whether the local player may take part: not the game master, and still in the game.</summary>
    void SetParticipating(bool participating);

    void Show();

    void Hide(Action? onComplete);

    void SetState(SpecialChallengeIconState state);

    void SetOwnerSeatNumber(int? seatNumber);

    void SetClickAction(Action? action);

    /// <summary>A comet from the buyer's seat to the icon; <paramref name="onComplete"/> runs once, even when no comet can fly.</summary>
    void PlayBidEffectFromSeat(View sourceSeatView, Action onComplete);

    void PlayOutbidStingOnSeat(View targetSeatView);

    void PlayFinalisedWinFeedback();
}

/// <summary>What the auction's bubble shows when it opens.</summary>
public sealed class SpecialChallengePopupViewModel
{
    public List<CurrencyReadAccess> MyInventoryCurrencies { get; init; } = [];

    /// <summary>In display order, in lower case.</summary>
    public List<string> AuctionCurrencyNames { get; init; } = [];

    public ContractCurrency CurrentPrice { get; init; }

    public string DescriptionText { get; init; } = "";

    public string ShortTitleText { get; init; } = "";

    public int? OwnerSeatNumber { get; init; }

    public string? OwnerDisplayName { get; init; }

    public Action? OnBuyClicked { get; init; }

    public Action<string>? OnTopUpCurrencyClicked { get; init; }

    public Action? OnInsufficientFundsClicked { get; init; }
}

/// <summary>
/// The auction's speech bubble: the description or the short title, the owner, the next price, the player's balances and the
/// buy button. It refuses a tap that the wallet cannot cover, and one while a bid is in flight.
/// </summary>
public interface SpecialChallengePopupView : View
{
    /// <summary>Opened, and its closing animation not yet over.</summary>
    bool IsOpen { get; }

    void Setup(SpecialChallengePopupViewModel viewModel);

    void SetLayout(SpecialChallengePopupLayout layout);

    void SetTheme(SpecialChallengePopupTheme theme, bool animated);

    void SetOwnerInfo(int? seatNumber, string? displayName, bool animated);

    void SetPrice(ContractCurrency price, bool animated);

    void SetInventory(List<CurrencyReadAccess>? currencies, bool animated);

    void OpenPopup();

    void ClosePopup();

    void CloseImmediate();

    void SetBuyEnabled(bool enabled);

    void RefreshAffordability();

    void PlayOutbidRecoil();

    void SetBuyProcessing(bool processing);

    void PlayCurrencyDrainToIcon(View iconView, List<ContractCurrency>? spent);

    void PlayLossDip();
}

public interface SpecialChallengeIconViewConfig : ViewConfig;

public interface SpecialChallengePopupViewConfig : ViewConfig
{
    /// <summary>Seconds before an open bubble closes by itself; 0 never.</summary>
    float AutoHideDurationSeconds { get; }
}

/// <summary>Makes the match's one icon at the first call.</summary>
public interface SpecialChallengeIconViewFactory
{
    SpecialChallengeIconView GetOrCreate(ViewConfig config);
}

/// <summary>A new bubble on every call.</summary>
public interface SpecialChallengePopupViewFactory
{
    SpecialChallengePopupView Create(ViewConfig config);
}
