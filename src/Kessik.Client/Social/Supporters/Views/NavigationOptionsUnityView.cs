/*
 * Lays the carousel's two buttons over the banner area and passes their taps on; which banner
 * comes next is decided by the actions given.
 */
namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The carousel's previous and next buttons, either side of the search page's banner.</summary>
public sealed class NavigationOptionsUnityView : Component, NavigationOptionsView
{
    /// <summary>
    /// Next points left and stands at the left edge, following right-to-left reading; previous
    /// mirrors it.
    /// </summary>
    public IconButton nextButton { get; } = new IconButton(Glyph.ChevronLeft).Named("SupportNext");

    public IconButton previousButton { get; } = new IconButton(Glyph.ChevronRight).Named("SupportPrevious");

    public void SetOnGoToNextClick(Action? action) => nextButton.SetClicked(() => action?.Invoke());

    public void SetOnGoToPreviousClick(Action? action) => previousButton.SetClicked(() => action?.Invoke());

    public void SetNextOptionIntractable(bool state) => nextButton.Interactable = state;

    public void SetPreviousOptionIntractable(bool state) => previousButton.Interactable = state;

    /// <summary>
    /// The root fills its parent, so it must let input through, or it would take the taps meant for
    /// the card between the buttons.
    /// </summary>
    protected override Node Layout() => new Node
    {
        previousButton.At(Anchor.Right, Anchor.Center, -Gap.Tiny),
        nextButton.At(Anchor.Left, Anchor.Center, Gap.Tiny),
    }.Fill().With(node => node.BlocksInput = false);
}
