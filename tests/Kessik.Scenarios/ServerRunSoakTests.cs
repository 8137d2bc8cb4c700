using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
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
        Assert.StartsWith("""{"matches":6,"finished":6,"diverged":0,"errors":0,"wins":{"rizov":""", report.ToJson());
    }

    [Fact]
    public void A_seat_that_misses_the_exiles_or_the_end_is_caught()
    {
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
        var client = new WireSeat(account: 7, new Random(1), wire);
        var now = DateTimeOffset.UnixEpoch;

        client.Deliver(new GeneralResponseModel<RejoinNotificationResponse>(new() { RejoinedPlayer = 0, OnlinePlayers = [0, 1, 2] }));
        client.Read(now);
        Assert.Null(client.ThinkingSeat);

        client.Deliver(new GeneralResponseModel<StartGameSuccessResponseModel>(new() { playerLogicalId = 5, allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }));
        client.Read(now);
        Assert.Equal(5, client.ThinkingSeat);
    }

    [Fact]
    public void The_same_seed_plays_the_same_server_run_match()
    {
        static string Play(int seed) => ServerRunSoak.Play(1, seed, hasFaults: true, TextWriter.Null).Outcomes[0].Fingerprint;

        Assert.Equal(Play(21), Play(21));
    }
}
