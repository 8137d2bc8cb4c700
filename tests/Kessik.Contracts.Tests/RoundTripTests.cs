/*
 * Sends samples of each contract type through the protocol and back, and checks that the payload
 * itself names no type at its root. The types and their values come from Samples.
 */
using System.Text;
using Kessik.Contracts.Wire;

namespace Kessik.Contracts.Tests;

public class RoundTripTests
{
    private static readonly TypedJsonSerializer Serializer = new();
    private static readonly RpcProtocolV2_0 Protocol = new(Serializer);

    public static TheoryData<Type> EveryType() => [.. Samples.ClosedTypes()];

    [Theory]
    [MemberData(nameof(EveryType))]
    public void Every_contract_type_reads_back_to_the_same_bytes(Type type)
    {
        for (var seed = 0; seed < 12; seed++)
        {
            // The seed depends only on the round and the type's name, so a failing case builds the
            // same sample again.
            var sample = new Samples(seed * 7919 + type.FullName!.Length).Make(type);

            var packed = Protocol.PackMessage(sample);
            var unpacked = Protocol.UnpackMessage(packed);

            Assert.IsType(type, unpacked);
            // Comparing the packed text needs no Equals on the contract types and shows where the
            // JSON differs.
            Assert.Equal(Encoding.UTF8.GetString(packed), Encoding.UTF8.GetString(Protocol.PackMessage(unpacked)));
        }
    }

    [Theory]
    [MemberData(nameof(EveryType))]
    public void A_message_itself_never_carries_a_type_name(Type type)
    {
        var sample = new Samples(1).Make(type);

        // rawData is the message's own JSON inside the packet. Only its root is checked, since
        // members may carry a $type.
        var json = Encoding.UTF8.GetString(Serializer.Deserialize<PacketV2_0>(Protocol.PackMessage(sample))!.rawData!);

        Assert.StartsWith("{", json);
        Assert.False(json.StartsWith("{\"$type\"", StringComparison.Ordinal), json);
    }
}
