/*
 * Plays out the card drawn by the player who left last. CheckSelectedLastMove reads the card from
 * the table and issues the matching wait command, and the Announce and Set methods issue the
 * commands for the choice made. Cards that need no choice, and draws without effect, go straight
 * on to CheckEndGame.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The card that a leaving player draws. No step offers the draw, but one that has been opened is played out.
public sealed partial class CommandFlow
{
    private int LeaverId => Table.lastExitPlayerId;

    public void AnnounceLastMove((int selector, LastMove card) draw) =>
        SetCommandConfigs(new AnnounceLastMoveCommand(NextNumber(), Day, gameModel, draw));

    public void CheckSelectedLastMove()
    {
        switch (Table.GetSelectedLastMove())
        {
            case LastMove.Vertigo:
                SetCommandConfigs(new WaitForVertigoSelectCommand(NextNumber(), Day, gameModel, LeaverId, Now));
                break;
            case LastMove.GreenPath:
                SetCommandConfigs(new WaitForGreenPathSelectCommand(NextNumber(), Day, gameModel, LeaverId, Now));
                break;
            case LastMove.RedCarpet:
                SetCommandConfigs(new WaitForRedCarpetSelectCommand(NextNumber(), Day, gameModel, LeaverId, Now));
                break;
            // A silenced leaver fails this guard and falls through to the default, so the card is
            // passed over.
            case LastMove.BeautifulMind when LeaverId != Table.silencedId:
                SetCommandConfigs(new WaitForBeautifulMindSelectCommand(NextNumber(), Day, gameModel, LeaverId, Now));
                break;
            case LastMove.FinalShot:
                // No client executes this command, so the match goes on as it does without a card.
                SetCommandConfigs(new SetFinalShotCommand(NextNumber(), Day, gameModel, LeaverId));
                OnSelectNoOneLastMove();
                break;
            case LastMove.Insomnia:
                Table.AddSpectator(-1);
                // IsInquiryDue needs day 2 or later, so on day 1 the state becomes DaySpeaking.
                // The false passed to CheckEndGame then skips the night, where the other cards
                // without a choice pass true.
                ChangeGameState(IsInquiryDue ? GameStates.InquiryVote : GameStates.DaySpeaking);
                CheckEndGame(false);
                break;
            default:
                OnSelectNoOneLastMove();
                break;
        }
    }

    public void SetVertigoOnPlayer(int playerId) =>
        SetCommandConfigs(new SetVertigoOnPlayerCommand(NextNumber(), Day, gameModel, playerId, LeaverId));

    public void AnnounceGreenPath(int playerId) =>
        SetCommandConfigs(new AnnounceGreenPathCommand(NextNumber(), Day, gameModel, playerId, LeaverId));

    public void AnnounceRedCarpet(int playerId) =>
        SetCommandConfigs(new AnnounceRedCarpetCommand(NextNumber(), Day, gameModel, playerId, LeaverId));

    /// <summary>
    /// The guess is judged while the command is being built, so the command carries the verdict
    /// along with the guess.
    /// </summary>
    public void AnnounceBeautifulMind((int playerId, RoleList role) guess) => SetCommandConfigs(new AnnounceBeautifulMindCommand(
        NextNumber(), Day, gameModel, guess, Logic.AssertBeautifulMind(guess, LeaverId), LeaverId));

    /// <summary>
    /// Asks for a night, but CheckEndGame still puts a win, the handshake or too few players before
    /// it.
    /// </summary>
    public void OnSelectNoOneLastMove()
    {
        Table.AddSpectator(-1);
        CheckEndGame(true);
    }
}
