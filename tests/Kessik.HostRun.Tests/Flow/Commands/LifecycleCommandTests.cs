/*
 * Checks the commands that open a match, restore it from a snapshot, carry the game master's
 * actions and end it. A test builds one or two clients, plays commands in order, then looks at the
 * table and at the view calls the client recorded, found by name through Count and Argument. Where
 * there is a host, it mainly supplies the game from which commands and snapshots are made.
 * Comparing State before and after is how a test shows that a command changed nothing.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Rules;
using static Kessik.HostRun.Tests.Flow.Commands.Client;

namespace Kessik.HostRun.Tests.Flow.Commands;

public sealed class LifecycleCommandTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(God, 1)]
    public void Set_up_and_start_seat_and_deal_the_table_and_show_it_to_the_game_master_alone(int myId, int timesShown)
    {
        var (host, client) = (new Client(0), new Client(myId, isDealt: false));

        client.Play(new SetupGameCommand(0, 0, host.Table.playerData, [], host.Game, new(), "room", 0, "u12"));
        // The role list puts the game master first, yet he is expected in the last seat, both at
        // the table and in the data handed to HandleBlindDay. The first speaker, 4, is the head of
        // the list [4, 5].
        client.Play(new StartGameCommand(1, 0, host.Game, [RoleList.God, .. Tables.Twelve], [4, 5], [LastMove.Insomnia]));

        Assert.Equal([.. Tables.Twelve, RoleList.God], client.Table.players.Select(seat => seat.GetRoleType()));
        Assert.Equal(RoleList.God, client.Argument<StartGameCommandData>("HandleBlindDay", "data").playerRoles[God]);
        Assert.Equal((true, "u12", 4), (client.Game.isGodMatch, client.Table.godData.uuid, client.Flow.firstSpeakerId));
        Assert.Equal((timesShown, timesShown), (client.Count("ShowGodSeats"), client.Count("ShowPublicRoleToGod")));
    }

    /// <summary>
    /// The same winner is praised differently according to who is out: for the citizens, seats 0, 1
    /// and 2 earn the clean sheet, while seat 5 alone earns only the default sound. The winning
    /// sound depends on the side alone.
    /// </summary>
    [Theory]
    [InlineData(TeamsideRole.Citizen, new[] { 0, 1, 2 }, SoundType.CityCleanSheet, SoundType.CityWin)]
    [InlineData(TeamsideRole.Citizen, new[] { 5 }, SoundType.Default, SoundType.CityWin)]
    [InlineData(TeamsideRole.Rizov, new[] { 5 }, SoundType.RizovCleanSheet, SoundType.RizovWin)]
    [InlineData(TeamsideRole.Rizov, new[] { 0, 1 }, SoundType.RizovBrovo, SoundType.RizovWin)]
    [InlineData(TeamsideRole.Independent, new int[0], SoundType.Default, SoundType.RorivaWin)]
    public void The_end_praises_the_winners_by_their_known_dead(TeamsideRole winner, int[] dead, SoundType praise, SoundType win)
    {
        var client = new Client(RoleList.Doctor);
        // Taking players out does not by itself make their roles known; UpdateSpectatorsRoles
        // does, so it has to run before the command that picks the praise.
        client.Game.Without(dead).playerController.UpdateSpectatorsRoles(2);

        client.Play(new FinishGameCommand(0, 2, client.Game, winner, new(1, 1, 0, [])));

        Assert.Equal([praise, win, SoundType.Default], client.Argument<SoundType[]>("FinishGame", "soundTypes"));
        // The client plays the Doctor, so it has won only in the rows where the citizens win.
        Assert.Equal(winner == TeamsideRole.Citizen, client.Argument<bool>("FinishGame", "amIWon"));
        Assert.Equal((winner, GameStates.Finish), (client.Game.winnerSide, client.Game.currentGameState));
    }

    [Fact]
    public void A_player_who_rejoins_after_the_deciding_vote_follows_the_game_master_and_ends_with_the_same_dead()
    {
        var (host, client) = (new Client(0), new Client(5, isDealt: false));
        // Seat 7 is out before the vote and seat 1 leaves by it. The snapshot is made after both,
        // and the last assertion expects them in that order, 7 then 1.
        host.Game.Without(7);
        host.Play(new AnnounceFinalVoteResultsCommand(0, 2, host.Game, [], [1], false));

        client.Play(new SendGameDataCommand(1, 2, host.Game, "room", 5, host.Game.UpdateAndRetreiveGameData()));
        Assert.Equal(host.State, client.State);
        client.Play(new UpdateGodActionCommand(2, 2, host.Game, ((int)GodAction.VotePermission, 3, God)));
        client.Play(new FinishGodModeGameCommand(3, 2, host.Game, TeamsideRole.Citizen, new(1, 2, 0, [], new())));

        Assert.Equal([3], client.Table.godVotePermissionTakenIds);
        Assert.Equal([7, 1], client.Table.spectatorsId);
    }

    [Fact]
    public void A_snapshot_changes_nothing_when_it_is_for_somebody_else_or_another_table_or_inflates_without_bound()
    {
        var (host, client) = (new Client(0), new Client(5));
        var before = client.State;
        // Seat 7 is out in the snapshot but still in at the client, so applying it by mistake
        // would show in State.
        var snapshot = host.Game.Without(7).UpdateAndRetreiveGameData();
        // Adds 2 x 1,048,576 = 2,097,152 spaces. They pack down to very little and are harmless
        // after JSON, so the text is refused for its unpacked size and not for its content.
        var bloated = SendGameDataCommand.CompressAndEncodeToBase64(snapshot.GetSerializeData() + new string(' ', 2 << 20));

        // A snapshot for seat 6 is a proper command that this client plays and ignores, whereas
        // the two below must already fail to decode.
        client.Play(new SendGameDataCommand(0, 2, host.Game, "room", 6, snapshot));
        ICommand[] bad =
        [
            new SendGameDataCommand(0, 2, host.Game, "room", 5, Tables.Deal().UpdateAndRetreiveGameData()),
            new SendGameDataCommand(host.Game, new() { gameData = bloated, rejoinedUserId = 5 }),
        ];

        Assert.All(bad, sent => Assert.False(CommandDecoding.TryDecode(client.Game, $"{sent}", out _)));
        Assert.Equal(before, client.State);
    }

    /// <summary>
    /// The rows fail for different reasons: a sender who is not the game master, a match that has
    /// none, and the number 8, which is no action. The target is the client's own seat 5, where an
    /// effect would be plainest.
    /// </summary>
    [Theory]
    [InlineData((int)GodAction.InstantKick, 1, true)]
    [InlineData((int)GodAction.InstantKick, God, false)]
    [InlineData((int)GodAction.MutePlayer, 1, true)]
    [InlineData(8, God, true)]
    public void An_action_that_is_none_or_is_not_the_game_masters_changes_nothing(int act, int sender, bool isGodMatch)
    {
        var client = new Client(5);
        client.Game.isGodMatch = isGodMatch;
        var before = client.State;

        client.Play(new UpdateGodActionCommand(0, 2, client.Game, (act, 5, sender)));

        Assert.Equal(before, client.State);
        Assert.Empty(client.Calls);
    }

    /// <summary>The silenced player's own client closes the microphone and says why; every client keeps the list, till morning.</summary>
    [Theory]
    [InlineData(5, 5, new[] { 5 }, 1)]
    [InlineData(4, 5, new[] { 5 }, 0)]
    [InlineData(God, 5, new[] { 5 }, 0)]
    [InlineData(5, God, new int[0], 0)]
    public void Silencing_takes_a_players_voice_until_the_morning(int myId, int target, int[] silenced, int noticesShown)
    {
        var client = new Client(myId);

        client.Play(new UpdateGodActionCommand(0, 2, client.Game, ((int)GodAction.MutePlayer, target, God)));
        // Sent a second time on purpose: the list must still hold the player once, and the notice
        // must not be shown again. When the target is the game master himself, nobody is silenced.
        client.Play(new UpdateGodActionCommand(1, 2, client.Game, ((int)GodAction.MutePlayer, target, God)));

        Assert.Equal(silenced, client.Table.godMutedPlayerIds);
        Assert.Equal((noticesShown, noticesShown), (client.Count("ShowNotice"), client.Count("SetTalkAbilityActive")));
        Assert.Equal(myId == 5 && target == 5, client.Table.AmISilencedByGod());

        // A player who rejoins learns of it, and the next morning gives the voice back.
        var rejoined = new Client(myId, isDealt: false);
        rejoined.Play(new SendGameDataCommand(2, 2, client.Game, "room", myId, client.Game.UpdateAndRetreiveGameData()));
        Assert.Equal(silenced, rejoined.Table.godMutedPlayerIds);
        client.Play(new DayAnnouncementCommand(3, 3, client.Game, new(), [], []));
        Assert.Empty(client.Table.godMutedPlayerIds);
    }

    [Fact]
    public void The_game_master_pays_once_for_each_player_and_can_withdraw_a_request_for_the_floor()
    {
        var client = new Client(5);
        client.Table.InQueuePlayerList = [4, 5, 6];
        // The whole series is aimed at seat 5. The repeated pairs must be charged once, so the
        // abilities come out as if each had been sent a single time. The instant kick puts 5 among
        // the spectators and out of the queue.
        GodAction[] acts =
        [
            GodAction.VotePermission, GodAction.VotePermission, GodAction.EndOfNightKick, GodAction.EndOfNightKick,
            GodAction.InstantKick, GodAction.SpeakPermission,
        ];

        foreach (var act in acts)
            client.Play(new UpdateGodActionCommand(0, 2, client.Game, ((int)act, 5, God)));

        Assert.Equal(new(1, 0, 1), client.Table.GetGodRole()!.GetGodAbilitiesData());
        Assert.Equal([5], client.Table.spectatorsId);
        Assert.Equal(GodNotice.KickInstant, client.Argument<GodNotice>("ShowNotice", "notice"));
        Assert.Equal([God, 4, 6], client.Table.InQueuePlayerList);
        // The first request put the game master at the head of the queue, although its target was
        // 5. A second one works as a switch and takes him out again, leaving 4 and 6 in their
        // order.
        client.Play(new UpdateGodActionCommand(0, 2, client.Game, ((int)GodAction.SpeakPermission, God, God)));
        Assert.Equal([4, 6], client.Table.InQueuePlayerList);
    }
}
