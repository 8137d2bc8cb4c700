using Features.Core.DataManagement;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Presets;

/// <summary>
/// Who the player is, and their credentials. An answer without credentials, such as one cut short on its way, keeps the stored
/// ones: blanked, they would lock the player out of every request.
/// </summary>
public sealed class AuthDataResponseDeserializer : BaseDeserializer
{
    private const string NoCohort = "NaN";

    public AuthDataResponseDeserializer(JsonNode? data)
    {
        // Every key of anything else would read as missing, and the blanked credentials would lock the player out.
        if (data is not JsonObject record)
            throw new FormatException("The answer is not a player record.");

        // What the next sign-in sends, stored as the JSON text of a value of another kind, would lock the player out for good:
        // such an answer, which can only have been damaged on its way, is refused before anything of it is stored.
        RequireText(record, "username");
        RequireText(record, "mobile_number", mayBeEmpty: true);
        // Credentials that lack one of their tokens would blank it just the same.
        if (record.ContainsKey("credentials") && record["credentials"] is JsonObject given)
        {
            foreach (var key in (string[])["access", "refresh", "token"])
                RequireText(given, key, isRequired: true);
        }

        uid = data.GetString("uuid");
        id = data.GetString("id");
        userName = data.GetString("username");
        mobileNumber = data.GetString("mobile_number");

        hasCredentials = data.ContainsKey("credentials") && data["credentials"] is JsonObject;
        var credentials = data.GetJsonNode("credentials");
        accessToken = credentials.GetString("access");
        refreshToken = credentials.GetString("refresh");
        jwtToken = credentials.GetString("jwt");
        passwordToken = credentials.GetString("token");

        quorvelId = data.GetString("quorvel_id");
        gameAppId = data.GetString("app_id");
        if (data.ContainsKey("cohort"))
            cohortName = data.GetJsonNode("cohort").GetString("name", NoCohort);
        else
            Log.Error($"Cohort Check for user: {mobileNumber}\ndata does NOT contain key \"cohort\"\n");
        sessionNumber = data.GetInt("session_number", -1);
        CacheData();
    }

    private readonly bool hasCredentials;

    /// <exception cref="FormatException">
    /// The member is there but is no text, or an empty one or none where <paramref name="mayBeEmpty"/> does not allow it.
    /// </exception>
    private static void RequireText(JsonObject data, string key, bool mayBeEmpty = false, bool isRequired = false)
    {
        if (!data.ContainsKey(key) && isRequired)
            throw new FormatException($"The player record has no {key}.");
        if (!data.ContainsKey(key))
            return;
        var isText = data[key] is JsonBasic { Value: string text } && (mayBeEmpty || text.Length > 0);
        if (!isText && !(mayBeEmpty && data[key] is null or JsonBasic { Value: null }))
            throw new FormatException($"The player record's {key} is not a text.");
    }

    public string? uid { get; }

    public string? id { get; }

    public string? userName { get; }

    public string? mobileNumber { get; }

    public string? accessToken { get; }

    public string? refreshToken { get; }

    public string? jwtToken { get; }

    public string? passwordToken { get; }

    public string? quorvelId { get; }

    public string? gameAppId { get; }

    public string? cohortName { get; } = NoCohort;

    public int sessionNumber { get; }

    /// <summary>The account and its credentials reach the disk together, at once, so that a kill cannot part them.</summary>
    protected override void CacheData() => Device.Preferences.SaveTogether(() =>
    {
        Store<UUID>(uid);
        if (hasCredentials)
        {
            Store<AccessToken>(accessToken);
            Store<RefreshToken>(refreshToken);
            Store<JwtToken>(jwtToken);
            Store<PasswordToken>(passwordToken);
        }

        Store<MobileNumber>(mobileNumber);
        Store<ID>(id);
        Store<QuorvelID>(quorvelId);
        if (!string.IsNullOrEmpty(gameAppId))
            Store<GameAppId>(gameAppId);
        Store<CohortName>(cohortName);
        Store<SessionNumber>(sessionNumber);
        Store<UserName>(userName);
    });
}
