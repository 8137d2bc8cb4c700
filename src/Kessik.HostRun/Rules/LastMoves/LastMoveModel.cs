namespace Kessik.HostRun.Rules.LastMoves;

/// <summary>The match's deck of last-move cards, and the effects of the card drawn last. -1 stands for nobody.</summary>
public sealed class LastMoveModel(Random random)
{
    public int greenPathPlayerId { get; private set; } = -1;

    public int redCarpetPlayerId { get; private set; } = -1;

    public int vertigoPlayerId { get; private set; } = -1;

    public bool isInVertigo { get; private set; }

    public bool isInGreenPath { get; private set; }

    public bool isInRedCarpet { get; private set; }

    public bool isInFinalShot { get; private set; }

    public List<LastMove> availableLastMoves { get; private set; } =
        [LastMove.Vertigo, LastMove.GreenPath, LastMove.RedCarpet, LastMove.BeautifulMind, LastMove.FinalShot, LastMove.Insomnia];

    public LastMove selectedLastMove { get; private set; }

    /// <summary>A shuffled copy of the deck, for the host to hand to every client.</summary>
    public List<LastMove> Shuffle() => random.Shuffled(availableLastMoves);

    public void Set(IEnumerable<LastMove> shuffledLastMoves) => availableLastMoves = [.. shuffledLastMoves];

    public List<LastMove> GetLastMovesAvailable() => availableLastMoves;

    public bool IsLastMoveAvailable(LastMove move) => availableLastMoves.Contains(move);

    public void RemoveLastMove(LastMove move) => availableLastMoves.Remove(move);

    public LastMove GetSelectedLastMove() => selectedLastMove;

    public void SetSelectedLastMove(LastMove move) => selectedLastMove = move;

    public void SetVertigoPlayerId(int id)
    {
        vertigoPlayerId = id;
        Log.Debug($"Vertigo Actived On : {id}");
    }

    public void SetGreenPathPlayerId(int id) => greenPathPlayerId = id;

    public void SetRedCarpetPlayerId(int id) => redCarpetPlayerId = id;

    public bool GetVertigoState() => isInVertigo;

    public void SetVertigo(bool state) => isInVertigo = state;

    public bool GetGreenPathState() => isInGreenPath;

    public void SetGreenPath(bool state) => isInGreenPath = state;

    public bool GetRedCarpetState() => isInRedCarpet;

    public void SetRedCarpet(bool state) => isInRedCarpet = state;

    public void SetFinalShot(bool state) => isInFinalShot = state;

    /// <summary>Whether a card has already settled this player's vote, one way or the other.</summary>
    public bool IsGreenOrRedState(int voterId) =>
        (isInGreenPath || isInRedCarpet) && (voterId == greenPathPlayerId || voterId == redCarpetPlayerId);

    /// <summary>Ends the effects of the previous card. A granted final shot and the deck stay.</summary>
    public void ResetSpecialData()
    {
        selectedLastMove = LastMove.Default;
        isInRedCarpet = isInGreenPath = isInVertigo = false;
        greenPathPlayerId = redCarpetPlayerId = -1;
        SetVertigoPlayerId(-1);
    }
}
