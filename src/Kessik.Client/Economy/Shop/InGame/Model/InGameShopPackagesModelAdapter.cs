using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>
/// Turns the match's catalogue into package models, in ascending priority: a package whose first item is a currency sells
/// coins or gems, one whose first item is a thing (an avatar, a sticker, a coupon) is shown as a daily package. A package that
/// cannot be read is logged and left out; a status other than the two known ones cannot be read at all.
/// </summary>
public sealed class InGameShopPackagesModelAdapter
{
    private static readonly Dictionary<string, bool> Statuses = new(StringComparer.Ordinal) { ["ENABLED"] = true, ["DISABLED"] = false };

    private readonly InGameShopPackageAttributesAdapter attributesAdapter = new();

    /// <exception cref="KeyNotFoundException">The status is missing or neither "ENABLED" nor "DISABLED".</exception>
    public InGameShopModel CreateModel(InGameShopPackageDto dto)
    {
        var status = dto.Status is { } text && Statuses.TryGetValue(text, out var open)
            ? open
            : throw new KeyNotFoundException($"The match's shop has an unknown status '{dto.Status}'.");
        List<ShopPackageModel> models = [];
        foreach (var package in (dto.ShopPackages ?? []).OrderBy(package => package?.Priority ?? 0))
        {
            try
            {
                if (package is null)
                    throw new InvalidOperationException("The catalogue holds an empty package.");
                var attributes = attributesAdapter.CreateShopPackageModelAttribute(package);
                var first = package.Items is [var item, ..] ? item : throw new InvalidOperationException($"The package {package.Id} grants nothing.");
                switch (first.Currency?.Type)
                {
                    case 0:
                        models.Add(new CurrencyShopPackageModel(attributes));
                        break;
                    case 1 or 2 or 3:
                        models.Add(new DailyShopPackageModel(attributes));
                        break;
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error($"[Shop Feature] The match's package {package?.Id} was left out: {error.Message}");
            }
        }

        return new InGameShopModel(models, status);
    }
}
