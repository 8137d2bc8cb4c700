using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Matches;
using Kessik.Client.Economy.LiveOps;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.Json;
using Wire = System.Text.Json.Nodes;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The event on the home page against a real backend: its icon, introduction, page in each state with its banners and
/// standings, and the tickets; each dressed in the server's pictures and again in those the game ships for when the
/// server's cannot be had. The older interface's multiplier popup stands over a wall.
/// </summary>
internal sealed class LiveOpsScreens : CatalogueSection
{
    // The scenario whose backend the overridden routes read, set as each entry's script starts.
    private static Scenario? current;

    public override IEnumerable<CatalogueEntry> Entries => new[] { true, false }.SelectMany(serverArt =>
    {
        var art = serverArt ? "server" : "shipped";
        return new[]
        {
            Event($"liveops-icon-{art}", serverArt, LiveOpsState.Active, _ => { }),
            Event($"liveops-introduction-{art}", serverArt, LiveOpsState.Active, game => OpenPage(game, closeIntroduction: false)),
            Event($"liveops-page-active-{art}", serverArt, LiveOpsState.Active, game => OpenPage(game)),
            Event($"liveops-page-upcoming-{art}", serverArt, LiveOpsState.Upcoming, game => OpenPage(game)),
            Event($"liveops-page-finished-{art}", serverArt, LiveOpsState.Finished, game => OpenPage(game)),
            Event($"liveops-standings-{art}", serverArt, LiveOpsState.Active, game =>
            {
                OpenPage(game);
                Stage.Find<LiveOpsMainPageScreenView>()!.Node.FindAll<ScrollView>().Last().ScrollToEnd();
                game.Advance(1);
            }),
            Event($"liveops-tickets-{art}", serverArt, LiveOpsState.Active, game =>
            {
                OpenPage(game);
                Stage.Find<LiveOpsMainPageScreenView>()!.showTicketsButton.Click();
                game.WaitUntil(() => Stage.Find<Popup_LiveOpsTickets>() is not null);
                game.Advance(1.5);
            }),
        };
    }).Concat(new[] { true, false }.SelectMany(serverArt =>
    {
        var art = serverArt ? "server" : "shipped";
        return new[]
        {
            Event($"liveops-older-entry-{art}", serverArt, LiveOpsState.Active, game => OlderEntry(game)),
            Event($"liveops-older-page-active-{art}", serverArt, LiveOpsState.Active, game => OlderPage(game)),
            Event($"liveops-older-page-upcoming-{art}", serverArt, LiveOpsState.Upcoming, game => OlderPage(game)),
            Event($"liveops-older-page-finished-{art}", serverArt, LiveOpsState.Finished, game => OlderPage(game)),
            // Its start searches the game server's table for the event's own match, with the event's seed.
            Event($"liveops-older-search-{art}", serverArt, LiveOpsState.Active, game =>
            {
                OlderPage(game);
                game.Tap("شروع بازی");
                game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING, 30);
                game.Advance(2);
            }),
        };
    })).Append(Event("liveops-ticket-guide", serverArt: true, LiveOpsState.Active, game =>
    {
        OpenPage(game);
        Stage.Find<LiveOpsMainPageScreenView>()!.showTicketsButton.Click();
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsTickets>() is not null);
        game.Advance(1);
        Stage.Find<Popup_LiveOpsTickets>()!.ticketIntroductionButton.Click();
        game.Advance(1);
    })).Append(Popup<Popup_LiveopsMultiplier>("liveops-multiplier", popup =>
    {
        popup.Setup(
            [new(1, 1, 1, 1, 1, 1, 0), new(2, 2, 2, 2, 3, 1, 0), new(3, 5, 5, 5, 8, 3, 0)],
            LiveOpsExtractors.ExtractMatchTypeData(JsonNode.ParseJsonString("""
                {"id": 4, "name": "server_authoritative", "entry_cost": {"amount": 50},
                 "winner_package": {"items": [{"currency": {"name": "Coin"}, "amount": 100}, {"currency": {"name": "star"}, "amount": 30}]}}
                """)));
        popup.OnSelectMultiplier(1);
    }));

    /// <summary>Opens the event's page from its icon, and by default closes the introduction over it.</summary>
    private static void OpenPage(HeadlessGame game, bool closeIntroduction = true)
    {
        game.WaitUntil(() => Stage.Find<LiveOpsIconScreenView>() is { content.ActiveInTree: true });
        Stage.Find<LiveOpsIconScreenView>()!.button.Click();
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsIntroduction>() is not null && Stage.Find<LiveOpsMainPageScreenView>() is not null);
        game.Advance(1);
        if (closeIntroduction)
        {
            Stage.Find<Popup_LiveOpsIntroduction>()!.ClosePopup();
            game.Advance(1);
        }

        // The page is filled as its requests are answered, which the frames alone do not wait for.
        game.WaitUntil(() => Stage.Find<AdvancedLiveOpsMain>()?.Presenter?.Steps.All(step => step.IsCompleted) == true);
        game.Advance(2);
    }

    /// <summary>Home's older entries, which its own flow does not put there.</summary>
    private static LiveOpsButtonController OlderEntry(HeadlessGame game)
    {
        var home = Stage.Find<Kessik.Client.App.Home.State_Main>()!;
        // Where the older entries stand, the newer event's icon does not: home shows one interface of the event or the other.
        game.WaitUntil(() => Stage.Find<LiveOpsIconScreenView>() is { content.ActiveInTree: true });
        Stage.Find<LiveOpsIconScreenView>()!.content.Active = false;
        home.SetUpLegacyLiveOps();
        game.WaitUntil(() => home.LegacyLiveOpsButtons.Count > 0);
        game.Advance(1.5);
        return home.LegacyLiveOpsButtons[0];
    }

    private static void OlderPage(HeadlessGame game)
    {
        OlderEntry(game).OpenLiveOpsEvent();
        game.WaitUntil(() => Stage.Find<Popup_LiveOpsMainPage>() is not null && Stage.Find<Popup_LiveOpsIntroduction>() is not null);
        game.Advance(1);
        Stage.Find<Popup_LiveOpsIntroduction>()!.ClosePopup();
        game.Advance(2);
    }

    private static CatalogueEntry Event(string name, bool serverArt, LiveOpsState state, Action<HeadlessGame> act) =>
        Live(name, scenario =>
        {
            current = scenario;
            MoveInto(scenario, state == LiveOpsState.Upcoming ? EventRules.Active + TimeSpan.FromHours(5) : TimeSpan.FromDays(2.3));
            var game = scenario.LaunchToHome();
            Seed(scenario.Backend, int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture));
            game.Advance(3);
            act(game);
        }, seconds: 1.5, tune: options => options with { ExtraRoutes = routes => Override(routes, serverArt, state) });

    private static void MoveInto(Scenario scenario, TimeSpan into)
    {
        var now = scenario.Time.GetUtcNow();
        var round = EventRules.RoundAt(now);
        var target = round.Start + into;
        scenario.Time.Advance(target > now ? target - now : target + EventRules.Active + EventRules.Break - now);
    }

    /// <summary>A few matches of the round: the player's and some bots', so that the standings have medals and plain places.</summary>
    private static void Seed(LocalBackend backend, int player)
    {
        var bots = BotNames.All.Take(6).Select(bot => bot.Name).ToList();
        for (var match = 0; match < 6; match++)
        {
            List<(int?, string, bool)> seats = [(player, "", match % 2 == 0), .. bots.Skip(match).Select((bot, place) => ((int?)null, bot, place % 2 == 0))];
            backend.Events.Score($"catalogue-{match}", MatchTypes.ServerRun, seats);
        }
    }

    /// <summary>
    /// The page in the state the entry shows, whatever the backend's clock says: finished over the standings of the round being
    /// played, and upcoming in a break, counting down to the next round's start as it would before the event's first.
    /// </summary>
    private static void AsIn(Wire.JsonNode record, LiveOpsState state)
    {
        if (state == LiveOpsState.Finished)
            (record["state"], record["is_active"]) = (2, false);
        if (state == LiveOpsState.Upcoming)
        {
            (record["state"], record["is_active"]) = (0, false);
            record["start_datetime"] = EventRules.RoundAt(current!.Time.GetUtcNow()).Next.ToUnixTimeSeconds();
        }
    }

    // The tickets' footer is the rules page's address, not a picture: it stays when the pictures cannot be had.
    private static bool IsPicture(string key) => key.EndsWith("_url", StringComparison.Ordinal) && key != "tickets_page_footer_url";

    private static void Override(Routes routes, bool serverArt, LiveOpsState state)
    {
        routes.SignedIn.Get("/v2/api/event/", _ =>
        {
            var records = current!.Backend.Events.Records();
            var record = records[0]!;
            AsIn(record, state);
            if (!serverArt)
            {
                var config = record["config"]!.AsObject();
                foreach (var key in config.Where(entry => IsPicture(entry.Key)).Select(entry => entry.Key).ToList())
                    config[key] = "";
                config["main_page_banner_urls"] = new Wire.JsonArray();
            }

            return records;
        });
        routes.SignedIn.Get("/api/event/", _ =>
        {
            var records = current!.Backend.Events.Records();
            var record = records[0]!;
            AsIn(record, state);
            if (!serverArt)
            {
                var config = record["config"]!.AsObject();
                foreach (var key in config.Where(entry => IsPicture(entry.Key)).Select(entry => entry.Key).ToList())
                    config[key] = "";
                record["introduction_image_url"] = "";
            }

            return records;
        });
        // The round that ended is the one being played, so that the winners' list has its players.
        routes.SignedIn.Get($"/api/event/{EventRules.EventId}/results", call =>
        {
            var standings = current!.Backend.Events.Standings(EventRules.LeaderboardId, call.Player)!;
            return new Wire.JsonArray(new Wire.JsonObject { ["round"] = 0, ["winners"] = standings["top_players"]!.DeepClone() });
        });
        // Two of the players wear clan tags, the first as the clan's owner, as a clan of theirs would have them.
        routes.SignedIn.Get($"/api/leaderboard/{EventRules.LeaderboardId}/", call =>
        {
            var standings = current!.Backend.Events.Standings(EventRules.LeaderboardId, call.Player)!;
            var rows = standings["top_players"]!.AsArray();
            if (rows.Count > 2)
            {
                rows[0]!["clan"] = new Wire.JsonObject { ["tag"] = "چای", ["id"] = 1, ["role"] = "owner" };
                rows[2]!["clan"] = new Wire.JsonObject { ["tag"] = "قند", ["id"] = 2, ["role"] = "member" };
            }

            return standings;
        });
    }
}
