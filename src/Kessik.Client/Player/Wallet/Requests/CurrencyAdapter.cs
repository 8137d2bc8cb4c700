namespace Kessik.Client.Player.Wallet;

/// <summary>Turns the entries of a wallet answer into currencies; avatars and stickers count as currencies too.</summary>
public sealed class CurrencyAdapter
{
    public List<Currency> Convert(List<WalletCurrencyDto> inventoryCurrencies) =>
        [.. inventoryCurrencies.Where(entry => entry.Currency is not null)
            .Select(entry => Convert(entry.Currency!, entry.Amount))];

    public CurrencyReadAccess Convert(CurrencyDto currencyDto, int currencyAmount) =>
        new CurrencyImplementation(currencyDto.ID, currencyDto.Name ?? "", currencyAmount);
}
