/*
 * Takes two clients through a friend request, from the code typed by one to each listing the
 * other, then has a recorded match suggest a third player to both. The clients act through their
 * own pages by orders, while the test reads the backend's store to confirm the request and writes
 * to it to set up the stranger and the match. The steps build on each other: the friendship must
 * exist before the match is recorded, or the suggestion count would not show that friends are left
 * out.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Kessik.Backend;
using Kessik.Backend.Meta.History;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Two whole clients become friends on their social pages, and then see the strangers of a shared match suggested.</summary>
public sealed class FriendsScenarios
{
    private const string Asker = "سارا", Asked = "تینا", Stranger = "پرستو";
    private const string Requests = "درخواست ها", Suggested = "دوستان پیشنهادی";

    [Fact]
    public void A_request_by_player_code_arrives_live_is_accepted_and_each_lists_the_other_and_a_shared_match_suggests_the_stranger()
    {
        using var table = new SharedTable();
        SeatProcess[] clients = [table.Launch("sara"), table.Launch("tina")];
        // Both clients get their order before either is waited for, so they go home side by side.
        foreach (var (client, name) in clients.Zip([Asker, Asked]))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        var (sara, tina) = (clients[0], clients[1]);
        // Looked up only now, as the names are in the store once both clients are home.
        var (saraId, tinaId) = (IdOf(table.Backend, Asker), IdOf(table.Backend, Asked));

        foreach (var client in clients)
        {
            client.Order("tap دوستان");
            client.Order($"see {Requests} ({Persian.Digits(0)})");
        }

        // Asked by the code that players share, in the new-friend form; the other side's page rebuilds as it is told.
        var code = (string)Send(table.Backend, HttpMethod.Get, $"/api/player/{tinaId}/", tinaId, null)!["quorvel_id"]!;
        sara.Order("tap NewFriendButton");
        sara.Order($"write FriendCodeInput | {code}");
        sara.Order("tap SendFriendRequest");
        sara.Order("see درخواست فرستاده شد");
        sara.Order("tap CloseButton");
        // Tina has not refreshed, so the count going from 0 to 1 shows that the request arrived
        // live.
        tina.Order($"see {Requests} ({Persian.Digits(1)})");
        tina.Order($"see {Asker}");
        // One row, still unaccepted, in the direction from asker to asked.
        Assert.Equal(1, table.Backend.Store.Scalar<int>($"SELECT count(*) FROM friendships WHERE sender_id = {saraId} AND receiver_id = {tinaId} AND accepted = 0"));

        tina.Order("tap AcceptRequest");

        // The asker hears of it and sees the new friend online; the one who accepted refreshes by the header's button.
        sara.Order($"see {Asked}");
        tina.Order("tap RefreshSocialDataComponent");
        tina.Order($"see {Requests} ({Persian.Digits(0)})");
        tina.Order($"see {Asker}");
        tina.Order("see آنلاین");

        // The stranger has no client and exists in the backend alone, so the name is written
        // straight to the store.
        var kaveh = table.Backend.Players.Create();
        table.Backend.Store.Execute($"UPDATE players SET profile_name = {Stranger} WHERE id = {kaveh.Id}");
        // Taken from the backend's clock, so the match ends at its present and began twenty
        // minutes earlier.
        var ended = table.Backend.Time.GetUtcNow();
        table.Backend.History.Record(new(ended.AddMinutes(-20), ended, new(50, 20, 5, 150, 10),
            [.. new[] { saraId, tinaId, kaveh.Id }.Select(id =>
                new PlayerResult(table.Backend.Players.Get(id).Uuid, "", "1", RoleList.Mayor, Won: true))]), "together");

        // The stranger is suggested to both; the friend, who was at the same table, is not.
        foreach (var client in clients)
        {
            client.Order("tap RefreshSocialDataComponent");
            // The count must be 1: if the friend from the same match were suggested too, it would
            // be 2.
            client.Order($"seek {Suggested} ({Persian.Digits(1)})");
            client.Order($"see {Stranger}");
        }

        foreach (var client in clients)
            Assert.Empty(client.Errors);
    }

    /// <summary>
    /// Single throws when no player or more than one has the name, so names must be unique within a
    /// test.
    /// </summary>
    private static int IdOf(LocalBackend backend, string name) => backend.Store.Query(
        $"SELECT id FROM players WHERE profile_name = {name}", row => row.GetInt32(0)).Single();

    private static JsonNode? Send(LocalBackend backend, HttpMethod method, string path, int player, object? body)
    {
        // The system's proxy is bypassed, so the request goes straight to the backend's address.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, backend.Address + path);
        request.Content = body is null ? null : JsonContent.Create(body);
        // The request carries the player's own access token, so the backend answers it as that
        // player.
        request.Headers.Authorization = new("Bearer", (string)backend.Tokens.CredentialsOf(backend.Players.Get(player))["access"]!);
        using var answer = http.Send(request);
        var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        Assert.True(answer.IsSuccessStatusCode, $"{path} answered {(int)answer.StatusCode}: {text}");
        // An empty body becomes null, since parsing an empty text would throw.
        return text == "" ? null : JsonNode.Parse(text);
    }
}
