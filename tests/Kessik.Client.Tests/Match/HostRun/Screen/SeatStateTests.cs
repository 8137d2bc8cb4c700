/*
 * Puts table seats into their states, such as vote, turn timer, bomb, death, speech, reactions and
 * roles, and reads back what the seats show. Each test opens its own TestClient, builds a table
 * with TableFixture.Screen and drives it through the seats' controller, a single seat's presenter
 * or the screen itself. Where a result is animated, game time has to be played before the seat is
 * read. Seat ids start at 0, and a negative id does not name one seat: its meaning depends on the
 * call.
 */
using Kessik.Client.Content;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class SeatStateTests
{
    [Fact]
    public void A_side_seat_grown_for_its_vote_keeps_its_glow_on_the_widest_window_and_goes_back_after()
    {
        using var client = new TestClient();
        // The window is sized before the screen is built, so the table is laid out for it from the
        // start.
        Stage.Resize(1080, 1440);
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        var stage = Stage.Root.WorldRect;
        // The second argument of Range is a count: this gives ids 1 to 11 and leaves out seat 0.
        foreach (var id in Enumerable.Range(1, 11))
        {
            var seat = seats.GetPlayerPresenter(id)!;
            var resting = seat.Node.WorldPosition;
            seats.SetVoteOptionsActive(id, -1, true);

            // The light breathes out and back: look at it at its widest.
            client.Game.Advance(0.3 + 0.25 + 1.2);
            var glow = seat.CurrentGlow!.Node.Children[0].WorldRect;
            // Only the horizontal edges are checked: the glow's left edge may pass the stage's
            // left edge by at most 1 unit, and its right edge likewise on the other side.
            Assert.InRange(glow.Min.X, stage.Min.X - 1, stage.Min.X + stage.Size.X);
            Assert.InRange(glow.Min.X + glow.Size.X, stage.Min.X, stage.Min.X + stage.Size.X + 1);

            seats.SetVoteOptionsActive(id, -1, false);
            client.Game.Advance(1);
            // The position was read before the vote and is compared without tolerance, so one
            // second must be enough for the seat to return completely. The next seat is then tried
            // on the same table.
            Assert.Equal(resting, seat.Node.WorldPosition);
        }
    }

    [Fact]
    public void A_turns_ring_runs_from_green_to_red_its_glow_in_few_shades_and_a_new_turn_starts_it_again()
    {
        using var client = new TestClient();
        var seat = TableFixture.Screen(client).playerInfoPresenterController.GetPlayerPresenter(3)!;
        seat.SetTimerActive(true);
        seat.SetTimerColor(10);
        var glows = new HashSet<Color>();
        // 40 steps of 0.05 seconds make the 2 seconds that the ring's expected colour is computed
        // from.
        for (var step = 0; step < 40; step++)
        {
            client.Game.Advance(0.05);
            glows.Add(seat.timerGlow.Color);
        }

        // Two seconds into the first leg of three seconds: the ring is two thirds of the way to yellow, the glow a shade of it.
        Assert.Equal(Color.Lerp(PresenterUtility.green, PresenterUtility.yellow, 2 / 3f), seat.timer.Tint!.Value, Near);
        // The set holds exact colours. With 40 samples, 8 to 12 different ones mean the glow does
        // change, but holds each shade for about four steps.
        Assert.InRange(glows.Count, 8, 12);

        // In the second leg a new turn begins: the old legs stop, the third of them among them, which would have begun while
        // the new turn's first leg runs.
        client.Game.Advance(2);
        // This falls 4 seconds after the first call. Were the old legs still running, the check
        // 2.4 seconds later, at 6.4 on the old clock, could find the ring coloured by the third of
        // them instead of 0.8 of the way to yellow.
        seat.SetTimerColor(10);
        client.Game.Advance(2.4);
        Assert.Equal(Color.Lerp(PresenterUtility.green, PresenterUtility.yellow, 2.4f / 3), seat.timer.Tint!.Value, Near);
        // 2.4 + 7.2 puts this 9.6 seconds after the second SetTimerColor(10), by when ring and
        // glow must both be red.
        client.Game.Advance(7.2);
        Assert.Equal(PresenterUtility.red, seat.timer.Tint!.Value, Near);
        Assert.Equal(PresenterUtility.red, seat.timerGlow.Color, Near);
    }

    /// <summary>
    /// Two colours count as equal when their four channel differences add up to less than 0.02. No
    /// hash function is given, so this comparer serves for assertions but would throw in a HashSet
    /// or as a dictionary's comparer.
    /// </summary>
    private static readonly IEqualityComparer<Color> Near = EqualityComparer<Color>.Create(
        (a, b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A) < 0.02f);

    [Fact]
    public void A_bomb_lies_clear_of_its_seats_portrait_and_name()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;

        // Here -1 puts a bomb on every seat, which the loop relies on when it reads BombMarker for
        // ids 0 to 11.
        seats.SetBombActive(-1, true);
        client.Game.Advance(1);

        foreach (var id in Enumerable.Range(0, 12))
        {
            var seat = seats.GetPlayerPresenter(id)!;
            // World rectangles are compared, because the bomb and the parts it must not cover need
            // not share a parent.
            var bomb = seat.BombMarker!.WorldRect;
            foreach (var part in new[] { seat.playerIndex, seat.avatarPresenter.Node })
            {
                var rect = part.WorldRect;
                Assert.False(bomb.Overlaps(rect), $"seat {id}'s bomb at {bomb} covers {part.Name} at {rect}");
            }
        }
    }

    [Fact]
    public void The_skull_a_death_leaves_on_the_table_lies_beside_its_seats_name_and_number_never_over_them()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;

        foreach (var id in Enumerable.Range(0, 12))
            seats.GetPlayerPresenter(id)!.SetDead(true, showOnTable: true);
        client.Game.Advance(1);

        foreach (var id in Enumerable.Range(0, 12))
        {
            var seat = seats.GetPlayerPresenter(id)!;
            // Single throws unless the death left exactly one mark on the table, so the number of
            // skulls is checked along with their place.
            var skull = seat.deadState.TableMarks.Single().WorldRect;
            var plate = seat.playerIndex.WorldRect;
            Assert.False(skull.Overlaps(plate), $"seat {id}'s skull at {skull} covers its plate at {plate}");
        }
    }

    [Fact]
    public void The_dead_leave_the_game_views_so_that_table_wide_states_pass_them_by()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;

        // Of these ids only 3 is a seat of this table; -1 and 14 must be passed over without an
        // error, leaving [3] as the dead. The death has to come before the silence, which is given
        // to the table at large with -2 and must reach seat 4 but not seat 3.
        seats.SetDeadPlayers([-1, 3, 14], true);
        seats.SetSilencePlayerActive(-2, true);
        // This goes to the dead seat's own presenter rather than through the controller, and must
        // still show no speaker.
        seats.GetPlayerPresenter(3)!.SetSpeakerActive(true, true, false);

        var dead = seats.GetPlayerPresenter(3)!;
        Assert.Equal([3], seats.GetAlreadyDead());
        Assert.DoesNotContain(dead, seats.GetInGamePlayers());
        Assert.True(dead.deadState.IsActive());
        Assert.False(dead.IsSilenced);
        Assert.True(seats.GetPlayerPresenter(4)!.IsSilenced);
        Assert.False(dead.GetOption<PlayerSpeakerOption>()!.presenter.Node.Active);
    }

    [Fact]
    public void One_who_dies_while_speaking_leaves_no_speaker_beside_the_grave()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        var speaker = seats.GetPlayerPresenter(3)!;
        speaker.SetSpeakerActive(true, true, false);
        client.Game.Advance(0.5);
        // Without this check the last assertion would also pass if the speaker had never appeared.
        Assert.True(speaker.GetOption<PlayerSpeakerOption>()!.presenter.Node.Active);

        seats.SetDeadPlayers([3], true);
        // The reset comes after the death, when the seat has already left the views in play, so it
        // cannot be counted on to reach this seat.
        seats.ResetAllVoiceStateOptions();
        client.Game.Advance(0.5);

        Assert.False(speaker.GetOption<PlayerSpeakerOption>()!.presenter.Node.Active);
    }

    [Fact]
    public void A_greyed_report_can_still_be_pressed_and_rests_under_its_seats_key()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        // With two type arguments GetOption hands back the option's content, with one the option
        // itself, whose content is then reached through presenter.
        var report = seats.GetPlayerPresenter(3)!.GetOption<PlayerReportOption, PlayerReportContent>()!;

        // Dimmed and pressable are separate states: nothing has been called on the seat yet, and
        // its report is grey while its button still takes presses.
        Assert.True(report.IsDimmed);
        Assert.True(report.Node.FindAll<IconButton>().Single().Interactable);
        // The key counts seats from 1, so id 3 gives PLAYER_4.
        Assert.Equal("REPORT_COOLDOWN_PLAYER_4", report.CooldownKey);
        Assert.False(seats.GetPlayerPresenter(0)!.GetOption<PlayerReportOption>()!.presenter.Node.Active);
    }

    [Fact]
    public void The_speaker_is_lit_and_shows_the_speaker_while_the_others_stay_dim()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        // All seats are dimmed first, so that a lit seat 2 can only come from the speaker change.
        seats.SetAllPlayerDim();

        // The first id is the speaker and the second the one who follows: seat 2 gets the speaker,
        // muted here, and seat 3 the next icon.
        seats.OnSpeakerChangeState(2, 3, true, isMute: true);
        client.Game.Advance(0.5);

        var speaker = seats.GetPlayerPresenter(2)!;
        Assert.False(speaker.IsDimmed);
        Assert.True(seats.GetPlayerPresenter(5)!.IsDimmed);
        var toggle = speaker.GetOption<PlayerSpeakerOption, PlayerSpeakerContent>()!;
        Assert.True(toggle.Node.Active);
        Assert.True(toggle.IsMuted);
        Assert.True(seats.GetPlayerPresenter(3)!.GetOption<PlayerNextIconOption>()!.presenter.Node.Active);
        Assert.Equal(2, seats.CurrentSpeakerId);
    }

    [Fact]
    public void Defence_votes_and_last_move_cards_show_and_hide_on_their_seats()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        var view = seats.GetPlayerPresenter(6)!;

        seats.SetInDefencePlayers([6], true);
        var hammer = view.GetOption<PlayerDefenceOption, PlayerSpineContent>()!;
        Assert.True(hammer.Node.Active);
        Assert.Equal("hammer_0", hammer.Animation);
        // This overload takes no ids and clears the defence from the seats that have it.
        seats.SetInDefencePlayers(false);
        Assert.False(hammer.Node.Active);

        seats.SetVoteNumberActive(6, 5);
        Assert.Equal(5, view.GetOption<PlayerVoteNumberOption, PlayerImageTextContent>()!.Number);
        seats.SetupVotePresenter(6);
        Assert.True(view.GetOption<PlayerVoteOption>()!.presenter.Node.Active);
        // An id of -1 chooses nobody, which takes the vote mark off seat 6.
        seats.SetupVotePresenter(-1);
        Assert.False(view.GetOption<PlayerVoteOption>()!.presenter.Node.Active);

        seats.SetLastMoveFeaturesActivate(6, -1, true, OpCode.SetFinalShot);
        seats.SetLastMoveFeaturesActivate(7, -1, true, OpCode.AnnounceGreenPath);
        // Only the card shown for SetFinalShot may go. Seat 7 holds one from another op code to
        // prove that the call does not clear them all.
        seats.DeactiveFinalshotCard();
        Assert.False(view.GetOption<PlayerLastmoveOption>()!.presenter.Node.Active);
        Assert.True(seats.GetPlayerPresenter(7)!.GetOption<PlayerLastmoveOption>()!.presenter.Node.Active);
    }

    [Fact]
    public void A_bomb_lies_in_front_of_its_seat_until_it_is_taken_away()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        var seat = seats.playerTransforms[2].transform!;
        // Counts the tokens in the seat's whole subtree, so a second bomb would be found even
        // though BombMarker refers to just one.
        int BombsBy() => seat.FindAll<Token>().Count(token => token.Symbol == Glyph.Bomb);

        // Put there twice, as by a rejoin at night and then the morning: still one bomb, and it goes when taken away.
        seats.SetBombActive(2, true);
        seats.SetBombActive(2, true);
        client.Game.Step();
        var bomb = seats.GetPlayerPresenter(2)!.BombMarker;
        Assert.NotNull(bomb);
        Assert.Equal(seat, bomb.Parent);
        Assert.Equal(1, BombsBy());

        // With false, -1 clears the bombs without naming the seat that holds one.
        seats.SetBombActive(-1, false);
        client.Game.Step();
        Assert.Null(seats.GetPlayerPresenter(2)!.BombMarker);
        Assert.Equal(0, BombsBy());
    }

    [Fact]
    public void A_thumb_lights_its_giver_for_a_second_and_an_unknown_sticker_shows_nothing()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        seats.SetAllPlayerDim();

        // Reaction "1" is a thumb, which plays "dislike"; other names, as below, are looked up as
        // stickers.
        seats.ShowReact("1", 4);
        var thumb = seats.GetPlayerPresenter(4)!.GetOption<PlayerEmojiOption, PlayerEmojiContent>()!;
        Assert.Equal("dislike", thumb.Animation);
        Assert.False(seats.GetPlayerPresenter(4)!.IsDimmed);
        client.Game.Advance(1.2);
        Assert.True(seats.GetPlayerPresenter(4)!.IsDimmed);

        new AssetManagerServiceImplementation_Installer().Install();
        seats.ShowReact("no such sticker", 5);
        Assert.Null(seats.GetPlayerPresenter(5)!.GetOption<PlayerStickerOption, PlayerStickerContent>()!.Shown);
        // The seat lights up for the reaction even though no sticker could be shown.
        Assert.False(seats.GetPlayerPresenter(5)!.IsDimmed);
    }

    [Fact]
    public void A_sticker_stays_beside_its_sender_for_its_time()
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        // The stickers are registered before ShowReact asks for "tea"; an unknown name would leave
        // Shown null.
        ShippedStickers.Register();
        var seats = TableFixture.Screen(client).playerInfoPresenterController;
        var sticker = seats.GetPlayerPresenter(6)!.GetOption<PlayerStickerOption, PlayerStickerContent>()!;

        seats.ShowReact("tea", 6);
        Assert.Equal("tea", sticker.Shown);
        Assert.True(sticker.Node.Active);
        client.Game.Advance(2.2);

        Assert.Null(sticker.Shown);
        Assert.False(sticker.Node.Active);
        Assert.True(seats.GetPlayerPresenter(6)!.IsDimmed);
    }

    [Fact]
    public void Fellow_rizov_see_each_others_numbers_and_the_badges_wait_to_be_revealed()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client, 4, myId: 0).playerInfoPresenterController;

        // Roles are listed by seat id: the player in seat 0 is AlCapone, the Bomber in seat 1 is
        // the teammate, and the Doctor in seat 2 is the contrast.
        seats.SetPublicRole([RoleList.AlCapone, RoleList.Bomber, RoleList.Doctor, RoleList.Roriva], isIntro: true);

        Assert.Equal(Tone.Danger, Plate(seats, 1).Tone);
        Assert.NotEqual(Tone.Danger, Plate(seats, 2).Tone);
        Assert.False(seats.GetPlayerPresenter(1)!.IsRoleShown);
        // The teammate is named so under the plate, and the player's own seat and the others are not.
        Assert.Equal([1], Enumerable.Range(0, 4).Where(id => seats.GetPlayerPresenter(id)!.IsTaggedAsTeammate));
        // Revealing the role replaces the teammate tag with the badge.
        seats.ShowRolePublic(1);
        Assert.True(seats.GetPlayerPresenter(1)!.IsRoleShown);
        Assert.False(seats.GetPlayerPresenter(1)!.IsTaggedAsTeammate);
        Assert.Equal(RoleList.Bomber, seats.GetRoleList(1));
    }

    /// <summary>A seat under a teammate's, on either side of the table, and the teammate's own, which grows the other way.</summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(9, 8)]
    [InlineData(8, 9)]
    public void A_seat_grown_for_a_vote_is_drawn_behind_the_others_so_that_their_tags_stay_on_top(int voted, int teammate)
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 12, myId: 1);
        var seats = root.playerInfoPresenterController;
        var roles = Enumerable.Repeat(RoleList.NormalCitizen1, 12).ToList();
        (roles[1], roles[teammate]) = (RoleList.AlCapone, RoleList.Bomber);
        seats.SetPublicRole(roles, isIntro: false);
        Assert.True(seats.GetPlayerPresenter(teammate)!.IsTaggedAsTeammate);

        root.SetVoteOptionsActive(voted, -1, true, canIVote: true);
        client.Game.Advance(1);

        // Nothing of the grown seat is drawn after any part of another: the tree is drawn in order.
        var grown = seats.GetPlayerPresenter(voted)!.Node;
        var drawn = Stage.Root.Subtree().ToList();
        // Takes in the grown seat's descendants too: if its last part is at index 40, every other
        // seat's node must come at 41 or later.
        var lastOfGrown = drawn.FindLastIndex(node => node.IsWithin(grown));
        Assert.All(seats.GetAllPlayers().Where(seat => seat.Node != grown),
            seat => Assert.True(drawn.IndexOf(seat.Node) > lastOfGrown, $"seat {seat.GetPlayerData().userId} is drawn under the grown one"));
        // Makes sure that the seat really grew, since the drawing order alone would not show it.
        Assert.True(grown.Scale.X > seats.GetPlayerPresenter(teammate)!.Node.Scale.X);
    }

    [Fact]
    public void At_the_end_every_role_is_revealed_in_turn_and_a_player_gets_the_button_to_go_on()
    {
        using var client = new TestClient();
        var seats = TableFixture.Screen(client, 4).playerInfoPresenterController;
        var shown = false;

        seats.FinishGameState([RoleList.AlCapone, RoleList.Bomber, RoleList.Doctor, RoleList.Roriva], () => shown = true);
        // At 2.5 seconds two of the four roles are up and the callback has not run; by 4.5 seconds
        // it must have.
        client.Game.Advance(2.5);
        Assert.Equal(2, seats.GetAllPlayers().Count(view => view.IsRoleShown));
        Assert.False(shown);
        client.Game.Advance(2);

        Assert.True(shown);
    }

    /// <summary>
    /// The cast holds only while the name option's presenter is a PlayerNameIdContent; any other
    /// content throws here.
    /// </summary>
    private static NamePlate Plate(PlayerInfoPresenterController seats, int id) =>
        ((PlayerNameIdContent)seats.GetPlayerPresenter(id)!.playerNameIdOption.presenter).nameText;
}
