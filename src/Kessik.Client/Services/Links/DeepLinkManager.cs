/*
 * Builds links that open the game by way of the server, and takes the code out of a referral link.
 * Both directions share one format: parts are separated by "?", and a parameter's key and value by
 * "!".
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Links;

public enum DeepLinkType
{
    JoinLobby,
    AddFriend,
    JoinGroup,
    GiftCode,
    Referral,
    ZarinpalShop,
    JoinSpectator,
    FallbackMarket,
}

/// <summary>Writes the links that lead through the meta server into the game.</summary>
public sealed class DeepLinkManager
{
    public string GenerateDeepLinkUrl(DeepLinkType type, IReadOnlyDictionary<string, string> linkParams) =>
        $"{ServiceLocator.Find<ServerConnection>().GetBaseUrl()}/api/dl/?kessik://game?{WordOf(type)}"
        + string.Concat(linkParams.Select(parameter => $"?{parameter.Key}!{parameter.Value}"));

    /// <summary>Keeps the inviter's code of a referral link, for the home page to claim.</summary>
    public void HandleReferralDeepLink(string url)
    {
        // The last part that holds a "!" wins, and only its first "!" splits:
        // "game?invite_friend?code!A!B" gives "A!B". Without such a part the code is empty, and
        // that is stored as well.
        var code = url.Split('?').Select(part => part.Split('!', 2)).LastOrDefault(pair => pair.Length == 2)?[1] ?? "";
        Log.Info($"HandleReferralDeepLink: {code}");
        DataStore.Set<OpenedUsingReferralDeepLink>(code);
    }

    private static string WordOf(DeepLinkType type) => type switch
    {
        DeepLinkType.JoinLobby => "join_lobby",
        DeepLinkType.Referral => "invite_friend",
        DeepLinkType.ZarinpalShop => "zarinpal_shop",
        DeepLinkType.JoinSpectator => "spectate_match",
        DeepLinkType.FallbackMarket => "fallback_market",
        _ => "",
    };
}
