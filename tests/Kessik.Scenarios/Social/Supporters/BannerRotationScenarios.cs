using System.Numerics;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Supporters;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Supporters;

/// <summary>The bots' banners turning where a player sees them, and the supporters' page filling as it is scrolled.</summary>
public sealed class BannerRotationScenarios
{
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", ServerTable = "میز سرور", PlayersTable = "میز بازیکن‌ها",
        GiveUp = "لغو جست‌وجو";

    private static bool IsBotMotto(string? shown) => SupporterBots.Banners.Any(bot => shown == $"«{bot.Motto}»");

    /// <summary>The motto of the banner that came last among those in view under the node.</summary>
    private static string? Shown<TBanner>(Node? under) where TBanner : SupportBannerUnityView =>
        under?.FindAll<TBanner>().LastOrDefault(banner => banner.Node.ActiveInTree)?.Node.Find<SupportMottoAttributeUnityView>()?.mottoText.Text;

    private static Node? Home => Stage.Root.FindAll<Node>(includeInactive: true).FirstOrDefault(node => node.Name == "SupportBannerPlace");

    private static Node? Search(GamePages page) => Stage.FindAll<SupporterCarouselPlace>().FirstOrDefault(place => place.Page == page)?.Node;

    /// <summary>Waits for a bot's banner in view, and then for another one in its place.</summary>
    private static void Turns(HeadlessGame game, Func<string?> shown, double seconds)
    {
        game.WaitUntil(() => IsBotMotto(shown()));
        var first = shown();
        game.WaitUntil(() => IsBotMotto(shown()) && shown() != first, seconds);
    }

    [Fact]
    public void Home_and_both_engines_search_pages_turn_the_bots_banners()
    {
        // A server-run lobby that waits long enough for the carousel to turn before the bots would take its seats.
        using var scenario = new Scenario(tune: options => options with { ServerRunPatience = TimeSpan.FromMinutes(2) });
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);

        // Home shows the gold tier's banners, eight seconds each.
        Turns(game, () => Shown<MainMenuSupportBannerUnityView>(Home), 20);

        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(ServerTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        Turns(game, () => Shown<MatchMakingSupportBannerUnityView>(Search(GamePages.SERVER_AUTHORITATIVE_MATCHMAKING)), 15);
        game.Tap(GiveUp);
        game.Tap("تأیید");
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);

        // The players' table seats its bots within seconds: the carousel comes along to its page, still turning.
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.MATCHMAKINGINDEX);
        game.WaitUntil(() => IsBotMotto(Shown<MatchMakingSupportBannerUnityView>(Search(GamePages.MATCHMAKINGINDEX))));
        Assert.Null(Shown<MatchMakingSupportBannerUnityView>(Search(GamePages.SERVER_AUTHORITATIVE_MATCHMAKING)));
    }

    [Fact]
    public void The_supporters_page_asks_for_the_next_page_as_it_is_scrolled_to_its_end()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        static int Listed() => Stage.FindAll<SupporterTabSupportBannerUnityView>().Count(banner => banner.Node.ActiveInTree);

        game.Tap("رده‌بندی");
        game.WaitUntil(() => Stage.FindAll<SupporterTabUnityView>().Any(tab => tab.Node.ActiveInTree));
        scenario.Settle();
        Stage.FindAll<SupporterTabUnityView>().First(tab => tab.Node.ActiveInTree).Tap();
        game.WaitUntil(() => Listed() == SupporterRules.BannersPerPage);
        scenario.Settle();
        game.Advance(1);
        Assert.Equal(SupporterRules.BannersPerPage, Listed());

        // Dragged up as a finger does, until the list's end comes into view and the rest of the bots' banners with it.
        var list = Stage.Find<SupportersPageUnityView>()!.scrollRect;
        for (var drag = 0; drag < 30 && Listed() == SupporterRules.BannersPerPage; drag++)
        {
            var rect = list.WorldRect;
            // The world's y grows upwards.
            game.Drag(rect.Center - new Vector2(0, rect.Size.Y * 0.35f), rect.Center + new Vector2(0, rect.Size.Y * 0.35f));
            game.Advance(1);
            scenario.Settle();
        }

        game.WaitUntil(() => Listed() == SupporterBots.Banners.Count);
        Assert.Equal(
            SupporterBots.Banners.Count,
            Stage.FindAll<SupporterTabSupportBannerUnityView>().Select(banner => banner.Node.Find<SupportMottoAttributeUnityView>()!.mottoText.Text).Distinct().Count());
    }
}
