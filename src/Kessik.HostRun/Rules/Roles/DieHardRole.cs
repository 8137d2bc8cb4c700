/*
 * Keeps two separate allowances: one shield, counted in shieldUsed, and two inquiries, counted in
 * limitedAbilityUsed. The night turn only sends the answer to the inquiry and changes neither
 * count.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Survives the rizov's first shot, and may twice have the roles of the dead announced.</summary>
public sealed class DieHardRole : CitizenRole
{
    private const int shieldLimit = 1;
    private const int inquiryLimit = 2;

    private int shieldUsed;

    public DieHardRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    public override bool HasUsesLeft => limitedAbilityUsed < inquiryLimit;

    public override bool HasShield() => shieldUsed < shieldLimit;

    public int GetShieldCount() => shieldLimit - shieldUsed;

    /// <summary>
    /// Does not check the limit, so HasShield must be asked first; one call takes GetShieldCount
    /// from 1 to 0.
    /// </summary>
    public void UseShield() => shieldUsed++;

    /// <summary>
    /// The shield count is private to this class, so it is added to the base data here and must be
    /// read back in RestoreData.
    /// </summary>
    public override RoleModelData UpdateData() => base.UpdateData() with { shieldUsed = shieldUsed };

    public override void RestoreData(RoleModelData data)
    {
        base.RestoreData(data);
        shieldUsed = data.shieldUsed;
    }

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        var mayAsk = canAction && HasUsesLeft;
        if (!Wakes(mayAsk, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        AbilityPort.WaitForDeadAnnounceInquiry(
            spentTime, asks => SendNightAction(MessageOpcodes.DieHardInquiry, GenerateRoleActionData(asks), doneAction), timer);
    }
}
