namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class ClanAssociationData
{
    public string? TagName { get; set; }
    public int ClanId { get; set; }

    /// <summary>The role's name as the server sends it.</summary>
    public string? ClanUserRole { get; set; }
}
