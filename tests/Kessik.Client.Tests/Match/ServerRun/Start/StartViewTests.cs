/*
 * Runs the views of the match's start in a headless game: the dealt cards, the reveal of the
 * player's own card and the popup of removed roles. Each test builds its factories, gives them the
 * view configs of a theme, sets up a view and then moves the clock with Advance to look at the
 * state between two steps. Times come from the models where they can, with a little slack added so
 * that a step is surely over. The card tests share Table, which puts the seats and both card
 * factories on show.
 */
using System.Numerics;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Start.Views;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

public class StartViewTests
{
    [Fact]
    public void Only_the_last_card_turns_the_own_card_over_when_it_lands_even_if_an_earlier_one_lands_later()
    {
        using var game = new HeadlessGame();
        var (cards, flights, seats) = Table(game);
        var revealed = 0;
        // The callback counts instead of setting a flag, so a second reveal would be noticed. The
        // first card is then slowed to 3 seconds, which makes it land after the last one.
        var models = flights.CreateViewModels([0, 3, 7], () => revealed++);
        ((TableDistributionRoleCardSceneViewModel)models[0]).MoveDuration = 3;

        foreach (var model in models)
            cards.CreateView().Setup(model);
        // By now the card for seat 7 has landed and the slowed card for seat 0 is still flying, so
        // the one reveal can only come from the last card.
        game.Advance(flights.moveDuration + 0.1);
        Assert.Equal(1, revealed);

        // The slowed card has landed too, and its landing must not count as another reveal.
        game.Advance(3);
        Assert.Equal(1, revealed);
        // The last child of the container is the card set up last, which must rest within one unit
        // of seat 7.
        Assert.True(Vector2.Distance(seats[7].WorldPosition, cards.container.Children[^1].WorldPosition) < 1);
    }

    [Fact]
    public void A_last_card_whose_set_up_fails_still_turns_the_own_card_over_when_it_would_have_landed()
    {
        using var game = new HeadlessGame();
        var (cards, flights, _) = Table(game);
        var revealed = false;
        // A deal of one card, which is therefore also the last card and carries the reveal.
        var model = (TableDistributionRoleCardSceneViewModel)flights.CreateViewModels([2], () => revealed = true)[0];
        // A seat whose place is gone: the card cannot fly.
        model.TargetTransform = null!;

        cards.CreateView().Setup(model);
        // Half the flight time has passed and nothing may be revealed yet: the failed card must
        // wait as long as a real flight would. The next step brings the total to one and a half
        // flights.
        game.Advance(model.MoveDuration / 2);
        Assert.False(revealed);
        game.Advance(model.MoveDuration);
        Assert.True(revealed);
    }

    [Fact]
    public void The_own_card_rises_from_the_last_card_turns_to_its_role_and_is_put_away_before_its_button_shows()
    {
        using var game = new HeadlessGame();
        var (cards, flights, _) = Table(game);
        var turns = new RevealedRoleCardViewFactoryImplementation();
        var faces = new RevealedRoleCardViewModelFactoryImplementation { roleConfigsAssetContainer = new RoleConfigsAssetContainer() };
        Stage.Root.Add(turns.Node);
        Stage.Root.Add(faces.Node);
        turns.Setup(new StartViewConfigs().Configs(GamePlayTheme.New).OfType<RevealedRoleViewConfig>().Single());
        var closed = false;
        // The own card starts from a dealt card's view, here one that was created without a set
        // up. The callback marks the end of the whole sequence.
        var model = (RevealedRoleCardSceneViewModel)faces.CreateViewModel(new BomberRoleType(), cards.CreateView(), () => closed = true);
        Assert.Equal("بمب گذار", model.RoleName);
        Assert.Equal(Tone.Danger, model.RoleSide);

        var card = (RevealedRoleCardViewImplementation)turns.CreateView();
        card.Setup(model);
        // The rise is over and the turn has just begun, with the card within one unit of the
        // world's origin.
        game.Advance(model.RevealRoleCardDuration + 0.1);
        Assert.Equal("turning", card.Step);
        Assert.True(card.Node.WorldPosition.Length() < 1);
        // The 0.1 seconds of slack from the step before carry over, so a full FlipSeconds more is
        // past the end of the turn. The card shows its face but has not closed.
        game.Advance(RevealedRoleCardViewImplementation.FlipSeconds);
        Assert.False(card.skeletonGraphic.IsFaceDown);
        Assert.False(closed);
        // The waiting time and the putting away run one after the other, so both are added up
        // before the callback and the removal are checked.
        game.Advance(model.CloseDelayDuration + model.CloseRoleCardDuration + 0.2);
        Assert.True(closed);
        Assert.False(card.IsAlive());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void The_removed_roles_grid_has_at_least_one_column_and_stamps_land_one_after_the_other(int columns, int shown)
    {
        using var game = new HeadlessGame();
        var factory = new InGameRolesAnnouncementSceneViewFactory();
        Stage.Root.Add(factory.Node);
        var configs = new StartViewConfigs().Configs(GamePlayTheme.New).ToList();
        var popup = (InGameRolesAnnouncementSceneView)factory.CreateView(configs.OfType<InGameRolesAnnouncementViewConfig>().Single());
        // Set before Show, and the grid is read after it: 0 becomes 1 column, while 1 and 4 stay
        // as they are.
        popup.columnCount = columns;
        popup.Show();
        Assert.Equal(shown, popup.roleItemsGrid.Columns);

        var items = Enumerable.Range(0, 4).Select(_ => (RoleAnnouncementItemSceneView)popup.AddRoleItem(configs.OfType<RoleAnnouncementItemViewConfig>().Single())).ToList();
        foreach (var item in items)
            item.SetRemovedMarkVisible(true);
        // Each mark waits 0.08 seconds longer than the one before, starting at 0.25: the fourth
        // waits 0.25 + 3 * 0.08 = 0.49. Rounding hides the float error of the sums.
        Assert.Equal([0.25f, 0.33f, 0.41f, 0.49f], items.Select(item => MathF.Round(item.removedMarkDelay, 2)));
        // 0.3 seconds lies between the first delay of 0.25 and the fourth of 0.49, so the first
        // mark is already fading in and the last is still fully clear.
        game.Advance(0.3);
        Assert.True(items[0].removedMarkObject.Opacity > 0);
        Assert.Equal(0, items[3].removedMarkObject.Opacity);

        popup.ClearRoleItems();
        Assert.Equal(0, popup.markedItemCount);
    }

    [Fact]
    public void The_removed_roles_close_by_themselves_unless_told_not_to_and_a_hide_stops_the_count()
    {
        using var game = new HeadlessGame();
        var factory = new InGameRolesAnnouncementSceneViewFactory();
        Stage.Root.Add(factory.Node);
        var config = new StartViewConfigs().Configs(GamePlayTheme.Old).OfType<InGameRolesAnnouncementViewConfig>().Single();

        var closing = (InGameRolesAnnouncementSceneView)factory.CreateView(config);
        // Nothing but time passes between Show and the check, so the popup must have closed itself
        // within 5.5 seconds.
        closing.Show();
        game.Advance(5.5);
        Assert.False(closing.IsAlive());

        var staying = (InGameRolesAnnouncementSceneView)factory.CreateView(config);
        // A delay of 0 switches the closing off rather than closing at once, and it must be set
        // before Show starts the count.
        staying.autoCloseDelay = 0;
        staying.Show();
        game.Advance(10);
        Assert.True(staying.IsAlive());
        Assert.False(staying.IsAutoClosing);

        var hidden = (InGameRolesAnnouncementSceneView)factory.CreateView(config);
        hidden.Show();
        Assert.True(hidden.IsAutoClosing);
        hidden.Hide();
        Assert.False(hidden.IsAutoClosing);
    }

    /// <summary>
    /// Makes eight seats and the two card factories, puts them under one shown node so that world
    /// positions can be compared, and then sets up the card factory with the new theme's config.
    /// </summary>
    private static (TableDistributionRoleCardViewFactoryImplementation Cards, TableDistributionRoleCardViewModelFactoryImplementation Flights, List<Node> Seats) Table(HeadlessGame game)
    {
        // The seat index serves as an angle in radians on an ellipse, so no two seats share a
        // place: seat 0 is at (300, 0) and seat 3 at about (-297, 71).
        var seats = Enumerable.Range(0, 8).Select(seat => new Node($"seat {seat}").At(Anchor.Center, 300 * MathF.Cos(seat), 500 * MathF.Sin(seat))).ToList();
        var cards = new TableDistributionRoleCardViewFactoryImplementation();
        var flights = new TableDistributionRoleCardViewModelFactoryImplementation { roleCardTransforms = seats };
        game.Show(new Node { seats, cards.Node, flights.Node }.Fill());
        cards.Setup(new StartViewConfigs().Configs(GamePlayTheme.New).OfType<TableDistributionRoleCardViewConfig>().Single());
        return (cards, flights, seats);
    }
}
