/*
 * Handles a click on a shop item for panels whose subclasses supply the item list and the place
 * for the current item. Operation either selects the item at once or, if it is not purchased yet,
 * hands over to CheckForPurchase. From there Buy starts Bought, which awaits the server and passes
 * its answer through Guarded to OnBuySucceed. The loading overlay goes up just before Buy and
 * comes down in OnBuySucceed, on a null answer, or in Guarded.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// Chooses within a panel, or buys first: refused without a request for a member without the right or a purse too small, asked
/// about unless free, and the bought item becomes the chosen one with the group's gems lowered without a new fetch.
/// </summary>
public abstract class ItemSelectionHandler<TFields> : ServiceAbstract<TFields, Empty, HandleItemSelectionDto, Empty>
{
    protected int groupId;
    protected int groupWallet;
    protected bool canBuy;

    protected abstract List<SelectItemComponent> ItemsOf(TFields fields);

    protected abstract void SetCurrent(TFields fields, SelectItemComponent item);

    protected override void Operation()
    {
        var (shown, request) = (fields, dto);
        // ImageId is text, and NumberStyles.None accepts digits only: "007" matches id 7, while
        // null, "-7" or " 7" matches nothing and the click is ignored.
        var item = ItemsOf(shown).FirstOrDefault(each =>
            int.TryParse(each.dto?.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id == request.Id);
        if (item?.dto is not { } chosen)
            return;
        if (chosen.PurchaseState == PurchaseState.NotPurchasedYet)
        {
            CheckForPurchase(shown, request);
            return;
        }

        // The old choice is cleared before the new one is marked, since Unselect would also clear
        // the new item's mark.
        Unselect(shown);
        SetCurrent(shown, item);
        chosen.IsSelected = true;
        item.Show();
    }

    public void CheckForPurchase(TFields shown, HandleItemSelectionDto request)
    {
        (groupId, groupWallet) = (DataStore.Field<LastOpenedGroup>().value, DataStore.Field<GroupWallet>().value);
        canBuy = GroupShopItemButton.MayBuy();
        if (GroupShopPurchase.Refusal(canBuy, groupWallet, request.Price) is { } refusal)
        {
            GroupShopToasts.Show(refusal);
            LoadingOverlay.Hide();
            return;
        }

        // Locals hold the checked values for the confirm callback, because a later check
        // overwrites the fields while the popup is open.
        var (group, wallet) = (groupId, groupWallet);
        if (request.Price == 0)
        {
            LoadingOverlay.Show();
            Buy(shown, request, group, wallet);
            return;
        }

        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            GroupStaticTexts.Buy, GroupStaticTexts.SureTobuy, GroupStaticTexts.Okay, GroupStaticTexts.No,
            confirmButtonAction: () =>
            {
                LoadingOverlay.Show();
                Buy(shown, request, group, wallet);
            },
            cancelButtonAction: () => { }, mustDisableBackgroundButton: true);
    }

    /// <summary>
    /// Finds the item by PackageId, not by the ImageId used in Operation. The gems are lowered even
    /// when no item matches, since the sale has already happened.
    /// </summary>
    public void OnBuySucceed(TFields shown, HandleItemSelectionDto request, int wallet, BuyGroupShopPackageResponse answer)
    {
        Unselect(shown);
        if (ItemsOf(shown).FirstOrDefault(each => each.dto?.PackageId == request.PackageId) is { dto: { } chosen } item)
        {
            SetCurrent(shown, item);
            chosen.PurchaseState = PurchaseState.AlreadyPurchased;
            // The item takes the id of the inventory entry whose type matches its own; if several
            // match, the last one wins.
            foreach (var entry in answer.Inventories.Where(entry => entry.Type.Id == chosen.Id))
                chosen.AssetId = entry.Id;
            if (item.Node.Get<GroupShopItem>()?.Setup is { dto: { } setup } itemSetup)
            {
                // The item's setup runs again with the inventories from the answer, so it works
                // from what the group owns after the sale.
                setup.Inventory = answer.Inventories;
                itemSetup.Execute(setup);
            }

            chosen.IsSelected = true;
            item.Show();
        }

        GroupShopPurchase.Bought(wallet, request.Price, this);
        LoadingOverlay.Hide();
    }

    private void Unselect(TFields shown)
    {
        // Items without a dto, or whose accessibility is not CanSelect, keep their state and are
        // not redrawn.
        foreach (var each in ItemsOf(shown))
        {
            if (each.dto is not { ItemAccessibility: ItemAccessibility.CanSelect } choice)
                continue;
            choice.IsSelected = false;
            each.Show();
        }
    }

    private void Buy(TFields shown, HandleItemSelectionDto request, int group, int wallet) =>
        GroupScreens.RunFlow(() => Bought(shown, request, group, wallet), "to buy the package");

    private async Task Bought(TFields shown, HandleItemSelectionDto request, int group, int wallet)
    {
        // A null answer means no sale: selection and balance stay as they were, and only the
        // overlay is removed.
        if (await GroupRequesters.BuyGroupShopPackage(group, request.PackageId.ToString(CultureInfo.InvariantCulture)) is { } answer)
            Guarded(() => OnBuySucceed(shown, request, wallet, answer));
        else
            LoadingOverlay.Hide();
    }

    /// <summary>The answer arrives outside the run, so its failure is answered here as the run's is.</summary>
    private void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Warning($"[GroupShop]: a purchase could not be shown: {error.Message}");
            LoadingOverlay.Hide();
            HandleException(error);
        }
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
