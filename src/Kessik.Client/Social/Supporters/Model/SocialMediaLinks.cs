using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters;

/// <summary>
/// Which addresses a banner may open: a network's own https address of one handle, with no user, port, query or fragment.
/// A banner's links are written by players, so anything else is never opened.
/// </summary>
public static class SocialMediaLinks
{
    private const int LongestLink = 100;

    public static IReadOnlyList<string> HostsOf(SocialMediaType type) => type switch
    {
        SocialMediaType.Instagram => ["instagram.com", "www.instagram.com"],
        SocialMediaType.Telegram => ["t.me"],
        SocialMediaType.Rubika => ["rubika.ir"],
        _ => [],
    };

    public static bool IsSafe(SocialMediaType type, string? link)
    {
        if (string.IsNullOrEmpty(link) || link.Length > LongestLink || !Uri.TryCreate(link, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttps || !uri.IsDefaultPort || uri.UserInfo.Length > 0 || uri.Query.Length > 0
            || uri.Fragment.Length > 0 || !link.StartsWith("https://", StringComparison.Ordinal))
            return false;
        if (!HostsOf(type).Contains(uri.Host, StringComparer.OrdinalIgnoreCase)
            || !link.AsSpan("https://".Length).StartsWith(uri.Host, StringComparison.OrdinalIgnoreCase))
            return false;
        var handle = uri.AbsolutePath.TrimEnd('/').TrimStart('/');
        return handle.Length is >= 1 and <= 32 && handle.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.');
    }

    /// <summary>Whether the link is safe for any network; for a link whose network is not known.</summary>
    public static bool IsSafe(string? link) => Enum.GetValues<SocialMediaType>().Any(type => IsSafe(type, link));
}
