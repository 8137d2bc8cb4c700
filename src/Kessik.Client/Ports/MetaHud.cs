using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>
/// The meta scene's bar of currencies and the player's picture, as a feature that flies rewards into it or changes what it
/// shows asks it. The bar is the app's; it registers itself as this service.
/// </summary>
public interface MetaHud : Service
{
    /// <summary>The bar on the stage; a bar whose node is gone is asked nothing.</summary>
    Node Node { get; }

    /// <summary>Where a reward that is not a currency flies: the player's picture and name.</summary>
    Node PlayerInfo { get; }

    Node CoinSection { get; }

    Node GemSection { get; }

    /// <summary>Shows what the data store, the user model and the wallet hold.</summary>
    void UpdateHUDData();

    void IncreseCoinOrGemCount(int amount, string itemName, bool isAnimated);

    int GetCoinOrGemCount(string itemName);

    Vector2 GetCoinOrGemPosition(string itemName);

    Vector2 GetPlayerAvatarPosition();

    /// <summary>Suspensions nest: the counters follow the wallet again only when the last has ended.</summary>
    void SetCurrencyRefreshSuspended(bool suspended);
}
