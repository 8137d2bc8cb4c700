using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

/// <summary>What the night offers one player: each ability of its role once, within its limit and its targets.</summary>
internal sealed class NightOffers(GameModel gameModel, StepLedger ledger, int sender)
{
    private const int NoPick = -1;

    private PlayerController Table => gameModel.playerController;

    /// <summary>A choice that crosses the start of the next part still counts; one that crosses the judgement does not.</summary>
    private bool IsNight => ledger.Step is WaitForThirdPartOfTheNightActionsCommandData
        ? ledger.OpenStep is not null
        : ledger.Step is WaitForNightActionsCommandData or HandleOceanNightCommandData;

    /// <summary>For the abilities that wake with the citizens, unless the magician has taken them.</summary>
    private bool HasPower =>
        ledger.Step is not WaitForFirstPartOfTheNightActionsCommandData && sender != Table.magicianDisabledId;

    public bool Includes(MessageOpcodes code, RoleActionsData action) =>
        IsNight && action.selectorId == sender && Table.IsPlaying(sender)
        && Table.GetRole(sender) is { } role && action.role == role.GetRoleType()
        && IsAbilityOf(role, code, action) && !IsMadeAlready(action);

    /// <summary>The roles that wake twice mark the choice of their first waking with a value of its own.</summary>
    private static bool IsSpellBombOrLetter(RoleActionsData action) =>
        action is { role: RoleList.Magician or RoleList.Bomber or RoleList.Roriva, abilityData: not 0 };

    private bool IsAbilityOf(RoleModel role, MessageOpcodes code, RoleActionsData action)
    {
        var (pick, value) = (action.selectedId, action.abilityData);
        var isOffered = pick == NoPick || role.GetAvailablePlayers(false).Contains(pick);
        return (code, role) switch
        {
            (MessageOpcodes.RizovTarget, BomberRole) when value != 0 => role.HasUsesLeft && Table.IsPlaying(pick),
            (MessageOpcodes.RizovTarget, GodfatherRole or MagicianRole or BomberRole) => isOffered,
            (MessageOpcodes.FinalShot, TempRizovRole) => isOffered,
            (MessageOpcodes.RorivaLetter, RorivaRole) => value > 0 && pick == NoPick,
            (MessageOpcodes.RorivaShot, RorivaRole) => value == 0 && gameModel.dayCounter % 2 == 0 && HasPower && isOffered,
            (MessageOpcodes.PsychiatristSilence, PsychiatristRole) => role.HasUsesLeft && isOffered,
            (MessageOpcodes.DieHardInquiry, DieHardRole) => HasPower && role.HasUsesLeft && pick is 0 or 1,
            (MessageOpcodes.Gunner, GunnerRole) =>
                HasPower && role.HasUsesLeft && isOffered && Enum.IsDefined((GunnerRole.BulletType)value),
            (MessageOpcodes.Ocean, OceanRole) => HasPower && isOffered && (role.HasUsesLeft || pick == NoPick),
            (MessageOpcodes.DoctorHeal, DoctorRole) or (MessageOpcodes.SniperShot, ProfessionalRole)
                or (MessageOpcodes.DetectiveInquiry, DetectiveRole) => HasPower && isOffered,
            _ => false,
        };
    }

    private bool IsMadeAlready(RoleActionsData action) => ledger.Answers<UpdateNightActionSelectionCommandData>()
        .Select(answer => answer.roleActionsData)
        .Concat(Table.nightActionsData)
        .Any(made => made.selectorId == sender && IsSpellBombOrLetter(made) == IsSpellBombOrLetter(action));
}
