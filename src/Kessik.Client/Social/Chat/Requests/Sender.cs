using Kessik.Client.Net;
using Kessik.Client.Net.Sockets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Chat;

/// <summary>A player as the chat routes name them.</summary>
public class Sender
{
    public int id { get; set; }
    public string quorvel_id { get; set; } = "";
    public ChatAvatar avatar { get; set; } = new() { current = "" };
    public string profile_name { get; set; } = "";
    public string profile_theme { get; set; } = "";

    internal static T Read<T>(JsonNode? user) where T : Sender, new() => new()
    {
        id = user.ContainsKey("id") ? user.GetInt("id") : 0,
        quorvel_id = user.Text("quorvel_id"),
        avatar = new() { current = user.Child("avatar").Text("current") },
        profile_name = user.Text("profile_name"),
        profile_theme = ThemeOf(user),
    };

    /// <summary>A golden name's theme is its name, given bare or as an object with a name.</summary>
    private static string ThemeOf(JsonNode? user) => user.ContainsKey("profile_theme") && user["profile_theme"] is JsonObject theme
        ? theme.Text("name")
        : user.Text("profile_theme");
}
