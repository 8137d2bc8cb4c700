using System.Globalization;
using Kessik.Client.Net;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>One supporter's panel: a row of the older list, the player's own unused package, or a panel being written.</summary>
public sealed class SupporterRowData
{
    public SupporterRowData()
    {
    }

    public SupporterRowData(
        string name, int userId, string motto, string time, string telegramId, string instagramId, string rubikaId, string avatarId,
        ClanDigstedDTO? clanDigstedDto, string type, bool isUsed, int packageId, string? profileTheme)
    {
        (this.name, this.userId, this.motto, this.time) = (name, userId, motto, time);
        (this.telegramId, this.instagramId, this.rubikaId, this.avatarId) = (telegramId, instagramId, rubikaId, avatarId);
        (ClanDigstedDto, this.type, this.isUsed, this.packageId, this.profileTheme) = (clanDigstedDto, type, isUsed, packageId, profileTheme);
    }

    public ClanDigstedDTO? ClanDigstedDto { get; set; }

    public string? name;
    public int userId;

    /// <summary>-1 in the rows of a list.</summary>
    public int packageId;

    /// <summary>The banner a list's row shows, which a report names; 0 where the answer gives none.</summary>
    public int supportId;
    public string? motto;
    public string? time;

    // The supporter's handles on the three networks, not their addresses.
    public string? telegramId;
    public string? instagramId;
    public string? rubikaId;
    public string? avatarId;
    public string? profileTheme;

    /// <summary>"purchase", "reward" or "honorary".</summary>
    public string? type;
    public bool isUsed = true;
}

/// <summary>The last answer of a kind: a list, or the player's own single package.</summary>
public sealed class SupporterResponse
{
    public SupporterResponse(List<SupporterRowData> supporterRowDatas) => this.supporterRowDatas = supporterRowDatas;

    public SupporterResponse(SupporterRowData thisPlayerSupporterSingleRowData) =>
        this.thisPlayerSupporterSingleRowData = thisPlayerSupporterSingleRowData;

    public List<SupporterRowData>? supporterRowDatas;
    public SupporterRowData? thisPlayerSupporterSingleRowData;
}

public sealed class SupporterData(
    string name, int userId, string motto, string time, string telegramId, string instagramId, string rubikaId, string avatarId)
{
    public string name = name;
    public int userId = userId;
    public string motto = motto;
    public string time = time;
    public string telegramId = telegramId;
    public string instagramId = instagramId;
    public string rubikaId = rubikaId;
    public string avatarId = avatarId;
}

public sealed class SupporterReward(int rank, int rewardAmount)
{
    public int rank = rank;
    public int rewardAmount = rewardAmount;
}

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

/// <summary>A request of the older supporters' interface, sent without the request layer's own overlay.</summary>
public abstract class OlderSupporterRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : PlainRequest<T>(verb, link, read, body) where T : IData
{
    protected OlderSupporterRequest(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body, bool loading)
        : this(verb, link, read, body) => hasLoading = loading;

    protected static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}

public sealed class GetSupportersDataRequest() : OlderSupporterRequest<GetSupportersDataResponseData>(
    GET, "/api/supporter/", answer => new(SupporterRows.List(answer, withTypeAndTheme: true)), null, loading: false);

public sealed class GetSupportersDataResponseData(List<SupporterRowData> rows) : IData
{
    public List<SupporterRowData> GetSupporterData() => rows;
}

public sealed class GetSpecificSupporterDataRequest(int supporterId) : OlderSupporterRequest<GetSpecificSupporterDataResponseData>(
    GET, $"/api/player/{Decimal(supporterId)}/support_package", answer => new(SupporterRows.List(answer, withTypeAndTheme: false)), null, loading: false);

public sealed class GetSpecificSupporterDataResponseData(List<SupporterRowData> rows) : IData
{
    public List<SupporterRowData> GetSupporterDataHistory() => rows;
}

public sealed class GetSelfSupporterRequest() : OlderSupporterRequest<GetSelfSupporterResponseData>(
    GET, "/api/player/support_package/", answer => new(SupporterRows.Single(answer)), null, loading: false);

public sealed class GetSelfSupporterResponseData(SupporterRowData row) : IData
{
    public SupporterRowData GetSelfSupporterData() => row;
}

/// <summary>Writes a panel with a package; the texts are copied from the row now, each sent only when it is not empty.</summary>
public sealed class PostSupporterDataRequest(int packageId, SupporterRowData? supporterRowData, bool visible) : OlderSupporterRequest<PostSupporterDataResponseData>(
    POST, $"/api/supporter/{Decimal(packageId)}/use/", answer => new(SupporterRows.Single(answer)), Body(supporterRowData, visible), loading: false)
{
    public static JsonObject Body(SupporterRowData? row, bool visible)
    {
        var body = new JsonObject();
        foreach (var (key, value) in new[] { ("message", row?.motto), ("telegram_link", row?.telegramId), ("instagram_link", row?.instagramId), ("rubika_link", row?.rubikaId) })
        {
            if (!string.IsNullOrEmpty(value))
                body[key] = value;
        }

        body["visible"] = visible;
        return body;
    }
}

public sealed class PostSupporterDataResponseData(SupporterRowData row) : IData
{
    public SupporterRowData PostSupporterData() => row;
}

/// <summary>
/// The older supporters' service: it sends the older interface's requests and keeps the last answer of each kind; a failed
/// request leaves its answer as it was. The overlay it shows is hidden before either action runs.
/// </summary>
public sealed class SupporterManager : Service
{
    private SupporterResponse supporterShownDataCache = new(new List<SupporterRowData>());
    private SupporterResponse specificSupporterShownDataCache = new(new List<SupporterRowData>());
    private SupporterResponse selfSupporterShownDataCache = new(new List<SupporterRowData>());

    public void GetSupportersRowDataFromServer(Action? onSupporterRequestComplete, Action? onSupporterRequestFail) =>
        WithOverlay(new GetSupportersDataRequest(), answer => supporterShownDataCache = new(answer.GetSupporterData()),
            _ => onSupporterRequestComplete?.Invoke(), onSupporterRequestFail);

    public void GetSpecificSupporterRowDataFromServer(int playerId, Action? onSupporterRequestComplete, Action? onSupporterRequestFail) =>
        WithOverlay(new GetSpecificSupporterDataRequest(playerId), answer => specificSupporterShownDataCache = new(answer.GetSupporterDataHistory()),
            _ => onSupporterRequestComplete?.Invoke(), onSupporterRequestFail);

    public void GetSelfSupporterPackageFromServer(Action? onSupporterRequestComplete, Action? onSupporterRequestFail)
    {
        CalledBack.Flow(Fetch);

        async Task Fetch()
        {
            var asked = await new GetSelfSupporterRequest().Exchange();
            if (!asked.Succeeded)
            {
                onSupporterRequestFail?.Invoke();
                return;
            }

            selfSupporterShownDataCache = new(asked.Answer!.GetSelfSupporterData());
            onSupporterRequestComplete?.Invoke();
        }
    }

    public void PostSupporterPackageToServer(
        Action<PostSupporterDataResponseData>? onSupporterRequestComplete, Action? onSupporterRequestFail, int packageId,
        SupporterRowData? supporterRowData, bool visible) =>
        WithOverlay(new PostSupporterDataRequest(packageId, supporterRowData, visible),
            answer => selfSupporterShownDataCache = new(answer.PostSupporterData()), answer => onSupporterRequestComplete?.Invoke(answer),
            onSupporterRequestFail);

    /// <summary>Reports a row's banner to the moderators under the overlay; the first action runs only once the report is kept.</summary>
    public void ReportSupporterPanelToServer(int supportId, Action? onReportComplete, Action? onReportFail) =>
        WithOverlay(new ReportSupportBannerRequest(supportId), _ => { }, _ => onReportComplete?.Invoke(), onReportFail);

    public SupporterResponse GetSupportersShownRowData() => supporterShownDataCache;

    public SupporterResponse GetSpecificSupporterShownRowData() => specificSupporterShownDataCache;

    public SupporterResponse GetSelfSupporterShownRowData() => selfSupporterShownDataCache;

    private static void WithOverlay<T>(NetworkRequest<T> request, Action<T> keep, Action<T> complete, Action? fail)
    {
        LoadingOverlay.Show("");
        CalledBack.Flow(Settle);

        async Task Settle()
        {
            var asked = await request.Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.Hide();
                fail?.Invoke();
                return;
            }

            keep(asked.Answer!);
            LoadingOverlay.Hide();
            complete(asked.Answer!);
        }
    }
}

public sealed class SupporterManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        if (RegisterServiceOnce<SupporterManager>(() => new SupporterManager()))
            LogInstalled(nameof(SupporterManager));
    }
}
