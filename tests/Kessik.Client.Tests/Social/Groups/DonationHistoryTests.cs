using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>The group's donation history, a page per scroll to its end.</summary>
public sealed class DonationHistoryTests
{
    private const int Total = 5, PerPage = 2;

    [Fact]
    public void A_scroll_to_the_end_asks_for_one_page_at_a_time_until_the_last_and_showing_again_starts_over()
    {
        var asked = new ConcurrentQueue<int>();
        using var net = new ConnectedGame(routes => routes.SignedIn.Get("/api/social/group/{id}/donation/history/", call =>
        {
            var page = call.Query("page", 0);
            asked.Enqueue(page);
            var first = (page - 1) * PerPage;
            return new JsonObject
            {
                ["count"] = Total,
                ["next"] = first + PerPage < Total ? $"/api/social/group/4/donation/history/?page={page + 1}" : null,
                ["results"] = new JsonArray([.. Enumerable.Range(first, Math.Min(PerPage, Total - first)).Select(index => (JsonNode)new JsonObject
                {
                    ["id"] = index,
                    ["created_time"] = "2026-12-30T10:00:00Z",
                    ["package"] = new JsonObject { ["config"] = new JsonObject { ["image"] = "1" } },
                    ["player"] = new JsonObject { ["id"] = 20 + index, ["profile_name"] = $"p{index}", ["avatar"] = new JsonObject { ["current"] = "1" } },
                })]),
            };
        }));
        net.SignUp();
        PopupSandbox.Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new GroupServerManager());
        DataStore.Set<LastOpenedGroup>(4);

        // A page shorter than the view leaves it at its end, which may bring the next page at once: the test asks only what a
        // scroll brings on top of that.
        var history = net.Game.Show(new DonationHistoryComponent().Node).Get<DonationHistoryComponent>()!;
        net.Settle();
        Assert.True(history.Fields.canLoad);
        Assert.Equal(["p0", "p1"], history.Fields.historyItems.Take(PerPage).Select(row => row.otherPlayersItem.profileName.Text));

        // While a page is on its way, a further scroll asks for nothing.
        history.OnScrollPositionChanged(0.05f);
        history.OnScrollPositionChanged(0.05f);
        net.Settle();
        history.OnScrollPositionChanged(0.5f);
        history.OnScrollPositionChanged(0.1f);
        net.Settle();
        Assert.Equal([1, 2, 3], asked);
        Assert.Equal(Enumerable.Range(0, Total).Select(index => $"p{index}"), history.Fields.historyItems.Select(row => row.otherPlayersItem.profileName.Text));

        // After the last page, nothing more is asked for, until the panel is shown again.
        history.OnScrollPositionChanged(0);
        net.Settle();
        Assert.Equal(3, asked.Count);
        history.Node.Active = false;
        Assert.Empty(history.Fields.historyItems);
        history.Node.Active = true;
        net.Settle();

        Assert.Equal([1, 2, 3, 1], asked.Take(4));
        Assert.Equal(["p0", "p1"], history.Fields.historyItems.Take(PerPage).Select(row => row.otherPlayersItem.profileName.Text));
    }
}
