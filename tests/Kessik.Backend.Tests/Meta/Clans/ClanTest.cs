using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>A backend with clans, players to act in them, and a look at everything the clans keep.</summary>
public abstract class ClanTest : BackendTest
{
    private static readonly string[] Tables =
    [
        "clans", "clan_members", "clan_inventory", "clan_join_requests", "clan_notifications", "clan_tags", "clan_released_tags",
        "clan_tag_hidden", "clan_chat", "clan_chat_reports", "clan_reports", "balances",
    ];

    protected LocalBackend Backend { get; private set; } = null!;

    protected Task<LocalBackend> StartClans(bool bots = false) =>
        Start(tune: options => options with { ClanBots = bots }).ContinueWith(started => Backend = started.Result);

    /// <summary>A new player with enough in their wallet for whatever a clan costs.</summary>
    protected async Task<Member> Player(bool rich = true)
    {
        var (id, token, _) = await SignUp();
        if (rich)
        {
            Backend.Wallets.Deposit(id, new Money(Currency.Coin, 100_000));
            Backend.Wallets.Deposit(id, new Money(Currency.Gem, 10_000));
        }

        return new(id, token);
    }

    /// <summary>Founds an open clan with this leader, and brings the others in; says its id.</summary>
    protected async Task<int> Found(Member leader, string name = "یاران کسیک", string state = "open", params Member[] others)
    {
        var (status, clan) = await Send("POST", "/v1/api/clan/",
            $$"""{"clan_type":1,"name":"{{name}}","description":"","min_xp":0,"clan_join_state":"open"}""", leader.Token);
        Assert.Equal(201, status);
        var id = (int)clan!["id"]!;
        foreach (var other in others)
            Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{id}/join/", token: other.Token)).Status);
        if (state != "open")
            Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{id}/change_join_state/", $$"""{"new_state":"{{state}}"}""", leader.Token)).Status);
        return id;
    }

    protected async Task<JsonNode> Me(Member member)
    {
        var (status, clan) = await Send("GET", "/v1/api/clan/me/", token: member.Token);
        Assert.Equal(200, status);
        return clan!;
    }

    /// <summary>The membership id of a player in their clan.</summary>
    protected async Task<int> MembershipOf(Member viewer, Member member) =>
        (int)(await Me(viewer))["members"]!.AsArray().Single(entry => (int)entry!["member"]!["id"]! == member.Id)!["id"]!;

    /// <summary>The player with a token of now, as after the backend's clock has moved on.</summary>
    protected Member Fresh(Member member) =>
        member with { Token = (string)Backend.Tokens.CredentialsOf(Backend.Players.Get(member.Id))["access"]! };

    protected int Coins(Member member) => Backend.Wallets.Balance(member.Id, Currency.Coin);

    protected int Gems(Member member) => Backend.Wallets.Balance(member.Id, Currency.Gem);

    /// <summary>Every row that clans keep, and every balance.</summary>
    protected List<string> Everything() =>
    [
        .. Tables.SelectMany(table => Backend.Store.Query(FormattableStringFactory.Create($"SELECT * FROM {table}"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];

    protected sealed record Member(int Id, string Token);
}
