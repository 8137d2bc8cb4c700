/*
 * Keeps the clan and tag kinds in memory, so that requests can turn a name or a letter count into
 * the server's id. The lists and extensions must be filled first; until then lookups give null and
 * the member maximum is 0.
 */
namespace Kessik.Client.Social.Clans.Requests;

public sealed class ServerClanDataContainerServiceImplementation : ServerClanDataContainerService
{
    private readonly Dictionary<int, int> tagTypeExtensionIDMapper = [];
    private List<ClanTypeDto> clanTypes = [];
    private List<SingleTagTypeDto> tagTypes = [];

    /// <summary>
    /// Replaces the whole list and keeps the caller's instance, so later changes to that list show
    /// here.
    /// </summary>
    public void InitializeClanTypes(List<ClanTypeDto> clanTypes) => this.clanTypes = clanTypes;

    public int? RetrieveClanTypeID(string clanTypeName) =>
        clanTypes.FirstOrDefault(type => string.Equals(type.Name, clanTypeName, StringComparison.Ordinal))?.Id;

    public void InitializeTagTypes(List<SingleTagTypeDto> tagTypes) => this.tagTypes = tagTypes;

    public int? RetrieveTagTypeID(int tagLetterCount) =>
        tagTypes.FirstOrDefault(type => type.CharactersCount == tagLetterCount)?.Id;

    /// <summary>
    /// A second id for the same letter count overwrites the first.
    /// </summary>
    public void AddClanTagTypeExtensions(int tagCharactersCount, int id) => tagTypeExtensionIDMapper[tagCharactersCount] = id;

    public int? RetrieveTagTypeExtensionID(int tagLetterCount) =>
        tagTypeExtensionIDMapper.TryGetValue(tagLetterCount, out var id) ? id : null;

    public int GetMaxMemberCount() => clanTypes.FirstOrDefault()?.MaxMemberCount ?? 0;
}
