using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>A section that is announced: its title and the house's look, with nothing to fetch.</summary>
public sealed class MockedShopComingSoonSectionController(ComingSoonSectionPresenter comingSoonSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<ComingSoonSectionType>, ShopComingSoonSectionController
{
    public const string Title = "به زودی...";

    public Task Execute(ShopSectionControllerData sectionData)
    {
        comingSoonSectionPresenter.Present(sectionData, new ComingSoonSectionData(Title, "", ""));
        return Task.CompletedTask;
    }
}
