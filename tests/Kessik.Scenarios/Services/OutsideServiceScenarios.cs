/*
 * Covers the places where the client meets services outside the game: links, analytics, the
 * fallback market, table adverts, deep links and rating. Most scenarios launch to the home screen
 * and then take a service from the ServiceLocator, or register one there, and work on it directly.
 * Measurements stands in for the analytics service and keeps what it is sent as lines of text, so
 * a test can compare their content and order. What the client reads at its launch, such as the
 * configured links, must be set before it.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.App.Links;
using Kessik.Client.Ports;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Services.Links;
using Kessik.Client.Services.Stores;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Json;
using static Kessik.Core.Services.ServiceLocator;

namespace Kessik.Scenarios.Services;

public sealed class OutsideServiceScenarios
{
    [Fact]
    public void Sponsors_and_social_pages_open_their_links_unless_those_would_start_a_program()
    {
        using var scenario = new Scenario();
        scenario.Backend.Configuration.Switches = new()
        {
            Sponsors = [new("چای", "https://tea.invalid/"), new("نان", "file:///bin/sh")],
            SocialPages = [new("کانال", "https://news.invalid/")],
        };
        var game = scenario.LaunchToHome();
        // The file link is tapped first. It is missing from the opened links below, which start
        // with tea, so the client has dropped it and gone on working.
        game.Tap("نان");
        game.Tap("چای");
        game.WaitUntil(() => Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        game.Tap("جایزه");
        game.WaitFor("ویدیو آماده است");
        // Asking for the popup while it is open must return the same one. A second on top would
        // remain after the single close below and cover the menu.
        Assert.Same(game.WaitFor<Popup_SocialMediaLinks>(), Popup_SocialMediaLinks.Open());
        game.Tap("CloseButton");
        game.Tap("MenuButton");
        game.Tap("شبکه‌های اجتماعی");
        game.Tap("دیدن");

        Assert.Equal(["tea.invalid", "news.invalid"], game.OpenedLinks.Select(link => link.Host));
        Assert.True(Find<FeatureInitBufferService>().IsReady(FeatureKeys.SeasonPass));
    }

    [Fact]
    public void Configured_events_and_every_fifth_visit_are_measured_with_the_market()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var measured = new Measurements();
        // Registered after the launch, so what the launch itself measures does not end up in the
        // list.
        Register(measured);

        GlobalManager.GetEventManager().Propagate(new OnGettingDataError("Wallet"), this);
        GlobalManager.GetEventManager().Propagate(new VisitRulesPage(), this);
        DataStore.Set<CupCount>(12);
        // Of these visits just the fifth is measured, and it yields both the cups and the wins.
        // Visit 0 divides by five as well but must not count.
        foreach (var visit in (int[])[0, 4, 5, 6])
        {
            DataStore.Set<SessionNumber>(visit);
            ServerSideFlurryDataCollector.CollectData();
        }

        // The error event carries its detail, Wallet, as the last part of its id. The visit to the
        // rules page has left no line.
        Assert.Equal(["Website Error:Data:Wallet", "Website Player:Cups:12", "Website Player:Wins:0"], measured);
    }

    [Fact]
    public void An_event_runs_each_of_its_handlers_in_order_and_a_missing_handler_is_skipped_with_a_warning()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var measured = new Measurements();
        Register(measured);
        var analytics = new AnalyticsEventManager();
        // Measurements reads the market from the dimensions of each design event, so it has to be
        // set before the events are sent.
        analytics.SetCustomDimension(AnalyticsEventManager.MarketDimension, "Website");
        List<LogEntry> log = [];
        // Log.Written outlives this test, so the handler is attached just around SetConfigs and
        // taken off again; the list then holds the warnings of that call.
        Log.Written += log.Add;
        // The gap at index 1 must not stop the two configurations behind it. The same event is
        // configured before and after the gap, so one event gives two lines, in this order.
        analytics.SetConfigs([Design<OnGettingDataError>("Error:Data"), null, Design<OnGettingDataError>("Error:Again"), Design<VisitRulesPage>("Rules")], "sandbox");
        Log.Written -= log.Add;

        analytics.OnEvent(new OnGettingDataError("Wallet"), null);
        // No configuration names this event, so it adds nothing to the list.
        analytics.OnEvent(new VisitShopPage(), this);

        Assert.Equal(["Website Error:Data:Wallet", "Website Error:Again:Wallet"], measured);
        Assert.Equal("sandbox", analytics.AdjustEnvironment);
        Assert.Contains(log, line => line is { Level: LogLevel.Warning, Message: "[AnalyticsEventManager]: Event config is null. Index: 1" });

        static GameAnalyticsDesignConfig Design<T>(string eventName) => new(typeof(T).FullName!, eventName);
    }

    [Fact]
    public void Table_adverts_and_the_fallback_market_take_effect_as_they_are_read_and_bad_flags_force_nothing()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var market = Find<FallbackMarketService>();
        Read("""
            {"name": "fallback_market_config", "config": {"market_base_url": "pay", "market_type": 4, "purchase_key": "secret"}},
            {"name": "fallback_market_override", "config": {"force_all_markets": true, "markets": ["bazaar"]}},
            {"name": "advertisement_table_images", "config": {"is_active": true, "ad_mode": 2, "ad_image_timeout_in_seconds": 9,
              "interval_time_in_seconds": 30, "advertisement_images": [{"ad_image_url": "a"}]}}
            """);
        Assert.True(Find<GameScreenAdService>().GameScreenAdDto is (true, 2, 9, 30, [{ AdImageUrl: "a" }]));
        Assert.True(market._fallbackMarketFlagsDto is (true, ["bazaar"]));
        Assert.Equal("pay", market.MetaDataConfig!.market_base_url);
        // The purchase key must not come out when the configuration is turned into text, as it
        // would be in a log line.
        Assert.DoesNotContain("secret", $"{market.MetaDataConfig}");

        // Markets is a number here and not a list, which makes the whole entry unusable. Its
        // force_all_markets is true, yet the flag must end up false, replacing the true that was
        // read above.
        Read("""{"name": "fallback_market_override", "config": {"force_all_markets": true, "markets": 3}}""");
        Assert.False(market._fallbackMarketFlagsDto.ForceAllMarkets);

        // The result is thrown away on purpose: constructing the response data is what hands each
        // named entry to its service.
        static void Read(string entries) =>
            _ = new GetCommonConfigsResponseData(JsonNode.ParseJsonString($$"""[{"json_config": [{{entries}}]}]"""));
    }

    [Fact]
    public void A_deep_link_leads_through_the_meta_server()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        // The inner link is joined with marks of its own: a question mark before each part and an
        // exclamation mark between key and value. So id = 7 becomes ?id!7, behind the link type
        // join_lobby.
        Assert.Equal(
            $"{scenario.Backend.Address}/api/dl/?kessik://game?join_lobby?id!7?by!me",
            Find<ApplicationManager>().GenerateDeepLinkUrl(
                DeepLinkType.JoinLobby, new Dictionary<string, string> { ["id"] = "7", ["by"] = "me" }));
    }

    [Fact]
    public void A_player_who_has_rated_is_not_asked_again()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var handler = Find<RateAppHandler>();
        Assert.False(handler.MustShowRatePopup());
        handler.TagToShowRatePopup();
        Assert.True(handler.MustShowRatePopup());

        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RateApp>().Setup();
        game.Tap("امتیاز می‌دم");
        game.WaitUntil(() => game.OpenedLinks.Count == 1);
        // Tagging made the popup due before the rating, as checked above. After it the same call
        // must have no effect.
        handler.TagToShowRatePopup();
        Assert.False(handler.MustShowRatePopup());
    }

    private sealed class Measurements : List<string>, AnalyticsService
    {
        /// <summary>
        /// Puts the market before the event id, so one string shows both. An event sent without the
        /// market dimension would throw here.
        /// </summary>
        public void SendDesignEvent(string eventId, IReadOnlyDictionary<int, string> customDimensions) =>
            Add($"{customDimensions[AnalyticsEventManager.MarketDimension]} {eventId}");

        public void SendErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<int, string> customDimensions) =>
            Add($"{severity} {message}");
    }
}
