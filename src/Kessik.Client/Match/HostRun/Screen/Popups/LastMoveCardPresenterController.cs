using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// On the tables of those who watch, throws a leaving player's last-move cards face down in front of their seat, then turns
/// the chosen one over in the middle of the table and clears the rest away.
/// </summary>
public sealed class LastMoveCardPresenterController : BasePresenter
{
    public const float ThrowGap = 0.17f, FlightSeconds = 0.7f, SettleSeconds = 3, ShownSeconds = 9, LeftSeconds = 3;

    // Our cards are drawn at the size of a hand; these keep them readable on the table and in its middle.
    private const float ThrownScale = 0.4f, ShownScale = 2.2f, LeftScale = 1.8f;

    private Action? resetAvailablePlayers;
    private bool isThrowing;

    public Template<LastMovePresenter> lastMovePresenter { get; set; } = Template.Of<LastMovePresenter>();

    public List<LastMovePresenter> currentLastMoveCards { get; private set; } = [];

    /// <summary>True while face-down cards lie settled on the table.</summary>
    public bool canShowLastMove { get; private set; }

    /// <param name="resetAvailablePlayers">Empties the seats' list of players that can be picked.</param>
    public void Setup(Action resetAvailablePlayers) => this.resetAvailablePlayers = resetAvailablePlayers;

    public void ThrowCardsFrontPlayer(LastMoveCardPresenterModel model)
    {
        (canShowLastMove, isThrowing) = (false, true);
        currentLastMoveCards = [];
        var targets = new List<Vector2>(model.avaliableLastMoves.Count);
        var pivot = PresenterUtility.GetPlayerFrontPivot(
            model.transformSide.side, 2.375f, PresenterUtility.TableCardsTransformsPivots);
        foreach (var card in model.avaliableLastMoves)
        {
            var view = Instantiate(lastMovePresenter, model.transformSide.transform ?? Node);
            view.Node.Active = false;
            (view.Node.AnchoredPosition, view.skeletonGraphic.Scale) = (new(0, 1500), new(ThrownScale));
            (view.Node.Pivot, view.Node.Size) = (pivot, new(50));
            view.skeletonGraphic.Rotation = Chance.Range(0f, 360f);
            targets.Add(new(Chance.Range(-15, 15), Chance.Range(-20, 20)));
            view.Setup(card, model.backTexture, null, false, model.showCardBackSpine, model.showCardSpine);
            currentLastMoveCards.Add(view);
        }

        StartRoutine(Throw(targets));
    }

    /// <summary>
    /// Waits for the throw to settle, then turns the chosen card over. Where nothing was thrown, as after a rejoin, there is
    /// nothing to turn over, and the flow goes straight on.
    /// </summary>
    /// <returns>The routine, which has started already.</returns>
    public Routine ShowSelectedLastMoveCardToOthers(LastMoveStruct lastMoveStruct, string showCardSpine, Action? doneAction) =>
        StartRoutine(ShowingSelected(lastMoveStruct, showCardSpine, doneAction));

    private IEnumerable<Yield> ShowingSelected(LastMoveStruct lastMoveStruct, string showCardSpine, Action? doneAction)
    {
        while (isThrowing)
            yield return Yield.EndOfFrame;

        var found = false;
        foreach (var card in currentLastMoveCards.Where(card => card.IsAlive()).ToList())
        {
            if (card.lastMove == lastMoveStruct.lastMove && !found)
            {
                found = true;
                Reveal(card, ShownScale, showCardSpine, ShownSeconds, () =>
                {
                    canShowLastMove = false;
                    doneAction?.Invoke();
                    resetAvailablePlayers?.Invoke();
                });
                yield return Yield.Seconds(0.1);
            }
            else
            {
                yield return Yield.Seconds(0.1);
                Vanish(card, 0.5f);
            }
        }

        if (!found)
        {
            canShowLastMove = false;
            doneAction?.Invoke();
        }
    }

    /// <summary>A later phase clears the table: the given card is shown once more in the middle, the others vanish.</summary>
    public void CheckLastMoveCardsRemainsOnTable(LastMove lastMove)
    {
        if (!canShowLastMove)
            return;
        if (currentLastMoveCards.Count == 0)
            canShowLastMove = false;
        foreach (var card in currentLastMoveCards.Where(card => card.IsAlive()))
        {
            if (card.lastMove == lastMove)
            {
                Reveal(card, LeftScale, "Ro", LeftSeconds, () =>
                {
                    canShowLastMove = false;
                    resetAvailablePlayers?.Invoke();
                });
            }
            else
                Vanish(card, 0.5f);
        }
    }

    protected override Node Layout() => new Node().Fill();

    private static void Vanish(LastMovePresenter card, float seconds) =>
        card.Node.ScaleTo(0, seconds).OnComplete(() => card.Node.Destroy());

    /// <summary>
    /// Brings a card to the middle of the table face up, keeps it there a while, and takes it away. The steps are timed by a
    /// routine, since turning the card over stops the tweens on it.
    /// </summary>
    private void Reveal(LastMovePresenter card, float scale, string clip, float shown, Action gone) =>
        StartRoutine(Revealing(card, scale, clip, shown, gone));

    private static IEnumerable<Yield> Revealing(LastMovePresenter card, float scale, string clip, float shown, Action gone)
    {
        card.Node.ScaleTo(scale, FlightSeconds);
        Tween.To(() => card.Node.Pivot, pivot => card.Node.Pivot = pivot, new Vector2(0.5f), 0.35f, card.Node);
        card.skeletonGraphic.RotateTo(0, FlightSeconds);
        card.Node.MoveWorldTo(Vector2.Zero, FlightSeconds);
        yield return Yield.Seconds(FlightSeconds);
        if (card.IsAlive())
        {
            card.SetAnimation(clip);
            yield return Yield.Seconds(shown);
            card.Node.ScaleTo(0, 0.3f);
            yield return Yield.Seconds(0.3);
            card.Node.Destroy();
        }

        gone();
    }

    private IEnumerable<Yield> Throw(List<Vector2> targets)
    {
        yield return Yield.Seconds(ThrowGap);
        for (var i = 0; i < currentLastMoveCards.Count; i++)
        {
            var last = i == currentLastMoveCards.Count - 1;
            currentLastMoveCards[i].Node.MoveTo(targets[i], FlightSeconds).Eased(Ease.InOutQuint).OnComplete(last ? Settle : null);
            yield return Yield.Seconds(ThrowGap);
        }

        if (currentLastMoveCards.Count == 0)
            isThrowing = false;

        void Settle() => Wait(SettleSeconds, () => (canShowLastMove, isThrowing) = (true, false));
    }
}
