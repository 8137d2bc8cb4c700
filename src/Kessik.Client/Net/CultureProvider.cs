using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Net;

/// <summary>A language, with the offsets and the lower-case name words of the time zones in which it is spoken.</summary>
public sealed record CultureBase(string langCode639_1, float[] timeZones, string[] timeZoneName);

/// <summary>Where in the world the device is, and which language that suggests.</summary>
public static class CultureProvider
{
    // The languages are few and fixed, so they ship as code rather than as files to look up.
    private static readonly CultureBase[] shippedCultures = [new("fa", [3.5f, 4.5f], ["tehran", "iran", "kabul", "afghanistan"])];

    private static List<CultureBase> cultures = [];
    private static CultureBase? currentCulture, supportCulture;
    private static string currentLang = "";

    /// <summary>Local time minus UTC. The zone is read anew, since the player may have changed it while the game ran.</summary>
    public static TimeSpan GetTimeZoneDifferentiation()
    {
        TimeZoneInfo.ClearCachedData();
        return Clock.LocalNow.Offset;
    }

    public static string GetLanguage(bool returnSupport = false)
    {
        InitIfNeeded();
        return returnSupport ? supportCulture!.langCode639_1 : currentLang;
    }

    public static string GenerateAcceptLanguageHeader()
    {
        InitIfNeeded();
        return $"{currentLang}, {supportCulture!.langCode639_1}";
    }

    /// <summary>The language is guessed once for an installation, and then stored.</summary>
    public static void InitIfNeeded()
    {
        if (currentLang != "" && supportCulture is not null)
            return;

        currentLang = DataStore.Field<LanguageCode>().Text;
        supportCulture = new("en", [], []);
        if (currentLang != "")
            return;
        UpdateLanguage(FindCultureFromTimeZone());
    }

    /// <summary>Goes by the second word of a name such as "(UTC+03:30) Tehran"; a name of one word matches nothing.</summary>
    public static CultureBase FindCultureFromTimeZone()
    {
        LoadAllCultures();
        var word = Clock.Provider.LocalTimeZone.DisplayName.ToLowerInvariant().Split(' ').ElementAtOrDefault(1);
        return cultures.Find(culture => word is not null && culture.timeZoneName.Contains(word))
            ?? (supportCulture ??= new("en", [], []));
    }

    public static void UpdateLanguage(CultureBase culture)
    {
        currentCulture = culture;
        CacheCurrentLanguage();
    }

    public static void LoadAllCultures()
    {
        if (cultures.Count == 0)
            cultures = [.. shippedCultures];
    }

    private static void CacheCurrentLanguage()
    {
        currentLang = currentCulture!.langCode639_1;
        DataStore.Set<LanguageCode>(currentLang);
    }
}
