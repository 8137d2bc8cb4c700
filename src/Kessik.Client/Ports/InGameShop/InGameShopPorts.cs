using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Ports.InGameShop;

// The match's shop as the table asks it: the economy's shop answers, and the app's composition sets it up for each table.

/// <summary>The match's shop for the process, as the table's emotes and paid extras ask it: whether it is open, and its popup.</summary>
public interface MatchShop : Service
{
    bool IsFeatureActive();

    void OpenPopup();
}

/// <summary>What the seats' presenter asks of the match's shop: it loads before it answers or opens.</summary>
public interface InGameShopController
{
    Task OpenPopup();

    Task<bool> GetFeatureAvailability();
}

/// <summary>The icon on the table that opens the match's shop.</summary>
public interface InGameShopIconView
{
    void SetButtonAction(Action? action);

    void Show();

    void Hide();
}

public interface InGameShopIconViewFactory
{
    /// <summary>The first call makes the icon; every later one gives the same.</summary>
    InGameShopIconView CreateView(ViewConfig config);
}

/// <summary>What the seats' presenter asks of a purchase made in the match's shop, when it rebuilds the table.</summary>
public interface InGameShopPurchaseResultHandler
{
    /// <summary>Shows the stored outcome, if there is one.</summary>
    void TryShowPurchaseResult();

    /// <summary>Forgets the stored outcome.</summary>
    void ResetPurchaseResult();
}

/// <summary>The match's shop among a table's features, which the seats find there: none is set up for a restricted player.</summary>
public interface MatchShopFeature
{
    /// <summary>The shop's controller once the shop has been set up for this table; none before, or for a restricted player.</summary>
    InGameShopController? GetShopController();
}

/// <summary>The handler of the match shop's outcomes among a table's features, which the seats ask for an outcome kept from before a rejoin.</summary>
public interface MatchShopPurchaseFlow
{
    /// <summary>None for a restricted player, or before the table's features have started.</summary>
    InGameShopPurchaseResultHandler? GetInGameShopPurchaseFlowHandler();
}
