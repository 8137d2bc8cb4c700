using Features.Core.DataManagement;
using Kessik.Client.Net.Sockets;
using Kessik.Core.Data;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The connect payload of the clan socket for the generic socket runtime: both of the player's tokens.</summary>
public sealed class ClanChatSocketAuthenticator : ISocketAuthenticator
{
    public object? GetAuthPayload(object? payload) => new Dictionary<string, string?>
    {
        ["authorization"] = DataStore.FieldOrNull<AccessToken>()?.value,
        ["additional_token"] = DataStore.FieldOrNull<ClanChatSocketAdditionalToken>()?.value,
    };
}
