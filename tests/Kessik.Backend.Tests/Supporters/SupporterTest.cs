/*
 * Gives the supporters' tests a running backend and short ways to sign players up, grant packages,
 * submit mottos and read lists. A test calls StartSupporters first, because the other helpers that
 * reach the backend depend on it. A package's id stays the id of the banner written with it, so
 * the number Grant returns serves all the later requests.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Supporters;

namespace Kessik.Backend.Tests.Supporters;

/// <summary>A backend with supporters, players with packages, and what the supporters' tables hold.</summary>
public abstract class SupporterTest : BackendTest
{
    protected const string Path = "/api/advance_supporter/";

    /// <summary>
    /// Null until StartSupporters has run, and replaced when it runs again; a test that restarts
    /// disposes of the old backend first.
    /// </summary>
    protected LocalBackend Backend { get; private set; } = null!;

    /// <summary>
    /// Without the supporters' bots the lists hold only what the test writes, so counts can be
    /// exact.
    /// </summary>
    protected async Task StartSupporters(bool bots = false) =>
        Backend = await Start(tune: options => options with { SupporterBots = bots, ClanBots = false });

    protected async Task<Member> Player()
    {
        var (id, token, _) = await SignUp();
        return new(id, token);
    }

    /// <summary>A token that is still good after the clock has moved on.</summary>
    protected Member Fresh(Member member) =>
        member with { Token = (string)Backend.Tokens.CredentialsOf(Backend.Players.Get(member.Id))["access"]! };

    /// <summary>
    /// Calls the backend directly instead of a route, as players cannot grant themselves packages.
    /// </summary>
    protected int Grant(Member member, string type = "vip-supporter", string reason = SupporterRules.Purchase) =>
        Backend.Supporters.Grant(member.Id, type, reason);

    /// <summary>
    /// Leaves the status to the caller, since many tests expect a refusal.
    /// </summary>
    protected Task<(int Status, JsonNode? Body)> Submit(Member member, int package, string body) =>
        Send("POST", $"{Path}unused/{package}/submit_supporter/", body, member.Token);

    /// <summary>Writes a banner and lets it approve itself.</summary>
    protected async Task<int> Approved(Member member, string motto = "شب بخیر شهر", string type = "vip-supporter")
    {
        var package = Grant(member, type);
        Assert.Equal(201, (await Submit(member, package, $$"""{"message": "{{motto}}", "visible": true}""")).Status);
        // Moves the clock that all the test's players share, so a test that goes on may need Fresh
        // tokens.
        Time.Advance(SupporterRules.ApprovalDelay);
        return package;
    }

    protected async Task<JsonArray> Listed(Member member, int tier = 1, int page = 1)
    {
        // The tier is a lower bound: 2 asks for tiers 2 and 3.
        var (status, body) = await Send("GET", $"{Path}?page={page}&&tier_gte={tier}", token: member.Token);
        Assert.Equal(200, status);
        return body!["results"]!.AsArray();
    }

    protected static List<int> Ids(JsonArray banners) => [.. banners.Select(banner => (int)banner!["id"]!)];

    /// <summary>Every row that supporters and rewards keep.</summary>
    protected List<string> Everything() =>
    [
        .. new[] { "supports", "support_reactions", "reward_packages" }.SelectMany(table => Backend.Store.Query(
            FormattableStringFactory.Create($"SELECT * FROM {table}"),
            row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];

    /// <summary>
    /// A record, so that Fresh can copy it with a new token while the id stays the same.
    /// </summary>
    protected sealed record Member(int Id, string Token);
}
