/*
 * Checks what a speaking turn does on the player's screen: the header, the banner, the countdown
 * ring, the next-speaker mark, the microphone, and the skip, reaction, challenge and sticker
 * buttons. Speaking wires one PlayerSpeakPresenter to the fakes of a DayTable and registers it;
 * Day, Live and Rejoin then feed it responses through the static PresenterRegistry. Tests move
 * game time on with Advance or Until, fire the buttons' handlers by hand, and read the fakes, the
 * sent requests and the voice calls. Live turns are drawn after a wait, and later still when a
 * banner runs, while replayed ones are drawn at once.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

/// <summary>
/// Seats are numbered from zero in the code but from one in the titles, so seat 7 is announced as
/// player ۸.
/// </summary>
public class SpeakingTurnTests
{
    private sealed class NotForeign : LocaleProvider
    {
        public bool IsForeignLanguage() => false;
    }

    /// <summary>
    /// The flag can change while a turn is running, which shows whether the presenter asks again at
    /// each use or remembers its first answer.
    /// </summary>
    private sealed class Restriction : Kessik.Client.Player.Activation.RestrictionService
    {
        public bool Restricted { get; set; }

        public bool IsRestricted() => Restricted;
    }

    /// <summary>
    /// One Buttons fake fills six of the constructor's parameters, so a test finds the different
    /// buttons in one place. Without an owned list the player has "rose" and "tea"; without a
    /// restriction the presenter gets null.
    /// </summary>
    private static PlayerSpeakPresenter Speaking(DayTable table, Restriction? restriction = null, List<string>? owned = null)
    {
        var presenter = new PlayerSpeakPresenter(
            table.Server, restriction, table.Configs, table.Seats, 200, table.Model, table.Buttons, table.Buttons, table.Voice, table.Managers,
            table.Buttons, table.Buttons, table.Buttons, table.Buttons, table.Assets, owned ?? ["rose", "tea"], table.Cleaner, table.Clock,
            new NotForeign());
        // The tests here mostly leave their presenter registered, so the one before must go first
        // or two would answer the same turn.
        PresenterRegistry.Clear();
        PresenterRegistry.Register(presenter);
        PresenterRegistry.SetReady();
        return presenter;
    }

    /// <summary>
    /// Builds a turn lasting the given seconds, with its whole window moved back by startedAgo.
    /// With 30 and 15 it is half over; with 10 and 20 it ended ten seconds ago. A next seat of -1
    /// means that nobody follows.
    /// </summary>
    internal static PlayerTurnDto Turn(int current, int next, double seconds = 30, double startedAgo = 0) => new()
    {
        CurrentTurn = current,
        NextTurn = next,
        TurnStartTime = Clock.UtcNow.AddSeconds(-startedAgo),
        TurnEndTime = Clock.UtcNow.AddSeconds(seconds - startedAgo),
    };

    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Wraps the response as one replayed on rejoining, which the presenter must show without the
    /// wait and the banner of a live one.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    private static void Day(PlayerTurnDto turn) => Live(new DayPlayerSpeakingResponse { PlayerTurnDto = turn });

    [Fact]
    public void The_own_turn_shows_its_banner_then_the_countdown_late_by_the_banner_the_skip_button_and_an_armed_microphone()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        var turn = Turn(DayTable.Me, 5);
        Day(turn);
        // The header says whose turn it is as soon as it is heard; the countdown waits for the banner.
        Assert.Equal("نوبت صحبت توست", table.Title);
        // Passes the one-second wait before a live turn, so the banner is up while the ring and
        // the countdown still hold back.
        client.Game.Advance(1.1);
        Assert.NotNull(table.Banner);
        Assert.False(table.Seats.Has<PlayerSpeakView>(DayTable.Me));
        Assert.False(table.CountdownRuns);

        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        // The banner took seconds of the turn, and the ring starts late by them: only the first second's wait is gone from it.
        var passed = (Clock.UtcNow - turn.TurnStartTime).TotalSeconds;
        Assert.True(passed > 2, $"{passed}");
        // If 5 seconds have passed, the ring is measured against 30 - 4 = 26 and shows 25 / 26,
        // about 0.96. Measured against the full 30 it would start at 0.83.
        Assert.Equal((float)((30 - passed) / (30 - (passed - 1))), table.Seats.Of<FakeSpeakView>(DayTable.Me).Remaining, 0.01f);
        Assert.True(table.CountdownRuns);
        Assert.True(table.Seats.Of<FakeNextView>(5).Marked);
        Assert.True(Assert.Single(table.Buttons.Skips).Shown);
        // The turn opened the microphone, and its button shows it open.
        Assert.True(table.Buttons.Microphone is { Shown: true, Muted: false });
        Assert.False(table.Buttons.Like.Shown);
        Assert.False(table.Buttons.Dislike.Shown);
        Assert.Equal(DayTable.Me, table.Model.GetGameStateAttribute<DaySpeakingAttribute>()!.CurrentSpeakerId);

        table.Buttons.Microphone.Tap!();
        Assert.True(table.Buttons.Microphone.Muted);
        table.Buttons.Microphone.Tap!();
        Assert.False(table.Buttons.Microphone.Muted);
        // The list holds the two taps only: the first closes the microphone and the second opens
        // it, and showing the button at the start of the turn added no call of its own.
        Assert.Equal(["mic closed", "mic open"], table.Voice.Calls);
    }

    [Fact]
    public void The_last_speech_bought_at_the_auction_is_announced_as_the_last_speech_to_the_buyer_and_to_the_table()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        // No one follows the last speech, hence the -1. The buyer and the rest of the table get
        // different wording for the same response.
        Live(new SpecialChallengeSpeakingResponse { PlayerTurnDto = Turn(DayTable.Me, -1) });
        Assert.Equal("چالش آخر را خریدی؛ نوبت توست", table.Title);
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        Assert.True(Assert.Single(table.Buttons.Skips).Shown);

        Live(new SpecialChallengeSpeakingResponse { PlayerTurnDto = Turn(2, -1) });
        Assert.Equal("چالش آخر: نوبت بازیکن شمارهٔ ۳", table.Title);
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(2), seconds: 10);

        // An ordinary turn after it is an ordinary turn again.
        Day(Turn(6, 7));
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۷ است", table.Title);
    }

    [Fact]
    public void The_turn_of_a_challenge_that_the_speaker_accepted_is_named_as_a_challenge_once()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        Day(Turn(5, 6));
        // The acceptance only marks seat 2 for its coming turn. That turn uses the mark up, so the
        // later one from seat 2 reads as ordinary.
        Live(new ChallengeAcceptResponse { playerId = 2 });
        Day(Turn(2, 6, seconds: 20));
        Assert.Equal("نوبت چالش بازیکن شمارهٔ ۳ است", table.Title);
        // The next speaker's turn is an ordinary one; so is a later turn of the challenger's.
        Day(Turn(6, 7));
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۷ است", table.Title);
        Day(Turn(2, 3));
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۳ است", table.Title);

        // The player's own challenge says so to them.
        Live(new ChallengeAcceptResponse { playerId = DayTable.Me });
        Day(Turn(DayTable.Me, 8, seconds: 20));
        Assert.Equal("چالشت پذیرفته شد؛ نوبت توست", table.Title);
    }

    [Fact]
    public void Another_players_turns_name_the_seat_and_a_series_end_waits_a_second_again()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        Day(Turn(0, 7));
        client.Game.Advance(1.1);
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۱ است", table.Title);
        Assert.True(table.CountdownRuns);
        Assert.Null(table.Banner);
        Assert.True(table.Seats.Of<FakeSpeakView>(0).Shown);
        Assert.True(table.Buttons.Like.Shown && table.Buttons.Dislike.Shown);
        Assert.False(table.Buttons.Microphone.Shown);
        // The skip button has been made by now although someone else speaks, so being hidden is
        // what keeps it from the player.
        Assert.False(table.Buttons.Skips[0].Shown);

        Day(Turn(7, -1));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(7), seconds: 5);
        Assert.False(table.Seats.Of<FakeSpeakView>(0).Shown);
        // Seat 7 was the next speaker of the turn before, and that mark has to go now that it
        // speaks and no one follows.
        Assert.False(table.Seats.Of<FakeNextView>(7).Marked);
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۸ است", table.Title);

        Day(Turn(2, 3));
        // The checks at 0.9 and 1.1 seconds enclose the one-second wait, which applies again
        // because the turn before had no next speaker.
        client.Game.Advance(0.9);
        Assert.False(table.Seats.Has<PlayerSpeakView>(2));
        client.Game.Advance(0.2);
        Assert.True(table.Seats.Of<FakeSpeakView>(2).Shown);
        // The series' last ring is left to the stretch's cleaning.
        Assert.True(table.Seats.Of<FakeSpeakView>(7).Shown);
    }

    [Fact]
    public void A_turn_heard_while_its_seats_still_grow_in_draws_its_ring_and_mark_once_they_are_there()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);
        // Taking the two seats out of Made plays a table whose seats are not there yet when the
        // turn arrives.
        table.Seats.Made.Remove(7);
        table.Seats.Made.Remove(8);

        Live(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = Turn(7, 8) });
        client.Game.Advance(3);
        // The header needs no seat and so does not wait for one; only the ring and the mark do.
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۸ است", table.Title);
        Assert.False(table.Seats.Has<PlayerSpeakView>(7));

        table.Seats.Made[7] = 7;
        client.Game.Advance(1);
        // The speaker's seat alone is not enough: the ring is held back until the next speaker's
        // seat is there too, and both are drawn together.
        Assert.False(table.Seats.Has<PlayerSpeakView>(7));
        table.Seats.Made[8] = 8;
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(7), seconds: 1);
        Assert.True(table.Seats.Of<FakeSpeakView>(7).Shown);
        Assert.True(table.Seats.Of<FakeNextView>(8).Marked);
    }

    [Fact]
    public void An_own_turn_whose_banner_ends_after_a_newer_turn_began_draws_nothing_inside_the_newer_one()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        Day(Turn(DayTable.Me, 6, seconds: 3));
        // The wait is over and the banner is up, so the newer turn arrives in the middle of the
        // old one's display.
        client.Game.Advance(1.5);
        Assert.NotNull(table.Banner);
        Day(Turn(6, 8));
        client.Game.Until(() => table.Banner is null, seconds: 10);
        // Leaves the newer turn its own one-second wait after the banner is gone, so what is
        // checked below has settled.
        client.Game.Advance(1.2);

        // What counts down is the newer turn, whose header the old banner left alone.
        Assert.True(table.CountdownRuns);
        Assert.False(table.Seats.Has<PlayerSpeakView>(DayTable.Me));
        Assert.True(table.Seats.Of<FakeSpeakView>(6).Shown);
        // The skip button belongs to the own turn; if the stale turn carried on after its banner,
        // the player could skip while seat 6 speaks.
        Assert.False(table.Buttons.Skips.Single().Shown);
        Assert.Equal("نوبت صحبت بازیکن شمارهٔ ۷ است", table.Title);
        Assert.Equal(6, table.Model.GetGameStateAttribute<DaySpeakingAttribute>()!.CurrentSpeakerId);
    }

    [Fact]
    public void The_table_takes_each_speaker_as_the_turn_is_heard_and_a_demand_in_its_first_second_is_the_new_speakers()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);
        // Added beside the speaking presenter because it is the one that puts up challenge hands,
        // and it depends on the speaker the other writes to the model.
        PresenterRegistry.Register(new PlayerChallengePresenter(table.Server, table.Configs, table.Seats, table.Model, table.Cleaner, table.Assets));
        // Reads the attribute anew at each call, so it follows the model and holds no old value.
        int Speaker() => table.Model.GetGameStateAttribute<DaySpeakingAttribute>()!.CurrentSpeakerId;

        // A turn that the next one supersedes while its first second's wait is on is still the table's for that while.
        Day(Turn(4, DayTable.Me));
        Assert.Equal(4, Speaker());
        client.Game.Advance(0.5);
        Day(Turn(DayTable.Me, 6));
        Assert.Equal(DayTable.Me, Speaker());
        // The own turn has been heard but not drawn yet. The demand must still find the player as
        // speaker, which is what makes the raised hand clickable here.
        Live(new ChallengeDemandResponse { playerId = 7 });
        Assert.Empty(client.Game.TakeErrors());
        Assert.True(table.Seats.Of<FakeChallengeHand>(7) is { Up: true, Clickable: true });

        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        Assert.Equal(DayTable.Me, Speaker());
    }

    [Fact]
    public void Catching_up_shows_a_running_turn_at_once_and_silently_and_an_ended_one_not_at_all()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        // Started 20 seconds ago and lasting 10, this turn is over and must leave nothing on the
        // seat.
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Turn(3, 4, seconds: 10, startedAgo: 20) });
        Assert.False(table.Seats.Has<PlayerSpeakView>(3));

        Rejoin(new SpecialChallengeSpeakingResponse { PlayerTurnDto = Turn(3, -1, seconds: 30, startedAgo: 15) });
        // No time is advanced in between: a replayed turn has to draw its ring while the message
        // is being handled. With 15 of 30 seconds gone it stands at 0.5.
        var ring = table.Seats.Of<FakeSpeakView>(3);
        Assert.True(ring.Shown);
        Assert.InRange(ring.Remaining, 0.45f, 0.55f);
        // Silent, with no banner, but the header names the turn, as the day's last speech, and what is left of it.
        Assert.Equal("چالش آخر: نوبت بازیکن شمارهٔ ۴", table.Title);
        Assert.True(table.CountdownRuns);
        Assert.Null(table.Banner);

        client.Game.Advance(7.5);
        // Now 22.5 of the 30 seconds are gone, which leaves 7.5 / 30 = 0.25.
        Assert.InRange(ring.Remaining, 0.2f, 0.3f);
    }

    [Fact]
    public void On_the_game_masters_device_the_selector_follows_every_blind_day_speaker_live_and_caught_up_ended_or_not()
    {
        using var client = new TestClient();
        // The device's player and the game master are the same id, 12, which lies past the seats 0
        // to 11.
        var table = new DayTable(me: 12, gameMaster: 12);
        Speaking(table);
        var selector = table.Screen.Manager<Kessik.Client.Match.ServerRun.GameMaster.GameMasterPlayerSelectorViewManager>();

        Live(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = Turn(3, 5) });
        // The selector moves as soon as the turn is heard, before its ring is drawn, and drawing
        // the ring must not move it again.
        Assert.Equal(3, selector.GetSelectedPlayer());
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(3), seconds: 5);
        Assert.Equal(3, selector.GetSelectedPlayer());

        Rejoin(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = Turn(6, 7, seconds: 10, startedAgo: 20) });
        Assert.False(table.Seats.Has<PlayerSpeakView>(6));
        // An ended turn draws no ring, yet the selector still follows it, so the choice of player
        // must come before the check for a finished turn.
        Assert.Equal(6, selector.GetSelectedPlayer());
        Rejoin(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = Turn(8, -1) });
        Assert.Equal(8, selector.GetSelectedPlayer());
    }

    [Fact]
    public void A_turn_that_ends_as_it_starts_shows_an_empty_ring()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        // Start and end are both set five seconds ahead, giving a length of zero in a turn that
        // does not count as ended. A plain division of time left by length has no usable answer
        // here, so the ring must be given 0.
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Turn(3, 4, seconds: 0) with { TurnEndTime = Clock.UtcNow.AddSeconds(5), TurnStartTime = Clock.UtcNow.AddSeconds(5) } });

        Assert.Equal(0, table.Seats.Of<FakeSpeakView>(3).Remaining);
    }

    [Fact]
    public void A_like_then_a_dislike_sends_only_the_like_until_the_first_cooldown_ends()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);
        Day(Turn(1, 2));
        client.Game.Advance(1.1);

        table.Buttons.Like.Tap!();
        // The fake runs the handler even during a cooldown, so the presenter itself has to drop
        // this tap.
        table.Buttons.Dislike.Tap!();
        Assert.Equal([typeof(PlayerLikeRequest)], table.Server.Sent.Select(request => request.GetType()));
        Assert.Equal(DayTable.Me, table.Server.Sent[0].requesterId);
        Assert.True(table.Buttons.Like.CoolingDown && table.Buttons.Dislike.CoolingDown);

        // The end is fired by hand on the dislike button alone, and it must release both, since
        // one reaction locks the pair.
        table.Buttons.Dislike.CooldownEnds!();
        Assert.False(table.Buttons.Like.CoolingDown || table.Buttons.Dislike.CoolingDown);
        table.Buttons.Dislike.Tap!();
        Assert.IsType<PlayerDisLikeRequest>(table.Server.Sent[^1]);
    }

    [Fact]
    public void The_listeners_row_stays_up_through_each_change_of_speaker_and_goes_for_the_own_turn()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table, owned: ["rose"]);
        // These are functions, not values, so each check reads the buttons as they are at that
        // moment.
        var row = new Func<bool>[] { () => table.Buttons.Like.Shown, () => table.Buttons.Dislike.Shown, () => table.Buttons.Stickers.Shown };

        Day(Turn(0, 7));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(0), seconds: 5);
        Assert.All(row, shown => Assert.True(shown()));

        // The change of speaker sounds for a second; the row is up in every frame of it, and the ended turn's ring is gone.
        Day(Turn(7, 2));
        // Looks before each step of a tenth of a second and stops once the new ring is drawn, or
        // after two seconds at most. A row that vanished for part of the change and came back
        // would be caught, where a single check at the end would miss it.
        for (var frame = 0; frame < 20 && !table.Seats.Has<PlayerSpeakView>(7); frame++)
        {
            Assert.All(row, shown => Assert.True(shown()));
            client.Game.Advance(0.1);
        }
        Assert.False(table.Seats.Of<FakeSpeakView>(0).Shown);
        Assert.All(row, shown => Assert.True(shown()));

        Day(Turn(DayTable.Me, 5));
        // No time passes after the turn is heard, so the row must go at once and not wait for the
        // banner.
        Assert.All(row, shown => Assert.False(shown()));
    }

    [Fact]
    public void A_challenge_availability_counts_for_the_next_day_turn_alone_and_a_tap_asks_once()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);

        Live(new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = true });
        // A blind day turn neither shows the challenge button nor uses the offer up; the day turn
        // that follows still gets it.
        Live(new BlindDayPlayerSpeakingResponse { PlayerTurnDto = Turn(1, 2) });
        client.Game.Advance(1.1);
        Assert.False(table.Buttons.Challenge.Shown);

        Day(Turn(2, 3));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(2), seconds: 5);
        Assert.True(table.Buttons.Challenge.Shown);
        table.Buttons.Challenge.Tap!();
        Assert.IsType<ChallengeDemandRequest>(Assert.Single(table.Server.Sent));
        // The tap hides the button, and that is what keeps one offer from sending two demands.
        Assert.False(table.Buttons.Challenge.Shown);

        // No new offer came after the last turn, so the button stays away.
        Day(Turn(3, 5));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(3), seconds: 5);
        Assert.False(table.Buttons.Challenge.Shown);

        // The speaker is asked for no challenge of their own, whose button would only lie under the skip button.
        Live(new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = true });
        Day(Turn(DayTable.Me, 6));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        Assert.True(table.Buttons.Skips.Single().Shown);
        Assert.False(table.Buttons.Challenge.Shown);
    }

    [Fact]
    public void The_skip_button_sends_the_id_the_player_had_when_it_was_made_stops_the_countdown_and_ends_the_turns_title_readably()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);
        Day(Turn(DayTable.Me, 1));
        client.Game.Until(() => table.CountdownRuns, seconds: 10);

        // Changing the id after the button was made tells a kept id from one looked up at the tap:
        // both requests must still carry the old one.
        table.Model.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId = 9;
        table.Buttons.Skips.Single().Tap!();
        table.Buttons.Skips.Single().Tap!();

        Assert.All(table.Server.Sent, request => Assert.Equal((typeof(SkippingSpeakRequestModel), DayTable.Me), (request.GetType(), request.requesterId)));
        Assert.Equal(2, table.Server.Sent.Count);
        // The countdown stops on the player's own tap, without waiting for an answer from the
        // server.
        Assert.False(table.CountdownRuns);
        Assert.Equal("نوبتت را تمام کردی", table.ShownTitle);

        // The table moves on at once; the player's own end of turn stays readable for two seconds, whole, and then the next
        // speaker is named.
        Day(Turn(5, 6));
        // The checks at 1.8 and 2.1 seconds enclose the two seconds for which the player's own
        // message is held. Title alone would not show this, so ShownTitle is read.
        client.Game.Advance(1.8);
        Assert.Equal("نوبتت را تمام کردی", table.ShownTitle);
        client.Game.Advance(0.3);
        Assert.StartsWith("نوبت صحبت بازیکن", table.ShownTitle);
    }

    [Fact]
    public void An_eliminated_player_gets_no_reactions_nor_skip_and_sees_the_emote_buttons_hidden()
    {
        using var client = new TestClient();
        var table = new DayTable();
        // Twelve emote buttons, one on each seat, exist before the presenter does, so it has to
        // find them through the seats.
        var emotes = Enumerable.Range(0, 12).Select(id => table.Seats.CreateView<PlayerEmoteButtonView>(new FakeConfig(), id)).Cast<FakeEmoteButton>().ToList();
        Speaking(table);
        Day(Turn(1, 2));
        client.Game.Advance(1.1);
        Assert.All(emotes, emote => Assert.True(emote.Shown));

        table.Eliminate(DayTable.Me);
        Live(new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = true });
        Day(Turn(DayTable.Me, 3));
        // The ring is still drawn for an eliminated player's turn; what falls away are the buttons
        // to act with.
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);

        Assert.All(emotes, emote => Assert.False(emote.Shown));
        Assert.False(table.Buttons.Skips.Single().Shown);
        Assert.False(table.Buttons.Microphone.Shown);
        Assert.False(table.Buttons.Challenge.Shown);
    }

    [Fact]
    public void Tapping_the_speakers_ring_mutes_then_unmutes_them_here_and_the_next_speaker_starts_heard()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Speaking(table);
        Day(Turn(7, 8));
        client.Game.Advance(1.1);
        var ring = table.Seats.Of<FakeSpeakView>(7);

        ring.Mute!();
        Assert.True(ring.Muted);
        // The second tap unmutes and this third one mutes again, so seat 7 is left muted when the
        // turn passes on.
        ring.Mute!();
        ring.Mute!();
        Day(Turn(8, 9));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(8), seconds: 5);
        // Had the muted state carried over from seat 7, this first tap would record "unmute 8".
        table.Seats.Of<FakeSpeakView>(8).Mute!();

        Assert.Equal(["mute 7", "unmute 7", "mute 7", "mute 8"], table.Voice.Calls);
    }

    [Fact]
    public void The_players_hand_is_resolved_once_and_put_on_the_like_dislike_and_challenge_buttons()
    {
        using var client = new TestClient();
        var table = new DayTable();
        table.GiveHand(DayTable.Me, "henna");
        Speaking(table);
        // Without an offer the challenge button would never come up in these turns and would be
        // given no hand to check.
        Live(new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = true });
        Day(Turn(1, 2));
        client.Game.Advance(1.1);
        Day(Turn(2, 3));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(2), seconds: 5);

        // Assert.All also passes on an empty list, so the line after it is needed to prove that
        // the challenge button was given a hand.
        Assert.All(new[] { table.Buttons.Like, table.Buttons.Dislike, table.Buttons.Challenge }, button => Assert.All(button.Hands, hand => Assert.Equal("henna", hand)));
        Assert.NotEmpty(table.Buttons.Challenge.Hands);
    }

    [Fact]
    public void The_sticker_panel_offers_the_owned_stickers_in_inventory_order_to_listeners_and_sends_the_chosen_one()
    {
        using var client = new TestClient();
        var table = new DayTable();
        var restriction = new Restriction();
        Speaking(table, restriction, owned: ["moon", "tea"]);
        // The panel is filled when the presenter is made but stays closed until the sticker button
        // is tapped.
        Assert.False(table.Buttons.StickerPanel.Shown);
        Assert.Equal(["moon", "tea"], table.Buttons.StickerPanel.Offered);

        Day(Turn(DayTable.Me, 1));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(DayTable.Me), seconds: 10);
        Assert.False(table.Buttons.Stickers.Shown);
        Day(Turn(1, 2));
        client.Game.Until(() => table.Seats.Has<PlayerSpeakView>(1), seconds: 5);
        Assert.True(table.Buttons.Stickers.Shown);

        table.Buttons.Stickers.Tap!();
        Assert.True(table.Buttons.StickerPanel.Shown);
        table.Buttons.StickerPanel.Send!("tea");
        var sent = Assert.IsType<PlayerStickerRequest>(Assert.Single(table.Server.Sent));
        Assert.Equal((DayTable.Me, "tea"), (sent.requesterId, sent.StickerId));

        // Set while the button is already up. The presenter has to ask again at the tap and at the
        // sending: both then send nothing and the button and panel are hidden, which leaves the
        // one request from before.
        restriction.Restricted = true;
        table.Buttons.Stickers.Tap!();
        table.Buttons.StickerPanel.Send!("tea");
        Assert.False(table.Buttons.Stickers.Shown || table.Buttons.StickerPanel.Shown);
        Assert.Single(table.Server.Sent);
    }
}
