using Kessik.Client.Net;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>How the older interface's answers, arrays of support-package records, become rows.</summary>
public static class SupporterRows
{
    /// <summary>A list's rows, in order: used, with no package id.</summary>
    public static List<SupporterRowData> List(JsonNode? answer, bool withTypeAndTheme) =>
        [.. Records(answer).Select(record => WithSupport(Row(record, withTypeAndTheme, isUsed: true, packageId: -1), record))];

    private static SupporterRowData WithSupport(SupporterRowData row, JsonNode record)
    {
        row.supportId = record.GetInt("id");
        return row;
    }

    /// <summary>The last record that is not used, or an empty row when there is none.</summary>
    public static SupporterRowData Single(JsonNode? answer)
    {
        var unused = Records(answer).LastOrDefault(record => !record.GetBoolean("used"));
        return unused is null ? new() { isUsed = true, packageId = 0 } : Row(unused, true, unused.GetBoolean("used"), unused.GetInt("id"));
    }

    private static IEnumerable<JsonNode> Records(JsonNode? answer) => answer is JsonArray records ? records.OfType<JsonNode>() : [];

    private static SupporterRowData Row(JsonNode record, bool withTypeAndTheme, bool isUsed, int packageId)
    {
        var player = record.Child("player");
        return new(
            player.Text("profile_name"), player.GetInt("id"), record.Text("message"), record.Text("approval_date"), record.Text("telegram_link"),
            record.Text("instagram_link"), record.Text("rubika_link"), player.Child("avatar").Text("current"), ClanOf(player),
            withTypeAndTheme ? record.Text("reason") : "", isUsed, packageId, withTypeAndTheme ? ProfileThemeReader.ReadThemeNameFrom(player) : null);
    }

    // A clan is shown only while clans are on.
    private static ClanDigstedDTO? ClanOf(JsonNode player) =>
        player.ContainsKey("clan") && player["clan"] is JsonObject clan && ServiceLocator.FindOrNull<ClanActivationService>()?.IsActive() == true
            ? new(clan.Text("tag"), clan.GetInt("id"), clan.Text("role"))
            : null;
}
