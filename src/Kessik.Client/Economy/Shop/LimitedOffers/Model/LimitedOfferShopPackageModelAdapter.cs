using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

/// <summary>
/// Turns the limited offers into package models, in ascending priority (none first). An offer that cannot be read is logged
/// and left out; one of another type is left out quietly.
/// </summary>
public sealed class LimitedOfferShopPackageModelAdapter
{
    public const int AdvancedOfferType = 7;

    private readonly LimitedOfferShopPackageAttributesAdapter attributesAdapter = new();

    public List<ShopPackageModel> CreateModel(LimitedOfferShopPackagesDto offers)
    {
        List<ShopPackageModel> models = [];
        List<(LimitedOfferShopPackageDto Offer, AdvancedOfferShopPackageDto Package)> offered = [];
        foreach (var offer in offers.ShopPackages ?? [])
        {
            if (offer?.AdvancedOfferShopPackageDto is { } package)
                offered.Add((offer, package));
        }

        foreach (var (offer, package) in offered.OrderBy(pair => pair.Package.Priority))
        {
            try
            {
                var type = package.Type ?? throw new InvalidOperationException("The offer's package has no type.");
                if (type == AdvancedOfferType)
                    models.Add(new LimitedShopPackageModel(attributesAdapter.CreateShopPackageModelAttribute(offer)));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Log.Error($"[Shop] The limited offer {package.Id} was left out: {error.Message}");
            }
        }

        return models;
    }
}
