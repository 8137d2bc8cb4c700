/*
 * Checks the client's toasts by what the stage shows while game time is moved on by hand: how
 * queued toasts follow each other, how a trigger holds one back, where a toast lies over a popup
 * and whether it takes taps. Each test makes its own TestClient and reads the visible texts
 * through Shown or the toast's node.
 */
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Ui.Toasts;

public sealed class ToastTests
{
    /// <summary>
    /// Joins the texts of the toasts now on stage, so none gives an empty string and two at once
    /// would read "a|b" and fail an equality check.
    /// </summary>
    private static string Shown =>
        string.Join('|', Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text));

    [Fact]
    public void Toasts_take_turns_and_outlive_a_scene_change()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var toasts = ServiceLocator.Find<ToastController>();
        toasts.FireToast("dropped", 3, TriggerPlace.Default);
        toasts.FireToast("held", 3, TriggerPlace.MetaLoaded);
        toasts.FireToast("one");
        toasts.FireToast(ToastKey.FriendRequestReceived, ["{لاله}"], 0.2f);
        SceneDirector.Register("next", () => new());
        SceneDirector.Load("next");

        // At 3.4 seconds only "one" is on stage, at 3.6 its successor has taken over, and by 4.6
        // that is gone too. "held" stays away until its own trigger is dequeued.
        client.Game.Advance(3.4);
        Assert.Equal("one", Shown);
        client.Game.Advance(0.2);
        // The braces belong to the argument and must come out as typed, not be read as a
        // placeholder.
        Assert.StartsWith("«{لاله}»", Shown, StringComparison.Ordinal);
        client.Game.Advance(1);
        Assert.Equal("", Shown);
        toasts.DequeueToast(TriggerPlace.MetaLoaded);
        Assert.Equal("held", Shown);
    }

    [Fact]
    public void A_toast_over_a_tall_popup_keeps_clear_of_its_title()
    {
        using var client = new TestClient();
        var popup = client.Open<TallPopup>();
        client.Game.Advance(1);

        Toast.Show("سلام");
        client.Game.Advance(1);

        var toast = Stage.Find<ToastItem>()!.Node.Find<Banner>()!.WorldRect;
        var title = popup.Node.Find<Ribbon>()!.WorldRect;
        Assert.False(toast.Overlaps(title), $"the toast at {toast} covers the title at {title}");
    }

    [Fact]
    public void Sharing_says_that_it_copied_and_the_toast_lets_taps_through()
    {
        using var client = new TestClient();
        var popup = client.Open<ProbePopup>();
        Device.Share("سلام");
        client.Game.Advance(1);
        Assert.Contains("کپی شد", Shown, StringComparison.Ordinal);

        // The tap is aimed at the toast itself, so the popup can only start closing if the toast
        // passes it on.
        client.Game.Tap(Stage.Find<ToastItem>()!.Node);
        Assert.True(popup.IsClosing);
    }

    [Fact]
    public void Every_key_but_none_has_a_text()
    {
        using var client = new TestClient();
        foreach (var key in Enum.GetValues<ToastKey>())
            Assert.Matches(key == ToastKey.None ? "^$" : @"\p{IsArabic}", ToastMessagesConfig.Instance.GetMessage(key));
        // Single proves that None is reported once and that no other key logs an error.
        Assert.EndsWith("for key 'None'.", Assert.Single(client.Game.TakeErrors()).Message, StringComparison.Ordinal);
    }
}

/// <summary>As tall as a lobby, whose title comes near the top of the screen.</summary>
internal sealed class TallPopup() : BasePopup(ClosedBy.Anything)
{
    protected override Node Layout() => new DialogFrame("بلند") { new Kessik.Engine.Layouts.Spacer(1400) };
}
