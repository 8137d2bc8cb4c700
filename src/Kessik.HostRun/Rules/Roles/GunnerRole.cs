/*
 * Lets the gunner choose a player and a bullet in the second part of the night. Real guns are
 * counted in realGunUsed and blanks in limitedAbilityUsed, but only the real one decides whether
 * he has uses left.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Hands a player a gun for the next day. Once the real one has gone out, he has nothing more to give.</summary>
public sealed class GunnerRole : CitizenRole
{
    private const int blankGunLimit = 2;
    private const int realGunLimit = 1;

    public GunnerRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    /// <summary>
    /// The chosen value is cast to int and sent with the pick, so changing a number changes the
    /// message.
    /// </summary>
    public enum BulletType
    {
        Null = -1,
        Blank = 0,
        Real = 1,
    }

    public int realGunUsed { get; private set; }

    /// <summary>
    /// Blanks play no part: with both given and the real gun kept, this is still true, and the
    /// selector gets counts of 0 and 1.
    /// </summary>
    public override bool HasUsesLeft => realGunUsed <= 0;

    public int GetBlankGunCount() => blankGunLimit - limitedAbilityUsed;

    public int GetRealGunCount() => realGunLimit - realGunUsed;

    public void AddRealGunUsed() => realGunUsed++;

    public override List<int> GetAvailablePlayers(bool canSkip) => AllPlayers();

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        var hasGuns = canAction && HasUsesLeft;
        if (!Wakes(hasGuns, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        SelectionPort.WaitForGivingGun(
            Table.nightModel, spentTime, GetAvailablePlayers(false), GetBlankGunCount(), GetRealGunCount(),
            (pick, bullet) => SendNightAction(MessageOpcodes.Gunner, GenerateRoleActionData(pick, (int)bullet)), timer);
    }
}
