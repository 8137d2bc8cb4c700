using System.Text.Json.Serialization;
using Kessik.Backend.Relay.Wire;

namespace Kessik.Backend.Relay;

/// <summary>What the relay writes in the serializer's own defaults: a match's chat history, and the host's stored commands.</summary>
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(StoredCommand))]
internal sealed partial class RelayPlainJson : JsonSerializerContext;
