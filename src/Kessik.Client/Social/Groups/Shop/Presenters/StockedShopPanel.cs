using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Inventory = Features.LayerThree.Group.Records.Inventory;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// Fills a panel with the group's packages of one kind, in their order, each in the state the group has it in, and shows the
/// group's own item as chosen. An item the group has not bought is only marked: opening the shop never buys.
/// </summary>
public abstract class StockedShopPanel : ServiceAbstract<Empty, Empty, Empty, SetupShopPanelFields>
{
    public int groupId { get; protected set; }

    public List<Inventory> inventory { get; protected set; } = [];

    public int currentLevel { get; protected set; }

    protected abstract ShopPackageType Kind { get; }

    protected abstract Identifiers.HandleItemSelection Handler { get; }

    /// <summary>The group's own avatar or banner, by its image name.</summary>
    protected abstract string Current { get; set; }

    /// <summary>A package's level is read from its threshold by the group level table, which comes first when it is not here yet.</summary>
    protected override void Operation()
    {
        LoadingOverlay.Show();
        groupId = DataStore.Field<LastOpenedGroup>().value;
        var panel = baseFields;
        if (DataStore.Field<groupThresholds>().value.Count > 0)
        {
            Load(panel);
            return;
        }

        GroupScreens.RunFlow(() => LoadAfterLevels(panel), "to fill the shop's panel");
    }

    private async Task LoadAfterLevels(SetupShopPanelFields panel)
    {
        if (await GroupRequesters.RetrieveGroupLevels(1) is { } levels && DataStore.Field<groupThresholds>().value.Count == 0)
            DataStore.Set<groupThresholds>(levels.Results);
        Load(panel);
    }

    private void Load(SetupShopPanelFields panel) => GroupScreens.RunFlow(() => Fill(panel), "to fill the shop's panel");

    private async Task Fill(SetupShopPanelFields panel)
    {
        if ((await GroupRequesters.RetrieveGroup(groupId)).Answer is not { } group)
        {
            NotFetched();
            return;
        }
        inventory = group.Inventory;
        currentLevel = group.CurrentLevel.ID - 1;
        Current = (Kind == ShopPackageType.Avatar ? group.Image : group.BannerImage) ?? "";
        if (await GroupRequesters.RetrieveGroupShopPackages(Kind) is { } packages)
            await Fill(panel, packages);
        else
            NotFetched();
    }

    /// <summary>The group or its shelf could not be had: the wait ends, and the player is told.</summary>
    private static void NotFetched()
    {
        LoadingOverlay.Hide();
        GroupShopToasts.Error();
    }

    /// <summary>
    /// The group's entry of an item, by the entry's own id, which is what the group's settings are given to choose it; 0 when the
    /// group has none. Entries of any kind count here; ownership is the item set-up's to decide, by kind as well.
    /// </summary>
    public static int AssetIdOf(IEnumerable<Inventory> inventory, int itemId)
    {
        var assetId = 0;
        foreach (var entry in inventory)
        {
            if (entry.Type.Id == itemId)
                assetId = entry.Id;
        }

        return assetId;
    }

    /// <summary>
    /// The items are made at once, the copies being ready as they are asked for, so the preselection sees every one. The answer
    /// arrives outside the run, so its failure is answered here as the run's is.
    /// </summary>
    private async Task Fill(SetupShopPanelFields panel, GroupShopPackageRespone packages)
    {
        try
        {
            await Stock(panel, packages);
        }
        catch (Exception error)
        {
            Log.Warning($"[GroupShop]: a package could not be shown: {error.Message}");
            HandleException(error);
        }

        LoadingOverlay.Hide();
    }

    private async Task Stock(SetupShopPanelFields panel, GroupShopPackageRespone packages)
    {
        var handler = HandleItemSelectionComponent.Find(Handler);
        foreach (var package in packages.GroupShopPackageModels.Where(each => each.Type == Kind).OrderBy(each => each.Priority))
        {
            var itemId = int.Parse(package.package_items[0].Id ?? "", CultureInfo.InvariantCulture);
            var assetId = AssetIdOf(inventory, itemId);
            var item = panel.Instantiate is { } instantiate
                ? await instantiate(panel.ItemComponent, panel.content)
                : panel.ItemComponent.Instantiate(panel.content);
            if (item is null)
                continue;
            var setup = new GroupShopItemDto
            {
                Discount = package.Discount,
                DiscountDuration = package.DateTime,
                HasDiscount = package.HasDiscount,
                Id = itemId,
                ImageId = package.Image ?? "",
                AssetId = assetId,
                Price = package.Price,
                PackageId = package.Id,
                UnlockLevel = package.UnlockLevel,
                CurrentLevel = currentLevel,
                CurrentAvatar = Kind == ShopPackageType.Avatar ? Current : "",
                CurrentBanner = Kind == ShopPackageType.Banner ? Current : "",
                Inventory = inventory,
            };
            item.Setup.Execute(setup);
            item.Select.dto = new SelectItemDto
            {
                Id = itemId,
                ImageId = package.Image ?? "",
                ItemPrice = package.Price,
                ItemAccessibility = ItemAccessibility.CanSelect,
                AssetId = assetId,
                PackageId = package.Id,
                PurchaseState = setup.PurchaseState,
            };
            handler?.Items.Add(item.Select);
        }

        if (handler is not null)
            Preselect(handler, Current);
    }

    /// <summary>
    /// The group's own item shows as chosen, as a press would choose it; one that the group has not bought is only marked, and
    /// nothing is bought or asked when the shop opens.
    /// </summary>
    public static void Preselect(HandleItemSelectionComponent handler, string current)
    {
        if (handler.Items.FirstOrDefault(each => each.dto?.ImageId == current) is not { dto: { } chosen } own)
            return;
        if (chosen.PurchaseState == PurchaseState.AlreadyPurchased)
            own.Execute();
        else
            own.MarkAsCurrent();
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
