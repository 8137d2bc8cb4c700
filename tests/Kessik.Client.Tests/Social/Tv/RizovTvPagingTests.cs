/*
 * Drives the TV popup through sign-up, opening and drags, and checks which pages it asks the
 * backend for and how many rows it shows. ServePages answers the top list and writes each
 * requested page number to a queue, which the tests compare with the expected order. Open must run
 * before Pull, since it returns the list to drag. Time is the game's own, moved on by Advance.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Kessik.Backend.Meta;
using Kessik.Client.Social;
using Kessik.Client.Social.Tv;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;

namespace Kessik.Client.Tests.Social.Tv;

/// <summary>The popup against a backend whose top list has three pages of two matches; the second may be made to fail.</summary>
public sealed class RizovTvPagingTests
{
    /// <summary>
    /// Filled by the request handler and read by the test, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<int> asked = [];
    private bool secondPageFails;

    [Fact]
    public void Pages_are_appended_one_pull_at_a_time_until_the_last_and_the_top_button_starts_again()
    {
        using var net = new ConnectedGame(ServePages);
        var list = Open(net);
        Assert.Equal(2, Rows(list));
        Assert.Equal([1], asked);

        Pull(net, list, after: 0);
        Assert.Equal([1], asked);
        // A pull at once and another a second later must ask for nothing; only the one after 2.5
        // seconds brings page 2.
        Pull(net, list, after: 1);
        Assert.Equal([1], asked);
        Pull(net, list, after: 2.5);
        // Take(2) leaves room for page 3 having been asked for already.
        Assert.Equal([1, 2], asked.Take(2));
        // Only page 3 is left, and its next is null, so the surplus pulls must add no request:
        // three pages of two make six rows.
        for (var pull = 0; pull < 4; pull++)
            Pull(net, list, after: 2.5);
        Assert.Equal([1, 2, 3], asked);
        Assert.Equal(6, Rows(list));

        net.Game.Tap(RizovTvStrings.TopList);
        net.Settle();
        net.Game.Advance(0.5);
        // Starting again fetches page 1 anew and drops the old rows, so the count falls from 6 to
        // 2.
        Assert.Equal([1, 2, 3, 1], asked);
        Assert.Equal(2, Rows(list));
        Pull(net, list, after: 2.5);
        Assert.Equal([1, 2, 3, 1, 2], asked);
        Assert.Equal(4, Rows(list));
    }

    [Fact]
    public void A_page_that_fails_is_not_asked_for_again_until_the_list_starts_again()
    {
        using var net = new ConnectedGame(ServePages);
        secondPageFails = true;
        var list = Open(net);
        Pull(net, list, after: 0);
        Pull(net, list, after: 2.5);
        // This pull has waited long enough to ask again, so a missing third request is due to the
        // failure, not to the wait.
        Pull(net, list, after: 2.5);
        Assert.Equal([1, 2], asked);
        Assert.Equal(2, Rows(list));
        Assert.NotNull(Stage.Find<Popup_RizovTv>());
        net.Game.Advance(1);
        Assert.Single(net.Game.TakeErrors(), error => error.Message.Contains("StatusCode: 500"));
    }

    private static ListView Open(ConnectedGame net)
    {
        net.SignUp();
        ServiceLocator.Register(new SocialServerManager());
        var popup = PopupSandbox.Install().OpenPopup<Popup_RizovTv>();
        net.Game.Advance(0.5);
        net.Settle();
        net.Game.Advance(0.5);
        return popup.Lists[0];
    }

    /// <summary>
    /// The wait comes before the drag, and the previous pull ends with 0.2 seconds of its own, so
    /// the gap between two drags is longer than the value given.
    /// </summary>
    private static void Pull(ConnectedGame net, ListView list, double after)
    {
        net.Game.Advance(after);
        net.Game.Drag(list.WorldRect.Center, list.WorldRect.Center + new Vector2(0, 300));
        net.Settle();
        net.Game.Advance(0.2);
    }

    /// <summary>
    /// Counts only children that carry the row component, so other content in the scroll isn't
    /// taken for a match.
    /// </summary>
    private static int Rows(ListView list) => list.Scroll.Content.Children.Count(row => row.Get<SetupRizovTvItemComponent>() is not null);

    private void ServePages(Routes routes) => routes.Raw("GET", "/api/match/tv/top_games/", async context =>
    {
        var page = int.Parse(context.Request.Query["page"].FirstOrDefault() ?? "1");
        // Recorded before the failure check, so a page answered with 500 still counts as asked
        // for.
        asked.Enqueue(page);
        if (page == 2 && secondPageFails)
        {
            context.Response.StatusCode = 500;
            return;
        }

        // The quotes belong to the value, so page 1 yields a quoted address ending in page=2 while
        // page 3 yields a bare JSON null.
        var next = page < 3 ? $"\"{context.Request.Scheme}://{context.Request.Host}/api/match/tv/top_games/?page={page + 1}\"" : "null";
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync($$"""
            {"next": {{next}}, "results": [
              {"uuid": "m{{page}}a", "god": null, "players": [], "start_time": 0},
              {"uuid": "m{{page}}b", "god": null, "players": [], "start_time": 0}
            ]}
            """);
    });
}
