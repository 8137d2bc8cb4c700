/*
 * Exercises the ping badges shown at seats and the game master's footer on a test client whose
 * clock moves when a test calls Advance. The badge tests put seats and a PingingIndicatorUnityView
 * on one stage, call TryIndicate with a sender, a receiver and a ping kind, and read the answer
 * together with ActiveCount and Badges. The footer tests go through FooterUnityViewFactory with a
 * theme's config and then read the footer's state or its rectangles. Each test makes its own
 * client and shows its nodes before advancing time.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Tests.Match.ServerRun.Footer;

public class FooterViewTests
{
    /// <summary>
    /// A minimal seat: TryIndicate takes views rather than a particular seat class, so a node with
    /// an area of its own is enough.
    /// </summary>
    private sealed class Seat : UnityView, View
    {
        public void ResetView() { }

        protected override Node Layout() => new Node().Sized(100);
    }

    [Fact]
    public void A_seat_shows_one_ping_badge_at_a_time_several_seats_at_once_and_the_indicator_sleeps_after_the_last()
    {
        using var client = new TestClient();
        var (sender, first, second) = (new Seat(), new Seat(), new Seat());
        var indicator = new PingingIndicatorUnityView { imagesRepository = PingingImagesRepository.For(GamePlayTheme.New) };
        client.Game.Show(new Node { sender.Node, first.Node, second.Node, indicator.Node });

        Assert.True(indicator.TryIndicate(sender, first, PingType.Accuse));
        // Refused although the kind differs, because the seat's first badge has only just gone up.
        Assert.False(indicator.TryIndicate(sender, first, PingType.Vindicate));
        client.Game.Advance(2);
        // Two seconds on, the first badge still stands and a badge at another seat is counted
        // beside it, so the limit goes by receiver, not by sender.
        Assert.True(indicator.TryIndicate(sender, second, PingType.Vindicate));
        Assert.Equal(2, indicator.ActiveCount);
        // At 3.6 seconds the first badge has gone, while the second, 1.6 seconds old, remains.
        // That makes the count 1 and frees the first seat for its next ping.
        client.Game.Advance(1.6);
        Assert.Equal(1, indicator.ActiveCount);
        Assert.True(indicator.TryIndicate(sender, first, PingType.Accuse));
        // ResetView drops both standing badges at once, with no time advanced, and leaves the node
        // inactive; the last ping shows that the indicator still accepts work afterwards.
        indicator.ResetView();
        Assert.Equal(0, indicator.ActiveCount);
        Assert.False(indicator.Node.Active);
        Assert.True(indicator.TryIndicate(sender, second, PingType.Accuse));
    }

    [Fact]
    public void A_badge_stands_while_its_senders_speech_lasts_and_a_newer_word_at_that_seat_then_takes_its_place()
    {
        using var client = new TestClient();
        var (sender, receiver) = (new Seat(), new Seat());
        var ring = new PlayerSpeakViewUnityNew(mirrored: false);
        // The indicator is not handed this ring; its place below the sender's node is what ties
        // the running speech to the sender of the ping.
        sender.Node.Add(ring.Node);
        var indicator = new PingingIndicatorUnityView { imagesRepository = PingingImagesRepository.For(GamePlayTheme.New) };
        client.Game.Show(new Node { sender.Node, receiver.Node, indicator.Node });
        ring.ShowView();
        ring.SetRemainingPercent(0.8f);

        Assert.True(indicator.TryIndicate(sender, receiver, PingType.Accuse));
        client.Game.Advance(2);
        // Two seconds in, the badge is too young to be replaced even though its sender is still
        // speaking. Ten seconds later it stands at full opacity, well past the 3.6 seconds by
        // which a badge without speech has gone.
        Assert.False(indicator.TryIndicate(sender, receiver, PingType.Vindicate));
        client.Game.Advance(10);
        var accused = Assert.Single(indicator.Badges);
        Assert.Equal(1, accused.Opacity, 2);

        // Past its first seconds, the sender's defence of the same seat replaces the accusation.
        Assert.True(indicator.TryIndicate(sender, receiver, PingType.Vindicate));
        // A different badge object, yet still a single one: the old badge leaves in the same call
        // that shows the new one.
        Assert.NotSame(accused, Assert.Single(indicator.Badges));
        client.Game.Advance(5);
        Assert.Equal(1, indicator.ActiveCount);

        // The speech over, the badge leaves.
        ring.HideView();
        // Half a second is enough for the badge to go, after which the node, with no badge left,
        // is inactive as well.
        client.Game.Advance(0.5);
        Assert.Equal(0, indicator.ActiveCount);
        Assert.False(indicator.Node.Active);
    }

    [Fact]
    public void Hiding_the_indicator_clears_its_badges_so_that_its_seats_take_pings_again()
    {
        using var client = new TestClient();
        var (sender, receiver) = (new Seat(), new Seat());
        var indicator = new PingingIndicatorUnityView { imagesRepository = PingingImagesRepository.For(GamePlayTheme.New) };
        var holder = new Node { indicator.Node };
        client.Game.Show(new Node { sender.Node, receiver.Node, holder });

        Assert.True(indicator.TryIndicate(sender, receiver, PingType.Accuse));
        // The parent is switched off, not the indicator itself, so hiding through an ancestor must
        // clear the badges too. A badge left standing would make the same ping below be refused.
        holder.Active = false;
        Assert.Equal(0, indicator.ActiveCount);
        holder.Active = true;
        Assert.True(indicator.TryIndicate(sender, receiver, PingType.Accuse));
    }

    [Fact]
    public void A_ping_kind_without_all_three_pictures_shows_nothing_while_the_other_kind_still_shows()
    {
        using var client = new TestClient();
        var shipped = PingingImagesRepository.For(GamePlayTheme.Old).images;
        // The with expression copies the second entry without its frame and leaves the shipped
        // entry as it was. The Vindicate ping then fails, while Accuse, backed by the untouched
        // first entry, is shown.
        var indicator = new PingingIndicatorUnityView
        {
            imagesRepository = new([shipped[0], shipped[1] with { frame = null }]),
        };
        var (sender, receiver) = (new Seat(), new Seat());
        client.Game.Show(new Node { sender.Node, receiver.Node, indicator.Node });

        Assert.False(indicator.TryIndicate(sender, receiver, PingType.Vindicate));
        Assert.True(indicator.TryIndicate(sender, receiver, PingType.Accuse));
    }

    [Fact]
    public void The_footer_factory_makes_one_game_master_footer_whose_speech_mode_replaces_its_ability_mode_and_which_hides_after_shrinking()
    {
        using var client = new TestClient();
        var factory = new FooterUnityViewFactory();
        client.Game.Show(new Node { factory.Node });
        // Single throws unless the theme's configs hold exactly one for the game master, so this
        // line checks that as well.
        var config = new FooterViewConfigs().Configs(GamePlayTheme.New).OfType<GameMasterFooterViewConfig>().Single();
        var footer = factory.GetOrCreateFooterView<GameMasterFooterView>(config);
        Assert.Same(footer, factory.GetOrCreateFooterView<GameMasterFooterView>(config));

        var shown = (GameMasterFooter)footer;
        footer.ShowAbilityMode();
        footer.ShowSpeechMode();
        // After 0.6 seconds the change of mode has settled: the speech placement has replaced the
        // ability one and the content is at full scale.
        client.Game.Advance(0.6);
        Assert.Equal(("speech", true, false, 1f), (shown.Background, shown.SpeechPlacementShown, shown.AbilityPlacementShown, shown.ContentScale));
        footer.Hide();
        // At 0.3 seconds the footer still counts as shown because it is shrinking; at 0.6 it is
        // hidden.
        client.Game.Advance(0.3);
        Assert.True(shown.IsShown);
        client.Game.Advance(0.3);
        Assert.False(shown.IsShown);
    }

    [Theory]
    [InlineData(GamePlayTheme.New)]
    [InlineData(GamePlayTheme.Old)]
    public void The_game_masters_footer_lays_its_tray_across_the_foot_of_the_table_in_either_art(GamePlayTheme theme)
    {
        using var client = new TestClient();
        var factory = new FooterUnityViewFactory();
        var table = new Node { factory.Node }.Fill();
        client.Game.Show(table);
        var config = new FooterViewConfigs().Configs(theme).OfType<GameMasterFooterViewConfig>().Single();
        var footer = (GameMasterFooter)factory.GetOrCreateFooterView<GameMasterFooterView>(config);
        footer.ShowAbilityMode();
        client.Game.Advance(0.6);

        var (tray, foot) = (footer.Node.Find("GameMasterFooter")!.WorldRect, table.WorldRect);
        // The tray keeps one medium gap from each side of the table, hence twice the gap off the
        // width, and one gap from its foot. The last argument compares to one decimal place.
        Assert.Equal(foot.Width - 2 * Gap.Medium, tray.Width, 1);
        Assert.Equal(GameMasterFooter.Height, tray.Height, 1);
        Assert.Equal(foot.Min.Y + Gap.Medium, tray.Min.Y, 1);
    }
}
