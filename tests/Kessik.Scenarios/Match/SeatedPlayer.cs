using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.Match;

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

    /// <summary>The deck in seat order, once a deal has shown it. The host deals from the client's seed, which a launch fixes.</summary>
    private static List<RoleList>? deck;

    /// <summary>Presses play from the home page for a match without a game master, and waits until the roles are dealt.</summary>
    public static SeatedPlayer Deal(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        scenario.EnterMatchWithoutGameMaster();
        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.Match?.Game.playerController.GetMe()?.GetRoleType() is not null and not RoleList.Default, 600);
        return new(game, manager);
    }

    /// <summary>
    /// Plays until the deal at a table drawn from <paramref name="seed"/>, seated where the deck has the role, with the bots
    /// all for the player and for the players of <paramref name="spared"/>: nobody but the player can put the player out.
    /// </summary>
    public static Scenario DealtAs(RoleList role, int seed, out SeatedPlayer player, params RoleList[] spared)
    {
        deck ??= Deck(seed);
        var seat = deck.IndexOf(role);
        if (seat < 0)
            throw new InvalidOperationException($"The deck holds no {role}.");
        HashSet<int> seats = [seat, .. spared.Select(other => deck.IndexOf(other))];
        var scenario = Seated(new(seed, seat) { Spared = seats }, out player);
        if (player.Role == role)
            return scenario;
        scenario.Dispose();
        throw new InvalidOperationException($"The player was dealt {player.Role} and not {role}: the deck lies differently.");
    }

    /// <summary>Plays until the deal at a table that these draw.</summary>
    public static Scenario Seated(TableDraws draws, out SeatedPlayer player)
    {
        var scenario = new Scenario(tune: options => options with { Tables = draws });
        try
        {
            player = Deal(scenario);
            return scenario;
        }
        catch
        {
            scenario.Dispose();
            throw;
        }
    }

    private static List<RoleList> Deck(int seed)
    {
        using var scenario = Seated(new(seed), out var player);
        player.TakeVoiceErrors();
        return [.. player.Model.roleCardController.GetRoleTypes()];
    }

    /// <summary>A moderator's text with a seat's number, which is its id plus one.</summary>
    public static string Fill(string format, int seat) => string.Format(format, Persian.Digits(seat + 1));

    /// <summary>Waits for a moment of the match, through the whole match if need be, while the player is in it.</summary>
    public void WaitWhilePlaying(Func<bool> moment, string what)
    {
        Game.WaitUntil(() => moment() || !Table.IsPlaying(Me) || Model.winnerSide != TeamsideRole.None, 3 * 3600);
        if (!moment())
            throw Game.Failure($"The player was out, or the match over, before {what}.");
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
