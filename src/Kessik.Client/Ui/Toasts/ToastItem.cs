using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Ui.Toasts;

/// <summary>One toast: it fades in, stays, fades out and destroys itself.</summary>
public sealed class ToastItem : Component
{
    private const float EdgeDistance = 200, FadeSeconds = 0.5f;

    /// <summary>
    /// Over an open popup a toast at the top keeps to the dimmed bar above it, clear of the popup's title. On the meta pages, whose
    /// top bars hold what a popup's purchase changes (the coins and gems, a group's level), it keeps to the dimmed bar below.
    /// </summary>
    private const float EdgeDistanceOverPopups = 40;

    /// <summary>About fifty letters. Lines break between words, since a Persian word cut in two loses its joins.</summary>
    private const float WidestPanel = 960;

    /// <summary>At a table a toast keeps this far inside the felt's sides, clear of the seats beside it.</summary>
    private const float FeltMargin = 72;

    /// <summary>How far below the felt's middle a toast there begins: under the role card as it is dealt or dealt again.</summary>
    private const float BelowTheCard = 176;

    /// <summary>A toast may quote whatever a server answered.</summary>
    private const int MostLines = 6;

    private readonly Paragraph text = new Paragraph().Lines(MostLines);

    /// <summary>What it tells.</summary>
    public string Text => text.Text;

    private ToastPosition position;
    private TableFelt? table;
    private bool? placedOverPopups;

    public void Setup(ToastModel item, Action doneAction)
    {
        text.Text = item.text;
        position = item.toastPosition;
        table = Stage.Find<TableFelt>();
        Place();
        (Node.Opacity, Node.Active) = (0, true);
        new Sequence(Node)
            .Append(Node.FadeTo(1, FadeSeconds))
            .Insert(item.duration, Node.FadeTo(0, FadeSeconds))
            .OnComplete(() =>
            {
                Node.Destroy();
                doneAction();
            });
    }

    /// <summary>
    /// At a table a toast fired over a popup goes down to the felt once the popup is on its way out, and one on the felt goes up
    /// to the dimmed bar when a popup opens over it.
    /// </summary>
    protected override void Update()
    {
        if (table is { Node.IsDestroyed: false })
            Place();
    }

    private void Place()
    {
        // At a table a popup on its way out, as the overlay of the way back is when the table's own word comes, is none.
        var atTable = table is { Node.IsDestroyed: false };
        var overPopups = PrimitiveGameManager.PopupAndStateManagerInstance is { } popups
            && (atTable ? popups.HasStayingPopups : popups.GetOpenPopupCount() > 0);
        if (overPopups == placedOverPopups)
            return;
        placedOverPopups = overPopups;
        if (!overPopups && atTable)
            OnTheFelt(table!.Felt);
        else
            AtTheEdge(overPopups);
    }

    private void AtTheEdge(bool overPopups)
    {
        var clearOfCounters = overPopups && ServiceLocator.FindOrNull<MetaHud>() is { Node.IsDestroyed: false };
        var isAtTop = position == ToastPosition.Top && !clearOfCounters;
        var fromEdge = overPopups ? EdgeDistanceOverPopups : EdgeDistance;
        Node.MaxSize = Node.MaxSize with { X = WidestPanel };
        Node.At(isAtTop ? Anchor.Top : Anchor.Bottom, 0, isAtTop ? -fromEdge : position == ToastPosition.Top ? fromEdge : EdgeDistance);
    }

    /// <summary>
    /// At a match table the strip at the top holds the moderator's line and the footer the player's own controls, and the
    /// seats stand around the felt: a toast there lies on the felt below its middle, where the card is dealt, and no wider than
    /// the felt, so that it covers neither.
    /// </summary>
    private void OnTheFelt(Rect felt)
    {
        Node.MaxSize = Node.MaxSize with { X = Math.Min(WidestPanel, felt.Width - 2 * FeltMargin) };
        Node.At(Anchor.Center, Anchor.Top);
        Node.WorldPosition = felt.Center - new Vector2(0, BelowTheCard);
    }

    protected override Node Layout() =>
        new Banner { text }.With(static panel => panel.MaxSize = panel.MaxSize with { X = WidestPanel }).Hidden();
}
