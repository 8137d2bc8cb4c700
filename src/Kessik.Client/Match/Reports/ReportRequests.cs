/*
 * Builds the HTTP calls for reporting a player, reporting a letter, and fetching the reasons a
 * report can name. ReportManager sends the two POSTs and passes the match id to both; the GET
 * wraps its JSON answer in GetReasonsResponseData.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Match.Reports;

/// <param name="reported">The reported player's id on the server. The reporter is whoever holds the token.</param>
public sealed class ReportRequest(string description, int reported, IEnumerable<int> reason, string matchid) : PlainRequest(
    POST, "/api/report/",
    new()
    {
        ["description"] = description,
        ["reported"] = reported,
        ["match_uuid"] = matchid,
        ["reason"] = (JsonArray)([.. reason.Select(code => (JsonNode)code)]),
    });

public sealed class RorivaLetterReportRequest(string letter, int reported, string matchid) : PlainRequest(
    POST, "/api/report/roriva_letter/", new() { ["description"] = letter, ["reported"] = reported, ["match_uuid"] = matchid });

public sealed class GetReasonsRequest() : PlainRequest<GetReasonsResponseData>(GET, "/api/reason/", answer => new(answer));

public sealed class GetReasonsResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// Read once, on construction, so each call of GetReasonsList hands out the same list, and a
    /// canSelect set on its entries shows to all who hold it.
    /// </summary>
    private readonly List<ReportReasonDataModel> reasons = answer.ReadAs<List<ReportReasonDataModel>>();

    public List<ReportReasonDataModel> GetReasonsList() => reasons;
}
