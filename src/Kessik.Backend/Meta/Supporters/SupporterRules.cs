using System.Globalization;
using System.Text.RegularExpressions;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>A tier of support, which packages and banners name by its slug.</summary>
/// <param name="Id">The type's id in the list of types.</param>
/// <param name="Metal">The look of its theme: "bronze", "silver" or "gold".</param>
public sealed record SupportType(int Id, string Slug, string Name, int Tier, int LongestMotto, string Metal);

/// <summary>A relation between a supporter and the player the banner mentions, or a reaction to a banner.</summary>
public sealed record SupportSign(int Id, string Slug, string Name);

/// <summary>One of the three networks that a banner links to.</summary>
/// <param name="Key">The body's and the record's key of its link.</param>
/// <param name="Hosts">The network's own hosts, the first the one its addresses are written with.</param>
public sealed record SupportNetwork(string Key, IReadOnlyList<string> Hosts);

/// <summary>
/// The rules and numbers of supporters, their packages, banners and reactions, all in one place. They are written out in
/// docs/supporters.md; keep the two alike.
/// </summary>
public static partial class SupporterRules
{
    public const string Purchase = "purchase", Reward = "reward", Honorary = "honorary";

    /// <summary>How a package may be obtained: the "reason" of its banner.</summary>
    public static IReadOnlyList<string> Reasons { get; } = [Purchase, Reward, Honorary];

    public static IReadOnlyList<SupportType> Types { get; } =
    [
        new(1, "bronze-supporter", "حامی برنزی", 1, 80, "bronze"),
        new(2, "pro-supporter", "حامی نقره‌ای", 2, 120, "silver"),
        new(3, "vip-supporter", "حامی طلایی", 3, 160, "gold"),
    ];

    /// <summary>The type of an honour, unless the command names another.</summary>
    public const string HonoraryType = "vip-supporter";

    /// <summary>The longest motto of a tier that has no limit of its own.</summary>
    public const int DefaultLongestMotto = 80;

    public static IReadOnlyList<SupportSign> MentionTypes { get; } =
    [
        new(1, "heart", "دلبسته"),
        new(2, "friend", "رفیق"),
        new(3, "rival", "رقیب"),
        new(4, "thanks", "سپاسگزار"),
    ];

    public static IReadOnlyList<SupportSign> Reactions { get; } =
    [
        new(1, "heart", "دل"),
        new(2, "fire", "آتش"),
        new(3, "clap", "دست‌مریزاد"),
        new(4, "laugh", "خنده"),
        new(5, "wow", "شگفت"),
    ];

    public static IReadOnlyList<SupportNetwork> Networks { get; } =
    [
        new("instagram_link", ["instagram.com", "www.instagram.com"]),
        new("telegram_link", ["t.me"]),
        new("rubika_link", ["rubika.ir"]),
    ];

    /// <summary>How long a submitted banner waits before it approves itself.</summary>
    public static TimeSpan ApprovalDelay { get; } = TimeSpan.FromMinutes(2);

    /// <summary>How long after its approval a banner is listed.</summary>
    public static TimeSpan ListingPeriod { get; } = TimeSpan.FromDays(7);

    /// <summary>The period of the older supporters list, in days: the "approvedTimeLimit" of its configuration.</summary>
    public const int OlderListDays = 3;

    public const int BannersPerPage = 10, UnusedPerPage = 20, OlderListLongest = 50;

    public const int MainMenuRotationSeconds = 8, MatchMakingRotationSeconds = 5;

    public const bool AreReactionsActive = true;

    public const int LongestLink = 100;

    public static IReadOnlyDictionary<string, string> ReasonLabels { get; } = new Dictionary<string, string>
    {
        [Purchase] = "خرید از فروشگاه",
        [Reward] = "جایزه",
        [Honorary] = "افتخاری",
    };

    public static IReadOnlyDictionary<string, string> TierLabels { get; } = new Dictionary<string, string>
    {
        ["1"] = "برنزی",
        ["2"] = "نقره‌ای",
        ["3"] = "طلایی",
    };

    public const string InfoDescription =
        "حامی‌ها با بستهٔ حمایت، شعار خودشان را روی بنر می‌نویسند تا همه ببینند. هر چه ردهٔ حمایت بالاتر، شعار بلندتر و بنر پرنورتر.";

    public static SupportType? TypeOf(string? slug) => Types.FirstOrDefault(type => type.Slug == slug);

    /// <summary>The motto as it is kept: trimmed, or null with the refusal's code when it may not be kept.</summary>
    public static (string? Motto, string? Fault) Motto(string? text, SupportType type)
    {
        var motto = text?.Trim() ?? "";
        if (motto.Length == 0)
            return (null, "motto_required");
        if (motto.Any(letter => char.IsControl(letter) && letter != '\n'))
            return (null, "invalid_motto");
        return new StringInfo(motto).LengthInTextElements > type.LongestMotto ? (null, "motto_too_long") : (motto, null);
    }

    /// <summary>
    /// A banner's link as it is kept: none for a link left out or empty, the link itself when it is the network's own https
    /// address of one handle; false when it is anything else.
    /// </summary>
    public static bool Link(SupportNetwork network, string? text, out string? link)
    {
        link = null;
        if (string.IsNullOrWhiteSpace(text))
            return true;
        // Read as written, never normalised: what is kept is what another player's client will open.
        var match = Address().Match(text.Trim());
        if (text.Length > LongestLink || !match.Success || !network.Hosts.Contains(match.Groups["host"].Value.ToLowerInvariant()))
            return false;
        link = text.Trim();
        return true;
    }

    /// <summary>The full address of a handle, which the older panel sends in place of a link; false for what is no handle.</summary>
    public static bool LinkOfHandle(SupportNetwork network, string? handle, out string? link)
    {
        link = null;
        if (string.IsNullOrEmpty(handle))
            return true;
        if (!Handle().IsMatch(handle))
            return false;
        link = $"https://{network.Hosts[0]}/{handle}";
        return true;
    }

    /// <summary>The handle of a kept link, which the older panel shows.</summary>
    public static string HandleOf(string? link) =>
        link is null ? "" : link.TrimEnd('/')[(link.TrimEnd('/').LastIndexOf('/') + 1)..];

    // A handle is letters, digits, "_" and "."; never dots alone, which a path would read as a step up.
    [GeneratedRegex(@"^(?!\.+$)[A-Za-z0-9_.]{1,32}$", RegexOptions.CultureInvariant)]
    private static partial Regex Handle();

    [GeneratedRegex(@"^[Hh][Tt][Tt][Pp][Ss]://(?<host>[A-Za-z0-9.-]+)/(?!\.+/?$)[A-Za-z0-9_.]{1,32}/?$", RegexOptions.CultureInvariant)]
    private static partial Regex Address();
}
