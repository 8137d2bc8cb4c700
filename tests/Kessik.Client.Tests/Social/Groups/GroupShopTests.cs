/*
 * Checks how a group shop item is shown, bought and chosen, with the buy route replaced by
 * handlers that count calls, grant an asset or refuse. OwnerOfGroup prepares the account, role and
 * wallet, and Shown puts one item on screen and links it to a selection handler. Executing the
 * item's Select then runs the choice, which may send a purchase and fills the SaveComponent on
 * screen. Role, open group and wallet are read from DataStore, so they must be set before Select
 * is executed.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Inventory = Features.LayerThree.Group.Records.Inventory;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>The group shop's choice of an item, against a backend that counts purchases.</summary>
public sealed class GroupShopTests
{
    private const string Buy = "/api/social/group/shop_package/{id:int}/buy/";

    /// <summary>
    /// Preselecting marks the group's current avatar without buying it, while choosing the same
    /// item sends the purchase. The counter in the route handler tells the two apart.
    /// </summary>
    [Fact]
    public void Showing_the_groups_current_avatar_that_it_has_not_bought_buys_nothing_and_choosing_it_does()
    {
        var bought = 0;
        using var net = OwnerOfGroup(asset: 102, bought: () => bought++);

        // A free avatar, which an owner buys without being asked.
        var (handler, item) = Shown(net, ShopPackageType.Avatar, new GroupShopItemDto { Id = 102, ImageId = "2", Price = 0, PackageId = 2 });
        // Nothing in the test writes to this component; its dto is filled by the choice of an
        // item, which is what the later assertion on save.dto reads.
        var save = net.Game.Show(new SaveComponent().Node).Get<SaveComponent>()!;

        SetupShopPanel_AvatarService.Preselect(handler, "2");
        net.Settle();
        // The mark is on although the state is still NotPurchasedYet: being shown as current and
        // being owned are separate facts.
        Assert.Equal((0, true, PurchaseState.NotPurchasedYet), (bought, item.SelectionMark.Active, item.Select.dto!.PurchaseState));
        Assert.False(net.Game.Shows(GroupStaticTexts.SureTobuy));

        item.Select.Execute();
        net.Game.Until(() => bought == 1);
        net.Settle();
        // AssetId becomes 9, the id of the inventory entry in the shop's reply, and not 102, the
        // id of the asset itself. A later save refers to the avatar by that entry.
        Assert.Equal((PurchaseState.AlreadyPurchased, true, 9), (item.Select.dto.PurchaseState, item.Select.dto.IsSelected, item.Select.dto.AssetId));
        Assert.Equal((GroupStaticTexts.Chosen, false), (item.ItemStateText, item.CurrencyImage.Active));
        Assert.Equal(("2", 9), (save.dto!.UpdateGroupDto.Avatar, save.dto.UpdateGroupDto.AvatarInventoryId));

        // Once bought, the group's own is chosen as it shows: no purchase again.
        item.Select.dto.IsSelected = false;
        // IsSelected was cleared just before, so finding it true again proves that Preselect chose
        // the item, with the purchase count still at 1.
        SetupShopPanel_AvatarService.Preselect(handler, "2");
        net.Settle();
        Assert.Equal((1, true, GroupStaticTexts.Chosen), (bought, item.Select.dto.IsSelected, item.ItemStateText));
    }

    /// <summary>
    /// The wallet holds 100 gems. A price of 150 is refused on the spot with no question and no
    /// request; a price of 40 brings up the question, and the purchase goes out after the tap on
    /// Okay.
    /// </summary>
    [Theory]
    [InlineData(150, 0, false)]
    [InlineData(40, 1, true)]
    public void An_owner_buys_only_what_the_groups_gems_cover_after_saying_yes(int price, int bought, bool asked)
    {
        var purchases = 0;
        using var net = OwnerOfGroup(asset: 103, bought: () => purchases++);
        var (_, item) = Shown(net, ShopPackageType.Avatar, new GroupShopItemDto { Id = 103, ImageId = "3", Price = price, PackageId = 3 });

        item.Select.Execute();
        net.Game.Advance(0.5);
        Assert.Equal((!asked, asked), (net.Game.Shows(GroupStaticTexts.GroupInsufficienFunds), net.Game.Shows(GroupStaticTexts.SureTobuy)));
        if (asked)
            net.Game.Tap(GroupStaticTexts.Okay);
        net.Settle();
        // The shop's reply carries no balance, yet the stored wallet must follow the purchase: 100
        // - 40 = 60 when bought, and still 100 when not.
        Assert.Equal((bought, 100 - (bought * price)), (purchases, DataStore.Field<GroupWallet>().value));
    }

    /// <summary>
    /// Without a code the player is told the client's own text for the status, as with 402 and 403;
    /// with a code, such as group_level_too_low, the server's message is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData(402, null, "", GroupStaticTexts.GroupInsufficienFunds)]
    [InlineData(403, null, "", GroupStaticTexts.GroupPrivilegesNeeded)]
    [InlineData(403, "group_level_too_low", "گروه شما هنوز به سطح مورد نیاز نرسیده است.", "گروه شما هنوز به سطح مورد نیاز نرسیده است.")]
    [InlineData(409, "already_owned", "گروه این را دارد.", "گروه این را دارد.")]
    [InlineData(500, null, null, GroupStaticTexts.Error)]
    public void Every_refused_purchase_tells_the_player_once(int status, string? code, string? message, string told)
    {
        var failed = 0;
        // A null message makes the handler throw an ordinary exception, so that row's status
        // argument is not used here. An empty message is sent as a short filler text, which
        // differs from what the player is expected to read.
        using var net = new ConnectedGame(routes => routes.Post(Buy, _ => message is null
            ? throw new InvalidOperationException("The store is away.")
            : throw ApiException.Telling(status, code, message == "" ? "نه" : message)));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());

        ServiceLocator.Find<GroupServerManager>().BuyGroupShopPackage(4, "3", _ => Assert.Fail("A refused purchase went through."), () => failed++);
        net.Settle();
        net.Game.Advance(0.2);

        Assert.Equal(1, failed);
        // Counts exact matches among the visible texts, so a refusal reported twice fails as
        // surely as one not reported.
        Assert.Equal(1, net.Game.VisibleTexts.Count(text => text == told));
        // The store's fault is the backend's error; a refusal is only a warning.
        Assert.Equal(message is null, net.Game.TakeErrors().Any());
    }

    /// <summary>
    /// The wallet covers the price of 40 in both halves, so the missing right alone keeps the
    /// request from being sent.
    /// </summary>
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
        var (_, item) = Shown(net, ShopPackageType.Banner, new GroupShopItemDto { Id = 203, ImageId = "3", Price = 40, PackageId = 103 });

        item.Select.Execute();
        net.Settle();
        Assert.Equal(0, bought);

        // Owning another group, the one last read, gives no right in this one.
        DataStore.Set<LastOpenedGroup>(4);
        DataStore.Set<IsGroupOwner>(1);
        // The recorded role belongs to group 5 while group 4 is open, so MayBuy is false even with
        // IsGroupOwner at 1.
        DataStore.Set<GroupRolesOf>(5);
        Assert.False(GroupShopItemButton.MayBuy());
        item.Select.Execute();
        net.Settle();
        Assert.Equal(0, bought);
    }

    [Fact]
    public void Ownership_needs_the_items_kind_and_a_chosen_banner_alone_saves_only_the_banner()
    {
        using var net = new ConnectedGame(_ => { });
        net.SignUp();
        PopupSandbox.Install();
        DataStore.Set<LastOpenedGroup>(4);
        var save = net.Game.Show(new SaveComponent().Node).Get<SaveComponent>()!;

        // An avatar entry with the banner's asset id gives the banner an entry to choose by, but the group has not bought it.
        List<Inventory> avatarEntry = [new() { Id = 31, Type = new() { Id = 203, Type = (int)GroupShopItemTypes.Avatar } }];
        // AssetIdOf matches on the asset id alone and returns entry 31 despite its Avatar type.
        // The purchase state also compares the type, so the banner with the same asset id stays
        // NotPurchasedYet.
        Assert.Equal(31, SetupShopPanel_BannerService.AssetIdOf(avatarEntry, 203));
        var (panel, stranger) = Shown(net, ShopPackageType.Banner, new GroupShopItemDto { Id = 203, ImageId = "3", Price = 40, Inventory = avatarEntry });
        Assert.Equal(PurchaseState.NotPurchasedYet, stranger.Setup.dto!.PurchaseState);

        List<Inventory> bannerEntry = [new() { Id = 32, Type = new() { Id = 204, Type = (int)GroupShopItemTypes.Banner } }];
        // Passing the first item's handler puts both banners under one selection, as in a real
        // panel.
        var (_, owned) = Shown(net, ShopPackageType.Banner, new GroupShopItemDto { Id = 204, ImageId = "4", Price = 40, Inventory = bannerEntry }, panel);
        // Shown leaves AssetId unset, so the entry's id, 32, is filled in here before the choice
        // is made.
        owned.Select.dto!.AssetId = SetupShopPanel_BannerService.AssetIdOf(bannerEntry, 204);
        Assert.Equal((PurchaseState.AlreadyPurchased, false), (owned.Select.dto.PurchaseState, owned.CurrencyImage.Active));

        owned.Select.Execute();
        net.Settle();
        Assert.Equal((true, GroupStaticTexts.Chosen), (owned.Select.dto.IsSelected, owned.ItemStateText));
        var request = Save_GroupShopService.RequestOf(save.dto!);
        // No avatar was chosen, so both image fields stay null and the save leaves the avatar
        // alone. The group id "4" comes from LastOpenedGroup.
        Assert.Equal(("4", (int?)null, null, "4", (int?)32), (request.GroupId, request.ImageInventoryId, request.Image, request.Banner, request.BannerInventoryId));
    }

    /// <summary>One item of a panel on screen, set up as the panel sets it up, with the panel's selection handler.</summary>
    /// <summary>
    /// The signed-in owner of group 4, which holds 100 gems, against a shop that counts each purchase and grants that asset
    /// for it.
    /// </summary>
    private static ConnectedGame OwnerOfGroup(int asset, Action bought)
    {
        // The reply grants inventory entry 9 for the given asset. Callers pass the id of the item
        // they then show, 102 or 103, so that the entry matches the item bought. The caller
        // disposes the returned game.
        var net = new ConnectedGame(routes => routes.Post(Buy, _ =>
        {
            bought();
            return new JsonArray(new JsonObject { ["id"] = 9, ["amount"] = 1, ["asset"] = new JsonObject { ["id"] = asset, ["type"] = 0 } });
        }));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());
        DataStore.Set<IsGroupOwner>(1);
        DataStore.Set<LastOpenedGroup>(4);
        // Must equal LastOpenedGroup, or the owner's role would count as that of another group and
        // nothing could be bought.
        DataStore.Set<GroupRolesOf>(4);
        DataStore.Set<GroupWallet>(100);
        return net;
    }

    /// <summary>
    /// Puts a new item in a new column and gives it a handler: the one passed in, or a new one
    /// named for the avatar or banner panel.
    /// </summary>
    private static (HandleItemSelectionComponent Handler, GroupShopItem Item) Shown(
        ConnectedGame net, ShopPackageType kind, GroupShopItemDto setup, HandleItemSelectionComponent? samePanel = null)
    {
        var item = new GroupShopItem(kind);
        var panel = new Column { item.Node };
        var handler = samePanel ?? panel.Attach(new HandleItemSelectionComponent(kind == ShopPackageType.Avatar
            ? Identifiers.HandleItemSelection.GroupAvatarPanel
            : Identifiers.HandleItemSelection.GroupBannerPanel));
        net.Game.Show(panel);
        // Setup runs before the selection data is built, so the PurchaseState copied below is the
        // one the item was set up with.
        item.Setup.Execute(setup);
        item.Select.dto = new SelectItemDto
        {
            Id = setup.Id,
            ImageId = setup.ImageId,
            PackageId = setup.PackageId,
            ItemPrice = setup.Price,
            PurchaseState = setup.PurchaseState,
        };
        // Preselect receives only the handler, so an item that is not in its list could not be
        // found.
        handler.Items.Add(item.Select);
        return (handler, item);
    }
}
