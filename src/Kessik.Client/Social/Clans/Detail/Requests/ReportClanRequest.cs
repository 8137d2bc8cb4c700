using Kessik.Client.Net;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>Reports a clan to the moderators; the server keeps one report of a clan from a player a day.</summary>
public sealed class ReportClanRequest(int clanId)
    : PlainRequest(POST, $"/v1/api/clan/{clanId}/report/", new() { ["description"] = "" });
