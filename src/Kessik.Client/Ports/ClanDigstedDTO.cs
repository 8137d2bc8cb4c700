namespace Kessik.Client.Ports;

/// <summary>The clan of a player that another feature's row carries: its tag, its id, and the member's role as the server names it.</summary>
public sealed class ClanDigstedDTO(string tagName, int clanId, string clanUserRole)
{
    public string TagName { get; } = tagName;

    public int ClanId { get; } = clanId;

    /// <summary>"owner" or "member".</summary>
    public string ClanUserRole { get; } = clanUserRole;
}
