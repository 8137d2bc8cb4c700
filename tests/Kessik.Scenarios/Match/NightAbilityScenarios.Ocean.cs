using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

public sealed partial class NightAbilityScenarios
{
    private const string Woken = "اوشن بیدارتان کرد";

    // Clicks, where the pointer would, the first thing inside the node that a click reaches, waiting a little for it.
    private static void TapWithin(HeadlessGame game, Node node)
    {
        for (var tries = 0; tries < 30; tries++)
        {
            if (game.Tappables.FirstOrDefault(tappable => tappable.Target.IsWithin(node)) is { Target: not null } reached)
            {
                game.Click(reached.Point);
                return;
            }
            ServerRunSteps.Pass(game, 0.1);
        }
        Assert.Fail($"Nothing in {node} could be tapped: {string.Join(" | ", game.Tappables.Select(tappable => tappable.Target.ToString()))}");
    }

    /// <summary>
    /// The Ocean's bot wakes the player while the player's own prompt of the same part is open: the wake-up comes over the
    /// prompt, its button closes it alone, and the prompt underneath keeps its seats, its countdown and its pick, and is
    /// answered as the player chose.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, "DoctorHealAbilityRequest", "را نجات دادی")]
    [InlineData(RoleList.Professional, "ProfessionalShotAbilityRequest", "شلیک کردی")]
    public void The_Oceans_wake_up_over_the_players_own_prompt_closes_alone_and_the_prompt_is_answered_as_chosen(
        RoleList role, string request, string told)
    {
        // This table's Ocean wakes the player in the first night's second part.
        using var scenario = Dealt(role, seed: 1);
        var game = scenario.Game;
        var backend = scenario.Backend;
        var failures = new List<string>();
        var (stage, picked) = (0, -1);
        Popup_GameplayDialog? prompt = null;
        List<int> lit = [];

        void Act()
        {
            var open = OpenDialogs();
            prompt ??= open.FirstOrDefault(dialog => dialog.title.Text != Woken);
            var wake = open.FirstOrDefault(dialog => dialog.title.Text == Woken);
            switch (stage)
            {
                case 0 when wake is not null && prompt is { IsDestroyed: false }:
                    // Both at once: the wake-up is in front, and the prompt's seats still glow for the prompt.
                    ServerRunSteps.Pass(game, 1);
                    lit = LitSeats();
                    if (lit.Count == 0)
                        failures.Add("no seat glows under the wake-up");
                    if (!ReferenceEquals(OpenDialogs().LastOrDefault(), wake))
                        failures.Add("the wake-up is not in front of the prompt");
                    TapWithin(game, ((DialogButtonView)wake.GetButtons()[0]).Node);
                    stage = 1;
                    break;
                case 1 when wake is null:
                    // The wake-up's button closed it alone: the prompt is still open and counting, over the same seats.
                    if (prompt is not { IsDestroyed: false } || !prompt.Node.Active || !prompt.IsCounting)
                    {
                        failures.Add("the prompt closed with the wake-up");
                        stage = 3;
                        break;
                    }
                    if (!LitSeats().SequenceEqual(lit))
                        failures.Add($"the seats glowing changed from {string.Join(",", lit)} to {string.Join(",", LitSeats())}");
                    picked = lit[^1];
                    TapSeat(picked);
                    stage = 2;
                    break;
                case 2:
                    if (!IsMarked(picked) || prompt!.GetButtons() is not [DialogButtonView { IsInteractable: true } confirm, ..])
                    {
                        failures.Add($"seat {picked} picked but the prompt cannot be confirmed");
                        stage = 3;
                        break;
                    }
                    TapWithin(game, confirm.Node);
                    stage = 3;
                    break;
            }
        }

        var night = PlayUntil(scenario, sent => sent.OfType<NightActionResultResponse>().Any(), out var titles, out _, out _, Act);

        var asked = NightAbilitySteps.TakenFrom(backend);
        var seen = $"{string.Join(" | ", failures)}\n{string.Join(" / ", titles)}"
            + $"\nasked: {string.Join(" ", asked.Select(taken => $"{taken.Request.GetType().Name}{(taken.Taken ? "" : "(refused)")}"))}";
        Assert.True(night, seen);
        Assert.True(stage == 3 && failures.Count == 0, seen);
        var sent = NightAbilitySteps.SentTo(backend);
        Assert.True(sent.OfType<OceanNewAllyAnnouncementResponse>().Any(), seen);
        var answer = Assert.Single(asked, taken => taken.Request.GetType().Name == request);
        Assert.True(answer.Taken, seen);
        Assert.Equal(picked, ((TargetedAbilityRequest)answer.Request).Target);
        Assert.Contains(titles, title => title.Contains(told, StringComparison.Ordinal));
        Assert.True(sent.OfType<OceanAliesAnnouncementResponse>().Single().OceanAndAllies.Contains(0), seen);
        AssertNoErrors(scenario);
    }
}
