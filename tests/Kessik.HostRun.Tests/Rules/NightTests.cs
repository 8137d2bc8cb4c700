/*
 * Plays whole nights from short scripts and checks deaths, ability verdicts, bomb, gun, counters
 * and morning news. Tables.Deal seats the roles in a known order, and PlayNight takes the choices,
 * resolves them and returns the results together with the news. The game keeps its state between
 * nights, so tests that call PlayNight repeatedly on one game depend on the order of those calls.
 */
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;
using Kessik.HostRun.Rules.Roles;
using static Kessik.HostRun.Rules.RoleList;
using static Kessik.HostRun.Rules.Roles.GunnerRole;

namespace Kessik.HostRun.Tests.Rules;

public class NightTests
{
    /// <summary>
    /// A choice reads Role&gt;target, with :n for ability data and ?Role for a guess. A right guess
    /// kills Ocean despite the doctor, and a wrong one kills nobody, not even through the Bomber's
    /// own shot. Among the rizov AlCapone's shot goes before the Magician's and his before the
    /// Bomber's; -1 passes the shot on. The Professional dies himself when he hits Gunner, even if
    /// the doctor covers Gunner.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("AlCapone>Ocean", "Ocean")]
    [InlineData("AlCapone>Ocean Doctor>Ocean", "")]
    [InlineData("AlCapone>Roriva", "")]
    [InlineData("AlCapone>DieHard", "")]
    // The sixth sense.
    [InlineData("AlCapone>Ocean?Ocean Doctor>Ocean", "Ocean")]
    [InlineData("AlCapone>DieHard?DieHard", "DieHard")]
    [InlineData("AlCapone>Ocean?Doctor Bomber>Gunner", "")]
    [InlineData("AlCapone>Roriva?Roriva", "")]
    // Whose shot counts.
    [InlineData("Bomber>Gunner Magician>Guardian AlCapone>Ocean", "Ocean")]
    [InlineData("AlCapone>-1 Magician>Ocean:1 Magician>Guardian Bomber>Gunner", "Guardian")]
    [InlineData("Magician>Ocean:1 Bomber>Gunner", "Ocean")]
    [InlineData("Magician>Ocean:1 Magician>-1 Bomber>Doctor:2 Bomber>Gunner", "Gunner")]
    [InlineData("Bomber>Doctor:2", "")]
    // The Roriva.
    [InlineData("Roriva>-1:1 Roriva>AlCapone", "AlCapone")]
    [InlineData("Roriva>DieHard", "DieHard")]
    [InlineData("Roriva>Guardian", "Roriva")]
    [InlineData("Roriva>Ocean Doctor>Ocean", "")]
    // The professional.
    [InlineData("Professional>Gunner", "Professional")]
    [InlineData("Professional>Gunner Doctor>Gunner", "Professional")]
    [InlineData("Professional>AlCapone", "AlCapone")]
    [InlineData("Professional>Bomber Doctor>Bomber", "")]
    [InlineData("Professional>Roriva", "")]
    [InlineData("Professional>-1 Doctor>-1", "")]
    [InlineData("Professional>Bomber Magician>Detective:1 Magician>-1", "")]
    [InlineData("Professional>Bomber Magician>Gunner:1 Magician>-1", "Bomber")]
    // The Ocean.
    [InlineData("Ocean>Doctor", "")]
    [InlineData("Ocean>AlCapone", "Ocean")]
    [InlineData("Ocean>Roriva", "Ocean")]
    // Several at once.
    [InlineData("Ocean>Bomber AlCapone>Ocean Roriva>Ocean", "Ocean")]
    [InlineData("Ocean>Bomber AlCapone>Doctor Roriva>Gunner Professional>Magician", "Magician Doctor Ocean Gunner")]
    public void The_night_kills(string choices, string dead)
    {
        var game = Tables.Deal();

        var (_, news) = game.PlayNight(choices);

        // The news lists the dead in random order, so ids are sorted by seat first. The last row
        // therefore expects Magician, Doctor, Ocean, Gunner, which are seats 1, 4, 8 and 9.
        Assert.Equal(Tables.Roles(dead), news.lastNightKilledIds.Order().Select(game.playerController.GetRoleType));
    }

    /// <summary>
    /// The two flags are kept apart: used says that the ability was spent on something, success
    /// that it worked. A shot that the doctor stops is a used but failed kill for the rizov and a
    /// success for the doctor. A target of -1, a bomb without a password and DieHard's 0 count as
    /// not used.
    /// </summary>
    [Theory]
    [InlineData("Detective>Bomber", nameof(NightResultsData.detectiveSuccess), true, true)]
    [InlineData("Professional>Bomber Detective>AlCapone", nameof(NightResultsData.detectiveSuccess), true, false)]
    [InlineData("Detective>Roriva", nameof(NightResultsData.detectiveSuccess), true, false)]
    [InlineData("Detective>-1", nameof(NightResultsData.detectiveSuccess), false, false)]
    [InlineData("Psychiatrist>AlCapone", nameof(NightResultsData.psychiatristSuccess), true, true)]
    [InlineData("Doctor>Ocean AlCapone>Ocean", nameof(NightResultsData.doctorSuccess), true, true)]
    [InlineData("Doctor>Ocean Roriva>Ocean", nameof(NightResultsData.doctorSuccess), true, true)]
    [InlineData("Doctor>Ocean AlCapone>Ocean?Gunner", nameof(NightResultsData.doctorSuccess), true, false)]
    [InlineData("Doctor>Ocean AlCapone>Ocean", nameof(NightResultsData.rizovKillSuccess), true, false)]
    [InlineData("Professional>Bomber Doctor>Bomber", nameof(NightResultsData.sniperSuccess), false, false)]
    [InlineData("Bomber>Roriva:4", nameof(NightResultsData.bomberSuccess), true, true)]
    [InlineData("Bomber>Gunner:4", nameof(NightResultsData.bomberSuccess), true, false)]
    [InlineData("Bomber>Doctor", nameof(NightResultsData.bomberSuccess), false, false)]
    [InlineData("Gunner>Doctor:1", nameof(NightResultsData.gunnerGivingRealGunToCitizen), true, true)]
    [InlineData("Gunner>Roriva:1", nameof(NightResultsData.gunnerGivingRealGunToCitizen), true, false)]
    [InlineData("DieHard>1", nameof(NightResultsData.dieHardAbilityUsed), true, false)]
    [InlineData("DieHard>0", nameof(NightResultsData.dieHardAbilityUsed), false, false)]
    public void Each_ability_is_judged(string choices, string result, bool used, bool success)
    {
        // The Psychiatrist is added as a thirteenth seat, so the seats of the usual twelve do not
        // move.
        var (results, _) = Tables.Deal([.. Tables.Twelve, Psychiatrist]).PlayNight(choices);

        // The property is looked up by name, so one test body serves all the verdicts; nameof in
        // the rows keeps the names in step with the class.
        Assert.Equal(new AbilityUse(used, success), typeof(NightResultsData).GetProperty(result)!.GetValue(results));
    }

    [Fact]
    public void The_die_hards_shield_stops_one_shot_and_is_not_spent_on_a_shot_that_the_doctor_stops()
    {
        var game = Tables.Deal();

        // The three nights build on one another. The doctor stops the first shot and the shield
        // stays whole, the second shot spends it, and the third finds no shield and kills.
        Assert.False(game.PlayNight("AlCapone>DieHard Doctor>DieHard").Results.diehardUsedShield);
        Assert.True(game.PlayNight("AlCapone>DieHard").Results.diehardUsedShield);
        Assert.Equal([game.Seat(DieHard)], game.PlayNight("AlCapone>DieHard").News.lastNightKilledIds);
    }

    [Theory]
    [InlineData("Bomber>Doctor:3", 4, 3)]
    [InlineData("Bomber>Doctor:5", -1, -1)]
    [InlineData("", -1, -1)]
    public void A_bomb_needs_a_password_and_lies_for_one_day(string choices, int carrier, int password)
    {
        var game = Tables.Deal();
        // A bomb already lies with Gunner from the night before. Without it the rows that expect
        // -1 would pass even if old bombs were never cleared.
        game.PlayNight("Bomber>Gunner:1");

        var (_, news) = game.PlayNight(choices);

        var table = game.playerController;
        Assert.Equal((carrier, password), (news.bombedId, news.bombPass));
        // The table must agree with the news, and the last carrier is reset along with the bomb.
        // Password 3 is taken, while 5 is refused and leaves no bomb at all.
        Assert.Equal((carrier, carrier, password), (table.bombId, table.lastBombCarrierId, table.bombPassword));
    }

    /// <summary>
    /// The Gunner starts with two blanks and one real bullet, as the refused -1 row shows. Of two
    /// choices the later one counts, so only the real gun to Ocean is paid for. A spell on the
    /// receiver turns the bullet blank, yet the real one is still spent, leaving 2 and 0.
    /// </summary>
    [Theory]
    [InlineData("Gunner>Doctor:0", 4, BulletType.Blank, 1, 1)]
    [InlineData("Gunner>Doctor:1", 4, BulletType.Real, 2, 0)]
    [InlineData("Gunner>Doctor:0 Gunner>Ocean:1", 8, BulletType.Real, 2, 0)]
    [InlineData("Gunner>Doctor:1 Magician>Doctor:1", 4, BulletType.Blank, 2, 0)]
    [InlineData("Gunner>Doctor:-1", -1, BulletType.Null, 2, 1)]
    public void The_gun_is_handed_over_and_counted(string choices, int holder, BulletType bullet, int blanksLeft, int realLeft)
    {
        var game = Tables.Deal();

        game.PlayNight(choices);

        var gunner = (GunnerRole)game.playerController.GetRole(Gunner)!;
        Assert.Equal((holder, bullet), game.playerController.GetGun());
        Assert.Equal((blanksLeft, realLeft), (gunner.GetBlankGunCount(), gunner.GetRealGunCount()));
    }

    /// <summary>
    /// The idle middle night must add nothing, so two active nights out of three give 2. The Doctor
    /// is counted for healing himself but not for healing Ocean, and the Bomber for a bomb with a
    /// password but not for a plain choice.
    /// </summary>
    [Theory]
    [InlineData("Doctor>Doctor", Doctor, 2)]
    [InlineData("Doctor>Ocean", Doctor, 0)]
    [InlineData("DieHard>1", DieHard, 2)]
    [InlineData("DieHard>0", DieHard, 0)]
    [InlineData("Bomber>Ocean Bomber>Doctor:2", Bomber, 2)]
    [InlineData("Bomber>Ocean", Bomber, 0)]
    [InlineData("Ocean>0", Ocean, 2)]
    [InlineData("Ocean>-1", Ocean, 0)]
    public void Limited_abilities_are_counted_from_night_to_night(string choices, RoleList role, int afterTwoNights)
    {
        var game = Tables.Deal();

        game.PlayNight(choices);
        game.PlayNight("");
        game.PlayNight(choices);

        Assert.Equal(afterTwoNights, game.playerController.GetRole(role)!.GetLimitedAbilityUsed());
    }

    [Fact]
    public void A_removal_and_a_letter_are_news_for_one_morning()
    {
        var game = Tables.Deal([.. Tables.Twelve, God]);
        // Both the removal and the letter are put in before the first night, which uses them up.
        // The second night gets no new input, so anything it reported would be left over from the
        // first.
        game.playerController.SetGodKickPlayerID(5);
        game.playerController.AddNightActionData(game.playerController.GetRole(Roriva)!.GenerateRoleActionData("سلام شهر"));

        var first = game.PlayNight("").News;
        var second = game.PlayNight("").News;

        Assert.Equal([5], first.godKickPlayerIds);
        Assert.Equal("سلام شهر", first.rorivaLetter);
        Assert.Empty(second.godKickPlayerIds);
        Assert.Null(second.rorivaLetter);
    }

    [Fact]
    public void The_order_of_the_dead_does_not_tell_who_killed_them()
    {
        var game = Tables.Deal();

        // The query is lazy: the twenty nights are played when the assertion enumerates it, and a
        // second enumeration would play twenty more.
        var first = Enumerable.Range(0, 20)
            .Select(_ => game.PlayNight("AlCapone>Doctor Roriva>Gunner").News.lastNightKilledIds[0]);

        // Both victims, seat 4 and seat 9, must come first at least once. A fixed order by killer
        // or by seat would leave a single value here.
        Assert.Equal([4, 9], first.Distinct().Order());
    }
}
