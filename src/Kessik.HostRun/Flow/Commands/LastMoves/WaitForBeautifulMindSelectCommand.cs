/*
 * Opens the guess for the leaving player and sets what happens if time runs out. The command
 * finishes first, so the guess itself arrives by a later command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks the leaving player to guess another's role.</summary>
public sealed class WaitForBeautifulMindSelectCommand(GameModel gameModel, WaitForBeautifulMindSelectCommandData data)
    : TableCommand<WaitForBeautifulMindSelectCommandData>(gameModel, data)
{
    public WaitForBeautifulMindSelectCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId, DateTime utcNow)
        : this(gameModel, new() { exitPlayerId = exitPlayerId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "waitForBeautifulMindSelect";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        Finish();
        MyRole.SetTimeOutAction(OpCode.AnnounceBeautifulMind);
        // The first argument is true just on the leaving player's client. Other clients make the
        // same call with false.
        MyRole.WaitForBeautifulMindSelect(data.exitPlayerId == Table.myId, SecondsSince(data.utcNow));
    }
}
