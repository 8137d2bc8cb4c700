using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>The group shop's choice of an item, against a backend that counts purchases.</summary>
public sealed class GroupShopTests
{
    private const string Buy = "/api/social/group/shop_package/{id:int}/buy/";

    [Fact]
    public void Showing_the_groups_current_avatar_that_it_has_not_bought_buys_nothing_and_choosing_it_does()
    {
        var bought = 0;
        using var net = new ConnectedGame(routes => routes.Post(Buy, _ =>
        {
            bought++;
            return new JsonArray(new JsonObject { ["id"] = 9, ["amount"] = 1, ["asset"] = new JsonObject { ["id"] = 102, ["type"] = 0 } });
        }));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());
        DataStore.Set<IsGroupOwner>(1);
        DataStore.Set<LastOpenedGroup>(4);
        DataStore.Set<GroupRolesOf>(4);
        DataStore.Set<GroupWallet>(100);

        // A free avatar, which an owner buys without being asked.
        var handler = new HandleItemSelectionComponent(ShopPackageType.Avatar);
        var item = new GroupShopItem(ShopPackageType.Avatar, handler);
        item.Setup.Execute(new GroupShopItemDto { Id = 102, ImageId = "2", Price = 0, PackageId = 2, UnlockLevel = 0 });
        item.Select.dto = new SelectItemDto { Id = 102, ImageId = "2", PackageId = 2, PurchaseState = item.Setup.dto!.PurchaseState };
        handler.Items.Add(item.Select);

        item.Select.Preselect();
        net.Settle();
        Assert.Equal((0, true, PurchaseState.NotPurchasedYet), (bought, item.SelectionMark.Active, item.Select.dto.PurchaseState));

        item.Select.Execute();
        net.Game.Until(() => bought == 1);
        net.Settle();
        Assert.Equal((PurchaseState.AlreadyPurchased, true, 9), (item.Select.dto.PurchaseState, item.Select.dto.IsSelected, item.Select.dto.AssetId));
    }

    [Theory]
    [InlineData(150, 0, false)]
    [InlineData(40, 1, true)]
    public void An_owner_buys_only_what_the_groups_gems_cover_after_saying_yes(int price, int bought, bool asked)
    {
        var purchases = 0;
        using var net = new ConnectedGame(routes => routes.Post(Buy, _ =>
        {
            purchases++;
            return new JsonArray(new JsonObject { ["id"] = 9, ["amount"] = 1, ["asset"] = new JsonObject { ["id"] = 103, ["type"] = 0 } });
        }));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());
        DataStore.Set<IsGroupOwner>(1);
        DataStore.Set<LastOpenedGroup>(4);
        DataStore.Set<GroupRolesOf>(4);
        DataStore.Set<GroupWallet>(100);
        var handler = new HandleItemSelectionComponent(ShopPackageType.Avatar);
        var item = new GroupShopItem(ShopPackageType.Avatar, handler);
        item.Setup.Execute(new GroupShopItemDto { Id = 103, ImageId = "3", Price = price, PackageId = 3 });
        item.Select.dto = new SelectItemDto { Id = 103, ImageId = "3", PackageId = 3, ItemPrice = price, PurchaseState = PurchaseState.NotPurchasedYet };
        handler.Items.Add(item.Select);

        item.Select.Execute();
        net.Game.Advance(0.5);
        Assert.Equal((!asked, asked), (net.Game.Shows(GroupStaticTexts.GroupInsufficienFunds), net.Game.Shows(GroupStaticTexts.SureTobuy)));
        if (asked)
            net.Game.Tap(GroupStaticTexts.Okay);
        net.Settle();
        Assert.Equal((bought, 100 - (bought * price)), (purchases, DataStore.Field<GroupWallet>().value));
    }

    [Fact]
    public void A_plain_member_and_the_owner_of_another_group_are_told_and_send_nothing()
    {
        var bought = 0;
        using var net = new ConnectedGame(routes => routes.Post(Buy, _ => ++bought));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());
        DataStore.Set<IsGroupOwner>(0);
        DataStore.Set<IsGroupAdmin>(0);
        DataStore.Set<GroupWallet>(100);
        var handler = new HandleItemSelectionComponent(ShopPackageType.Banner);
        var item = new GroupShopItem(ShopPackageType.Banner, handler);
        item.Setup.Execute(new GroupShopItemDto { Id = 203, ImageId = "3", Price = 40, PackageId = 103 });
        item.Select.dto = new SelectItemDto { Id = 203, ImageId = "3", PackageId = 103, ItemPrice = 40, PurchaseState = PurchaseState.NotPurchasedYet };
        handler.Items.Add(item.Select);

        item.Select.Execute();
        net.Settle();
        Assert.Equal(0, bought);

        // Owning another group, the one last read, gives no right in this one.
        DataStore.Set<LastOpenedGroup>(4);
        DataStore.Set<IsGroupOwner>(1);
        DataStore.Set<GroupRolesOf>(5);
        Assert.False(GroupShopItemButton.MayBuy());
        item.Select.Execute();
        net.Settle();
        Assert.Equal(0, bought);
    }
}
