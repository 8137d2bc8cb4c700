using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Ending;

// What the result of the match shows, as its presenter sees it.

/// <summary>A player's role, turned face up on their seat when the match is over.</summary>
public interface RevealedRoleView : View
{
    void SetRoleText(string playerRole);

    void SetRoleSideCosmetic(RevealedRoleCosmeticAsset revealedRoleCosmeticAsset);

    /// <summary>Grows the label into view; done when it has.</summary>
    Task playScaleUpAnimation();
}

/// <summary>The button, once every card is turned, that opens the player's result.</summary>
public interface OpenGameResultButtonView : View
{
    void SetOnButtonClickedAction(Action? action);
}

public interface OpenGameResultButtonViewFactory
{
    OpenGameResultButtonView Create(ViewConfig config);
}

/// <summary>The player's result: their side's win or loss and what the match brought, counted up, with the ways on.</summary>
public interface GameResultView : View
{
    void SetCurrencies(GameReward gameReward);

    void SetPlayerSideGameResultAnimation(GameResultAnimationAsset gameResultAnimationAsset);

    void OpenPopup();

    void ClosePopup();

    void SetContinueButtonAction(Action? action);

    void SetTalkButtonAction(Action? action);

    void SetupSeasonPassCurrencyImage(CurrencyIconImageAsset? currencyIconImageAsset);
}

public interface GameResultViewFcatory
{
    GameResultView Create(ViewConfig config);
}

/// <summary>A plain popup for a match the game server called off, with its one button.</summary>
public interface CancelGameView : View
{
    void Show();

    void SetButtonAction(Action? action);

    void Hide();
}

public interface CancelGameViewFactory
{
    CancelGameView GetOrCreate(ViewConfig config);
}

public interface GameResultViewConfig : ViewConfig;

public interface OpenMatchResultButtonViewConfig : ViewConfig;

public interface PlayerRoleViewConfig : ViewConfig;

public interface CancelGameViewConfig : ViewConfig;
