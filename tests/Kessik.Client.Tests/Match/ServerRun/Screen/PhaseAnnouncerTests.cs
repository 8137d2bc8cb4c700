/*
 * Checks the banners that announce match phases: how long they stand, how they queue, and what
 * their titles and cards show at given moments. Apart from the timing theory, a test creates a
 * TestClient, gets a table from Ready, starts a banner and then moves time with
 * client.Game.Advance. The tasks returned by the view manager are not awaited; they are held and
 * read through IsCompleted, so a test can look at a banner halfway through. The amounts advanced
 * add up within a test, so changing one shifts the moment of the later checks.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class PhaseAnnouncerTests
{
    /// <summary>
    /// With a fixed duration the whole title shares it: 3 s over 30 letters is 0.1 s a letter, and
    /// 3 + 1 gives 4 s on screen. Otherwise the duration is per letter: 20 letters at 0.05 s take 1
    /// s, plus 1 is 2 s. The last row is the edge case of an empty title, which must not divide by
    /// zero: the letter time stays the full 2 s, and the banner stays 3 s.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 30, 0.1, 4)]
    [InlineData(false, 0.05, 20, 0.05, 2)]
    [InlineData(true, 2, 0, 2, 3)]
    public void A_banner_types_its_title_in_its_assets_time_and_stays_a_second_after(
        bool fixedDuration, float duration, int letters, float letterSeconds, float onScreen)
    {
        var asset = new UnitySimplePhaseAnnouncerAsset(PhaseAnnouncerAssetUniqueIdentifiers.StartGame, new string('ب', letters))
        {
            fixTypingDuration = fixedDuration,
            phaseAnnouncementDuration = duration,
        };

        var (letter, seconds) = PhaseAnnouncerTiming.Of(asset);

        Assert.Equal(letterSeconds, letter, 4);
        Assert.Equal(onScreen, seconds, 4);
    }

    [Fact]
    public void An_asset_banner_grows_in_with_its_whole_title_and_one_asked_for_meanwhile_comes_once_it_has_gone()
    {
        using var client = new TestClient();
        var table = Ready();
        var banners = table.Manager<PhaseAnnouncerViewManager>();
        var shown = banners.PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.StartGame);
        client.Game.Advance(0.2);
        var banner = table.Find<SpinePhaseAnnouncerUnityView>();
        var start = banner._GivenTextToShow;
        Assert.Equal(start, banner.titleText.Text);
        // At 0.2 s the content must still be growing, above its smallest scale yet short of full
        // size, while the title is already complete.
        Assert.InRange(banner.content.Scale.X, 0.05f, 0.8f);
        client.Game.Advance(0.4);
        Assert.True(banner.content.ActiveInTree);
        Assert.True(banner.startGameSpineSkeletonGraphic.IsPlaying);

        // Another banner, and the eliminated players' one, asked for while it stands: each waits for the one before it to
        // leave, so that no two are ever up at once, and every title is read whole from its first frame.
        var voting = banners.PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.AnnounceStartVoting);
        // The list of players is empty, yet the banner is still expected to take its turn and show
        // its title.
        var eliminated = banners.AnnounceEliminatedPlayers([], PhaseAnnouncerAssetUniqueIdentifiers.DayEliminatedPlayers);
        // Fetched before the loop so that its content can be polled from the first frame, well
        // before its turn comes.
        var cards = table.Find<EliminatedPlayersPhaseAnnouncerUnityViewFactory>()
            .GetOrCreate(table.Configs.GetConfig<EliminatedPlayersPhaseAnnouncerViewConfig>()!);
        var seen = new List<(string Title, bool Cards)>();
        while (!eliminated.IsCompleted)
        {
            // Small steps sample nearly every frame; a longer step could jump over a short overlap
            // or a half-written title.
            client.Game.Advance(0.02);
            var cardsUp = ((EliminatedPlayersPhaseAnnouncerUnityView)cards).content.Active;
            // An overlap counts while the first banner's scale is above 0.05, so one that has all
            // but shrunk away does not fail the test.
            Assert.False(banner.content.Active && cardsUp && banner.content.Scale.X > 0.05f, "Two banners stand at once.");
            seen.Add((cardsUp ? ((EliminatedPlayersPhaseAnnouncerUnityView)cards).titleText.Text : banner.content.Active ? banner.titleText.Text : "", cardsUp));
        }
        Assert.True(shown.IsCompleted && voting.IsCompleted);
        // Blank frames between banners are dropped and repeats merged. A title typed letter by
        // letter would leave its partial forms here as extra entries and break the comparison,
        // which also fixes the order of the three.
        var titles = seen.Select(frame => frame.Title).Where(title => title.Length > 0).Distinct().ToList();
        Assert.Equal([start, "رأی‌گیری شروع شد", "حذف‌شدگان روز"], titles);
        client.Game.Advance(1);
        Assert.False(banner.content.Active);
    }

    [Fact]
    public void A_banner_with_a_title_of_its_own_stays_its_seconds_and_takes_no_asset()
    {
        using var client = new TestClient();
        var table = Ready();
        var shown = table.Manager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsyncWithCustomTitle(4, PhaseAnnouncerCustomTextKey.DeniedUsingTheirRealBullet, 5);
        // The title was given 4 s, so at 3.9 s the task must still be pending; the next 0.7 s
        // brings the total to 4.6 s, which leaves room for the banner to close.
        client.Game.Advance(3.9);
        var banner = table.Find<CustomTitlePhaseAnnouncerUnityView>();
        Assert.False(shown.IsCompleted);
        Assert.Equal("بازیکن شمارهٔ ۵ تیر جنگی‌اش را به کار نبرد", banner.titleText.Text);
        Assert.Equal(0.05f, banner._typingDuration);
        client.Game.Advance(0.7);
        Assert.True(shown.IsCompleted);
        // Content taken from an asset is refused on this kind of banner, since its title and
        // seconds come from the call.
        Assert.Throws<NotSupportedException>(() => banner.SetContent(null!));
    }

    [Fact]
    public void The_banner_of_the_eliminated_holds_a_card_each_and_the_seat_keeps_the_grave_once_the_banner_has_gone()
    {
        using var client = new TestClient();
        var table = Ready();
        // The seat has to exist before the announcement, because the grave is looked up on it at
        // the end. Its key 2 is one below the number 3 on the player's card.
        table.Find<PlayerInfoUnityViewFactory>().CreatePlayerInfoViewParent(
            table.Configs.GetConfig<PlayerInfosParentViewConfig>()!, 2, 0);
        var shown = table.Manager<PhaseAnnouncerViewManager>().AnnounceEliminatedPlayers(
            [new([new AvatarVisualAttribute("3"), new NameVisualAttribute("نازنین", ""), new NumberVisualAttribute(3)])],
            PhaseAnnouncerAssetUniqueIdentifiers.NightEliminatedPlayers);
        client.Game.Advance(0.7);
        var banner = table.Find<EliminatedPlayersPhaseAnnouncerUnityView>();
        Assert.Single(banner.eliminatedPlayersContent.Children);
        // The mark is searched for among inactive nodes too, as it is made along with the card but
        // stays hidden at first: off at 0.7 s, on at 1.0 s.
        var mark = banner.eliminatedPlayersContent.FindAll<PlayerEliminatedUnityView>(includeInactive: true).Single();
        Assert.False(mark.Node.ActiveInTree);
        client.Game.Advance(0.3);
        Assert.True(mark.Node.ActiveInTree);
        client.Game.Advance(0.5);
        Assert.Equal("حذف‌شدگان شب", banner.titleText.Text);

        client.Game.Until(() => shown.IsCompleted);
        client.Game.Advance(1);
        // The cards are cleared out with the banner, so a later announcement does not start with
        // the previous players in it.
        Assert.Empty(banner.eliminatedPlayersContent.Children);
        Assert.False(banner.content.Active);
        // The grave is a separate view held by the seat's factory, which is why it outlives the
        // card that was just removed.
        Assert.True(table.Find<PlayerInfoUnityViewFactory>().TryGetView<PlayerEliminatedView>(2, out var grave));
        Assert.True(((Kessik.Engine.Component)grave).Node.ActiveInTree);
    }

    [Fact]
    public void A_title_given_once_the_banner_has_opened_shows_as_one_given_before()
    {
        using var client = new TestClient();
        var table = Ready();
        var banner = (EliminatedPlayersPhaseAnnouncerUnityView)table.Find<EliminatedPlayersPhaseAnnouncerUnityViewFactory>()
            .GetOrCreate(table.Configs.GetConfig<EliminatedPlayersPhaseAnnouncerViewConfig>()!);

        // Its cards' faces kept the banner waiting past its opening: the title still comes.
        banner.SetTitleTextTypingDuration(0.02f);
        banner.ShowPhaseAnnouncerView();
        client.Game.Advance(0.8);
        banner.SetTitleText("حذف‌شدگان شب");
        client.Game.Advance(1);
        Assert.Equal("حذف‌شدگان شب", banner.titleText.Text);

        // Shown again, a banner shows the title it was given for this showing, not the last one, whole from its first frame.
        _ = banner.HidePhaseAnnouncerView();
        client.Game.Advance(1);
        banner.SetTitleText("حذف‌شدگان روز");
        // Setting a title on a hidden banner stores it without touching the visible text, which
        // stays empty until the banner is shown.
        Assert.Equal("", banner.titleText.Text);
        banner.ShowPhaseAnnouncerView();
        client.Game.Advance(0.02);
        Assert.Equal("حذف‌شدگان روز", banner.titleText.Text);
    }

    [Fact]
    public void The_start_of_the_match_plays_its_banner_live_only()
    {
        using var client = new TestClient();
        var table = Ready(GamePlayTheme.Old);
        // Built by hand over the table's own configs, factory and assets, so the banner it opens
        // can be found in the same tree.
        var presenter = new PhaseAnnouncerPresenter(table.Configs, table.Find<PhaseAnnouncerUnityViewFactory>(), table.Assets);

        presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(new()));
        client.Game.Advance(0.8);

        var banner = table.Find<SpinePhaseAnnouncerUnityView>();
        Assert.True(banner.content.Active);
        // Looks at the first type argument of each interface the presenter implements; one whose
        // name starts with "Rejoin" would mean the banner also answers a return to a running
        // match. Interfaces without type arguments yield null and pass.
        Assert.DoesNotContain(typeof(PhaseAnnouncerPresenter).GetInterfaces(), type => type.GenericTypeArguments.FirstOrDefault()?.Name.StartsWith("Rejoin") == true);
    }

    /// <summary>
    /// Hides the loading overlay before handing the table over, so tests start from a table that is
    /// no longer loading. The theme matters to the start banner's test, which asks for the old one.
    /// </summary>
    private static ScreenTable Ready(GamePlayTheme theme = GamePlayTheme.New)
    {
        var table = new ScreenTable(theme);
        table.Manager<LoadingOverlayViewManager>().HideLoading();
        return table;
    }
}
