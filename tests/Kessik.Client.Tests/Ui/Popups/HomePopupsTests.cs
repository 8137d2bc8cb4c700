using System.Runtime.CompilerServices;
using Kessik.Client.Ui.Popups;
using Kessik.Engine;

namespace Kessik.Client.Tests.Ui.Popups;

public sealed class HomePopupsTests
{
    // A home whose popup was offered, shown and held stays a home of its own: once another has come in which nothing was
    // offered, the first is let go, with its whole page, and the new home offers again.
    [Fact]
    public void A_home_that_has_gone_is_neither_kept_nor_taken_for_the_next()
    {
        using var client = new TestClient();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        _ = client.Popups;
        HomeAgain(client);

        var first = OfferInThisHome(client);
        Assert.True(HomePopups.IsHeld);

        HomeAgain(client);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.TryGetTarget(out _));
        Assert.False(HomePopups.IsHeld);
        Assert.True(HomePopups.Offer<ProbePopup>(0));
        HomePopups.Release();
    }

    // A popup that opens late, under a finger already on its way to what was there, takes no tap in its first moment; then it
    // takes the player's taps as any popup does.
    [Fact]
    public void A_popup_that_home_opens_by_itself_lets_no_tap_through_as_it_opens()
    {
        using var client = new TestClient();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        _ = client.Popups;
        HomeAgain(client);
        ProbePopup? opened = null;
        Assert.True(HomePopups.Offer<ProbePopup>(0, popup => opened = popup));
        while (opened is null)
            client.Game.Advance(0.05);

        // Opened, and its pop-in over, before the player's hand has come down.
        client.Game.Advance(0.4);
        client.Game.TapBackground();
        client.Game.Advance(0.1);
        Assert.False(opened.IsClosing);
        client.Game.Advance(HomePopups.DeafSeconds);
        client.Game.TapBackground();
        client.Game.Advance(0.2);
        Assert.True(opened.IsClosing);
    }

    // A notice on its way to home (the word that the match the player left has ended) comes before home's own popups, and is
    // the visit's one when it opens: the offer waits, and is passed over for a later visit. A notice that had nothing to tell
    // leaves the visit to the offer.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_on_its_way_comes_first_and_is_the_visits_one_popup_when_it_opens(bool tells)
    {
        using var client = new TestClient();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        _ = client.Popups;
        HomeAgain(client);
        var (opened, passed) = (0, 0);
        HomePopups.ExpectNotice();
        Assert.True(HomePopups.Offer<ProbePopup>(110, _ => opened++, () => passed++));
        client.Game.Advance(HomePopups.Gathering + 3);
        Assert.Equal(0, opened);

        // The notice's turn, once what it tells of has been read.
        if (tells)
            HomePopups.NoticeOpened();
        HomePopups.NoticeSettled();
        client.Game.Advance(1);
        Assert.Equal(tells ? (0, 1) : (1, 0), (opened, passed));
    }

    // Apart, so that no local of the test holds the home.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> OfferInThisHome(TestClient client)
    {
        var opened = 0;
        Assert.True(HomePopups.Offer<ProbePopup>(0, _ => opened++));
        Assert.False(HomePopups.Offer<ProbePopup>(0));
        client.Game.Advance(HomePopups.Gathering + 1);
        Assert.Equal(1, opened);
        client.Game.PressBack();
        client.Game.Advance(1);
        HomePopups.Hold();
        return new(SceneDirector.Active);
    }

    /// <summary>Home is made anew, as after a match.</summary>
    private static void HomeAgain(TestClient client)
    {
        foreach (var scene in new[] { "Elsewhere", "Meta" })
        {
            SceneDirector.Load(scene);
            client.Game.Advance(0.5);
        }
    }
}
