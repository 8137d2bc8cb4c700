namespace Features.LayerThree.Group;

/// <summary>The owner starts the group's match.</summary>
public sealed class CreateGroupMatchDto
{
    public int LobbyId { get; set; }

    public List<string> Players { get; set; } = [];
}
