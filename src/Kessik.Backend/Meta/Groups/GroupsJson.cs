using System.Text.Json.Serialization;
using Kessik.Backend.Meta.Groups.Economy;

namespace Kessik.Backend.Meta.Groups;

/// <summary>
/// The bodies of the group routes, and the answers of the group's economy, described when the backend is compiled; the
/// other answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Groups.Creation))]
[JsonSerializable(typeof(Groups.Settings))]
[JsonSerializable(typeof(Groups.Invitee))]
[JsonSerializable(typeof(Groups.Requester))]
[JsonSerializable(typeof(Groups.Target))]
[JsonSerializable(typeof(Groups.NewNickname))]
[JsonSerializable(typeof(GroupAccess.Paging))]
[JsonSerializable(typeof(GroupDonations.Donation))]
[JsonSerializable(typeof(GroupDonations.Donated))]
[JsonSerializable(typeof(GroupDonations.Standing[]))]
[JsonSerializable(typeof(GroupDonations.DonationLine))]
[JsonSerializable(typeof(GroupDonations.DonationView))]
[JsonSerializable(typeof(GroupDonations.Withdrawn))]
[JsonSerializable(typeof(GroupShop.Purchase))]
[JsonSerializable(typeof(GroupShop.InventoryEntry[]))]
[JsonSerializable(typeof(GroupShop.PackageView[]))]
internal sealed partial class GroupsJson : JsonSerializerContext;
