using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Ui.MessageDialogs;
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
    /// The Ocean's bot wakes the player while the player's own prompt of the same part is open: the wake-up only tells, so it
    /// waits unseen behind the prompt, which keeps its seats, its countdown and its pick and is answered as the player chose;
    /// then the wake-up shows alone, and its button closes it.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, "DoctorHealAbilityRequest", "را نجات دادی")]
    [InlineData(RoleList.Professional, "ProfessionalShotAbilityRequest", "شلیک کردی")]
    public void The_Oceans_wake_up_waits_behind_the_players_own_prompt_which_is_answered_as_chosen_and_then_closes_alone(
        RoleList role, string request, string told)
    {
        // This table's Ocean wakes the player in the first night's second part.
        using var scenario = Dealt(role, seed: 4);
        var game = scenario.Game;
        var backend = scenario.Backend;
        var failures = new List<string>();
        var (stage, picked) = (0, -1);
        Popup_GameplayDialog? prompt = null;

        static bool Waiting() => Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true)
            .Any(dialog => dialog is { IsDestroyed: false, Node.Active: false } && dialog.title.Text == Woken);

        void Act()
        {
            var open = OpenDialogs();
            prompt ??= open.FirstOrDefault(dialog => dialog.title.Text != Woken);
            var wake = open.FirstOrDefault(dialog => dialog.title.Text == Woken);
            switch (stage)
            {
                case 0 when prompt is { IsDestroyed: false } && NightAbilitySteps.SentTo(backend).OfType<OceanNewAllyAnnouncementResponse>().Any():
                    // The wake-up has come while the prompt is asked: it waits behind it, and the prompt's seats still glow.
                    ServerRunSteps.Pass(game, 1);
                    if (wake is not null || OpenDialogs().Any(dialog => dialog.title.Text == Woken))
                        failures.Add("the wake-up opened over the prompt");
                    if (!Waiting())
                        failures.Add("the wake-up is not waiting behind the prompt");
                    if (!prompt.Node.Active || !prompt.IsCounting)
                        failures.Add("the prompt stopped for the wake-up");
                    var lit = LitSeats();
                    if (lit.Count == 0)
                    {
                        failures.Add("no seat glows under the prompt");
                        stage = 4;
                        break;
                    }
                    picked = lit[^1];
                    TapSeat(picked);
                    stage = 1;
                    break;
                case 1:
                    if (!IsMarked(picked) || prompt!.GetButtons() is not [DialogButtonView { IsInteractable: true } confirm, ..])
                    {
                        failures.Add($"seat {picked} picked but the prompt cannot be confirmed");
                        stage = 4;
                        break;
                    }
                    TapWithin(game, confirm.Node);
                    stage = 2;
                    break;
                case 2 when wake is not null:
                    // The choice made, the wake-up shows, alone.
                    if (prompt is { IsDestroyed: false, Node.Active: true })
                        failures.Add("the wake-up opened while the prompt is still asked");
                    if (open.Count != 1)
                        failures.Add($"{open.Count} dialogs open with the wake-up");
                    TapWithin(game, ((DialogButtonView)wake.GetButtons()[0]).Node);
                    stage = 3;
                    break;
                case 3 when wake is null:
                    // Its button closed it.
                    stage = 4;
                    break;
            }
        }

        var night = PlayUntil(scenario, sent => sent.OfType<NightActionResultResponse>().Any(), out var titles, out var dialogs, out _, Act);

        var asked = NightAbilitySteps.TakenFrom(backend);
        var seen = $"stage {stage}: {string.Join(" | ", failures)}\ndialogs: {string.Join(" / ", dialogs)}\nsent: {string.Join(" ", NightAbilitySteps.SentTo(backend).Select(news => news.GetType().Name))}"
            + $"\nasked: {string.Join(" ", asked.Select(taken => $"{taken.Request.GetType().Name}{(taken.Taken ? "" : "(refused)")}"))}";
        Assert.True(night, seen);
        Assert.True(stage == 4 && failures.Count == 0, seen);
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
