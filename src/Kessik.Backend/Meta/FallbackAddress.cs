namespace Kessik.Backend.Meta;

/// <summary>The file from which a client learns the meta server's address when the one it has does not resolve.</summary>
internal static class FallbackAddress
{
    // The client asks for "/Quorvel%20URLs%2Fmerrowin_urls.json"; routing sees the blank decoded and the slash as it was sent.
    private const string Path = "/Quorvel URLs%2Fmerrowin_urls.json";

    public static void Map(Routes routes, string address) => routes.Get(Path, _ => new ServiceAddress(address));

    internal sealed record ServiceAddress(string Service);
}
