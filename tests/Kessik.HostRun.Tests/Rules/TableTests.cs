/*
 * Exercises the seat bookkeeping of a table through its playerController: the speaking queue, the
 * first speaker, players who leave or go absent, watchers and the bomb. Each test deals a fresh
 * table with Tables.Deal, so seat ids follow the order of Tables.Twelve and valid ones run from 0
 * to 11. Many cases pass -1, 12 or a repeated id on purpose, to show that ids without a seat and
 * second calls leave the table as it was.
 */
using Kessik.Engine;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.HostRun.Tests.Rules;

public class TableTests
{
    /// <summary>
    /// An id of -1 stands for nobody. With 3 absent, a speaking turn in 3, 5, 7 goes to 5 and
    /// leaves 7, while a turn without speech still goes to 3. A shot player is passed over either
    /// way, but an absent one who is last in the queue still gets the turn. A named player is
    /// returned even from outside the queue, which then stays whole; an empty queue gives -1
    /// whatever the name.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 7 }, 3, -1, true, -1, 5, new[] { 7 })]
    [InlineData(new[] { 3, 5, 7 }, 3, -1, false, -1, 3, new[] { 5, 7 })]
    [InlineData(new[] { 5, 7 }, -1, 5, true, -1, 7, new int[0])]
    [InlineData(new[] { 5, 7 }, 7, 5, true, -1, 7, new int[0])]
    [InlineData(new[] { 5, 7 }, 5, 7, true, -1, -1, new int[0])]
    [InlineData(new[] { 3, 5 }, -1, -1, true, 9, 9, new[] { 3, 5 })]
    [InlineData(new[] { 3, 5 }, -1, -1, true, 5, 5, new[] { 3 })]
    [InlineData(new int[0], -1, -1, true, 9, -1, new int[0])]
    public void The_queue_passes_over_the_absent_and_the_shot(
        int[] queue, int offline, int shot, bool speaking, int named, int next, int[] rest)
    {
        var table = Tables.Deal().playerController;
        table.SetInQueuePlayerList([.. queue]);
        table.AddOffline(offline, DateTime.UnixEpoch);
        table.SetPlayerKilledByGunCarrier(shot);

        // Peeking comes first because GetInQueuePlayer takes entries out. The flag is inverted:
        // ignoreOfflines means that absence is disregarded, so the absent keep their turn.
        if (named == -1)
            Assert.Equal(next, table.PeekNextInQueue(ignoreOfflines: !speaking));
        Assert.Equal(next, table.GetInQueuePlayer(speaking, named));
        Assert.Equal(rest, table.InQueuePlayerList);
    }

    [Fact]
    public void The_first_speaker_moves_three_seats_round_the_table()
    {
        var table = Tables.Deal().Without(0, 1, 2).playerController;
        var start = table.GetFirstSpeakerId();

        // Each call moves on from the last result, so a start of 4 gives 7, 10, 1 and 4 again. The
        // step counts seats and not players: whatever the start, one of the four results is seat
        // 0, 1 or 2, which are out.
        Assert.All([3, 6, 9, 12], step => Assert.Equal((start + step) % 12, table.RegenerateFirstSpeakerId()));
    }

    [Fact]
    public void Players_leave_the_game_once_and_in_order()
    {
        // Lines of this thread only: other tests put their own seats out meanwhile.
        var thread = Environment.CurrentManagedThreadId;
        List<string> logged = [];
        void Note(LogEntry entry)
        {
            if (Environment.CurrentManagedThreadId == thread && entry.Message.EndsWith("SetSpectatorState", StringComparison.Ordinal))
                logged.Add(entry.Message);
        }

        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion fails.
        Log.Written += Note;
        try
        {
            // Neither -1 nor 12 is a seat and 7 comes twice, which leaves 7, 2 and 9 out. Seat 7
            // then returns, and the second round adds just 4.
            var game = Tables.Deal().Without(-1, 7, 2, 9, 7, 12);
            var table = game.playerController;
            table.RemoveFromSpectatorsList(7);
            table.SetLastExitPlayerId(4);
            game.Without(-1, 2, 9, 4);

            Assert.Equal([2, 9, 4], table.spectatorsId);
            // Nine seats remain, and seat 0 is absent from the list because it is the local one
            // while no id has been set.
            Assert.Equal([1, 3, 5, 6, 7, 8, 10, 11], table.GetInGamePlayerIds(includeMyId: false));
            Assert.Equal(8, table.GetVotablePlayersCount());
            // Each morning puts the seats that are out already out again; the log hears of each seat once.
            Assert.Equal(["Player 7SetSpectatorState", "Player 2SetSpectatorState", "Player 9SetSpectatorState", "Player 4SetSpectatorState"], logged);
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void An_absence_is_forgotten_on_return_unless_it_has_timed_out()
    {
        var table = Tables.Deal().Without(3).playerController;
        foreach (var id in (int[])[1, 2, 3])
            table.AddOffline(id, DateTime.UnixEpoch);
        // Seat 3 is already out of the game, so it gets an id in offlinesId but no absence entry
        // that could time out.
        Assert.Equal([1, 2], table.offlineModelList.offlinePlayersModels.Select(absence => absence.playerId));

        table.UpdateInGameOffineItem(2, isDead: true);
        table.RemoveFromOfflinesList(1);
        table.RemoveFromOfflinesList(2);

        // Returning clears the id of both 1 and 2, but the entry of 2 stays because it was marked
        // dead. GetOfflineDead goes on naming it until the death is announced.
        Assert.Equal([3], table.offlinesId);
        Assert.False(table.offlineModelList.Contains(1));
        Assert.Equal([2], table.GetOfflineDead());
        table.offlineModelList.SetAnnouncedDead(2);
        Assert.Empty(table.GetOfflineDead());
    }

    [Fact]
    public void A_watcher_is_listed_once_and_never_plays()
    {
        var table = Tables.Deal().playerController;
        var user = new User(null, "w", "w", 13, DateTime.MinValue);

        table.AddPlayerModelAsSpectator(new("w", 13, "w", "0", -1), user);
        table.AddPlayerModelAsSpectator(new("w", 13, "w", "0", -1), user);
        // Id 13 has no seat, so GetMyRole answers with a Default role that carries the id instead
        // of failing.
        table.SetMyId(13);

        Assert.Single(table.spectators);
        Assert.Equal((13, RoleList.Default), (table.GetMyRole().GetPlayerId(), table.GetMyRole().GetRoleType()));
        Assert.False(table.IsPlaying(13));
        Assert.Equal(12, table.InGameCount);
    }

    [Fact]
    public void A_watcher_counts_themself_as_others_come_and_go()
    {
        // Without an argument the count starts from the table's own spectators; a given list takes
        // their place, so an empty one gives 1 although 13 is listed. The local id is added once
        // unless it holds a seat.
        var table = Tables.Deal().playerController;
        table.SetMyId(14);
        Assert.Equal(1, table.CountWatchers());

        // Another watcher joins before the table has heard of this one: the count grows, it does not fall back to one.
        table.AddPlayerModelAsSpectator(new("o", 13, "o", "0", -1), new User(null, "o", "o", 13, DateTime.MinValue));
        Assert.Equal(2, table.CountWatchers());

        // The presence table may or may not name the watcher; either way they count once.
        Assert.Equal(2, table.CountWatchers([13]));
        Assert.Equal(2, table.CountWatchers([13, 14, 14]));
        Assert.Equal(1, table.CountWatchers([]));

        // A player at the table is no watcher.
        table.SetMyId(3);
        Assert.Equal(1, table.CountWatchers());
    }

    [Fact]
    public void The_bomb_keeps_to_seats_and_to_four_passwords()
    {
        var table = Tables.Deal().playerController;
        table.SetBombId(3);

        // Seat ids end at 11, so 12 is ignored and the bomb stays with 3. For the passwords just
        // the range 1 to 4 is promised, not which value replaces a bad one.
        table.SetBombId(12);
        table.SetBombPassword(0);
        table.SetSelectedBombPassword(-1);

        Assert.Equal(3, table.bombId);
        Assert.InRange(table.bombPassword, 1, 4);
        Assert.InRange(table.bombSelectedPassword, 1, 4);
    }

    [Fact]
    public void Participants_who_do_not_match_the_seats_are_refused()
    {
        var game = new GameModel(2, new Random(1));

        // The ids must match the seats: 5 is no seat at a table of two. The check comes before
        // anything is stored, so not even the valid first player remains.
        Assert.Throws<ArgumentException>(() => game.InitializeGame([new("a", 0, "a", "1", 1), new("b", 5, "b", "1", 2)]));

        Assert.Empty(game.playerController.playerData);
    }
}
