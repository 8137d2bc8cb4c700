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
