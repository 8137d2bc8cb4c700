namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

/// <summary>A group's own money.</summary>
public sealed class Wallet
{
    public List<Currency> currencies { get; set; } = [];

    public sealed class Currency
    {
        public int type { get; set; }

        public string? name { get; set; } = "";

        public int priority { get; set; }

        public string? image { get; set; } = "";

        public int amount { get; set; }
    }
}
