/*
 * Drives popups in a headless client and checks their scale, opacity, closing and callbacks at
 * chosen moments of the animations. Time moves by Advance or Step, so an assertion sees the state
 * exactly as the last one left it. OpenPopup is used to catch a popup while it is still opening,
 * whereas one from client.Open is expected to take a tap straight away. Later tests cover popups
 * hidden midway, the registry that closes them together, and a PopupView opened without the
 * manager.
 */
using System.Numerics;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Ui.Popups;

public sealed class BasePopupTests
{
    [Fact]
    public void A_popup_squashes_open_and_takes_no_taps_meanwhile()
    {
        using var client = new TestClient();
        var popup = client.Popups.OpenPopup<ProbePopup>();
        var content = popup.popupAnimation.contentTransform;
        Assert.Equal((new Vector2(0.7f), 0f), (content.Scale, content.Opacity));

        // At 0.18 s the content is in mid-squash, wider than 1.15 and lower than 0.95. The tap
        // sent there must be lost, which the false for IsClosing shows once the opening has ended
        // at 0.38 s.
        client.Game.Advance(0.18);
        Assert.True(content.Scale is { X: > 1.15f, Y: < 0.95f }, $"{content.Scale}");
        client.Game.TapBackground();
        client.Game.Advance(0.2);
        Assert.Equal((Vector2.One, 1f, false), (content.Scale, content.Opacity, popup.IsClosing));
    }

    [Fact]
    public void Only_a_tap_beside_the_content_closes_and_only_while_allowed()
    {
        using var client = new TestClient();
        var locked = client.Open<ProbePopup>(popup => popup.DisableBackgroundClose());
        var upper = client.Open<ProbePopup>();
        // The origin lies on the content, so this click must leave the popup open.
        client.Game.Click(Vector2.Zero);
        Assert.False(upper.IsClosing);

        // The upper popup is still current 0.2 s after the tap but destroyed by 0.4 s, so the
        // second tap reaches the locked one, which refuses it.
        client.Game.TapBackground();
        client.Game.Advance(0.2);
        Assert.Same(upper, client.Popups.CurrentPopup);
        client.Game.Advance(0.2);
        client.Game.TapBackground();
        Assert.Equal((true, false), (upper.IsDestroyed, locked.IsClosing));
    }

    [Fact]
    public void No_close_callback_is_lost_to_a_second_close_the_back_key_or_an_error()
    {
        using var client = new TestClient();
        var popup = client.Open<ProbePopup>();
        var calls = 0;
        // A callback that throws must neither stop the closing nor swallow the callback added by
        // the second Close; its exception ends up as the single logged error.
        popup.Close(() => throw new InvalidOperationException());
        client.Game.PressBack();
        popup.Close(() => calls++);
        client.Game.Advance(0.5);
        Assert.Equal((1, true), (calls, popup.IsDestroyed));
        Assert.Single(client.Game.TakeErrors());
    }

    [Fact]
    public void A_popup_hidden_while_opening_can_open_again_and_can_be_closed_hidden()
    {
        using var client = new TestClient();
        var popup = client.Popups.OpenPopup<ProbePopup>();
        var opened = 0;
        // The tuple assignment that follows sets Visible to false and then true, since C# assigns
        // from left to right. The interrupted opening must not call back as well: one call is due,
        // between 0.8 and 0.9 s.
        popup.OnOpenAction(() => opened++, openDelay: 0.5f);
        (popup.Visible, popup.Visible) = (false, true);
        client.Game.Advance(0.8);
        Assert.Equal(0, opened);
        client.Game.Advance(0.1);
        Assert.Equal((1, false), (opened, popup.popupAnimation.blockObject.Active));

        // No time passes between this Close and the check, so a hidden popup has to give up its
        // place at once.
        popup.Visible = false;
        popup.Close();
        Assert.Null(client.Popups.CurrentPopup);
    }

    [Fact]
    public void A_popup_hidden_while_closing_still_calls_back_and_gives_up_the_queue()
    {
        using var client = new TestClient();
        var heard = "";
        client.Popups.EnqueuePopup<ProbePopup>();
        client.Popups.EnqueuePopup<ProbePopup>(0, _ => heard += "next");
        var popup = client.Popups.GetPopup<ProbePopup>()!;
        popup.Close(() => heard += "closed ");
        popup.Visible = false;
        client.Game.Step(3);
        Assert.Equal(("closed next", true), (heard, popup.IsDestroyed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_registry_reports_once_when_all_have_closed(int count)
    {
        using var client = new TestClient();
        for (var i = 1; i < count; i++)
            client.Open<ProbePopup>();
        // The last popup is made without the manager, so with a count of 3 the registry must close
        // two of the manager's and one that the manager did not open. With a count of 0 the
        // callback comes before CloseAll returns.
        if (count > 0)
            SceneObject.Instantiate<ProbePopup>();

        var calls = 0;
        PopupRegistry.CloseAll(onAllClosed: () => calls++);
        Assert.Equal(count == 0 ? 1 : 0, calls);
        client.Game.Advance(0.5);
        Assert.Equal((1, 0), (calls, PopupRegistry.Count));
    }

    [Fact]
    public void A_popup_view_opens_in_a_capped_time_and_a_background_tap_destroys_it()
    {
        using var client = new TestClient();
        var view = SceneObject.Instantiate<ProbeView>();
        // The opening starts at 0.7 of the ending scale: 2 × 0.7 = 1.4.
        Assert.Equal((new Vector2(1.4f), 0f), (view.Panel.Scale, view.Panel.Opacity));

        // A duration of 1 s is asked for, yet the view must stand at full scale after 0.4 s, and
        // the second call halfway must not hold it back.
        view.OpenPopup();
        client.Game.Advance(0.2);
        view.OpenPopup();
        client.Game.Advance(0.2);
        Assert.Equal((new Vector2(2), 1f), (view.Panel.Scale, view.Panel.Opacity));

        client.Game.TapBackground();
        client.Game.Advance(0.3);
        Assert.True(view.IsDestroyed);
    }

    private sealed class ProbeView()
        : PopupView(new() { openDuration = 1, endingScale = 2, isDarkBackgroundActive = true, canForceClose = true })
    {
        public Node Panel { get; } = new Node().Sized(200);

        protected override Node Layout() => Panel;
    }
}
