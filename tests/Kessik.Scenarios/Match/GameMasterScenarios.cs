using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.Match;

/// <summary>A match with a game master: the player runs the table, or plays under a bot that does and judges its work.</summary>
public sealed class GameMasterScenarios
{
    private const string Play = "شروع بازی", WithGameMaster = "با ناظر";

    [Fact]
    public void The_player_moderates_from_seat_13_warns_and_removes_a_player_from_the_panel_and_sees_the_match_end()
    {
        // The bots spare seat 5, so that it is still in the game when the player removes it.
        using var scenario = new Scenario(tune: options => options with { Tables = new(1) { Spared = new HashSet<int>([4]) } });
        var game = scenario.LaunchToHome();
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 100 WHERE id = {DataStore.Field<ID>().Text}");
        game.Tap(Play);
        game.Tap("بله");
        game.Tap(WithGameMaster);
        game.Tap("میز بازیکن‌ها");
        game.Tap("ناظر");
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null && manager.Match?.Game is not null, 120);
        var root = manager.mainGamePresenterManager!;
        var match = manager.Match!.Game;
        var table = match.playerController;
        game.WaitUntil(() => table.GetGodId() == PlayerController.GodSeat, 120);
        Assert.Equal(PlayerController.GodSeat, table.myId);

        // By day the panel is up and every other seat can be picked for a tool.
        game.WaitUntil(() => !match.isNight && root.GodPanel!.abilityPresenter.Active && root.GodPanel.Node.Active, 3600);
        var target = root.playerInfoPresenterController.GetPlayerPresenter(4)!;
        game.Tap(target.SelectorProfileView);
        game.WaitUntil(() => table.godTargetId == 4);
        game.Tap("اخطار");
        game.Tap("اخطار عمومی");
        game.WaitFor("بازیکن شماره ۵");
        game.Tap("بله", 10);
        game.WaitUntil(() => match.commandManager.History.Any(past =>
            past.Payload is UpdateGodActionCommandData { action: ((int)GodAction.PublicWarning, 4, PlayerController.GodSeat) }), 60);

        // Silence takes the seat's voice on every client, until the morning gives it back.
        bool Silenced() => match.commandManager.History.Any(past =>
            past.Payload is UpdateGodActionCommandData { action: ((int)GodAction.MutePlayer, 4, PlayerController.GodSeat) });
        for (var tries = 0; !Silenced() && tries < 3; tries++)
        {
            game.WaitUntil(() => !match.isNight, 3600);
            var speaker = match.GetStrategy().CurrentSpeakerId;
            game.Tap(target.SelectorProfileView);
            game.WaitUntil(() => table.godTargetId == 4);
            game.Tap("سکوت");
            var confirmed = false;
            game.WaitUntil(() => (confirmed = game.TryTap("بله")) || match.GetStrategy().CurrentSpeakerId != speaker, 10);
            if (confirmed)
                game.WaitUntil(Silenced, 60);
        }

        Assert.Contains(4, table.godMutedPlayerIds);

        // A removal on the spot is seen at once: the seat is marked dead, and its player only watches. A new speaker closes
        // the question, as every turn closes what asks the game master, so a question that a turn overtook is put again.
        bool Removed() => match.commandManager.History.Any(past =>
            past.Payload is UpdateGodActionCommandData { action: ((int)GodAction.InstantKick, 4, PlayerController.GodSeat) });
        for (var tries = 0; !Removed() && tries < 3; tries++)
        {
            game.WaitUntil(() => !match.isNight && match.dayCounter >= 1 && !table.spectatorsId.Contains(4)
                && !target.avatarPresenter.avatar.IsDimmed, 3600);
            var speaker = match.GetStrategy().CurrentSpeakerId;
            game.Tap(target.SelectorProfileView);
            game.WaitUntil(() => table.godTargetId == 4);
            game.Tap("اخراج");
            game.Tap("اخراج در لحظه");
            // The yes button wakes a second after the question; a new speaker may close the question first.
            var confirmed = false;
            game.WaitUntil(() => (confirmed = game.TryTap("بله")) || match.GetStrategy().CurrentSpeakerId != speaker, 10);
            if (confirmed)
                game.WaitUntil(Removed, 60);
        }

        game.WaitUntil(() => table.spectatorsId.Contains(4) && target.avatarPresenter.avatar.IsDimmed, 60);

        game.WaitUntil(() => match.winnerSide != TeamsideRole.None, 3 * 3600);
        game.WaitFor("دیدن نتیجه", 60);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    [Fact]
    public void The_player_plays_under_a_bot_game_master_and_rates_it_from_the_table()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap(Play);
        game.Tap("بله");
        game.Tap(WithGameMaster);
        game.Tap("میز بازیکن‌ها");
        game.Tap("بازیکن");
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null && manager.Match?.Game is not null, 120);
        var match = manager.Match!.Game;
        var table = match.playerController;
        game.WaitUntil(() => table.GetGodId() == PlayerController.GodSeat, 120);
        Assert.NotEqual(PlayerController.GodSeat, table.myId);

        game.Tap("امتیاز به ناظر", 3600);
        var popup = game.WaitFor<Popup_GodOverallScore>();
        game.WaitFor("کار ناظر را در این بازی چطور دیدید؟");
        game.Tap("عالی", 10);
        game.WaitUntil(() => Stage.Find<Popup_GodOverallScore>() is null);
        Assert.Equal(2, popup.score);

        // The host takes the score into the match's record of the game master, which its result carries.
        var me = table.myId;
        game.WaitUntil(() => table.scoreObjects[me].score == 2, 60);
        game.WaitUntil(() => match.commandManager.History.Any(past =>
            past.Payload is UpdateGodScoreCommandData { score: 2 } rating && rating.playerId == me), 60);

        // The host's result, as the backend has it, carries the game master's score with this rating in it.
        var live = scenario.Backend.Matches.Find(DataStore.Field<LastMatchID>().Text)!;
        var outcome = game.Await(live.Outcome, 3 * 3600);
        Assert.Equal(table.scoreObjects.Sum(entry => entry.score), table.godData.score);
        Assert.Contains($"\"score\":{table.godData.score}", outcome, StringComparison.Ordinal);

        game.WaitUntil(() => match.winnerSide != TeamsideRole.None, 60);
        game.WaitFor("دیدن نتیجه", 60);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }
}
