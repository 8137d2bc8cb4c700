/*
 * Tests the server-run soak, in which seats play whole matches against the server's game and their
 * views are compared with it. Some tests play through ServerRunSoak.Play and look at its report,
 * outcomes and faults, also with messages withheld to prove that a fault is noticed. The others
 * drive a single WireSeat by hand: Deliver hands it a message, Read lets it act and returns its
 * packed replies, and ThinkingSeat tells which seat it plays.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Contracts.Wire;
using Kessik.Dev.Soak.ServerRun;

namespace Kessik.Scenarios;

public sealed class ServerRunSoakTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Server_run_matches_finish_in_agreement_and_without_errors(bool hasFaults)
    {
        using var failures = new StringWriter();

        var report = ServerRunSoak.Play(matches: 6, firstSeed: 1, hasFaults, failures);

        Assert.True(report.IsClean, failures.ToString());
        // The compared text stops inside the wins, since who wins is left to the play, while the
        // counts before it are fixed.
        Assert.StartsWith("""{"matches":6,"finished":6,"diverged":0,"errors":0,"wins":{"rizov":""", report.ToJson());
    }

    [Fact]
    public void A_seat_that_misses_the_exiles_or_the_end_is_caught()
    {
        // The predicate picks the messages that are lost on their way to the seats. One match with
        // seed 2 is played, without other faults, so what is reported comes from that loss.
        static IReadOnlyList<string> Faults(Func<object, bool> loses) =>
            [.. ServerRunSoak.Play(1, 2, hasFaults: false, TextWriter.Null, (_, message) => loses(message)).Outcomes[0].Faults];

        var deaths = Faults(message => message is GeneralResponseModel<EliminatedPlayerAnnouncementResponse>
            or GeneralResponseModel<NightActionResultResponse>);
        Assert.NotEmpty(deaths);
        Assert.All(deaths, fault => Assert.Matches(@"^Seat \d+ holds \[[\d ]*\] in the game; the server, ", fault));

        var ends = Faults(message => message is GeneralResponseModel<FinishGameResponse>);
        Assert.Equal(3, ends.Count);
        Assert.All(ends, fault => Assert.EndsWith("never heard the result and the end", fault));
    }

    [Fact]
    public void A_client_that_hears_of_the_table_before_its_start_plays_the_seat_that_the_start_gives()
    {
        var wire = new RpcProtocolV2_0(new TypedJsonSerializer(TypedJsonSerializer.CreateSettings()));
        // Account 7 differs from the seat 5 given below, so a client that mistook its account for
        // its seat would fail.
        var client = new WireSeat(account: 7, new Random(1), wire);
        var now = DateTimeOffset.UnixEpoch;

        client.Deliver(new GeneralResponseModel<RejoinNotificationResponse>(new() { RejoinedPlayer = 0, OnlinePlayers = [0, 1, 2] }));
        client.Read(now);
        Assert.Null(client.ThinkingSeat);

        client.Deliver(new GeneralResponseModel<StartGameSuccessResponseModel>(new() { playerLogicalId = 5, allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }));
        client.Read(now);
        Assert.Equal(5, client.ThinkingSeat);
    }

    /// <summary>
    /// The server gives a seat its token again until it hears the join; a join that was on its way meanwhile is not sent a
    /// second time, which the server would take for a return and replay, while a token after a lost connection is joined.
    /// </summary>
    [Fact]
    public void A_client_joins_once_for_each_connection_however_often_its_token_comes()
    {
        var wire = new RpcProtocolV2_0(new TypedJsonSerializer(TypedJsonSerializer.CreateSettings()));
        var client = new WireSeat(account: 7, new Random(1), wire);
        var now = DateTimeOffset.UnixEpoch;
        var given = new ClientMatchToken { matchId = Guid.NewGuid(), token = Guid.NewGuid() };
        // Replies leave the seat packed for the wire, so they are unpacked before the joins among
        // them are counted.
        int Joins() => client.Read(now).Count(reply => wire.UnpackMessage(reply) is JoinToRoomRequest);

        client.Deliver(given);
        Assert.Equal(1, Joins());
        // The same token comes once before the start and once after it, and neither may cause a
        // join. The start between them still has to be taken in, giving seat 5.
        client.Deliver(given);
        client.Deliver(new GeneralResponseModel<StartGameSuccessResponseModel>(new() { playerLogicalId = 5, allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }));
        client.Deliver(given);
        Assert.Equal(0, Joins());
        Assert.Equal(5, client.ThinkingSeat);

        // Losing the connection makes the same token count as new. The seat is forgotten too,
        // until another start gives one.
        client.IsConnected = false;
        client.IsConnected = true;
        client.Deliver(given);
        Assert.Equal(1, Joins());
        Assert.Null(client.ThinkingSeat);
        // A token for another match is joined even though this connection has joined before.
        client.Deliver(given with { matchId = Guid.NewGuid() });
        Assert.Equal(1, Joins());
    }

    [Fact]
    public void The_same_seed_plays_the_same_server_run_match()
    {
        // Faults are switched on so that they too must follow from the seed. Any other source of
        // chance or time in a match would make the two fingerprints differ.
        static string Play(int seed) => ServerRunSoak.Play(1, seed, hasFaults: true, TextWriter.Null).Outcomes[0].Fingerprint;

        Assert.Equal(Play(21), Play(21));
    }
}
