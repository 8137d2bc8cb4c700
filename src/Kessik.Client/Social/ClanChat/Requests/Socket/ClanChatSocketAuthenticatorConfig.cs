/*
 * Supplies the clan socket's authenticator to the generic socket configuration; a new one per call
 * suffices, because it reads the tokens only when asked for a payload.
 */
using Kessik.Client.Net.Sockets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ClanChatSocketAuthenticatorConfig : SocketAuthenticateConfig<ClanChatSocketAuthenticator>
{
    public const string MenuEntry = "Socket/Clan Chat Socket Authenticator Config", DefaultAssetName = "ClanChatSocketAuthenticatorConfig";

    public override ClanChatSocketAuthenticator GetInternalAuthenticator() => new();
}
