using Kessik.Client.Social.Clans.Domain;
using Kessik.Core.Services;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

internal static class ClanTagExtensions
{
    /// <summary>Without the server's extension for the tag's length there is nothing to ask for.</summary>
    public static RequesterResult NoExtension => ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText));

    public static int? ExtensionFor(ClanTag clanTag) =>
        ServiceLocator.Find<ServerClanDataContainerService>().RetrieveTagTypeExtensionID(clanTag.GetName().Length);
}
