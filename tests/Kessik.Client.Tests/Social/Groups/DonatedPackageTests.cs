using System.Text.Json;
using Features.LayerThree.Group;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>
/// A donated package is one record, whether the social socket tells of the donation or a page of the group's history lists
/// it: both read it alike, whatever the server left out of it.
/// </summary>
public sealed class DonatedPackageTests
{
    public static TheoryData<string, int, string, double, string> Packages => new()
    {
        // As the server writes a donation.
        {
            """{"id": 2, "name": "گل", "amount": 50, "xp_factor": 1.5, "currency": {"type": 1, "name": "gem", "priority": 0, "image": "gem"}, "config": {"image": "rose"}}""",
            2, "gem", 1.5, "rose"
        },
        { """{"id": 3, "amount": 10, "xp_factor": 2, "currency": null, "config": null}""", 3, "", 2, "" },

        // A package that is no longer offered names its id alone.
        { """{"id": 7}""", 7, "", 0, "" },
        { """{"id": "4", "xp_factor": "0.25", "currency": "gem", "config": {"image": 5}}""", 4, "", 0.25, "5" },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void A_donated_package_reads_alike_from_the_socket_and_from_the_history(string package, int id, string currency, double xpFactor, string image)
    {
        using var client = new TestClient();
        var told = Event($$"""{"group_id": 4, "message": {"type": "donation"}, "date": "2026-12-30T10:00:00Z", "package": {{package}}}""");
        var page = new DonationHistoryResponse(JsonNode.ParseJsonString(
            $$$"""{"count": 1, "next": null, "results": [{"id": 1, "created_time": "2026-12-30T10:00:00Z", "package": {{{package}}}, "player": {"id": 9}}]}"""));

        // The log writes the event back as the server spelt it, so that it reads again to the same package.
        var logged = Event(SocketIOManager.Json(told));

        foreach (var read in new[] { told.package!, Assert.Single(page.DonationHistoryModels).Package, logged.package! })
            Assert.Equal((id, currency, xpFactor, image), (read.id, read.currency.Name, read.xp_factor, read.config.image));
    }

    [Fact]
    public void An_event_without_a_package_has_none_and_one_whose_package_is_not_understood_is_refused()
    {
        Assert.Null(Event("""{"group_id": 4, "package": null}""").package);
        Assert.Null(Event("""{"group_id": 4}""").package);
        Assert.Throws<JsonException>(() => Event("""{"group_id": 4, "package": "rose"}"""));
        Assert.Throws<JsonException>(() => Event("""{"group_id": 4, "package": {"id": null}}"""));
        Assert.Throws<JsonException>(() => Event("""{"group_id": 4, "package": {"id": 2, "xp_factor": "much"}}"""));
    }

    private static GroupEventResponse Event(string json) => SocketIOManager.Read<GroupEventResponse>(json)!;
}
