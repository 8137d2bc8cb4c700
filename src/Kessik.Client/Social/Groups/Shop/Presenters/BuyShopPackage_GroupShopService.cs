/*
 * Buys a shop package directly with the group's gems and keeps the wallet text current. Operation
 * gathers the group, its balance and the player's right to buy, and starts Buy only if
 * GroupShopPurchase.Refusal returns null. A sale lowers the stored balance through
 * GroupShopPurchase.Bought, which raises the wallet event that OnEvent turns into text.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class BuyShopPackage_GroupShopService : ServiceAbstract<BuyShopPackage_GroupShopFields, Empty, BuyShopPackgeDTO, Empty>, EventListener
{
    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnGroupWalletChangeGameEvent changed)
            return;
        DataStore.Set<GroupWallet>(changed.UpdatedGroupWallet);
        fields?.GroupWalletText.Text = Persian.Digits($"{changed.UpdatedGroupWallet}");
    }

    protected override void Operation()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        var request = dto;
        (request.GroupId, request.GroupWallet, request.CanBuy) =
            (DataStore.Field<LastOpenedGroup>().value, DataStore.Field<GroupWallet>().value, GroupShopItemButton.MayBuy());
        LoadingOverlay.Show();
        // A balance equal to the price passes: 50 gems buy a package at 50, while 49 end here with
        // nothing sent.
        if (GroupShopPurchase.Refusal(request.CanBuy, request.GroupWallet, request.ItemPrice) is not null)
        {
            LoadingOverlay.Hide();
            return;
        }

        GroupScreens.RunFlow(() => Buy(request), "to buy the package");
    }

    private async Task Buy(BuyShopPackgeDTO request)
    {
        // A null answer leaves the balance alone; otherwise 120 gems less a price of 50 are stored
        // as 70.
        if (await GroupRequesters.BuyGroupShopPackage(request.GroupId, request.ItemId.ToString(CultureInfo.InvariantCulture)) is not null)
            GroupShopPurchase.Bought(request.GroupWallet, request.ItemPrice, this);
        LoadingOverlay.Hide();
    }

    /// <summary>A direct buy's failure is told by the group service; the overlay goes.</summary>
    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();
}
