using System.Text.Json.Serialization;

namespace Kessik.Backend.Voice;

/// <summary>A voice pass as its token holds it, in the serializer's own defaults.</summary>
[JsonSerializable(typeof(VoicePass))]
internal sealed partial class VoicePassJson : JsonSerializerContext;
