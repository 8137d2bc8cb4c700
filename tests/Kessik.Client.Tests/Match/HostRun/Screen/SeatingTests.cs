/*
 * Checks how the match screen places players round the table and how taps on seats feed the
 * running turn. Each test builds a screen through TableFixture.Screen, which introduces the
 * players and, unless told otherwise, advances the game clock until they are seated. The tests
 * then read views from playerInfoPresenterController, by seat through playerTransforms or by user
 * id through GetPlayerPresenter. Anything that takes time is driven by client.Game.Advance.
 */
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Ui.Kit;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class SeatingTests
{
    /// <summary>
    /// Each row gives the player count, the own id, the seats to look at and the ids expected
    /// there, index by index. With 6 players and own id 3, seats 0, 2, 3, 5, 7 and 8 hold 3, 4, 5,
    /// 0, 1 and 2, so the ids wrap after 5. With 13 players, id 12 keeps seat 12 and stays out of
    /// the rotation: for own id 4 the order runs 11, 0, not 11, 12, 0.
    /// </summary>
    [Theory]
    [InlineData(6, 3, new[] { 0, 2, 3, 5, 7, 8 }, new[] { 3, 4, 5, 0, 1, 2 })]
    [InlineData(12, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(12, 5, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, new[] { 5, 6, 7, 8, 9, 10, 11, 0, 1, 2, 3, 4 })]
    [InlineData(13, 4, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 0, 1, 2, 3, 12 })]
    [InlineData(13, 12, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void The_own_player_sits_at_the_bottom_and_the_others_follow_round_the_table(int count, int myId, int[] seats, int[] ids)
    {
        using var client = new TestClient();
        var controller = TableFixture.Screen(client, count, myId).playerInfoPresenterController;

        // A seat's id is found through the scene tree: the one view whose node hangs under the
        // seat's transform. Single throws for an empty seat or one with two views, so those fail
        // the test too.
        var seated = seats.Select(seat => controller.playerTransforms[seat].transform!)
            .Select(place => controller.GetAllPlayers().Single(view => view.Node.Parent == place).GetPlayerData().userId);

        Assert.Equal(ids, seated);
        Assert.Equal(count, controller.GetInGamePlayers().Count);
    }

    [Fact]
    public void The_game_master_sits_at_the_head_with_a_badge_and_is_hidden_from_themself()
    {
        using var client = new TestClient();
        var asPlayer = TableFixture.Screen(client, 13, myId: 4).playerInfoPresenterController.GetPlayerPresenter(12)!;
        Assert.True(asPlayer.moderatorObject.Active);
        Assert.True(asPlayer.godReportOption.Active);
        Assert.True(asPlayer.Node.Active);

        var asGod = TableFixture.Screen(client, 13, myId: 12).playerInfoPresenterController;
        Assert.False(asGod.GetPlayerPresenter(12)!.Node.Active);
        // For the game master, player 0 takes the bottom seat and answers to IsThisMe, but must
        // not be marked as the own player. The last assertion shows the mark on a real own seat.
        Assert.True(asGod.GetPlayerPresenter(0)!.IsThisMe);
        Assert.False(asGod.GetPlayerPresenter(0)!.IsMarkedAsYou);
        Assert.True(TableFixture.Screen(client, 13, myId: 4).playerInfoPresenterController.GetPlayerPresenter(4)!.IsMarkedAsYou);
    }

    [Fact]
    public void The_own_seat_grown_for_its_turn_shows_nothing_of_its_tag_under_the_footer_and_back_at_rest_shows_it_again()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var own = root.playerInfoPresenterController.GetPlayerPresenter(-1)!;
        var tag = own.Node.FindAll<Chip>(includeInactive: true).Single(chip => chip.Text == "تو");
        var footer = root.stagePresenter.footerPresenter.Node.WorldRect;
        // Y grows upwards here, so the footer's top is its minimum plus its height, and a tag is
        // clear of the footer when its own minimum is at or above that.
        var footerTop = footer.Min.Y + footer.Size.Y;
        Assert.True(tag.ActiveInTree && tag.WorldRect.Min.Y >= footerTop, $"At rest the tag {tag.WorldRect} reaches under the footer {footer}.");

        own.SetSpeakerActive(true, false, false);
        client.Game.Advance(1);
        // Either outcome passes: the tag has faded out completely, or it still lies wholly above
        // the footer.
        Assert.True(tag.Opacity == 0 || tag.WorldRect.Min.Y >= footerTop,
            $"The tag {tag.WorldRect} shows under the footer {footer}.");

        own.SetSpeakerActive(false, false, false);
        client.Game.Advance(1);
        Assert.Equal(1, tag.Opacity);
    }

    [Fact]
    public void Ids_find_their_views_a_negative_one_the_own_and_one_past_the_table_the_first()
    {
        using var client = new TestClient();
        var controller = TableFixture.Screen(client, 10, myId: 3).playerInfoPresenterController;

        Assert.Equal(3, controller.GetPlayerPresenter(-1)!.GetPlayerData().userId);
        Assert.Equal(0, controller.GetPlayerPresenter(20)!.GetPlayerData().userId);
        Assert.Equal(Enumerable.Range(0, 10), controller.GetAllPlayersIds());
    }

    [Fact]
    public void Seats_appear_one_at_a_time_and_then_say_they_are_done()
    {
        using var client = new TestClient();
        var done = false;
        var root = TableFixture.Screen(client, seated: false);
        var controller = root.playerInfoPresenterController;
        // The fixture has already begun to introduce twelve players, so the counts below hold only
        // if this call replaces them.
        controller.IntroducePlayers(TableFixture.Players(4), 0, () => done = true);

        // The times fit one seat every 0.25 seconds: one is up at 0.3, and the fourth, due at 1.0,
        // is up at 1.05.
        client.Game.Advance(0.3);
        Assert.Equal(1, controller.GetAllPlayers().Count(view => view.Node.Active));
        client.Game.Advance(0.75);
        Assert.Equal(4, controller.GetAllPlayers().Count(view => view.Node.Active));
        Assert.True(done);
    }

    [Fact]
    public void Choosing_a_seat_deselects_the_others_and_a_second_tap_withdraws_the_pick()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();
        var seats = root.playerInfoPresenterController;
        // The start callback opens seats 1 and 2 for choice, and -1 is the answer the turn falls
        // back on while nothing is picked.
        root.StartTimer(0, 10, -1, TimerType.HUD, answers.Add, () => seats.ActivePlayers([1, 2], false), -1, false);
        var (first, second) = (seats.GetPlayerPresenter(1)!, seats.GetPlayerPresenter(2)!);

        first.OnSelect();
        second.OnSelect();
        Assert.False(first.IsSelected);
        // A tap only stores the pick as the timeout answer, so 2 is stored here while the list of
        // sent answers stays empty to the end.
        Assert.Equal(2, root.GetOnTimeoutData());

        second.OnSelect();
        Assert.False(second.IsSelected);
        Assert.Equal(-1, root.GetOnTimeoutData());
        Assert.Empty(answers);
    }

    /// <summary>
    /// The 7 in the Bomber row is the turn's stored answer, given to StartTimer below, and not a
    /// value of the dialogue itself.
    /// </summary>
    [Theory]
    [InlineData(NightActionState.Diehard, new object?[] { true, false })]
    [InlineData(NightActionState.RizovAbilities, new object?[] { -1, -2 })]
    [InlineData(NightActionState.Bomber, new object?[] { 7, -1, 1, 2, 3, 4 })]
    public void A_night_dialogues_buttons_send_their_values_in_order(NightActionState state, object?[] sent)
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client);
        var answers = new List<object?>();
        root.StartTimer(0, 10, 7, TimerType.HUD, null, null, -1, false);
        // The three callbacks write to one list, so the test fixes the order of the values but not
        // which callback a button uses. The middle one puts the stored answer in place of a null.
        root.playerInfoPresenterController.SetCallbacks(root.GetOnTimeoutData, null, null,
            [(value, _) => answers.Add(value), (value, _) => answers.Add(value ?? root.GetOnTimeoutData()), (value, _) => answers.Add(value)]);

        foreach (var option in root.playerInfoPresenterController.GetNightStateDoneActions(state))
            option.action();

        Assert.Equal(sent, answers);
    }
}
