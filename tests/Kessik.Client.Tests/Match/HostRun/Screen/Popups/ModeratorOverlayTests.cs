using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Tests.Ui.Popups;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class ModeratorOverlayTests
{
    [Fact]
    public void An_overlay_reports_its_end_once_whether_it_closes_by_itself_or_a_close_all_clears_it()
    {
        using var client = new TestClient();
        var page = client.Popups.OpenState<ProbePopup>();
        var closed = 0;

        var typed = client.Open<Popup_Moderator>(popup => popup.Setup(new SingleSprite("شب شد.", null, null), () => closed++));
        client.Game.Advance(typed.GetWriteTime(2) + 3);
        Assert.Equal(1, closed);
        Assert.True(typed.IsDestroyed);

        var cleared = client.Open<Popup_Moderator>(popup => popup.Setup(new SingleSprite("شب شد.", null, null), () => closed++));
        client.Popups.CloseAllPopups();
        client.Game.Advance(5);
        Assert.Equal(2, closed);
        Assert.True(cleared.IsDestroyed);
        Assert.Same(page, client.Popups.CurrentState);

        // A message of no kind shows nothing and never reports, even when it is cleared away.
        client.Open<Popup_Moderator>(popup => popup.Setup(null, () => closed++));
        client.Popups.CloseAllPopups();
        client.Game.Advance(5);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void A_stopped_moderator_runs_no_close_action_and_shows_nothing_more_once_its_match_is_over()
    {
        using var client = new TestClient();
        client.Popups.OpenState<ProbePopup>();
        var moderator = new Moderator();
        var closed = new List<string>();
        moderator.AddModerator("نوبت توئه.", () => closed.Add("turn"), (Kessik.Engine.Drawing.Sprite?)null);
        moderator.AddModerator("شب شد.", () => closed.Add("night"), (Kessik.Engine.Drawing.Sprite?)null);

        moderator.Stop();
        client.Popups.CloseAllPopups();
        client.Game.Advance(10);

        Assert.Empty(closed);
        Assert.Null(Kessik.Engine.Stage.Find<Popup_Moderator>());
    }
}
