namespace Kessik.Client.Ui.Views;

/// <summary>
/// A page of the bar stays up once it has been shown, slid aside while another page shows. What it changes by itself (a
/// countdown, each second a new text to lay out, or a banner that turns) waits while it is aside, and shows at once in the
/// frame it slides back.
/// </summary>
public static class PageSight
{
    /// <summary>
    /// Whether the view is up but lies wholly to the left or the right of the screen, as a page slid aside does; one scrolled
    /// out of its page's view is not aside, nor is one that is not on the stage at all.
    /// </summary>
    public static bool IsAside(object? view)
    {
        if ((view switch { Node node => node, Component component => component.Node, _ => null }) is not { ActiveInTree: true } shown)
            return false;
        var (place, screen) = (shown.WorldRect, Stage.Root.WorldRect);
        return place.Max.X <= screen.Min.X || place.Min.X >= screen.Max.X;
    }

    /// <summary>Until the view is in sight again, or has gone.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled first.</exception>
    public static Task UntilInSight(object? view, CancellationToken token) => Yield.Until(() => !IsAside(view)).AsTask(token);
}
