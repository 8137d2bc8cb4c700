using System.Globalization;
using System.Text.RegularExpressions;
using Features.Core.DataManagement;
using Kessik.Client.App.Home;
using Kessik.Client.Match.Joining;
using Kessik.Client.Player;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Links;

/// <summary>
/// Follows the links that open the game, in either of its schemes, bare or behind the meta server's "/api/dl/?". A link
/// of another kind, or one that is malformed, is logged and ignored.
/// </summary>
public static partial class DeepLinkHandler
{
    private static readonly string[] Schemes = ["kessik://game?", "brindlemoor://game?"];

    private static string? pending;

    /// <summary>Whether a command-line word is meant as a link rather than a command.</summary>
    public static bool IsLink(string word) => word.Contains("://", StringComparison.Ordinal);

    /// <summary>None for a link that names nothing the game follows.</summary>
    public static DeepLink? Read(string url)
    {
        var start = Schemes.Select(scheme => (scheme, at: url.IndexOf(scheme, StringComparison.OrdinalIgnoreCase)))
            .FirstOrDefault(found => found.at >= 0);
        if (start.scheme is null)
            return null;
        var parts = url[(start.at + start.scheme.Length)..].Split('?');
        var values = parts.Skip(1).Select(part => part.Split('!', 2)).Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => group.Last()[1]);
        return parts[0] switch
        {
            "join_lobby" when values.TryGetValue("id", out var id)
                && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var lobby) && lobby > 0 =>
                new DeepLink.JoinLobby(lobby),
            "spectate_match" when (values.GetValueOrDefault("match_id") ?? values.GetValueOrDefault("id")) is { } match
                && MatchId().IsMatch(match) => new DeepLink.Spectate(match),
            "invite_friend" when values.TryGetValue("id", out var code) && PlayerCode().IsMatch(code) => new DeepLink.Referral(code),
            _ => null,
        };
    }

    /// <summary>Kept until the home page has first loaded, and followed then; later links are followed at once.</summary>
    public static void OpenWhenReady(string url)
    {
        pending = url;
        ApplicationManagerSceneController.Current.RegisterCallbackForSceneLoad(
            () =>
            {
                if (Interlocked.Exchange(ref pending, null) is { } link)
                    HandleDeepLink(link);
            },
            Scenes.Meta);
    }

    public static void HandleDeepLink(string url)
    {
        switch (Read(url))
        {
            case DeepLink.JoinLobby(var lobby) when DataStore.Field<LastFriendlyLobbyID>().Text != "":
                Log.Info($"[DeepLinkHandler] A link to lobby {lobby} was refused: the player is in a lobby already.");
                Toast.Show("الان توی یه اتاقی؛ اول از اون بیرون بیا.", 3);
                break;
            case DeepLink.JoinLobby(var lobby):
                Log.Info($"[DeepLinkHandler] A link to lobby {lobby}.");
                DataStore.Set<OpenedUsingLobbyDeepLink>(lobby.ToString(CultureInfo.InvariantCulture));
                if (FlagsHolder.IsMainMenuLoaded && IsNoMatchCached)
                    ServiceLocator.FindOrNull<FriendlyRejoinFlow>()?.TryJoinLobbyWithDeepLink();
                break;
            case DeepLink.Spectate(var match):
                Log.Info($"[DeepLinkHandler] A link to watch {match}.");
                DataStore.Set<OpenedUsingSpectatorDeepLink>(match);
                if (FlagsHolder.IsMainMenuLoaded)
                    Watch();
                break;
            case DeepLink.Referral:
                new DeepLinkManager().HandleReferralDeepLink(url);
                if (FlagsHolder.IsMainMenuLoaded)
                    Stage.Find<State_Main>()?.ClaimReferral();
                break;
            default:
                Log.Warning($"[DeepLinkHandler] A link that names nothing to follow was ignored: {url}");
                break;
        }
    }

    /// <summary>Goes to watch the match of a link, once; the home page calls it when it has loaded.</summary>
    public static void Watch()
    {
        var match = DataStore.Field<OpenedUsingSpectatorDeepLink>().Text;
        if (match == "")
            return;
        DataStore.Set<OpenedUsingSpectatorDeepLink>("");
        Stage.Find<State_Main>()?.JoinAsSpectator(match);
    }

    private static bool IsNoMatchCached =>
        DataStore.Field<LastFriendlyMatchID>().Text == "" && DataStore.Field<LastMatchID>().Text == "";

    [GeneratedRegex("^[A-Za-z0-9-]{1,64}(\\.nakama-node-1)?$")]
    private static partial Regex MatchId();

    [GeneratedRegex("^[A-Za-z0-9-]{1,40}$")]
    private static partial Regex PlayerCode();
}
