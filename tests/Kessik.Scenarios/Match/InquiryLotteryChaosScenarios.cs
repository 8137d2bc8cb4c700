using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.SpecialInquiry;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Match.ServerRun.Votes.Lottery;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using RoleList = Kessik.HostRun.Rules.RoleList;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The inquiry, the lottery of death and the chaos of a match that the game server runs, seen by one player through the table's
/// screens over the real link, and again after the player quits and launches the game at each of these moments.
/// </summary>
public sealed class InquiryLotteryChaosScenarios
{
    // Tables whose bots and draws bring each moment about, with the player a plain citizen: an inquiry answered on the second
    // day; a chaos of three bots whose every handshake is a ring, to the lottery; a lottery of two, and then a chaos with the
    // player in it, whom the bots spare. The bots' trust, and so the rings and the ties, follow from the seed alone.
    private const int InquiryTable = 2, ChaosTable = 1109, PlayersChaosTable = 5;

    private static GameModel? Model => Stage.Root.FindAll<SharedGameModelInitializer>(includeInactive: true).FirstOrDefault()?.GetGameModel();

    private static List<Popup_InquiryResultSceneView> ResultPopups =>
        [.. Stage.Root.FindAll<Popup_InquiryResultSceneView>(includeInactive: true).Where(popup => !popup.IsDestroyed)];

    private const string LastResult = "نتیجهٔ آخرین استعلام";

    private static InquiryResultButtonSceneView? ResultButton => Stage.Root.FindAll<InquiryResultButtonSceneView>(includeInactive: true).FirstOrDefault();

    private static (int, int, int) Counts(Popup_InquiryResultSceneView popup) => (popup.citizenCount, popup.rizovCount, popup.rorivaCount);

    [Fact]
    public void An_inquiry_is_asked_for_answered_and_opened_again_and_a_rejoiner_finds_its_result_kept()
    {
        using var scenario = Staged(InquiryTable, RoleList.NormalCitizen1, spared: 0);
        ServerRunSteps.EnterServerRunMatch(scenario);

        // The player, a plain citizen whom the bots spare so that it is still in the game, presses the vote button in the window,
        // and the hand goes up on the player's seat.
        const string InquiryStarts = "رأی‌گیری استعلام شروع شد";
        var before = ServerRunSteps.PlayUntil(scenario.Game, record => record.Saw(InquiryStarts) || ResultPopups.Count > 0, seconds: 30 * 60);
        Assert.True(before.Saw(InquiryStarts), "No inquiry was offered.");
        var me = Model!.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        Assert.False(IsOut(me), $"The player is out before the inquiry.\n{before}");
        var record = ServerRunSteps.PlayUntil(scenario.Game, _ => ResultPopups.Count > 0, seconds: 60);
        Assert.True(before.VotePresses + record.VotePresses > 0 && record.RaisedHands.Contains(me),
            $"presses {before.VotePresses + record.VotePresses}, hands {string.Join(' ', record.RaisedHands)}");

        // The result counts those out of the game, side by side, and keeps the counts.
        var popup = Assert.Single(ResultPopups);
        ServerRunSteps.PlayUntil(scenario.Game, _ => false, seconds: 2.5);
        var counts = Counts(popup);
        var (citizens, rizov, roriva) = counts;
        Assert.Equal(Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers().Count, citizens + rizov + roriva);
        Assert.Equal(counts, (popup.citizenInquirySideResultView.deathCount, popup.rizovInquirySideResultView.deathCount, popup.rorivaInquirySideResultView.deathCount));

        // It stays to be read, seconds after its counts have come, until the day goes on and closes it; the button then opens the
        // same result again.
        ServerRunSteps.Pass(scenario.Game, 4);
        Assert.Same(popup, Assert.Single(ResultPopups));
        ServerRunSteps.PlayUntil(scenario.Game, _ => ResultPopups.Count == 0, seconds: 60);
        OpenKeptResult(scenario.Game);
        ServerRunSteps.PlayUntil(scenario.Game, _ => false, seconds: 1);
        Assert.Equal(counts, Counts(Assert.Single(ResultPopups)));
        AssertNoErrors(scenario.Game);

        // Back after a quit, the table has the result kept, and its button opens it.
        var game = Rejoin(scenario);
        var stored = Model!.GetGameStateAttribute<InquiryVoteResultAttribute>()!;
        Assert.Equal(counts, (stored.CitizenCount, stored.RizovCount, stored.RorivaCount));
        ServerRunSteps.PlayUntil(game, _ => ResultPopups.Count == 0, seconds: 60);
        OpenKeptResult(game);
        ServerRunSteps.PlayUntil(game, _ => false, seconds: 1);
        Assert.Equal(counts, Counts(Assert.Single(ResultPopups)));
        AssertNoErrors(game);
    }

    /// <summary>
    /// Opens the kept result as the player would: from the result's own button or, in the new art once the special inquiry has
    /// been offered, from the special inquiry's bubble, which takes that button's place.
    /// </summary>
    private static void OpenKeptResult(HeadlessGame game)
    {
        if (ResultButton is { } button)
        {
            button.Tap();
            return;
        }
        var offer = Stage.Find<SpecialInquirySceneView>(includeInactive: true)
            ?? throw game.Failure("Neither the result's button nor the special inquiry's is on the table.");
        Assert.True(offer.IsIconShown, "The special inquiry's icon is hidden.");
        offer.TapIcon();
        ServerRunSteps.Pass(game, 1);
        Assert.True(offer.ShowLastShown && offer.ShowLastInteractable, "The special inquiry's bubble does not offer the last result.");
        game.Tap(LastResult);
    }

    private static PlayerInfoUnityViewFactory? Seats => Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true);

    private static string Title => Stage.Find<Kessik.Client.Match.ServerRun.Screen.Header.HeaderTitleUnityView>(includeInactive: true)?.Title ?? "";

    /// <summary>The seats whose speaking ring is up.</summary>
    private static List<int> Rings() => Seats is { } seats
        ? [.. seats.GetLogicalIdToSeatIdMapping().Keys.Order().Where(seat => seats.TryGetView<PlayerSpeakView>(seat, out var ring) && ((SpeechRing)ring).IsShown)]
        : [];

    /// <summary>Each chooser's seat that shows the number it chose, with that number.</summary>
    private static Dictionary<int, int> Choices() => Seats is { } seats
        ? seats.GetLogicalIdToSeatIdMapping().Keys
            .Where(seat => seats.TryGetView<ChaosHandshakingResultView>(seat, out var choice) && ((ChaosHandshakingUnityResultView)choice).Node.Active)
            .ToDictionary(seat => seat, seat => ((ChaosHandshakingUnityResultView)seats.GetView<ChaosHandshakingResultView>(seat)).Number)
        : [];

    private static Popup_LotteryOfDeathView? Roulette => Stage.Root.FindAll<Popup_LotteryOfDeathView>(includeInactive: true).LastOrDefault(view => !view.IsDestroyed);

    private static Popup_GameplayDialog? Dialog =>
        Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed && dialog.Node.Active);

    private static bool IsOut(int seat) => Model?.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(seat) == true;

    [Fact]
    public void A_chaos_of_three_speaks_shakes_hands_speaks_again_after_each_ring_and_its_lottery_stops_on_the_servers_victim()
    {
        using var scenario = Staged(ChaosTable, RoleList.NormalCitizen1);
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;

        // The three speak at once: a ring on each of their seats, and none on any other.
        Play(game, () => Title.Contains("همه با هم", StringComparison.Ordinal) && Rings().Count == 3, 60 * 60, "the chaos");
        var three = Rings();
        Assert.All(three, seat => Assert.False(IsOut(seat)));

        // Each hand shaken shows on the chooser's seat, the chosen one's number; a ring is no agreement, and the three speak again.
        Play(game, () => Choices().Count > 0, 120, "a handshake");
        Assert.All(Choices(), choice => Assert.Contains(choice.Value - 1, three.Where(seat => seat != choice.Key)));
        Play(game, () => Title.Contains("توافقی نشد", StringComparison.Ordinal), 60, "a ring of hands");
        Play(game, () => Choices().Count == 0 && Rings().Count == 3, 30, "the chaos again");
        Assert.Equal(three, Rings());

        // Back after a quit in the repeat's speech, the player finds the three rings up again.
        game = Rejoin(scenario);
        Assert.Equal(three, Rings());

        // After the third ring the lottery draws among the three: the belt comes to rest on the server's victim, who leaves.
        Play(game, () => Roulette is not null, 10 * 60, "the lottery");
        var roulette = Roulette!;
        Assert.Equal(27, roulette.Strip.Count);
        Play(game, () => roulette.HasSettled, 30, "the roulette's stop");
        var victim = roulette.eliminationTargetPlayerId;
        Assert.Contains(victim, three);
        Assert.Equal(0, roulette.Target!.AnchoredPosition.X, 1);
        Play(game, () => roulette.IsDestroyed, 10, "the roulette's close");
        Play(game, () => IsOut(victim), 30, "the victim's leaving");
        AssertNoErrors(game);
    }

    [Fact]
    public void A_lottery_of_two_stops_on_its_victim_and_a_chaos_player_who_quits_at_the_handshake_shakes_hands_when_back()
    {
        using var scenario = Staged(PlayersChaosTable, RoleList.NormalCitizen1, spared: 0);
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;

        Play(game, () => Roulette is not null, 60 * 60, "the lottery");
        var roulette = Roulette!;
        Assert.Equal(18, roulette.Strip.Count);
        Play(game, () => roulette.HasSettled, 30, "the roulette's stop");
        var victim = roulette.eliminationTargetPlayerId;
        Assert.Equal(0, roulette.Target!.AnchoredPosition.X, 1);
        Play(game, () => IsOut(victim), 60, "the victim's leaving");

        // The player is one of the three; the handshake's dialog comes, and the player quits before choosing.
        var me = Model!.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        Play(game, () => Dialog is not null && Title.Contains("دست‌دادن", StringComparison.Ordinal), 60 * 60, "the handshake", actOnDialogs: false);
        game = Rejoin(scenario);

        // The server asks again: the dialog is back, its seats can be picked, and the choice shows on the player's seat.
        Play(game, () => Dialog is not null, 10, "the handshake again", actOnDialogs: false);
        var seats = Seats!;
        var pick = seats.GetLogicalIdToSeatIdMapping().Keys.Order()
            .First(seat => seats.TryGetView<PlayerHighlightView>(seat, out var glow) && ((PlayerHightlightUnityView)glow).IsShown);
        ((Component)seats.GetView<AvatarIconView>(pick)).Node.Find<Kessik.Engine.Widgets.Button>(includeInactive: true)!.Click();
        var confirm = (DialogButtonView)Dialog!.GetButtons()[0];
        Assert.True(confirm.IsInteractable);
        // The chosen seat is marked before the choice is confirmed, and stays marked while it stands.
        var mark = (PlayerSelectorUnityView)seats.GetView<PlayerSelectionView>(pick);
        ServerRunSteps.Pass(game, 1);
        Assert.True(mark is { IsSelected: true, Mark: not null } && mark.Node.ActiveInTree && confirm.IsInteractable, "The handshake's pick has no mark.");
        confirm.Press();
        Play(game, () => Choices().GetValueOrDefault(me) == pick + 1, 15, "the player's handshake", actOnDialogs: false);
        AssertNoErrors(game);
    }

    /// <summary>
    /// Plays on as the table's player does, half a second at a time on the clock that waits for the link: presses the vote
    /// button when it is offered and, unless told not to, picks the first seat that glows in a dialog and confirms it.
    /// </summary>
    private static void Play(HeadlessGame game, Func<bool> done, double seconds, string what, bool actOnDialogs = true)
    {
        var began = game.Time.GetTimestamp();
        while (!done())
        {
            if (game.Time.GetElapsedTime(began).TotalSeconds > seconds)
                throw game.Failure($"The table did not come to {what}; it shows \"{Title}\".");
            var step = game.Time.GetTimestamp();
            game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= 0.5, seconds: 1);
            if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } button)
                button.Tap();
            if (!actOnDialogs || Dialog is not { } dialog || Seats is not { } seats || dialog.GetButtons() is not [DialogButtonView confirm, ..])
                continue;
            if (!confirm.IsInteractable && seats.GetLogicalIdToSeatIdMapping().Keys.Order()
                    .FirstOrDefault(seat => seats.TryGetView<PlayerHighlightView>(seat, out var glow) && ((PlayerHightlightUnityView)glow).IsShown, -1) is var choice and not -1)
                ((Component)seats.GetView<AvatarIconView>(choice)).Node.Find<Kessik.Engine.Widgets.Button>(includeInactive: true)?.Click();
            if (confirm.IsInteractable)
                confirm.Press();
        }
    }

    /// <summary>Quits the game and launches it again, and waits until the home page has taken the player back to the table.</summary>
    private static HeadlessGame Rejoin(Scenario scenario)
    {
        AssertNoErrors(scenario.Game);
        Quit(scenario);
        var game = scenario.Launch();
        Play(game, () => ServerRunSessionSteps.AreSeatsUp() && Kessik.Client.Match.ServerRun.Link.PresenterRegistry.IsReady, 60, "the table again", actOnDialogs: false);
        return game;
    }

    /// <summary>A scenario at a table drawn from the seed, whose game closes, as its window would, before the scenario ends.</summary>
    private static StagedScenario Staged(int seed, RoleList? role = null, params int[] spared) =>
        new(new Scenario(tune: options => options with { Tables = new(seed) { FirstRole = role, Spared = spared.ToHashSet() } }));

    private sealed class StagedScenario(Scenario scenario) : IDisposable
    {
        public Scenario Scenario { get; } = scenario;

        public HeadlessGame Game => Scenario.Game;

        public static implicit operator Scenario(StagedScenario staged) => staged.Scenario;

        public void Dispose()
        {
            Quit(Scenario);
            Scenario.Dispose();
        }
    }

    /// <summary>Closes the game as its window would; it still hears the game server while it closes, and nothing it hears fails.</summary>
    private static void Quit(Scenario scenario) => scenario.Quit();

    /// <summary>Nothing that the table heard or did has logged an error.</summary>
    private static void AssertNoErrors(HeadlessGame game)
    {
        game.Step();
        Assert.Empty(game.TakeErrors());
    }
}
