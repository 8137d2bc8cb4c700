/*
 * Draws a last-move card for the seat and turns each announcement about these cards into a wait
 * through Show. A negative player id for the green path or the red carpet means there is nothing
 * to display, so the wait is zero. Steps that reveal a death add the time from ShowDead, which
 * also marks the player as shown.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Bots.Ports;

// The last-move cards. They lie face down, so a bot draws blindly.
internal sealed partial class BotCommonPort
{
    public void WaitForLastMoveCommand(
        float spentTime,
        int exitPlayerId,
        (List<LastMoveStruct> cards, string back) lastMoves,
        bool canSelect,
        Action<LastMove> onComplete)
    {
        // A seat that may not select draws as well, because onComplete needs a card on either
        // path.
        var length = StepLengths.LastMoveSelection(Timers, canSelect);
        if (canSelect)
            Choose(spentTime, length, Draw);
        else
            SitOut(spentTime, length, Draw);

        void Draw() => onComplete(Mind.Dice.OneOf(lastMoves.cards).lastMove);
    }

    public void AnnounceLastMove((int selector, LastMove card) selectorLastMove, int dayCounter, Action doneAction)
    {
        var (player, card) = selectorLastMove;
        // ShowDead must stay inside the condition: calling it marks the player as shown, even if
        // its result went unused.
        Show(Lengths.LastMoveCard(card) + (card == LastMove.Insomnia ? ShowDead([player]) : 0), doneAction);
    }

    public void SetVertigoOnPlayer(int vertigoPlayerId, Action onComplete) => Show(0, onComplete);

    public void AnnounceGreenPath(int exitPlayerId, int greenPathPlayerId, Action onComplete) =>
        Show(greenPathPlayerId < 0 ? 0 : Timers.AfterSelectSomePlayerLastMove, onComplete);

    public void AnnounceRedCarpet(int exitPlayerId, int redCarpetPlayerId, Action onComplete) =>
        Show(redCarpetPlayerId < 0 ? 0 : Beats.RedCarpet, onComplete);

    public void AnnounceBeautifulMind(
        (int playerId, RoleList role) beautifulMindData, int exitPlayerId, bool success, Action onComplete, object sender) =>
        Show(Timers.InTheEndOfBeautifulMindStage + (success ? 0 : ShowDead([exitPlayerId])), onComplete);

    public void AnnounceFinalShot(int exitPlayerId, Action onComplete) => Show(Timers.AfterAnnounceFinalShotDelay, onComplete);
}
