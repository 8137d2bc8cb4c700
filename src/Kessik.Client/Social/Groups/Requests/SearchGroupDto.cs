namespace Features.LayerThree.Group;

/// <summary>A plain record that no answer fills.</summary>
public sealed class SearchGroupDto
{
    public string? Name { get; set; }

    public string? Image { get; set; }

    public string? Info { get; set; }

    public int Id { get; set; }

    public int Level { get; set; }

    public int JoinState { get; set; }
}
