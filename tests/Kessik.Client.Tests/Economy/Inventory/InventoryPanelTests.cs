/*
 * Checks the slide of the inventory sheet by showing and hiding the panel and reading
 * BottomPadding, which goes from -300 when hidden to 0 when open as HeadlessGame moves time on. It
 * also covers turning back in mid slide, the Closed event and which pages are visible.
 */
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryPanelTests
{
    [Fact]
    public void The_sheet_slides_up_from_below_and_back()
    {
        using var game = new HeadlessGame();
        var panel = SceneObject.Instantiate(new Template<InventoryPanelUnityView>(() => new() { hiddenBottomPadding = -300.7f }));
        // The field's -300.7 reads back as -300, cut toward zero; rounding would give -301.
        Assert.Equal(-300, panel.BottomPadding);
        Assert.False(panel.panel.Active);

        panel.Show();
        game.Advance(0.15);
        Assert.InRange(panel.BottomPadding, -299, -1);
        game.Advance(0.2);
        Assert.Equal(0, panel.BottomPadding);
        Assert.True(panel.IsOpen);

        panel.Hide();
        // The panel stays active while it slides down and goes inactive only at the end.
        Assert.True(panel.panel.Active);
        game.Advance(0.35);
        Assert.Equal(-300, panel.BottomPadding);
        Assert.False(panel.panel.Active || panel.darkBackground.Active || panel.pageHeader.Active);
    }

    [Fact]
    public void Closing_in_mid_slide_turns_the_sheet_back_and_it_opens_again()
    {
        using var game = new HeadlessGame();
        var panel = SceneObject.Instantiate<InventoryPanelUnityView>();
        var closes = 0;
        panel.Closed += () => closes++;

        panel.Show();
        game.Advance(0.1);
        panel.RequestClose();
        panel.Hide();
        panel.Hide();
        game.Advance(0.5);

        // RequestClose raises Closed; the two Hide calls do not.
        Assert.Equal(1, closes);
        Assert.False(panel.panel.Active);
        Assert.Equal(-300, panel.BottomPadding);

        panel.Show();
        game.Advance(0.1);
        panel.Hide();
        game.Advance(0.05);
        // Show arrives before the sheet has finished sliding down, and it must win over the
        // unfinished Hide.
        panel.Show();
        game.Advance(0.5);
        Assert.True(panel.IsOpen);
        Assert.Equal(0, panel.BottomPadding);
    }

    [Fact]
    public void Only_the_pages_shown_by_their_presenters_are_visible()
    {
        using var game = new HeadlessGame();
        var panel = SceneObject.Instantiate<InventoryPanelUnityView>();

        panel.StickerPageView.Show();

        Assert.False(panel.couponPageUnityView.IsShown);
        Assert.True(panel.stickerPageUnityView.IsShown);
    }
}
