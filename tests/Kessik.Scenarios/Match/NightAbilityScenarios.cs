using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Backend.Relay;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The player takes each role of the game server's table in turn, dealt by a seed, and uses its night's ability by tapping:
/// the dialog comes, a seat (and a code or a gun) is picked, and the header tells what the server was sent; the detective
/// reads the server's answer, and the roles without a night's ability get no dialog.
/// </summary>
public sealed class NightAbilityScenarios
{
    private const string Letter = "شهر خواب است و من بیدار.";

    public static TheoryData<int, string, string, string> Roles => new()
    {
        { 28, "AlCapone", "AlCaponeUseAbilityResponse", "شلیک کردی" },
        { 32, "Magician", "UseLockAbilityResponse", "را گرفتی" },
        { 11, "Bomber", "UsePlantBombAbilityResponse", "بمب گذاشتی" },
        { 15, "Roriva", "UseRorivaShotAbilityResponse", "شلیک کردی" },
        { 19, "Doctor", "UseHealAbilityResponse", "را نجات دادی" },
        { 23, "Detective", "UseInspectionAbilityResponse", "استعلام گرفتی" },
        { 2, "Professional", "UseProfessionalAbilityResponse", "شلیک کردی" },
        { 31, "Ocean", "UseOceanTeamUpAbilityResponse", "را بیدار کردی" },
        { 10, "Gunner", "UseGunslingerAbilityResponse", "تفنگ دادی" },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void The_player_uses_the_roles_night_ability_by_tapping_and_the_header_tells_what_the_server_took(
        int seed, string role, string prompt, string told)
    {
        using var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(seed) { Spared = new HashSet<int>([0]) } });
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        Assert.Equal(role, NightAbilitySteps.RoleOfPlayer(scenario.Backend));

        var night = PlayThroughTheFirstNight(scenario, out var titles, out var dialogs);

        var errors = string.Join(" | ", scenario.Game.TakeErrors().Select(error => error.Message.Split('\n')[0]).Distinct().Take(8));
        var seen = $"{role} in {Kessik.Engine.SceneDirector.Active.Name}: {errors}\n{string.Join(" / ", titles)}\ndialogs: {string.Join(" / ", dialogs)}\nsent: {string.Join(" ", NightAbilitySteps.SentTo(scenario.Backend).Select(sent => sent.GetType().Name))}";
        Assert.True(night, seen);
        Assert.True(NightAbilitySteps.SentTo(scenario.Backend).Any(sent => sent.GetType().Name == prompt), seen);
        Assert.True(titles.Any(title => title.Contains(told, StringComparison.Ordinal)), seen);
        if (role == "Roriva")
            Assert.Contains(titles, title => title.Contains("نامهٔ روریوا نوشته شد", StringComparison.Ordinal));
        if (role == "Detective")
            Assert.Contains(dialogs, title => title.Contains("نتیجهٔ استعلام", StringComparison.Ordinal));
        Assert.All(scenario.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    [Theory]
    [InlineData(18, "NormalCitizen1")]
    [InlineData(14, "Guardian")]
    public void A_role_without_a_nights_ability_sleeps_through_the_night_without_a_dialog(int seed, string role)
    {
        using var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(seed) { Spared = new HashSet<int>([0]) } });
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        Assert.Equal(role, NightAbilitySteps.RoleOfPlayer(scenario.Backend));

        Assert.True(PlayThroughTheFirstNight(scenario, out var titles, out var dialogs), string.Join(" / ", titles));
        Assert.DoesNotContain(dialogs, title => title.StartsWith("نوبت", StringComparison.Ordinal));
    }

    // Plays, answering every vote and every dialog, until the first night's report reaches the player; false when it never
    // came in the time a match takes.
    private static bool PlayThroughTheFirstNight(Scenario scenario, out List<string> titles, out List<string> dialogs)
    {
        (titles, dialogs) = ([], []);
        for (var elapsed = 0.0; elapsed < 40 * 60; elapsed += 0.5)
        {
            scenario.Game.Advance(0.5);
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
            if (NightAbilitySteps.SentTo(scenario.Backend).OfType<NightActionResultResponse>().Any())
                return true;
        }
        return false;
    }
}

public sealed class ProbeScenarios
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Probe(bool seeded)
    {
        using var scenario = seeded ? new Scenario(tune: options => options with { Tables = new TableDraws(19) }) : new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var log = new List<string>();
        for (var i = 0; i < 240; i++)
        {
            scenario.Game.Advance(0.5);
            var name = Kessik.Engine.SceneDirector.Active.Name;
            if (log.Count == 0 || log[^1] != name)
                log.Add($"{i / 2.0}:{name}");
        }
        File.WriteAllText($"/tmp/srnight-probe-{seeded}.txt", string.Join("\n", log) + "\n" + string.Join("\n", scenario.Game.TakeErrors().Select(e => e.Message.Split('\n')[0])));
    }
}
