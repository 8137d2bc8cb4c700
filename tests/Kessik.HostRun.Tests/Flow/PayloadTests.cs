/*
 * Pins the JSON form of the command payloads. Samples pairs payloads with the code and the member
 * text that they must be written with, and one test adds the shared members and compares in both
 * directions. Another matches the payload classes, found by reflection, with CommandTable. The
 * remaining tests give MatchJson texts that it must refuse, or read without obeying a type name
 * inside them.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Tests.Flow;

public sealed class PayloadTests
{
    /// <summary>
    /// Written as 12:00:01.25Z: the trailing zero of the 250 milliseconds is dropped, and the UTC
    /// kind gives the Z.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 1, 250, DateTimeKind.Utc);

    /// <summary>
    /// OwnMembers lists a payload's own members in the order in which they are written, ahead of
    /// the shared ones. The spaces at the ends only keep a quote of the text apart from the
    /// literal's delimiter and are stripped later, so no sample value may contain a space. A list
    /// left unset is expected as null, as with shuffeledCardIds.
    /// </summary>
    private static readonly (CommandData Payload, int Code, string OwnMembers)[] Samples =
    [
        (new ChangeGameStateCommandData { nextGameState = GameStates.InitialVote }, 87, "\"nextGameState\":5"),
        (new WaitForInquiryVoteCommandData { utcNow = Noon }, 58, "\"t\":\"2026-03-04T12:00:01.25Z\""),
        (new UpdateGodActionCommandData { action = (4, 3, 12) }, 66, """ "nd":{"Item1":4,"Item2":3,"Item3":12}"""),
        (new UpdateReportGodCommandData { uuid = "u", reasonIndex = 2 }, 68, """ "reporter":"u","reason":2"""),
        (new AnnounceRorivaLetterCommandData { message = "2026-03-04T12:00+03:30" }, 63, "\"m\":\"2026-03-04T12:00+03:30\""),
        (
            new AnnounceInquiryVoteResultsCommandData { InquiryVotes = [], canIShowTheResults = true, usedInquiryCount = 1 },
            60,
            """ "iv":[],"c":true,"ic":1"""),
        (
            new AnnounceFinalVoteResultsCommandData
            {
                finalVotes = new() { [7] = [1], [2] = [] },
                exitPlayers = [7],
                canIShowTheResults = false,
            },
            9,
            """ "finalVotes":{"7":[1],"2":[]},"exitPlayers":[7],"canIShowTheResults":false"""),
        (
            new SetupGameCommandData { users = [], playersData = [], firstPartyCardReceiver = 0, roomId = "r" },
            0,
            """ "users":[],"playersData":[],"shuffeledCardIds":null,"firstPartyCardReceiver":0,"roomId":"r","gi":"" """),
        (
            new UpdateNightActionSelectionCommandData
            {
                roleActionsData = new(3, RoleList.Roriva, -1, RoleList.Default, 1, "سلام"),
                startTime = Noon,
            },
            26,
            """ "roleActionsData":{"si":3,"sr":14,"selectedId":-1,"snd":13,"p":1,"message":"سلام"},"""
                + """ "startTime":"2026-03-04T12:00:01.25Z" """),
        (
            new AnnounceSendEmoteCommandData { SendEmoteMessageData = new(1, 2, "egg") },
            80,
            """ "SendEmoteMessageData":{"SenderId":1,"GetterId":2,"EmoteName":"egg"}"""),
    ];

    [Fact]
    public void Payloads_are_written_under_their_wire_keys_and_read_back_the_same() => Assert.All(Samples, sample =>
    {
        var (payload, code, ownMembers) = sample;
        (payload.senderDataId, payload.commandNumber, payload.dayNumber) = (3, 17, 2);
        var shared = $"""
            "senderDataId":3,"commandTimer":0.0,"commandNumber":17,"opCode":{code},"dayNumber":2
            """;
        // All spaces go here. For the first sample the result is
        // {"nextGameState":5,"senderDataId":3,"commandTimer":0.0,"commandNumber":17,"opCode":87,"dayNumber":2}.
        var wire = $"{{{ownMembers.Replace(" ", "")},{shared}}}";

        Assert.Equal(wire, MatchJson.Write(payload));
        // Reading and writing again must restore the text, which shows that no member is lost on
        // the way in.
        Assert.Equal(wire, MatchJson.Write(MatchJson.Read(wire, payload.GetType())));
        // Read as the base type, any sample still yields its code, although the text has members
        // that the base lacks.
        Assert.Equal((OpCode)code, MatchJson.Read<CommandData>(wire).opCode);
    });

    [Fact]
    public void Every_code_that_a_command_carries_has_exactly_one_payload_and_every_payload_a_line_in_the_table()
    {
        // Each concrete payload is created to ask for its code, so a new class needs a public
        // parameterless constructor and must have its opCode set once constructed.
        var payloads = typeof(CommandData).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CommandData)) && !type.IsAbstract)
            .GroupBy(type => ((CommandData)Activator.CreateInstance(type)!).opCode)
            .ToDictionary(group => group.Key, group => group.ToList());

        Assert.All(payloads, pair => Assert.True(CommandTable.Of(pair.Key) is not null && pair.Value.Count == 1, $"{pair.Key}"));
        // The other direction. The empty default turns a table entry whose code has no class into
        // a failed comparison instead of a missing-key exception.
        Assert.All(CommandTable.All.Where(entry => entry.Payload is not null), entry =>
            Assert.Equal([entry.Payload!], payloads.GetValueOrDefault(entry.Code, [])));
    }

    /// <summary>
    /// Besides texts that are no object, these rows leave out opCode or the list, set the list to
    /// null, overflow a number (99999999999 is beyond 32 bits) or append a second document after a
    /// good one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[3]")]
    [InlineData("""{"whoCanBeVoted":[1]}""")]
    [InlineData("""{"opCode":3}""")]
    [InlineData("""{"opCode":3,"whoCanBeVoted":null}""")]
    [InlineData("""{"opCode":3,"whoCanBeVoted":[99999999999]}""")]
    [InlineData("""{"opCode":99999999999999999999,"whoCanBeVoted":[]}""")]
    [InlineData("""{"opCode":3,"whoCanBeVoted":[]} {}""")]
    public void A_malformed_or_incomplete_payload_is_refused(string text) =>
        Assert.False(MatchJson.TryRead<AnnounceStartVoteCommandData>(text, out _));

    [Fact]
    public void A_text_can_neither_nest_without_bound_nor_choose_its_own_type()
    {
        // The brackets are balanced, 100 arrays inside the outer object, so only the depth can be
        // the ground for refusal.
        var deep = $$"""{"opCode":3,"extra":{{new string('[', 100)}}{{new string(']', 100)}}}""";
        var typed = $$"""{"$type":"{{typeof(EmptyCommandData).AssemblyQualifiedName}}","opCode":3}""";

        Assert.False(MatchJson.TryRead<CommandData>(deep, out _));
        // IsType demands the exact class, so an instance of a derived payload chosen through $type
        // would fail.
        Assert.IsType<CommandData>(MatchJson.Read<CommandData>(typed));
    }
}
