/*
 * Sends the wallet request and spreads the answer over the wallet's currencies, the stored avatar
 * and sticker ids, and the list of avatar loans. PropagateResponse finishes all of this before
 * onSuccess runs, so a callback can read the new state. The wallet initializer service is looked
 * up at construction and must be installed by then.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Data;
using Kessik.Core.Services;
using CurrenciesType = Kessik.Client.Net.Presets.CurrenciesType;

namespace Kessik.Client.Player.Wallet;

/// <summary>Applies a wallet answer: it replaces the currencies, and adds to the owned avatars and stickers.</summary>
public sealed class WalletDataGetterRequestServiceImplementation : WalletDataGetterRequestService
{
    private const string Gem = "Gem";

    private readonly WalletInitializerService inventoryInitializerService = ServiceLocator.Find<WalletInitializerService>();
    private readonly CurrencyAdapter currencyAdapter = new();

    public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure) => new WalletDataGetterRequest().SendRequest(
        response =>
        {
            PropagateResponse(response);
            onSuccess?.Invoke();
        },
        _ => onFailure?.Invoke());

    public void PropagateResponse(WalletDataGetterResponse response)
    {
        var currencies = currencyAdapter.Convert(response.InventoryDto);
        AddGemCurrencyIfNotExist(currencies);
        inventoryInitializerService.InitializeCurrencies(currencies);

        var avatars = Assets(response, CurrenciesType.Avatar);
        DataStore.Set<AvatarInventory>(avatars.ConvertAll(avatar => avatar.Id));
        RecordLoans(avatars);
        DataStore.Set<StickerInventory>(Assets(response, CurrenciesType.Sticker).ConvertAll(sticker => sticker.Id));
        ServiceLocator.Find<InventoryContainer>().AppendDefaultAvatarsToInventory();
    }

    /// <summary>
    /// Without this entry a deposit of gems would throw when the answer lists none. With it,
    /// depositing 5 takes the balance from 0 to 5.
    /// </summary>
    private static void AddGemCurrencyIfNotExist(List<Currency> currencies)
    {
        if (!currencies.Exists(currency => currency.GetName().Equals(Gem, StringComparison.OrdinalIgnoreCase)))
            currencies.Add(new CurrencyImplementation(0, Gem, 0));
    }

    private static List<(string Id, string? ExpiresAt)> Assets(WalletDataGetterResponse response, CurrenciesType type) =>
    [
        .. from entry in response.InventoryDto
           where entry.Currency is { Image.ID: not null } && entry.Currency.Type == (int)type
           select (entry.Currency!.Image!.ID!, entry.expires_at),
    ];

    // A loan that the server has extended takes its new end: kept at the old one, the avatar would be taken back early.
    private static void RecordLoans(List<(string Id, string? ExpiresAt)> avatars)
    {
        var field = DataStore.Field<AvatarWithExpirationInventory>();
        // The list must exist before loans are read from it; from here on it is changed in place,
        // with no further SetValue.
        if (field.value is null)
            field.SetValue(new List<LoanAvatarInventory>());
        var loans = field.value!;
        var known = loans.Select(loan => loan.GetAvatarId()).ToHashSet();
        var added = new List<LoanAvatarInventory>();
        foreach (var (id, expiresAt) in avatars)
        {
            // Null fails to parse just as unreadable text does, so an avatar owned for good
            // records no loan.
            if (!DateTimeOffset.TryParse(expiresAt, CultureInfo.InvariantCulture, out var parsed))
                continue;
            var end = parsed.ToUniversalTime();
            // Only a later end replaces a known loan: with 10:00 stored, 12:00 takes its place,
            // while 09:00 makes FindIndex give -1 and changes nothing.
            if (!known.Contains(id))
                added.Add(new LoanAvatarInventory(id, end));
            else if (loans.FindIndex(loan => loan.GetAvatarId() == id && loan.GetExpiresAt() < end) is var earlier and >= 0)
                loans[earlier] = new LoanAvatarInventory(id, end);
        }

        // Loans that the answer does not mention stay in the list.
        loans.AddRange(added);
    }
}
