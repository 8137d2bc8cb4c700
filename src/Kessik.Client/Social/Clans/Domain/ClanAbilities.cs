namespace Kessik.Client.Social.Clans.Domain;

/// <summary>Something a clan's level lets it do.</summary>
public interface ClanAbility;

/// <summary>How many members a clan holds.</summary>
public sealed class MemberCapacityAbility(int capacity) : ClanAbility
{
    public int GetCapacity() => capacity;
}
