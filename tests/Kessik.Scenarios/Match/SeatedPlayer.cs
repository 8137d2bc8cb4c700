using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.Match;

/// <summary>The player left the match, or it ended, before the moment that a row waited for.</summary>
internal sealed class PlayerWasOut(ScenarioException failure) : Exception(failure.Message, failure);

/// <summary>The player of a scenario, seated at a match without a game master, as the screen and the host's table have it.</summary>
internal sealed class SeatedPlayer
{
    private SeatedPlayer(HeadlessGame game, GamePlayManager manager) => (Game, Manager) = (game, manager);

    public static ModeratorTextConfig Lines { get; } = new();

    public HeadlessGame Game { get; }

    public GamePlayManager Manager { get; }

    public GameModel Model => Manager.Match!.Game;

    public PlayerController Table => Model.playerController;

    public MainGamePresenterManager Root => Manager.mainGamePresenterManager!;

    public int Me => Table.myId;

    public int Speaker => Model.GetStrategy().CurrentSpeakerId;

    public RoleList Role => Table.GetMe()!.GetRoleType();

    /// <summary>Presses play from the home page, and waits until the roles are dealt.</summary>
    public static SeatedPlayer Deal(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        scenario.EnterMatchWithoutGameMaster();
        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.Match?.Game.playerController.GetMe()?.GetRoleType() is not null and not RoleList.Default, 600);
        return new(game, manager);
    }

    /// <summary>A moderator's text with a seat's number, which is its id plus one.</summary>
    public static string Fill(string format, int seat) => string.Format(format, Persian.Digits(seat + 1));

    /// <summary>Waits for a moment of the match, through the whole match if need be, while the player is in it.</summary>
    public void WaitWhilePlaying(Func<bool> moment, string what)
    {
        Game.WaitUntil(() => moment() || !Table.IsPlaying(Me) || Model.winnerSide != TeamsideRole.None, 3 * 3600);
        if (!moment())
            throw new PlayerWasOut(Game.Failure($"The player was out, or the match over, before {what}."));
    }

    /// <summary>
    /// Plays a row at its first table, and again at the next while the player is out before the moment that the row waits
    /// for. Each table plays alike on every run, but its course shifts with any change to the bots' play or to what the client
    /// draws by chance before the deal, so a row does not hang on one table's luck. <paramref name="play"/> takes which
    /// table, from 0.
    /// </summary>
    public static void OnTables(Action<int> play, int tables = 4)
    {
        for (var table = 0; ; table++)
        {
            try
            {
                play(table);
                return;
            }
            catch (PlayerWasOut) when (table < tables - 1)
            {
            }
        }
    }

    /// <summary>Taps the first other seat that the turn offers and that suits.</summary>
    public int Pick(Func<int, bool> suits)
    {
        var target = Table.GetInGamePlayerIds(includeMyId: false).First(id =>
            suits(id) && Root.playerInfoPresenterController.GetPlayerPresenter(id) is { selectButton.Interactable: true });
        Tap(target);
        return target;
    }

    public void Tap(int seat) => Game.Tap(Root.playerInfoPresenterController.GetPlayerPresenter(seat)!.selectButton);

    public bool Dead(int seat) => Root.playerInfoPresenterController.GetPlayerPresenter(seat)!.deadState.IsActive();

    /// <summary>The backend admits no voice on a virtual clock, and the microphone says so at every speaker.</summary>
    public void TakeVoiceErrors() =>
        Assert.All(Game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
}
