/*
 * Collects the achievement codes of one seat, in the order in which they are added.
 * TotalMatchStats calls these methods when it shares out the match's results, and decides there
 * who deserves what. A counted act goes through AddCounted, which turns the number into at most
 * one code of its family; the other methods add their code without a condition.
 */
using static Kessik.HostRun.Rules.Statistics.ActsData;

namespace Kessik.HostRun.Rules.Statistics;

/// <summary>The achievements that one seat has earned in the match.</summary>
public sealed class PlayerMatchStats
{
    public List<string> playerActs { get; } = [];

    /// <summary>
    /// Hands out the list itself and not a copy, so a caller that changes it changes the seat's
    /// acts.
    /// </summary>
    public List<string> GetPlayerActs() => playerActs;

    /// <summary>
    /// The order of the arguments is the rule: the first code stands for one success, the second
    /// for two. A code put in the wrong place would be earned by the wrong count.
    /// </summary>
    public void AddSuccessfulHealAsDoctor(int count) =>
        AddCounted(count, doctorHeal1, doctorHeal2, doctorHeal3, doctorHeal4, doctorHeal5);

    public void AddRizovSilenceAsPsychiatrist(int count) => AddCounted(count, rizovSilence1, rizovSilence2);

    public void AddShotSuccessAsProfessional(int count) =>
        AddCounted(count, professionalShot1, professionalShot2, professionalShot3, professionalShot4);

    public void AddInquirySuccessAsDetective(int count) =>
        AddCounted(count, detectiveInquiry1, detectiveInquiry2, detectiveInquiry3);

    public void AddSuccessfulRizovShotAsRizov(int count) => AddCounted(
        count, successfulShotRizov1, successfulShotRizov2, successfulShotRizov3, successfulShotRizov4,
        successfulShotRizov5, successfulShotRizov6, successfulShotRizov7);

    public void AddSuccessfulMagickingAsMagician(int count) => AddCounted(
        count, successfulMagincking1, successfulMagincking2, successfulMagincking3, successfulMagincking4, successfulMagincking5);

    public void AddSuccessfulOceanAwakening(int count) => AddCounted(count, successfulOceanAwakening1, successfulOceanAwakening2);

    /// <summary>
    /// Nothing here looks for a code already on the list, so a second call puts it there twice.
    /// </summary>
    public void AddBeautfiulMindSuccess() => playerActs.Add(successBeautifulMind);

    public void AddWinInHandShakeActAsCitizen() => playerActs.Add(winHandShakeCitizen);

    public void AddWinInHandShakeActAsRizov() => playerActs.Add(winHandShakeRizov);

    public void AddWinCleanSheetAsCitizen() => playerActs.Add(winCleanSheetCitizen);

    public void AddWinCleanSheetASRizov() => playerActs.Add(winCleanSheetRizov);

    public void AddDirectRizovExitAsMayor() => playerActs.Add(directRizovExitMayor);

    public void AddSuccessfulVoteCancelAsMayor() => playerActs.Add(successfulCancelVotMayor);

    public void AddAllInquirySuccessAsDetective() => playerActs.Add(allInquirySuccessDetective);

    public void AddAllSuccessAsProfessional() => playerActs.Add(allShotSuccessProfessional);

    public void AddGunnerGivesRealGunToCitizen() => playerActs.Add(givingRealGunToCitizen);

    public void AddSuccessfulDiffusingBomb() => playerActs.Add(successfulDiffusingBomb);

    public void AddSuccessfulBomber() => playerActs.Add(successfulBombing);

    public void AddSuccessfulGunShot() => playerActs.Add(successfulGunShot);

    public void AddGuardianSacrificing() => playerActs.Add(guardianSacrifice);

    /// <summary>Adds the code for exactly this many successes; a count beyond the family earns nothing.</summary>
    private void AddCounted(int count, params ReadOnlySpan<string> family)
    {
        // Zero successes earn nothing, which lets callers pass a counter without testing it first.
        // With the two silence codes, a count of 2 takes index 1, mssap-b, and a count of 3 adds
        // nothing.
        if (count >= 1 && count <= family.Length)
            playerActs.Add(family[count - 1]);
    }
}
