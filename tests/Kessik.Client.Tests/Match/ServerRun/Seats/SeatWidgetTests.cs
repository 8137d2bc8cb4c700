/*
 * Exercises the widgets around a player's seat: face, name, countdown, speech ring, grave, votes,
 * bomb, raised hand, sticker bubble, table items and gun button. A test opens a TestClient, builds
 * a SeatTable, creates widgets through it and casts them to their engine classes to read state the
 * view interfaces do not offer. Time moves through client.Game.Advance, so the seconds in a test
 * add up from one call to the next. The countdown tests also need a ClockUtility, which gives the
 * timers the same Clock the test reads.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public class SeatWidgetTests
{
    [Fact]
    public void A_face_greys_over_half_a_second_live_and_at_once_with_its_frame_when_a_rejoining_player_sees_it()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var live = (AvatarIconUnityView)table.Widget<AvatarIconView, PlayerAvatarViewConfig>(0, 0);
        var rebuilt = (AvatarIconUnityView)table.Widget<AvatarIconView, PlayerAvatarViewConfig>(1, 1);
        rebuilt.SetAvatarFrame(new UnityAvatarFrameItemAsset("frame", Resources.Load<Sprite>("Art/Items/frame_gold")));

        live.SetGrayScale();
        rebuilt.SetGrayScaleWithFastForward();
        client.Game.Advance(0.2);
        // At 0.2 of 0.5 seconds the fade must be under way but not done. The wide range leaves the
        // easing curve open and still rules out a jump to either end.
        Assert.InRange(live.Greyness, 0.05f, 0.95f);
        Assert.Equal((1f, 1f), (rebuilt.Greyness, rebuilt.FrameGreyness));
        client.Game.Advance(0.5);
        // 0.7 seconds have passed in total, so the half-second fade is over and the frame has
        // followed the face.
        Assert.Equal((1f, 1f), (live.Greyness, live.FrameGreyness));
    }

    [Fact]
    public void A_face_shows_only_an_avatar_of_the_tables_own_kind()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var face = (AvatarIconUnityView)table.Widget<AvatarIconView, PlayerAvatarViewConfig>();
        var picture = Resources.Load<Sprite>("Art/Items/frame_gold");

        face.SetAvatarIcon(new UnityAvatarAsset(3, picture, null, null));
        Assert.Same(picture, face.Picture);
        face.SetAvatarIcon(new OtherAvatar());
        // An asset of another class clears the face. The picture set before it shows that the old
        // one is removed and not merely left unset.
        Assert.Null(face.Picture);
    }

    /// <summary>
    /// The first name has exactly nine characters, so it stays still and centred; Sohrab_Kia has
    /// ten and scrolls. In the fourth row the leading 12 and dash do not decide the side, and the
    /// Persian text after them gives End. The last row has no letters at all and falls back to
    /// Start.
    /// </summary>
    public static TheoryData<string, bool, TextAlign> Names => new()
    {
        { "۱۲۳۴۵۶۷۸۹", false, TextAlign.Center },
        { "Sohrab_Kia", true, TextAlign.Start },
        { "سهراب کیانی", true, TextAlign.End },
        { "12 - ۹ سهراب", true, TextAlign.End },
        { "12 - !! ?? #", true, TextAlign.Start },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_longer_than_nine_letters_scrolls_from_the_side_its_script_starts_at(string name, bool scrolls, TextAlign align)
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var plate = table.Widget<PlayerNameView, PlayerNameViewConfig>();

        plate.SetPlayerName(name, null);
        client.Game.Advance(0.1);

        var scroll = ((PlayerNameUnityView)plate).Node.Find<PlayerNameAutoScroll>()!;
        Assert.Equal(scrolls, scroll.IsScrolling);
        Assert.Equal(align, scroll.mainText!.Align);
    }

    [Fact]
    public void A_countdown_runs_its_finish_once_at_zero_and_never_when_hidden_or_restarted()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var finished = new List<string>();
        var ended = (PlayerTimerUnityView)table.Widget<PlayerTimerView, PlayerTimerViewConfig>(0, 0);
        var hidden = (PlayerTimerUnityView)table.Widget<PlayerTimerView, PlayerTimerViewConfig>(1, 1);
        var restarted = (PlayerTimerUnityView)table.Widget<PlayerTimerView, PlayerTimerViewConfig>(2, 2);
        var instant = (PlayerTimerUnityView)table.Widget<PlayerTimerView, PlayerTimerViewConfig>(3, 3);
        var now = Clock.UtcNow;
        foreach (var (timer, name) in new[] { (ended, "ended"), (hidden, "hidden"), (restarted, "restarted"), (instant, "instant") })
        {
            // The timer gets its clock and its finish action before any countdown starts, since a
            // countdown that is already over can finish on the very next frame.
            timer.SetUtility(new ClockUtility());
            timer.SetFinishTimerAction(() => finished.Add(name));
        }

        // This one ended a second ago, so it finishes in the first advance with a share of 0.
        ended.StartCountdown(now.AddSeconds(-30), now.AddSeconds(-1));
        hidden.StartCountdown(now, now.AddSeconds(2));
        restarted.StartCountdown(now, now.AddSeconds(2));
        // Start and end are the same moment, four seconds ahead, so the span is zero. The share
        // must stay at 1 until that moment comes, although there is no length to divide by.
        instant.StartCountdown(now.AddSeconds(4), now.AddSeconds(4));
        client.Game.Advance(0.1);
        Assert.Equal(["ended"], finished);
        Assert.Equal(0, ended.Share);
        Assert.Equal(1, instant.Share);

        hidden.HideView();
        // The new end is 3 seconds from here, about 3.1 on the test's clock, and replaces the old
        // end at 2.
        restarted.StartCountdown(Clock.UtcNow, Clock.UtcNow.AddSeconds(3));
        // The clock now stands at 2.6, past the first end of both the hidden and the restarted
        // timer. Neither may have finished.
        client.Game.Advance(2.5);
        Assert.Equal(["ended"], finished);
        Assert.Equal(1, instant.Share);
        // At 4.6 the restarted timer, due at 3.1, and the instant one, due at 4, have run in that
        // order. The hidden timer never reports, and no name appears twice.
        client.Game.Advance(2);
        Assert.Equal(["ended", "restarted", "instant"], finished);
        Assert.False(hidden.IsShown);
    }

    [Theory]
    [InlineData(GamePlayTheme.New, 1.5f, 1.5f)]
    [InlineData(GamePlayTheme.Old, -0.2f, -0.2f)]
    public void A_speech_ring_beyond_its_ends_is_full_or_empty_with_the_glow_of_that_end(GamePlayTheme theme, float share, float shown)
    {
        using var client = new TestClient();
        var table = SeatTable.Build(theme);
        var ring = (SpeechRing)table.Widget<PlayerSpeakView, PlayerSpeakViewConfig>();
        var (start, end) = SeatRingColors.Speaking(theme);

        ring.SetRemainingPercent(share);

        Assert.Equal(Math.Clamp(shown, 0, 1), ring.Share);
        // A share of 1.5 is drawn as 1 with the start colour, and -0.2 as 0 with the end colour.
        // The glow keeps that colour's red, green and blue and sets only its alpha to 0.55.
        Assert.Equal((share > 0 ? start : end) with { A = 0.55f }, ring.GlowColor);
    }

    [Fact]
    public void The_old_microphone_breathes_when_shown_and_turns_over_muted_once_its_lap_ends()
    {
        using var client = new TestClient();
        var table = SeatTable.Build(GamePlayTheme.Old);
        var ring = (PlayerSpeakViewUnity)table.Widget<PlayerSpeakView, PlayerSpeakViewConfig>();

        ring.ShowView();
        client.Game.Advance(0.1);
        Assert.Equal(PlayerSpeakViewUnity.Open, ring.SpeakerClip);
        ring.SetMuteState(true);
        // Muting does not switch the clip at once: 0.4 seconds after showing, the lap is still
        // running and the open clip stays. The advance after this one carries it past the lap's
        // end, and only then does the muted clip appear.
        client.Game.Advance(0.3);
        Assert.Equal(PlayerSpeakViewUnity.Open, ring.SpeakerClip);
        client.Game.Advance(1.2);
        Assert.Equal(PlayerSpeakViewUnity.Muted, ring.SpeakerClip);
        ring.SetMuteState(false);
        client.Game.Advance(1.3);
        Assert.Equal(PlayerSpeakViewUnity.Open, ring.SpeakerClip);
    }

    [Fact]
    public void A_grave_rises_once_however_often_it_is_shown_and_settles_at_its_place()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var grave = (PlayerEliminatedUnityView)table.Widget<PlayerEliminatedView, PlayerEliminatedViewConfig>();
        // The grave's picture is set before it is shown.
        grave.SetEliminated(new EliminatedItemImageAsset("grave_plain", Resources.Load<Sprite>("Art/Items/grave_plain")), null);

        grave.ShowView();
        client.Game.Advance(2);
        // Remembers the height reached after two seconds. The second show must not drop Y below
        // it, which a restarted rise would do.
        var risen = grave.GravePosition.Y;
        grave.ShowView();
        client.Game.Advance(0.1);
        Assert.True(grave.GravePosition.Y >= risen, "A second show starts the grave again from the ground.");
        client.Game.Advance(3.2);
        // After 5.3 seconds in all the grave rests at its own place, the zero offset, and the rise
        // has ended.
        Assert.Equal(System.Numerics.Vector2.Zero, grave.GravePosition);
        Assert.False(grave.IsRising);
    }

    [Fact]
    public void The_votes_count_is_done_a_second_after_it_shows_even_when_hidden_meanwhile()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var votes = (PlayerVotesCountUnityView)table.Widget<PlayerVotesCountView, PlayerVotesCountViewConfig>();

        var shown = votes.Show();
        client.Game.Advance(0.3);
        votes.Hide();
        client.Game.Advance(0.5);
        // Show's task is still open at 0.8 seconds although the view was hidden at 0.3, so hiding
        // does not complete it early. At 1.1 seconds it is done, so hiding does not cancel it
        // either, and code that awaits the count goes on.
        Assert.False(shown.IsCompleted);
        client.Game.Advance(0.3);
        Assert.True(shown.IsCompleted);
        Assert.False(votes.IsShown);
    }

    [Fact]
    public void A_bomb_shown_for_ten_seconds_has_flashed_twice()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var bomb = (BombAttachedToPlayerUnityView)table.Widget<BombAttachedToPlayerView, BombAttachedToPlayerViewConfig>();

        bomb.Show();
        client.Game.Advance(10);

        // The count covers the whole ten seconds, so a flash that runs once, or one that repeats
        // too often, gives a different number.
        Assert.Equal(2, bomb.Bursts);
    }

    [Fact]
    public void A_second_like_within_the_cool_down_keeps_the_hand_up_until_its_own_cool_down_ends()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var hand = (RaisedHand)table.Widget<OtherLikeAndDislikeView, OtherLikeViewConfig>();

        hand.Show(2);
        client.Game.Advance(1);
        hand.Show(2);
        // The clock stands at 2.6. The first like's cool-down ended at 2, but the second, shown at
        // 1, lasts until 3, so the earlier end must not lower the hand.
        client.Game.Advance(1.6);
        Assert.True(hand.IsShown);
        // At 3.5 the second cool-down is over as well.
        client.Game.Advance(0.9);
        Assert.False(hand.IsShown);
    }

    [Theory]
    [InlineData(GamePlayTheme.Old, 1.3f)]
    [InlineData(GamePlayTheme.New, 1.46f)]
    public void A_sticker_bubble_pops_to_its_arts_size_each_time_and_stays_shut_without_an_animated_sticker(GamePlayTheme theme, float factor)
    {
        using var client = new TestClient();
        var table = SeatTable.Build(theme);
        var bubble = (StickerBubble)table.Widget<PlayerStickerReactionView, PlayerStickerReactionViewConfig>();

        // No sticker has been set yet, so there is nothing to animate and the bubble must stay at
        // scale zero.
        bubble.ShowAnimationSticker();
        client.Game.Advance(1);
        Assert.Equal(System.Numerics.Vector2.Zero, bubble.BubbleScale);

        bubble.SetStickerAsset(new StickerSpriteUnityAsset("tea", Resources.Load<Sprite>("Art/Items/table_tea_glass")));
        bubble.ShowImageSticker();
        client.Game.Advance(1);
        // Showing the sticker again must land on the same size. If the factor were applied to the
        // scale already reached, 1.3 would grow to 1.69.
        bubble.ShowImageSticker();
        client.Game.Advance(1);
        Assert.Equal(factor, bubble.BubbleScale.X, 3);
        Assert.Equal(factor, bubble.ContentScale.X, 3);
    }

    [Fact]
    public void Table_items_that_start_hiding_in_one_frame_go_the_same_way_and_come_back_that_way()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var first = table.Widget<TableItemView, TableItemsViewConfig>(0, 0);
        var second = table.Widget<TableItemView, TableItemsViewConfig>(1, 1);
        var styles = new HashSet<TableItemAnimationType>();

        for (var round = 0; round < 8; round++)
        {
            _ = first.HideWithAnimation();
            // The style is static, shared by all table items. It is read between the two hides to
            // show that the second item, hiding in the same frame, does not draw a new one.
            var style = TableItemUnityView.CurrentAnimationType;
            _ = second.HideWithAnimation();
            Assert.Equal(style, TableItemUnityView.CurrentAnimationType);
            styles.Add(style);
            // Moves on to a later frame, where the next round may draw another style; without it
            // all eight rounds would share one.
            client.Game.Advance(0.1);
        }
        // After the hides, the item must be able to come back: the returned task has to be
        // complete within 2.2 seconds.
        var back = second.ShowWithAnimation();
        client.Game.Advance(2.2);
        Assert.True(back.IsCompleted);
        Assert.True(styles.Count > 1, "The style is drawn anew in each frame.");
    }

    [Fact]
    public void The_seats_countdown_manager_makes_one_ring_per_seat_and_restarts_it()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        // The manager creates its ring on player 4's seat root, so the root has to exist first.
        table.Seats.CreatePlayerInfoViewParent(table.Configs.GetConfig<PlayerInfosParentViewConfig>()!, 4, 4);
        var manager = new PlayerTimerViewManager(table.Seats, table.Configs, new ClockUtility());
        var finished = 0;

        var first = manager.StartPlayerTimer(Clock.UtcNow, Clock.UtcNow.AddSeconds(1), 4, () => finished++);
        // Starting again for the same player returns the same ring with a new end and a new
        // action. The total must be 10: 1 would mean the old action ran, and 11 that both did.
        var second = manager.StartPlayerTimer(Clock.UtcNow, Clock.UtcNow.AddSeconds(2), 4, () => finished += 10);
        // Player 7 has no ring, and hiding it must pass without an exception.
        manager.HidePlayerTimer(7);
        client.Game.Advance(2.5);

        Assert.Same(first, second);
        Assert.Equal(10, finished);
    }

    [Fact]
    public void The_get_gun_button_is_made_once_per_match()
    {
        using var client = new TestClient();
        var table = SeatTable.Build();
        var factory = table.Root.Attach(new PlayerGetGunOptionUnityViewFactory { instantiateParent = table.Root });
        var config = table.Configs.GetConfig<PlayerGetGunOptionViewConfig>()!;

        // Two calls with one configuration return the same object, so asking again does not put a
        // second button on the table.
        Assert.Same(factory.GetOrCreate(config), factory.GetOrCreate(config));
    }

    private sealed class ClockUtility : Utility
    {
        /// <summary>
        /// Reads the Clock that the tests also use for start and end times, so timers and test
        /// agree on what time it is.
        /// </summary>
        public DateTime GetDateTimeUtc() => Clock.UtcNow;
    }

    /// <summary>
    /// An avatar asset that is not a UnityAvatarAsset, used to show that the face depends on the
    /// asset's class.
    /// </summary>
    private sealed class OtherAvatar : AvatarIconAsset
    {
        public int GetIdentifier() => 1;
    }
}
