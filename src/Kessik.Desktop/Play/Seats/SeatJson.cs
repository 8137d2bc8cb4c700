using System.Text.Json.Serialization;

namespace Kessik.Desktop.Play.Seats;

/// <summary>What the seat command writes as JSON, described ahead of time so that the native image writes it as the JIT does.</summary>
[JsonSerializable(typeof(SeatReport))]
[JsonSerializable(typeof(SeatStep))]
[JsonSerializable(typeof(SeatAccount))]
[JsonSerializable(typeof(SeatChatPlace))]
[JsonSerializable(typeof(List<SeatChatLine>))]
[JsonSerializable(typeof(List<bool>))]
internal sealed partial class SeatJson : JsonSerializerContext;
