using Features.Core.DataManagement;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Seats;

// What the table's presenters ask of the wallet and the match items. Each adapter looks its service up at every call and
// hands the call on unchanged; only the emote unlock rule counts something itself.

/// <summary>Whether the player may throw emotes yet: only after a number of matches that the server's configuration sets.</summary>
public interface EmoteOptionAccessibilityChecker
{
    bool CanSendEmote();

    int GetRemainedRequiredMatchCountToSendEmote();
}

public interface MatchItemConsumer
{
    void Consume(string matchItemName, string currencyName);

    void Consume(string matchItemName);
}

public interface MatchItemRetriever
{
    List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType);
}

public interface WalletCurrencyAmountChecker
{
    bool DoIHaveEnoughCurrency(string currencyName, int amount);
}

public interface WalletCurrencyRetriever
{
    List<CurrencyReadAccess> RetrieveAllCurrencies();
}

/// <summary>The special inquiry's withdrawal from the wallet on screen.</summary>
public interface WalletCurrencyWithdrawer
{
    void Withdraw(string currencyName, int amount);
}

/// <summary>The special-challenge auction's withdrawal, which with <see cref="WalletDepositor"/> follows the server's inventory.</summary>
public interface WalletWithdrawer
{
    void Withdraw(string currencyName, int amount);
}

public interface WalletDepositor
{
    void Deposit(string currencyName, int amount);
}

public sealed class EmoteOptionAccessibilityCheckerImplementation : EmoteOptionAccessibilityChecker
{
    public bool CanSendEmote() => GetRemainedRequiredMatchCountToSendEmote() == 0;

    public int GetRemainedRequiredMatchCountToSendEmote() =>
        Math.Max(0, DataStore.Field<MinMatchCountToSendEmote>().value - DataStore.Field<TotalPlayedGamesCount>().value);
}

public sealed class MatchItemConsumerImplementation : MatchItemConsumer
{
    public void Consume(string matchItemName, string currencyName) =>
        ServiceLocator.Find<MatchItemConsumeService>().Consume(matchItemName, currencyName);

    public void Consume(string matchItemName) => ServiceLocator.Find<MatchItemConsumeService>().Consume(matchItemName);
}

public sealed class MatchItemRetrieverImplementation : MatchItemRetriever
{
    public List<ConsumableMatchItemReadAccess> RetrieveMatchItemsWithReadAccess(MatchItemType matchItemType) =>
        ServiceLocator.Find<MatchItemRetrieverService>().RetrieveMatchItemsWithReadAccess(matchItemType);
}

public sealed class WalletCurrencyAmountCheckerImplementation : WalletCurrencyAmountChecker
{
    public bool DoIHaveEnoughCurrency(string currencyName, int amount) =>
        ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency(currencyName, amount);
}

public sealed class WalletCurrencyRetrieverImplementation : WalletCurrencyRetriever
{
    public List<CurrencyReadAccess> RetrieveAllCurrencies() => ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveAllCurrencies();
}

public sealed class WalletCurrencyWithdrawerImplementation : WalletCurrencyWithdrawer
{
    public void Withdraw(string currencyName, int amount) => ServiceLocator.Find<WalletWithdrawerService>().Withdraw(currencyName, amount);
}

public sealed class WalletWithdrawerImplementation : WalletWithdrawer
{
    public void Withdraw(string currencyName, int amount) => ServiceLocator.Find<WalletWithdrawerService>().Withdraw(currencyName, amount);
}

public sealed class WalletDepositorImplementation : WalletDepositor
{
    public void Deposit(string currencyName, int amount) => ServiceLocator.Find<WalletDepositorService>().Deposit(currencyName, amount);
}
