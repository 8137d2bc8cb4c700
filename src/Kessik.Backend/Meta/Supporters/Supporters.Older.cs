using System.Text.Json.Nodes;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>
/// The older supporters' interface, on the same packages and banners: a list of the last days, a player's approved banners,
/// the caller's own packages, and writing a banner with the handles of the three networks in place of their addresses.
/// </summary>
public sealed partial class Supporters
{
    internal void MapOlder(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/supporter/", _ => OlderList());
        signedIn.Get("/api/player/{id}/support_package", call => OlderHistory(IdIn(call)));
        signedIn.Get("/api/player/support_package/", call => OwnPackages(call.Player.Id));
        signedIn.Post("/api/supporter/{id}/use/", call =>
        {
            var id = IdIn(call);
            var body = call.Body<OlderSubmission>();
            // A panel that is not to be shown gives the package up, as leaving the older writing popup does.
            if (body.Visible == false)
                Cancel(call.Player.Id, id);
            else
                Use(call.Player.Id, id, body);
            return OwnPackages(call.Player.Id);
        });
    }

    /// <summary>The older panel's body: the pages' handles, not their addresses.</summary>
    internal sealed record OlderSubmission(
        string? Message = null, string? TelegramLink = null, string? InstagramLink = null, string? RubikaLink = null, bool? Visible = null);

    private JsonArray OlderList()
    {
        Settle();
        var since = Now() - (long)TimeSpan.FromDays(SupporterRules.OlderListDays).TotalSeconds;
        return OlderRecords(Rows($"""
            state = 'approved' AND approval_date >= {since} ORDER BY approval_date DESC, id DESC LIMIT {SupporterRules.OlderListLongest}
            """));
    }

    private JsonArray OlderHistory(int playerId)
    {
        Settle();
        if (players.Find(playerId) is null)
            throw ApiException.NotFound();
        return OlderRecords(Rows($"player_id = {playerId} AND state = 'approved' ORDER BY approval_date DESC, id DESC"));
    }

    private JsonArray OwnPackages(int caller)
    {
        Settle();
        return OlderRecords(Rows($"player_id = {caller} ORDER BY id"));
    }

    private void Use(int caller, int id, OlderSubmission body) => store.Transaction(() =>
    {
        var package = Package(caller, id);
        var banner = Checked(package, body.Message, [body.InstagramLink, body.TelegramLink, body.RubikaLink], SupporterRules.LinkOfHandle);
        Keep(id, banner, Now(), approved: null);
    });

    private JsonArray OlderRecords(List<Support> rows) => [.. rows.Select(row => (JsonNode)OlderRecord(row))];

    private JsonObject OlderRecord(Support row)
    {
        var player = PlayerRecord(row.PlayerId, withClan: false) ?? [];
        if (ClanOf?.Invoke(row.PlayerId) is { } clan && clan["tag"] is { } tag)
            player["clan"] = new JsonObject { ["tag"] = tag.GetValue<string>(), ["id"] = clan["id"]?.DeepClone(), ["role"] = clan["role"]?.DeepClone() };
        return new()
        {
            ["id"] = row.Id,
            ["used"] = row.State != "unused",
            ["reason"] = row.Reason,
            ["support_type"] = row.Type,
            ["player"] = player,
            ["message"] = row.Message ?? "",
            ["approved"] = row.State == "approved",
            ["approval_date"] = row.ApprovalDate is { } approved ? DateText(approved) : "",
            ["telegram_link"] = SupporterRules.HandleOf(row.Telegram),
            ["instagram_link"] = SupporterRules.HandleOf(row.Instagram),
            ["rubika_link"] = SupporterRules.HandleOf(row.Rubika),
        };
    }
}
