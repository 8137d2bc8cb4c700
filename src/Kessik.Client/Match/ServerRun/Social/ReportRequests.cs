using System.Globalization;
using Kessik.Client.Match.Reports;
using Kessik.Client.Net;
using Kessik.Core.Services;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.ServerRun.Social;

/// <summary>One reason for a report, as the meta server lists it. <see cref="Index"/> is what a report carries.</summary>
public sealed class InGameReportOption
{
    public int Id { get; init; }

    public string Uuid { get; init; } = "";

    /// <summary>The shown text, and the name that callers look a reason up by.</summary>
    public string Name { get; init; } = "";

    public int Index { get; init; }

    public string Description { get; init; } = "";
}

/// <summary>A finished report: the chosen reasons' indexes, whom it is about, who sends it, and the trimmed text.</summary>
public sealed class SubmitReportDto
{
    public List<int> Reasons { get; init; } = [];

    /// <summary>The reported player's id on the server.</summary>
    public int Reported { get; init; }

    /// <summary>The reporter's id on the server, in decimal digits.</summary>
    public string Reporter { get; init; } = "";

    public string Description { get; init; } = "";
}

/// <summary>A reason's row in the report popup: its label, its index, and what a tap on it does.</summary>
public sealed class OptionConfig
{
    public string label { get; init; } = "";

    public Action<string, int>? clickAction { get; init; }

    public int index { get; init; }
}

public interface InGameReportOptionsGetterRequester
{
    /// <summary>
    /// A new list of the reasons: for a report against the game master, or the game master's own removal, when
    /// <paramref name="isIncludeGod"/> is true; for a report against a player otherwise.
    /// </summary>
    Task<List<InGameReportOption>> GetOrSendRequest(bool isIncludeGod);
}

public interface InGameReportOptionsGetterRequestService : Service, InGameReportOptionsGetterRequester;

public interface InGameReportSubmitRequester
{
    /// <summary>True when the server accepted the report.</summary>
    Task<bool> SendRequest(SubmitReportDto reportDto, string matchId);
}

public interface InGameReportSubmitRequesterService : Service, InGameReportSubmitRequester;

/// <summary>One element of the reasons' array; keys are read by name and others ignored.</summary>
public sealed class ReportOptionsGetterResponse
{
    [JsonProperty("id")]
    public int Id { get; init; }

    [JsonProperty("punishment_levels")]
    public List<object>? PunishmentLevels { get; init; }

    [JsonProperty("uuid")]
    public string? Uuid { get; init; }

    [JsonProperty("related_punishment")]
    public string? RelatedPunishment { get; init; }

    [JsonProperty("name")]
    public string? Name { get; init; }

    [JsonProperty("index")]
    public int Index { get; init; }

    [JsonProperty("description")]
    public string? Description { get; init; }

    [JsonProperty("type")]
    public string? Type { get; init; }
}

/// <summary>The reasons in the server's order. A body that is not an array of reasons reads as none.</summary>
public sealed class ReportOptionModel : IData
{
    public ReportOptionModel(JsonNode? answer)
    {
        Log.Info($"[InGameReportOptionsGetterRequest] {answer?.ToJsonString()}");
        if (answer is not JsonArray)
            return;
        foreach (var reason in answer.ReadAs<List<ReportOptionsGetterResponse>>() ?? [])
        {
            Options.Add(new()
            {
                Description = reason.Description ?? "",
                Id = reason.Id,
                Index = reason.Index,
                Name = reason.Name ?? "",
                Uuid = reason.Uuid ?? "",
            });
        }
    }

    public List<InGameReportOption> Options { get; } = [];
}

/// <summary>The reasons against players ("?t=player") or against game masters ("?t=god").</summary>
public sealed class InGameReportOptionsGetterRequest : PlainRequest<ReportOptionModel>
{
    public InGameReportOptionsGetterRequest(bool isIncludeGod)
        : base(HTTPRequestType.GET, "/api/reason/?t=" + (isIncludeGod ? "god" : "player"), answer => new(answer)) =>
        this.isIncludeGod = isIncludeGod;

    public bool isIncludeGod { get; }
}

/// <summary>
/// Fetches both lists, the players' then the game masters', keeps them together for the process, and hands out a filtered
/// copy at each call: a player report leaves out "رفتار نا عادلانه", a game-master report "اطلاق نقش". Only a fetch in
/// which both lists came is kept; after a failed one the next call asks again, so that one bad moment does not leave every
/// report of the process without reasons.
/// </summary>
public sealed class InGameReportOptionsGetterRequesterImplementation : InGameReportOptionsGetterRequestService
{
    public const string RoleDisclosure = "اطلاق نقش", UnfairConduct = "رفتار نا عادلانه";

    private List<InGameReportOption>? fullCachedOptions;

    public async Task<List<InGameReportOption>> GetOrSendRequest(bool isIncludeGod)
    {
        if (fullCachedOptions is { } cached)
            return Filter(cached, isIncludeGod);
        var players = await Fetch(isIncludeGod: false);
        var gameMasters = await Fetch(isIncludeGod: true);
        List<InGameReportOption> all = [.. players ?? [], .. gameMasters ?? []];
        if (players is not null && gameMasters is not null)
            fullCachedOptions = all;
        return Filter(all, isIncludeGod);
    }

    private static List<InGameReportOption> Filter(List<InGameReportOption> options, bool isIncludeGod)
    {
        var excluded = isIncludeGod ? RoleDisclosure : UnfairConduct;
        return [.. options.Where(option => !string.Equals(option.Name, excluded, StringComparison.Ordinal))];
    }

    // None when the request failed.
    private static Task<List<InGameReportOption>?> Fetch(bool isIncludeGod)
    {
        var request = new InGameReportOptionsGetterRequest(isIncludeGod);
        request.SetHandleError(false);
        return request.Ask<ReportOptionModel, List<InGameReportOption>?>(answer => answer.Options, _ => null);
    }
}

/// <summary>
/// Sends a report: its text, whom it is about, the match and the reasons. The reporter is whoever holds the token; an id that
/// is not a number answers false, as a refused report does.
/// </summary>
public sealed class InGameReportSubmitRequestImplementation : InGameReportSubmitRequesterService
{
    public async Task<bool> SendRequest(SubmitReportDto reportDto, string matchId)
    {
        if (!int.TryParse(reportDto.Reporter is { Length: > 0 } text ? text : "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            Log.Error($"Failed to send report: the reporter's id \"{reportDto.Reporter}\" is not a number");
            return false;
        }

        var request = new ReportRequest(reportDto.Description, reportDto.Reported, reportDto.Reasons, matchId);
        request.SetHandleError(false);
        return await request.Ask(_ => true, failure =>
        {
            Log.Error("Failed to send report " + failure);
            return false;
        });
    }
}

public sealed class InGameReportOptionsGetterRequesterInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new InGameReportOptionsGetterRequesterImplementation());
}

public sealed class InGameReportSubmitRequestInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new InGameReportSubmitRequestImplementation());
}
