using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>The clan and tag kinds as the server listed them, for the requests that name them by id.</summary>
public interface ServerClanDataContainerService : Service
{
    void InitializeClanTypes(List<ClanTypeDto> clanTypes);

    /// <summary>The first kind of that exact name, or none.</summary>
    int? RetrieveClanTypeID(string clanTypeName);

    void InitializeTagTypes(List<SingleTagTypeDto> tagTypes);

    /// <summary>The first tag kind of that many letters, or none.</summary>
    int? RetrieveTagTypeID(int tagLetterCount);

    void AddClanTagTypeExtensions(int tagCharactersCount, int id);

    /// <summary>The extension kept for tags of that many letters, or none.</summary>
    int? RetrieveTagTypeExtensionID(int tagLetterCount);

    /// <summary>What a clan of the first kind holds, 0 before the kinds are known.</summary>
    int GetMaxMemberCount();
}

public sealed class ServerClanDataContainerServiceImplementation : ServerClanDataContainerService
{
    private readonly Dictionary<int, int> tagTypeExtensionIDMapper = [];
    private List<ClanTypeDto> clanTypes = [];
    private List<SingleTagTypeDto> tagTypes = [];

    public void InitializeClanTypes(List<ClanTypeDto> clanTypes) => this.clanTypes = clanTypes;

    public int? RetrieveClanTypeID(string clanTypeName) =>
        clanTypes.FirstOrDefault(type => string.Equals(type.Name, clanTypeName, StringComparison.Ordinal))?.Id;

    public void InitializeTagTypes(List<SingleTagTypeDto> tagTypes) => this.tagTypes = tagTypes;

    public int? RetrieveTagTypeID(int tagLetterCount) =>
        tagTypes.FirstOrDefault(type => type.CharactersCount == tagLetterCount)?.Id;

    public void AddClanTagTypeExtensions(int tagCharactersCount, int id) => tagTypeExtensionIDMapper[tagCharactersCount] = id;

    public int? RetrieveTagTypeExtensionID(int tagLetterCount) =>
        tagTypeExtensionIDMapper.TryGetValue(tagLetterCount, out var id) ? id : null;

    public int GetMaxMemberCount() => clanTypes.FirstOrDefault()?.MaxMemberCount ?? 0;
}

public sealed class ServerClanDataContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ServerClanDataContainerServiceImplementation());
}
