/*
 * Drives a MatchChat directly, with callbacks that collect what it sends to the asker and what it
 * sends to everyone. The Receive helper speaks for seat 2 and account u2, so a line passes when
 * its sd holds ru u2 and lg 2. xUnit makes a new instance for each case, so the history and both
 * lists start empty.
 */
using System.Text.Json;
using Kessik.Backend.Relay;

namespace Kessik.Backend.Tests.Relay;

public sealed class MatchChatTests
{
    private readonly MatchChat chat = new();
    private readonly List<(int OpCode, string Payload)> toSender = [], toAll = [];

    /// <summary>
    /// The refused cases are a wrong ru, a wrong lg, no lg, an empty text, an unreadable time, a
    /// number as text, an array and cut-off JSON. The second accepted case shows that pn may be
    /// absent and that the time may carry days and fractions.
    /// </summary>
    [Theory]
    [InlineData("""{"m":"سلام","ts":"10:00:00","sd":{"pn":"Shirin","ru":"u2","lg":2}}""", true)]
    [InlineData("""{"m":"سلام","ts":"1.10:00:00.1234567","sd":{"ru":"u2","lg":2,"nn":"","nr":13}}""", true)]
    [InlineData("""{"m":"سلام","ts":"10:00:00","sd":{"pn":"Shirin","ru":"u5","lg":2}}""", false)]
    [InlineData("""{"m":"سلام","ts":"10:00:00","sd":{"pn":"Shirin","ru":"u2","lg":5}}""", false)]
    [InlineData("""{"m":"سلام","ts":"10:00:00","sd":{"pn":"Shirin","ru":"u2"}}""", false)]
    [InlineData("""{"m":"","ts":"10:00:00","sd":{"ru":"u2","lg":2}}""", false)]
    [InlineData("""{"m":"سلام","ts":"noon","sd":{"ru":"u2","lg":2}}""", false)]
    [InlineData("""{"m":7,"ts":"10:00:00","sd":{"ru":"u2","lg":2}}""", false)]
    [InlineData("""["not a line"]""", false)]
    [InlineData("""{"m":"half""", false)]
    public void A_line_goes_to_all_and_into_the_history_only_when_it_names_its_own_writer(string line, bool isTaken)
    {
        Receive(MatchChat.Line, line);
        Receive(MatchChat.AfterMatchHistory);

        Assert.Equal(isTaken ? [(MatchChat.LineToAll, line)] : [], toAll);
        // The history is a JSON array whose items are the lines themselves, kept as strings.
        Assert.Equal((MatchChat.History, isTaken ? JsonSerializer.Serialize(new[] { line }) : MatchChat.NoHistory), toSender[0]);
    }

    [Fact]
    public void The_history_keeps_the_order_of_the_lines_and_a_lobby_history_is_empty()
    {
        string[] lines = [.. Enumerable.Range(0, 3).Select(i => $$$"""{"m":"{{{i}}}","ts":"10:00:0{{{i}}}","sd":{"ru":"u2","lg":2}}""")];
        foreach (var line in lines)
            Receive(MatchChat.Line, line);
        Receive(MatchChat.AfterMatchHistory);
        Receive(MatchChat.LobbyHistory);
        // Code 399 draws no answer, so toSender ends with just the two histories.
        Receive(399, "{}");

        Assert.Equal(lines, JsonSerializer.Deserialize<string[]>(toSender[0].Payload));
        Assert.Equal([(MatchChat.History, toSender[0].Payload), (MatchChat.History, MatchChat.NoHistory)], toSender);
        Assert.True(MatchChat.IsChat(320) && MatchChat.IsChat(370) && !MatchChat.IsChat(142) && !MatchChat.IsChat(9090));
    }

    [Fact]
    public void One_writer_who_floods_the_chat_leaves_room_for_the_others()
    {
        for (var i = 0; i < 1000; i++)
            Receive(MatchChat.Line, $$$"""{"m":"{{{i}}}","ts":"10:00:00","sd":{"ru":"u2","lg":2}}""");
        var other = """{"m":"من هم هستم","ts":"10:00:01","sd":{"ru":"u5","lg":5}}""";
        chat.Receive(5, "u5", MatchChat.Line, other, (_, _) => { }, (code, text) => toAll.Add((code, text)));

        // Of the flooder's 1000 lines at least one and at most 99 pass; the other writer's line
        // makes up the rest of the range.
        Assert.InRange(toAll.Count, 2, 100);
        Assert.Equal((MatchChat.LineToAll, other), toAll[^1]);
    }

    private void Receive(int opCode, string payload = "") =>
        chat.Receive(2, "u2", opCode, payload, (code, text) => toSender.Add((code, text)), (code, text) => toAll.Add((code, text)));
}
