namespace Kessik.HostRun.Rules.Players;

// The speaking order, challenges, the defence, the handshake and the last move.
public sealed partial class PlayerController
{
    private const int FirstSpeakerStride = 3;
    private const int HandshakePlayers = 3;

    /// <summary>The seat from which the day's speaking order is counted.</summary>
    public int firstSpeakerId { get; private set; }

    /// <summary>Who is still to speak, or to be voted on, in order.</summary>
    public List<int> InQueuePlayerList { get; set; } = [];

    public List<int> challengedPlayersId { get; private set; } = [];

    public int silencedId { get; set; } = -1;

    public List<int> inDefensePlayerIds { get; private set; } = [];

    /// <summary>The players whom the final vote sends out; several are a tie.</summary>
    public List<int> playersWithEqualVotes { get; set; } = [];

    /// <summary>The players whose role a right Beautiful Mind guess has made public.</summary>
    public List<int> exposedRolePlayers { get; private set; } = [];

    /// <summary>The picks that each of the last three players has received, in seat order.</summary>
    public OrderedDictionary<int, int> handshakePlayerVotes { get; set; } = [];

    public Dictionary<int, string> lastRecievedEmoteNames { get; private set; } = [];

    public int GetFirstSpeakerId() => firstSpeakerId;

    /// <summary>Moves the first speaker three seats on, counting the seats that are out as well.</summary>
    public int RegenerateFirstSpeakerId()
    {
        Log.Debug("first speaker id regenrated");
        return firstSpeakerId = (firstSpeakerId + FirstSpeakerStride) % players.Count;
    }

    public void CalculateNextSpeakerId(ref int id) => id = id + 1 < players.Count ? id + 1 : 0;

    public List<int> GetRemianInQueuePlayers() => InQueuePlayerList;

    public void SetInQueuePlayerList(List<int> ids) => InQueuePlayerList = ids;

    /// <summary>Takes the named player, or for -1 the next one, out of the queue. An empty queue answers -1.</summary>
    /// <param name="isInSpeaking">Passes over the absent and the player who was shot.</param>
    public int GetInQueuePlayer(bool isInSpeaking, int value = -1)
    {
        if (InQueuePlayerList.Count == 0)
            return -1;
        if (value != -1)
        {
            InQueuePlayerList.Remove(value);
            return value;
        }

        var position = isInSpeaking ? NextSpeakerPosition(skipOfflines: true) : 0;
        var next = QueuedAt(position);
        InQueuePlayerList.RemoveRange(0, Math.Min(position + 1, InQueuePlayerList.Count));
        return next;
    }

    /// <summary>The next in the queue, passing over the player who was shot.</summary>
    /// <param name="ignoreOfflines">Takes no notice of who is absent; otherwise they are passed over too.</param>
    public int PeekNextInQueue(bool ignoreOfflines) => QueuedAt(NextSpeakerPosition(skipOfflines: !ignoreOfflines));

    public int PeekNextOfflineInQueue() => CheckIfNextInQueueOffline() ? InQueuePlayerList[0] : -1;

    public bool CheckIfNextInQueueOffline() => offlinesId.Contains(QueuedAt(0));

    public void AddToInQueuePlayers(int challengeSpeakerId, int index) =>
        InQueuePlayerList.Insert(Math.Clamp(index, 0, InQueuePlayerList.Count), challengeSpeakerId);

    public void RemoveFromInQueuePlayers(int id) => InQueuePlayerList.Remove(id);

    public void RemovePlayerFromInQueuePlayerList(int id) => RemoveFromInQueuePlayers(id);

    public void SetAllChallengeState(bool state)
    {
        foreach (var seat in GetInGamePlayers())
            seat.canChallenge = state;
    }

    public bool CanGetChallenge()
    {
        if (GetMe() is { canChallenge: true } && myId != silencedId)
            return true;

        Log.Debug("Cant request challenge this player is silence or used challenge today");
        return false;
    }

    public int GetSilenceId() => silencedId;

    public void SetSilenceId(int id) => silencedId = id;

    public List<int> GetInDefensePlayerIds() => inDefensePlayerIds;

    public void SetInDefensePlayerIds(List<int>? ids) => inDefensePlayerIds = ids ?? [];

    public bool CanIVote() => AmIInGame() && !inDefensePlayerIds.Contains(myId);

    /// <summary>The mayor is never woken for the final vote.</summary>
    public bool CanCallMayorWakeup() => false;

    public bool CanMayorUseAbility() => false;

    public List<int> GetPlayersWithEqualVotes() => playersWithEqualVotes;

    public void SetPlayersWithEqualVotes(List<int> ids) => playersWithEqualVotes = ids;

    public int GetPlayerWithEqualVoteById(int index) => playersWithEqualVotes[index];

    public OrderedDictionary<int, int> GetHandshakeVotes() => handshakePlayerVotes;

    public void SetHandshakeVotes(OrderedDictionary<int, int> votes) => handshakePlayerVotes = votes;

    /// <summary>Counts a pick. One for somebody who is not in the handshake counts for nothing.</summary>
    public void AddHandshakeVote(int selectedPlayer)
    {
        if (handshakePlayerVotes.ContainsKey(selectedPlayer))
            handshakePlayerVotes[selectedPlayer]++;
    }

    /// <summary>The picks so far, or -1 when the three of them form a ring and nobody is left alone.</summary>
    public int GetHandshakeVoteCount()
    {
        var picks = handshakePlayerVotes.Values.Sum();
        return picks == HandshakePlayers && handshakePlayerVotes.Values.All(count => count > 0) ? -1 : picks;
    }

    public List<int> GetExposedRolePlayers() => exposedRolePlayers;

    public void AddToExposedRolePlayers(int playerId) => exposedRolePlayers.Add(playerId);

    public Dictionary<int, string> GetLastRecievedEmoteNames() => lastRecievedEmoteNames;

    public void SetLastEmoteForPlayer(int playerId, string emoteName) => lastRecievedEmoteNames[playerId] = emoteName;

    public LastMove GetSelectedLastMove() => lastMoveModel.selectedLastMove;

    public List<LastMove> GetAvailableLastMoves() => lastMoveModel.availableLastMoves;

    public void ResetSpecialData() => lastMoveModel.ResetSpecialData();

    private int QueuedAt(int position) => position < InQueuePlayerList.Count ? InQueuePlayerList[position] : -1;

    /// <summary>Whoever follows the player who was shot gets the turn, absent or not.</summary>
    private int NextSpeakerPosition(bool skipOfflines)
    {
        var position = 0;
        while (skipOfflines && offlinesId.Contains(QueuedAt(position)))
            position++;
        return QueuedAt(position) == playerKilledByTheGunCarrier ? position + 1 : position;
    }
}
