/*
 * Tests two duties of the donation tab: loading its catalogue and telling the right chat about a
 * donation. For the catalogue, a replaced route serves numbered pages that each point to the next,
 * and the tab must follow them to the end before it fills Items, or leave it empty if one fails.
 * For the level bar, two chat views with the same id are shown, and the static RefreshLevelBar
 * must find the group's one only.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Features.LayerThree.Group;
using Kessik.Backend.Meta;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>The donation catalogue, fetched page after page before any package shows.</summary>
public sealed class DonationCatalogueTests
{
    private const int Pages = 3;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_page_comes_before_any_package_shows_and_a_failed_page_shows_none(bool lastPageFails)
    {
        // The route may run on another thread than the test, hence the concurrent queue. It also
        // keeps the order of the requests.
        var asked = new ConcurrentQueue<int>();
        using var net = new ConnectedGame(routes => routes.SignedIn.Get("/api/social/group/donation/", call =>
        {
            // A request without a page number would be recorded as 0 and so fail the check on the
            // pages asked for.
            var page = call.Query("page", 0);
            asked.Enqueue(page);
            // Only the last page fails, when four packages have already come. They must not show
            // either.
            if (lastPageFails && page == Pages)
                throw ApiException.NotFound("There is no such page.");
            return new JsonObject
            {
                ["next"] = page < Pages ? $"/api/social/group/donation/?page={page + 1}" : null,
                ["results"] = new JsonArray([.. Enumerable.Range(1, 2).Select(item => (JsonNode)new JsonObject
                {
                    // Ids and amounts tell page and place: the second package of page 3 has id 32
                    // and amount 302.
                    ["id"] = page * 10 + item,
                    ["amount"] = page * 100 + item,
                    ["config"] = new JsonObject { ["image"] = "1" },
                })]),
            };
        }));
        net.SignUp();
        PopupSandbox.Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new GroupServerManager());

        var catalogue = net.Game.Show(new DonationTabControler().Node).Get<DonationTabControler>()!;
        net.Game.Advance(0.1);
        net.Settle();
        net.Game.Advance(0.1);

        // The same three requests are expected in both cases, so a failed page is not asked for
        // again.
        Assert.Equal([1, 2, 3], asked);
        Assert.Equal(lastPageFails ? [] : [101, 102, 201, 202, 301, 302], catalogue.Items.Select(item => item.price));
        Assert.Equal(lastPageFails ? [] : ["11", "12", "21", "22", "31", "32"], catalogue.Items.Select(item => item.Id));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void A_donation_refreshes_the_level_bar_of_the_groups_own_chat_only(int donatedTo, int refreshed)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        client.Game.Show(new Objects_Meta().Node);
        var bars = new Dictionary<string, int>();
        // Both views have the id "4", so a search by id alone would refresh the social chat as
        // well.
        foreach (var (kind, id) in new[] { (Identifiers.ChatView.Social, "4"), (Identifiers.ChatView.Group, "4") })
        {
            var view = new CreateChatViewComponent(kind);
            view.baseFields.Id = id;
            if (kind == Identifiers.ChatView.Group)
                view.baseFields.GroupData = new GroupCache(id, null, null, null, null, 0);
            else
                view.baseFields.ChatData = new ChatCache(id, null, null, null, null, null);
            client.Game.Show(view.Node);
            // The callback is set after the view is shown, so that only refreshes from here on are
            // counted, under the view's kind.
            view.baseFields.OnUpdateLevelBar = () => bars[$"{kind}"] = bars.GetValueOrDefault($"{kind}") + 1;
        }

        DonationTabControler.RefreshLevelBar(donatedTo);
        // A view that was never refreshed has no entry and counts as 0. For group 5 neither view
        // may be refreshed.
        Assert.Equal((refreshed, 0), (bars.GetValueOrDefault("Group"), bars.GetValueOrDefault("Social")));
    }
}
