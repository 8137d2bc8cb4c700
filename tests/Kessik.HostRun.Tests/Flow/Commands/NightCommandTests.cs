/*
 * Checks the commands that carry a match through nightfall, the parts of the night, its end and
 * the morning's news. A test sets up who is out, offline or armed, plays a command on one client,
 * and reads the arguments the view received and the state the table kept. One test runs two full
 * nights through the rules, so that what a night leaves behind is carried into the next. The
 * Unreadable class stands for settings that throw when read.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Roles;
using Kessik.HostRun.Tests.Rules;
using static Features.LayerOne.Sound.SoundType;
using static Kessik.HostRun.Tests.Flow.Commands.Client;

namespace Kessik.HostRun.Tests.Flow.Commands;

public sealed class NightCommandTests
{
    /// <summary>
    /// The Roriva is out in these four rows, but his nights go on being announced while his role is
    /// unknown, since silence would give it away. Day 2 has its own sound, day 3 has none, and day
    /// 4 has the ordinary one.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { GameStagesEndOfTheDay, FirstRorivaNight })]
    [InlineData(3, false, new[] { GameStagesEndOfTheDay })]
    [InlineData(4, false, new[] { GameStagesEndOfTheDay, TonightIsRorivaNight })]
    [InlineData(4, true, new[] { GameStagesEndOfTheDay })]
    public void The_Rorivas_nights_are_announced_until_he_is_known_to_be_out(int day, bool isKnown, SoundType[] sounds)
    {
        var client = new Client(5);
        client.Game.Without(SeatOf(RoleList.Roriva));
        if (isKnown)
            client.Table.UpdateSpectatorsRoles(day);

        client.Play(new HandleNightCommand(0, day, client.Game, [], 9, true, 5));

        Assert.Equal(sounds, client.Argument<SoundType[]>("HandleNight", "soundTypes"));
        Assert.False(client.Argument<bool>("HandleNight", "amIAlive"));
    }

    /// <summary>
    /// The limit is in minutes and must be exceeded, not just reached. Two minutes are over at 121
    /// seconds. A limit of 0 is taken as three minutes, so 180 is still in time and 181 is not;
    /// settings that cannot be read give four, with the edge between 240 and 241.
    /// </summary>
    [Theory]
    [InlineData(0, 180, false)]
    [InlineData(0, 181, true)]
    [InlineData(2, 121, true)]
    [InlineData(null, 240, false)]
    [InlineData(null, 241, true)]
    public void Nightfall_gives_up_on_a_long_absence_unless_it_is_the_game_masters(int? limit, int seconds, bool isDead)
    {
        var client = new Client(5, fields: limit is { } minutes ? new MemoryMatchFields { KillTimeoutMidGame = minutes } : new Unreadable());
        // Both go offline before the clock moves, so their absences are equally long and only the
        // game master's exemption can tell them apart.
        client.Table.AddOffline(6);
        client.Table.AddOffline(God);
        client.Time.Advance(TimeSpan.FromSeconds(seconds));

        client.Play(new HandleNightCommand(0, 2, client.Game, [], 9, true, -1));

        Assert.Equal(isDead ? [6] : [], client.Table.GetOfflineDead());
        Assert.Equal((true, GameStates.NightActions, 1), (client.Game.isNight, client.Game.currentGameState, client.Count("HandleNight")));
    }

    /// <summary>
    /// A role that is woken hears its sound first and is asked afterwards; the others get their
    /// question or plain timer at once. The Detective is named in the command's last argument and
    /// so sees the disabled popup, the Gunner is already out, and the Roriva is not asked on day 3.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, 2, true, "WaitForSelectToHeal")]
    [InlineData(RoleList.Detective, 2, true, "ShowDisableAbilityPopup")]
    [InlineData(RoleList.Roriva, 2, true, "WaitForSelectRorivaTarget")]
    [InlineData(RoleList.Roriva, 3, false, "StartTimer")]
    [InlineData(RoleList.Bomber, 2, false, "WaitForSelectToRizovTarget")]
    [InlineData(RoleList.Gunner, 2, false, "StartTimer")]
    public void In_the_second_part_a_living_role_is_woken_by_name_before_it_is_asked(
        RoleList role, int day, bool isWoken, string question)
    {
        var client = new Client(role);
        var game = client.Game.Without(SeatOf(RoleList.Gunner));
        game.SetDayNumber(day);

        client.Play(new WaitForSecondPartOfTheNightActionsCommand(
            0, day, game, client.Table.GetInGamePlayerIds(true), client.Now, NightNumber.Citizen, SeatOf(RoleList.Detective)));

        Assert.Equal(isWoken ? (1, 0) : (0, 1), (client.Count("PlaySound"), client.Count(question)));
        // The question waits in the sound's callback, so the test calls it by hand to stand for
        // the sound having ended.
        if (isWoken)
            client.Argument<Action>("PlaySound", "doneAction")();
        Assert.Equal(1, client.Count(question));
    }

    [Fact]
    public void A_spent_shield_and_an_announced_removal_do_not_come_back_the_next_night()
    {
        var client = new Client(RoleList.Doctor);
        var (game, rules, dieHard) = (client.Game, client.Game.gameLogicController, SeatOf(RoleList.DieHard));
        // This removal is still unannounced. The first morning must report it and use it up, so
        // that the second finds an empty list.
        client.Table.SetGodKickPlayerID(11);

        for (var night = 0; night < 2; night++)
        {
            client.Play(new UpdateNightActionSelectionCommand(0, 2, game, new(0, RoleList.AlCapone, dieHard), client.Now));
            var results = rules.HandleNightCalculations(client.Table.nightActionsData);
            var news = rules.GenerateDayAnnouncemntData(results, client.Table.nightActionsData);
            client.Play(new EndOfTheNightCommand(0, 2, game, results, rules.GetRoleDataUpdates(), news));
            // Plays the news that the game holds and not the local variable, so the test also
            // covers what the client kept from the end of the night. The shield saves its owner on
            // the first night and not on the second, hence 11 comes before him among the
            // spectators.
            client.Play(new DayAnnouncementCommand(0, 2, game, game.dayAnnouncementData!, [], []));
        }

        Assert.Equal([11, dieHard], client.Table.spectatorsId);
        Assert.Empty(client.Argument<List<int>>("DayAnnouncement", "godKickPlayerIds"));
        Assert.Equal(4, game.dayCounter);
    }

    [Theory]
    [InlineData(RoleList.Detective, true)]
    [InlineData(RoleList.Doctor, false)]
    public void Only_the_detective_is_told_his_answer(RoleList role, bool isTold)
    {
        var client = new Client(role);

        client.Play(new EndOfTheNightCommand(0, 2, client.Game, new() { detectiveSuccess = AbilityUse.Used(true) }, [], new()));

        Assert.Equal(isTold, client.Argument<bool>("EndOfTheNight", "showDetectiveInquiry"));
    }

    /// <summary>
    /// Three dead get one sound in place of the usual count. In the last row the bombed player is
    /// also the one killed: the view is given -1 and no sound, while the table still keeps 3 as the
    /// bombed seat.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1, -1, new[] { WeDoNotHaveAnyDeadsLastNight })]
    [InlineData(new[] { 1, 2 }, 3, 3, new[] { WeHaveBombing, AnnounceNightDeads })]
    [InlineData(new[] { 1, 2, 3 }, -1, -1, new[] { LotsOfThingsHappenedInTheLastNight })]
    [InlineData(new[] { 3 }, 3, -1, new SoundType[0])]
    public void The_news_sounds_by_its_dead_and_its_bomb(int[] killed, int bombed, int shownBomb, SoundType[] sounds)
    {
        var client = new Client(5);
        var news = new DayAnnouncementData { lastNightKilledIds = [.. killed], bombedId = bombed };

        client.Play(new DayAnnouncementCommand(0, 2, client.Game, news, [], []));

        Assert.Equal(sounds, client.Argument<SoundType[]>("DayAnnouncement", "soundTypes"));
        Assert.Equal((shownBomb, bombed), (client.Argument<int>("DayAnnouncement", "bombedId"), client.Table.bombId));
    }

    /// <summary>
    /// Seat 4 is removed by the game master and seat 5 is killed in the night, which decides the
    /// kind of rating each is asked for. Seat 5 also holds the gun, so the table's carrier must go
    /// back to -1.
    /// </summary>
    [Theory]
    [InlineData(4, "GodActScore")]
    [InlineData(5, "GodOverallScore")]
    public void The_mornings_dead_leave_once_lose_the_gun_and_rate_the_game_master_once(int myId, string rating)
    {
        var client = new Client(myId);
        client.Table.SetGun(5, GunnerRole.BulletType.Real);
        var news = new DayAnnouncementData { godKickPlayerIds = [4], lastNightKilledIds = [5], gunCId = 5 };

        client.Play(new DayAnnouncementCommand(0, 2, client.Game, news, [6, 5, 4], []));
        // The command lists 6, 5 and 4 as offline, but 4 and 5 are already in the news, so only 6
        // is left to report.
        Assert.Equal([6], client.Argument<List<int>>("DayAnnouncement", "deadOfflines"));

        Assert.Equal([4, 5, 6], client.Table.spectatorsId);
        Assert.Equal((-1, rating), (client.Table.gunCId, client.Argument<string>("Rate", "identifier")));

        // A second morning without news must not ask for a rating again, though the player is
        // still out.
        client.Play(new DayAnnouncementCommand(0, 3, client.Game, new(), [], []));
        Assert.Equal(1, client.Count("Rate"));
    }

    /// <summary>Fields whose store is not there.</summary>
    private sealed class Unreadable : IMatchFields
    {
        /// <summary>
        /// Throws instead of returning a number, which drives the rows with a null limit to the
        /// four-minute fallback.
        /// </summary>
        public int KillTimeoutMidGame => throw new InvalidOperationException("The data field is not registered.");

        public long StartMatchTick { get; set; }

        public long EndMatchTick { get; set; }

        public long LastGameTime { get; set; }

        public int MatchCounter { get; set; }

        public int CanceledMatchByNakamaCounter { get; set; }

        public string UnreportableRoles { get; set; } = "";
    }
}
