/*
 * Shows the card a leaving player draws, the effect that card has, and the match's ending.
 * WaitForLastMoveCommand collects the card, AnnounceLastMove shows it, and the method for the
 * card's effect then marks the players concerned. These steps report back through a callback,
 * mostly by way of Delay, so the caller's flow waits for what is on the screen. In the effects
 * that name a player, -1 means that nobody was chosen. Both ways of finishing the match meet in
 * EndMatch.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Services.Stores;
using Kessik.Client.Ui.Presentation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// The last-move cards and their effects, and the end of the match.
public partial class UICommonPort
{
    public void WaitForLastMoveCommand(
        float spentTime,
        int exitPlayerId,
        (List<LastMoveStruct> cards, string back) lastMoves,
        bool canSelect,
        Action<LastMove> onComplete)
    {
        var length = StepLengths.LastMoveSelection(timersConfig, canSelect);
        // Vote numbers and the marks of earlier cards are cleared before the timer starts, so the
        // choice opens on a clean table.
        playerInfoPresenterController.SetVoteNumberActive(false);
        presenterManager.SetAllLastMoveFeaturesDeactive();
        // Drawn once, before the timer starts, so that the timer's default and the fallback in the
        // answer handler are the same card. If the draw gives null, the card is LastMove.Default,
        // which AnnounceLastMove treats as no card.
        var defaultCard = UserInputs.SelectRandomFromList(Chance.Generator, lastMoves.cards)?.lastMove ?? LastMove.Default;

        presenterManager.StartTimer(
            spentTime,
            length,
            defaultCard,
            TimerType.Both,
            answer => onComplete(answer is LastMove card ? card : defaultCard),
            () =>
            {
                PlaySound(SoundType.SelectLastMove);
                // The popup opens for onlookers too, with canSelect false, and gets the same
                // length as the timer so that the two end together.
                presenterManager.OpenLastMovePopup(exitPlayerId, lastMoves, canSelect, length);
                if (!canSelect)
                    UpdateModerator(PortsStaticTexts.ChoosingLastMoveCard);
            },
            exitPlayerId,
            true);
    }

    /// <summary>
    /// Shows the card, unless there is none, and then runs AfterCard. Insomnia has to start a day
    /// of its own before the flow goes on, while the other cards need just a pause.
    /// </summary>
    public void AnnounceLastMove((int selector, LastMove card) selectorLastMove, int dayCounter, Action doneAction)
    {
        var (selector, card) = selectorLastMove;

        void AfterCard()
        {
            if (card == LastMove.Insomnia)
                PlaySound(SoundType.DeclareNoSleepDetail);
            Log.Info("<color=blue> delay insomnia = " + soundDelay + " </color>");
            Delay(() =>
            {
                // For a card other than Insomnia, doneAction comes after two waits in a row:
                // AfterSelectLastMoveDelay, then Beats.Breath.
                if (card != LastMove.Insomnia)
                {
                    Delay(doneAction, Beats.Breath, false);
                    return;
                }

                // Defence marks, vote numbers and card marks belong to the day that is ending, so
                // they are cleared before StartNewDay. That call is given the selector as its one
                // listed player and takes over doneAction, which is not called here as well.
                playerInfoPresenterController.SetInDefencePlayers(false);
                playerInfoPresenterController.SetVoteNumberActive(false);
                playerInfoPresenterController.SetLastMoveFeaturesActivate();
                StartNewDay(dayCounter, selector == GetMyId(), moderatorConfig.insomnia, [selector], -2, -1, true, false,
                    null, doneAction);
            }, timersConfig.AfterSelectLastMoveDelay, false);
        }

        // There is no card to show, so AfterCard runs at once instead of after the result popup;
        // the waits inside it still apply.
        if (card == LastMove.Default)
        {
            Log.Info("no last move popup detected");
            AfterCard();
        }
        else
        {
            presenterManager.ShowLastMoveResult(selectorLastMove, AfterCard);
        }
    }

    /// <summary>
    /// The overlay says that someone has vertigo without naming the player, and the vertigo state
    /// is switched on for the table. With -1 that state is left as it was. Neither case adds a
    /// pause of its own.
    /// </summary>
    public void SetVertigoOnPlayer(int vertigoPlayerId, Action onComplete)
    {
        if (vertigoPlayerId == -1)
        {
            UpdateTextOverlay(moderatorConfig.selectedNoOne, null, (string?)null);
        }
        else
        {
            UpdateTextOverlay(moderatorConfig.someoneGotVertigo, null, (string?)null);
            presenterManager.vertigoStateObject.Active = true;
        }

        Delay(onComplete, 0, true);
    }

    public void AnnounceGreenPath(int exitPlayerId, int greenPathPlayerId, Action onComplete) =>
        AnnounceChosenCard(exitPlayerId, greenPathPlayerId, OpCode.AnnounceGreenPath,
            timersConfig.AfterSelectSomePlayerLastMove, onComplete);

    public void AnnounceRedCarpet(int exitPlayerId, int redCarpetPlayerId, Action onComplete) =>
        AnnounceChosenCard(exitPlayerId, redCarpetPlayerId, OpCode.AnnounceRedCarpet, Beats.RedCarpet, onComplete);

    /// <summary>
    /// This card has no chosen player, so the mark goes on the leaving player, with -1 where
    /// AnnounceChosenCard passes the one who leaves.
    /// </summary>
    public void AnnounceFinalShot(int exitPlayerId, Action onComplete)
    {
        playerInfoPresenterController.SetLastMoveFeaturesActivate(exitPlayerId, -1, true, OpCode.SetFinalShot);
        Delay(onComplete, timersConfig.AfterAnnounceFinalShotDelay, true);
    }

    public void AnnounceBeautifulMind(
        (int playerId, RoleList role) beautifulMindData, int exitPlayerId, bool success, Action onComplete, object sender)
    {
        var (playerId, role) = beautifulMindData;
        // A missing player or role means that no guess was made. A wrong guess matches neither
        // branch, so nothing is revealed, neither the role nor that the guess failed, until the
        // delay is over.
        if (playerId == -1 || role == RoleList.Default)
        {
            UpdateTextOverlay(moderatorConfig.selectedNoOne, null, (string?)null);
        }
        else if (success)
        {
            PlaySound(PresenterUtility.IsRizov(role) ? SoundType.SeeRizovRoles : SoundType.SeeCityRoles);
            playerInfoPresenterController.ShowRolePublic(playerId);
        }

        Delay(() =>
        {
            // Success alone decides who leaves: a right guess spares the leaving player and goes
            // straight on. Otherwise, with a wrong guess or none, SetDeadPlayers takes that player
            // out and is handed onComplete, so the flow continues from there.
            if (success)
                onComplete();
            else
                SetDeadPlayers([exitPlayerId], true, true, false, onComplete);
        }, timersConfig.InTheEndOfBeautifulMindStage, true);
    }

    public void ResetSpecialData() => playerInfoPresenterController.ResetLastmoveData();

    public void FinishGame(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender) =>
        EndMatch(roles, winnerSide, soundTypes, finish, amIWon, forGod: false);

    public void FinishGameForGod(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, object sender) =>
        EndMatch(roles, winnerSide, soundTypes, finish, amIWon, forGod: true);

    public void ShowPublicRoleToGod(object sender, List<RoleList> roles) =>
        playerInfoPresenterController.ShowPublicRoleForGod(roles);

    public void SetPublicRoleData(List<RoleList> rolesData) => playerInfoPresenterController.SetPublicRole(rolesData, false);

    /// <summary>
    /// Shared by the cards that point at another player. With nobody chosen there is no mark to
    /// look at, so the pause drops to 0: a red carpet for -1 waits 0 instead of Beats.RedCarpet.
    /// </summary>
    private void AnnounceChosenCard(int exitPlayerId, int chosen, OpCode card, float delay, Action onComplete)
    {
        if (chosen == -1)
        {
            UpdateTextOverlay(moderatorConfig.selectedNoOne, null, (string?)null);
            delay = 0;
        }
        else
        {
            playerInfoPresenterController.SetLastMoveFeaturesActivate(chosen, exitPlayerId, true, card);
        }

        Delay(onComplete, delay, true);
    }

    /// <summary>
    /// Clears the table for the ending, reveals the roles, then plays the outcome. The button to
    /// the result and the season-pass points wait for the callback of FinishGameState, while the
    /// rest runs straight through.
    /// </summary>
    private void EndMatch(
        List<RoleList> roles, TeamsideRole winnerSide, SoundType[] soundTypes, Action finish, bool amIWon, bool forGod)
    {
        var text = ConfigFinishGameByWinnerSide(winnerSide, out var image);
        presenterManager.gameFinishTime = Clock.UtcNow;
        // Nothing that only told of the match covers its end and the button to its result.
        presenterManager.CloseInformativePopups();
        UpdateTextOverlayWithSpine(text, null, image);

        // The line would otherwise still ask the last question of the match, and the footer still call the last turn the player's.
        UpdateModerator(text);
        presenterManager.stagePresenter.footerPresenter.SetMyTurnFooterActivate(false);

        playerInfoPresenterController.SetLastMoveFeaturesActivate();
        playerInfoPresenterController.SetPlayerSelectionActive(false, true);
        presenterManager.CheckLastMoveCardsRemainsOnTable(LastMove.Default);
        presenterManager.roleCardPresenterController.OwnCard?.roleNamePresenter.GiveWay();
        // The callback works from the parameters, not from the presenter's amIWon, which is set
        // further down. Only the game master's path stores the winning side on the presenter, and
        // each path turns on its own button.
        playerInfoPresenterController.FinishGameState(roles, () =>
        {
            if (forGod)
            {
                presenterManager.ContinueToResultPopupForGod.Active = true;
                presenterManager.winnerSide = winnerSide;
            }
            else
            {
                presenterManager.ContinueToResultPopup.Active = true;
            }

            ProgressSeasonPass(amIWon);
        });

        ActivateKillRequestButton(false);
        presenterManager.amIWon = amIWon;
        // The winners' music is for those who won, and the game master who watched; a loss has its sting over the table's
        // music, which goes on to home's.
        if (amIWon || forGod)
            PlayMusic(TableMoment.Result);
        // The narrator's closing lines are the done action of the win or loss sound, so they
        // follow it and do not talk over it.
        PlaySound(amIWon ? SoundType.Win : SoundType.Lose, doneAction: () => PlaySound(soundTypes));
        if (amIWon)
            ServiceLocator.FindOrNull<RateAppHandler>()?.TagToShowRatePopup();
        // Called at once, without waiting for the sounds, the revealed roles or the button; finish
        // must not rely on those being over.
        finish();
    }

    /// <summary>
    /// Picks the closing text and animation by the winning side. A side without a case keeps the
    /// current message as its text and gets a null image.
    /// </summary>
    private string ConfigFinishGameByWinnerSide(TeamsideRole winnerSide, out string? image)
    {
        (var text, image) = winnerSide switch
        {
            TeamsideRole.Rizov => (moderatorConfig.rizovWon, moderatorConfig.rizovWinAnimation),
            TeamsideRole.Citizen => (moderatorConfig.CityWon, moderatorConfig.cityWinAnimation),
            TeamsideRole.Independent => (moderatorConfig.rorivaWon, moderatorConfig.rorivaWinAnimation),
            _ => (message, (string?)null),
        };
        // Null is what marks an unmatched side, so a side whose configured animation is null is
        // logged in the same way. The text is returned either way, and the ending goes on.
        if (image is null)
            Log.Error("No matching winner side was found to assign the sprite");
        return text;
    }

    /// <summary>
    /// Does nothing when the season-pass service is not registered.
    /// </summary>
    private static void ProgressSeasonPass(bool amIWon)
    {
        if (ServiceLocator.FindOrNull<SeasonPassProgressorService>() is not { } seasonPass)
            return;
        // Wins and losses have separate stored amounts, either of which may be absent.
        var amount = amIWon
            ? DataStore.FieldOrNull<ThisMatchWinSeasonPassAmount>()?.value
            : DataStore.FieldOrNull<ThisMatchLoseSeasonPassAmount>()?.value;
        // An absent or negative amount becomes 0, so a match never takes points away: null and -5
        // both give Progress(0), and 30 gives Progress(30).
        seasonPass.Progress(Math.Max(0, amount ?? 0));
    }
}
