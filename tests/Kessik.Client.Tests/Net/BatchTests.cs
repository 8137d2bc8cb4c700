/*
 * Checks two ways of running queued requests against a loopback backend: a request list, which
 * goes on past a failure, and a sequence, which stops at one. Register queues requests whose
 * callbacks write to heard, StartRequsts sends them, and Settle runs frames until the answers are
 * handled, so heard is complete only after it.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Batches;

namespace Kessik.Client.Tests.Net;

public sealed class BatchTests
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_request_list_runs_to_its_end_past_a_failure()
    {
        using var net = new ConnectedGame();
        var (manager, list) = (new UnityServerMultiConnectionManager(), new RequestList());
        manager.Init();
        // Init has run but the list is still empty, and starting an empty list throws.
        Assert.Throws<InvalidOperationException>(() => manager.StartRequsts(false, list));
        Register(list.RegisterRequestQuery, 200, 400, 201);

        manager.StartRequsts(false, list);
        net.Settle();

        Assert.Equal(["ok 200", "failed 400", "ok 201"], heard);
    }

    [Fact]
    public void A_sequence_reports_its_steps_and_stops_at_a_failure()
    {
        using var net = new ConnectedGame();
        var manager = new SequentialRequestManager();
        Register(manager.RegisterRequestQuery, 200, 201);

        manager.StartRequsts(false);
        net.Settle();
        // Two steps give one progress event, (1, 2); the last step gives the completion in place
        // of a (2, 2).
        Assert.Equal([new SequentialOneDownloadFinishedEvent(1, 2), new SequentialDownloadCompletEvent(2)],
            net.Events.Select(e => e.Event));
        Assert.False(manager.HasAnyDownload());

        Register(manager.RegisterRequestQuery, 400, 202);
        manager.StartRequsts(false);
        net.Settle();
        // A finished sequence keeps its requests: the second start sends 200 and 201 again, then
        // stops at 400 before 202.
        Assert.Equal(["ok 200", "ok 201", "ok 200", "ok 201", "failed 400"], heard);
        Assert.True(manager.HasAnyDownload());
    }

    private void Register(Action<MainServerRequest<IData>, Action<IData>, Action<string>> register, params int[] statuses)
    {
        foreach (var status in statuses)
        {
            var request = new GeneralRequest();
            request.DumpRequestContentDirectly([], ConnectedGame.Answer(status), HTTPRequestType.GET);
            register(request, _ => heard.Add($"ok {status}"), _ => heard.Add($"failed {status}"));
        }
    }
}
