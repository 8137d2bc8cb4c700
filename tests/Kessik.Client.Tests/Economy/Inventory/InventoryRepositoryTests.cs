/*
 * Runs the inventory repository against a ConnectedGame, a client joined to a backend inside the
 * test, and checks what it reads, saves, caches and sends. Tests that need exact answers replace a
 * route with their own handler; the others use the backend's real data. A test signs the player up
 * through Signed and then builds the repository through Repository, which already reads the
 * inventory while it loads the saved orders. Tests that count or hold requests therefore reset
 * their counters after that call. Tasks are completed through net.Game.Await, and lookups such as
 * the sorter go through the shared ServiceLocator.
 */
using System.Collections.Concurrent;
using Features.Global.MicroEvents;
using Features.Inventory.App.Domain.Model;
using Infrastructure.ImageDownloader;
using Kessik.Backend.Meta.Inventory;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Match.Items;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Microsoft.AspNetCore.Http;

namespace Kessik.Client.Tests.Economy.Inventory;

/// <summary>The inventory's data layer against the real backend, or against answers that a test writes.</summary>
public sealed class InventoryRepositoryTests
{
    /// <summary>
    /// Uses the backend's own data for a fresh account, so the numbers below are what sign-up
    /// grants. The tabs are addressed by position: 0 stickers, 1 coupons, 2 decoratives, 3 table
    /// items.
    /// </summary>
    [Fact]
    public void A_new_players_inventory_reads_as_tabs_sub_tabs_items_and_configuration()
    {
        using var net = Signed(new ConnectedGame());
        var repository = Repository(net);

        var tabs = net.Game.Await(repository.GetSections());
        var subTabs = net.Game.Await(repository.GetSubSections<DecorativeTab>());
        var coupons = net.Game.Await(repository.GetSectionItems<Coupon>(tabs[1].Id, 0)).Items;
        var chairs = net.Game.Await(repository.GetSectionItems<Decorative>(tabs[2].Id, 0)).Items.Where(item => item.SubType == "chair");
        var table = net.Game.Await(repository.GetSectionItems<TableItem>(tabs[3].Id, 0)).Items;
        // Asks for page 3 on purpose. The whole list still comes back, with no next page and a
        // next index of 0, so the page number does not cut the result.
        var stickers = net.Game.Await(repository.GetSectionItems<Sticker>(tabs[0].Id, 3));

        Assert.Equal([typeof(StickerTab), typeof(CouponTab), typeof(DecorativeTab), typeof(TableItemTab)], tabs.Select(tab => tab.GetType()));
        Assert.Equal(("کوپن‌ها", "inventory_tab_coupon", 1), (tabs[1].DisplayName, tabs[1].Slug, tabs[1].Priority));
        Assert.Equal([typeof(ChairSubTab), typeof(FrameSubTab), typeof(HandSubTab), typeof(SpeakerSubTab), typeof(GraveSubTab)],
            subTabs.Select(subTab => subTab.GetType()));
        Assert.Equal([0, 1, 2, 3, 4], subTabs.Select(subTab => subTab.Priority));
        // Coupons the player holds come first. Emotes without one follow with quantity 0, in the
        // order Repository lists the emotes. Priority does not sort this list: slipper with 8
        // stands before kiss with 0.
        Assert.Equal([("tomato", 5, 1), ("egg", 3, 2), ("heart", 2, 6), ("slipper", 0, 8), ("kiss", 0, 0), ("bomb", 0, 7)],
            coupons.Select(coupon => (coupon.Slug, coupon.Quantity, coupon.Priority)));
        // An emote the player has no coupon for still gets an entry, with id 0 and an expiry of
        // Never, so an id of 0 cannot be used to address a wallet item.
        Assert.All(coupons.Where(coupon => coupon.Quantity == 0), coupon => Assert.Equal((0, Expiration.Never), (coupon.Id, coupon.Expiry)));
        Assert.Equal(["chair_wooden"], chairs.Where(chair => chair.IsSelected && chair.SelectionId > 0).Select(chair => chair.Slug));
        // A table item that is not placed carries one -1 in each list rather than empty lists, so
        // code that counts the entries must not take it for a placed item.
        Assert.All(table, item => Assert.Equal([-1, -1], item.Indexes.Concat(item.SelectionIds)));
        Assert.Equal((Wallets().Count, false, 0), (stickers.Items.Count, stickers.HasNextPage, stickers.NextPageIndex));
        Assert.Equal(new RepositoryConfig(6, 3, "loan_timer_banner", "loan_timer_icon"), net.Game.Await(repository.GetConfig()));

        static List<string> Wallets() => [.. Backend.Meta.Wallet.Wallets.WelcomeStickers];
    }

    /// <summary>
    /// Writes through one repository, restarts the client and reads through a second one, so the
    /// values checked after the restart cannot come from the first repository's memory.
    /// </summary>
    [Fact]
    public void What_the_player_places_and_orders_is_there_after_a_restart_and_a_refusal_yields_false()
    {
        using var net = Signed(new ConnectedGame());
        var repository = Repository(net);
        var tabs = net.Game.Await(repository.GetSections());
        var decoratives = net.Game.Await(repository.GetSectionItems<Decorative>(tabs[2].Id, 0)).Items;
        var (wooden, velvet) = (decoratives.Single(item => item.Slug == "chair_wooden"), decoratives.Single(item => item.Slug == "chair_velvet"));
        var rose = net.Game.Await(repository.GetSectionItems<TableItem>(tabs[3].Id, 0)).Items.Single(item => item.Slug == "table_rose");
        var wave = net.Game.Await(repository.GetSectionItems<Sticker>(tabs[0].Id, 0)).Items.Single(item => item.Slug == "wave");

        // Each tuple is item id, selection id, index. Passing the wooden chair's selection id
        // hands its place to the velvet chair, which is why the chair read after the restart is
        // velvet with that same selection id.
        Assert.True(net.Game.Await(repository.SelectSectionItems<Decorative>([(velvet.Id, wooden.SelectionId, 1)])));
        // A selection id of -1 asks for a new selection, since the rose is not on the table yet; 2
        // is the index it should take.
        Assert.True(net.Game.Await(repository.SelectSectionItems<TableItem>([(rose.Id, -1, 2)])));
        // Coupon orders are keyed by name and sticker orders by wallet item id. Both are read back
        // by slug: "Egg" returns as "egg", and the sticker's id returns as "wave".
        net.Game.Await(repository.SortSectionItems<Coupon>(new Dictionary<string, int> { ["Egg"] = 1, ["tomato"] = 2 }));
        net.Game.Await(repository.SortSectionItems<Sticker>(new Dictionary<int, int> { [wave.Id] = 4 }));
        // Two refusals: item 9999 is not among the player's items, and the wooden chair's
        // selection id does not belong to a table item. Both come back as false instead of a
        // thrown exception.
        Assert.False(net.Game.Await(repository.SelectSectionItems<Decorative>([(9999, -1, 0)])));
        Assert.False(net.Game.Await(repository.DeselectSectionItems<TableItem>([wooden.SelectionId])));
        net.Game.TakeErrors();

        // Refreshing fetches the item again after the selection, so the index and the selection
        // ids are the server's. Those ids are used again near the end to take the rose off the
        // table.
        var refreshed = net.Game.Await(repository.RefreshSectionItems<TableItem>(tabs[3].Id)).Items.Single(item => item.Slug == "table_rose");
        Assert.Equal([2], refreshed.Indexes);
        net.Restart();
        repository = Repository(net);
        tabs = net.Game.Await(repository.GetSections());

        var chair = net.Game.Await(repository.GetSectionItems<Decorative>(tabs[2].Id, 0)).Items.Single(item => item.SubType == "chair" && item.IsSelected);
        Assert.Equal(("chair_velvet", wooden.SelectionId), (chair.Slug, chair.SelectionId));
        Assert.Equal([2], net.Game.Await(repository.GetSectionItems<TableItem>(tabs[3].Id, 0)).Items.Single(item => item.Slug == "table_rose").Indexes);
        Assert.Equal(new Dictionary<string, int> { ["egg"] = 1, ["tomato"] = 2 }, ServiceLocator.Find<InventoryDataSorterService>().LoadSortedData<Coupon>());
        Assert.Equal(4, ServiceLocator.Find<InventoryDataSorterService>().LoadSortedData<Sticker>()["wave"]);
        // The selection ids were read before the restart and still work, because the selection
        // lives on the server. Once removed, the item falls back to the single index -1.
        Assert.True(net.Game.Await(repository.DeselectSectionItems<TableItem>(refreshed.SelectionIds)));
        Assert.Equal([-1], net.Game.Await(repository.RefreshSectionItems<TableItem>(tabs[3].Id)).Items.Single(item => item.Slug == "table_rose").Indexes);
    }

    /// <summary>
    /// Counts requests to the inventory route to show when the answer is reused. A reader of one
    /// kind takes its items from the same answer as the readers of the other kinds.
    /// </summary>
    [Fact]
    public void One_inventory_answer_serves_every_kind_until_the_sections_are_read_again()
    {
        var asked = new ConcurrentQueue<string>();
        using var net = Signed(new ConnectedGame(routes => routes.Raw("GET", "/api/player/inventory/", async context =>
        {
            asked.Enqueue(context.Request.QueryString.Value ?? "");
            await context.Response.WriteAsync(Answer);
        })));
        var repository = Repository(net);
        // Building the repository has already asked for the inventory to load the sticker order,
        // so the count starts again from here.
        asked.Clear();

        // Both reads start before either is awaited. The second must join the request already
        // under way, otherwise two queries would be recorded.
        var both = (repository.GetSectionItems<Sticker>(1, 0), repository.GetSectionItems<Coupon>(2, 0));
        var stickers = net.Game.Await(both.Item1).Items;
        var coupons = net.Game.Await(both.Item2).Items;
        var decoratives = net.Game.Await(repository.GetSectionItems<Decorative>(3, 0)).Items;
        var table = net.Game.Await(repository.GetSectionItems<TableItem>(4, 0));
        Assert.Single(asked);
        // Reading the sections drops the kept answer but does not fetch the inventory itself. Two
        // section reads followed by one item read thus add a single request, which makes two in
        // total.
        net.Game.Await(repository.GetSections());
        net.Game.Await(repository.GetSections());
        net.Game.Await(repository.GetSectionItems<Sticker>(1, 0));

        Assert.Equal(2, asked.Count);
        // Item 7 stands in the sticker section but has currency type 4, so it is left out. Item 6
        // has no name, image, priority or expiry and reads as empty strings, 0 and null. The slug
        // comes from the image id, not from the currency name.
        Assert.Equal([new Sticker(5, 1000, "sticker_wave", "wave", 2, 3, new ExpiresAtTime("2030-01-01T10:00:00")), new Sticker(6, 1001, "", "", 2, 0, null)], stickers);
        // Reading the sticker also records its image_url under the slug, so a later picture lookup
        // by slug can find it.
        Assert.Equal("https://images.example.invalid/wave.png", ImageUrlBySlugProvider.TryGetImageUrl("wave", out var url) ? url : null);
        // COUPON_HEART matches the heart emote despite its capitals and takes priority 6 from
        // section_config. The mystery coupon matches no emote and is kept with an empty slug. The
        // five emotes left over follow with zeros.
        Assert.Equal([("heart", 4, 2, 6), ("", 9, 1, 0), ("tomato", 0, 0, 0), ("egg", 0, 0, 0), ("slipper", 0, 0, 0), ("kiss", 0, 0, 0), ("bomb", 0, 0, 0)], coupons.Select(coupon => (coupon.Slug, coupon.Id, coupon.Quantity, coupon.Priority)));
        // Three cases of selections: none gives not selected and -1; one with a null id gives
        // selected and -1; two give selected and the first id, 21. IsSelected therefore does not
        // promise a usable selection id.
        Assert.Equal([(false, -1), (true, -1), (true, 21)], decoratives.Select(item => (item.IsSelected, item.SelectionId)));
        // The answer has no table section at all, which reads as an empty list and not as a
        // failure.
        Assert.Empty(table.Items);
        // The order was loaded from the same answer while the repository was built. Only wave
        // appears; the sticker with an empty slug and no priority is absent.
        Assert.Equal(new Dictionary<string, int> { ["wave"] = 3 }, ServiceLocator.Find<InventoryDataSorterService>().LoadSortedData<Sticker>());
    }

    /// <summary>
    /// Forces a race: the first read is held on the server, a refresh overtakes it, and then the
    /// old answer is released. The late answer must not replace the newer one in what the
    /// repository keeps.
    /// </summary>
    [Fact]
    public void An_answer_that_a_new_read_has_overtaken_does_not_come_back_in_place_of_the_new_one()
    {
        var gate = new TaskCompletionSource();
        int hold = 0, served = 0;
        using var net = Signed(new ConnectedGame(routes => routes.Raw("GET", "/api/player/inventory/", async context =>
        {
            Interlocked.Increment(ref served);
            // Exchange reads the flag and clears it in one step, so only one request waits at the
            // gate and the following ones are answered at once with the sticker "cool".
            if (Interlocked.Exchange(ref hold, 0) == 1)
            {
                await gate.Task;
                await context.Response.WriteAsync(Answer);
            }
            else
            {
                await context.Response.WriteAsync("""
                    [{"section_slug": "sticker", "items": [{"id": 8, "currency": {"id": 1003, "type": 2, "image": {"id": "cool"}}, "amount": 1}]}]
                    """);
            }
        })));
        var repository = Repository(net);
        (hold, served) = (1, 0);

        var older = repository.GetSectionItems<Sticker>(1, 0);
        // Waits until the first request has reached the server. Without this the refresh could
        // arrive first and be the one held, and awaiting it would never end because the gate opens
        // only afterwards.
        net.Game.Until(() => Volatile.Read(ref served) == 1);
        var newer = net.Game.Await(repository.RefreshSectionItems<Sticker>(1)).Items;
        gate.SetResult();
        net.Game.Await(older);

        Assert.Equal(["cool"], newer.Select(sticker => sticker.Slug));
        // Still "cool", although the released answer carried "wave". The count of 2 below shows
        // that this read came from the kept answer and not from a third request.
        Assert.Equal(["cool"], net.Game.Await(repository.GetSectionItems<Sticker>(1, 0)).Items.Select(sticker => sticker.Slug));
        Assert.Equal(2, served);
    }

    /// <summary>
    /// Feeds section lists with unknown and misspelt entries to show which are skipped and how
    /// priorities are numbered.
    /// </summary>
    [Fact]
    public void Sections_without_a_tab_are_left_out_with_an_error_line_and_sub_section_keys_are_exact()
    {
        using var net = Signed(new ConnectedGame(routes =>
        {
            routes.Get("/api/inventory-section/", _ => WireNode.Of(new object[]
            {
                new { id = 7, name = "استیکرها", slug = "sticker", item_type = 2, index = 0, selected = true },
                new { id = 8, name = "آواتارها", slug = "avatar", item_type = 1, index = 1, selected = false },
                new { id = 9, name = "کوپن‌ها", slug = "coupon", item_type = 3, config = new { tab_icon_slug = "tab_coupon" }, index = 2 },
            }));
            routes.Raw("GET", "/api/inventory-section/decorative/secondary-type/", context => context.Response.WriteAsync("""
                [{"name": "بلندگوها", "slug": "speaker"}, {"name": "چراغ‌ها", "slug": "lamp"}, {"name": "صندلی‌ها", "slug": "chair"},
                 {"Name": "قاب‌ها", "Slug": "frame"}]
                """));
        }));
        var repository = Repository(net);

        var tabs = net.Game.Await(repository.GetSections());
        var subTabs = net.Game.Await(repository.GetSubSections<DecorativeTab>());

        // The avatar section has item type 1, which has no tab, so it is dropped. Priority is the
        // index sent by the server, so the coupon tab keeps 2. A missing config gives an empty
        // icon slug and a missing "selected" gives false.
        Assert.Equal([new StickerTab(7, "استیکرها", 0, "", true), new CouponTab(9, "کوپن‌ها", 2, "tab_coupon", false)], tabs);
        Assert.Equal("No Tab mapping found for SectionType: '1'", Assert.Single(net.Game.TakeErrors()).Message);
        // Here priority is the position in the answer, counted before unknown entries are dropped:
        // the lamp at 1 is skipped, yet the chair keeps 2. The frame is lost because "Name" and
        // "Slug" do not match the lower-case keys. Neither adds an error line.
        Assert.Equal([new SpeakerSubTab("speaker", 0, "بلندگوها"), new ChairSubTab("chair", 2, "صندلی‌ها")], subTabs);
        // The repository reports an unsupported tab through a task that has already failed, while
        // the requester below throws directly from the call. Callers have to handle the two
        // differently.
        Assert.IsType<NotSupportedException>(repository.GetSubSections<StickerTab>().Exception?.InnerException);
        Assert.Throws<NotSupportedException>(() => { _ = new InventorySubSectionItemRequesterImplementation().SendRequest<CouponTab>(); });
    }

    /// <summary>
    /// The first request fails with 500 and the second succeeds. Once the queue is empty,
    /// TryDequeue leaves the status at 0, which the handler turns into 200.
    /// </summary>
    [Fact]
    public void The_configuration_is_asked_once_for_callers_that_wait_together_and_a_failure_gives_the_fallback_without_keeping_it()
    {
        var answers = new ConcurrentQueue<int>([500, 200]);
        using var net = Signed(new ConnectedGame(routes => routes.Raw("GET", "/api/inventory-config/", async context =>
        {
            answers.TryDequeue(out var status);
            context.Response.StatusCode = status == 0 ? 200 : status;
            await context.Response.WriteAsync("""{"Pinned_items_count": 4, "max_match_days_count": 2}""");
        })));
        var provider = new InventoryConfigProviderImplementation();

        var failed = net.Game.Await(provider.GetConfig());
        // Both calls start before either is awaited, so they share one request and receive the
        // same object. This request goes out only because the earlier failure was not kept.
        var together = (provider.GetConfig(), provider.GetConfig());
        var first = net.Game.Await(together.Item1);

        Assert.Equal(new RepositoryConfig(8, 8, null, null), failed);
        // The first number is 0, not 4, because "Pinned_items_count" starts with a capital and is
        // not matched. A missing number in a successful answer becomes 0; the fallback of 8
        // applies only when the request fails.
        Assert.Equal(new RepositoryConfig(0, 2, null, null), first);
        Assert.Same(first, net.Game.Await(together.Item2));
        Assert.Same(first, net.Game.Await(provider.GetConfig()));
        Assert.Empty(answers);
        net.Game.TakeErrors();
    }

    /// <summary>
    /// Pairs a request with the exact JSON it must send. Factories are used so that the request is
    /// built inside the test, after the game exists. A selection id of -1 is sent as null. A table
    /// item sends its index as "priority", while a decorative item's index is dropped: (12, 40, 3)
    /// yields an empty selection_config.
    /// </summary>
    public static TheoryData<Func<NetworkRequest<IData>>, string> Bodies => new()
    {
        { () => new UpdateCouponPrioritiesRequest([]), "{}" },
        { () => new UpdateCouponPrioritiesRequest(new() { ["Egg"] = 1 }), """{"config":{"coupon_priorities":{"Egg":1}}}""" },
        { () => new UpdateStickerPrioritiesPhantomRequest(new() { ["wave"] = 2 }), """{"config":{"sticker_priorities":{"wave":2}}}""" },
        { () => new UpdateStickerPrioritiesRequest(new() { [7] = 2, [3] = 1 }), """{"data":[{"wallet_item_id":7,"priority":2},{"wallet_item_id":3,"priority":1}]}""" },
        {
            () => new SelectDecorativeItemRequest([(12, -1, 0), (12, 40, 3)]),
            """{"data":[{"wallet_item_id":12,"selection_id":null,"selection_config":{}},{"wallet_item_id":12,"selection_id":40,"selection_config":{}}]}"""
        },
        { () => new SelectTableItemRequest([(7, -1, 2)]), """{"data":[{"wallet_item_id":7,"selection_id":null,"selection_config":{"priority":2}}]}""" },
        { () => new DeselectTableItemRequest([10, 11]), """{"data":[{"selection_id":10},{"selection_id":11}]}""" },
        { () => new DeselectTableItemRequest([]), "{}" },
    };

    /// <summary>
    /// The route's two placeholders catch the different save and selection paths with one handler,
    /// so the test compares bodies and not addresses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Saves_and_selections_send_their_lists_in_order_and_an_empty_list_as_the_empty_object(Func<NetworkRequest<IData>> request, string body)
    {
        var sent = new ConcurrentQueue<string>();
        using var net = Signed(new ConnectedGame(routes => routes.Raw("POST", "/api/player/inventory/section/{section}/{action}/", async context =>
        {
            sent.Enqueue(await new StreamReader(context.Request.Body).ReadToEndAsync());
            await context.Response.WriteAsync("{}");
        })));
        var done = new TaskCompletionSource();

        // The error callback fails the task, so a refused request ends the test with its message
        // instead of leaving the await waiting.
        request().SendRequest(_ => done.SetResult(), error => done.SetException(new InvalidOperationException(error)));
        net.Game.Await(done.Task);

        Assert.Equal(body, Assert.Single(sent));
    }

    /// <summary>
    /// The id is the kind and the slug joined by a colon. For a decorative item the kind is its
    /// sub-type, so a red chair gives "chair:red" and not "Decorative:red".
    /// </summary>
    [Theory]
    [InlineData("sticker", "Sticker:red")]
    [InlineData("coupon", "Coupon:red")]
    [InlineData("table", "TableItem:red")]
    [InlineData("decorative", "chair:red")]
    public void A_pin_is_told_to_analytics_by_section_and_slug(string kind, string id)
    {
        using var net = Signed(new ConnectedGame());
        var repository = Repository(net);

        switch (kind)
        {
            case "sticker": repository.SendPinEvent(new Sticker(1, 2, "s", "red", 2, 0, null)); break;
            case "coupon": repository.SendPinEvent(new Coupon(1, 3, "red", 0, 1, null)); break;
            case "table": repository.SendPinEvent(new TableItem(1, 5, "red", [-1], [-1], null)); break;
            default: repository.SendPinEvent(new Decorative(1, 4, "chair", "red", false, -1, null)); break;
        }

        // Pinning a tab must raise no inventory event. The Single below would find two if it did.
        repository.SendPinEvent(new StickerTab(1, "", 0, "", false));
        var pinned = Assert.Single(net.Events, e => e.Event is InventoryGameEvent);
        Assert.Equal((id, (object?)repository), (((ICustomDesignAnalytics)pinned.Event).CustomId, pinned.Sender));
    }

    // Stickers: one that names its section in capitals, one without a picture, and a decorative item that is not a sticker.
    // Coupons: one matched to an emote whatever the case, one that matches none, and the emote that has no coupon of the player's.
    private const string Answer = """
        [
          {"section_slug": "STICKER", "items": [
            {"id": 5, "currency": {"id": 1000, "type": 2, "name": "sticker_wave", "image": {"id": "wave"},
              "image_url": "https://images.example.invalid/wave.png"}, "amount": 1, "priority": 3, "expires_at": "2030-01-01T10:00:00"},
            {"id": 6, "currency": {"id": 1001, "type": 2}, "amount": 1},
            {"id": 7, "currency": {"id": 1200, "type": 4, "name": "chair_wooden"}, "amount": 1}]},
          {"section_slug": "coupon", "items": [
            {"id": 4, "currency": {"id": 1102, "type": 3, "name": "COUPON_HEART"}, "amount": 2},
            {"id": 9, "currency": {"id": 1109, "type": 3, "name": "mystery"}, "amount": 1}],
           "section_config": {"coupon_priorities": {"heart": 6}}},
          {"section_slug": "decorative", "items": [
            {"id": 10, "currency": {"id": 1201, "type": 4, "name": "chair_velvet", "secondary_type_id": "chair"}, "amount": 1},
            {"id": 11, "currency": {"id": 1210, "type": 4, "name": "frame_plain"}, "amount": 1, "selections": [{"selection_id": null}]},
            {"id": 12, "currency": {"id": 1220, "type": 4, "name": "hand_plain"}, "amount": 1,
              "selections": [{"selection_id": 21}, {"selection_id": 22}]}]}
        ]
        """;

    /// <summary>
    /// Signs up before a repository is built, since that already reads player data. It returns the
    /// same object, so the test's using still disposes it.
    /// </summary>
    private static ConnectedGame Signed(ConnectedGame net)
    {
        net.SignUp();
        return net;
    }

    /// <summary>A repository over the server, with the match's emotes and their coupons, and the orders loaded.</summary>
    private static PlayerRepository Repository(ConnectedGame net)
    {
        var emotes = new MatchItemContainer();
        // Emote ids start at 2. An emote gets a coupon price only if the catalogue knows its name;
        // otherwise the price is null.
        emotes.InitializeMatchItems([.. new[] { "heart", "tomato", "egg", "slipper", "kiss", "bomb" }.Select((name, i) =>
            new EmoteImplementation(i + 2, name, MatchItemType.Emote, 0, [], 0,
                InventoryCatalogue.Find(name) is { } coupon ? new CurrencyImplementation(coupon.CurrencyId, coupon.CurrencyName, 1) : null))]);
        // A test that restarts calls this method twice, so the service is registered only when
        // none is found.
        if (ServiceLocator.FindOrNull<MatchItemRetrieverService>() is null)
            ServiceLocator.Register(new MatchItemRetrieverServiceImplementation(emotes));
        var sorter = new PlayerInventoryDataSorterService(new CouponSortingRepositoryImplementation(), new StickerSortingRepositoryImplementation());
        // The load is started but not awaited here. Settling and stepping the game lets its
        // requests finish, so that the orders are in place and no late request disturbs a test's
        // counters.
        sorter.InitializeAsync();
        net.Settle();
        net.Game.Step(2);
        var retriever = new PlayerInventoryDataRetriever(new InventorySectionRequesterImplementation(),
            new InventorySectionItemRequesterImplementation(), new InventorySubSectionItemRequesterImplementation());
        var selector = new PlayerInventoryItemSelector(new DecorativeItemSelectorImplementation(), new TableItemItemSelectorImplementation());
        return new PlayerRepository(retriever, sorter, selector, new InventoryConfigProviderImplementation());
    }
}
