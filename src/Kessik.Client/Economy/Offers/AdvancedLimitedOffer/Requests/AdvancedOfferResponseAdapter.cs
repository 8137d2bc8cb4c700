/*
 * Fills in the parts of a card model that depend on the offer instead of the card's design.
 * AdaptResponseData checks that the package and the required card parts are there, sets the reward
 * kind through AdaptReward, then writes payment, turn, window, stock and supporter. It changes the
 * package's own AloModel in place and returns that same object. Missing required data throws,
 * whereas a package without a usable first item is only logged.
 */
using System.Globalization;
using Kessik.Client.Economy.Shop.OlderShop;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>Completes an offer's card model with what the offer itself says: reward kind, payment, turn, window, stock, supporter.</summary>
public static class AdvancedOfferResponseAdapter
{
    /// <summary>At or above this, an offer's stock is no limit.</summary>
    public const int UnlimitedQuantity = 30000;

    /// <param name="hasBought">The offer was bought, or its avatar or sticker is already owned.</param>
    public static ALOModel AdaptResponseData(AdvancedOfferResponse response, bool hasBought)
    {
        if (response is null)
            throw new ArgumentException("Response cannot be null", nameof(response));
        var package = response.AdvancedOfferShopPackage ?? throw new InvalidOperationException("AdvancedOfferShopPackage is missing in the response");
        var model = package.AloModel ?? throw new InvalidOperationException("AloModel is missing in the response");
        // These parts must come with the card; payment, period, time limit and quantity limit are
        // created below when absent.
        if (model.Title is null || model.Reward is null || model.RibbonInfo is null || model.HelpInfo is null || model.ThemeInfo is null
            || model.SupporterInfo is null)
            throw new InvalidOperationException($"The card of offer {response.Id} lacks its title, reward, ribbon, help, theme or supporter part");

        AdaptReward(model.Reward, package);

        var payment = model.Payment ??= new();
        payment.HasBought = hasBought;
        payment.Sku = package.Sku;
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        payment.NormalPrice = payment.PriceAfterDiscount = (long)Math.Round(package.DisplayPrice, MidpointRounding.ToEven);
        // The card's own percentage decides: 20 turns on the discount and its badge, 0 turns both
        // off.
        payment.HasDiscount = payment.ShowDiscountBadgeOnButton = payment.DiscountPercentage > 0;
        var unit = package.Items?.FirstOrDefault()?.Unit?.Name;
        // Enum.TryParse also accepts numbers, so a unit such as "1" is ruled out separately, and
        // IsDefined drops values with no name. Anything not recognised is priced as HardCurrency.
        payment.CurrencyType = !string.IsNullOrEmpty(unit) && Enum.TryParse<CurrencyType>(unit, ignoreCase: true, out var named)
            && Enum.IsDefined(named) && !int.TryParse(unit, out _)
            ? named
            : CurrencyType.HardCurrency;

        var period = model.Period ??= new();
        // An offer without turn data counts as turn 1 of 1, which is not periodic.
        var (total, turn) = response.OfferTurn is { } offerTurn ? (offerTurn.TotalOffers, offerTurn.Turn) : (1, 1);
        (period.IsPeriodic, period.CurrentPeriod, period.PeriodsCount) = (total > 1, turn, total);

        var time = model.TimeLimit ??= new();
        time.OfferStartTime = Seconds(response.StartOfferAt, nameof(response.StartOfferAt));
        time.OfferEndTime = Seconds(response.EndOfferAt, nameof(response.EndOfferAt));
        // A missing next time is normal and only clears the flag, unlike the start and end, which
        // must be present.
        if (string.IsNullOrEmpty(response.NextOfferTime))
        {
            time.IsNextOfferStartTimeDeclared = false;
        }
        else
        {
            time.NextOfferStartTime = long.TryParse(response.NextOfferTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out var next) ? next : 0;
            time.IsNextOfferStartTimeDeclared = true;
        }

        var quantity = model.QuantityLimit ??= new();
        if (response.TotalUseLimit < UnlimitedQuantity)
            quantity.IsLimitedQuantitiesOffer = true;
        quantity.RemainingQuantity = response.TotalUseLimit;

        model.SupporterInfo.IsSupporterActive = !string.IsNullOrWhiteSpace(package.support_type);
        model.SupporterInfo.SupporterType = package.support_type;
        return model;
    }

    private static void AdaptReward(ALORewardInfo reward, AdvancedOfferShopPackage package)
    {
        // Needs a first item with a currency; otherwise the reward's type and id stay as they were
        // and the rest of the card is still filled.
        if (package.Items is not [{ Currency: { } currency }, ..] items)
        {
            Log.Error($"offer has no item: package {package.Id}");
            return;
        }

        if (items.Count == 1)
        {
            var name = (currency.Name ?? "").ToLowerInvariant();
            string[] kinds = ["avatar", "sticker", "coupon", "gem", "coin"];
            // The first kind in the list found anywhere in the lower-cased name wins, so a name
            // with both "gem" and "coin" gives "gem". With no match AssetType is left unchanged.
            if (kinds.FirstOrDefault(kind => name.Contains(kind, StringComparison.Ordinal)) is { } kind)
                reward.AssetType = kind;
        }
        else
        {
            reward.AssetType = "package";
        }

        // For a package of several items this is still the first item's image id.
        reward.AssetId = currency.Image?.Id;
    }

    private static long Seconds(string? text, string field)
    {
        if (string.IsNullOrEmpty(text))
            throw new InvalidOperationException($"{field} is missing in the response");
        // Takes only digits with an optional leading sign, the same in every culture; spaces or
        // separators throw a FormatException naming the field.
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : throw new FormatException($"Invalid {field} format: {text}");
    }
}
