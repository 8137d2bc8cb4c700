/*
 * Tests PlayerInfoUnityViewFactory on a real layer of seat anchors. A player first gets a seat
 * root through CreatePlayerInfoViewParent, and CreateView then hangs widgets on that root, to be
 * looked up by player and view type. The seat given to the root decides the anchor, the direction
 * and which template a sided configuration uses. Small private views and configurations at the end
 * stand in for real widgets where only their type or template name matters.
 */
using System.Numerics;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public class SeatFactoryTests
{
    [Fact]
    public void A_seat_keeps_its_widgets_in_drawing_order_whatever_order_they_are_made_in_and_unranked_ones_go_in_front()
    {
        using var client = new TestClient();
        var factory = Seated(out _);
        factory.CreatePlayerInfoViewParent(Config<Root>(), 3, 0);

        // The widgets are made in the reverse of the expected order, so plain appending would
        // fail. VoteMark has no rank of its own; made first, it must still end as the last child,
        // in front of the ranked ones.
        var vote = factory.CreateView<VoteMark>(Config<VoteMark>(), 3);
        var number = (Component)factory.CreateView<PlayerNumberView>(Config(() => new PlayerNumberUnityViewNew(false)), 3);
        var avatar = (Component)factory.CreateView<AvatarIconView>(Config(() => new AvatarIconUnityView()), 3);
        var chair = (Component)factory.CreateView<DecorativeChairView>(Config(() => new DecorativeChairUnityView(Vector2.UnitX)), 3);

        var root = factory.GetView<PlayerInfoParentView>(3);
        Assert.Equal([chair.Node, avatar.Node, number.Node, vote.Node], ((Root)root).Node.Children);
    }

    [Fact]
    public void Widgets_are_found_by_player_and_interface_and_a_destroyed_one_only_by_the_strict_lookup()
    {
        using var client = new TestClient();
        var factory = Seated(out _);
        factory.CreatePlayerInfoViewParent(Config<Root>(), 5, 2);
        var first = factory.CreateView<VoteMark>(Config<VoteMark>(), 5);
        // A second widget of the same type takes over the lookup but does not destroy the first,
        // which stays alive under the seat root.
        var second = factory.CreateView<VoteMark>(Config<VoteMark>(), 5);

        Assert.Same(second, factory.GetView<VoteMark>(5));
        Assert.True(factory.TryGetView<VoteMark>(5, out var found));
        Assert.Same(second, found);
        Assert.False(first.IsDestroyed);

        second.Node.DestroyNow();
        // Once the widget is destroyed, TryGetView answers false, while GetView still hands out
        // the dead object. Callers that may meet a destroyed widget therefore need TryGetView.
        Assert.False(factory.TryGetView<VoteMark>(5, out _));
        Assert.Same(second, factory.GetView<VoteMark>(5));
        var missing = Assert.Throws<KeyNotFoundException>(() => factory.GetView<PlayerNumberView>(5));
        Assert.Equal("No view of type PlayerNumberView found for player 5", missing.Message);
        // Player 6 was never given a seat root, so there is nothing to hang the widget on and
        // creation throws.
        Assert.Throws<KeyNotFoundException>(() => factory.CreateView<VoteMark>(Config<VoteMark>(), 6));
    }

    [Fact]
    public void Templates_and_directions_follow_the_side_of_the_board_of_each_seat()
    {
        using var client = new TestClient();
        var factory = Seated(out var anchors);
        // The template's name becomes the node's name, which is how the assertions below tell
        // which template was used.
        var flipped = new FlippedConfig { ViewPrefab = Template.Of<VoteMark>(), FlippedViewPrefab = new Template<VoteMark>(() => new(), "mirrored") };
        var sides = new FourSidedConfig
        {
            ViewPrefab = new Template<OtherMark>(() => new(), "plain"),
            DownSidePrefab = new Template<OtherMark>(() => new(), "down"),
            LeftSidePrefab = new Template<OtherMark>(() => new(), "left"),
            RightSidePrefab = new Template<OtherMark>(() => new(), "right"),
        };
        // Seats 0, 3, 6 and 9 each lie on a different side of the board. Player 1 sits at seat 3,
        // so a mix-up of player id and seat index shows.
        foreach (var (player, seat) in new[] { (0, 0), (1, 3), (6, 6), (9, 9) })
            factory.CreatePlayerInfoViewParent(Config<Root>(), player, seat);

        Assert.Equal(["VoteMark", "VoteMark", "mirrored", "mirrored"], new[] { 0, 1, 6, 9 }.Select(id => factory.CreateView<VoteMark>(flipped, id).Node.Name));
        // The template names do not match the compass directions asserted below: the East seat
        // takes the left template, the North seat the down one and the West seat the right one.
        // South has no template of its own and falls back to ViewPrefab.
        Assert.Equal(["plain", "left", "down", "right"], new[] { 0, 1, 6, 9 }.Select(id => factory.CreateView<OtherMark>(sides, id).Node.Name));
        // Player 4 has no seat root, so the direction is None instead of an exception.
        Assert.Equal([Direction.South, Direction.East, Direction.North, Direction.West, Direction.None],
            new[] { 0, 1, 6, 9, 4 }.Select(factory.GetPlayerDirection));
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 3, [6] = 6, [9] = 9 }, factory.GetLogicalIdToSeatIdMapping());
        // The parent is the anchor at index 3, player 1's seat, not the one at the player's id.
        Assert.Same(anchors[3], ((Root)factory.GetView<PlayerInfoParentView>(1)).Node.Parent);

        // A seat root has no side of its own: even on the mirrored side of the board it is made from the plain template.
        var flippedRoot = new FlippedConfig { ViewPrefab = Template.Of<Root>(), FlippedViewPrefab = new Template<Root>(() => new(), "mirrored") };
        Assert.Equal("Root", ((Root)factory.CreatePlayerInfoViewParent(flippedRoot, 7, 6)).Node.Name);
    }

    [Fact]
    public void The_table_seats_ten_players_leaving_its_first_two_removed_seats_and_the_head_of_the_table_empty()
    {
        using var client = new TestClient();
        var factory = Seated(out _);

        var seats = factory.BuildSeatAssignment([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], gameMasterMode: false);

        // Indices 3 and 6 are the gaps. Twelve normal seats, 0..11, less ten players leave two to
        // remove, and the head of the table comes after them as seat 12. The keys are sorted
        // because a dictionary promises no order.
        Assert.Equal([0, 1, 2, 4, 5, 7, 8, 9, 10, 11], seats.SeatIndexToLogicalId.Keys.Order());
    }

    /// <summary>
    /// Builds the anchor layer and returns the factory attached to it. The anchors are listed by
    /// seat index, so anchors[3] belongs to seat 3.
    /// </summary>
    private static PlayerInfoUnityViewFactory Seated(out IReadOnlyList<Node> anchors)
    {
        var layer = SceneObject.Instantiate(new Template<Node>(SeatAnchors.WithSeatFactory));
        anchors = layer.Get<SeatAnchors>()!.Anchors;
        return layer.Get<PlayerInfoUnityViewFactory>()!;
    }

    private static UnityViewConfig Config<T>() where T : SceneObject, new() => new PlainConfig { ViewPrefab = Template.Of<T>() };

    /// <summary>
    /// For views whose constructor takes arguments or that are built by a given function; the
    /// overload above needs a parameterless constructor.
    /// </summary>
    private static UnityViewConfig Config<T>(Func<T> make) where T : SceneObject => new PlainConfig { ViewPrefab = new Template<T>(make) };

    private sealed class PlainConfig : UnityViewConfig;

    private sealed class FlippedConfig : FlippedPrefabUnityViewConfig;

    private sealed class FourSidedConfig : FourDirectionPrefabUnityViewConfig;

    /// <summary>
    /// Both animations return finished tasks, so awaiting them never holds up a test.
    /// </summary>
    private sealed class Root : UnityView, PlayerInfoParentView
    {
        public Task PlayScaleUpAnimation() => Task.CompletedTask;

        public Task PlayScaleDownAnimation() => Task.CompletedTask;

        public void ResetView()
        {
        }
    }

    /// <summary>
    /// Implements only the general View interface, so it is registered and looked up under its own
    /// class name and has no place in the drawing order.
    /// </summary>
    private sealed class VoteMark : UnityView, Kessik.Client.Ui.ViewPorts.View
    {
        public void ResetView()
        {
        }
    }

    private sealed class OtherMark : UnityView, Kessik.Client.Ui.ViewPorts.View
    {
        public void ResetView()
        {
        }
    }
}
