using System.Globalization;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The leaving player's own screen: the last-move cards face down, one to pick; and later the picked card, face up. The pick
/// ends the turn at once; the announcement that follows clears the popup away.
/// </summary>
public sealed class Popup_LastMove() : BasePopup(ClosedBy.Force)
{
    public const float ShownSeconds = 10;

    private readonly Heading headerText = new Heading().Lines(2);
    private readonly Row cardsParent = new(Gap.Medium);
    private Action<object?, bool>? stopTimer;
    private bool picked;
    private Action? doneAction;

    public Template<LastMovePresenter> lastMovePresenter { get; set; } = Template.Of<LastMovePresenter>();

    public List<LastMovePresenter> lastMoveCardPresenter { get; private set; } = [];

    /// <param name="lastMoves">The cards offered, and the art key of their back.</param>
    /// <param name="stopTimer">Ends the turn with the card picked.</param>
    /// <param name="time">The turn's length; the countdown is the table's.</param>
    public void Setup(int exitPlayerId, (IReadOnlyList<LastMoveStruct> Cards, string Back) lastMoves,
        Action<object?, bool> stopTimer, bool canSelect, float time, string showCardBackSpine, string showCardSpine)
    {
        this.stopTimer = stopTimer;
        lastMoveCardPresenter = new(lastMoves.Cards.Count);
        UpdateHeader(canSelect ? PopupsStaticTexts.LastMoveCardChoosePrompt : Seat(PopupsStaticTexts.LastMoveCardChoosingInProgress, exitPlayerId));
        foreach (var card in lastMoves.Cards)
        {
            var view = Instantiate(lastMovePresenter, cardsParent);
            view.Setup(card, lastMoves.Back, SetLastMove, canSelect, showCardBackSpine, showCardSpine);
            lastMoveCardPresenter.Add(view);
        }

        SetMaxScale();
        Visible = true;
    }

    /// <summary>A card was picked; only the first pick counts.</summary>
    public void SetLastMove(LastMove lastMove)
    {
        if (picked)
            return;
        picked = true;
        foreach (var card in lastMoveCardPresenter)
            card.SetButtonInteractable(false);
        stopTimer?.Invoke(lastMove, true);
    }

    /// <param name="doneAction">Runs once the card has been shown, or when the popup is cleared away before that.</param>
    public void ShowCard(int exitPlayerId, LastMoveStruct lastMove, string showCardSpine, Action? doneAction)
    {
        canForceClose = false;
        this.doneAction = doneAction;
        Lifetime.Register(() => MainThread.Post(Done));
        UpdateHeader(Seat(PopupsStaticTexts.LastMoveCardWasChosen, exitPlayerId));
        // Room for the card as it grows.
        cardsParent.MinSize = new(0, LastMovePresenter.Height * LastMovePresenter.ShownScale);
        var view = Instantiate(lastMovePresenter, cardsParent);
        lastMoveCardPresenter = [view];
        SetMaxScale();
        Visible = true;
        view.ShowCard(lastMove, showCardSpine);
        Close(Done, ShownSeconds);
    }

    public void UpdateHeader(string text) => headerText.Text = text;

    protected override Node Layout() => new DialogFrame("حرکت آخر", Tone.Primary) { headerText, cardsParent };

    private static string Seat(string format, int id) =>
        string.Format(CultureInfo.InvariantCulture, format, Persian.Digits(SeatNumber.Shown(id)));

    private void Done()
    {
        var done = doneAction;
        doneAction = null;
        done?.Invoke();
    }
}
