namespace Kessik.Client.Net.Lobbies;

/// <summary>The relay's match ids end in a node's suffix; the meta server's calls and match TV use them without it.</summary>
public static class RelayMatchIds
{
    public const string NodeSuffix = ".nakama-node-1";
}
