/*
 * Checks how JSON answers and link texts become typed values, mostly by feeding literal input to a
 * constructor or reader and comparing the properties that result. The answer tests need no running
 * client, since each response object parses its node by itself. The link tests come in two layers:
 * Read is a plain mapping from text to a lobby, a match or null, while HandleDeepLink also
 * consults and writes the DataStore. Those that touch the DataStore open a TestClient first and
 * share their state through OpenedUsingLobbyDeepLink and LastFriendlyLobbyID.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Links;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>The friendly lobby's answers and links, read as the meta server and other players write them.</summary>
public sealed class FriendlyMatchAnswerTests
{
    /// <summary>
    /// The first catalogue has no Friendly entry, so the id is 0, the query is empty and the cups
    /// stay at their default of 25. In the second a coin item without an amount counts as -1, so 40
    /// - 1 = 39. In the third 240 + 7 = 247, the 5 of the other item adding nothing; a max_cup of 0
    /// is kept rather than replaced by 25, and a missing ratio reads as 1.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":"simple","id":1}]""", 0, 25, 0, 0, "")]
    [InlineData("""[{"name":"Friendly","id":2,"entry_cost":{"amount":40},"shared_ratio":4,"winner_package":{"items":[{"currency":{"name":"Coin"}}]}}]""",
        2, 25, 39, 4, "+properties.default:default")]
    [InlineData("""[{"name":"Friendly","id":2,"max_cup":0,"entry_cost":{"amount":240},"winner_package":{"items":[{"currency":{"name":"COIN"},"amount":5},{"currency":{"name":"coin"},"amount":7}]}}]""",
        2, 0, 247, 1, "+properties.default:default")]
    public void The_friendly_type_gives_its_terms_with_the_entry_added_to_a_win(
        string catalogue, int id, int winCups, int winCoins, int ratio, string query)
    {
        var terms = new GetFriendlyMatchTypesResponseData(JsonNode.ParseJsonString(catalogue));
        Assert.Equal((id, winCups, winCoins, ratio, query),
            (terms.matchTypeID, terms.winCupAmount, terms.winCoinAmount, terms.sharedRatio, terms.matchMakingQuery));
    }

    [Fact]
    public void A_may_join_answer_is_read_only_with_its_servers_and_names_its_lobby_and_owner()
    {
        // An id and a name without servers do not admit anyone, and even the id and name that were
        // sent are left at their defaults.
        var refused = new CanJoinFriendlyLobbyResponseData(JsonNode.ParseJsonString("""{"id":57,"name":"room"}"""));
        Assert.Equal((false, 0, ""), (refused.canJoin, refused.lobbyID, refused.lobbyName));

        // Servers are told apart by type name and their settings by config name, so the key sits
        // two levels down, inside the config of the nakama2 entry.
        var admitted = new CanJoinFriendlyLobbyResponseData(JsonNode.ParseJsonString("""
            {"servers":[{"type":{"name":"nakama2"},"ip":"127.0.0.1","port":9,"config":[{"name":"nakama2_client_key","config":{"key":"k","scheme":"http"}}]},
                        {"type":{"name":"vivox"},"config":[{"name":"vivox_creds","config":{"active":true}}]}],
             "id":57,"name":"room","link":"L","owner":3,"match_type":2}
            """));
        // The one link field of the answer fills both lobbyLink and deeplink.
        Assert.Equal((true, 57, "room", "L", "L", 3), (admitted.canJoin, admitted.lobbyID, admitted.lobbyName, admitted.lobbyLink,
            admitted.deeplink, admitted.owner));
        // The vivox settings here carry no domain, which reads as "~" rather than as empty text.
        Assert.Equal(("127.0.0.1", 9, "k", "~"), (admitted.nakamaIP, admitted.nakamaPort, admitted.nakamaServerKey, admitted.vivoxDomain));
    }

    [Fact]
    public void An_invitation_puts_its_inviter_as_owner_and_as_invitee_and_the_owner_id_from_the_lobby()
    {
        // The second invitation has neither lobby nor inviter, to show that a sparse entry does
        // not spoil the list.
        var invitations = new GetAllInvitationsResponse(JsonNode.ParseJsonString("""
            [{"id":9,"lobby":{"id":4,"name":"r","shared":true,"link":"L","owner":3},"inviter":{"id":3,"profile_name":"بهرام","avatar":{"current":"7"}}},
             {"id":10}]
            """)).Invitations;
        // The lobby gives its owner only as a number, so the owner's name and avatar have to come
        // from the inviter.
        var first = invitations[0];
        Assert.Equal((9, 4, true, 3, "بهرام", "7", 3), (first.id, first.lobby, first.is_shared, first.owner!.id,
            first.owner.profile_name, first.owner.avatar!.current, first.invitee!.id));
        // Without an inviter the owner is still an object with an empty name, and the missing
        // lobby reads as 0.
        Assert.Equal((10, 0, ""), (invitations[1].id, invitations[1].lobby, invitations[1].owner!.profile_name));
    }

    [Fact]
    public void The_room_data_keeps_the_quotes_and_backslashes_of_names()
    {
        using var client = new TestClient();
        var room = """{"players":[{"id":1,"uuid":"u","profile_name":"a\\b \"c\"","avatar":{"current":"2"}}],"dead_players":[]}""";
        var flow = new FriendlyMatchJoinFlowHandlerService();
        // Serializing the text again wraps the whole JSON document in a JSON string, so it must be
        // unwrapped exactly once: the name's own escapes have to survive that step to be decoded
        // as a\b "c".
        flow.SetRoomData(System.Text.Json.JsonSerializer.Serialize(room));
        Assert.Equal(["a\\b \"c\""], flow.RetrievedRoomData!.Select(player => player.profileName));
    }

    /// <summary>
    /// Question marks part the segments and an exclamation mark parts a name from its value. A game
    /// link may follow a web address, as in the first row. An unfilled placeholder, a negative
    /// number, a missing id, a match id with path characters, an unknown target and a plain web
    /// address all read as null, shown here as empty text.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/api/dl/?kessik://game?join_lobby?id!57", "JoinLobby { LobbyId = 57 }")]
    [InlineData("brindlemoor://game?join_lobby?id!8", "JoinLobby { LobbyId = 8 }")]
    [InlineData("kessik://game?spectate_match?match_id!ab-12.nakama-node-1", "Spectate { MatchId = ab-12.nakama-node-1 }")]
    [InlineData("kessik://game?join_lobby?id!{id}", "")]
    [InlineData("kessik://game?join_lobby?id!-3", "")]
    [InlineData("kessik://game?join_lobby", "")]
    [InlineData("kessik://game?spectate_match?match_id!../../api", "")]
    [InlineData("kessik://game?zarinpal_shop?id!1", "")]
    [InlineData("https://example.invalid/join_lobby?id!5", "")]
    public void A_link_names_a_lobby_or_a_match_or_nothing(string url, string read) =>
        Assert.Equal(read, DeepLinkHandler.Read(url)?.ToString() ?? "");

    [Fact]
    public void A_malformed_link_is_logged_and_changes_nothing()
    {
        using var client = new TestClient();
        List<string> warnings = [];
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }

        // Log.Written outlives this test, so the handler is taken off in the finally block even
        // when handling throws; otherwise it would go on hearing later tests.
        Log.Written += Note;
        try
        {
            DeepLinkHandler.HandleDeepLink("kessik://game?join_lobby?id!x");
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal("", DataStore.Field<OpenedUsingLobbyDeepLink>().Text);
        Assert.Contains(warnings, message => message.Contains("was ignored", StringComparison.Ordinal));
        // A good link to the same client is stored, which shows that the empty text above came
        // from the bad id and not from a handler that stores nothing.
        DeepLinkHandler.HandleDeepLink("kessik://game?join_lobby?id!57");
        Assert.Equal("57", DataStore.Field<OpenedUsingLobbyDeepLink>().Text);
    }

    [Fact]
    public void A_link_to_a_lobby_is_refused_while_the_player_is_in_one_and_a_new_run_is_in_none()
    {
        using var client = new TestClient();
        SceneObject.Instantiate<ToastsParent>();
        new ToastController_ServiceInstaller().Install();
        // A last lobby id that is not empty is what counts as being in a lobby.
        DataStore.Set<LastFriendlyLobbyID>("12");

        DeepLinkHandler.HandleDeepLink("kessik://game?join_lobby?id!57");
        client.Game.Advance(0.5);
        Assert.Equal("", DataStore.Field<OpenedUsingLobbyDeepLink>().Text);
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text.Contains("اتاق", StringComparison.Ordinal));

        // Installing the join flow anew stands for a new run: lobby 12 no longer holds the player,
        // and the same link is now accepted.
        new FriendlyMatchJoinFlowHandlerService_ServiceInstaller().Install();
        DeepLinkHandler.HandleDeepLink("kessik://game?join_lobby?id!57");
        Assert.Equal("57", DataStore.Field<OpenedUsingLobbyDeepLink>().Text);
    }
}
