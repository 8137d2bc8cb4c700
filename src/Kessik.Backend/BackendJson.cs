using System.Text.Json.Serialization.Metadata;

namespace Kessik.Backend;

/// <summary>
/// The contexts that describe what the match's side of the backend writes and reads in the meta server's spelling: lobbies,
/// matches, match-making and the TV, the relay, the Socket.IO server and the voice tokens' route.
/// </summary>
internal static class BackendJson
{
    public static IJsonTypeInfoResolver[] Contexts =>
    [
        Meta.Lobbies.LobbiesJson.Default,
        Meta.Matches.MatchesJson.Default,
        Meta.Matchmaking.MatchmakingJson.Default,
        Meta.Tv.TvJson.Default,
        Relay.Wire.RelayJson.Default,
        Sockets.SocketsJson.Default,
        Voice.VoiceJson.Default,
    ];
}
