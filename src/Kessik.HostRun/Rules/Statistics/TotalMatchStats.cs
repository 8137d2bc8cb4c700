/*
 * Keeps one set of counters, flags and winners' ids for the whole match, and turns them into codes
 * on the seats' PlayerMatchStats. The Add and Set methods only record. SetupPlayerMatchStats does
 * the sharing out, so it has to run after the last of them. It settles the two all-success flags
 * first and then gives each seat its side's acts, the Beautiful Mind act and its role's acts. The
 * counters are kept by role or side and not by seat, so a code goes to whoever holds the role at
 * that moment.
 */
namespace Kessik.HostRun.Rules.Statistics;

/// <summary>What each role and side has achieved in the match; handed out to the seats as acts when it ends.</summary>
public sealed class TotalMatchStats
{
    private const int inQuirableRizovCount = 2;
    private const int maxProfessionalShotCount = 2;

    private List<int> winInHandShakeAsCitizen = [];
    /// <summary>
    /// -1 means that nobody has won this way, and it equals no seat's id.
    /// </summary>
    private int winInHandShakeAsRizov = -1;
    private List<int> winInCleanSheetAsCitizen = [];
    private List<int> winInCleanSheetAsRizov = [];
    private bool directRizovExitAsMayor;
    private bool hasGunnerGivenRealGunToCitizen;
    private bool hasGuardianSacrificedHimself;
    private bool successfulVoteCancelAsMayor;
    private bool successfulBomber;
    private int beautfiulMindSuccessPlayerId = -1;
    private bool detectiveInquirySuccessAll;
    private bool professionalShotSuccessAll;
    private int succesfulMagicingAsMagician;
    private int successfulShotAsRizov;
    private int shotSuccessAsProfessional;
    private int rizovSilenceAsPsychiatrist;
    private int successfulOceanAwakening;
    private int doctorHealCount;
    private int detectiveInquiryCount;

    public void AddSuccessfulHealAsDoctor() => doctorHealCount++;

    public void AddInquirySuccessAsDetective() => detectiveInquiryCount++;

    public void AddShotSuccessAsProfessional() => shotSuccessAsProfessional++;

    public void AddRizovSilenceAsPsychiatrist() => rizovSilenceAsPsychiatrist++;

    public void AddSuccessfulOceanAwakening() => successfulOceanAwakening++;

    public void AddSuccessfulRizovShotAsRizov() => successfulShotAsRizov++;

    public void AddSuccesfulHealAsMagician() => succesfulMagicingAsMagician++;

    public void AddDirectRizovExitAsMayor() => directRizovExitAsMayor = true;

    public void AddSuccessfulVoteCancelAsMayor() => successfulVoteCancelAsMayor = true;

    public void SetBeautfiulMindSuccessPlayer(int id) => beautfiulMindSuccessPlayerId = id;

    public void SetGunnerGiveRealGunToCitizen() => hasGunnerGivenRealGunToCitizen = true;

    public void SetSacrificeForCitizen() => hasGuardianSacrificedHimself = true;

    public void SetInquirySuccessAllAsDetective() => detectiveInquirySuccessAll = true;

    public void SetShotSuccessAllAsProfessional() => professionalShotSuccessAll = true;

    public void SetSuccessfulBomber() => successfulBomber = true;

    /// <summary>
    /// Keeps the caller's list without copying it, and replaces the one from an earlier call. A
    /// list that is changed afterwards changes who is credited.
    /// </summary>
    public void SetWinInHandShakeActAsCitizen(List<int> ids) => winInHandShakeAsCitizen = ids;

    /// <summary>Only the first of them is credited.</summary>
    public void SetWinInHandShakeActAsRizov(List<int> ids) => winInHandShakeAsRizov = ids.FirstOrDefault(-1);

    public void SetWinCleanSheetAsCitizen(List<int> ids) => winInCleanSheetAsCitizen = ids;

    public void SetWinCleanSheetAsRizov(List<int> ids) => winInCleanSheetAsRizov = ids;

    /// <summary>Gives every seat its acts. Run once, when the match is over.</summary>
    public void SetupPlayerMatchStats(List<PlayerModel> players)
    {
        // Both flags must be settled before the loop, which reads them. They are only switched on
        // here, so a flag raised earlier through its setter stays up whatever the count says.
        if (detectiveInquiryCount == inQuirableRizovCount)
            SetInquirySuccessAllAsDetective();
        if (shotSuccessAsProfessional == maxProfessionalShotCount)
            SetShotSuccessAllAsProfessional();

        // The acts are appended to lists that are not cleared first, so a second run would give
        // each seat its codes again.
        foreach (var player in players)
        {
            GiveSideSpecificAchievements(player);
            // This act depends on the seat alone, whatever its role or side.
            if (player.GetId() == beautfiulMindSuccessPlayerId)
                player.playerStats.AddBeautfiulMindSuccess();
            GiveRoleSpecificAchivements(player.GetRoleType(), player.playerStats);
        }
    }

    private void GiveSideSpecificAchievements(PlayerModel player)
    {
        var (id, acts) = (player.GetId(), player.playerStats);
        // A seat without a role model fails this test and is treated as a citizen. So is the
        // Roriva, whose IsRizov keeps the base class's false.
        if (player.playerRoleModel?.IsRizov() == true)
        {
            if (id == winInHandShakeAsRizov)
                acts.AddWinInHandShakeActAsRizov();
            if (winInCleanSheetAsRizov.Contains(id))
                acts.AddWinCleanSheetASRizov();
        }
        else
        {
            if (winInHandShakeAsCitizen.Contains(id))
                acts.AddWinInHandShakeActAsCitizen();
            if (winInCleanSheetAsCitizen.Contains(id))
                acts.AddWinCleanSheetAsCitizen();
        }
    }

    /// <summary>
    /// The counted acts need no test here, as a count of 0 adds nothing in PlayerMatchStats. The
    /// yes-or-no acts are added without a condition there, so their flags have to be tested here.
    /// </summary>
    private void GiveRoleSpecificAchivements(RoleList role, PlayerMatchStats acts)
    {
        switch (role)
        {
            case RoleList.Mayor:
                if (directRizovExitAsMayor)
                    acts.AddDirectRizovExitAsMayor();
                if (successfulVoteCancelAsMayor)
                    acts.AddSuccessfulVoteCancelAsMayor();
                break;
            // Without a successful bombing the guard fails, no other case matches the bomber, and
            // the switch adds nothing.
            case RoleList.Bomber when successfulBomber:
                acts.AddSuccessfulBomber();
                break;
            case RoleList.Magician:
                acts.AddSuccessfulMagickingAsMagician(succesfulMagicingAsMagician);
                break;
            case RoleList.Doctor:
                acts.AddSuccessfulHealAsDoctor(doctorHealCount);
                break;
            // Two successful inquiries earn two codes: dsi-b for the count, and aisad because 2 is
            // also inQuirableRizovCount.
            case RoleList.Detective:
                acts.AddInquirySuccessAsDetective(detectiveInquiryCount);
                if (detectiveInquirySuccessAll)
                    acts.AddAllInquirySuccessAsDetective();
                break;
            // The count and the all-success act are separate: two good shots earn pss-b and assap,
            // one earns only pss-a.
            case RoleList.Professional:
                acts.AddShotSuccessAsProfessional(shotSuccessAsProfessional);
                if (professionalShotSuccessAll)
                    acts.AddAllSuccessAsProfessional();
                break;
            case RoleList.Psychiatrist:
                acts.AddRizovSilenceAsPsychiatrist(rizovSilenceAsPsychiatrist);
                break;
            case RoleList.Guardian when hasGuardianSacrificedHimself:
                acts.AddGuardianSacrificing();
                break;
            case RoleList.Ocean:
                acts.AddSuccessfulOceanAwakening(successfulOceanAwakening);
                break;
            case RoleList.Gunner when hasGunnerGivenRealGunToCitizen:
                acts.AddGunnerGivesRealGunToCitizen();
                break;
        }

        // Stands outside the switch so that a role with a case of its own can earn this as well.
        // The shots are counted for the side, so each seat dealt a rizov role gets the same code
        // and not just the one who fired.
        if (RoleSides.IsDealtRizov(role))
            acts.AddSuccessfulRizovShotAsRizov(successfulShotAsRizov);
    }
}
