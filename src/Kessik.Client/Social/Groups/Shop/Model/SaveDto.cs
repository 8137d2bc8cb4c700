using Features.LayerThree.Group;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>What the save button stores of the choice.</summary>
public sealed class SaveDto
{
    public UpdateGroupDto UpdateGroupDto { get; set; } = new();
}
