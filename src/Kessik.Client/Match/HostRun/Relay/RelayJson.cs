using System.Text.Json.Serialization;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.HostRun.Presence;

namespace Kessik.Client.Match.HostRun.Relay;

// Generated: what the client writes to the relay and reads of its payloads, spelt as the relay reads and writes them (each
// member by its own name, an enum as its number).
[JsonSerializable(typeof(CustomMatchData))]
[JsonSerializable(typeof(RoomPlayerInfo))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RelayJson : JsonSerializerContext;
