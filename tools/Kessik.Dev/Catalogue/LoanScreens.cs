/*
 * Stages the expired-loan popup over the wall for a sticker, a loaned avatar and a coupon, each
 * handed to the popup's generic `Setup`.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Net.Assets;

namespace Kessik.Dev.Catalogue;

internal sealed class LoanScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Ended("loan-ended-sticker", new Sticker(7, 1005, "sticker_tea", "tea", 2, 0, null)),
        Ended("loan-ended-avatar", new LoanAvatarInventory("4", DateTimeOffset.UnixEpoch)),
        Ended("loan-ended-coupon", new Coupon(3, 3, "tomato", 1, 2, null)),
    ];

    private static CatalogueEntry Ended<T>(string name, T item) => OverWall(name, popups =>
    {
        // Runs inside the callback, so each entry installs the asset manager itself, before its
        // popup opens.
        new AssetManagerServiceImplementation_Installer().Install();
        popups.OpenPopup<Popup_ExpiredInventoryLoanItems>().Setup(item);
    });
}
