using System.Text.Json.Serialization;

namespace Kessik.Backend.Sockets;

/// <summary>What Engine.IO itself says, in the serializer's own defaults: its handshake, a namespace's connect and a refusal.</summary>
[JsonSerializable(typeof(EngineOpening))]
[JsonSerializable(typeof(NamespaceJoined))]
[JsonSerializable(typeof(EngineRefusal))]
internal sealed partial class EngineJson : JsonSerializerContext;
