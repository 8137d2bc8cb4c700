using Kessik.Backend.Bots;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Soak;

/// <summary>One connection of a player or a watcher, and what the soak reads of its model.</summary>
/// <param name="connection">Which of the account's connections this is, from 1.</param>
internal sealed class SoakAgent(string account, Bot bot, bool isRejoining, int connection)
{
    private int commandsRun;

    public string Account => account;

    /// <summary>The account and which of its connections this is, as "player2/3".</summary>
    public string Name { get; } = $"{account}/{connection}";

    public Bot Bot => bot;

    /// <summary>Negative until the presence table has come.</summary>
    public int Id => bot.Transport.Presences.thisUserLogicalID;

    /// <summary>Whether it holds the match: from the start, or since its snapshot.</summary>
    public bool IsInStep => !isRejoining || bot.Game?.roleCardController.GetShuffledRoles().Count > 0;

    public int Day => bot.Game?.dayCounter ?? 0;

    public TeamsideRole Winner => bot.Game is { currentGameState: GameStates.Finish } game ? game.winnerSide : TeamsideRole.None;

    /// <summary>The day, the deal and the dead, on which all agents must agree.</summary>
    public string Table => bot.Game?.playerController is { } table
        ? $"day {Day}, dead [{string.Join(' ', table.spectatorsId.Order())}], "
            + $"roles [{string.Join(' ', table.players.Select(seat => (int)seat.GetRoleType()))}]"
        : "no table";

    /// <returns>Whether it started a command.</returns>
    public bool Tick()
    {
        bot.Tick();
        var before = commandsRun;
        commandsRun = bot.Game?.commandManager.History.Count ?? 0;
        return commandsRun != before;
    }

    public override string ToString() =>
        $"{account}{(isRejoining ? " (joined late)" : "")} in {bot.Game?.currentGameState} "
        + $"after {bot.Game?.commandManager.History.LastOrDefault()?.Name().Trim()}";
}
