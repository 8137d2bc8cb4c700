/*
 * Drives the social context menus through simulated pointer input: the friend row's menu, the
 * group member's menu and the chat's "more" menu, along with the lookup of profile openers. Menus
 * take the pinned player, group roles and friends from DataStore, so each test fills those fields
 * before it opens anything. FriendsList builds the friend scene and Hold performs the presses,
 * whose length decides between a tap and a long press. Simulated time has to be advanced by hand
 * between an input and the check of its outcome.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Tests.Social.Menus;

public sealed class ContextMenuTests
{
    /// <summary>A friends list with one friend's row, under its menu.</summary>
    private static (ContextMenu Menu, SetupSocialTabItemComponent Row, Func<int> Opened) FriendsList(TestClient client, int friend)
    {
        client.Popups.ToString();
        Template.Of<Objects_Meta>().Instantiate();
        DataStore.Field<FriendIds>().WipeList();
        DataStore.Set<FriendIds>(new List<int> { friend });
        // The counter is captured and handed back as a function, so a test reads the current
        // count; returning the number itself would freeze it at 0.
        var opened = 0;
        var list = new Column(Gap.Small).FillWidth();
        var menu = new ContextMenu(Identifiers.Identifier_Menu.Friends, list, [Glyph.Pin]);
        client.Game.Show(new Stack { list.Fill(), menu }.Fill());
        var row = Template.Of<SetupSocialTabItemComponent>().Instantiate(list);
        row.baseFields.UserId = friend;
        row.Node.Add(new FriendTabItemBtn(row.baseFields, row.Node, () => opened++).Named("Friend").Fill().Floating());
        row.Node.Tall(148);
        client.Game.Advance(0.2);
        return (menu, row, () => opened);
    }

    /// <summary>
    /// Presses and releases at the target's centre with simulated time in between. The point is
    /// worked out once, so both events land on the same spot. The callers show that 0.1 seconds
    /// counts as a tap and 0.8 as a long press.
    /// </summary>
    private static void Hold(HeadlessGame game, Node target, double seconds)
    {
        var point = Stage.ToPixels(target.WorldRect.Center);
        game.Send(new PointerPressed(point));
        game.Advance(seconds);
        game.Send(new PointerReleased(point));
        game.Advance(0.1);
    }

    [Fact]
    public void A_short_tap_on_a_friend_opens_the_card_and_a_long_press_the_menu_whose_pin_item_names_the_friend()
    {
        using var client = new TestClient();
        DataStore.Field<PinnedPlayer>().WipeList();
        var (menu, row, opened) = FriendsList(client, 10);

        Hold(client.Game, row.Node, 0.1);
        Assert.Equal(1, opened());
        Assert.False(menu.IsOpen);

        Hold(client.Game, row.Node, 0.8);
        // Still 1 from the earlier tap: letting go after a long press must not open the card as
        // well.
        Assert.Equal(1, opened());
        Assert.True(menu.IsOpen);
        // Exactly one item may be active; inactive ones may still sit among the children, hence
        // the filter.
        var pin = Assert.Single(menu.Items.Children, item => item.Active).Get<MenuItemBtnComponent>()!;
        Assert.Equal((Identifiers.Identidier_MenuItem.PinUnpin, FriendTabItemBtn.Pin), (pin.identifier, pin.baseFields.button.Text));

        // Pinning closes the menu and keeps the pin; the next long press offers to take it off.
        client.Game.Tap(pin.baseFields.button);
        client.Game.Advance(0.1);
        Assert.False(menu.IsOpen);
        Assert.Equal([10], DataStore.Field<PinnedPlayer>().value);
        Assert.True(row.baseFields.Pinned && row.baseFields.PinIcon.Active);

        // The item is looked up afresh after this press, since its text now depends on the stored
        // pin.
        Hold(client.Game, row.Node, 0.8);
        var unpin = Assert.Single(menu.Items.Children, item => item.Active).Get<MenuItemBtnComponent>()!;
        Assert.Equal(FriendTabItemBtn.Unpin, unpin.baseFields.button.Text);

        // The cover around the menu closes it.
        var cover = menu.Back.WorldRect;
        // Aims 20 units in from the cover's corner, since a click at its centre could land on the
        // menu instead.
        client.Game.Click(cover.Min + new System.Numerics.Vector2(20, 20));
        Assert.False(menu.IsOpen);
    }

    /// <summary>
    /// In these cases a touch left of the centre gains 160 and one at or right of it loses 140: -10
    /// gives 150, and 300 gives 160. Zero counts as the right side, giving -140.
    /// </summary>
    [Theory]
    [InlineData(-300, -140)]
    [InlineData(-10, 150)]
    [InlineData(0, -140)]
    [InlineData(300, 160)]
    public void A_menu_opens_towards_the_middle_of_the_screen(float touch, float edge) =>
        Assert.Equal(edge, ActiveDeactiveMenu_FriendsService.GetX(new(touch, 0)));

    /// <summary>
    /// Being owner or admin is enough alone, and with neither the menu stays shut. Member 5 is the
    /// stored GroupOwner, so that row gets no menu even when the viewer is the owner.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 22, true)]
    [InlineData(0, 1, 22, true)]
    [InlineData(1, 0, 5, false)]
    [InlineData(0, 0, 22, false)]
    public void A_members_menu_shows_to_the_owner_and_the_admins_and_never_for_the_owners_row(int owner, int admin, int member, bool shows)
    {
        using var client = new TestClient();
        client.Popups.ToString();
        Template.Of<Objects_Meta>().Instantiate();
        DataStore.Set<LastOpenedGroup>(7);
        DataStore.Set<GroupRolesOf>(7);
        DataStore.Set<IsGroupOwner>(owner);
        DataStore.Set<IsGroupAdmin>(admin);
        DataStore.Set<GroupOwner>("5");
        var menu = client.Game.Show(new ContextMenu(Identifiers.Identifier_Menu.GroupMember));
        client.Game.Advance(0.1);
        var profiles = 0;
        // The profile counter must stay at 0 in all four cases: a held press that is refused a
        // menu does not fall back to opening the profile.
        menu.Activation.ExecuteHeld(new ActiveDeactiveMenuDto { Active = true, Id = member, OpenProfile = () => profiles++ });
        Assert.Equal((shows, 0), (menu.IsOpen, profiles));

        // In the refused cases the menu is already closed, so this also covers closing it twice.
        menu.Activation.Execute(new ActiveDeactiveMenuDto { Active = false });
        Assert.False(menu.IsOpen);
    }

    [Fact]
    public void The_menus_own_items_are_built_once_it_starts_and_a_chats_remove_item_waits_for_a_friend()
    {
        using var client = new TestClient();
        client.Popups.ToString();
        Template.Of<Objects_Meta>().Instantiate();
        var more = new ChatMoreMenu();
        client.Game.Show(new Stack { more.Node });
        client.Game.Advance(0.1);
        more.Open();
        Assert.True(more.IsOpen);
        Assert.Equal(
            [SetupMenu_ChatMoreMenuService.RemoveFriend, SetupMenu_ChatMoreMenuService.RemoveHistory],
            more.Menu.Items.Children.Select(item => item.Get<MenuItemBtnComponent>()!.baseFields.button.Text));

        // No private chat with a friend is open: removing is greyed out, and choosing it asks nothing.
        Assert.False(more.Item(Identifiers.Identidier_MenuItem.RemoveFriend).Interactable);
        Assert.True(more.Item(Identifiers.Identidier_MenuItem.RemoveHistory).Interactable);

        // A tap on the cover beside the panel closes the menu, and the cover with it.
        client.Game.Tap(more.Back);
        Assert.False(more.IsOpen || more.Back.Active);
        // The tap on the cover closed the menu, so it has to be opened again before an item can be
        // tapped.
        more.Open();
        client.Game.Tap(more.Item(Identifiers.Identidier_MenuItem.RemoveHistory));
        client.Game.Advance(0.4);
        Assert.NotNull(client.Popups.GetPopup<Popup_ChatMenuRemoveHistory>());
    }

    [Fact]
    public void The_plain_profile_opener_is_new_on_every_read_and_the_others_are_kept()
    {
        var facade = new FacadeShowProfile();
        // The two reads give different objects, so anything set on one is not seen through the
        // next read. ChatView and GroupMemberView keep their instance, and Find hands out that
        // same kept one.
        Assert.NotSame(facade.Base, facade.Base);
        Assert.Same(facade.ChatView, facade.ChatView);
        Assert.Same(facade.GroupMemberView, facade.Find(Identifiers.Identifier_ShowProfile.GroupMemberView));
        Assert.Equal("Base", facade.Base.Identifier);
    }
}
