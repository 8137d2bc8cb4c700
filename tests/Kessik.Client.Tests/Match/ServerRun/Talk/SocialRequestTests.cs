/*
 * Checks the two report requests against a local server whose routes each test supplies. One
 * fetches the reasons in two lists, joins them and keeps them once both have come; the other posts
 * a report. The routes note what reached them, so the tests can tell an answer that was kept from
 * one asked for again, and a refused report from one that was sent.
 */
using Kessik.Backend.Meta;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Tests.Net;
using Microsoft.AspNetCore.Http;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

public sealed class SocialRequestTests
{
    [Fact]
    public void The_reasons_are_fetched_once_both_lists_came_and_each_report_leaves_out_the_other_sides_own()
    {
        var (asked, playersFail) = (new List<string>(), true);
        using var net = new ConnectedGame(routes => routes.Get("/api/reason/", call =>
        {
            var list = call.Query("t", "");
            asked.Add(list);
            // Only the players' list fails, and only until the flag is cleared, so the same
            // requester meets both a partial and a full answer.
            if (list == "player" && playersFail)
                throw new ApiException(StatusCodes.Status500InternalServerError, "down", "down");
            // Reason 7 has the name of reason 6 with a space after it. Reports on the game master
            // leave out 6 but keep 7, so the two do not count as the same.
            return WireNode.Of(list == "player"
                ? new object[] { Reason(2, "توهین و بی احترامی"), Reason(6, "اطلاق نقش"), Reason(7, "اطلاق نقش ") }
                : new object[] { Reason(11, "رفتار نا عادلانه"), Reason(12, "گرداندن نادرست") });
        }));
        var reasons = new InGameReportOptionsGetterRequesterImplementation();

        // The players' list fails: the game masters' comes, and is not kept.
        Assert.Equal([12], Fetch(false));
        net.Settle();
        Assert.NotEmpty(net.Game.TakeErrors());
        playersFail = false;
        Assert.Equal([2, 6, 7, 12], Fetch(false));
        Assert.Equal([2, 7, 11, 12], Fetch(true));
        // The partial answer and the full one cost two requests each. The third fetch adds none,
        // though it is for the other side.
        Assert.Equal(["player", "god", "player", "god"], asked);

        List<int> Fetch(bool god)
        {
            var task = reasons.GetOrSendRequest(god);
            net.Game.Until(() => task.IsCompleted);
            return [.. task.Result.Select(reason => reason.Index)];
        }
    }

    [Fact]
    public void A_report_names_its_reasons_in_order_and_a_reporter_that_is_not_a_number_sends_nothing()
    {
        string? body = null;
        using var net = new ConnectedGame(routes => routes.Post("/api/report/", call =>
        {
            body = call.Body<System.Text.Json.Nodes.JsonObject>().ToJsonString();
            return new System.Text.Json.Nodes.JsonObject();
        }));
        var submit = new InGameReportSubmitRequestImplementation();

        Assert.True(Send(new SubmitReportDto { Reasons = [6, 2], Reported = 13, Reporter = "7", Description = "لو داد" }));
        // The reasons keep the order given, and the reporter is not part of the body. The
        // serializer escapes Persian letters, so they are turned back before comparing.
        Assert.Equal("""{"description":"لو داد","reported":13,"match_uuid":"m-1","reason":[6,2]}""",
            System.Text.RegularExpressions.Regex.Unescape(body!));

        body = null;
        Assert.False(Send(new SubmitReportDto { Reasons = [2], Reported = 13, Reporter = "seven" }));
        // The body was cleared beforehand, so null shows that no request reached the route.
        Assert.Null(body);
        Assert.Single(net.Game.TakeErrors());

        bool Send(SubmitReportDto report)
        {
            var task = submit.SendRequest(report, "m-1");
            net.Game.Until(() => task.IsCompleted);
            return task.Result;
        }
    }

    private static object Reason(int index, string name) =>
        new { id = index, uuid = $"r{index}", name, index, description = "", type = "", punishment_levels = Array.Empty<int>() };
}
