using System.Text;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Engine.Headless;

namespace Kessik.Backend.Tests.Shop;

/// <summary>
/// A backend on a clock that starts a few minutes into a Tehran day on which every limited offer is on sale, and players with
/// as much as each test gives them.
/// </summary>
public abstract class ShopTest : BackendTest
{
    /// <summary>2027-02-11 00:30 in Tehran, half an hour into a new day: every limited offer is in its window.</summary>
    public static DateTimeOffset Morning { get; } = new(2027, 2, 10, 21, 0, 0, TimeSpan.Zero);

    protected const string Purchase = "/api/player/purchase_with_out_cash/", OfferPurchase = "/api/player/advanced_offer_purchase_without_cash/";

    protected VirtualClock Clock { get; } = new(Morning);

    protected LocalBackend Backend { get; private set; } = null!;

    protected async Task<LocalBackend> StartShop()
    {
        Backend = await Start(tune: options => options with { Time = Clock, ClanBots = false });
        return Backend;
    }

    /// <summary>A new player whose wallet holds exactly these.</summary>
    protected async Task<Buyer> Buyer(int coins = 0, int gems = 0)
    {
        var (id, token, _) = await SignUp();
        foreach (var currency in Enum.GetValues<Currency>())
            Backend.Wallets.Withdraw(id, new Money(currency, Backend.Wallets.Balance(id, currency)));
        Backend.Wallets.Deposit(id, new Money(Currency.Coin, coins));
        Backend.Wallets.Deposit(id, new Money(Currency.Gem, gems));
        return new(id, token);
    }

    /// <summary>A token of now for the player, as after the clock has moved on.</summary>
    protected string Fresh(Buyer buyer) => (string)Backend.Tokens.CredentialsOf(Backend.Players.Get(buyer.Id))["access"]!;

    protected int Coins(Buyer buyer) => Backend.Wallets.Balance(buyer.Id, Currency.Coin);

    protected int Gems(Buyer buyer) => Backend.Wallets.Balance(buyer.Id, Currency.Gem);

    /// <summary>A call with the attempt's key, when one is given.</summary>
    protected async Task<(int Status, JsonNode? Body)> Keyed(string path, string body, Buyer buyer, string? key)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Backend.Address + path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Authorization = new("Bearer", Fresh(buyer));
        // As in every test's call: a long body waits for the server's leave, which a refusal answers before it is sent.
        request.Headers.ExpectContinue = body.Length > 64 * 1024;
        if (key is not null)
            request.Headers.Add(ShopRules.AttemptHeader, key);
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text == "" ? null : JsonNode.Parse(text));
    }

    /// <summary>Buys a package with a new key of its own.</summary>
    protected Task<(int Status, JsonNode? Body)> Buy(Buyer buyer, int package, string path = Purchase) =>
        Keyed(path, $$"""{"shop_package": {{package}}}""", buyer, Guid.NewGuid().ToString("N"));

    protected static string? Code(JsonNode? body) => (string?)body?["code"];

    protected int Purchases(int? packageId = null) => packageId is { } id
        ? Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = {id}")
        : Backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases");
}

public sealed record Buyer(int Id, string Token);
