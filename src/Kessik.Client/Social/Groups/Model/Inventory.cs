namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

/// <summary>One item that the group owns.</summary>
public sealed class Inventory
{
    public int Id { get; set; }

    public Asset Type { get; set; } = new();

    public int Amount { get; set; }
}
