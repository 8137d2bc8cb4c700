using Kessik.Client.Net;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Tv;

/// <summary>A page of one of match TV's lists: the first by the list's own path, a later one by the address that the page
/// before it named.</summary>
public sealed class RizovTvGetMatchsRequest(RizovTvGetMatchsRequest.rizovTvApiType type, string? page = null)
    : PlainRequest<RizovTvGetMatchsResponse>(HTTPRequestType.GET, PathOf(type, page), answer => new(answer, type))
{
    public enum rizovTvApiType
    {
        Null,
        Random_Top,
        Random_Recent,
        Group_Top,
        Group_Recent,
    }

    /// <summary>
    /// A later page's address, relative to the base URL: both lose the difference between "https://" and "http://", and the
    /// base is taken out of it.
    /// </summary>
    public static string PathOf(rizovTvApiType type, string? page, string? baseUrl = null)
    {
        if (page is null)
            return FirstPageOf(type);
        var insecureBase = (baseUrl ?? ServiceLocator.Find<ServerConnection>().GetBaseUrl()).Replace("https://", "http://");
        var path = page.Replace("https://", "http://");
        return insecureBase == "" ? path : path.Replace(insecureBase, "");
    }

    private static string FirstPageOf(rizovTvApiType type) => type switch
    {
        rizovTvApiType.Random_Top => "/api/match/tv/top_games/",
        rizovTvApiType.Random_Recent => "/api/match/tv/most_recent/",
        rizovTvApiType.Group_Top => "/api/match/tv/group/top_games/",
        rizovTvApiType.Group_Recent => "/api/match/tv/group/most_recent/",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Match TV has no such list."),
    };
}
