namespace Features.LayerThree.Group;

/// <summary>A group's lobby discount.</summary>
public sealed class Discount
{
    /// <summary>When the discount ends, as the server writes it.</summary>
    public string? ExpirationTime { get; set; } = "";
}
