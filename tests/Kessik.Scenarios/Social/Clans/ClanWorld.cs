using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// The clans' world around the game's player: other players who found, join and write through the routes as their own
/// clients would, and what the store says of clans afterwards.
/// </summary>
internal static class ClanWorld
{
    public static int Me => int.Parse(DataStore.Field<ID>().Text);

    public static string Token(this Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    /// <summary>A player of the backend, named, with coins enough to found a clan.</summary>
    public static int Founder(this Scenario scenario, string name)
    {
        var player = scenario.Backend.Person(name);
        scenario.Backend.Wallets.Deposit(player, new Money(Currency.Coin, ClanRules.CreationCost.Amount));
        return player;
    }

    /// <summary>A clan founded by that player through the route, of that policy ("open", "request_only" or "close"); its id.</summary>
    public static int Found(this Scenario scenario, int leader, string name, string policy = "open")
    {
        var clan = scenario.Call(leader, "POST", "/v1/api/clan/",
            $$"""{"clan_type":1,"name":"{{name}}","description":"","min_xp":0,"clan_join_state":"{{policy}}"}""");
        return (int)clan!["id"]!;
    }

    public static void Join(this Scenario scenario, int player, int clan) => scenario.Call(player, "POST", $"/v1/api/clan/{clan}/join/", "{}");

    /// <summary>Calls a route as that player's client, and fails unless it succeeds.</summary>
    public static JsonNode? Call(this Scenario scenario, int player, string verb, string path, string body = "")
    {
        var (status, text) = scenario.Try(player, verb, path, body);
        Assert.True(status is >= 200 and < 300, $"{verb} {path}: {status} {text}");
        return text.Length == 0 ? null : JsonNode.Parse(text);
    }

    /// <summary>Calls a route as that player's client, whatever it answers.</summary>
    public static (int Status, string Text) Try(this Scenario scenario, int player, string verb, string path, string body = "") =>
        scenario.TryWith(scenario.Token(player), verb, path, body);

    public static (int Status, string Text) TryWith(this Scenario scenario, string token, string verb, string path, string body = "") =>
        scenario.Backend.TryWith(token, verb, path, body);

    /// <summary>Calls a route of this backend as that player's client, and fails unless it succeeds.</summary>
    public static JsonNode? Call(this LocalBackend backend, int player, string verb, string path, string body = "")
    {
        var token = (string)backend.Tokens.CredentialsOf(backend.Players.Get(player))["access"]!;
        var (status, text) = backend.TryWith(token, verb, path, body);
        Assert.True(status is >= 200 and < 300, $"{verb} {path}: {status} {text}");
        return text.Length == 0 ? null : JsonNode.Parse(text);
    }

    public static (int Status, string Text) TryWith(this LocalBackend backend, string token, string verb, string path, string body = "")
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(new HttpMethod(verb), $"{backend.Address}{path}");
        if (verb != "GET")
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // A long body waits for the server's leave: a refusal of its size would otherwise break the pipe under it.
        request.Headers.ExpectContinue = body.Length > 64 * 1024;
        using var answer = http.Send(request);
        return ((int)answer.StatusCode, new StreamReader(answer.Content.ReadAsStream()).ReadToEnd());
    }

    public static int? ClanOf(this Scenario scenario, int player) => scenario.Backend.Clans.ClanOf(player);

    public static int ClanNamed(this Scenario scenario, string name) =>
        (int)scenario.Backend.Store.Scalar<long>($"SELECT id FROM clans WHERE name = {name}");

    public static long Coins(this Scenario scenario, int player) => scenario.Backend.Wallets.Balance(player, Currency.Coin);

    /// <summary>Opens the clan tab from the bottom bar, and waits until it shows the player's clan or the clans to join.</summary>
    public static void OpenClanTab(this Scenario scenario)
    {
        scenario.Game.OpenPage(GamePages.CLAN);
        scenario.Game.WaitUntil(() => Stage.Find<ClanPagePresenter>() is { } page
            && (page.clanMainPagePresenter.Node.ActiveInTree || page.suggestedClansSection.Node.ActiveInTree), what: "the clan tab");
        scenario.Settle();
    }

    /// <summary>How many sockets are in the clan's chat room now.</summary>
    public static int InChatRoom(this Scenario scenario, int clan) =>
        scenario.Backend.Sockets.Find(ClanChat.Namespace)?.InRoom(ClanChat.RoomOf(clan)).Count ?? 0;

    public static ClanPagePresenter Page => Stage.Find<ClanPagePresenter>()!;

    /// <summary>The rows that the suggestions or the search's results show now.</summary>
    public static List<ClanRowItemPresenter> Rows(Node container) =>
        [.. container.Children.Select(child => child.Find<ClanRowItemPresenter>()).OfType<ClanRowItemPresenter>().Where(row => row.IsAlive())];

    /// <summary>The toast shows, goes, and does not come again.</summary>
    public static void ToldOnce(this HeadlessGame game, string text)
    {
        game.WaitFor(text);
        game.WaitUntil(() => !game.Shows(text), 15);
        game.Advance(5);
        Assert.False(game.Shows(text));
    }
}
