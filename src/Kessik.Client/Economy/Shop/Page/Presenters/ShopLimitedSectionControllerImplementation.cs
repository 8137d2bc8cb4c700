/*
 * Fetches the limited offers through the requester set beforehand and presents them as one list.
 * Execute keeps its section data so that RefreshSection can run the same steps again without being
 * given any.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The limited offers, fetched anew at each later opening of the shop.</summary>
public sealed class ShopLimitedSectionControllerImplementation(LimitedShopSectionPresenter limitedShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<LimitedSectionType>, ShopLimitedSectionController, RefreshableSection, ShopRequesterInjectable
{
    private LimitedOfferShopPackageGetterRequester? requester;

    public ShopSectionControllerData? sectionData { get; private set; }

    public Type GetRequesterType() => typeof(LimitedOfferShopPackageGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<LimitedOfferShopPackageGetterRequester>(requester);

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        if (requester is null)
            return;
        // Stored only once a requester is there, so after an Execute without one RefreshSection
        // still has nothing to repeat.
        this.sectionData = sectionData;
        var offers = RequesterRoles.Data<List<ShopPackageModel>>(await requester.SendRequest(), "limited offers")
            .OfType<LimitedShopPackageModel>().ToList();
        // The reset waits until the offers have arrived, so a request that throws leaves the
        // earlier presentation standing.
        limitedShopSectionPresenter.ResetPresentation();
        await limitedShopSectionPresenter.Present(offers, sectionData);
    }

    public Task RefreshSection() => sectionData is { } data ? Execute(data) : Task.CompletedTask;
}
