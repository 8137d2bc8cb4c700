/*
 * Checks what the join services make of the backend's admission and catalogue answers: which
 * callback runs, which message or popup appears, and which terms land in the DataStore. Apart from
 * the parsing test, a test builds a ConnectedGame first, sometimes with one route replaced by a
 * canned reply, then prepares popups, overlay or stored fields, and calls a handler service.
 * Answers arrive later, so WaitFor or Settle has to run between the call and the asserts. The
 * DataStore is the shared state through which the desired match type goes in and the match's terms
 * come out.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Match.Joining;

public sealed class AdmissionTests
{
    [Theory]
    [InlineData("you_are_blocked", "تا ۰۲ ساعت ۰۵ دقیقه  دیگه نمی‌تونی ناظر بازی باشی.\nدلیل: جانبداری")]
    [InlineData("ALREADY_IN_GAME", "وسط یک بازی هستی")]
    [InlineData("maintenance_mode", "در دست تعمیر")]
    [InlineData("server_not_available", "سرور در دسترس نیست")]
    public void A_refused_game_master_is_told_why(string code, string reason)
    {
        // The route's lambda captures this variable and reads it when the request comes in, so the
        // zero is replaced below before it can be sent.
        var until = 0L;
        using var net = new ConnectedGame(routes => routes.Get("/api/match/type/{id}/can_join_god/", _ => new Reply(
            403, WireNode.Of(new { Code = code, GodBlockInfo = new { IsBlocked = true, UnBlockTime = until, BlockReason = "جانبداری" } }))));
        // The message shows 02 hours and 05 minutes and drops the seconds, so the extra 30 seconds
        // keep the minute from falling to 04 while the test runs.
        until = new DateTimeOffset(Clock.UtcNow + new TimeSpan(2, 5, 30)).ToUnixTimeSeconds();
        PopupSandbox.Install();

        List<string> outcomes = [];
        new GodModeMatchJoinFlowHandlerService()
            .CheckIfUserCanJoinAMatchAsGodRequest(() => outcomes.Add("admitted"), () => outcomes.Add("refused"));
        net.Game.WaitFor(reason);
        Assert.Equal(["refused"], outcomes);
    }

    [Fact]
    public void A_game_master_short_of_cups_is_told_on_the_home_pages_popup_how_many_are_needed()
    {
        using var net = new ConnectedGame(routes => routes.Get("/api/match/type/{id}/can_join_god/", _ => new Reply(
            403, WireNode.Of(new { Code = "Insufficient_cup_to_play." }))));
        PopupSandbox.Install();
        ServiceLocator.Register(new MatchJoinFlowHandlerService());
        // The reply carries no number of cups, so the 250 in the popup's text can come only from
        // this stored minimum.
        DataStore.Set<GodMinimumCup>(250);

        List<string> outcomes = [];
        new GodModeMatchJoinFlowHandlerService()
            .CheckIfUserCanJoinAMatchAsGodRequest(() => outcomes.Add("admitted"), () => outcomes.Add("refused"));
        net.Game.WaitFor("هنوز زوده!");

        Assert.NotNull(Stage.Find<Popup_GodInsufficientCup>());
        Assert.True(net.Game.Shows("حداقل کاپ مورد نیاز برای \nناظر بودن، ۲۵۰ کاپ است."));
        // Only admission is ruled out here; the test does not settle whether the refusal callback
        // has run while the popup is open.
        Assert.DoesNotContain("admitted", outcomes);
    }

    [Fact]
    public void An_admission_names_the_servers_of_the_match()
    {
        var answer = new CanJoinResponseData(JsonNode.ParseJsonString("""
            { "servers": [
              { "type": { "name": "nakama2" }, "ip": "127.0.0.1", "port": 7350,
                "config": [{ "name": "nakama2_client_key", "config": { "key": "k", "scheme": "http" } }] },
              { "type": { "name": "vivox" }, "config": [{ "name": "vivox_creds", "config": { "active": true } }] }
            ] }
            """));
        Assert.Equal((true, "127.0.0.1", 7350), (answer.canJoin, answer.nakamaIP, answer.nakamaPort));
        // The key and scheme sit in the config entry nested in the server, not beside its ip and
        // port. The vivox config names no domain, and "~" is what the parser gives in its place.
        Assert.Equal(("k", "http", true, "~"), (answer.nakamaServerKey, answer.scheme, answer.vivoxActive, answer.vivoxDomain));
        // An answer without servers reads as a refusal and does not throw.
        Assert.False(new CanJoinResponseData(new JsonObject()).canJoin);
    }

    /// <summary>
    /// A name that the catalogue lacks gives type 0 but the same 150 coins and 25 cups as "simple",
    /// so the id alone tells those two rows apart.
    /// </summary>
    [Theory]
    [InlineData("simple", 1, 150, 25)]
    [InlineData("simple_god", 3, 240, 25)]
    [InlineData("Friendly", 2, 240, 0)]
    [InlineData("unlisted", 0, 150, 25)]
    public void The_catalogue_sets_the_terms_of_the_desired_match(string desired, int id, int winCoins, int winCups)
    {
        using var net = new ConnectedGame();
        net.SignUp();

        DataStore.Set<DesiredMatchTypeName>(desired);
        // No success callback is given, so Settle does the waiting; a catalogue that cannot be had
        // fails the test through Assert.Fail.
        new MatchJoinFlowHandlerService().GetMatchTypes(null, Assert.Fail);
        net.Settle();
        Assert.Equal(id, DataStore.Field<Features.Core.DataManagement.MatchType>().value);
        Assert.Equal(winCoins, DataStore.Field<ThisMatchWinCoinAmount>().value);
        Assert.Equal(winCups, DataStore.Field<ThisMatchWinCupAmount>().value);
    }

    [Fact]
    public void A_friendly_lobby_takes_the_catalogues_own_terms_and_opens_the_popup_that_makes_it()
    {
        using var net = new ConnectedGame();
        net.SignUp();
        PopupSandbox.Install();
        // Raised by hand so that the last assert proves that the flow took the overlay down, not
        // that it was never up.
        LoadingOverlay.Show();

        DataStore.Set<DesiredMatchTypeName>("Friendly");
        var flow = new MatchJoinFlowHandlerService();
        flow.CheckIfCanUserCanJoinFriendlyLobby();
        net.Game.WaitFor<Popup_InitializeFriendlyMatch>();

        // The type of the answer wins over the desired one, and no package of the desired type is added to the rewards.
        Assert.Equal(1, DataStore.Field<Features.Core.DataManagement.MatchType>().value);
        // In the theory above, "Friendly" gives MatchType 2 with 240 coins and 0 cups. Here the 2
        // goes to SagaMatchTypeId, while the type, coins and cups are 1, 150 and 25.
        Assert.Equal((2, 150, 25), (DataStore.Field<SagaMatchTypeId>().value, DataStore.Field<ThisMatchWinCoinAmount>().value,
            DataStore.Field<ThisMatchWinCupAmount>().value));
        Assert.Null(flow.GetMatchTypesByName("Friendly"));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void A_friendly_lobby_without_its_catalogue_only_takes_the_overlay_down()
    {
        using var net = new ConnectedGame(routes => routes.Get("/api/match/type/", _ => new Reply(500, WireNode.Of(new { Code = "boom" }))));
        net.SignUp();
        PopupSandbox.Install();
        LoadingOverlay.Show();

        new MatchJoinFlowHandlerService().CheckIfCanUserCanJoinFriendlyLobby();
        net.Settle();
        // The failed catalogue request must log exactly one error; none or a second one fails the
        // test.
        Assert.Single(net.Game.TakeErrors());
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Null(Stage.Find<Popup_InitializeFriendlyMatch>());
    }
}
