/*
 * Converts a player's JSON object into the profile record used by friends, requests and playmates.
 * The static entry point makes a new reader for each object; Read fills that reader's properties
 * first and then builds the record from them.
 */
using System.Globalization;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Records;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Friends;

/// <summary>Reads another player's object, as the social and group lists carry it.</summary>
public sealed class SocialProfilesDeserializer
{
    /// <summary>
    /// Read looks counts up by these same strings, so a key removed or misspelt here makes building
    /// the record throw KeyNotFoundException on a new reader.
    /// </summary>
    private static readonly string[] Counts =
        ["xp", "cup", "level", "city_wins", "city_loses", "rizov_wins", "rizov_loses", "roriva_loses", "roriva_wins"];

    public int id { get; private set; }
    public string username { get; private set; } = "";
    public string firstName { get; private set; } = "";
    public string lastName { get; private set; } = "";
    public string quorvelId { get; private set; } = "";
    public string profileName { get; private set; } = "";
    public string avatarId { get; private set; } = "";
    public Dictionary<string, int> counts { get; } = [];

    /// <summary>A player object's profile. What it lacks reads as 0 or empty; a count that is not a number as 0.</summary>
    public static OtherUserProfileDataStructure GetDeserializedProfile(JsonNode? profile) => new SocialProfilesDeserializer().Read(profile);

    public OtherUserProfileDataStructure Read(JsonNode? profile)
    {
        // Anything but an object, such as null or an array, is replaced by an empty object, so the
        // steps below need no null checks.
        var source = profile as JsonObject ?? new JsonObject();
        // A negative id such as "-12" is kept, while "1.5" or a number beyond the int range fails
        // to parse and gives 0.
        id = int.TryParse(source.GetString("id", null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        (username, firstName, lastName, quorvelId, profileName) = (source.Text("username"), source.Text("first_name"),
            source.Text("last_name"), source.Text("quorvel_id"), source.Text("profile_name"));
        avatarId = source.Child("avatar").Text("current");
        foreach (var key in Counts)
        {
            var text = source.Text(key);
            // An entry is stored whether or not parsing succeeds: "12" stores 12 and "many" stores
            // 0, so the lookups below find their keys.
            counts[key] = int.TryParse(text == "" && key == "level" ? "0" : text, NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var count) ? count : 0;
        }

        return new(id, profileName, avatarId, counts["cup"], counts["city_wins"], counts["rizov_wins"], counts["roriva_wins"],
            quorvelId, ProfileTheme: ProfileThemeReader.ReadThemeNameFrom(source))
        {
            Username = username,
            FirstName = firstName,
            LastName = lastName,
            Xp = counts["xp"],
            Level = counts["level"],
            CityLoses = counts["city_loses"],
            RizovLoses = counts["rizov_loses"],
            RorivaLoses = counts["roriva_loses"],
        };
    }
}
