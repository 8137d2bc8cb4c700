/*
 * Covers the list of pinned players in the data store, which the pin menu item toggles and the
 * removal of a friend cleans up. The first test runs the menu action on hand-made rows and needs
 * no server. The second goes through the popup to the real backend, so both the friendship row
 * there and the local pin must disappear. Both tests fill the friend and pin lists first, since
 * the outcome depends on the two together.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Social;
using Kessik.Client.Social.Friends;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Tests.Social.Friends;

public sealed class PinTests
{
    /// <summary>
    /// Builds a row's fields by hand, with the pin icon hidden, so that the action can be run
    /// without a whole friends tab.
    /// </summary>
    private static SetupSocialTabItemFields Row(int userId) => new()
    {
        acceptReject = new Row(),
        onlineState = new StatusLine(),
        notRequestMessage = new Paragraph(),
        viewMore = new Row(),
        avatar = new Node(),
        PinIcon = new Node { Active = false },
        onlineStateImage = new Icon(Glyph.User),
        avatarController = new(),
        name = new Subheading(),
        stateText = new Caption(),
        UserId = userId,
    };

    /// <summary>
    /// Wipes the list before setting it, so that no ids from before mix with the given ones.
    /// </summary>
    private static void Store<T>(List<int> ids) where T : ListDataField<int>
    {
        DataStore.Field<T>().WipeList();
        DataStore.Set<T>(ids);
    }

    [Fact]
    public void Only_friends_pins_count_against_the_limit_and_a_pin_toggles()
    {
        using var client = new TestClient();
        // Five pins, two of them left by players who are no longer friends.
        Store<FriendIds>([1, 2, 3, 10, 11, 12]);
        Store<PinnedPlayer>([1, 2, 3, 98, 99]);

        // Pins 98 and 99 belong to no friend, so only three of the five count. Pinning 10 also
        // drops those two from the stored list.
        var row = Row(10);
        new MenuItemBtn_PinUnpinService(row, null).Action(null);
        Assert.Equal([1, 2, 3, 10], DataStore.Field<PinnedPlayer>().value);
        Assert.True(row.Pinned && row.PinIcon.Active);

        new MenuItemBtn_PinUnpinService(Row(11), null).Action(null);
        // With 10 and 11 added there are five friends' pins, which is the limit: the sixth changes
        // neither the list nor its row.
        var sixth = Row(12);
        new MenuItemBtn_PinUnpinService(sixth, null).Action(null);
        Assert.Equal([1, 2, 3, 10, 11], DataStore.Field<PinnedPlayer>().value);
        Assert.False(sixth.Pinned || sixth.PinIcon.Active);

        new MenuItemBtn_PinUnpinService(row, null).Action(null);
        Assert.Equal([1, 2, 3, 11], DataStore.Field<PinnedPlayer>().value);
        Assert.False(row.Pinned || row.PinIcon.Active);
    }

    [Fact]
    public void An_unfriended_players_pin_goes_with_the_friendship()
    {
        using var net = new ConnectedGame();
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        var popups = PopupSandbox.Install();
        // The highest id is the player who has just signed up. It has to be read before the friend
        // is created, who would then have the highest.
        var me = (int)net.Backend.Store.Scalar<long>($"SELECT max(id) FROM players");
        DataStore.Set<ID>(me.ToString(CultureInfo.InvariantCulture));
        var friend = net.Backend.Players.Create().Id;
        net.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {friend}, 0, 1)");
        Store<FriendIds>([3, friend]);
        // The second pin, 3, has to survive, which shows that only the removed friend's pin goes.
        Store<PinnedPlayer>([friend, 3]);

        var popup = popups.OpenPopup<Popup_RemoveFriend>();
        popup.Execute(friend, "کاوه", null!);
        popup.OkBtn();
        net.Settle();
        net.Game.Advance(1);

        Assert.Equal([3], DataStore.Field<PinnedPlayer>().value);
        Assert.Equal(0L, net.Backend.Store.Scalar<long>($"SELECT count(*) FROM friendships WHERE receiver_id = {friend}"));
    }
}
