using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The dark layer over a page's list while an item is chosen. It hangs from the list's content, so it scrolls with it, and
/// reaches <see cref="Overhang"/> below it; the chosen item is lifted above it.
/// </summary>
public sealed class DimOverlayFollow : Component
{
    public const float Overhang = 500;

    private readonly CanvasGroupFader canvasGroup = new() { disableInteractionWhenHidden = false };

    public float Alpha => Node.Opacity;

    /// <summary>The overlay, to be placed as a child of the content it covers.</summary>
    public Node dimOverlay => Node;

    public void FadeIn() => canvasGroup.FadeIn();

    public void FadeOut() => canvasGroup.FadeOut();

    public void HideInstant() => canvasGroup.HideInstant();

    protected override Node Layout() => new Pane(Coat.Ink, 0.75f, Corner.Medium) { BlocksInput = false }
        .Fill(new Insets(0, 0, -Overhang, 0)).Floating().With(canvasGroup);

    protected override void Awake() => canvasGroup.HideInstant();
}
