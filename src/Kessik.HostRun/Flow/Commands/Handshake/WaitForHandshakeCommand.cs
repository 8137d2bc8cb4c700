/*
 * Starts one voter's turn in the handshake. Play copies the state of the round from the payload
 * into Flow and Table, so that a client can carry on from it, and then asks MyRole to show the
 * choice. Selecting is enabled just on the voter's own client.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Asks one of the last three players to pick another.</summary>
public sealed class WaitForHandshakeCommand(GameModel gameModel, WaitForHandshakeCommandData data)
    : TableCommand<WaitForHandshakeCommandData>(gameModel, data)
{
    public WaitForHandshakeCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int voterId, List<int> remainPlayers, List<int> inGames,
        OrderedDictionary<int, int> playerVotes, int startedHandshakes, DateTime utcNow)
        : this(gameModel, new()
        {
            voterId = voterId,
            remainPlayers = remainPlayers,
            inGames = inGames,
            playerVotes = playerVotes,
            startedHandshakes = startedHandshakes,
            utcNow = utcNow,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForHandshake";

    /// <summary>
    /// The keys of playerVotes are seats, but its values are not checked as such. The lists must
    /// not be null, since spreading null throws.
    /// </summary>
    public override bool FitsTable() =>
        AreSeats([data.voterId, .. data.remainPlayers, .. data.inGames, .. data.playerVotes.Keys]);

    protected override void Play()
    {
        Finish();
        Strategy.SetOnTimeoutAction(OpCode.WaitForHandshake);
        SetPhase(GameStates.Handshake);

        // The spread makes a new list, so taking the game master out leaves the payload's inGames
        // untouched.
        var choices = Table.TryRemoveGodFromList([.. data.inGames]);
        Flow.handshakeSelectState = (data.voterId, choices);
        Flow.startedHandshakes = data.startedHandshakes;

        // The next voter is counted on from this one, also by a client that has become host in between.
        Flow.currentSpeakerId = data.voterId;
        // The queue and the votes are built anew too. Later changes to them at the table do not
        // reach back into the payload.
        Table.InQueuePlayerList = [.. data.remainPlayers];
        Table.handshakePlayerVotes = new(data.playerVotes);
        MyRole.WaitForHandshake(SecondsSince(data.utcNow), choices, data.voterId, canSelect: data.voterId == Table.myId);
    }
}
