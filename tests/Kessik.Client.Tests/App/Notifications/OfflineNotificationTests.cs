/*
 * Checks reminders at two levels: the handlers attached to a running client, where a reminder
 * shows as text on the screen once its time has come, and the manager alone, with a recording
 * device in place of the real one. Delays are given in hours, so the client tests use fractions of
 * a minute and advance the game's clock past them.
 */
using Kessik.Client.App.Notifications;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.App.Notifications;

public sealed class OfflineNotificationTests
{
    /// <summary>
    /// One minute in hours, the unit of the delays: Minute / 4 is 15 seconds.
    /// </summary>
    private const float Minute = 1f / 60;

    [Fact]
    public void Of_rivals_one_is_shown_and_a_reminder_that_was_moved_comes_only_at_its_new_time()
    {
        using var client = new TestClient();
        var (game, home) = (client.Game, client.Popups.Node);
        var handler = home.Attach(new OfflineNotificationHandler());
        var starterPack = home.Attach(new OfflineNotificationHandlerStarterPack());
        handler.AddNotificationsToConfig(new("دعوت", "نخست", Minute / 2), new("دعوت", "دوم", Minute / 2));
        starterPack.SetNotification(Minute / 4);
        // The second call replaces the first, moving the reminder from 15 seconds to 60; the check
        // at 17 seconds would see it if the old one still stood.
        starterPack.SetNotification(Minute);

        game.Advance(17);
        Assert.False(game.Shows("بستهٔ شروع"));
        game.WaitFor("دعوت");
        game.Advance(1);
        // Both invitations are due at 30 seconds, yet a single text may be visible. The 40 seconds
        // that follow reach past the starter pack's time at 60.
        var invitation = Assert.Single(game.VisibleTexts);
        game.WaitUntil(() => game.VisibleTexts.Any(text => text != invitation), seconds: 40);
        Assert.True(game.Shows("بستهٔ شروع"));
    }

    [Fact]
    public void Coming_back_takes_back_every_reminder_that_was_scheduled()
    {
        using var client = new TestClient();
        var game = client.Game;
        var handler = client.Popups.Node.Attach(new OfflineNotificationHandler());
        handler.AddNotificationToConfig(new("دعوت", "نخست", Minute / 4));
        handler.OnApplicationPause(true);
        handler.OnApplicationPause(false);

        // Five seconds beyond the time at which the invitation would have come.
        game.Advance(20);
        Assert.False(game.Shows("دعوت"));
    }
}

public sealed class OfflineNotificationManagerTests
{
    /// <summary>
    /// Writes each call down in order, with the delay in hours, so that the test can check the
    /// sequence as well as the content.
    /// </summary>
    private sealed class Device : OfflineNotification
    {
        public List<string> Log { get; } = [];

        public void SendNotification(string title, string message, TimeSpan timeSpan) =>
            Log.Add($"{message} {timeSpan.TotalHours}");

        public void CancellAllNotifications() => Log.Add("cancel");
    }

    [Fact]
    public void Each_delay_gets_one_of_its_candidates_after_everything_earlier_is_cancelled()
    {
        var device = new Device();
        var manager = new OfflineNotificationManager(device);
        var seen = new HashSet<string>();
        // The choice between "a" and "b" varies, so one round proves little; with an even choice,
        // 40 rounds all but surely bring both.
        for (var round = 0; round < 40; round++)
        {
            device.Log.Clear();
            manager.SetNotifications([new("", "a", 24), new("", "long", 48), new("", "b", 24)]);
            Assert.Equal(3, device.Log.Count);
            Assert.Equal("cancel", device.Log[0]);
            Assert.Contains(device.Log[1], new[] { "a 24", "b 24" });
            Assert.Equal("long 48", device.Log[2]);
            seen.Add(device.Log[1]);
        }

        Assert.Equal(2, seen.Count);
        device.Log.Clear();
        // An empty list still cancels what was scheduled before.
        manager.SetNotifications([]);
        Assert.Equal(["cancel"], device.Log);
    }
}
