using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Profiles;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// What a clan keeps through trouble: a backend that restarts while its chat is open, a match that is found meanwhile, and
/// a relaunch of the game.
/// </summary>
public sealed class ClanDurabilityScenarios
{
    private const string ClanName = "پاسداران کسیک", Mate = "پرستو";

    [Fact]
    public void A_backend_restart_mid_chat_brings_what_was_said_meanwhile()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, ClanName);
        var mate = scenario.Backend.Person(Mate);
        scenario.Join(mate, clan);
        var chat = OpenChat(scenario, clan);
        scenario.Backend.ClanChat.Write(mate, "کسی هست؟", Guid.NewGuid().ToString("N"));
        Real(game, () => Texts(chat).Contains("کسی هست؟"));

        scenario.StopBackend();
        var away = System.Diagnostics.Stopwatch.StartNew();
        Real(game, () => away.Elapsed > TimeSpan.FromSeconds(3));
        scenario.StartBackend();

        // Said before the channel is back in the room, so that only catching up can bring it.
        Assert.Equal(0, scenario.InChatRoom(clan));
        scenario.Backend.ClanChat.Write(mate, "تا نبودی قرار فردا رو گذاشتیم", Guid.NewGuid().ToString("N"));
        Real(game, () => Texts(chat).Contains("تا نبودی قرار فردا رو گذاشتیم") && scenario.InChatRoom(clan) == 1);
        Assert.Single(Texts(chat), text => text == "کسی هست؟");
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_match_found_from_home_closes_the_clan_chat()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var clan = scenario.Found(ClanWorld.Me, ClanName);
        OpenChat(scenario, clan);

        // Home keeps the chat open; the match that is found lets its room go.
        game.OpenPage(Kessik.Client.Ui.Navigation.GamePages.HOME);
        Assert.Equal(1, scenario.InChatRoom(clan));
        // The player has said his age before, as the first search asks.
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.AgeClassificationCode>(2);
        ServerRunSteps.SearchFromHome(scenario);
        Real(game, () => scenario.InChatRoom(clan) == 0);
    }

    [Fact]
    public void A_relaunch_keeps_the_clan_its_tag_the_hidden_flag_and_the_history()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, ClanName);
        var mate = scenario.Backend.Person(Mate);
        scenario.Join(mate, clan);
        scenario.Call(me, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"PSD"}""");
        scenario.Call(me, "POST", "/v1/api/clan/member/change_tag_status/", """{"new_status":"hidden"}""");
        var chat = OpenChat(scenario, clan);
        scenario.Backend.ClanChat.Write(mate, "فردا ساعت نه", Guid.NewGuid().ToString("N"));
        Real(game, () => Texts(chat).Contains("فردا ساعت نه"));

        scenario.Quit();
        game = scenario.LaunchToHome();
        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        Assert.True(main.Node.ActiveInTree);
        game.WaitFor(ClanName);
        game.WaitFor("PSD");
        game.WaitUntil(() => main.actionPresenter.clanActionsContainer.FindAll<ClanActionPresentation>()
            .Any(line => line.actionText.Text.Contains(Mate, StringComparison.Ordinal)), what: "the mate's join in the history");
        game.Tap(ClanMainPageTexts.Chat);
        Real(game, () => Texts(main.chatScreen).Contains("فردا ساعت نه"));

        // The tag stays hidden on the profile, its switch off.
        game.Tap("ProfileButton");
        var profile = game.WaitFor<Popup_Profile>();
        scenario.Settle();
        game.WaitFor("نمایش تگ اتحاد");
        Assert.DoesNotContain(profile.Node.FindAll<Label>(), label => label.Text == "PSD");
    }

    private static Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen OpenChat(Scenario scenario, int clan)
    {
        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        scenario.Game.Tap(ClanMainPageTexts.Chat);
        Real(scenario.Game, () => scenario.InChatRoom(clan) == 1 && main.ChatSection.ActiveInTree);
        return main.chatScreen;
    }

    private static List<string> Texts(Brindlemoor.Features.Chat.FrameworksAndDrivers.ClanChatScreen chat) =>
        [.. chat.MessageList.OrderedItems.Where(item => item.Node.ActiveInTree).Select(item => item.BoundItem?.Text ?? "")];

    /// <summary>Waits on real time, and leaves a picture of the screen when the wait is in vain.</summary>
    private static void Real(HeadlessGame game, Func<bool> condition)
    {
        try
        {
            game.UntilOnRealTime(condition);
        }
        catch (TimeoutException error)
        {
            throw game.Failure("Waited on the wall clock in vain.", error);
        }
    }
}
