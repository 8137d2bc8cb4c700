namespace Kessik.Client.Social.Groups.Shop;

/// <summary>What a panel's selection handler is asked to choose: the item by its image name as a number.</summary>
public sealed record HandleItemSelectionDto(int Id, int PackageId, int Price);
