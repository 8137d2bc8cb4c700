using Kessik.Client.App.Notifications;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.App.Notifications;

public sealed class OfflineNotificationTests
{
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
        starterPack.SetNotification(Minute);

        game.Advance(17);
        Assert.False(game.Shows("بستهٔ شروع"));
        game.WaitFor("دعوت");
        game.Advance(1);
        var invitation = Assert.Single(game.VisibleTexts);
        game.WaitUntil(() => game.VisibleTexts.Any(text => text != invitation), seconds: 40);
        Assert.True(game.Shows("بستهٔ شروع"));
    }
}
