using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Users.Records;

/// <summary>Finds the name of a profile theme in whatever shape the server has sent it.</summary>
public static class PlayerGoldenNameThemeReader
{
    public const string ProfileThemeKey = "profile_theme";

    public static string? ReadThemeName(JToken? profileTheme) => profileTheme switch
    {
        JValue { Value: string { Length: > 0 } name } => name,
        JObject theme => ReadThemeName(theme[ProfileThemeKey]) ?? ReadThemeName(theme["name"]) ?? ReadThemeName(theme["slug"]),
        JArray themes => themes.Select(ReadThemeName).FirstOrDefault(name => name is not null),
        _ => null,
    };
}

public static class ProfileThemeReader
{
    /// <summary>The theme of any profile-like answer.</summary>
    public static string? ReadThemeNameFrom(JsonNode? response) =>
        response.ContainsKey(PlayerGoldenNameThemeReader.ProfileThemeKey)
            && response[PlayerGoldenNameThemeReader.ProfileThemeKey] is { } theme
            ? ReadThemeName(JToken.Parse(theme.ToJsonString()))
            : null;

    /// <summary>The theme's name in a value of any shape the server sends it in.</summary>
    public static string? ReadThemeName(JToken? profileTheme) => PlayerGoldenNameThemeReader.ReadThemeName(profileTheme);
}
