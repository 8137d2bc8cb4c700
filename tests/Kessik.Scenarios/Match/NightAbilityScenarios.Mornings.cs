using System.Text.RegularExpressions;
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.Backend;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

// What the night's abilities come to by day: the bomb's wake-ups left to run out, a rizov's shot on a later night once the ones
// above it are out, the professional's shot and the doctor's heal in the morning's report, and the gun, fake or real, fired by
// day. Each row names the seed whose match brings its moment about, and says what it waited for when it no longer does.
public sealed partial class NightAbilityScenarios
{
    private const string GuardianDidNothing = "محافظ کاری نکرد", Defused = "بمب خنثی شد", Exploded = "بمب منفجر شد";

    // Each of the guardian's wake-ups left alone: the role and the table's seed, whether the player steps in for the bomb before
    // leaving its code alone, what the time-out sends the server and what it never sends, what all are told and what they never
    // are. The bombed player, a bot, is woken after it. The dialog's time-out and the server's fall on one moment, so whether the
    // server reads the player's answer before its own time-out is a race; either way the table is told the same.
    private static readonly Dictionary<string, (RoleList Role, int Seed, bool Sacrifices, string[] Sent, string[] Unsent,
        string[] Told, string[] Never)> BombWakeUps = new()
        {
            ["the guardian's choice"] = (RoleList.Guardian, 6, false,
                ["BombGuardianIgnoreRequest"], ["BombGuardianSacrificialDefuseRequest"],
                ["BombGuardianIgnoreResponse"], ["BombGuardianChoseToSacrificeResponse"]),
            ["the guardian's code, after stepping in"] = (RoleList.Guardian, 6, true,
                ["BombGuardianIgnoreRequest"], ["BombGuardianSacrificialDefuseRequest"],
                ["BombGuardianIgnoreResponse"], ["BombGuardianChoseToSacrificeResponse"]),
        };

    public static TheoryData<string> BombWakeUpsLeftAlone => [.. BombWakeUps.Keys];

    [Theory]
    [MemberData(nameof(BombWakeUpsLeftAlone))]
    public void A_bombs_wake_up_left_alone_does_at_its_time_out_what_the_script_says_and_the_table_is_shown_it(string name)
    {
        var (role, seed, sacrifices, timedOut, unsent, told, never) = BombWakeUps[name];
        using var scenario = Dealt(role, seed);
        var backend = scenario.Backend;
        static BodyGuardSacrificePresenter? Presenter() => Stage.Find<BodyGuardSacrificeAbilityInitializer>(includeInactive: true)?.GetBodyGuardSacrificePresenter();
        var (steppedIn, stillOpen) = (false, new List<string>());

        // Until the bomb wakes anybody, the player answers everything; then only steps in, if the row says so, and waits.
        void Act()
        {
            var sent = NightAbilitySteps.SentTo(backend);
            if (!sent.Any(news => news is BombDefusalAnnouncementResponse))
            {
                AnswerEverything();
                return;
            }
            var presenter = Presenter();
            if (sacrifices && !steppedIn && presenter?.SacrificePopup is Popup_GameplayDialog { IsDestroyed: false, Node.Active: true } choice
                && choice.GetButtons() is [DialogButtonView stepIn, ..])
            {
                stepIn.Press();
                steppedIn = true;
            }
            if (sent.Any(IsBombsEnd))
                stillOpen.AddRange(new[] { presenter?.SacrificePopup, presenter?.PasswordPopup }.OfType<Popup_GameplayDialog>()
                    .Where(dialog => dialog is { IsDestroyed: false, Node.Active: true }).Select(dialog => dialog.title.Text));
        }

        var ended = PlayUntil(scenario, sent => sent.Any(IsBombsEnd) && !IsBombsEnd(sent[^1]), out var titles, out _, out var banners, Act);

        var sent = NightAbilitySteps.SentTo(backend);
        var requests = NightAbilitySteps.TakenFrom(backend);
        var seen = $"{name}: {string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}\nstill open: {string.Join(" / ", stillOpen)}"
            + $"\nasked: {string.Join(" ", requests.Select(request => $"{request.Request.GetType().Name}{(request.Taken ? "" : "(refused)")}"))}"
            + $"\nsent: {string.Join(" ", sent.Select(news => news.GetType().Name))}";
        Assert.True(ended, seen);
        Assert.True(stillOpen.Count == 0, seen);
        Assert.Equal(sacrifices, steppedIn);
        Assert.All(timedOut, kind => Assert.True(requests.Any(request => request.Request.GetType().Name == kind), seen));
        Assert.All(unsent, kind => Assert.False(requests.Any(request => request.Request.GetType().Name == kind), seen));
        Assert.All(told, kind => Assert.True(sent.Any(news => news.GetType().Name == kind), seen));
        Assert.All(never, kind => Assert.False(sent.Any(news => news.GetType().Name == kind), seen));

        // The carrier is woken to guess, and the table is shown the code it tried and how the bomb ended.
        var carrier = sent.OfType<NightActionResultResponse>().Last(report => report.BombedPlayer >= 0).BombedPlayer;
        Assert.Contains(NightAbilitySteps.SentTo(backend, carrier), news => news is BombDefusalWakeUpResponse);
        Assert.Equal(sent.OfType<BombGuardianIgnoreResponse>().Any(), banners.Contains(GuardianDidNothing));
        if (sent.OfType<BombDefusalChosenPasswordResponse>().SingleOrDefault() is { } tried)
            Assert.Contains(banners, banner => banner.Contains(Persian.Digits(tried.ChosenPassword), StringComparison.Ordinal));
        if (requests.Select(request => request.Request).OfType<BombDefusalPasswordRequest>().SingleOrDefault() is { } guess)
            Assert.Equal(guess.Password, sent.OfType<BombDefusalChosenPasswordResponse>().Single().ChosenPassword);
        var defused = sent.OfType<BombSuccessfulDefuseResponse>().Any();
        Assert.Contains(defused ? Defused : Exploded, banners);
        Assert.Equal(!defused, sent.OfType<EliminatedPlayerAnnouncementResponse>().Any(exile => exile.EliminatedPlayerId == carrier));
        Assert.Equal(carrier == 0 && !defused, sent.OfType<PlayerDeathResponse>().Any());
        AssertNoErrors(scenario);
    }

    private static bool IsBombsEnd(Response news) => news is BombSuccessfulDefuseResponse or BombFailedDefuseResponse;

    /// <summary>What the bombed player does at the prompt for the bomb's code.</summary>
    public enum OwnCode
    {
        /// <summary>Taps the bomb's own code, and confirms it.</summary>
        Right,

        /// <summary>Taps another code, and confirms it.</summary>
        Wrong,

        /// <summary>Leaves the prompt alone until its time runs out.</summary>
        LeftAlone,
    }

    public static TheoryData<OwnCode> OwnCodes => [.. Enum.GetValues<OwnCode>()];

    [Theory]
    [MemberData(nameof(OwnCodes))]
    public void The_bombed_player_guesses_the_code_at_its_own_prompt_by_tapping_or_not_and_sees_the_bombs_end_as_the_server_gave_it(
        OwnCode touch)
    {
        // A citizen, on whom the bot bomber plants its bomb on the first night; the guardian leaves it to the player.
        using var scenario = Dealt(RoleList.NormalCitizen1, bombed: true);
        var backend = scenario.Backend;
        var bomber = Enumerable.Range(0, 12).Single(seat => NightAbilitySteps.RoleOfPlayer(backend, seat) == nameof(RoleList.Bomber));
        static BodyGuardSacrificePresenter? Presenter() => Stage.Find<BodyGuardSacrificeAbilityInitializer>(includeInactive: true)?.GetBodyGuardSacrificePresenter();
        var (prompts, labels, stillOpen) = (new List<Popup_BoomberGameplayDialogue>(), new List<string>(), new List<string>());
        var (tapped, confirmed) = (-1, false);

        // Until the player is woken for the bomb, they answer everything; then they tap the row's code and confirm it, or wait.
        void Act()
        {
            var sent = NightAbilitySteps.SentTo(backend);
            if (!sent.Any(news => news is BombDefusalWakeUpResponse))
            {
                AnswerEverything();
                return;
            }
            if (Presenter()?.PasswordPopup is Popup_BoomberGameplayDialogue { IsDestroyed: false, Node.Active: true } prompt && !sent.Any(IsBombsEnd))
            {
                if (!prompts.Contains(prompt))
                {
                    prompts.Add(prompt);
                    labels.AddRange(prompt.Passwords.Select(code => code.Text));
                }
                var password = BombsCode(backend, bomber);
                if (touch != OwnCode.LeftAlone && tapped < 0 && password is { } code)
                {
                    tapped = touch == OwnCode.Right ? code : code % 4 + 1;
                    prompt.Passwords.Single(toggle => toggle.Text == Persian.Digits(tapped)).Press();
                }
                else if (tapped > 0 && !confirmed && prompt.GetButtons() is [DialogButtonView first, ..] && first.IsInteractable)
                {
                    first.Press();
                    confirmed = true;
                }
            }
            if (sent.Any(IsBombsEnd))
                stillOpen.AddRange(prompts.Where(dialog => dialog is { IsDestroyed: false, Node.Active: true }).Select(dialog => dialog.title.Text));
        }

        var ended = PlayUntil(scenario, sent => sent.Any(IsBombsEnd) && !IsBombsEnd(sent[^1]), out var titles, out _, out var banners, Act);
        ServerRunSteps.Pass(scenario.Game, 4);

        var sent = NightAbilitySteps.SentTo(backend);
        var requests = NightAbilitySteps.TakenFrom(backend);
        var seen = $"{touch}: {string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}\nstill open: {string.Join(" / ", stillOpen)}"
            + $"\nasked: {string.Join(" ", requests.Select(request => $"{request.Request.GetType().Name}{(request.Taken ? "" : "(refused)")}@{request.At:HH:mm:ss.fff}"))}"
            + $"\nsent: {string.Join(" ", sent.Select(news => news.GetType().Name))}";
        Assert.True(ended, seen);

        // The bomb went to the player, the guardian left it, and the player was woken once, to a prompt of the four codes.
        Assert.Equal(0, sent.OfType<NightActionResultResponse>().Single(report => report.BombedPlayer >= 0).BombedPlayer);
        Assert.DoesNotContain(sent, news => news is BombGuardianChoseToSacrificeResponse);
        var wakeUp = sent.OfType<BombDefusalWakeUpResponse>().Single();
        Assert.True(prompts.Count == 1, seen);
        Assert.Equal([.. Enumerable.Range(1, 4).Select(code => Persian.Digits(code))], labels);
        Assert.True(stillOpen.Count == 0, seen);

        // What the player did is what the server took, and the table is shown the code tried and the end it came to.
        var password = BombsCode(backend, bomber)!.Value;
        var guesses = requests.Where(request => request.Request is BombDefusalPasswordRequest).ToList();
        var guess = Assert.Single(guesses);
        var guessed = ((BombDefusalPasswordRequest)guess.Request).Password;
        Assert.True(guess.Taken, seen);
        if (touch == OwnCode.LeftAlone)
        {
            // Left alone, the prompt tries a code of its own drawing as its time runs out, and the server takes it in the window.
            Assert.True(tapped < 0 && !confirmed, seen);
            Assert.InRange(guess.At, new DateTimeOffset(wakeUp.EndTime, TimeSpan.Zero).AddSeconds(-1.5), new DateTimeOffset(wakeUp.EndTime, TimeSpan.Zero));
            Assert.InRange(guessed, 1, 4);
        }
        else
        {
            Assert.True(confirmed, seen);
            Assert.Equal(tapped, guessed);
        }
        Assert.Equal(guessed, sent.OfType<BombDefusalChosenPasswordResponse>().Single().ChosenPassword);
        Assert.Contains(banners, banner => banner.Contains(Persian.Digits(guessed), StringComparison.Ordinal));
        var defused = guessed == password;
        if (touch != OwnCode.LeftAlone)
            Assert.Equal(touch == OwnCode.Right, defused);
        Assert.Equal(defused, sent.OfType<BombSuccessfulDefuseResponse>().Any());
        Assert.Equal(!defused, sent.OfType<BombFailedDefuseResponse>().Any());
        Assert.Contains(defused ? Defused : Exploded, banners);
        Assert.DoesNotContain(defused ? Exploded : Defused, banners);

        // The player is out exactly when the bomb went off: the server says so, and so does the table on the screen.
        Assert.Equal(!defused, sent.OfType<PlayerDeathResponse>().Any());
        Assert.Equal(!defused, sent.OfType<EliminatedPlayerAnnouncementResponse>().Any(exile => exile.EliminatedPlayerId == 0));
        var model = Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();
        Assert.Equal(!defused, model.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(0) ?? false);
        AssertNoErrors(scenario);
    }

    // The code that the bot bomber planted its bomb with, once the server has taken it.
    private static int? BombsCode(LocalBackend backend, int bomber) =>
        NightAbilitySteps.TakenFrom(backend, bomber).Where(request => request.Taken).Select(request => request.Request)
            .OfType<PlantBombAbilityRequest>().FirstOrDefault()?.Password;

    public static TheoryData<RoleList, int, int[], string[], string> LaterNights => new()
    {
        { RoleList.Magician, 1, [7], ["UseLockAbilityResponse", "UseMagicianShotAbilityResponse"], "MagicianShotAbilityRequest" },
        { RoleList.Bomber, 1, [7, 2], ["UseBomberShotAbilityResponse"], "BomberShotAbilityRequest" },
    };

    [Theory]
    [MemberData(nameof(LaterNights))]
    public void A_rizov_whose_elders_were_voted_out_is_asked_again_on_a_later_night_and_the_morning_shows_what_the_shot_did(
        RoleList role, int seed, int[] elders, string[] prompts, string request)
    {
        using var scenario = Dealt(role, seed, accused: elders);
        var backend = scenario.Backend;
        Assert.Equal(role == RoleList.Magician ? ["AlCapone"] : ["AlCapone", "Magician"],
            elders.Select(seat => NightAbilitySteps.RoleOfPlayer(backend, seat)));
        var reports = new Dictionary<int, string>();

        // The night on which the shot was asked for, counted from one, once the morning after it has come.
        int ShotNight(IReadOnlyList<Response> sent) =>
            sent.Select((news, at) => (news, at)).LastOrDefault(entry => entry.news.GetType().Name == prompts[^1], (null!, -1)).at is var asked and >= 0
            && sent.Skip(asked).OfType<NightActionResultResponse>().Any()
                ? sent.Take(asked).OfType<NightAnnouncementResponse>().Count()
                : 0;
        var morning = PlayUntil(scenario, sent => ShotNight(sent) >= 2 && reports.ContainsKey(ShotNight(sent)),
            out var titles, out _, out _, () =>
            {
                AnswerEverything();
                NoteReport(backend, reports);
            });

        var sent = NightAbilitySteps.SentTo(backend);
        var seen = $"{role}: {string.Join(" / ", titles)}\nreports: {string.Join(" / ", reports.Values)}"
            + $"\nasked: {string.Join(" ", NightAbilitySteps.TakenFrom(backend).Select(taken => taken.Request.GetType().Name))}"
            + $"\nsent: {string.Join(" ", sent.Select(news => news.GetType().Name))}";
        Assert.True(morning, seen);

        // That night, after the first: the prompts came and were answered, and the header says so.
        var night = ShotNight(sent);
        var dusk = sent.Select((news, at) => (news, at)).Where(entry => entry.news is NightAnnouncementResponse).ElementAt(night - 1).at;
        var tonight = sent.Skip(dusk).TakeWhile(news => news is not NightActionResultResponse).ToList();
        Assert.All(prompts, prompt => Assert.Contains(tonight, news => news.GetType().Name == prompt));
        var shot = NightAbilitySteps.TakenFrom(backend).Where(taken => taken.Taken && taken.Request.GetType().Name == request).ToList();
        Assert.True(shot.Count > 0, seen);
        var target = ((TargetedAbilityRequest)shot[^1].Request).Target;
        Assert.Contains(titles, title => title.Contains("شلیک کردی", StringComparison.Ordinal));

        // The morning: the shot takes its target out unless the doctor saved it, and the report on the screen says who went.
        var report = sent.OfType<NightActionResultResponse>().ElementAt(night - 1);
        var doctor = Seated(backend, RoleList.Doctor);
        var saved = doctor >= 0 && NightAbilitySteps.TakenFrom(backend, doctor)
            .Where(taken => taken.Taken && (taken.At - shot[^1].At).Duration() < TimeSpan.FromSeconds(20))
            .Select(taken => taken.Request).OfType<DoctorHealAbilityRequest>().Any(heal => heal.Target == target);
        Assert.Equal(!saved && NightAbilitySteps.RoleOfPlayer(backend, target) != nameof(RoleList.Roriva), report.PlayersEliminatedByNightActions.Contains(target));
        AssertReportNames(reports[night], report.PlayersEliminatedByNightActions, seen);
        AssertNoErrors(scenario);
    }

    // Whom the player aims at, by the server's knowledge of the table, and whom the morning must see out: the target, the player.
    private static readonly Dictionary<string, (RoleList Role, int Seed, Func<LocalBackend, int, bool> Aim, bool TargetOut, bool PlayerOut)> Mornings = new()
    {
        ["the professional's shot at a rizov"] = (RoleList.Professional, 1, (backend, seat) => IsRizov(backend, seat), true, false),
        ["the professional's shot at a citizen"] = (RoleList.Professional, 1,
            (backend, seat) => !IsRizov(backend, seat) && NightAbilitySteps.RoleOfPlayer(backend, seat) != nameof(RoleList.Roriva), false, true),
        ["the doctor's heal of the rizov's mark"] = (RoleList.Doctor, 1, (backend, seat) => RizovShotTonight(backend) == seat, false, false),
    };

    public static TheoryData<string> MorningsAfter => [.. Mornings.Keys];

    [Theory]
    [MemberData(nameof(MorningsAfter))]
    public void The_mornings_report_shows_what_the_players_shot_or_heal_did_as_the_server_resolved_it(string name)
    {
        var (role, seed, aim, targetOut, playerOut) = Mornings[name];
        using var scenario = Dealt(role, seed);
        var backend = scenario.Backend;
        var reports = new Dictionary<int, string>();

        // The report, and the night's departures marked on the seats once the server has moved past them.
        var morning = PlayUntil(scenario, sent => reports.ContainsKey(1)
            && sent.SkipWhile(news => news is not NightActionResultResponse).Skip(1).Any(news => news is not NightEliminationResponse),
            out var titles, out _, out _, () =>
        {
            NightAbilitySteps.Answer(seat: seat => aim(backend, seat));
            NoteReport(backend, reports);
        });

        var sent = NightAbilitySteps.SentTo(backend);
        var asked = NightAbilitySteps.TakenFrom(backend).Where(taken => taken.Taken).Select(taken => taken.Request).ToList();
        var seen = $"{name}: {string.Join(" / ", titles)}\nreports: {string.Join(" / ", reports.Values)}"
            + $"\nasked: {string.Join(" ", asked.Select(request => request.GetType().Name))}\nsent: {string.Join(" ", sent.Select(news => news.GetType().Name))}";
        Assert.True(morning, seen);
        var target = asked.OfType<TargetedAbilityRequest>().Select(request => request.Target).DefaultIfEmpty(-1).Last();
        Assert.True(target >= 0 && aim(backend, target), seen);
        var eliminated = sent.OfType<NightActionResultResponse>().First().PlayersEliminatedByNightActions;
        Assert.True(eliminated.Contains(target) == targetOut && eliminated.Contains(0) == playerOut, $"out: {string.Join(" ", eliminated)}\n{seen}");
        Assert.True(sent.OfType<PlayerDeathResponse>().Any() == playerOut, seen);
        AssertReportNames(reports[1], eliminated, seen);
        var model = Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();
        Assert.All(eliminated, seat => Assert.True(model.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(seat), seen));
        AssertNoErrors(scenario);
    }

    private static bool IsRizov(LocalBackend backend, int seat) =>
        NightAbilitySteps.RoleOfPlayer(backend, seat) is nameof(RoleList.AlCapone) or nameof(RoleList.Magician) or nameof(RoleList.Bomber);

    // The seat that the rizov's shot took tonight, as the server has it; none before it came.
    private static int RizovShotTonight(LocalBackend backend) => Enumerable.Range(0, 12).Where(seat => IsRizov(backend, seat))
        .SelectMany(seat => NightAbilitySteps.TakenFrom(backend, seat)).Where(taken => taken.Taken).OrderBy(taken => taken.At)
        .Select(taken => taken.Request is AlCaponeShotAbilityRequest or MagicianShotAbilityRequest or BomberShotAbilityRequest
            ? ((TargetedAbilityRequest)taken.Request).Target
            : -1).LastOrDefault(target => target >= 0, -1);

    private static int Seated(LocalBackend backend, RoleList role) =>
        Enumerable.Range(0, 12).FirstOrDefault(seat => NightAbilitySteps.RoleOfPlayer(backend, seat) == role.ToString(), -1);

    // The night report on the screen, once a popup, by the morning that it tells: the first, the second...
    private static void NoteReport(LocalBackend backend, Dictionary<int, string> reports)
    {
        if (Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).FirstOrDefault(dialog => dialog is { IsDestroyed: false, Node.Active: true }
                && dialog.message.Text.StartsWith("دیشب", StringComparison.Ordinal)) is { } report)
            reports.TryAdd(NightAbilitySteps.SentTo(backend).OfType<NightActionResultResponse>().Count(), report.message.Text);
    }

    // The first line of a report names exactly the seats that the server took out by night.
    private static void AssertReportNames(string report, IEnumerable<int> eliminated, string seen)
    {
        var named = Regex.Matches(report.Split('\n')[0], "[۰-۹]+").Select(number => number.Value).Order().ToList();
        Assert.True(eliminated.Select(seat => Persian.Digits(seat + 1)).Order().SequenceEqual(named), $"{report}\n{seen}");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void The_gun_given_by_the_player_is_fired_and_the_table_is_shown_who_shot_whom_and_what_the_bullet_did(bool real, int seed)
    {
        using var scenario = Dealt(RoleList.Gunner, seed);
        var backend = scenario.Backend;

        // The shot's banners are up while the server holds the table, and a real bullet's death after them.
        static bool Told(IReadOnlyList<Response> sent) => sent.OfType<GunslingerHasShotHisTargetResponse>().FirstOrDefault() is { } shot
            && (shot.Bullet == Bullet.Real
                ? sent.OfType<EliminatedPlayerAnnouncementResponse>().Any(exile => exile.EliminatedPlayerId == shot.Target) && sent[^1] is not EliminatedPlayerAnnouncementResponse
                : sent[^1] is not GunslingerHasShotHisTargetResponse);
        var fired = PlayUntil(scenario, Told, out var titles, out _, out var banners,
            () => NightAbilitySteps.Answer(gun: real ? NightAbilitySteps.RealGun : null));
        // The bullet's kind follows the shot's banner, however soon the shooter ends the turn: watch the table a while longer.
        var watched = 0;
        PlayUntil(scenario, _ => ++watched >= 2 * (GunShotResultPresenter.PHASE_ANNOUNCER_DURATION + 5), out _, out _, out var later,
            () => NightAbilitySteps.Answer(gun: real ? NightAbilitySteps.RealGun : null));
        banners.AddRange(later);

        var sent = NightAbilitySteps.SentTo(backend);
        var seen = $"{string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}\nsent: {string.Join(" ", sent.Select(news => news.GetType().Name))}";
        Assert.True(fired, seen);
        Assert.Contains(titles, title => title.Contains("تفنگ دادی", StringComparison.Ordinal));
        var given = NightAbilitySteps.TakenFrom(backend).Select(taken => taken.Request).OfType<GunCarrierGivingGunAbilityRequest>().First();
        Assert.Equal(real ? Bullet.Real : Bullet.Blank, given.Bullet);
        var shot = sent.OfType<GunslingerHasShotHisTargetResponse>().First();
        Assert.Equal((given.Target, given.Bullet), (shot.Shooter, shot.Bullet));
        Assert.Contains(banners, banner => banner.Contains(Persian.Digits(shot.Target + 1), StringComparison.Ordinal)
            && banner.Contains("شلیک کرد", StringComparison.Ordinal));
        Assert.Contains(real ? "تیر جنگی بود" : "تیر مشقی بود", banners);
        var model = Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();
        Assert.Equal(real, model.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(shot.Target) ?? false);
        AssertNoErrors(scenario);
    }
}
