using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group.Records;

// The parts of a group whose plain names other features use as well, kept in a namespace of their own.

/// <summary>A price: an amount of a currency, by the currency's type number.</summary>
public sealed class Cost
{
    public int Amount { get; set; }

    public int Currency { get; set; }

    public int Id { get; set; }

    public static Cost Read(JsonNode? cost) =>
        new() { Amount = cost.GetInt("amount"), Currency = cost.GetInt("currency"), Id = cost.GetInt("id") };
}
