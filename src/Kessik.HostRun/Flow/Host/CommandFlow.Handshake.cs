/*
 * Runs the vote among the last three contestants. ActiveHandshakeVoice opens the talk and sets
 * StartHandleHandshakeVote to follow it; that asks the first voter, and CheckHandshakeState then
 * asks the next one, opens another round or settles the result. The rounds share
 * startedHandshakes, the start index and the table's handshakePlayerVotes, where the player left
 * with 0 is the one alone.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The last three players: they talk at once, each picks another, and the one whom nobody picked leaves.
public sealed partial class CommandFlow
{
    private const int HandshakePlayers = 3;
    private const int MaxHandshakeRounds = 3;

    /// <summary>
    /// Counts the rounds whose vote has begun, not the talks, so it is still 0 during the first
    /// talk.
    /// </summary>
    public int startedHandshakes { get; set; }

    public int handshakeStartIndex { get; private set; }

    public (int voter, List<int> choices) handshakeSelectState { get; set; } = (-1, []);

    public void StartHandleHandshakeVote()
    {
        // The first round starts at a random index and later ones move on by one, wrapping round:
        // 2 is followed by (2 + 1) % 3 = 0.
        handshakeStartIndex = startedHandshakes == 0
            ? context.Random.Next(HandshakePlayers)
            : (handshakeStartIndex + 1) % HandshakePlayers;
        var players = Contestants();
        // The player at the index isn't the voter; the search begins just after that player's id.
        var voter = GetNextHandshakeVoterId(InGamePlayers().ElementAtOrDefault(handshakeStartIndex), players);
        Log.Debug($"player {voter} starting handshake.");
        // Raised before the wait is issued, so the first round's command carries 1.
        startedHandshakes++;
        WaitForHandshake(voter, new(players.Select(id => KeyValuePair.Create(id, 0))), players);
    }

    public void AnnounceHandshakeSelect((int selector, int selected) pick) =>
        SetCommandConfigs(new AnnounceHandshakeSelectCommand(NextNumber(), Day, gameModel, pick, startedHandshakes));

    public void SelectHandshakeRandom() =>
        AnnounceHandshakeSelect((handshakeSelectState.voter, Draw(handshakeSelectState.choices)));

    public void CheckHandshakeState()
    {
        // -1 leads to a new talk while fewer than three rounds have begun; after the third the
        // sides decide. In the last two outcomes the votes are adjusted first, because the
        // announcement reads them.
        switch (Table.GetHandshakeVoteCount())
        {
            case -1 when startedHandshakes < MaxHandshakeRounds:
                ActiveHandshakeVoice(true);
                break;
            case -1:
                HandleNoAgreementHandshake();
                AnnounceHandshakeResult(true);
                break;
            case HandshakePlayers:
                HandleCityNoVoteAndRorivaInGame();
                AnnounceHandshakeResult(false);
                break;
            default:
                // The round is still open: the vote passes to the next queued player after the
                // last voter, with the picks so far kept.
                var remain = Table.TryRemoveGodFromList(Table.InQueuePlayerList);
                WaitForHandshake(GetNextHandshakeVoterId(handshakeSelectState.voter, remain), Table.handshakePlayerVotes, remain);
                break;
        }
    }

    /// <summary>The players in the game, without the game master.</summary>
    private List<int> Contestants() => Table.TryRemoveGodFromList(InGamePlayers());

    private void ActiveHandshakeVoice(bool equalHandshake)
    {
        OnCompleteVoice = StartHandleHandshakeVote;
        Table.InQueuePlayerList = Contestants();
        SetCommandConfigs(new ActivateSimVoiceCommand(NextNumber(), Day, gameModel, Contestants(), equalHandshake, Now));
    }

    /// <summary>
    /// Returns -1 when nobody in remain is found, which WaitForHandshake takes as the end of the
    /// vote.
    /// </summary>
    private int GetNextHandshakeVoterId(int afterId, List<int> remain) =>
        InGamePlayersFrom(afterId + 1).FirstOrDefault(remain.Contains, -1);

    private void WaitForHandshake(int voterId, OrderedDictionary<int, int> playerVotes, List<int> remain)
    {
        if (voterId == -1 || Contestants().Count != HandshakePlayers)
        {
            // The game master has removed one of the three, which decides the match.
            Log.Debug("No more player in handshake");
            CheckEndGame(false);
            return;
        }

        currentSpeakerId = voterId;
        // The voter leaves the queue before the command is built, so the same player isn't asked
        // twice in a round.
        remain.Remove(voterId);
        var choices = InGamePlayers().FindAll(id => id != voterId);
        SetCommandConfigs(new WaitForHandshakeCommand(
            NextNumber(), Day, gameModel, voterId, remain, choices, playerVotes, startedHandshakes, Now));
    }

    private void AnnounceHandshakeResult(bool isLoopResult)
    {
        var votes = Table.handshakePlayerVotes;
        // Where no rule names anybody, the lot does.
        var alone = votes.Keys.FirstOrDefault(id => votes[id] == 0, -1) is var id and not -1 ? id : Draw([.. votes.Keys]);
        Log.Debug($"Player {alone} is alone was {Table.GetRoleType(alone)}");
        SetCommandConfigs(new AnnounceHandshakeResultCommand(NextNumber(), Day, gameModel, alone, isLoopResult));
    }

    /// <summary>Beside a rizov and the Roriva the citizen is never left alone; the less picked of those two is.</summary>
    private void HandleCityNoVoteAndRorivaInGame()
    {
        var votes = Table.handshakePlayerVotes;
        if (Sides() is not ([var rizov, ..], [var citizen, ..], [var independent, ..]) || votes[citizen] != 0)
            return;
        // With picks of rizov 2, independent 1 and citizen 0, the citizen is raised to 1 and the
        // independent set to 0. On a tie the rizov is set to 0, as the comparison is strict.
        votes[citizen] = 1;
        votes[votes[independent] < votes[rizov] ? independent : rizov] = 0;
    }

    private void HandleNoAgreementHandshake()
    {
        var (rizov, citizens, independents) = Sides();
        var isBalanced = independents.Count == citizens.Count;
        // One player of each side gives (1, 1) with equal counts, so the rizov is left alone. An
        // empty list names nobody and leaves the votes as they are, and AnnounceHandshakeResult
        // then looks for a 0 or draws.
        var losers = (rizov.Count, independents.Count) switch
        {
            (0, _) => citizens,
            (_, 0) => rizov,
            (1, _) => isBalanced ? rizov : [],
            _ => isBalanced ? [] : rizov,
        };
        if (losers is [var first, ..])
            Table.handshakePlayerVotes[first] = 0;
    }

    private (List<int> Rizov, List<int> Citizens, List<int> Independents) Sides() => (
        Table.GetPlayerIdsByRoleSide(TeamsideRole.Rizov),
        Table.GetPlayerIdsByRoleSide(TeamsideRole.Citizen),
        Table.GetPlayerIdsByRoleSide(TeamsideRole.Independent));
}
