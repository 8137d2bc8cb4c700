/*
 * Reads the server's answer to a change of group settings. The constructor takes the code and the
 * settings from the same top-level object, and BannerOf reduces the nested banner to one text
 * value.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

public sealed class UpdateGroupResponse : IData
{
    public UpdateGroupResponse(JsonNode? response)
    {
        Code = response.Text("code");
        GroupResponse = new()
        {
            HideMembers = response.GetBoolean("hide_members"),
            Name = response.Text("name"),
            Avatar = response.Child("image").Text("current"),
            Info = response.Text("info"),
            IsSearchable = response.GetBoolean("is_searchable"),
            MinimumCup = response.GetInt("minimum_cup"),
            JoinMemberState = response.Text("join_member_state"),
            Banner = BannerOf(response),
        };
    }

    public string Code { get; }

    public UpdateGroupDto GroupResponse { get; }

    /// <summary>"1" for no banner, the banner's image number otherwise, "0" when the answer does not say.</summary>
    private static string? BannerOf(JsonNode? response)
    {
        // A key that is present but null means the banner was removed or never set; a missing key
        // falls through to "0" at the end.
        if (response.ContainsKey("banner") && response["banner"] is null)
            return "1";
        var data = response.Child("banner");
        if (data.ContainsKey("data") && data["data"] is null)
            return null;
        var image = data.Child("data");
        if (image.ContainsKey("image") && image["image"] is null)
            return null;
        var current = image.Child("image").GetString("current", "0");
        // A value that does not parse as an int gives "0"; "12" stays "12".
        return int.TryParse(current, out var number) ? $"{number}" : "0";
    }
}
