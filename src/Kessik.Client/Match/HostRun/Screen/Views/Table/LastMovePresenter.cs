using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>A last-move card on the table: it lands face down, and turns over when it is played.</summary>
public sealed class LastMovePresenter : BasePresenter
{
    public const float Width = 170, Height = 240;

    /// <summary>How much larger a card grows when it is turned over for the one who chose it; our cards are drawn small.</summary>
    public const float ShownScale = 2;

    private readonly Node back = new Picture(Scenery.CardBack).Sized(Width, Height);
    private readonly Card face = new(Tone.Secondary);
    private readonly Icon icon = new(Glyph.Cards, Extent.Medium, Tone.Primary);
    private readonly Caption title = new Caption(tone: Tone.Plain).Lines(2);
    private readonly KitButton button;
    private Action<LastMove>? setLastMove;

    public LastMovePresenter() => button = new KitButton(OnClick);

    /// <summary>The card's view; it is scaled up when the card is played.</summary>
    public Node skeletonGraphic => button;

    public LastMove lastMove { get; private set; } = LastMove.Default;

    public string showCardBackSpine { get; private set; } = "";

    public string showCardSpine { get; private set; } = "";

    public bool IsFaceUp => face.Active;

    public void Setup(LastMoveStruct card, string back, Action<LastMove>? setLastMove, bool canSelect, string showCardBackSpine, string showCardSpine)
    {
        (this.showCardBackSpine, this.showCardSpine, this.setLastMove) = (showCardBackSpine, showCardSpine, setLastMove);
        lastMove = card.lastMove;
        ShowFace(card);
        SetButtonInteractable(canSelect);
        SetAnimation(showCardBackSpine);
        Node.Active = true;
    }

    public void SetButtonInteractable(bool state) => button.Interactable = state;

    public void OnClick() => setLastMove?.Invoke(lastMove);

    /// <summary>Grows the card, face down, then turns it over.</summary>
    public void ShowCard(LastMoveStruct detail, string showCardSpine)
    {
        // Shown first, since showing a card lays it face down.
        Node.Active = true;
        lastMove = detail.lastMove;
        ShowFace(detail);
        button.KillTweens(complete: true);
        button.ScaleTo(ShownScale, 1).Eased(Ease.OutBack).OnComplete(() => SetAnimation(showCardSpine));
    }

    /// <summary>Plays a clip: the back one drops the card face down; any other turns it face up.</summary>
    public void SetAnimation(string clip)
    {
        var faceDown = clip == showCardBackSpine;
        // Finished rather than dropped, so that a card turned again keeps its size.
        button.KillTweens(complete: true);
        if (faceDown)
        {
            (back.Active, face.Active) = (true, false);
            button.ScaleTo(button.Scale.X, 0.3f).From(Vector2.Zero).Eased(Ease.OutBack);
            return;
        }
        var width = button.Scale.X;
        new Sequence(button)
            .Append(Tween.Run(width, 0, 0.2f, x => button.Scale = button.Scale with { X = x }, button))
            .AppendCallback(() => (back.Active, face.Active) = (false, true))
            .Append(Tween.Run(0, width, 0.2f, x => button.Scale = button.Scale with { X = x }, button));
    }

    protected override void OnEnable() => SetAnimation(showCardBackSpine);

    protected override Node Layout() => button.Holding(
        back,
        face.Holding(icon, title.Wide(Width - 24)).Sized(Width, Height).Hidden());

    private void ShowFace(LastMoveStruct card) => title.Text = card.title;
}
