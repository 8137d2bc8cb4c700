/*
 * Checks that a match survives being written to JSON and read back. MidMatch builds a table with
 * state in many corners, SnapshotOf writes it, and Restore reads the text into another GameModel.
 * The tests then compare the text of both tables, play on from the restored one, pin the key
 * names, or damage one token and expect the target to stay as it was. New state that belongs in a
 * snapshot should also be set in MidMatch, or a loss of it goes unnoticed.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;
using Kessik.HostRun.Rules.Roles;
using Newtonsoft.Json.Linq;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

public class SnapshotTests
{
    [Fact]
    public void A_restored_table_writes_the_same_snapshot_and_plays_on_alike()
    {
        var host = MidMatch();
        var json = SnapshotOf(host);

        // The target has a random seed of its own and was never dealt, so equal text must come
        // from the snapshot and not from equal dealing.
        var rejoined = Restore(json, new GameModel(13, new Random(9)));

        Assert.Equal(json, SnapshotOf(rejoined));
        var table = rejoined.playerController;
        Assert.Equal((3, GameStates.FinalVote), (rejoined.dayCounter, rejoined.currentGameState));
        Assert.Equal([.. Tables.Twelve, God], table.players.Select(seat => seat.GetRoleType()));
        Assert.Equal([11, 2], table.spectatorsId);
        Assert.Equal([5], table.GetOfflineDead());
        Assert.Equal([6, 5], table.InQueuePlayerList);
        // The doctor on seat 4 saved themself during MidMatch's night, and the restored role still
        // refuses that pick.
        Assert.DoesNotContain(4, table.GetRole(Doctor)!.GetAvailablePlayers(false));
        Assert.Equal(0, ((GunnerRole)table.GetRole(Gunner)!).GetRealGunCount());
        Assert.False(table.GetGodRole()!.CanGodUseKickAbility());
        Assert.True(rejoined.AddVote(0, 6));
        // DieHard on seat 7 was shot in MidMatch too and stayed in. The second shot kills, so the
        // restored role has kept the memory of the first.
        Assert.Equal([7], rejoined.PlayNight("AlCapone>DieHard").News.lastNightKilledIds);
    }

    /// <summary>
    /// Compares names in document order, so a renamed, added, removed or reordered key fails. The
    /// path opm[0] exists because MidMatch records an absence; without it the lookup would yield
    /// null and throw.
    /// </summary>
    [Fact]
    public void The_snapshot_keeps_its_keys()
    {
        var snapshot = JObject.Parse(SnapshotOf(MidMatch()));

        string KeysAt(string path) =>
            string.Join(' ', ((JObject)snapshot.SelectToken(path)!).Properties().Select(key => key.Name));
        Assert.Equal("gmd pd pcd gs", KeysAt(""));
        Assert.Equal("pc if cm dc in uic", KeysAt("gmd"));
        Assert.Equal("rl", KeysAt("pcd"));
        Assert.Equal(
            "pd pl sid oi ci bi bp bsp nd spi dp pe ti spectatorRoles lid ol erp ocl gi gt gca mdi kgc gcurg NST gti gkpi gkvp "
            + "gmpi mi rgad lren",
            KeysAt("pd"));
        Assert.Equal("pd vp is io if rmd cc", KeysAt("pd.pl[0]"));
        Assert.Equal("pn id uid aid sid", KeysAt("pd.pl[0].pd"));
        Assert.Equal("roleType au nc lau su", KeysAt("pd.pl[0].rmd"));
        Assert.Equal("pi ot it ia", KeysAt("pd.ol.opm[0]"));
        Assert.Equal("kau gcau vpau", KeysAt("pd.rgad"));
    }

    [Fact]
    public void A_client_that_rejoins_in_mid_handshake_counts_on()
    {
        var host = Tables.Deal();
        // Seats 8 and 4 are already picked. The pick of 0 after the restore closes the ring, which
        // GetHandshakeVoteCount reports as -1. The keys are out of numeric order to show that
        // their order survives as well.
        host.playerController.SetHandshakeVotes(new() { [8] = 1, [0] = 0, [4] = 1 });

        var table = Restore(SnapshotOf(host), new GameModel(12, new Random(9))).playerController;
        table.AddHandshakeVote(0);

        Assert.Equal([8, 0, 4], table.handshakePlayerVotes.Keys);
        Assert.Equal(-1, table.GetHandshakeVoteCount());
    }

    [Fact]
    public void Public_roles_are_marked_in_a_field_of_their_own()
    {
        var context = new MatchContext(TimeProvider.System, 1);

        Restore(SnapshotOf(MidMatch()), new GameModel(13, context));

        // One character per seat from 0 on: MidMatch exposed 3 and then 1, so positions 1 and 3
        // hold a 1, whatever the order of exposure.
        Assert.Equal("0101", context.Fields.UnreportableRoles);
    }

    [Fact]
    public void A_snapshot_from_before_the_deal_restores_a_table_that_can_still_be_dealt()
    {
        var rejoined = Restore(SnapshotOf(new GameModel(12, new Random(1))), new GameModel(12, new Random(9)));

        Assert.Equal(4, rejoined.Dealt(Tables.Twelve).Seat(Doctor));
    }

    /// <summary>
    /// Each case replaces one token of a good snapshot, such as seat 3's id with 4, which seat 4
    /// already has.
    /// </summary>
    [Theory]
    [InlineData("gmd", "null")]
    [InlineData("gmd.pc", "12")]
    [InlineData("pd", "null")]
    [InlineData("pd.pl[3]", "null")]
    [InlineData("pd.pl[3].pd.id", "4")]
    [InlineData("pd.pl[3].vp", "null")]
    [InlineData("pd.sid", "[13]")]
    [InlineData("pd.spi", "-4")]
    [InlineData("pd.nd", "[null]")]
    [InlineData("pcd.rl", "[5]")]
    [InlineData("pcd.rl[2]", "10")]
    [InlineData("gs", "99")]
    public void A_damaged_snapshot_changes_nothing(string path, string value)
    {
        var snapshot = JObject.Parse(SnapshotOf(MidMatch()));
        snapshot.SelectToken(path)!.Replace(JToken.Parse(value));
        // The target is freshly dealt and differs from MidMatch, so a restore that stopped halfway
        // would show up in its text.
        var game = Tables.Deal([.. Tables.Twelve, God]);
        var before = SnapshotOf(game);

        Assert.Throws<InvalidDataException>(() => Restore(snapshot.ToString(), game));

        Assert.Equal(before, SnapshotOf(game));
    }

    private static string SnapshotOf(GameModel game) => game.UpdateAndRetreiveGameData().GetSerializeData();

    private static GameModel Restore(string json, GameModel game)
    {
        game.RestoreData(MatchJson.Read<GameData>(json));
        return game;
    }

    /// <summary>
    /// Lists are filled out of numeric order (11 before 2, 6 before 5, 3 before 1), so a snapshot
    /// that sorted them would be caught.
    /// </summary>
    private static GameModel MidMatch()
    {
        var game = Tables.Deal([.. Tables.Twelve, God]).Without(11, 2);
        var table = game.playerController;
        game.PlayNight("AlCapone>DieHard Doctor>Doctor Gunner>Ocean:1 Magician>Guardian:1 Bomber>Ocean:2");
        game.SetDayNumber(3);
        game.UtilizingInquiry();
        game.currentGameState = GameStates.FinalVote;
        table.UpdateSpectatorsRoles(2);
        table.AddOffline(5, DateTime.UnixEpoch.AddDays(1));
        // Marks the absence added just above as timed out, so that step has to come first.
        table.UpdateInGameOffineItem(5, isDead: true);
        table.SetInDefensePlayerIds([6, 5]);
        table.SetPlayersWithEqualVotes([6, 5]);
        table.AddToExposedRolePlayers(3);
        table.AddToExposedRolePlayers(1);
        table.AddOceanItem(4);
        table.SetNightStateType(NightStateType.IntroOceanNight);
        table.SetLastEmoteForPlayer(4, "rose");
        table.SetGodVotePermissionID(9);
        // Two uses exhaust the kick ability, which the restored table must still refuse.
        table.AddGodRoleKickAbilityUsed();
        table.AddGodRoleKickAbilityUsed();
        table.GetVisiblePlayers();
        table.players[6].canChallenge = false;
        return game;
    }
}
