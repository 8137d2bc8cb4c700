using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>The member names are the JSON keys.</summary>
public sealed record SpecialChallengeRemoteConfigDto(
    int introduction_limit, float auto_hide_seconds, Dictionary<string, string?>? texts);

/// <summary>The server's overrides of the special challenge's numbers and texts. Null stands for "not overridden".</summary>
public static class SpecialChallengeRemoteConfigCache
{
    private static Lazy<SpecialChallengeRemoteConfigDto?>? _parsed;

    /// <summary>The text is parsed once, when it is first needed.</summary>
    public static void SetRawJson(string? json) => _parsed = new(() => Parse(json ?? ""));

    public static int? GetIntroductionLimit() => _parsed?.Value?.introduction_limit is > 0 and var limit ? limit : null;

    public static float? GetAutoHideSeconds() => _parsed?.Value?.auto_hide_seconds is > 0 and var seconds ? seconds : null;

    public static string? GetText(string? key) =>
        !string.IsNullOrEmpty(key) && _parsed?.Value?.texts?.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    private static SpecialChallengeRemoteConfigDto? Parse(string json) =>
        StoredJson.Read<SpecialChallengeRemoteConfigDto>("SpecialChallengeRemoteConfig", json);
}
