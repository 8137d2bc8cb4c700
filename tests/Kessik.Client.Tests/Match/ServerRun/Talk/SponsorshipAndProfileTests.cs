/*
 * Covers the sponsor banners shown during a match and the profile popup opened on a player. The
 * banner tests replace the view's image loader, start a plan and look at the shown sprite at
 * chosen moments of game time. The profile tests put a profile in the table's meta object, call
 * Present with a place at the table and wait for its task before looking for the popup. Requests
 * are recorded by the same meta object, so the tests can also prove that none was made.
 */
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Match.ServerRun.Sponsorship;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Services.Ads;
using Kessik.Engine;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

public sealed class SponsorshipAndProfileTests
{
    /// <summary>
    /// Nothing is drawn in them; the tests only ask which of the two instances is showing.
    /// </summary>
    private static readonly Sprite First = new(new(10, 10), _ => { }), Second = new(new(10, 10), _ => { });

    /// <summary>
    /// Each row lists what shows at three moments, with 0 for nothing. Mode 0 has the first banner
    /// each time, mode 1 goes through the banners once and ends, and mode 2 begins again after the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 1, 1 })]
    [InlineData(1, new[] { 1, 2, 0 })]
    [InlineData(2, new[] { 1, 2, 1 })]
    public void The_banners_play_by_their_mode_in_the_listed_order_whichever_comes_first(int mode, int[] shown)
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var view = (SponsorshipSceneView)table.Find<SponsorshipSceneViewFactory>()
            .GetOrCreateView(table.Screen.Configs.GetConfig<SponsorshipViewConfig>()!);
        var arrivals = new Dictionary<string, Action<Sprite>>();
        // A failure is reported at once, while the other callbacks are held back so that the test
        // decides when and in what order the images arrive.
        view.imageLoader = (url, done, failed) =>
        {
            if (url == "gone")
                failed();
            else
                arrivals[url] = done;
        };
        view.StartShowingImages(new GameScreenAdDTO(true, mode, 2, 5,
            [new("a", 4, "Table:Show", "Table:First"), new("gone", 4, "", ""), new("b", 4, "Table:Show", "Table:First")]));
        client.Game.Advance(1.5);
        // The second banner arrives first on purpose; the listed order must still put the other
        // one in front.
        arrivals["b"](Second);
        arrivals["a"](First);

        // Loaded, then the start's wait, then the fade in: the first banner shows; after its time, the pause, the next.
        var seen = new List<int>();
        // These are steps, not times: the looks fall 4.5, 17.5 and 29.5 seconds after the images
        // arrived. The banner that failed to load takes no turn, so the second look already finds
        // the last one listed.
        foreach (var moment in new[] { 4.5, 13, 12 })
        {
            client.Game.Advance(moment);
            seen.Add(view.Shown == First ? 1 : view.Shown == Second ? 2 : 0);
        }
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_listener_that_fails_on_the_shown_event_does_not_stop_the_banners()
    {
        using var client = new TestClient();
        var failing = new Failing();
        // The listener is on the bus before the banners start, so it fails on the very first shown
        // event.
        client.Bus.Register(failing);
        var table = new TalkTable();
        var view = (SponsorshipSceneView)table.Find<SponsorshipSceneViewFactory>()
            .GetOrCreateView(table.Screen.Configs.GetConfig<SponsorshipViewConfig>()!);
        // Here the images arrive inside the loader call itself, so no time has to be allowed for
        // loading.
        view.imageLoader = (url, done, _) => done(url == "a" ? First : Second);
        view.StartShowingImages(new GameScreenAdDTO(true, 1, 0, 2, [new("a", 3, "Table:Show", "Table:First"), new("b", 3, "Table:Show", "")]));

        client.Game.Advance(3.5);
        Assert.Same(First, view.Shown);
        client.Game.Advance(6);
        Assert.Same(Second, view.Shown);
        // Whatever else the bus carries until the client closes would fail there too.
        client.Bus.UnRegister(failing);
        // The failures were expected, so their logged errors are taken away here.
        client.Game.TakeErrors();
    }

    /// <summary>
    /// Throws on whatever event it is handed, which is why it has to be unregistered before the
    /// client closes.
    /// </summary>
    private sealed class Failing : Quorvel.Fundamental.EventManagement.EventListener
    {
        public void OnEvent(Quorvel.Fundamental.EventManagement.GameEvent evt, object? sender) =>
            throw new KeyNotFoundException("no such funnel");
    }

    [Fact]
    public void A_plan_that_is_not_active_shows_nothing()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var view = (SponsorshipSceneView)table.Find<SponsorshipSceneViewFactory>()
            .GetOrCreateView(table.Screen.Configs.GetConfig<SponsorshipViewConfig>()!);
        // The image would arrive at once and the plan has no waits, so only the inactive flag can
        // keep the banner from showing.
        view.imageLoader = (_, done, _) => done(First);
        view.StartShowingImages(new GameScreenAdDTO(false, 0, 0, 0, [new("a", 4, "", "")]));
        client.Game.Advance(4);
        Assert.Null(view.Shown);
        Assert.False(view.IsPlaying);
        client.Game.TakeErrors();
    }

    [Fact]
    public void The_profile_shows_its_counts_with_no_medals_copies_the_code_and_asks_for_friendship_by_server_id()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        // The last three values are null, and the medal count must then read as a Persian zero
        // instead of failing.
        table.Meta.Profile = new ProfileResponse(0, "QRV-AB12", new("3"), "کاوه", 40, 7, 1, 5, 2, 0, 9, null, null, null);
        var profile = new InGameProfilePresenter(table.Find<InGameProfileSceneViewFactory>(), table.Screen.Configs, table.Screen.Assets,
            table.Screen.Container, table.Meta, table.Meta, table.Model);

        var opening = profile.Present(2);
        client.Game.Until(() => opening.IsCompleted);
        client.Game.Advance(0.5);
        var popup = table.Find<InGameProfileSceneView>();
        // The counts are 40, 7, 5 and 9 from the response; the 1 and the 2 between them belong to
        // none of the texts compared here.
        Assert.Equal(("کاوه", "QRV-AB12", "۰", "۴۰", "۷", "۵", "۹"), (popup.usernameText.Text, popup.quorvelIdText.Text,
            popup.medalCountText.Text, popup.trophyCountText.Text, popup.cityWinCountText.Text, popup.rizovWinCountText.Text,
            popup.rorivaWinCountText.Text));

        popup.PressCode();
        Assert.Equal("QRV-AB12", Device.Clipboard);
        table.Meta.Accepts = false;
        popup.PressFriendRequest();
        client.Game.Advance(0.2);
        // Place 2 at this table has the server id 12. The request carries that id, not the place
        // and not the code on the popup.
        Assert.Equal(["12", null, null], table.Meta.FriendRequests);
        Assert.Contains(InGameProfilePresenter.CodeCopied, table.Toasts);
        Assert.Contains(InGameProfilePresenter.FriendRequestFailed, table.Toasts);
        // The friend request was refused, and the popup has to stay open after it.
        Assert.True(popup.IsAlive());
    }

    /// <summary>
    /// In the first case the server has no profile to give. In the second it has one, but its
    /// avatar is a word where the other tests use a number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("avatar")]
    public void A_profile_that_cannot_be_had_or_shown_opens_nothing(string? avatar)
    {
        using var client = new TestClient();
        var table = new TalkTable();
        table.Meta.Profile = avatar is null ? null : new ProfileResponse(0, "Q", new(avatar), "کاوه", 0, 0, 0, 0, 0, 0, 0, null, null, null);
        var profile = new InGameProfilePresenter(table.Find<InGameProfileSceneViewFactory>(), table.Screen.Configs, table.Screen.Assets,
            table.Screen.Container, table.Meta, table.Meta, table.Model);
        var opening = profile.Present(1);
        client.Game.Until(() => opening.IsCompleted);
        client.Game.Advance(0.5);
        // Inactive nodes are searched too, so a popup that was made and merely hidden would fail
        // the test.
        Assert.Null(table.Screen.Root.Find<InGameProfileSceneView>(includeInactive: true));
    }

    [Fact]
    public void A_bots_profile_is_its_name_and_face_at_the_table_without_asking_the_meta_server_and_takes_no_friend_request()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        // As the game server seats its bots: a name and a face, and no account.
        table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[3] = new PlayerVisualAttributes(
            [new AvatarVisualAttribute("5"), new NameVisualAttribute("مهتاب", ""), new NumberVisualAttribute(4), new ServerIdAttribute(0)]);
        // This profile is a trap: if the server were asked about the bot, this name would appear
        // in place of the one at the table.
        table.Meta.Profile = new ProfileResponse(0, "Q", new("3"), "کاوه", 0, 0, 0, 0, 0, 0, 0, null, null, null);
        var profile = new InGameProfilePresenter(table.Find<InGameProfileSceneViewFactory>(), table.Screen.Configs, table.Screen.Assets,
            table.Screen.Container, table.Meta, table.Meta, table.Model);

        var opening = profile.Present(3);
        client.Game.Until(() => opening.IsCompleted);
        client.Game.Advance(0.5);
        // A server id of 0 is what marks a player without an account, and the presenter then
        // builds the profile from the table's own attributes.
        Assert.Empty(table.Meta.ProfilesAsked);
        var popup = table.Find<InGameProfileSceneView>();
        Assert.Equal(("مهتاب", "", "۰", "۰", "۰"), (popup.usernameText.Text, popup.quorvelIdText.Text, popup.trophyCountText.Text,
            popup.cityWinCountText.Text, popup.rorivaWinCountText.Text));
        Assert.True(popup.HasAvatar);
        // There is no code to copy, so its button is hidden instead of being shown empty.
        Assert.False(popup.quorvelIdButton.ActiveInTree);

        popup.PressFriendRequest();
        client.Game.Advance(0.2);
        Assert.Empty(table.Meta.FriendRequests);
        Assert.Contains(InGameProfilePresenter.NoFriendRequests, table.Toasts);
        // Being told that no requests are taken is a different answer from a request that failed,
        // and only the first may appear.
        Assert.DoesNotContain(InGameProfilePresenter.FriendRequestFailed, table.Toasts);

        // A player with an account is asked for as before.
        opening = profile.Present(2);
        client.Game.Until(() => opening.IsCompleted);
        // The one entry is for place 2, so the bot's earlier profile left no request behind.
        Assert.Equal(["12"], table.Meta.ProfilesAsked);
        Assert.Empty(client.Game.TakeErrors());
    }
}
