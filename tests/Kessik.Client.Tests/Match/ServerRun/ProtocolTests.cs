/*
 * Checks the wire formats by packing messages and reading them back, and by feeding them input
 * they must refuse. A protocol joins a serializer, an optional encryptor and a logger: it names
 * the message's type in the packet, so the reader can rebuild the object without being told the
 * type. The serializers and encryptors are also tested alone, so a failure points to the layer at
 * fault.
 */
using System.Security.Cryptography;
using System.Text;
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Logging;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link.Encryption;
using Kessik.Client.Match.ServerRun.Link.Protocols;
using Kessik.Contracts.Wire;

namespace Kessik.Client.Tests.Match.ServerRun;

// The protocols, serializers and encryptors that can stand in for the live link's.
public class ProtocolTests
{
    /// <summary>
    /// Holds the 32 bytes 0 to 31. No two are equal, so the reversed copy used below is a different
    /// key of a valid length.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];

    [Fact]
    public void The_compact_protocol_refuses_a_type_it_has_no_id_for()
    {
        var logger = new Lines();
        var protocol = new ContractSpecificRpcProtocolV3_0(new TypedJsonSerializer(), null, logger);

        Assert.Throws<ArgumentException>(() => protocol.PackMessage(new GeneralResponseModel<GameEnded>(new())));
        // Ping has an id, but the type argument is object, and the id is looked up by that static
        // type. A caller holding a message in a base-typed variable is therefore refused.
        Assert.Throws<ArgumentException>(() => protocol.PackMessage<object>(new Ping()));
        // Each refusal is logged as an error as well as thrown.
        Assert.Equal(2, logger.Errors.Count);
    }

    [Fact]
    public void The_compact_protocol_packs_the_static_types_id_and_reads_it_back()
    {
        var protocol = new ContractSpecificRpcProtocolV3_0(new TypedJsonSerializer(), new AesByteEncryption(Key), new Lines());

        var packed = protocol.PackMessage(new PlayerPingRequest { ReceiverId = 4, PingType = PingType.Vindicate });

        // Read without naming a type, so the id in the packet alone must lead back to
        // PlayerPingRequest. The next line reads the same bytes with the type given.
        Assert.Equal(4, Assert.IsType<PlayerPingRequest>(protocol.UnpackMessage(packed)).ReceiverId);
        Assert.Equal(PingType.Vindicate, protocol.UnpackMessage<PlayerPingRequest>(packed)!.PingType);
    }

    /// <summary>
    /// Ids are hashes of type names, and different names can share one, so distinct ids can't be
    /// taken for granted when a contract type is added.
    /// </summary>
    [Fact]
    public void Every_contract_type_has_an_id_of_its_own()
    {
        // "Aa" and "BB" hash alike, as do "AaAa" and "BBBB".
        Assert.Equal(ContractSpecificRpcProtocolV3_0.IdOf("Aa"), ContractSpecificRpcProtocolV3_0.IdOf("BB"));
        var all = new ContractSpecificRpcProtocolV3_0(new TypedJsonSerializer(), null, new Lines());

        // A shared id would make the distinct count smaller than the number of types, and the
        // reader could not tell the two apart.
        Assert.Equal(all.TypeIds.Count, all.TypeIds.Values.Distinct().Count());
        // Ping's id is the plain hash of its full name, so the namespace is part of it and moving
        // the type would change the id on the wire.
        Assert.Equal(ContractSpecificRpcProtocolV3_0.IdOf(typeof(Ping).FullName!), all.TypeIds[typeof(Ping)]);
    }

    [Fact]
    public void The_first_protocol_finds_a_type_by_its_short_name()
    {
        var protocol = new RpcProtocolV1_0(new TypedJsonSerializer(), null, new Lines());
        // Built by hand because the type name has no namespace; the protocol has to find the full
        // type from the short name.
        var packet = new TypedJsonSerializer().Serialize(new PacketV1_0
        {
            typeName = "StartGameSuccessResponseModel",
            rawData = Encoding.UTF8.GetBytes("{\"playerLogicalId\":3}"),
        });

        Assert.Equal(3, Assert.IsType<StartGameSuccessResponseModel>(protocol.UnpackMessage(packet)).playerLogicalId);
        // One instance packs and another unpacks, so what is needed to read the message must be in
        // the packet.
        Assert.IsType<Ping>(new RpcProtocolV1_2(new TypedJsonSerializer(), null, new Lines())
            .UnpackMessage(new RpcProtocolV1_2(new TypedJsonSerializer(), null, new Lines()).PackMessage(new Ping())));
    }

    [Fact]
    public void MessagePack_reads_back_what_it_wrote_and_only_contract_types()
    {
        var bytes = new MessagePackByteSerializer();
        var json = new MessagePackJsonSerializer();
        var ping = new Ping { MatchId = Guid.NewGuid(), ClientId = Guid.NewGuid() };

        Assert.Equal(ping.MatchId, bytes.Deserialize<Ping>(bytes.Serialize(ping))!.MatchId);
        Assert.Equal(ping.ClientId, json.Deserialize<Ping>(json.Serialize(ping))!.ClientId);
        // Serialized as object and read with a null type, so the type has to come from the bytes
        // themselves.
        Assert.Equal(ping.MatchId, Assert.IsType<Ping>(bytes.Deserialize(bytes.Serialize<object>(ping), null)).MatchId);
        // Uri is not a contract type, so it must be refused even though the bytes name a real
        // type.
        Assert.ThrowsAny<Exception>(() => bytes.Deserialize(bytes.Serialize<object>(new Uri("http://x.invalid")), null));

        // A type given at run time writes what the type argument would have.
        Assert.Equal(bytes.Serialize(ping), bytes.Serialize(ping, typeof(Ping)));
        Assert.Equal(json.Serialize(ping), json.Serialize(ping, typeof(Ping)));
        var typed = new TypedJsonSerializer();
        // The cast hides the static type, so equal output shows that the Type argument decides
        // what is written.
        Assert.Equal(typed.Serialize(ping), typed.Serialize((object)ping, typeof(Ping)));
    }

    [Fact]
    public void The_encryptors_seal_with_a_fresh_nonce_and_check_the_tag()
    {
        var encryption = new AesByteEncryption(Key);
        var text = new Kessik.Client.Match.ServerRun.Link.Encryption.ServerAuthoritative.JsonEncryption(Key);

        var one = encryption.Encrypt([7]);
        // One byte of content plus 28 for the nonce and tag makes 29.
        Assert.Equal(29, one.Length);
        // The same content and key give different bytes, because each call uses a new nonce.
        Assert.NotEqual(one, encryption.Encrypt([7]));
        Assert.Equal([7], encryption.Decrypt(one));
        // Text outside ASCII takes several bytes per character, so this also checks the conversion
        // to bytes and back.
        Assert.Equal("سلام", text.Decrypt(text.Encrypt("سلام")));

        // Empty input is refused with ArgumentNullException, the type otherwise used for null;
        // Assert.Throws wants exactly that type.
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => encryption.Encrypt([])).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => text.Encrypt("")).ParamName);
        // 27 bytes is one short of the nonce and tag together, so the input is refused by its
        // length.
        Assert.Equal("Invalid ciphertext.", Assert.Throws<CryptographicException>(() => encryption.Decrypt(new byte[27])).Message);
        // Flips a single bit of the last byte, which is enough for decryption to fail instead of
        // returning altered content.
        one[^1] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => encryption.Decrypt(one));
        Assert.ThrowsAny<CryptographicException>(() => new AesByteEncryption([.. Key.Reverse()]).Decrypt(encryption.Encrypt([1, 2])));
        // 16 bytes is a valid AES key length, but this class takes only the longer key.
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => new AesByteEncryption(new byte[16])).ParamName);
    }

    /// <summary>
    /// Keeps what is logged at error level and drops the rest, so the count in Errors is not raised
    /// by debug, warning or fatal lines.
    /// </summary>
    private sealed class Lines : Logger
    {
        public List<string> Errors { get; } = [];

        public void LogDebug(string message, params object?[] args) { }

        public void LogInformation(string message, params object?[] args) { }

        public void LogWarning(string message, params object?[] args) { }

        public void LogError(string message, params object?[] args) => Errors.Add(message);

        /// <summary>
        /// Stores the given message and not the exception's own, unlike the overload that gets only
        /// an exception.
        /// </summary>
        public void LogError(Exception exception, string message, params object?[] args) => Errors.Add(message);

        public void LogError(Exception exception) => Errors.Add(exception.Message);

        public void LogFatal(string message, params object?[] args) { }

        public void LogFatal(Exception exception, string message, params object?[] args) { }

        public void OnShutDown(object? sender, Exception? shutdownException) { }
    }
}
