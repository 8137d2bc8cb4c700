using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>The common port's last-move cards: the draw, and each card's effect. A chosen player of -1 is no choice.</summary>
public interface ILastMovePort
{
    /// <summary>A turn for everyone. Answers with the card drawn, or with a random one of them when it ends.</summary>
    void WaitForLastMoveCommand(
        float spentTime,
        int exitPlayerId,
        (List<LastMoveStruct> cards, string back) lastMoves,
        bool canSelect,
        Action<LastMove> onComplete);

    /// <summary>Completes after the card and its wait; for insomnia, when the new day has begun.</summary>
    void AnnounceLastMove((int selector, LastMove card) selectorLastMove, int dayCounter, Action doneAction);

    /// <summary>Completes in the next frame.</summary>
    void SetVertigoOnPlayer(int vertigoPlayerId, Action onComplete);

    /// <summary>Completes after the card's delay, or in the next frame for no choice.</summary>
    void AnnounceGreenPath(int exitPlayerId, int greenPathPlayerId, Action onComplete);

    /// <summary>Completes after 2 s, or in the next frame for no choice.</summary>
    void AnnounceRedCarpet(int exitPlayerId, int redCarpetPlayerId, Action onComplete);

    /// <summary>Completes after the stage's delay and, for a wrong guess, the leaving player's death.</summary>
    void AnnounceBeautifulMind(
        (int playerId, RoleList role) beautifulMindData,
        int exitPlayerId,
        bool success,
        Action onComplete,
        object sender);

    /// <summary>Completes after the card's delay.</summary>
    void AnnounceFinalShot(int exitPlayerId, Action onComplete);

    /// <summary>Clears the cards' marks from the seats.</summary>
    void ResetSpecialData();
}
