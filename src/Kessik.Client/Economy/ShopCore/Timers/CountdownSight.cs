namespace Kessik.Client.Economy.ShopCore.Timers;

/// <summary>
/// The shop's countdowns change their text only while their view is in sight. The shop's page stays up once it has been
/// opened, slid aside while another page of the bar shows, and its countdowns, each a new text to lay out every second, would
/// otherwise go on for nobody: a view aside waits until it slides back, and shows the time at once in the frame it does.
/// </summary>
public static class CountdownSight
{
    /// <summary>
    /// Whether the view is up but lies wholly to the left or the right of the screen, as a page slid aside does; one scrolled
    /// out of its page's view keeps counting, and one that is not on the stage at all is not aside.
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
