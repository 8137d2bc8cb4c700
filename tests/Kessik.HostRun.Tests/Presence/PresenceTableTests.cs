/*
 * Checks how the relay's presence table becomes the match's view of who sits where. Tables are
 * written in FakeRelay's short rows and merged by MatchPresencesTableDataStructure;
 * NakamaMatchPresenceManager derives the local player, the host and the callbacks to run from
 * them, and RizovMetaGameplayDataHolder joins them with room, spectator and lobby data. One test
 * also holds the quick JSON path for tables to the result of the thorough one.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Tests.Presence;

public sealed class PresenceTableTests
{
    [Fact]
    public void Players_keep_their_positions_and_a_vanished_players_slot_is_used_again()
    {
        var table = new MatchPresencesTableDataStructure();
        // Merges one table into the same structure and renders the outcome, with "-" for an empty
        // slot, so each call below depends on those before it.
        string Merge(string rows)
        {
            table.UpdateTheTableBasedOnReceivedString(FakeRelay.Table(rows));
            return $"{string.Concat(table.GetPresencesTable().Select(player => player?.username ?? "-"))}"
                + $" known {string.Join(',', table.GetItemsWithChangedStatsIndexes())}"
                + $" watching {string.Join(',', table.GetSpectatorIndex())}";
        }

        Assert.Equal("abc known  watching ", Merge("a0:NH b1:NC c2:NC"));
        // b is missing from this table and leaves a gap, while a and c stay in place although the
        // rows come in another order. The changed ones are listed in row order. Rows s13 and s14
        // name the same account, and only 13 is counted as watching.
        Assert.Equal("a-c known 2,0 watching 13", Merge("c2:CH a0:HC s13:NS s14:NS"));
        // d takes the gap that b left. Players 0 and 2 are listed although their status is the
        // same as before (CC, HH): what counts is that the previous status is not none, which
        // leaves out the newcomer d.
        Assert.Equal("adc known 0,2 watching ", Merge("a0:CC c2:HH d1:NC"));
    }

    /// <summary>
    /// The quick path takes a null entry, but not a status given by name, a missing user_id or a
    /// key in other letter case. Those three still have to be readable by the thorough path.
    /// </summary>
    [Theory]
    [InlineData("[{\"user_id\":\"u0\",\"user_username\":\"a\",\"logical_id\":0,\"user_stat\":1,\"prev_user_stat\":2},null]", true)]
    [InlineData("[{\"user_id\":\"u0\",\"user_username\":\"a\",\"logical_id\":0,\"user_stat\":\"Host\",\"prev_user_stat\":2}]", false)]
    [InlineData("[{\"user_username\":\"a\",\"logical_id\":0,\"user_stat\":1,\"prev_user_stat\":2}]", false)]
    [InlineData("[{\"User_Id\":\"u0\",\"user_username\":\"a\",\"logical_id\":0,\"user_stat\":1,\"prev_user_stat\":2}]", false)]
    public void A_table_is_read_quickly_as_the_relay_writes_it_and_any_other_as_before(string text, bool isQuick)
    {
        var type = typeof(List<MatchPresenceTableItem?>);
        Assert.Equal(isQuick, MatchJson.TryReadQuickly(text, type, out _));
        var thorough = MatchJson.Write(MatchJson.ReadThoroughly(text, type));
        // Read must give what the thorough reader gives, whichever path it took.
        Assert.Equal(thorough, MatchJson.Write(MatchJson.Read(text, type)));
        if (isQuick)
            Assert.Equal(text, thorough);
    }

    [Fact]
    public void The_manager_finds_the_local_player_and_tells_the_lobby_only_until_the_match_is_made()
    {
        // The manager asks through the lambda at each use, so setting this later redirects the
        // callbacks without registering them again.
        var isMade = false;
        var told = new List<string>();
        var presences = new NakamaMatchPresenceManager(() => "b", () => isMade);
        presences.RegisterCallBackForMatchPresenceUpdate(_ => told.Add("match"));
        presences.RegisterCallBackForMatchPresenceLobbyUpdate(_ => told.Add("lobby"));

        // An entry without an account matches nobody, which leaves the values for an unknown
        // player and an unknown host: -2, Nil and -1.
        presences.NakamaMatchPresenceUpdateCallback("[{}]");
        Assert.Equal((-2, AgentStatus.Nil, -1), (presences.thisUserLogicalID, presences.agentType, presences.GetHostId()));

        isMade = true;
        // b has two rows here. The later one, spectator 13, decides who the local player is, while
        // the host is still found in the first.
        presences.NakamaMatchPresenceUpdateCallback(FakeRelay.Table("b1:NH b13:NS"));
        // A text that cannot be parsed throws nothing and leaves the previous values standing, as
        // the next assertion shows.
        presences.NakamaMatchPresenceUpdateCallback("{ no table");
        Assert.Equal((13, AgentStatus.Spectator, 1), (presences.thisUserLogicalID, presences.agentType, presences.GetHostId()));
        Assert.Equal(["lobby", "match", "match"], told);
    }

    /// <summary>
    /// A previous Nil counts as just joined, whereas no entry at all (null) counts as no change of
    /// role: a non-host was a client, a host was a host. Spectators are treated as clients when it
    /// is the earlier status and as offline when it is the present one.
    /// </summary>
    [Theory]
    [InlineData(AgentStatus.NonHost, AgentStatus.Nil, AgentStatusChange.JustJoined)]
    [InlineData(AgentStatus.NonHost, AgentStatus.NonHost, AgentStatusChange.WasClientIsClient)]
    [InlineData(AgentStatus.NonHost, AgentStatus.Host, AgentStatusChange.WasHostIsClient)]
    [InlineData(AgentStatus.NonHost, AgentStatus.Offline, AgentStatusChange.WasOfflineIsClient)]
    [InlineData(AgentStatus.NonHost, AgentStatus.Spectator, AgentStatusChange.WasClientIsClient)]
    [InlineData(AgentStatus.NonHost, null, AgentStatusChange.WasClientIsClient)]
    [InlineData(AgentStatus.Host, AgentStatus.NonHost, AgentStatusChange.WasClientIsHost)]
    [InlineData(AgentStatus.Host, AgentStatus.Offline, AgentStatusChange.WasHostIsHost)]
    [InlineData(AgentStatus.Host, null, AgentStatusChange.WasHostIsHost)]
    [InlineData(AgentStatus.Offline, AgentStatus.NonHost, AgentStatusChange.WasClientIsOffline)]
    [InlineData(AgentStatus.Spectator, AgentStatus.Host, AgentStatusChange.WasHostIsOffline)]
    [InlineData(AgentStatus.Offline, AgentStatus.Offline, AgentStatusChange.NoChange)]
    [InlineData(AgentStatus.Nil, null, AgentStatusChange.NoChange)]
    public void A_status_and_the_one_before_it_tell_what_changed(AgentStatus now, AgentStatus? before, AgentStatusChange change)
    {
        var item = before is { } previous ? new MatchPresenceTableItem(1, "u", "b", now, previous) : null;

        Assert.Equal(change, BaseGameSpecificPresenceChangeHandler.GetStatusChange(now, item));
    }

    [Fact]
    public void Participants_are_seated_in_table_order_and_a_seat_without_a_player_is_an_error()
    {
        var relay = new FakeRelay("a");
        relay.Show("a0:NH b1:NC");
        // Listed against the table's order on purpose. Room players are matched by user_username
        // ("b"), not by user_id ("ub"), and take the seat number from the table, so Arash comes
        // out first with seat 0.
        RoomPlayerData[] room = [new("Bita", "4", 22, "b"), new("Arash", "9", 11, "a")];
        var holder = new RizovMetaGameplayDataHolder(relay.Presences);

        holder.FillIngamePlayerData(room);

        Assert.Equal([new("Arash", 0, "a", "9", 11), new("Bita", 1, "b", "4", 22)], holder.GetPlayersData());
        Assert.Equal([new("a", "0", 0), new("b", "1", 1)], holder.GetUsersSmallData());
        holder = new(relay.Presences);
        // Only Arash is left in the room, so seat 1 has nobody to fill it. A fresh holder keeps
        // the earlier fill out of the result.
        Assert.Throws<InvalidOperationException>(() => holder.FillIngamePlayerData(room[1..]));
    }

    [Fact]
    public void Every_spectator_is_spectator_1_and_each_fill_appends_them_all_again()
    {
        var relay = new FakeRelay("a");
        relay.Show("a0:NH b1:NC s13:NS t14:NS");
        var holder = new RizovMetaGameplayDataHolder(relay.Presences);

        holder.FillInGameSpectatorData();
        // Nothing is cleared between fills, so two spectators become four entries; a caller that
        // wants each of them once must fill once.
        holder.FillInGameSpectatorData();

        Assert.Equal([13, 14, 13, 14], holder.GetSpectatorsData().Select(spectator => spectator.userId));
        Assert.All(holder.GetSpectatorsData(), spectator => Assert.Equal(("spectator 1", "0", 0),
            (spectator.playerName, spectator.avatarId, spectator.serverId)));
        Assert.Equal(new("s", "13", 13), holder.GetSpectatorsSmallData()[0]);
    }

    [Theory]
    [InlineData("""[{"uuid":"u","id":7,"player_name":"Bita","avatar_id":"4","is_host":true}]""", 1)]
    [InlineData("[]", 0)]
    public void A_lobby_member_without_a_flag_has_it_off_and_each_list_replaces_the_last(string members, int count)
    {
        var holder = new RizovMetaGameplayDataHolder(new FakeRelay("a").Presences);
        // Members with nothing but a uuid are accepted. Both must be gone after the next call,
        // even when that brings an empty list.
        holder.FillLobbyPlayerData("""[{"uuid":"x"},{"uuid":"y"}]""");
        holder.FillLobbyPlayerData(members);

        Assert.Equal(count, holder.GetInLobbyPlayersData().Count);
        if (count == 1)
            Assert.Equal(new("u", 7, "Bita", "4", isHost: true, isPlayerReady: false), holder.GetInLobbyPlayersData()[0]);
        // An object in place of the list throws to the caller, unlike the presence manager, which
        // swallows a text that it cannot read.
        Assert.Throws<System.Text.Json.JsonException>(() => holder.FillLobbyPlayerData("{}"));
    }
}
