using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Inventory;

/// <summary>The answers and bodies of the inventory routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<InventoryApi.SectionView>))]
[JsonSerializable(typeof(InventoryApi.KindView[]))]
[JsonSerializable(typeof(InventoryApi.InventoryConfig))]
[JsonSerializable(typeof(List<InventoryApi.SectionItems>))]
[JsonSerializable(typeof(InventoryApi.ConfigUpdate))]
[JsonSerializable(typeof(InventoryApi.PriorityUpdate))]
[JsonSerializable(typeof(InventoryApi.SelectionUpdate))]
[JsonSerializable(typeof(InventoryApi.Deselection))]
internal sealed partial class InventoryJson : JsonSerializerContext;
