using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using Kessik.Backend.Relay;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The player takes each role of the game server's table in turn, dealt by a seed, and uses its night's ability by tapping:
/// the dialog comes, a seat (and a code or a gun) is picked, and the header tells what the server was sent; the detective
/// reads the server's answer, and the roles without a night's ability get no dialog.
/// </summary>
public sealed class NightAbilityScenarios
{
    private const string Letter = "شهر خواب است و من بیدار.";

    public static TheoryData<RoleList, string, string> Roles => new()
    {
        { RoleList.AlCapone, "AlCaponeUseAbilityResponse", "شلیک کردی" },
        { RoleList.Magician, "UseLockAbilityResponse", "را گرفتی" },
        { RoleList.Bomber, "UsePlantBombAbilityResponse", "بمب گذاشتی" },
        { RoleList.Roriva, "UseRorivaShotAbilityResponse", "شلیک کردی" },
        { RoleList.Doctor, "UseHealAbilityResponse", "را نجات دادی" },
        { RoleList.Detective, "UseInspectionAbilityResponse", "استعلام گرفتی" },
        { RoleList.Professional, "UseProfessionalAbilityResponse", "شلیک کردی" },
        { RoleList.Ocean, "UseOceanTeamUpAbilityResponse", "را بیدار کردی" },
        { RoleList.Gunner, "UseGunslingerAbilityResponse", "تفنگ دادی" },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void The_player_uses_the_roles_night_ability_by_tapping_and_the_header_tells_what_the_server_took(
        RoleList role, string prompt, string told)
    {
        using var scenario = Dealt(role);

        var night = PlayThroughTheFirstNight(scenario, out var titles, out var dialogs);

        var errors = string.Join(" | ", scenario.Game.TakeErrors().Select(error => error.Message.Split('\n')[0]).Distinct().Take(8));
        var seen = $"{role} in {Kessik.Engine.SceneDirector.Active.Name}: {errors}\n{string.Join(" / ", titles)}\ndialogs: {string.Join(" / ", dialogs)}\nsent: {string.Join(" ", NightAbilitySteps.SentTo(scenario.Backend).Select(sent => sent.GetType().Name))}";
        Assert.True(night, seen);
        Assert.True(NightAbilitySteps.SentTo(scenario.Backend).Any(sent => sent.GetType().Name == prompt), seen);
        Assert.True(titles.Any(title => title.Contains(told, StringComparison.Ordinal)), seen);
        if (role == RoleList.Roriva)
            Assert.Contains(titles, title => title.Contains("نامهٔ روریوا نوشته شد", StringComparison.Ordinal));
        if (role == RoleList.Detective)
            Assert.Contains(dialogs, title => title.Contains("نتیجهٔ استعلام", StringComparison.Ordinal));
        Assert.All(scenario.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    [Theory]
    [InlineData(RoleList.NormalCitizen1)]
    [InlineData(RoleList.Guardian)]
    public void A_role_without_a_nights_ability_sleeps_through_the_night_without_a_dialog(RoleList role)
    {
        using var scenario = Dealt(role);

        Assert.True(PlayThroughTheFirstNight(scenario, out var titles, out var dialogs), string.Join(" / ", titles));
        Assert.DoesNotContain(dialogs, title => title.StartsWith("نوبت", StringComparison.Ordinal));
        Assert.All(scenario.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    [Fact]
    public void The_bomb_planted_by_the_player_is_defused_or_goes_off_and_the_table_is_shown_its_code_and_its_end()
    {
        using var scenario = Dealt(RoleList.Bomber);

        // The end's banner is up while the server holds the table: play on until the server moves past it.
        static bool IsEnd(GameRules.Application.Contract.Boundary.Output.Response news) => news is BombSuccessfulDefuseResponse or BombFailedDefuseResponse;
        var ended = PlayUntil(scenario, sent => sent.Any(IsEnd) && !IsEnd(sent[^1]), out var titles, out _, out var banners);

        var seen = $"{string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}";
        Assert.True(ended, seen);
        Assert.Contains(titles, title => title.Contains("بمب گذاشتی", StringComparison.Ordinal));
        var sent = NightAbilitySteps.SentTo(scenario.Backend);
        var code = sent.OfType<BombDefusalChosenPasswordResponse>().Single().ChosenPassword;
        Assert.Contains(banners, banner => banner.Contains(Kessik.Engine.Localization.Persian.Digits(code), StringComparison.Ordinal));
        Assert.Contains(banners, banner => banner == (sent.OfType<BombSuccessfulDefuseResponse>().Any() ? "بمب خنثی شد" : "بمب منفجر شد"));
        Assert.All(scenario.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    [Fact]
    public void The_gun_given_by_the_player_is_fired_and_the_table_is_shown_who_shot_whom()
    {
        using var scenario = Dealt(RoleList.Gunner);

        var fired = PlayUntil(scenario, sent => sent.OfType<GunslingerHasShotHisTargetResponse>().Any() && sent[^1] is not GunslingerHasShotHisTargetResponse,
            out var titles, out _, out var banners);

        var seen = $"{string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}";
        Assert.True(fired, seen);
        Assert.Contains(titles, title => title.Contains("تفنگ دادی", StringComparison.Ordinal));
        var shot = NightAbilitySteps.SentTo(scenario.Backend).OfType<GunslingerHasShotHisTargetResponse>().First();
        Assert.Contains(banners, banner => banner.Contains(Kessik.Engine.Localization.Persian.Digits(shot.Target + 1), StringComparison.Ordinal)
            && banner.Contains("شلیک کرد", StringComparison.Ordinal));
        Assert.All(scenario.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    // The player at a table that deals them the role, where the bots spare them.
    private static Scenario Dealt(RoleList role)
    {
        var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(1) { FirstRole = role, Spared = new HashSet<int>([0]) } });
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        Assert.Equal(role.ToString(), NightAbilitySteps.RoleOfPlayer(scenario.Backend));
        return scenario;
    }

    // Plays, answering every vote and every dialog, until the first night's report reaches the player; false when it never
    // came in the time a match takes.
    private static bool PlayThroughTheFirstNight(Scenario scenario, out List<string> titles, out List<string> dialogs) =>
        PlayUntil(scenario, sent => sent.OfType<NightActionResultResponse>().Any(), out titles, out dialogs, out _);

    // Plays, answering every vote and every dialog, until what the server has sent the player holds; false when it never does
    // in the time a match takes.
    private static bool PlayUntil(
        Scenario scenario, Func<IReadOnlyList<GameRules.Application.Contract.Boundary.Output.Response>, bool> done, out List<string> titles,
        out List<string> dialogs, out List<string> banners)
    {
        (titles, dialogs, banners) = ([], [], []);
        var game = scenario.Game;
        for (var elapsed = 0.0; elapsed < 40 * 60; elapsed += 0.5)
        {
            // The clock holds while a message is on its way over the link, so that the match's pings meet their pongs.
            var step = game.Time.GetTimestamp();
            game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= 0.5, seconds: 1);
            if (Stage.Find<HeaderTitleUnityView>(includeInactive: true)?.Title is { Length: > 0 } title && (titles.Count == 0 || titles[^1] != title))
                titles.Add(title);
            foreach (var dialog in Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).Where(dialog => !dialog.IsDestroyed && dialog.Node.Active))
            {
                if (dialogs.Count == 0 || dialogs[^1] != dialog.title.Text)
                    dialogs.Add(dialog.title.Text);
            }
            if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } vote)
                vote.Tap();
            NightAbilitySteps.Answer();
            if (Stage.Root.FindAll<RorivaWriteLetterSceneView>(includeInactive: true).FirstOrDefault(editor => editor.IsShown) is { } letter
                && letter.inputField.Text.Length == 0)
            {
                letter.inputField.Text = Letter;
                letter.sendBtn.Click();
            }
            foreach (var banner in Stage.Root.FindAll<UnityPhaseAnnouncerView>(includeInactive: true).Where(banner => banner.content.Active))
            {
                if (banner._GivenTextToShow is { Length: > 0 } text && (banners.Count == 0 || banners[^1] != text))
                    banners.Add(text);
            }
            if (done(NightAbilitySteps.SentTo(scenario.Backend)))
                return true;
        }
        return false;
    }
}
