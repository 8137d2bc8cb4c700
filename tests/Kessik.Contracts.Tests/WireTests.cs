/*
 * Pins down the wire format of the contract and what is refused when reading it. The tests go from
 * the table of names, through packets and their type names, to single values, envelopes without a
 * payload and the masking of tokens in logs. Most use the shared Serializer and Protocol through
 * three helpers at the end: Envelope opens only the outer packet, while Text and Read go to and
 * from plain JSON. The expected strings are what other peers send and read, so a failure here
 * means a change on the wire.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.Shared;
using Kessik.Contracts.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Contracts.Tests;

public class WireTests
{
    /// <summary>
    /// The tests about how names are resolved make a protocol of their own, because it remembers
    /// the names it has seen.
    /// </summary>
    private static readonly TypedJsonSerializer Serializer = new();
    private static readonly RpcProtocolV2_0 Protocol = new(Serializer);

    [Fact]
    public void The_table_holds_every_data_type_of_the_contract_modules_and_nothing_else()
    {
        // Collects what the table should hold from the assembly itself, so a new contract type
        // that is missing from the table fails here. A namespace must equal a module or go on with
        // a dot, so that a longer name with the same beginning does not match. Static classes
        // count as abstract in reflection and drop out with the abstract ones.
        var declared = typeof(ContractNames).Assembly.GetExportedTypes()
            .Where(type => ContractNames.Modules.Any(module => type.Namespace?.StartsWith(module + ".") == true
                || type.Namespace == module))
            .Where(type => !type.IsInterface && !type.IsEnum && !type.IsAbstract && !typeof(Exception).IsAssignableFrom(type))
            .Where(type => type.Namespace != "GameRules.Application.Contract.Logging");

        Assert.Equal(declared.OrderBy(type => type.FullName), ContractNames.Types.OrderBy(type => type.FullName));
        Assert.All(ContractNames.Types, type => Assert.StartsWith(ContractNames.ModuleOf(type) + ".", type.FullName));
    }

    [Fact]
    public void Every_name_resolves_back_to_its_type()
    {
        // The closed generic types are included, so names with an argument in brackets must
        // resolve as well.
        foreach (var type in Samples.ClosedTypes())
        {
            Assert.True(ContractNames.TryResolve(ContractNames.ModuleOf(type), ContractNames.NameOf(type), out var resolved));
            Assert.Equal(type, resolved);
        }
    }

    [Fact]
    public void A_generic_envelope_names_its_argument_with_the_arguments_module_and_identity()
    {
        var packet = Envelope(new GeneralResponseModel<StartGameSuccessResponseModel>(new()));

        Assert.Equal("InterfaceAdapters.Contract", packet.assemblyName);
        // The argument carries its module's name where .NET would write the name of the assembly
        // that holds the type, along with a fixed version, culture and key token.
        Assert.Equal(
            "InterfaceAdapters.Contract.GameResponse.GeneralResponseModel`1[[GameRules.Application.Contract.Boundary.Output."
            + "Responses.StartGameSuccessResponseModel, GameRules.Application.Contract, Version=1.0.0.0, Culture=neutral, "
            + "PublicKeyToken=null]]",
            packet.typeName);
    }

    [Fact]
    public void A_ping_is_packed_as_the_wire_spells_it()
    {
        // Two names and two empty ids of 36 characters make exactly 100, which guards the expected
        // text itself against a slip. The packet holds these bytes as Base64.
        var inner = "{\"MatchId\":\"00000000-0000-0000-0000-000000000000\",\"ClientId\":\"00000000-0000-0000-0000-000000000000\"}";

        var packed = Encoding.UTF8.GetString(Protocol.PackMessage(new Ping()));

        Assert.Equal(100, inner.Length);
        Assert.Equal("{\"assemblyName\":\"Frameworks.Contract\",\"typeName\":\"Frameworks.Contract._Shared.Ping\",\"rawData\":\""
            + Convert.ToBase64String(Encoding.UTF8.GetBytes(inner)) + "\"}", packed);
    }

    [Fact]
    public void A_subclass_is_named_by_itself_and_a_role_only_by_its_type()
    {
        // The variable is declared as the base class, so the message must be named by its runtime
        // type. The role is a member of a base type and needs a $type to be read back; this one
        // has no other members to write.
        Request request = new SixthSenseAbilityRequest { PlayerRole = new DoctorRoleType(), Target = 3 };

        var packet = Envelope(request);
        var role = JObject.Parse(Encoding.UTF8.GetString(packet.rawData!))["PlayerRole"]!;

        Assert.Equal(typeof(SixthSenseAbilityRequest).FullName, packet.typeName);
        Assert.Equal("{\"$type\":\"GameRules.Application.Contract.Boundary.Output.Responses.Roles.DoctorRoleType, "
            + "GameRules.Application.Contract\"}", role.ToString(Formatting.None));
    }

    /// <summary>
    /// Names that a $type might carry: framework types, a contract type under another assembly's
    /// name, a wire type under a contract module's name, the contract's logger, which the table
    /// leaves out, and a generic list of objects.
    /// </summary>
    public static TheoryData<string> ForeignTypeNames() =>
    [
        "System.Diagnostics.Process, System.Diagnostics.Process",
        "System.IO.FileInfo, System.IO.FileSystem",
        "GameRules.Application.Contract.Boundary.Output.Responses.Roles.DoctorRoleType, Kessik.Contracts",
        "Kessik.Contracts.Wire.PacketV2_0, GameRules.Application.Contract",
        "GameRules.Application.Contract.Logging.ConsoleLogger, GameRules.Application.Contract",
        "System.Collections.Generic.List`1[[System.Object, System.Private.CoreLib]], System.Private.CoreLib",
    ];

    [Theory]
    [MemberData(nameof(ForeignTypeNames))]
    public void A_type_name_outside_the_contract_is_refused(string typeName)
    {
        var json = "{\"Role\":{\"$type\":\"" + typeName + "\"},\"MatchId\":\"00000000-0000-0000-0000-000000000000\"}";

        // Role can hold different classes, so the reader has to look at its $type, and a refusal
        // there comes out as a JSON error.
        Assert.Throws<JsonSerializationException>(() => Serializer.Deserialize<RoleDistributionResponse>(Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>
    /// Here the packet names the type, not a member, and the error is InvalidDataException. The
    /// second case is a real contract type, refused because of its module alone.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process", "System.Diagnostics.Process")]
    [InlineData("GameRules.Application.Contract.Boundary.Output.Responses.Roles.DoctorRoleType", "Kessik.Contracts")]
    public void An_envelope_naming_another_module_is_refused(string typeName, string module)
    {
        var packet = Serializer.Serialize(new PacketV2_0 { assemblyName = module, typeName = typeName, rawData = "{}"u8.ToArray() });

        Assert.Throws<InvalidDataException>(() => new RpcProtocolV2_0(Serializer).UnpackMessage(packet));
    }

    /// <summary>
    /// With a known module, an unknown name is no error: the payload comes back as plain JSON. The
    /// cases are a missing type, the Response base, an envelope around object and a request
    /// envelope around a response.
    /// </summary>
    [Theory]
    [InlineData("GameRules.Application.Contract.Boundary.Output.Responses.NoSuchResponse")]
    [InlineData("GameRules.Application.Contract.Boundary.Output.Response")]
    [InlineData("InterfaceAdapters.Contract.GameResponse.GeneralResponseModel`1[[System.Object, System.Private.CoreLib]]")]
    [InlineData("InterfaceAdapters.Contract.GameRequest.GeneralGameRequestModel`1[[GameRules.Application.Contract.Boundary."
        + "Output.Responses.GameEnded, GameRules.Application.Contract]]")]
    public void An_unknown_name_in_a_contract_module_makes_no_object_of_any_type(string typeName)
    {
        var packet = Serializer.Serialize(new PacketV2_0
        {
            assemblyName = typeName.StartsWith("Interface") ? ContractNames.InterfaceAdaptersModule : ContractNames.GameRulesModule,
            typeName = typeName,
            rawData = "{\"response\":{}}"u8.ToArray(),
        });

        Assert.IsType<JObject>(new RpcProtocolV2_0(Serializer).UnpackMessage(packet));
    }

    [Fact]
    public void Names_are_cached_by_type_name_alone()
    {
        var protocol = new RpcProtocolV2_0(Serializer);
        var name = typeof(GameEnded).FullName;

        Assert.Equal(typeof(GameEnded), protocol.GetRelatedType(ContractNames.GameRulesModule, name));
        // The module is wrong for this type, yet the lookup succeeds, because the call before
        // stored the result under the type name only.
        Assert.Equal(typeof(GameEnded), protocol.GetRelatedType(ContractNames.FrameworksModule, name));
    }

    [Fact]
    public void A_cached_name_under_a_module_outside_the_contract_is_still_refused()
    {
        var protocol = new RpcProtocolV2_0(Serializer);
        var name = typeof(GameEnded).FullName;
        // Puts the name in the cache first, to show that the module is checked even when the name
        // is already known.
        protocol.GetRelatedType(ContractNames.GameRulesModule, name);
        var packet = Serializer.Serialize(new PacketV2_0 { assemblyName = "System.Diagnostics.Process", typeName = name, rawData = "{}"u8.ToArray() });

        Assert.Throws<InvalidDataException>(() => protocol.UnpackMessage(packet));
        Assert.Throws<InvalidDataException>(() => protocol.GetRelatedType(null, name));
    }

    [Fact]
    public void Values_keep_the_wires_numbers()
    {
        // requesterId is not passed in here and is still written, as -1. Enums travel as numbers,
        // negative ones included, so renumbering a member changes what peers understand.
        var json = Text(new GeneralGameRequestModel<GameMasterScoreRequest>(Guid.Empty, new() { Score = GameMasterScoreType.Disqualified }));

        Assert.Contains("\"requesterId\":-1", json);
        Assert.Contains("\"Score\":-2", json);
        Assert.Equal(CannotBuySpecialChallengeReason.YourBidProcessing,
            Read<CannotBuySpecialChallengeResponse>("{\"reason\":8}").reason);
        Assert.Equal(WinnerSide.Independent, Read<FinishGameResponse>("{\"side\":0}").side);
        Assert.Equal(MatchState.Canceled, Read<MatchData>("{\"matchState\":-1}").matchState);
    }

    [Fact]
    public void A_role_map_travels_with_text_keys()
    {
        // JSON allows only text as a key, so the seat 4 is written as "4" and must come back as a
        // number. The role's $type is what lets it return as its own class.
        var binding = new GameMasterPlayerRoleBinding { PlayerRoles = new() { [4] = new RorivaRoleType() } };

        var json = Text(binding);

        Assert.Contains("\"PlayerRoles\":{\"4\":{\"$type\":", json);
        Assert.IsType<RorivaRoleType>(Read<GameMasterPlayerRoleBinding>(json).PlayerRoles![4]);
    }

    [Fact]
    public void Missing_lists_read_as_empty_ones_and_a_missing_clan_as_none()
    {
        // The lists are absent from the JSON and must still be empty rather than null, while a
        // clan given as null stays null.
        var result = Read<NightActionResultResponse>("{\"BombedPlayer\":2}");
        var profile = Read<GameRules.Application.Contract.Ports.Providers.Profile>("{\"name\":\"x\",\"clan\":null}");

        Assert.Empty(result.PlayersEliminatedByInactivity);
        Assert.Empty(result.PlayersEliminatedByNightActions);
        Assert.Null(profile.clan);
    }

    [Fact]
    public void An_envelope_always_holds_a_response_of_its_class_which_a_fill_of_another_class_or_a_flush_empties()
    {
        var rejoin = new RejoinResponseModel<DayAnnouncementResponse>(new() { Day = 1 });
        var live = new GeneralResponseModel<DayAnnouncementResponse>(new() { Day = 3 });

        // A response of another class is not stored but leaves a fresh one behind, so Day falls
        // from 1 to 0.
        rejoin.Fill(new NightAnnouncementResponse());
        Assert.Equal(0, rejoin.response.Day);
        rejoin.Fill(new DayAnnouncementResponse { Day = 2 });
        Assert.Equal(2, rejoin.response.Day);
        // Flush also leaves a fresh response and not null, otherwise reading Day below would
        // throw.
        rejoin.Flush();
        live.Flush();
        Assert.Equal((0, 0), (rejoin.response.Day, live.response.Day));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"response\":null}")]
    public void An_envelope_read_without_its_payload_is_refused_by_name(string json)
    {
        var refused = Assert.Throws<JsonSerializationException>(() => Read<GeneralResponseModel<DayAnnouncementResponse>>(json));

        // The envelope's own exception comes wrapped in a JSON one when reading, and unwrapped
        // when the constructor is called directly.
        Assert.IsType<MissingPayloadException>(refused.InnerException);
        Assert.Contains("came without its payload", refused.Message);
        Assert.Throws<MissingPayloadException>(() => new RejoinResponseModel<DayAnnouncementResponse>(null!));
    }

    /// <summary>
    /// The constructor throws on a null payload, so the empty envelope has to be made without
    /// running it.
    /// </summary>
    [Fact]
    public void The_link_refuses_an_envelope_that_a_peer_sent_without_its_payload()
    {
        // What a peer that sends no payload writes: the envelope's field is null.
        var empty = (RejoinResponseModel<DayAnnouncementResponse>)RuntimeHelpers.GetUninitializedObject(
            typeof(RejoinResponseModel<DayAnnouncementResponse>));

        var refused = Assert.Throws<JsonSerializationException>(() => Protocol.UnpackMessage(Protocol.PackMessage(empty)));

        Assert.IsType<MissingPayloadException>(refused.InnerException);
    }

    [Fact]
    public void An_envelope_reads_back_with_its_payload_live_or_replayed()
    {
        var live = new GeneralResponseModel<DayAnnouncementResponse>(new() { Day = 4, ChallengeRemainedCount = 2 });
        var replayed = new RejoinResponseModel<DayAnnouncementResponse>(new() { Day = 5 });

        // The live envelope is read with its type given, while the replayed one is found again by
        // the name in its packet.
        var liveBack = Read<GeneralResponseModel<DayAnnouncementResponse>>(Text(live));
        var replayedBack = (RejoinResponseModel<DayAnnouncementResponse>)Protocol.UnpackMessage(Protocol.PackMessage(replayed))!;

        Assert.Equal((4, 2, 5), (liveBack.response.Day, liveBack.response.ChallengeRemainedCount, replayedBack.response.Day));
    }

    [Fact]
    public void A_chat_message_carries_its_envelopes_identity()
    {
        // Neither id is set here, and both must still be written.
        var json = Text(new InterfaceAdapters.Contract.ChatRoom.Interfaces.SendMessageRequest { Message = "سلام", ChannelId = "c" });

        Assert.Contains("\"matchGuid\":", json);
        Assert.Contains("\"requesterGuid\":", json);
    }

    [Fact]
    public void Logs_mask_every_token_under_every_name()
    {
        var token = Guid.NewGuid();
        // The same token is placed under different member names, and in the last line deep inside
        // raw JSON text. A new message that carries a token under another name belongs in this
        // list.
        var lines = new[]
        {
            WireLog.Json(new GeneralGameRequestModel<PlayerLikeRequest>(token, new())),
            WireLog.Json(new InterfaceAdapters.Contract.GameRoom.Interfaces.JoinToRoomRequest { jointClient = token }),
            WireLog.Json(new InterfaceAdapters.Contract.Match.QueryForRunningMatches { clientId = token }),
            WireLog.Json(new Ping { ClientId = token }),
            WireLog.Json(new ClientMatchToken { token = token }),
            WireLog.Json(new InterfaceAdapters.Contract.Authentication.AuthInfo { authToken = token.ToString() }),
            WireLog.Json(new FakeJoinedMatchMaking { id = token.ToString() }),
            WireLog.MaskedText("{\"a\":[{\"token\":\"" + token + "\"}]}"),
        };

        Assert.All(lines, line => Assert.DoesNotContain(token.ToString(), line));
        // Looking for the mask as well shows that the token was replaced and that the field did
        // not just go missing.
        Assert.All(lines, line => Assert.Contains(WireLog.Mask, line));
    }

    /// <summary>
    /// Reads back only the outer packet, so that a test can look at the names and the raw payload
    /// before they are resolved.
    /// </summary>
    private static PacketV2_0 Envelope<T>(T message) => Serializer.Deserialize<PacketV2_0>(Protocol.PackMessage(message))!;

    private static string Text<T>(T value) => Serializer.Text(value);

    private static T Read<T>(string json) => Serializer.Deserialize<T>(Encoding.UTF8.GetBytes(json))!;
}
