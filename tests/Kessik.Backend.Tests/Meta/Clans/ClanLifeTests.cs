using System.Collections.Concurrent;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using SocketIOClient;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>The bots of clans on a virtual clock.</summary>
public sealed class ClanLifeTests : ClanTest
{
    [Fact]
    public async Task Bots_clans_of_each_policy_stand_from_the_start_with_tags_and_rest_while_no_player_is_in_a_clan()
    {
        await StartClans(bots: true);
        Assert.Equal(["close", "open", "open", "request_only"],
            Backend.Store.Query($"SELECT join_state FROM clans WHERE is_bot_led = 1 ORDER BY join_state", row => row.GetString(0)));
        Assert.Equal(ClanLife.Founded.Select(clan => clan.Tag).Order(),
            Backend.Store.Query($"SELECT letters FROM clan_tags ORDER BY letters", row => row.GetString(0)));
        var before = Everything();

        Time.Advance(TimeSpan.FromHours(6));

        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task In_an_open_bots_clan_the_bots_write_join_and_leave_and_the_socket_hears_it()
    {
        await StartClans(bots: true);
        var player = await Player();
        var clan = Backend.Store.Scalar<int>($"SELECT id FROM clans WHERE name = {ClanLife.Founded[2].Name}");
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join/", token: player.Token)).Status);
        var (_, token) = await Send("GET", "/api/clan/socket-token/", token: player.Token);
        using var socket = new SocketIO(new Uri($"{Backend.Address}{ClanChat.Namespace}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ExtraHeaders = new Dictionary<string, string> { ["authorization"] = player.Token, ["additional_token"] = (string)token!["token"]! },
        });
        var heard = new BlockingCollection<string>();
        foreach (var name in new[] { "message_created", "user_joined", "user_left" })
            socket.On(name, _ => Task.Run(() => heard.Add(name)));
        await socket.ConnectAsync();
        await socket.EmitAsync("join_room", [new { clan_id = "" }]);
        var space = Backend.Sockets.Find(ClanChat.Namespace)!;
        while (space.InRoom(ClanChat.RoomOf(clan)).Count == 0)
            await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System);

        for (var beat = 0; beat < 6; beat++)
            Time.Advance(ClanLife.Beat);

        var (_, chat) = await Send("GET", "/api/clan/chat/?limit=50&direction=desc", token: player.Token);
        Assert.Contains(chat!["results"]!.AsArray(), line => (string?)line!["message_type"] == "text" && (int)line["sender"]!["id"]! < 0);
        var (_, history) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: player.Token);
        var kinds = history!["results"]!.AsArray().Select(entry => (string)entry!["notification_type"]!).ToList();
        Assert.Contains("user_left", kinds);
        Assert.True(kinds.Count(kind => kind == "user_joined") >= 2, string.Join(", ", kinds));
        var said = new HashSet<string>();
        while (said.Count < 3 && heard.TryTake(out var name, TimeSpan.FromSeconds(30)))
            said.Add(name);
        Assert.Equal(["message_created", "user_joined", "user_left"], said.Order());
    }

    [Fact]
    public async Task A_bot_leader_takes_a_players_request_in_and_bots_ask_to_join_a_players_clan_by_request()
    {
        await StartClans(bots: true);
        var asker = await Player();
        var clan = Backend.Store.Scalar<int>($"SELECT id FROM clans WHERE name = {ClanLife.Founded[1].Name}");
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: asker.Token)).Status);

        Time.Advance(ClanLife.LeaderPatience + ClanLife.Beat);

        Assert.Equal(clan, Backend.Clans.ClanOf(asker.Id));
        var (_, history) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: asker.Token);
        var accept = history!["results"]!.AsArray().First(entry => (string?)entry!["notification_type"] == "join_req_accept")!;
        Assert.Equal((ClanLife.Founded[1].Bots[0] * -1, asker.Id), ((int)accept["initiator"]!["id"]!, (int)accept["target"]!["id"]!));

        var leader = await Player();
        var own = await Found(leader, "کاروان ما", "request_only");
        for (var beat = 0; beat < 3; beat++)
            Time.Advance(ClanLife.Beat);
        var (_, requests) = await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token);
        var request = requests!["results"]!.AsArray().Single()!;
        Assert.True((int)request["player"]!["id"]! < 0);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/requests/{request["id"]}/accept/", token: leader.Token)).Status);
        Assert.Equal(2, Backend.Clans.MemberCount(own));
    }
}
