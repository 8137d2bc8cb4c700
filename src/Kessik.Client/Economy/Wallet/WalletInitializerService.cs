using Kessik.Core.Services;

namespace Kessik.Client.Economy.Wallet;

public interface WalletInitializerService : Service
{
    /// <summary>Makes this very list the player's whole set of currencies.</summary>
    void InitializeCurrencies(List<Currency> currencies);
}
