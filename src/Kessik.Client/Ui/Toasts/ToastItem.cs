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

    /// <summary>A toast may quote whatever a server answered.</summary>
    private const int MostLines = 6;

    private readonly Paragraph text = new Paragraph().Lines(MostLines);

    /// <summary>What it tells.</summary>
    public string Text => text.Text;

    public void Setup(ToastModel item, Action doneAction)
    {
        text.Text = item.text;
        var overPopups = PrimitiveGameManager.PopupAndStateManagerInstance?.GetOpenPopupCount() > 0;
        var clearOfCounters = overPopups && ServiceLocator.FindOrNull<MetaHud>() is { Node.IsDestroyed: false };
        var isAtTop = item.toastPosition == ToastPosition.Top && !clearOfCounters;
        var fromEdge = overPopups ? EdgeDistanceOverPopups : EdgeDistance;
        Node.At(isAtTop ? Anchor.Top : Anchor.Bottom, 0, isAtTop ? -fromEdge : item.toastPosition == ToastPosition.Top ? fromEdge : EdgeDistance);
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

    protected override Node Layout() =>
        new Banner { text }.With(static panel => panel.MaxSize = panel.MaxSize with { X = WidestPanel }).Hidden();
}
