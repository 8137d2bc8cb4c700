using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The amount a coin or gem package holds, in gold beside the amount without its bonus when it has one. Amounts are written in
/// plain digits; the price below them groups its thousands.
/// </summary>
public sealed class CurrencyItemAmountPresenter(TextProvider textProvider) : Presenter
{
    /// <summary>Tried in order: the first whose name the currency's identifier holds gives the word.</summary>
    private readonly List<KeyValuePair<string, string>> currencyTextKeys =
    [
        new("gem", "gem_item_amount_text"),
        new("coin", "coin_item_amount_text"),
        new("coupon", "coupon_item_amount_text"),
    ];

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var amount = view.RequireAttributeView<ItemAmountViewAttribute>();
        if (FirstCurrency(model.GetAttribute<ShopPackageItemsAttribute>()?.Items) is not { } main)
        {
            amount.SetActivationState(false);
            return Task.CompletedTask;
        }

        amount.SetMainText($"{Persian.Digits(main.Amount)} {WordFor(main)}");
        if (FirstCurrency(model.GetAttribute<ShopPackageWithBonusItemsAttribute>()?.Items) is { } bonus)
        {
            amount.SetNonBonusAmountText(Persian.Digits(bonus.Amount));
            amount.SetMainAmountGoldenColor();
            amount.ShowNonBonusAmount();
        }
        else
        {
            amount.SetMainAmountWhiteColor();
            amount.HideNonBonusAmount();
        }

        amount.SetActivationState(true);
        return Task.CompletedTask;
    }

    private static Currency? FirstCurrency(List<ShopPackageItem>? items) => items is [{ Item: Currency currency }, ..] ? currency : null;

    private string WordFor(Currency currency)
    {
        if (string.IsNullOrEmpty(currency.Identifier))
            return "";
        foreach (var (name, key) in currencyTextKeys)
        {
            if (currency.Identifier.Contains(name, StringComparison.OrdinalIgnoreCase))
                return textProvider.GetText(key);
        }

        return "";
    }
}
