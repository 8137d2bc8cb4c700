using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>The texts by which the server knows the ways a clan takes members.</summary>
public static class ClanJoinStates
{
    /// <summary>No policy, or one not known, counts as open.</summary>
    public static string TextOf(ClanMemberAdditionPolicy? policy) => policy switch
    {
        CloseToJoinPolicy => "close",
        RequestOnlyPolicy => "request_only",
        _ => "open",
    };
}
