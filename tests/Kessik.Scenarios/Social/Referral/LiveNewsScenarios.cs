/*
 * Checks that a friend's act reaches a player who is already on the home page, with a headless
 * client and a backend running together. Each test launches the game to home, lets it run a
 * little, plays the friend's part over HTTP with the friend's own token, and waits for the client
 * to show the outcome. Post carries those requests and fails the test when the backend refuses
 * one, so a later wait is not left to time out over a bad request.
 */
using System.Net.Http.Json;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta.Referral;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Economy.Rewards;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Referral;

/// <summary>What friends do that concerns the player reaches them as it happens, on the social socket, without another home.</summary>
public sealed class LiveNewsScenarios
{
    /// <summary>A friend who comes by the player's code: the package that names them opens on the home that the player is on.</summary>
    [Fact]
    public void The_inviter_hears_at_once_who_came_by_their_code_and_claims_the_gift_on_the_same_home()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Advance(5);
        var me = scenario.Backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        // This instance is kept for the Assert.Same below: a reloaded home would be another
        // object, even if it looked alike.
        var home = Stage.Find<Kessik.Client.App.Home.State_Main>();
        var newcomer = scenario.Backend.Person("پرستو");

        Post(scenario.Backend, "/api/player/referral/use/", new { referral_code = me.PublicCode }, newcomer);
        var claim = game.WaitFor<Popup_ClaimPackage>(30);
        game.WaitFor(ReferralRules.InviterTitle("پرستو"), 10);
        Assert.Same(home, Stage.Find<Kessik.Client.App.Home.State_Main>());
        // Read after the package is shown and before the tap, so that the wait below measures the
        // claim alone. With 500 coins here and a first slot of 100, it ends at exactly 600.
        var coins = scenario.Backend.Wallets.Balance(me.Id, Currency.Coin);
        game.Tap("دریافت هدیه");
        game.WaitUntil(() => scenario.Backend.Wallets.Balance(me.Id, Currency.Coin) == coins + ReferralRules.Slots[0][0].Amount);
        game.WaitUntil(() => claim.IsDestroyed, 30);
    }

    /// <summary>The friend claims the player's gift, and the player is told who, and what.</summary>
    [Fact]
    public void A_gifts_sender_is_told_when_the_friend_claims_it()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Advance(5);
        var me = scenario.Backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        var friend = scenario.Backend.Person("کاوه");
        scenario.Backend.Befriend(me.Id, friend);
        scenario.Backend.Wallets.Deposit(me.Id, new Money(Currency.Gem, 200));
        var package = ShopCatalogue.Find(112)!;

        // The friend is addressed by "QRV-" and their public code, whereas the referral request
        // above takes the bare code.
        Post(scenario.Backend, "/api/player/gift-purchase/purchase_with_out_cash/",
            new { shop_package = package.Id, quorvel_id = $"QRV-{scenario.Backend.Players.Get(friend).PublicCode}" }, me.Id);
        // The friend was made for this test, so the receiver alone is enough to find the gift's
        // id.
        var gift = scenario.Backend.Store.Scalar<int>($"SELECT id FROM received_gifts WHERE receiver_id = {friend}");
        Post(scenario.Backend, $"/api/player/received-gifts/{gift}/claim/", new { }, friend);

        game.WaitFor($"«کاوه» هدیه‌ات رو گرفت: {package.Name}.", 30);
    }

    private static void Post(LocalBackend backend, string path, object body, int playerId)
    {
        // A proxy set on the machine must not stand between the test and its own backend.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.Address + path) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new("Bearer", (string)backend.Tokens.CredentialsOf(backend.Players.Get(playerId))["access"]!);
        // A new attempt id for each call keeps two posts from passing as one attempt.
        request.Headers.Add(ShopRules.AttemptHeader, $"{Guid.NewGuid():N}");
        using var answer = http.Send(request);
        // The body is read before the assertion, so that a failure shows what the backend answered
        // and not just the status.
        var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        Assert.True(answer.IsSuccessStatusCode, $"{path} answered {(int)answer.StatusCode}: {text}");
    }
}
