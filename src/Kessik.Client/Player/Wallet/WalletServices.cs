/*
 * Exposes the wallet's use cases as services: filling it, reading it, checking an amount,
 * depositing and withdrawing. Each installer is given an input port, wraps it in the matching
 * implementation and registers that when Install runs; constructing the installer alone registers
 * nothing. The wrappers keep no balance and test no argument, so rules on amounts and unknown
 * currency names belong behind the ports.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Player.Wallet;

// The wallet mirrors the server: a feature changes it there first, then here, and the next fetch replaces every amount.
// Each service hands its calls to the use case behind it, unchanged.

public interface WalletInitializerService : Service
{
    /// <summary>
    /// Declared here instead of inherited from WalletInitializerInputPort, so this service, unlike
    /// the other four, cannot be passed where its port is expected.
    /// </summary>
    void InitializeCurrencies(List<Currency> currencies);
}

/// <summary>
/// Takes its methods from the port, so a method added there must also be forwarded in
/// WalletRetrieverServiceImplementation.
/// </summary>
public interface WalletCurrencyRetrieverService : Service, ReadableCurrencyRetrieverInputPort;

public interface WalletCurrencyAmountCheckerService : Service, WalletEnoughCurrencyCheckerInputPort;

public interface WalletDepositorService : Service, WalletDepositorInputPort;

public interface WalletWithdrawerService : Service, WalletWithdrawerInputPort;

public sealed class WalletInitializerServiceImplementation(WalletInitializerInputPort port) : WalletInitializerService
{
    public void InitializeCurrencies(List<Currency> currencies) => port.InitializeCurrencies(currencies);
}

public sealed class WalletRetrieverServiceImplementation(ReadableCurrencyRetrieverInputPort port) : WalletCurrencyRetrieverService
{
    /// <summary>
    /// Null is a possible answer, so a caller must test the result before reading an amount from
    /// it.
    /// </summary>
    public CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName) => port.RetrieveCurrencyWithReadAccess(currencyName);

    public List<CurrencyReadAccess> RetrieveAllCurrencies() => port.RetrieveAllCurrencies();
}

public sealed class WalletCurrencyAmountCheckerServiceImplementation(WalletEnoughCurrencyCheckerInputPort port)
    : WalletCurrencyAmountCheckerService
{
    public bool DoIHaveEnoughCurrency(string currencyName, int amount) => port.DoIHaveEnoughCurrency(currencyName, amount);
}

public sealed class WalletDepositorServiceImplementation(WalletDepositorInputPort port) : WalletDepositorService
{
    public void Deposit(string currencyName, int amount) => port.Deposit(currencyName, amount);
}

public sealed class WalletWithdrawerServiceImplementation(WalletWithdrawerInputPort port) : WalletWithdrawerService
{
    /// <summary>
    /// Goes straight to the port without asking DoIHaveEnoughCurrency, which sits in a separate
    /// service; a caller that depends on the check makes it itself.
    /// </summary>
    public void Withdraw(string currencyName, int amount) => port.Withdraw(currencyName, amount);
}

public sealed class WalletCurrencyInitializerServiceInstaller(WalletInitializerInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletInitializerServiceImplementation(port));
}

/// <summary>
/// Installs the reading side: what it registers is found as WalletCurrencyRetrieverService, though
/// the installer's name says Finder.
/// </summary>
public sealed class WalletCurrencyFinderServiceInstaller(ReadableCurrencyRetrieverInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletRetrieverServiceImplementation(port));
}

public sealed class WalletCurrencyAmountCheckerServiceInstaller(WalletEnoughCurrencyCheckerInputPort port)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletCurrencyAmountCheckerServiceImplementation(port));
}

public sealed class WalletDepositorServiceInstaller(WalletDepositorInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletDepositorServiceImplementation(port));
}

public sealed class WalletWithdrawerServiceInstaller(WalletWithdrawerInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletWithdrawerServiceImplementation(port));
}
