using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Net;

/// <summary>A language, with the offsets and the lower-case name words of the time zones in which it is spoken.</summary>
public sealed record CultureBase(string langCode639_1, float[] timeZones, string[] timeZoneName);

/// <summary>Where in the world the device is, and which language that suggests.</summary>
public static class CultureProvider
{
    private static readonly CultureBase supportCulture = new("en", [], []);
    private static readonly CultureBase[] cultures = [new("fa", [3.5f, 4.5f], ["tehran", "iran", "kabul", "afghanistan"])];

    /// <summary>Local time minus UTC. The zone is read anew, since the player may have changed it while the game ran.</summary>
    public static TimeSpan GetTimeZoneDifferentiation()
    {
        TimeZoneInfo.ClearCachedData();
        return Clock.LocalNow.Offset;
    }

    /// <summary>The language is guessed once for an installation, and then stored.</summary>
    public static string GetLanguage(bool returnSupport = false)
    {
        if (DataStore.Field<LanguageCode>().Text == "")
            UpdateLanguage(FindCultureFromTimeZone());
        return returnSupport ? supportCulture.langCode639_1 : DataStore.Field<LanguageCode>().Text;
    }

    public static string GenerateAcceptLanguageHeader() => $"{GetLanguage()}, {GetLanguage(returnSupport: true)}";

    /// <summary>Goes by the second word of a name such as "(UTC+03:30) Tehran".</summary>
    public static CultureBase FindCultureFromTimeZone()
    {
        var word = Clock.Provider.LocalTimeZone.DisplayName.ToLowerInvariant().Split(' ').ElementAtOrDefault(1);
        return Array.Find(cultures, culture => culture.timeZoneName.Contains(word)) ?? supportCulture;
    }

    public static void UpdateLanguage(CultureBase culture) => DataStore.Set<LanguageCode>(culture.langCode639_1);
}
