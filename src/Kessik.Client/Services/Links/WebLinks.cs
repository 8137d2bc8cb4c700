namespace Kessik.Client.Services.Links;

/// <summary>Which of the links that the server sends may be opened: a link from outside could name anything.</summary>
public static class WebLinks
{
    /// <summary>Whether the link is an absolute http or https address, as it stands.</summary>
    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
