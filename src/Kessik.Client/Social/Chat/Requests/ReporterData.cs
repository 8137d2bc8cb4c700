/*
 * Describes a player named in a report's answer, and reads one from JSON. ReportChatResponse calls
 * Read twice, once for each side of the report. These keys fill properties of their own, separate
 * from Sender's.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Chat;

public class ReporterData
{
    public int Id { get; set; }
    public string QuorvelId { get; set; } = "";
    public AvatarData Avatar { get; set; } = new();
    public string ProfileName { get; set; } = "";

    /// <summary>
    /// The new() constraint lets one reader make either ReporterData or ReportedData. A missing id
    /// becomes 0, and the picture is taken from "current" inside "avatar".
    /// </summary>
    internal static T Read<T>(JsonNode? user) where T : ReporterData, new() => new()
    {
        Id = user.ContainsKey("id") ? user.GetInt("id") : 0,
        QuorvelId = user.Text("quorvel_id"),
        Avatar = new() { Current = user.Child("avatar").Text("current") },
        ProfileName = user.Text("profile_name"),
    };
}
