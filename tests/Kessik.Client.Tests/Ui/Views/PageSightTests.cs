/*
 * Checks how PageSight tells that a node's page is slid sideways out of view, and how a view waits
 * for its return. One page is moved by its AnchoredPosition, and IsAside and UntilInSight are read
 * between the moves.
 */
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Ui.Views;

public sealed class PageSightTests
{
    [Fact]
    public void A_view_on_a_page_slid_aside_waits_and_goes_on_in_the_frame_the_page_is_back()
    {
        using var game = new HeadlessGame();
        var page = new Node().Fill();
        var countdown = new Box(Color.White).Sized(100);
        var below = new Box(Color.White).At(Anchor.Bottom, 0, -3000).Sized(100);
        page.Add(countdown);
        page.Add(below);
        game.Show(page);
        var away = new Box(Color.White).Sized(100);
        // Lying 3000 below the page's bottom edge or not being on stage does not count as aside.
        Assert.Equal((false, false, false), (PageSight.IsAside(countdown), PageSight.IsAside(below), PageSight.IsAside(away)));

        page.AnchoredPosition = new(-Stage.Width, 0);
        Assert.True(PageSight.IsAside(countdown));
        Assert.False(PageSight.IsAside(below.With(box => box.Active = false)));
        var back = PageSight.UntilInSight(countdown, CancellationToken.None);
        game.Advance(1);
        Assert.False(back.IsCompleted);

        // Half a screen's width back is enough, and a single step completes the wait.
        page.AnchoredPosition = new(-Stage.Width / 2, 0);
        game.Step();
        Assert.True(back.IsCompletedSuccessfully);

        page.AnchoredPosition = new(Stage.Width, 0);
        using var cancelled = new CancellationTokenSource();
        var gone = PageSight.UntilInSight(countdown, cancelled.Token);
        // Cancelling must end the wait as cancelled while the page is still away.
        cancelled.Cancel();
        game.Step();
        Assert.True(gone.IsCanceled);
    }
}
